using System.Collections.Concurrent;
using K = Zakidavos.Game.Content.PieceFeatureKind;
using L = Zakidavos.Game.Content.PieceLook;

namespace Zakidavos.Game.Content;

/// <summary>The layout of every piece model by name: its path, its obstacles and zones, its look.</summary>
public static partial class PieceModelCatalog
{
    // Top of a stumble stone's trigger. The runner's sphere rests 0.3 m above the path, so the trigger reaches well
    // into it (a runner a little off the deck still trips), yet stays low enough that any jump (apex 1.2 m and more)
    // is over it for all but its first and last few frames. The stones themselves are drawn lower.
    internal const float StumbleTop = 0.55f;

    // Shared by worlds on several threads: read without a lock, each plan built once under Gate.
    private static readonly ConcurrentDictionary<string, PieceModelPlan> Cache = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    /// <summary>The layout of a model, or none for a name the game does not have.</summary>
    public static PieceModelPlan? Get(string name)
    {
        if (Cache.TryGetValue(name, out var plan)) return plan;
        lock (Gate)
        {
            if (Cache.TryGetValue(name, out plan)) return plan;
            plan = Build(name);
            if (plan != null) Cache[name] = plan;
            return plan;
        }
    }

    private static PieceModelPlan? Build(string name) =>
        Ruins(name) ?? Mine(name) ?? Forest(name) ?? Water(name) ?? Narrows(name) ?? Wall(name) ??
        (name == "VIP_portal_entrance" ? Plain(name, L.Portal, 12).Add(K.Decoration, 4, 8, style: 1) : null);

    // ----- shapes -----

    private static PieceModelPlan New(string name, L look, List<Vector3> path, float endYaw = 0f) => new()
    {
        Name = name,
        Look = look,
        Path = path,
        EndYaw = endYaw,
        CopyPath = path.Count < 3,
        OpenSides = look is L.Ruins or L.Narrows,
        Width = look switch
        {
            L.Narrows => 1.6f,
            L.GreatWall => 3.2f,
            L.WaterSlide => 3.4f,
            _ => 3f,
        },
        Torches = look is L.Ruins or L.Mine or L.GreatWall ? 2 : 0,
    };

    private static PieceModelPlan Plain(string name, L look, float length = 10f, float drop = 0f, bool carry = false)
    {
        var s = New(name, look, PiecePaths.Straight(length, 2, drop));
        s.Flag10 = carry;
        return s;
    }

    private static PieceModelPlan Curve(string name, L look, float length, float yaw, float drop = 0f) =>
        New(name, look, PiecePaths.Arc(length, 5, yaw, drop), yaw);

    private static PieceModelPlan Turn(string name, L look, int side)
    {
        var s = New(name, look, PiecePaths.Turn(side), side * 90f);
        s.CopyPath = true;
        s.Turn = side;
        s.Add(K.TurnBarrier, PiecePaths.TurnLeg + 1.5f, PiecePaths.TurnLeg + 2f, -1.75f, 1.75f, 0, 4);
        return s;
    }

    private static PieceModelPlan Junction(string name, L look)
    {
        var s = New(name, look, PiecePaths.Turn(-1), -90f);
        s.AltPath = PiecePaths.Turn(1);
        s.AltEndYaw = 90f;
        s.CopyPath = true;
        s.Turn = 2;
        s.Add(K.TurnBarrier, PiecePaths.TurnLeg + 1.5f, PiecePaths.TurnLeg + 2f, -1.75f, 1.75f, 0, 4);
        return s;
    }

    private static PieceModelPlan Stairs(string name, L look, int points, float rise)
    {
        var s = New(name, look, PiecePaths.Stairs(points, 6f, rise));
        s.CopyPath = true;
        return s;
    }

    private static PieceModelPlan Hill(string name, L look, float length, int points, float height, float flatStart = 0f, bool carry = true)
    {
        var s = New(name, look, PiecePaths.Hill(length, points, height, flatStart));
        s.Flag10 = carry;
        return s;
    }

    // A jumpable hole: the void that kills, and the saver at its far edge that turns a short jump into a stumble.
    private static PieceModelPlan Gap(this PieceModelPlan s, float from, float length)
    {
        s.Add(K.Gap, from, from + length, y0: -3f, y1: 0.4f);
        return s;
    }

    private static PieceModelPlan Ledge(this PieceModelPlan s, int side, float from, float to, float solidEdge)
    {
        // Only the lane on 'side' stays: the rest of the width collapses into a drop.
        var half = s.Width / 2;
        if (side < 0) s.Add(K.LedgeCollapse, from, to, solidEdge, half, -3f, 3f);
        else s.Add(K.LedgeCollapse, from, to, -half, -solidEdge, -3f, 3f);
        return s;
    }
}

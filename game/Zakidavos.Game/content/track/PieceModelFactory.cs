using System.Collections.Concurrent;
using Zakidavos.Engine.Physics;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using K = Zakidavos.Game.Content.PieceFeatureKind;

namespace Zakidavos.Game.Content;

/// <summary>
/// Builds a piece model from its layout: path markers, piece data, ground, trigger colliders on the layers the
/// runner tests, and the visible parts on the track material families.
/// </summary>
public static partial class PieceModelFactory
{
    public const float GapSaverDepth = 0.8f;

    // The following camera runs about 4 m above the path (a little lower on a cart): overhead beams and lintels start
    // above this, and what the runner passes under is drawn no higher than the other.
    internal const float CameraClearAbove = 4.6f;
    internal const float CameraClearBelow = 3.2f;

    /// <summary>A template that builds the model of that name, or none for a name without a layout.</summary>
    public static Template? TemplateFor(string name)
    {
        var plan = PieceModelCatalog.Get(name);
        return plan == null ? null : new Template(name, () => Build(plan));
    }

    public static SceneObject Build(PieceModelPlan plan)
    {
        var root = new SceneObject(plan.Name);
        var piece = root.AddComponent<TrackPiece>();
        piece.flag10 = plan.Flag10;
        var data = root.AddComponent<TrackPieceData>();
        var frames = FramesOf(plan);

        AddMarkers(root, "path_default", "dummy_{0}", plan.Path, plan.EndYaw);
        if (plan.AltPath.Count > 0) AddMarkers(root, "path_right", "dummy_{0}_right", plan.AltPath, plan.AltEndYaw);
        FillData(data, plan, root);

        var ground = new SceneObject("ground", root.Transform);
        var collider = ground.AddComponent<MeshCollider>();
        var surface = Once(GroundCache, plan.Name, (plan, frames), static s => GroundSurface(s.plan, s.frames));
        collider.SetTriangles(surface.vertices, surface.triangles);
        // Zip-line coins hang at wire height above the path, which needs no ground under them.
        data.TieToGroundCollider = plan.Name.StartsWith("zipline", StringComparison.Ordinal) ? null : collider;

        AddTriggers(root, plan, frames);
        AddVisuals(root, data, plan, frames);
        if (plan.Name == "wall_trap") AddWallTrap(root, plan, frames);
        return root;
    }

    // The race's breakable wall stands across the middle of the piece; its reference point is the middle lane at chest height.
    private static void AddWallTrap(SceneObject root, PieceModelPlan plan, PieceFrames frames)
    {
        var wall = new SceneObject("wall_trap", root.Transform);
        Place(plan, frames, frames.Length / 2, out var p, out var fwd);
        wall.Transform.LocalPosition = p;
        wall.Transform.LocalRotation = VectorMath.LookRotation(fwd, Vector3.UnitY);
        wall.AddComponent<PropModeWallTrap>().WallLocalPostion = new Vector3(0, 1.2f, 0);
        RaceWallModel.Build(wall.Transform);
    }

    // The markers the piece data is read from: letters a, b, c … under a named child, each turned to its yaw.
    private static void AddMarkers(SceneObject root, string group, string pattern, List<Vector3> points, float endYaw)
    {
        var parent = new SceneObject(group, root.Transform);
        for (var i = 0; i < points.Count; i++)
        {
            var m = new SceneObject(string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, (char)('a' + i)), parent.Transform);
            m.Transform.LocalPosition = points[i];
            var yaw = i == points.Count - 1 ? endYaw : i == 0 ? 0 : PiecePaths.Yaw(points[i - 1], points[i]);
            m.Transform.LocalRotation = VectorMath.Euler(0, yaw, 0);
        }
    }

    /// <summary>Reads the markers back the way the piece data is defined: main path, then its left continuation.</summary>
    private static void FillData(TrackPieceData data, PieceModelPlan plan, SceneObject root)
    {
        ReadMarkers(root.Transform.Find("path_default"), "dummy_{0}", data.PathLocationVectors, out data.LastLocationYRot);
        var left = root.Transform.Find("path_left");
        if (left != null) ReadMarkers(left, "dummy_{0}_left", data.PathLocationVectors, out data.LastLocationYRot);
        var right = root.Transform.Find("path_right");
        if (right != null) ReadMarkers(right, "dummy_{0}_right", data.AltPathLocationVectors, out data.AltLastLocationYRot);
        var len = 0f;
        for (var i = 1; i < data.PathLocationVectors.Count; i++) len += Vector3.Distance(data.PathLocationVectors[i - 1], data.PathLocationVectors[i]);
        data.EstimatedPathLength = len;
        data.DeathType = DeathTypes.None;
        data.MaterialPiece = data.MaterialPieceAlternative =
            plan.Look == PieceLook.GreatWall ? MaterialsLevelType.Greatewall_talvenmor : MaterialsLevelType.Normal_zedad;
    }

    private static void ReadMarkers(Transform? group, string pattern, List<Vector3> into, out float lastYaw)
    {
        lastYaw = 0;
        if (group == null) return;
        for (var i = 0; ; i++)
        {
            var marker = group.Find(string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, (char)('a' + i)));
            if (marker == null) break;
            into.Add(marker.LocalPosition);
            var y = marker.LocalEulerAngles.Y;
            lastYaw = y > 180 ? y - 360 : y;
        }
    }

    // The caches are shared by worlds on several threads: read without a lock, each entry built once under Gate.
    private static readonly Lock Gate = new();
    private static readonly ConcurrentDictionary<string, PieceFrames> FrameCache = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, (Vector3[] vertices, int[] triangles)> GroundCache = new(StringComparer.Ordinal);

    private static PieceFrames FramesOf(PieceModelPlan plan)
    {
        if (FrameCache.TryGetValue(plan.Name, out var f)) return f;
        lock (Gate)
        {
            if (!FrameCache.TryGetValue(plan.Name, out f)) FrameCache[plan.Name] = f = new PieceFrames(plan);
            return f;
        }
    }

    private static TValue Once<TState, TValue>(ConcurrentDictionary<string, TValue> cache, string key, TState state, Func<TState, TValue> build)
    {
        if (cache.TryGetValue(key, out var value)) return value;
        lock (Gate)
        {
            if (!cache.TryGetValue(key, out value)) cache[key] = value = build(state);
            return value;
        }
    }

    /// <summary>Where a feature stands: along the path, or straight ahead on a turn (its barrier lies past the corner).</summary>
    internal static void Place(PieceModelPlan plan, PieceFrames frames, float s, out Vector3 position, out Vector3 forward)
    {
        if (plan.IsTurn)
        {
            position = new Vector3(0, 0, s);
            forward = Vector3.UnitZ;
            return;
        }
        frames.At(s, out position, out forward);
    }

    private static void AddTriggers(SceneObject root, PieceModelPlan plan, PieceFrames frames)
    {
        var half = plan.Width / 2;
        foreach (var f in plan.Features)
        {
            switch (f.Kind)
            {
                case K.Gap:
                    Box(root, plan, frames, "gap_void", "TrackTurn", f.S0, f.S1 - GapSaverDepth, f.X0, f.X1, f.Y0, f.Y1);
                    if (f.Y1 > 0) Box(root, plan, frames, "fall_saver", "TrackFallSaver", f.S1 - GapSaverDepth, f.S1, f.X0, f.X1, -1f, 0.6f);
                    break;
                case K.LedgeCollapse:
                    var right = CollapsesRight(f);
                    var x0 = right ? f.X0 + 0.3f : f.X0 - 2f;
                    var x1 = right ? f.X1 + 2f : f.X1 - 0.3f;
                    Box(root, plan, frames, "edge_void", "TrackTurn", f.S0, f.S1, x0, x1, -3f, 3f);
                    break;
                case K.TurnBarrier:
                    Box(root, plan, frames, "turn_barrier", "TrackTurn", f.S0, f.S1, f.X0, f.X1, f.Y0, f.Y1);
                    break;
                case K.JumpBlock:
                case K.SlideBlock:
                case K.JumpOrSlideBar:
                case K.SpinningWheel:
                case K.WaterRock:
                case K.DuckArch:
                case K.LaneWall:
                    var obstacle = Box(root, plan, frames, "obstacle", "TrackObstacle", f.S0, f.S1, f.X0, f.X1, f.Y0, f.Y1);
                    if (f.Animated) AnimatedPart(root, plan, frames, f, obstacle);
                    break;
                case K.Stumble:
                    var stumble = Box(root, plan, frames, "stumble", "TrackStumble", f.S0, f.S1, f.X0, f.X1, f.Y0, f.Y1);
                    if (f.Animated) AnimatedPart(root, plan, frames, f, stumble);
                    break;
                case K.Water:
                    Box(root, plan, frames, "water", "TrackWater", f.S0, f.S1, f.X0, f.X1, f.Y0, f.Y1);
                    break;
                case K.ShadowZone:
                case K.Tunnel:
                    if (f.Kind == K.ShadowZone) Box(root, plan, frames, "shadow_zone", "TrackShadowBox", f.S0, f.S1, -half, half, 0, 4);
                    break;
                case K.StartBox:
                case K.StopBox:
                    Box(root, plan, frames, f.Kind == K.StartBox ? "env_start" : "env_stop", "TrackEnvStartStop", f.S0, f.S1, -half, half, 0, 3);
                    break;
                case K.CameraCue:
                    Box(root, plan, frames, "camera_cue", "TrackCameraTransition", f.S0, f.S1, -half, half, 0, 3);
                    break;
                case K.LetGo:
                    Box(root, plan, frames, "let_go", "TrackLetGo", f.S0, f.S1, f.X0, f.X1, f.Y0, f.Y1);
                    break;
            }
        }
        if (plan.OpenSides) EdgeVoids(root, plan, frames);
    }

    // Voids along both open edges of the deck (only the entry leg on a turn: the corner itself is fenced by the barrier).
    private static void EdgeVoids(SceneObject root, PieceModelPlan plan, PieceFrames frames)
    {
        // The narrows' beam is fenced by voids from 1 m out; elsewhere they start 0.3 m past the walkable edge.
        var half = plan.Look == PieceLook.Narrows ? 0.7f : plan.Width / 2;
        var length = plan.IsTurn ? PiecePaths.TurnLeg - 1.5f : frames.Length;
        const float step = 3f;
        for (var s = 0f; s < length - 0.01f; s += step)
        {
            var e = Math.Min(length, s + step);
            if (plan.Turn != 1 && plan.Turn != 2) Box(root, plan, frames, "edge_void", "TrackTurn", s, e, -half - 2.3f, -half - 0.3f, -3f, 3f);
            if (plan.Turn != -1 && plan.Turn != 2) Box(root, plan, frames, "edge_void", "TrackTurn", s, e, half + 0.3f, half + 2.3f, -3f, 3f);
        }
    }

    /// <summary>A trigger box spanning path distances s0–s1, lateral x0–x1 and heights y0–y1 above the path.</summary>
    private static SceneObject Box(SceneObject root, PieceModelPlan plan, PieceFrames frames, string name, string layer,
        float s0, float s1, float x0, float x1, float y0, float y1)
    {
        Place(plan, frames, (s0 + s1) / 2, out var pos, out var fwd);
        var o = new SceneObject(name, root.Transform) { Layer = Layers.NameToIndex(layer) };
        o.Transform.LocalPosition = pos;
        o.Transform.LocalRotation = VectorMath.LookRotation(fwd, Vector3.UnitY);
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3((x0 + x1) / 2, (y0 + y1) / 2, 0);
        box.Size = new Vector3(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0), MathF.Max(0.05f, s1 - s0));
        return o;
    }
}

namespace Zakidavos.Engine;

/// <summary>The named-layer table: 32 layers, name ↔ index look-ups and 32-bit masks (bit 2^index per layer).</summary>
public static class Layers
{
    /// <summary>Number of layers; indices run 0–31.</summary>
    public const int Count = 32;

    /// <summary>The layer every object starts on.</summary>
    public const int Default = 0;

    /// <summary>A mask with every layer set.</summary>
    public const int AllMask = -1;

    private static readonly string[] Names = CreateTable();

    private static string[] CreateTable()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[0] = "Default";
        // Pickups move between these three to show, fly to the meter and hide.
        names[1] = "Coins";
        names[2] = "InGameUI";
        names[3] = "Skybox";
        // One layer per kind of track trigger; the runner keeps a mask for each.
        names[8] = "TrackTurn";
        names[9] = "TrackWater";
        names[10] = "TrackObstacle";
        names[11] = "TrackStumble";
        names[12] = "TrackFallSaver";
        names[13] = "TrackShadowBox";
        names[14] = "TrackEnvStartStop";
        names[15] = "TrackCameraTransition";
        names[16] = "TrackLetGo";
        names[17] = "TrackPieceAnim";
        // Models shown on the menus' cards, seen only by their own cameras.
        names[20] = "MenuModel";
        // The runner's body, which its shadow camera draws as a silhouette.
        names[21] = "RunnerSilhouette";
        return names;
    }

    /// <summary>Index of the layer with that name, or -1 when no layer has it.</summary>
    public static int NameToIndex(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>Name of the layer at that index; empty for an unnamed or out-of-range index.</summary>
    public static string IndexToName(int index) => index is >= 0 and < Count ? Names[index] : "";

    /// <summary>Names a layer (set-up code only); an empty name clears it.</summary>
    public static void Define(int index, string name)
    {
        if (index is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(index), index, "Layer must be 0–31.");
        Names[index] = name ?? "";
    }

    /// <summary>The mask bit of one layer index.</summary>
    public static int MaskOf(int index) => index is >= 0 and < Count ? 1 << index : 0;

    /// <summary>Mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names) mask |= MaskOf(NameToIndex(n));
        return mask;
    }

    /// <summary>Whether the mask includes the layer index.</summary>
    public static bool Contains(int mask, int index) => index is >= 0 and < Count && (mask & (1 << index)) != 0;
}

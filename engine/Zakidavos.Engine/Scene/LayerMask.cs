namespace Zakidavos.Engine;

/// <summary>
/// Layer names and bit masks. The table is fixed so every module agrees on the numbers: camera culling,
/// trigger layers and ray masks all use it.
/// </summary>
public static class LayerMask
{
    /// <summary>Every layer.</summary>
    public const int Everything = -1;

    private static readonly string[] Names = new string[32];

    static LayerMask()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
        Names[8] = "Coins";
        Names[9] = "InGameUI";
        Names[10] = "Skybox";
        Names[11] = "TrackTurn";
        Names[12] = "TrackWater";
        Names[13] = "TrackObstacle";
        Names[14] = "TrackStumble";
        Names[15] = "TrackFallSaver";
        Names[16] = "TrackShadowBox";
        Names[17] = "TrackEnvStartStop";
        Names[18] = "TrackCameraTransition";
        Names[19] = "TrackLetGo";
        Names[20] = "TrackPieceAnim";
        Names[21] = "Player";
        Names[22] = "Shadow";
    }

    /// <summary>The layer index of a name, or −1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Names.Length; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer index, or "" when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// <summary>The mask with the bits of every named layer set; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Whether a layer's bit is set in a mask.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}

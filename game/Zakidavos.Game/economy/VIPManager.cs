namespace Zakidavos.Game;

/// <summary>The VIP state.</summary>
public sealed partial class VIPManager
{
    public static VIPManager ShareInstance { get; set; } = new();

    public bool isVip;

    /// <summary>Factor applied to prop prices for a VIP.</summary>
    public float vipDisCount = 1f;
    public VIPType vipType = VIPType.NotBuy;
    public int currentSkinBoxID;
    public bool vipPortalEnable;
    public readonly long[] PvPStartTime = new long[4];

    public static void LoadFromLocalFile() { }

    /// <summary>Gives the timed match-reward skin <paramref name="skinID"/>.</summary>
    public void GivePVPSinkBox(int skinID) => Log.Warning($"Timed match skins are not available yet: skin {skinID} was not given");
}

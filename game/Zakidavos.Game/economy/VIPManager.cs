using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The VIP state: everyone holds VIP (a prop discount, the run-start portal, the VIP name frame), and match awards
/// add four name frames that are worn for seven days from their win.
/// </summary>
public sealed partial class VIPManager
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public VIPManager? _shareInstance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>How long a match frame lasts from its win.</summary>
    public const int PvPFrameDays = 7;

    private static VIPManager? _shareInstance { get => S._shareInstance; set => S._shareInstance = value; }

    /// <summary>The instance; the first one created publishes itself.</summary>
    public static VIPManager ShareInstance
    {
        get => _shareInstance ??= new VIPManager();
        set => _shareInstance = value;
    }

    public VIPManager() => _shareInstance ??= this;

    public VIPType vipType = VIPType.Purchased;

    /// <summary>Whether a run may begin through the portal; a match run swaps it for its own switch.</summary>
    public bool vipPortalEnable = true;

    /// <summary>Distance the portal adds to a run.</summary>
    public int _vipPortalValue = 3000;

    public int vipPortalValue => _vipPortalValue;

    public bool isVip = true;

    public bool IsVip
    {
        get => isVip;
        set => isVip = value;
    }

    /// <summary>The worn frame: −1 none, else a frame id of <see cref="SkinIDDefine"/>.</summary>
    public int currentSkinBoxID = SkinIDDefine.VIP_ID;

    /// <summary>Factor applied to prop prices for a VIP.</summary>
    public float vipDisCount = 0.9f;

    /// <summary>When match frame k (1 to 4) was last won, at index k − 1, in local ticks; 0 for never.</summary>
    public readonly long[] PvPStartTime = new long[4];

    /// <summary>Whether match frame <paramref name="skinID"/> is within its week at <paramref name="now"/>.</summary>
    public bool IsPvPFrameRunning(int skinID, DateTime now)
    {
        if (skinID < SkinIDDefine.King_ID || skinID > SkinIDDefine.General_ID) return false;
        var start = PvPStartTime[skinID - 1];
        return start > 0 && now.Ticks < start + TimeSpan.FromDays(PvPFrameDays).Ticks;
    }

    /// <summary>Makes the boxes of the frames held after the profile was read: the VIP frame, then every running match frame.</summary>
    public static void LoadFromLocalFile()
    {
        var vip = ShareInstance;
        vip.MakeSkinBox(SkinIDDefine.VIP_ID, false);
        var now = Timetools.LocalNow;
        for (var k = SkinIDDefine.King_ID; k <= SkinIDDefine.General_ID; k++)
            if (vip.IsPvPFrameRunning(k, now)) vip.MakeSkinBox(k, true);
    }

    /// <summary>Grants match frame <paramref name="skinID"/> (1 to 4) for seven days from now and wears it; other ids change nothing.</summary>
    public void GivePVPSinkBox(int skinID)
    {
        if (skinID < SkinIDDefine.King_ID || skinID > SkinIDDefine.General_ID) return;
        currentSkinBoxID = skinID;
        PvPStartTime[skinID - 1] = Timetools.LocalNow.Ticks;
        var screen = UIManager.SharedInstance?.vipVC;
        if (screen != null && !screen.mSkinBoxDict.ContainsKey(skinID)) MakeSkinBox(skinID, true);
        GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>Copies the VIP screen's box template for a frame, keeps it in the screen's table and lists it on the character screen.</summary>
    internal void MakeSkinBox(int skinID, bool timed)
    {
        var screen = UIManager.SharedInstance?.vipVC;
        if (screen == null) return;
        var box = screen.NewSkinBox();
        screen.mSkinBoxDict[skinID] = box;
        box.SetSkinID(skinID);
        if (timed) box.SetStartTime(PvPStartTime[skinID - 1], PvPFrameDays);
        UIManager.SharedInstance?.characterSelectVC?.vipSkinBoxPanel?.AddSkinBox(box);
    }
}

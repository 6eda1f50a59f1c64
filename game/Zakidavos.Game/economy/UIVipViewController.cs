using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>The VIP screen: the portal switch, and the owner of the name-frame boxes.</summary>
public partial class UIVipViewController : UIViewController
{
    public Label? mButtonLabel;

    /// <summary>The layout of every name-frame box; copied for each frame held.</summary>
    public BaseSkinBox? SkinBoxTemplate;

    /// <summary>Frame id → its box; at most one box a frame.</summary>
    public readonly Dictionary<int, BaseSkinBox> mSkinBoxDict = new();

    public UIVipViewController()
    {
        titleText = "";
        showPlayButton = true;
        HideMainCamera = true;
    }

    public override void appear()
    {
        base.appear();
        paperViewController?.SetPlayButtonCallback(Object, nameof(OnPlayClicked));
        UpdateUI();
    }

    /// <summary>The top bar's play button: through the prop store when it takes over, else straight into the run.</summary>
    public void OnPlayClicked()
    {
        var store = UIManager.SharedInstance?.gamePropVC;
        if (store != null && store.ShowStore(true, Object)) return;
        if (MainGameCamera != null) MainGameCamera.Enabled = true;
        ApplyShadowCamera(true);
        disappear(true);
        UIMainMenuViewController.ShowInGameDisplay(UIManager.SharedInstance?.inGameVC);
        UIMainMenuViewController.RaisePlayClicked();
    }

    public override void disappear(bool hidePaper = true) => base.disappear(hidePaper);

    /// <summary>The portal button's text follows the portal choice; the choice is saved.</summary>
    public void UpdateUI()
    {
        var vip = VIPManager.ShareInstance;
        if (mButtonLabel != null) mButtonLabel.Text = StringZh.Txt(vip.vipType == VIPType.OpenDoor ? "UIVip_state_3" : "UIVip_state_2");
        GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>The portal button: turns the run-start portal on or off and rebuilds the waiting track to match.</summary>
    public void OnClickcVIP()
    {
        var vip = VIPManager.ShareInstance;
        vip.vipType = vip.vipType == VIPType.OpenDoor ? VIPType.CloseDoor : VIPType.OpenDoor;
        UpdateUI();
        GameController.SharedInstance?.recreateInitialTrack();
    }

    /// <summary>Grants VIP; the product id is not read.</summary>
    public void OnQuilixPurchaseSuccess(string productId)
    {
        var vip = VIPManager.ShareInstance;
        vip.vipType = VIPType.Purchased;
        vip.isVip = true;
        UpdateUI();
        if (!mSkinBoxDict.ContainsKey(SkinIDDefine.VIP_ID)) vip.MakeSkinBox(SkinIDDefine.VIP_ID, false);
        vip.currentSkinBoxID = SkinIDDefine.VIP_ID;
    }

    /// <summary>A copy of the box template, or a bare box when the layout holds none.</summary>
    internal BaseSkinBox NewSkinBox()
    {
        if (SkinBoxTemplate != null)
        {
            var copy = World.Current.Instantiate(SkinBoxTemplate.Object);
            copy.SetActive(true);
            return copy.GetComponent<BaseSkinBox>()!;
        }
        return new SceneObject("SkinBox").AddComponent<VIPSkinBox>();
    }
}

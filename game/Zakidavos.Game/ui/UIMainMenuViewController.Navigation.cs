/*
 * Takes the player from the main menu to the other screens. Most handlers go through Open, which
 * hides the menu, links the target back to it and shows the target. DemoBlocks guards the entries
 * closed in the restricted demo, and many handlers report the click to Quilix before they
 * navigate. The pet and ride buttons first open the character screen and then switch it to the
 * wanted list.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

public partial class UIMainMenuViewController
{
    // Hides the menu (keeping the top bar), makes it the target's back link and shows the target.
    private void Open(UIViewController? target)
    {
        // The check comes before the menu is hidden, so a missing screen leaves the menu in place
        // instead of an empty display.
        if (target == null) return;
        disappear(false);
        // The link is set before appear, so the target can already read it while it is being
        // shown.
        target.previousViewController = this;
        target.appear();
    }

    private static bool DemoBlocks()
    {
        // True means the notice has been shown and the caller must stop. Without a profile nothing
        // is blocked.
        var profile = GameProfile.SharedInstance;
        if (profile == null || !profile.isRestrictedDemo) return false;
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog("Demo", "Feature not enabled for this demo", "Ok", false);
        return true;
    }

    public void OnIAPStore()
    {
        if (!DemoBlocks()) Open(IAPStoreVC);
    }

    public void OnFreeStore()
    {
        if (!DemoBlocks()) Open(freeStoreVC);
    }

    public void OnGiftStore() => Open(GiftsVC);
    public void OnObjectives() => Open(ObjectivesVC);
    public void OnClickAchievement() => Open(UIManager.SharedInstance?.m_achievement2);

    public void OnSettings()
    {
        // The click is reported before Open, so it counts even when there is no screen to show.
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickSetting", "");
        Open(settingsVC);
    }

    public void OnActivity()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_Activity", "MainPage");
        Open(mActivityVC);
    }

    public void OnShowStats()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickGrade", "");
        Open(statsVC);
    }

    public void OnCollectables() => Open(collectVC);

    /// <summary>The gift pack screen; its back link is set only after it shows.</summary>
    public void OnGift()
    {
        var giftManager = GiftManager.GetInstance();
        // New gift content is saved and its flag cleared when the player opens the gifts, so later
        // visits skip this until the flag is set again.
        if (giftManager.m_haveNewContent)
        {
            giftManager.SaveGiftInfo();
            giftManager.m_haveNewContent = false;
        }
        var gifts = UIManager.SharedInstance?.m_giftMain;
        if (gifts == null) return;
        // These steps are written out instead of calling Open because appear runs here before the
        // back link changes, and so sees the earlier link.
        disappear(false);
        gifts.appear();
        gifts.previousViewController = this;
    }

    /// <summary>The key gifts: the screen when their goods are in, else a download and a notice; offline only a notice.</summary>
    public void OnKeyGift()
    {
        var ui = UIManager.SharedInstance;
        var keyGifts = ui?.KeyGiftVc;
        if (ui == null || keyGifts == null) return;
        var title = StringZh.Txt("UIIdolMenuViewController_3");
        var button = StringZh.Txt("UIIdolMenuViewController_2");
        // The network is checked first, so being offline gives the notice even when the goods are
        // already loaded.
        if (!UIManager.CheckNetworkStatus())
        {
            ui.confirmDialog?.ShowInfoDialog(title, StringZh.Txt("UIMissionInfo_2"), button, false);
            return;
        }
        // With no mission controller the comparison with null is false, so the method goes on to
        // the download notice.
        if (MissionController.SharedInstance?.keyGoods.Count > 0)
        {
            Open(keyGifts);
            return;
        }
        // The screen doesn't open by itself after the download; the player has to press again once
        // the goods are in.
        MissionController.SharedInstance?.DownLoadData();
        ui.confirmDialog?.ShowInfoDialog(title, StringZh.Txt("UIKeyGiftInfo_2"), button, false);
    }

    /// <summary>The VIP screen; its back link is left as it was.</summary>
    public void OnVip()
    {
        // The order is the reverse of Open: the VIP screen appears first and the menu hides after
        // it.
        UIManager.SharedInstance?.vipVC?.appear();
        disappear(false);
    }

    public void ShowMission()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickMission", "");
        // The missions come up as a dialog, so the menu isn't hidden and no back link is set.
        UIManager.SharedInstance?.missionDialog?.ShowMission();
    }

    public void OnMoreGames() => DemoBlocks();

    /// <summary>The credits button.</summary>
    public void OnCredits() => Open(CreditsVC);
    public void OnAbout() { }
    public void OnShowLeaderboards() { }
    public void onGameCenterAuth() { }
    public void onGameCenterAuthFailed(string error) { }

    public void ResetIconProsition()
    {
        if (table != null) table.RepositionNow = true;
    }

    public void ShowActivityNum() => mIsShowActivityNum = false;

    public void OnCharacterSelectClicked()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickGotoCharacterMenu", "");
        if (characterSelectVC == null) return;
        // This method can also be hooked as a dialog's positive reply. It unhooks itself so a
        // later dialog's answer doesn't open the character screen; the removal does nothing if it
        // wasn't hooked.
        UIConfirmDialog.onPositiveResponse -= OnCharacterSelectClicked;
        Open(characterSelectVC);
        // The skin cards are updated only after the character screen has been opened.
        CharacterSkinCardPanelManager.SharedInstance?.DoSkinCardUpdateFromGameStart();
    }

    public void OnCharacterSelectFaceClicked()
    {
        // One press sends two events: this one names the button, and OnCharacterSelectClicked adds
        // the general one.
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickFace", "");
        OnCharacterSelectClicked();
    }

    public void OnCharacterSelectButtonClicked()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickChangeCharacter", "");
        OnCharacterSelectClicked();
    }

    public void OnPetClicked()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickGotoPetMenu", "");
        // The character screen has to be open before it is switched to the pets. IsFormMenu is set
        // last, after the switch and the closing of the tips.
        OnCharacterSelectClicked();
        var select = UIManager.SharedInstance?.characterSelectVC;
        if (select == null) return;
        select.OnChangePetClicked();
        select.CloseTips();
        select.IsFormMenu = true;
    }

    public void OnRideClicked()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickGotoRideMenu", "");
        // Takes the same order as the pets: open the character screen, switch it to the rides,
        // close the tips, then set the flag.
        OnCharacterSelectClicked();
        var select = UIManager.SharedInstance?.characterSelectVC;
        if (select == null) return;
        select.OnChangeRideClicked();
        select.CloseTips();
        select.IsFormMenu = true;
    }

    public void OnChallengesClicked()
    {
        // The demo check comes first, so a blocked press leaves the menu showing under the notice.
        if (DemoBlocks()) return;
        Open(challengeVC);
    }
}

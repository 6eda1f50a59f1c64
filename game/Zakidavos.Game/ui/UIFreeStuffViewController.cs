/*
 * Fills the free-offer cells from the profile and pays each like or follow gift. The appear method
 * fills the cells at once and sets repositionNow, which makes OnFrame fill and size them one more
 * time. A like or follow button subscribes two handlers to the static events of UIConfirmDialog
 * and opens the dialog; either answer drops both handlers, and a yes also marks the gift as taken
 * and goes through Grant, which credits, saves and refills. The challenge buttons hide this screen
 * and open the challenge screen with this one as its previous.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The free-stuff screen: one-time gifts for liking and following the game's pages, a video-clip reward cell and
/// shortcuts to the challenges. Opened from the currency store, its previous screen.
/// </summary>
public partial class UIFreeStuffViewController : UIViewController
{
    public Transform? freestuffPanel;
    public Grid? freestuffGrid;
    public Transform? noOfferLabel;
    public Transform? facebookLikeCell, twitterLikeCell;
    public Transform? dailyChallengeCell, weeklyChallengeCell;
    public Label? twitterDescText, faceBookDescText, videoClipDescText;
    public Transform? videoClipRoot;
    public Sprite? videoClipRewarIcon;
    public Transform? clipBlackBackground;

    /// <summary>
    /// CostType.Special stands for gems here: EarnText words it as gems and Grant adds it to
    /// specialCurrencyCount. The texts are built from these fields, so changing a gift needs no
    /// text edit.
    /// </summary>
    public int FacebookGiftAmount = 10;
    public CostType FacebookGiftType = CostType.Special;
    public int TwitterGiftAmount = 100;
    public CostType TwitterGiftType = CostType.Coin;

    /// <summary>Refill and resize in the next frame, once the grid has settled.</summary>
    public bool repositionNow;

    private static GameProfileData? Data => GameProfile.SharedInstance?.ProfileData;

    public override void appear()
    {
        base.appear();
        paperViewController?.ShowBackButton(true);
        FillInFreeOffers();
        clipBlackBackground?.Object.SetActive(false);
        repositionNow = true;
    }

    protected override void OnFrame()
    {
        if (!repositionNow) return;
        // Cleared before the work, so one request gives one pass and a request made during the
        // pass is kept for the next frame.
        repositionNow = false;
        FillInFreeOffers();
        SizeForScreen();
    }

    /// <summary>
    /// Sets the cells afresh from the profile on each call, so it can be repeated at will; Grant
    /// relies on that to hide a cell once its gift is taken.
    /// </summary>
    public void FillInFreeOffers()
    {
        freestuffPanel?.Object.SetActive(true);
        noOfferLabel?.Object.SetActive(false);
        var data = Data;
        // Without profile data neither gift counts as taken, so both cells are shown.
        facebookLikeCell?.Object.SetActive(!(data?.HasLikedOnFacebook ?? false));
        twitterLikeCell?.Object.SetActive(!(data?.HasLikedOnTwitter ?? false));
        // With the default fields this gives "Earn 10 Gems", and the line below gives "Earn 100
        // Coins".
        if (faceBookDescText != null) faceBookDescText.Text = EarnText(FacebookGiftAmount, FacebookGiftType == CostType.Special);
        if (twitterDescText != null) twitterDescText.Text = EarnText(TwitterGiftAmount, TwitterGiftType == CostType.Special);
        var clipType = data?.videoClipRewardType ?? RankRewardType.Coins;
        if (videoClipDescText != null) videoClipDescText.Text = EarnText(data?.videoClipRewardAmount ?? 0, clipType != RankRewardType.Coins);
        videoClipRoot?.Object.SetActive(true);
        // A Power reward leaves the icon as it is. The sprite name is set before MakePixelPerfect
        // so that the sizing applies to the new sprite.
        if (videoClipRewarIcon != null && clipType != RankRewardType.Power)
        {
            videoClipRewarIcon.SpriteName = clipType == RankRewardType.Coins ? "powerup_coin_bonus" : "powerup_gem_bonus_meter";
            videoClipRewarIcon.MakePixelPerfect();
        }
        if (paperViewController != null)
        {
            var store = previousViewController as UIIAPViewController;
            // The challenge cells are hidden when the store behind this screen was itself opened
            // from the in-game screen. If the previous screen is not the store, the cast gives
            // null and the cells stay visible.
            var duringRun = store != null && store.previousViewController != null && store.previousViewController == (UIManager.SharedInstance?.inGameVC ?? store.inGameVC);
            dailyChallengeCell?.Object.SetActive(!duringRun);
            weeklyChallengeCell?.Object.SetActive(!duringRun);
        }
        // Comes after the cells have been switched on or off, so the layout works with the final
        // set.
        freestuffGrid?.Reposition();
        SizeForScreen();
        updateCurrency(false, 0, 0);
    }

    /// <summary>"Earn {0} {1}" with the currency word, singular for one.</summary>
    private static string EarnText(int amount, bool gems) =>
        string.Format(CultureInfo.InvariantCulture, "Earn {0} {1}", amount, gems ? (amount > 1 ? "Gems" : "Gem") : (amount > 1 ? "Coins" : "Coin"));

    /// <summary>
    /// Keeps the panel's x and z and the first and third clip values. The fourth follows the root
    /// height: 960 gives 960 - 230 = 730. ResetPosition runs last so that it works with the new
    /// clip range.
    /// </summary>
    public void SizeForScreen()
    {
        var panel = freestuffPanel?.Object.GetComponent<Panel>();
        if (panel == null) return;
        var p = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = new Vector3(p.X, 0, p.Z);
        var clip = panel.ClipRange;
        // The list starts below the top bar, which is taller here than the layout these figures came from.
        panel.ClipRange = new Vector4(clip.X, -50, clip.Z, UIManager.GetRootHeight() - 230);
        panel.Object.GetComponent<DraggablePanel>()?.ResetPosition();
    }

    public void OnLikeFacebook(SceneObject? cell)
    {
        // Subscribed before the dialog opens, so an answer cannot arrive without a listener. The
        // events are static and outlive this screen, hence the need to unsubscribe on either
        // answer.
        UIConfirmDialog.onNegativeResponse += CanceledLike;
        UIConfirmDialog.onPositiveResponse += PerformLikeOnFacebook;
        UIManager.SharedInstance?.ShowConfirmDialog("Like On Facebook",
            GiftText("Like Zakidavos 2 on Facebook\n\nfor ", FacebookGiftAmount, FacebookGiftType), "No Thanks!", "Like It!");
    }

    public void PerformLikeOnFacebook()
    {
        // Unsubscribing first keeps a later dialog's yes from paying this gift again. The flag is
        // set before Grant, so Grant's save includes it and its refill hides the cell.
        CanceledLike();
        if (Data is { } data) data.HasLikedOnFacebook = true;
        Grant(FacebookGiftAmount, FacebookGiftType);
    }

    /// <summary>
    /// Serves both as the handler for a no and as the clean-up for a yes.
    /// </summary>
    public void CanceledLike()
    {
        UIConfirmDialog.onNegativeResponse -= CanceledLike;
        UIConfirmDialog.onPositiveResponse -= PerformLikeOnFacebook;
    }

    public void OnLikeTwitter(SceneObject? cell)
    {
        UIConfirmDialog.onNegativeResponse += CanceledFollow;
        UIConfirmDialog.onPositiveResponse += PerformLikeOnTwitter;
        UIManager.SharedInstance?.ShowConfirmDialog("Follow on Twitter",
            GiftText("Follow Zakidavos 2 on Twitter\n\nfor ", TwitterGiftAmount, TwitterGiftType), "No Thanks!", "Follow!");
    }

    /// <summary>
    /// Same order as for Facebook: drop the handlers, set the flag, then let Grant save and refill.
    /// </summary>
    public void PerformLikeOnTwitter()
    {
        CanceledFollow();
        if (Data is { } data) data.HasLikedOnTwitter = true;
        Grant(TwitterGiftAmount, TwitterGiftType);
    }

    public void CanceledFollow()
    {
        UIConfirmDialog.onNegativeResponse -= CanceledFollow;
        UIConfirmDialog.onPositiveResponse -= PerformLikeOnTwitter;
    }

    /// <summary>
    /// Coins have one fixed wording, while any other type is worded as gems with a singular for 1.
    /// For example, 10 of Special ends in "10 FREE Gems!".
    /// </summary>
    private static string GiftText(string lead, int amount, CostType type)
    {
        if (type == CostType.Coin) return lead + amount.ToString(CultureInfo.InvariantCulture) + " FREE Coins!";
        return amount > 1 ? lead + amount.ToString(CultureInfo.InvariantCulture) + " FREE Gems!" : lead + "1 FREE Gem!";
    }

    private void Grant(int amount, CostType type)
    {
        var profile = GameProfile.SharedInstance;
        if (profile != null)
        {
            if (type == CostType.Special) profile.Player.specialCurrencyCount += amount;
            else if (type == CostType.Coin) profile.Player.coinCount += amount;
            profile.Serialize();
        }
        FillInFreeOffers();
    }

    public void OnDailyChallenges(SceneObject? cell) => OpenChallenges(UIChallengesViewController.TabState.daily);

    public void OnWeeklyChallenges(SceneObject? cell) => OpenChallenges(UIChallengesViewController.TabState.weekly);

    private void OpenChallenges(UIChallengesViewController.TabState tab)
    {
        var challenges = UIManager.SharedInstance?.challengeVC;
        // Checked before this screen is hidden, so a missing challenge screen does not leave the
        // player with nothing to look at. The tab and the way back are set before appear, which
        // can then use them.
        if (challenges == null) return;
        disappear(false);
        challenges.previousViewController = this;
        challenges.currentState = tab;
        challenges.appear();
    }

    /// <summary>Video offers come from the phone's kit: without one the player is told there are none.</summary>
    public void OnVideoClip() => Quilix.ShowToast(StringZh.Txt("UIFreeStuff_NoVideo"));

    public void OnOfferWall() { }

    public void HookEvents() { }

    public void UnhookEvents() { }
}

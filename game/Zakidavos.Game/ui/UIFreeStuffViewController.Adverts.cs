/*
 * Reacts to the events of a video advert on the free-stuff screen. VideoDidFinishEvent pays the
 * reward: it reads type and amount from the profile data, credits the player, saves, refreshes the
 * currency display and shows a dialog. OnAdNotAvailableEvent tells the player that there is no
 * clip, and the remaining callbacks only write to the log.
 */
using System.Globalization;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

// The video-advert callbacks. No advert source is connected (HookEvents is empty), so they only run when called.
public partial class UIFreeStuffViewController
{
    public void VideoDidFinishEvent(string space)
    {
        Log.Info("onVideoCompletedEvent: " + space);
        // Hidden before the profile check, so the black background goes away even when there is no
        // profile to pay into.
        clipBlackBackground?.Object.SetActive(false);
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var type = profile.ProfileData.videoClipRewardType;
        var amount = profile.ProfileData.videoClipRewardAmount;
        if (type == RankRewardType.Coins) profile.Player.coinCount += amount;
        else if (type == RankRewardType.Gems) profile.Player.specialCurrencyCount += amount;
        // Saved after the balance has changed and before the sound and dialog, so the stored
        // profile already holds the reward when the player sees the message.
        profile.Serialize();
        updateCurrency(false, 0, 0);
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cashRegister, 1f, 1f);
        // The enum member's name doubles as the currency word. For an amount of 1 it is cut at its
        // last "s", so "Coins" (index 4) becomes "Coin" and "Gems" (index 3) becomes "Gem"; a name
        // without an "s" stays whole.
        var name = type.ToString();
        if (amount == 1 && name.LastIndexOf('s') is var s and >= 0) name = name[..s];
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog("Congratulations!",
            string.Format(CultureInfo.InvariantCulture, "You have earned\n{0} {1}!", amount, name), "Ok", false);
    }

    public void OnAdNotAvailableEvent(string space)
    {
        Log.Info("adNotAvailableForSpaceEvent: " + space);
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog("Sorry!", "No Video clips available.", "Ok", false);
    }

    public void OnRenderFailedEvent(string space) => Log.Info("onRenderFailedEvent: " + space);
    public void SpaceDidFailToReceiveAdEvent(string space) => Log.Info("spaceDidFailToReceiveAdEvent: " + space);
    public void OnAdClosedEvent(string space) => Log.Info("onAdClosedEvent: " + space);
    public void OnApplicationExitEvent(string space) => Log.Info("onApplicationExitEvent: " + space);
    public void SpaceDidReceiveAdEvent(string space) => Log.Info("spaceDidReceiveAdEvent: " + space);
    public void AdAvailableForSpaceEvent(string space) => Log.Info("adAvailableForSpaceEvent: " + space);
    public void OnAdClickedEvent(string space) => Log.Info("onAdClickedEvent: " + space);
    public void OnAdOpenedEvent(string space) => Log.Info("onAdOpenedEvent: " + space);
    public void OnCurrencyValueFailedToUpdateEvent(string error) => Log.Info("OnCurrencyValueFailedToUpdateEvent " + error);

    public void OnCurrencyValueUpdatedEvent(string currency, int amount) =>
        Log.Error("onCurrencyValueUpdatedEvent. currency: " + currency + ", amount: " + amount.ToString(CultureInfo.InvariantCulture));
}

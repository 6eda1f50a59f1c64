using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>The newcomer gift: a popup that grants coins and gems as it shows.</summary>
public partial class UINewUserGift : Component
{
    public const int newUserGiftCoins = 5000;
    public const int newUserGiftDiamond = 3;

    /// <summary>
    /// Preference set once the newcomer gift has been granted (the name is older than that meaning and is kept
    /// for the players who have it).
    /// </summary>
    public const string QueuedKey = "NewUserGiftQueued";

    /// <summary>Queues the newcomer popup at each start until its showing has granted the gift.</summary>
    public static void QueueOnce(int weight)
    {
        if (Preferences.GetInt(QueuedKey) != 0) return;
        PopupManager.AddPopup(PopupManager.PopupTypeEnum.FreshManGift, weight);
    }

    /// <summary>Grants the gift and shows the popup; the grant comes with the showing, before any tap.</summary>
    public virtual void appear()
    {
        var profile = GameProfile.SharedInstance;
        if (profile != null)
        {
            var player = profile.Player;
            Quilix.OnPexoMoneyFlow(1, newUserGiftCoins, player.coinCount + newUserGiftCoins, 0, 8, 0);
            Quilix.OnPexoMoneyFlow(2, newUserGiftDiamond, player.specialCurrencyCount + newUserGiftDiamond, 0, 8, 0);
            player.coinCount += newUserGiftCoins;
            player.specialCurrencyCount += newUserGiftDiamond;
            profile.Serialize();
            // Marked only once granted and saved, so quitting before the popup shows keeps the gift waiting.
            Preferences.SetInt(QueuedKey, 1);
            Preferences.Save();
        }
        Object.SetActive(true);
    }

    public void OnClickButton()
    {
        Object.SetActive(false);
        PopupManager.RemovePopup(PopupManager.PopupTypeEnum.FreshManGift);
    }
}

/*
 * Turns title data into run bonuses, display texts and paid rewards. SetTitleProperty copies the
 * equipped title's attributes into TitlePropertyValue and has to run again whenever the equipped
 * title changes, as the screen does when it is created and after an equip. GetReward pays for the
 * cell held in m_rewardTitleCell, so the claim handler sets that field first; the payment itself
 * is made by GrantRewards, which updates the player's stats and then saves the profile.
 */
using System.Globalization;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

// The title operations the run and the screen share: the bonus table, attribute texts and reward grants.
public partial class UIAchievement2
{
    /// <summary>Asks the in-run display to show the title tip at the next run start.</summary>
    public static bool s_showTitleFlag { get => S.s_showTitleFlag; set => S.s_showTitleFlag = value; }

    /// <summary>Fills the bonus table from the equipped title.</summary>
    public static void SetTitleProperty()
    {
        // Cleared before the early returns, so with no title equipped all bonuses stay 0, and a
        // bonus the new title lacks does not linger from the previous one.
        TitlePropertyValue.Reset();
        var manager = AchieveManager.instance;
        if (manager == null || manager.selectedTitleID == AchieveManager.DEFAULT_SELECTED_TITLE) return;
        var title = manager.getTitleBean(manager.selectedTitleID);
        if (title?.attributes == null) return;
        foreach (var a in title.attributes)
        {
            // Values are assigned, not added: if a title lists a type twice, the later entry wins.
            // Types without a case here leave the table untouched.
            switch (a.type)
            {
                case PropertyType.CoinMultiplier: TitlePropertyValue.CoinMultiplier = a.value; break;
                case PropertyType.ScoreMultplier: TitlePropertyValue.ScoreMultplier = a.value; break;
                case PropertyType.MagnetMultplier: TitlePropertyValue.MagnetMultplier = a.value; break;
                case PropertyType.BoostMultplier: TitlePropertyValue.BoostMultplier = a.value; break;
                case PropertyType.ShieldTime: TitlePropertyValue.ShieldTime = a.value; break;
                case PropertyType.InvincibilityTimeForRevival: TitlePropertyValue.InvincibilityTimeForRevival = a.value; break;
            }
        }
    }

    /// <summary>The display text of one bonus attribute.</summary>
    public static string GetPropertyText(PropertyData propertyData)
    {
        var v = propertyData.value;
        var number = (int)propertyData.type;
        // For pure text the value is no amount but the number of a text: 3 selects the key
        // "UIAchieve_pure_text_3", and no property name is put in front.
        if (propertyData.type == PropertyType.PureText) return StringZh.Txt("UIAchieve_pure_text_" + ((int)v).ToString(CultureInfo.InvariantCulture));
        string text;
        switch (propertyData.type)
        {
            case PropertyType.ScoreMultplier:
                text = Format("UICharacterUpgrade_7", v);
                break;
            case PropertyType.HeadStartDistance:
                text = Format("UICharacterUpgrade_6", v);
                break;
            case PropertyType.ShieldTime:
            case PropertyType.InvincibilityTimeForRevival:
                text = Format("UICharacterUpgrade_5", v);
                break;
            case PropertyType.CoinMultiplier:
            case PropertyType.ShieldMultplier:
            case PropertyType.MagnetMultplier:
            case PropertyType.BoostMultplier:
            case PropertyType.KestrelMultplier:
            case PropertyType.FlyMultplier:
            case PropertyType.Policeshield:
                // These values are fractions shown as whole percentages; adding 0.5 before the
                // cast rounds positive values to the nearest one, so 0.125 gives 12.5 + 0.5 = 13.
                text = Format("UICharacterUpgrade_4", (int)(v * 100 + 0.5f));
                break;
            default:
                text = "  " + v.ToString(CultureInfo.InvariantCulture);
                break;
        }
        // The name is looked up by the enum's number, so renumbering PropertyType would attach the
        // wrong names.
        return StringZh.Txt("PropertyName_" + number.ToString(CultureInfo.InvariantCulture)) + text;
    }

    private static string Format(string key, object value) => string.Format(CultureInfo.InvariantCulture, StringZh.Txt(key), value);

    /// <summary>The cell whose reward was claimed last.</summary>
    public UITitleCell? m_rewardTitleCell;

    /// <summary>Grants the rewards of the title just claimed.</summary>
    public void GetReward()
    {
        var cell = m_rewardTitleCell;
        if (cell == null) return;
        GrantRewards(AchieveManager.instance?.getTitleBean(cell.m_id));
    }

    /// <summary>
    /// Pays on each call without checking whether the title was already claimed; OnGetReward asks
    /// getRewardsByTitle before it gets here. Without a title, a reward list or player stats
    /// nothing is paid or saved.
    /// </summary>
    internal static void GrantRewards(TitleBean? title)
    {
        if (title?.rewards == null) return;
        var profile = GameProfile.SharedInstance;
        var stats = profile?.Player;
        if (stats == null) return;
        foreach (var r in title.rewards)
        {
            switch (r.giftType)
            {
                case TitleBean.TitleRewardsType.Coin:
                    // The reported balance is the one after the grant, worked out before the count
                    // is raised; with the two statements swapped the reward would be counted twice
                    // in the report.
                    Quilix.OnPexoMoneyFlow(1, r.giftValue, stats.coinCount + r.giftValue, 0, 10, 0);
                    stats.coinCount += r.giftValue;
                    break;
                case TitleBean.TitleRewardsType.Gem:
                    Quilix.OnPexoMoneyFlow(2, r.giftValue, stats.specialCurrencyCount + r.giftValue, 0, 10, 0);
                    stats.specialCurrencyCount += r.giftValue;
                    break;
                case TitleBean.TitleRewardsType.Tolvo:
                    Quilix.OnPexoCustomEvent("Achieve2", "bk2_trackevent_title_reward", "Tolvo");
                    // A character the player already owns is not purchased a second time.
                    if (!stats.IsCharacterPurchased(CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID))
                        stats.CompleteCharacterPurchase(CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID);
                    break;
            }
        }
        // Currency display and save come once, after the loop, so they cover all the rewards
        // together. The profile cannot be null here, since stats was read from it.
        UIManager.SharedInstance?.updateCurrency();
        profile!.Serialize();
    }
}

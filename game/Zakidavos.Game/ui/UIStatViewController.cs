/*
 * Fills the statistics labels from the saved player profile each time the screen appears; figures
 * that change while it is open show at the next appear. The base class first handles the top bar
 * and activation, then Set formats each number, and the multiplier and version follow rules of
 * their own.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

/// <summary>The statistics screen: best runs, the score multiplier, lifetime totals and the build version.</summary>
public partial class UIStatViewController : UIViewController
{
    public Label? singleScore, singleNoSaveScore, singleDistance, singleCoins, singleSpecialCurrency;
    public Label? lifeTimeGames, lifeTimeCoins, lifeTimeSpecialCurrency, lifeTimeDistance;
    public Label? version;
    public Label? mutliplier;

    /// <summary>A figure with thousands separators and at least one digit.</summary>
    public static string GetDefaultFormattedStatString(int value) => string.Format(CultureInfo.InvariantCulture, "{0:#,###0}", value);

    public override void appear()
    {
        base.appear();
        var profile = GameProfile.SharedInstance;
        // Without a profile p is null and each figure taken from it shows as 0.
        var p = profile?.Player;
        Set(singleCoins, p?.bestCoinScore ?? 0);
        Set(singleSpecialCurrency, p?.bestSpecialCurrencyScore ?? 0);
        Set(singleDistance, p?.bestDistanceScore ?? 0);
        Set(singleScore, p?.bestScore ?? 0);
        Set(singleNoSaveScore, p?.bestScoreNoResurrection ?? 0);
        if (mutliplier != null)
        {
            // With no runner, a new BonusManager supplies the multiplier, so the label is filled
            // outside a run too.
            var m = (GamePlayer.SharedInstance?.BonusManager ?? new BonusManager()).GetScoreMultiplier();
            mutliplier.Text = StringZh.Txt("UIStatViewController1") + m.ToString(CultureInfo.InvariantCulture) + "x";
        }
        Set(lifeTimeCoins, p?.lifetimeCoins ?? 0);
        Set(lifeTimeSpecialCurrency, p?.lifetimeSpecialCurrency ?? 0);
        Set(lifeTimeDistance, p?.lifetimeDistance ?? 0);
        Set(lifeTimeGames, p?.lifetimePlays ?? 0);
        // An empty build version leaves the label's existing text in place.
        if (version != null && !string.IsNullOrEmpty(profile?.BuildVersion)) version.Text = profile.BuildVersion;
    }

    /// <summary>
    /// Skips labels that aren't assigned; 1234567 shows as "1,234,567".
    /// </summary>
    private static void Set(Label? label, int value)
    {
        if (label != null) label.Text = GetDefaultFormattedStatString(value);
    }
}

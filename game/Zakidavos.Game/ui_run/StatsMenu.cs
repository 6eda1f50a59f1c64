/*
 * Shows records and lifetime totals as they would stand if the run ended now. When ShowMenu calls
 * InitializeMenuContent, the saved figures are combined with the live ones from the player and the
 * controller: a maximum for records, a sum for totals. The results go only into labels; the
 * profile is not changed here.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.UiRun;

/// <summary>The pause page with the best single-run figures and the lifetime totals, counting the run so far.</summary>
public class StatsMenu : PauseMenuElement
{
    public Label? SingleTitle, SingleScoreTitle, SingleScoreValue, SingleScoreNoSaveMeTitle, SingleScoreNoSaveMeValue,
        SingleDistTitle, SingleDistValue, SingleCoinTitle, SingleCoinValue, SingleSpecialCurrencyTitle, SingleSpecialCurrencyValue,
        LifeTitle, LifeGamesTitle, LifeGamesValue, LifeDistTitle, LifeDistValue, LifeCoinTitle, LifeCoinValue,
        LifeSpecialCurrencyTitle, LifeSpecialCurrencyValue, MultiplierLabel;

    public bool bStatWidgetsValid;

    private Label?[] Widgets => new[]
    {
        SingleTitle, SingleScoreTitle, SingleScoreValue, SingleScoreNoSaveMeTitle, SingleScoreNoSaveMeValue,
        SingleDistTitle, SingleDistValue, SingleCoinTitle, SingleCoinValue, SingleSpecialCurrencyTitle, SingleSpecialCurrencyValue,
        LifeTitle, LifeGamesTitle, LifeGamesValue, LifeDistTitle, LifeDistValue, LifeCoinTitle, LifeCoinValue,
        LifeSpecialCurrencyTitle, LifeSpecialCurrencyValue,
    };

    private bool WidgetsValid()
    {
        // A true result is kept for good, so labels must not be cleared once they have passed this
        // check.
        if (bStatWidgetsValid) return true;
        foreach (var w in Widgets)
            if (w == null) return false;
        return bStatWidgetsValid = true;
    }

    public override void InitializeMenuContent()
    {
        base.InitializeMenuContent();
        var profile = GameProfile.SharedInstance;
        var player = GamePlayer.SharedInstance;
        var controller = GameController.SharedInstance;
        if (profile == null || player == null || controller == null || !WidgetsValid()) return;
        var stats = profile.Player;
        // The cast drops the fraction, so 1234.9 counts as 1234 in both the record and the total.
        var metres = (int)controller.DistanceTraveled;
        var noContinue = controller.ResurrectsThisRun <= 0;
        SingleScoreValue!.Text = Stat(Math.Max(player.Score, stats.bestScore));
        // The run competes for this record only while it has had no resurrection. With a saved
        // 5000 and a run at 8000, the label reads 8,000 before the first resurrection and 5,000
        // after it.
        SingleScoreNoSaveMeValue!.Text = Stat(noContinue && player.Score > stats.bestScoreNoResurrection ? player.Score : stats.bestScoreNoResurrection);
        SingleDistValue!.Text = Stat(Math.Max(metres, stats.bestDistanceScore));
        SingleCoinValue!.Text = Stat(Math.Max(player.CoinCountTotal, stats.bestCoinScore));
        SingleSpecialCurrencyValue!.Text = Stat(Math.Max(player.GemCountTotal, stats.bestSpecialCurrencyScore));
        // The 1 added is the run in progress, matching the totals below, which add its distance,
        // coins and gems.
        LifeGamesValue!.Text = Stat(stats.lifetimePlays + 1);
        LifeDistValue!.Text = Stat(stats.lifetimeDistance + metres);
        LifeCoinValue!.Text = Stat(stats.lifetimeCoins + player.CoinCountTotal);
        LifeSpecialCurrencyValue!.Text = Stat(stats.lifetimeSpecialCurrency + player.GemCountTotal);
        if (MultiplierLabel != null) MultiplierLabel.Text = MultiplierText("StatsMenu_Multiplier");
    }

    protected override void FadeContent(float duration, float alpha)
    {
        // Comes before the check because this label is optional and fades even if others are
        // missing.
        Fade(MultiplierLabel, duration, alpha);
        if (!WidgetsValid()) return;
        foreach (var w in Widgets) Fade(w, duration, alpha);
    }
}

/*
 * Copies the run's score, distance, coins and gems into labels when the inherited ShowMenu calls
 * InitializeMenuContent, so the figures are a snapshot and not live. The base class then calls
 * FadeContent to fade them in with the title, or out on HideContent. Both steps depend on
 * WidgetsValid, which demands a complete set of title and value labels.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.UiRun;

/// <summary>The pause page with the figures of the run so far.</summary>
public class CurrentRunMenu : PauseMenuElement
{
    public Label? CurrScoreTitle, CurrScoreValue, CurrDistTitle, CurrDistValue, CurrCoinTitle, CurrCoinValue,
        CurrSpecialCurrencyTitle, CurrSpecialCurrencyValue, MultiplierLabel;

    public bool bCurrentRunWidgetsValid;

    /// <summary>
    /// MultiplierLabel is left out because it is optional and gets its own null check.
    /// </summary>
    private Label?[] Widgets => new[] { CurrScoreTitle, CurrScoreValue, CurrDistTitle, CurrDistValue, CurrCoinTitle, CurrCoinValue, CurrSpecialCurrencyTitle, CurrSpecialCurrencyValue };

    private bool WidgetsValid()
    {
        // Only success is remembered; after a failure the labels are checked again on the next
        // call.
        if (bCurrentRunWidgetsValid) return true;
        foreach (var w in Widgets)
            if (w == null) return false;
        return bCurrentRunWidgetsValid = true;
    }

    public override void InitializeMenuContent()
    {
        base.InitializeMenuContent();
        var profile = GameProfile.SharedInstance;
        var player = GamePlayer.SharedInstance;
        var controller = GameController.SharedInstance;
        if (profile == null || player == null || controller == null || !WidgetsValid()) return;
        CurrScoreValue!.Text = Stat(player.Score);
        CurrDistValue!.Text = Stat((int)controller.DistanceTraveled);
        CurrCoinValue!.Text = Stat(player.CoinCountTotal);
        CurrSpecialCurrencyValue!.Text = Stat(player.GemCountTotal);
        if (MultiplierLabel != null) MultiplierLabel.Text = MultiplierText("CurrentRunMenu_Multiplier");
    }

    protected override void FadeContent(float duration, float alpha)
    {
        Fade(MultiplierLabel, duration, alpha);
        if (!WidgetsValid()) return;
        foreach (var w in Widgets) Fade(w, duration, alpha);
    }
}

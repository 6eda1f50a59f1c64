using System.Globalization;
using Zakidavos.Engine.Tweens;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

public partial class UIViewController
{
    /// <summary>The format of every coin and gem counter: thousands separators, at least one digit.</summary>
    public const string CurrencyFormat = "{0:#,###0}";

    private int _coinBalance, _coinRun, _gemBalance, _gemRun;

    /// <summary>A counter value as the top bar shows it.</summary>
    public static string FormatCurrency(int value) => string.Format(CultureInfo.InvariantCulture, CurrencyFormat, value);

    /// <summary>The saved coin balance and the current run's coins.</summary>
    internal static (int Balance, int Run) CoinFigures()
    {
        var balance = GameProfile.SharedInstance?.Player.coinCount ?? 0;
        return (balance, GamePlayer.SharedInstance?.CoinCountTotal ?? 0);
    }

    /// <summary>The saved gem balance and the current run's gems.</summary>
    internal static (int Balance, int Run) GemFigures()
    {
        var balance = GameProfile.SharedInstance?.Player.specialCurrencyCount ?? 0;
        return (balance, GamePlayer.SharedInstance?.GemCountTotal ?? 0);
    }

    /// <summary>
    /// Shows the saved balances plus the run's amounts on the top bar; with <paramref name="animate"/> a
    /// counter whose balance moved from its "from" value counts up over a second instead.
    /// </summary>
    public void updateCurrency(bool animate, int fromCoin, int fromGem)
    {
        var paper = paperViewController;
        if (paper == null) return;
        var (coins, coinRun) = CoinFigures();
        var (gems, gemRun) = GemFigures();
        if (!animate)
        {
            paper.SetCurrencyLabel(FormatCurrency(coins + coinRun), true, CostType.Coin);
            paper.SetCurrencyLabel(FormatCurrency(gems + gemRun), true, CostType.Special);
            return;
        }
        _coinBalance = coins;
        _coinRun = coinRun;
        _gemBalance = gems;
        _gemRun = gemRun;
        CountUp(paper, true, coins, coinRun, fromCoin);
        CountUp(paper, false, gems, gemRun, fromGem);
    }

    private void CountUp(UIPaperViewController paper, bool coin, int balance, int run, int from)
    {
        var kind = coin ? CostType.Coin : CostType.Special;
        var slider = coin ? paper.CurrencySlider : paper.SpecialCurrencySlider;
        var tween = coin ? paper.CurrencyTween : paper.SpecialCurrencyTween;
        if (balance == from || slider == null)
        {
            paper.SetCurrencyLabel(FormatCurrency(balance + run), true, kind);
            return;
        }
        if (tween != null && tween.Enabled)
        {
            slider.NumberOfSteps += balance - from + 1;
            return;
        }
        slider.NumberOfSteps = balance - from + 1;
        slider.SetValueSilently(0f);
        if (coin)
        {
            slider.ValueChanged -= OnAddedCoin;
            slider.ValueChanged += OnAddedCoin;
        }
        else
        {
            slider.ValueChanged -= OnAddedGem;
            slider.ValueChanged += OnAddedGem;
        }
        tween = TweenSlider.Begin(slider.Object, 1f, 1f);
        tween.AddOnFinished(onDoneAnimateCurrency);
        if (coin) paper.CurrencyTween = tween;
        else paper.SpecialCurrencyTween = tween;
    }

    public void OnAddedCoin(float value)
    {
        var paper = paperViewController;
        var slider = paper?.CurrencySlider;
        if (paper == null || slider == null) return;
        paper.SetCurrencyLabel(FormatCurrency(CountedValue(slider.NumberOfSteps, value, _coinBalance, _coinRun)), true, CostType.Coin);
    }

    public void OnAddedGem(float value)
    {
        var paper = paperViewController;
        var slider = paper?.SpecialCurrencySlider;
        if (paper == null || slider == null) return;
        paper.SetCurrencyLabel(FormatCurrency(CountedValue(slider.NumberOfSteps, value, _gemBalance, _gemRun)), true, CostType.Special);
    }

    // Runs from (balance - steps + 1) at 0 to the balance at 1, plus what the run has collected.
    private static int CountedValue(int steps, float value, int balance, int run) =>
        (int)MathF.Floor((steps - 1) * value) + balance + run - steps + 1;

    /// <summary>Ends a running count-up at once with the final figures.</summary>
    public void completeUpdateCurrency()
    {
        var paper = paperViewController;
        if (paper == null) return;
        if (paper.CurrencyTween != null && paper.CurrencyTween.Enabled)
        {
            var (coins, run) = CoinFigures();
            paper.SetCurrencyLabel(FormatCurrency(coins + run), true, CostType.Coin);
            paper.CurrencyTween.Enabled = false;
            PlayCashRegister();
        }
        if (paper.SpecialCurrencyTween != null && paper.SpecialCurrencyTween.Enabled)
        {
            var (gems, run) = GemFigures();
            paper.SetCurrencyLabel(FormatCurrency(gems + run), true, CostType.Special);
            paper.SpecialCurrencyTween.Enabled = false;
            PlayCashRegister();
        }
    }

    public void onDoneAnimateCurrency(Tweener tween) => PlayCashRegister();

    private static void PlayCashRegister() => AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cashRegister, 1f, 1f);
}

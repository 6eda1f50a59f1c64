/*
 * Runs an item's recharge bar and its purchase around currentValue, which moves between 0 and 1
 * and is copied to the slider through SetNewValue. OnFrame raises or lowers it depending on
 * canAford; ItemClick accepts a tap only at 1, hands it to the Do method for ItemType, then
 * empties the bar with StartBufferAction. Each Do method calls Charge before starting its effect,
 * so a refused payment starts nothing. Init and StartBufferAction set speed; while it is at its
 * default of 0 the bar stands still.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

/// <summary>
/// An in-run item button with its recharge bar. The bar fills while the item is affordable (saved balance plus what
/// the run collected) and drains twenty times as fast while it is not; a full bar buys the item from the saved balance.
/// </summary>
public class UIGameItem : Component
{
    public int HuDunCost_Coin = 200, CiTieCost_Coin = 500, GaoJiBaoZou_Special = 6, BaoZou_Special = 2;
    public GameItemsType ItemType;
    public Slider? Slider;
    public int TimeBuffer = 10;
    public float currentValue, speed, deltaTime, flashTime = 0.2f;
    public SceneObject? shaderFlash;

    protected override void OnStarted() => currentValue = 1;

    public void Init()
    {
        // Share of the bar filled per second: a TimeBuffer of 10 gives 0.1, a full bar after ten
        // seconds. TimeBuffer must be above 0.
        speed = 1f / TimeBuffer;
        currentValue = 1;
        SetNewValue(1);
    }

    public void SetNewValue(float v)
    {
        if (Slider != null) Slider.Value = v;
    }

    /// <summary>
    /// The last arm also takes values the enum does not name. A new item needs an arm here and, if
    /// it costs coins, an entry in PaidInCoins, or it is priced and charged as GaoJiBaoZou in gems.
    /// </summary>
    public int Price => ItemType switch
    {
        GameItemsType.HuDun => HuDunCost_Coin,
        GameItemsType.CiTie => CiTieCost_Coin,
        GameItemsType.BaoZou => BaoZou_Special,
        _ => GaoJiBaoZou_Special,
    };

    private bool PaidInCoins => ItemType is GameItemsType.HuDun or GameItemsType.CiTie;

    public bool canAford()
    {
        var stats = GameProfile.SharedInstance?.Player;
        var runner = GamePlayer.SharedInstance;
        if (stats == null) return false;
        // With 150 coins saved and 60 collected, a price of 200 counts as affordable and the bar
        // fills, while Charge would still refuse because it looks at the 150 alone. Without a
        // runner, only the saved balance counts.
        var have = PaidInCoins ? stats.coinCount + (runner?.CoinCountTotal ?? 0) : stats.specialCurrencyCount + (runner?.GemCountTotal ?? 0);
        return have >= Price;
    }

    protected override void OnFrame()
    {
        var controller = GameController.SharedInstance;
        if (controller != null && controller.IsPaused) return;
        // Tried only on a full bar. When it uses the item it has also emptied the bar, so the
        // frame ends here and refilling starts with the next one.
        if (currentValue >= 1 && DeveloperAutoUse()) return;
        if (canAford())
        {
            if (currentValue < 1)
            {
                currentValue = MathF.Min(1, currentValue + speed * Frame.DeltaTime);
                SetNewValue(currentValue);
            }
            shaderFlash?.SetActive(false);
        }
        else if (currentValue > 0.01f)
        {
            // At a speed of 0.1 this drains 2 per second, so a full bar is empty in half a second.
            // Max stops the last step at 0; once the value is 0.01 or less, the branch below turns
            // the flash on instead.
            currentValue = MathF.Max(0, currentValue - speed * Frame.DeltaTime * 20f);
            SetNewValue(currentValue);
            shaderFlash?.SetActive(false);
        }
        else shaderFlash?.SetActive(true);
    }

    // The developer switches use a full item for free.
    private bool DeveloperAutoUse()
    {
        var runner = GamePlayer.SharedInstance;
        if (runner == null) return false;
        if (ItemType == GameItemsType.GaoJiBaoZou && UITest.autoUseGAOJIBAOZOU)
        {
            runner.StartBoost();
            // The same boost distance as the paid DoGaoJiBaoZou, but Charge and the click counter
            // are bypassed.
            runner._bootDistanceLeft = 2500;
            PlayCashRegister();
        }
        else if (ItemType == GameItemsType.CiTie && UITest.autoUseCiTie) runner.StartVacuum();
        else return false;
        StartBufferAction();
        return true;
    }

    public void ItemClick()
    {
        var runner = GamePlayer.SharedInstance;
        var controller = GameController.SharedInstance;
        if (runner == null || runner.IsDead || (controller != null && controller.IsPaused)) return;
        if (currentValue < 1) return;
        switch (ItemType)
        {
            case GameItemsType.HuDun: DoHuDun(); break;
            case GameItemsType.CiTie: DoCiTie(); break;
            case GameItemsType.BaoZou: DoBaoZou(); break;
            default:
                var achieve = AchieveManager.instance;
                if (achieve != null && achieve is { inGameStatEnable: true }) achieve.gainStatValue(AchieveBean.Type.HaveXGemBoost, 1, true, true);
                DoGaoJiBaoZou();
                break;
        }
        StartBufferAction();
        MissionController.SharedInstance?.IsUsedProp = true;
    }

    // Each purchase charges the saved balance alone; the run's own coins and gems only fill the bar.
    private bool Charge(int subReason)
    {
        // Returns false with the balance untouched when there is no profile or too little saved.
        // Otherwise the flow call gets the balance left after paying, 300 for 500 coins and a
        // price of 200, and the same amount is then stored.
        var stats = GameProfile.SharedInstance?.Player;
        if (stats == null) return false;
        var price = Price;
        if (PaidInCoins)
        {
            var coins = stats.coinCount;
            if (coins < price) return false;
            Quilix.OnPexoMoneyFlow(1, price, coins - price, 1, 5, subReason);
            stats.coinCount = coins - price;
        }
        else
        {
            var gems = stats.specialCurrencyCount;
            if (gems < price) return false;
            Quilix.OnPexoMoneyFlow(2, price, gems - price, 1, 5, subReason);
            stats.specialCurrencyCount = gems - price;
        }
        return true;
    }

    public void DoHuDun()
    {
        if (!Charge(3)) return;
        // The null-forgiving access relies on ItemClick having checked the runner; a direct caller
        // must make sure one exists, since payment has already been taken by now.
        var runner = GamePlayer.SharedInstance!;
        runner.StartShield();
        runner.ShieldDuration = GameProfile.SharedInstance?.GetStatValue(StatType.ShieldDuration, 5f) ?? 5f;
        Count(c => c.gameitemclickcount_hufun++);
    }

    public void DoCiTie()
    {
        if (!Charge(4)) return;
        Quilix.OnPexoItemMoneyFlow(2, 9, 1, Price, 0, 1);
        GamePlayer.SharedInstance!.StartVacuum();
        Count(c => c.gameitemclickcount_citie++);
    }

    public void DoBaoZou()
    {
        if (!Charge(1)) return;
        var runner = GamePlayer.SharedInstance!;
        runner.StartBoost();
        // A shorter boost than DoGaoJiBaoZou's 2500; the distance is set after StartBoost in both.
        runner._bootDistanceLeft = 1000;
        PlayCashRegister();
        Count(c => c.gameitemclickcount_baozou++);
    }

    public void DoGaoJiBaoZou()
    {
        if (!Charge(2)) return;
        Quilix.OnPexoItemMoneyFlow(2, 8, 1, Price, 0, 2);
        var runner = GamePlayer.SharedInstance!;
        runner.StartBoost();
        runner._bootDistanceLeft = 2500;
        PlayCashRegister();
        Count(c => c.gameitemclickcount_gaojibaozou++);
    }

    /// <summary>
    /// Keeps the null check in one place: without a controller the click goes uncounted and the
    /// purchase still stands.
    /// </summary>
    private static void Count(Action<GameController> add)
    {
        var controller = GameController.SharedInstance;
        if (controller != null) add(controller);
    }

    /// <summary>Shows a full button only while the saved balance pays for it.</summary>
    public void CheckItemState()
    {
        // A bar that is still recharging leaves the button's visibility as it is.
        if (currentValue < 1) return;
        var stats = GameProfile.SharedInstance?.Player;
        if (stats == null) return;
        // Unlike canAford, this leaves out what the run collected, matching what Charge accepts.
        var canPay = (PaidInCoins ? stats.coinCount : stats.specialCurrencyCount) >= Price;
        if (Object.ActiveSelf && !canPay) Object.SetActive(false);
        else if (!Object.ActiveSelf && canPay) Object.SetActive(true);
    }

    public void StartBufferAction()
    {
        currentValue = 0;
        speed = 1f / TimeBuffer;
        SetNewValue(0);
    }

    /// <summary>
    /// Blinks the slider without touching currentValue. The deltaTime field is the accumulated time
    /// within a cycle: with flashTime 0.2 the bar shows full up to 0.2 s and empty up to 0.4 s.
    /// </summary>
    public void DoBufferAction_Flash()
    {
        deltaTime += Frame.DeltaTime;
        if (deltaTime > 2 * flashTime)
        {
            SetNewValue(1);
            // Subtracting the cycle length instead of resetting to 0 keeps the overshoot, so the
            // blink rhythm does not drift with the frame rate.
            deltaTime -= 2 * flashTime;
        }
        else if (deltaTime > flashTime) SetNewValue(0);
        else SetNewValue(1);
    }

    private static void PlayCashRegister() => AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cashRegister, 1f, 1f);
}

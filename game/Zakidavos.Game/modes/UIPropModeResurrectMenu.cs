using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Modes;

/// <summary>The race's continue offer after a death: a gem price that grows with each continue, and its own 5 s countdown.</summary>
public class UIPropModeResurrectMenu : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIPropModeResurrectMenu? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static UIPropModeResurrectMenu? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    public Sprite? ResurrectCountDownSprite;
    public Label? costLabel;

    /// <summary>The gem price of this continue.</summary>
    public int cost;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    public void openMenu()
    {
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (inGame != null)
        {
            inGame.PropModeCountDownSprite = ResurrectCountDownSprite;
            inGame.PropModeCloseMenu = closeMenu;
            inGame.AddTimemeter(true);
        }
        cost = PropMode.resurrectGemCost;
        if (costLabel != null) costLabel.Text = StringZh.Txt("UIPropMode_resurrectMenu_1").Replace("{0}", cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Object.SetActive(true);
    }

    /// <summary>The continue button: with gems enough, the run goes on and the price of the next continue rises.</summary>
    public void continutePropMode()
    {
        var stats = GameProfile.SharedInstance?.Player;
        if (stats == null || stats.specialCurrencyCount < cost) return;
        StopCountdown();
        UIManager.SharedInstance?.saveMeVC?.OnSaveMe();
        Quilix.OnPexoMoneyFlow(2, cost, stats.specialCurrencyCount - cost, 1, 33, 1);
        stats.specialCurrencyCount -= cost;
        PropMode.resurrectGemCost++;
        Object.SetActive(false);
        UIManager.SharedInstance?.updateCurrency();
    }

    /// <summary>The close button and the end of the countdown: the continue is declined and the race's result follows.</summary>
    public void closeMenu()
    {
        Object.SetActive(false);
        UIManager.SharedInstance?.inGameVC?.OnSkipRes();
    }

    private static void StopCountdown()
    {
        Timemeter.SharedInstance?.Reset();
        if (Timemeter.SharedInstance == null)
        {
            Timemeter.startTiming = false;
            Timemeter.clearEvent();
        }
    }
}

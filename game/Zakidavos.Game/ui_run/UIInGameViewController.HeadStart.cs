/*
 * Gives the runner a start shield and a head start at the beginning of a run, either free or
 * bought. DoRunStartWork applies the shield, then starts the first free head start it finds or
 * shows the offers the player can afford. Taps on an offer go through BuyHeadStart, which charges
 * coins. Every kind of head start calls StartBoost and then writes the distance to
 * _bootDistanceLeft. StartHeadStartBlink and turnOffHeadStartBlink share the cached widget arrays,
 * so the second can undo what the first began.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    public Label? headStartCostLabel, megaheadStartCostLabel;
    public Sprite? HeadStartCoinSprite;
    /// <summary>
    /// Filled at the first blink and reused afterwards. They stay null until then, which Settle
    /// accepts.
    /// </summary>
    private Widget[]? headStartWidgets, megaHeadStartWidgets;

    /// <summary>
    /// Used for bought and companion head starts; the buff and the property bring their own
    /// distances.
    /// </summary>
    private const int HeadStartDistance = 1000, MegaHeadStartDistance = 2500;
    /// <summary>
    /// The zero alpha is what makes a blinking widget fade out at the far end of each swing.
    /// </summary>
    private static readonly Color BlinkTo = new(255f, 255f, 255f, 0f);

    // Filled when the display appears: a free head start shows its text instead of a price.
    private void FillHeadStartCosts()
    {
        var stats = GameProfile.SharedInstance?.Player;
        if (stats == null) return;
        if (headStartCostLabel != null)
        {
            // A cost of zero or less counts as free. The label sits at x -17 beside the coin, or
            // at 0 with the coin hidden; y and z keep their values.
            var cost = stats.GetHeadStartCost();
            var p = headStartCostLabel.Transform.LocalPosition;
            if (cost > 0)
            {
                headStartCostLabel.Text = cost.ToString();
                headStartCostLabel.Transform.LocalPosition = new Vector3(-17, p.Y, p.Z);
                HeadStartCoinSprite?.Object.SetActive(true);
            }
            else
            {
                headStartCostLabel.Text = StringZh.Txt("UIInGameViewController_27");
                headStartCostLabel.Transform.LocalPosition = new Vector3(0, p.Y, p.Z);
                HeadStartCoinSprite?.Object.SetActive(false);
            }
        }
        if (megaheadStartCostLabel != null) megaheadStartCostLabel.Text = stats.GetMegaHeadStartCost().ToString();
    }

    /// <summary>The start shield and the head-start offers, on the first frame inside the window.</summary>
    private void DoRunStartWork(GamePlayer runner)
    {
        if (!runner.HasShield)
        {
            // The buff's shield comes before the companion's, and a runner who already has a
            // shield gets neither.
            if (PropBuff.IsUseStartShield) runner.ApplyShield(PropBuff.StartShieldDistance);
            else if (CompanionShieldStart()) runner.ApplyShield(runner.GamePet?.visual?.ShieldStartDuration ?? 0f);
        }
        // A runner already boosting gets no offers, though the shield above has been applied by
        // then.
        if (runner.HasBoost) return;
        FillHeadStartCosts();
        InitGameSkillItems(true);
        SetPropButtonActive(true);
        blinking = false;
        var stats = GameProfile.SharedInstance?.Player;
        var a = stats?.CanAffordHeadStart(false) ?? false;
        var b = stats?.CanAffordHeadStart(true) ?? false;
        // Free sources are tried in a fixed order and only the first is used: the companion's mega
        // start, its ordinary one, the buff, then the property. The last three are reached only
        // when headStartRoot exists.
        if (CompanionGivesHeadstart(true)) onFreeHeadStart(true);
        else
        {
            if (headStartRoot != null)
            {
                // Set before the free starts are tried, because onFreeHeadStart hides the button
                // again.
                headStartRoot.SetActive(a && canShowHeadStart);
                if (CompanionGivesHeadstart(false)) onFreeHeadStart(false);
                else if (PropBuff.IsUseHeadStart) onHeadStartUseBuff();
                else if (PropertyStatValue.DoHeadStartDistance > 0 && !PropertyStatValue.hasDoHeadStartThisRun)
                {
                    // The flag set after this call limits the property to one head start until the
                    // flag is cleared.
                    onHeadStartByProperty();
                    PropertyStatValue.hasDoHeadStartThisRun = true;
                }
                var s = startingHeadStartPosition;
                // The button keeps its layout x only when the mega offer is affordable too;
                // otherwise it moves to x 0.
                headStartRoot.Transform.LocalPosition = new Vector3(b ? s.X : 0, s.Y, s.Z);
            }
            megaHeadStartRoot?.SetActive(b && canShowHeadStart);
        }
        turnOffHeadStartBlink();
    }

    // From 0.6 of the window on, the offers still showing blink until the window closes.
    private void StartHeadStartBlink()
    {
        blinking = true;
        // Hidden offers are left alone. The search includes inactive children, so the cache also
        // covers parts that are switched off at this moment.
        if (headStartRoot != null && headStartRoot.ActiveInHierarchy) Blink(headStartWidgets ??= headStartRoot.GetComponentsInChildren<Widget>(true));
        if (megaHeadStartRoot != null && megaHeadStartRoot.ActiveInHierarchy)
            Blink(megaHeadStartWidgets ??= megaHeadStartRoot.GetComponentsInChildren<Widget>(true));
    }

    private static void Blink(Widget[] widgets)
    {
        foreach (var w in widgets)
        {
            // Each swing takes a quarter of a second, and PingPong repeats it until Settle
            // disables the tween.
            var tween = TweenColor.Begin(w.Object, 0.25f, BlinkTo);
            tween.Style = TweenStyle.PingPong;
        }
    }

    public void turnOffHeadStartBlink()
    {
        Settle(megaHeadStartWidgets);
        Settle(headStartWidgets);
    }

    private static void Settle(Widget[]? widgets)
    {
        if (widgets == null) return;
        foreach (var w in widgets)
        {
            var tween = w.Object.GetComponent<TweenColor>();
            // Disabling the tween leaves the widget at whatever colour it had reached, perhaps
            // half transparent, so white is set afterwards.
            if (tween != null) tween.Enabled = false;
            w.Color = Color.White;
        }
    }

    /// <summary>True when the called pet, or else the ridden mount, gives this head start and the mode allows it.</summary>
    public bool CompanionGivesHeadstart(bool mega)
    {
        var impact = mega ? GamePetImpact.FreeMegaHeadStart : GamePetImpact.FreeHeadStart;
        var runner = GamePlayer.SharedInstance;
        if (runner == null) return false;
        var pet = runner.GamePet?.visual;
        // A pet with the impact decides alone: if the mode forbids pet head starts the answer is
        // false, and the mount is not asked.
        if (pet != null && pet.impacts.Contains(impact)) return allowPetHeadstart;
        var ride = runner.GameRide;
        return ride != null && ride.IsRiding && ride.visual != null && ride.visual.impacts.Contains(impact) && allowRideHeadstart;
    }

    public bool CompanionShieldStart()
    {
        // Unlike the head start, this asks only the pet and checks no mode flag.
        var pet = GamePlayer.SharedInstance?.GamePet?.visual;
        return pet != null && pet.impacts.Contains(GamePetImpact.ShieldStart);
    }

    public void OnHeadStart() => BuyHeadStart(false);

    public void OnMegaHeadStart() => BuyHeadStart(true);

    // The balance is tested again at the tap: coins spent in the window since the offer showed may no longer cover it.
    private void BuyHeadStart(bool mega)
    {
        var stats = GameProfile.SharedInstance?.Player;
        var runner = GamePlayer.SharedInstance;
        if (stats == null || runner == null) return;
        // Hides just the offer that was tapped; nothing is charged and the other offer stays.
        if (!stats.CanAffordHeadStart(mega))
        {
            (mega ? megaHeadStartRoot : headStartRoot)?.SetActive(false);
            return;
        }
        var cost = mega ? stats.GetMegaHeadStartCost() : stats.GetHeadStartCost();
        // Read once before the charge, so the reports and the new balance agree: 3000 coins at a
        // cost of 500 give 2500 in both.
        var coins = stats.coinCount;
        if (mega)
        {
            Quilix.OnPexoMoneyFlow(1, cost, coins - cost, 1, 24, 2);
            Quilix.OnPexoItemMoneyFlow(3, 11, 1, cost, 0, 1);
        }
        else
        {
            Quilix.OnPexoItemMoneyFlow(3, 10, 1, cost, 0, 1);
            Quilix.OnPexoMoneyFlow(1, cost, coins - cost, 1, 24, 1);
        }
        stats.coinCount = coins - cost;
        runner.StartBoost();
        // Written after StartBoost, so this distance is the one that stands.
        runner._bootDistanceLeft = mega ? MegaHeadStartDistance : HeadStartDistance;
        var controller = GameController.SharedInstance;
        if (controller != null) controller.HeadStartsThisRun += 1;
        var missions = MissionController.SharedInstance;
        missions?.IsUsedProp = true;
        missions?.AddMissionNum(MissionType.BuyGameProp_3, 1, true, true);
        BKAnalytics.logEvent(mega ? "MegaHeadStart" : "HeadStart", true, false);
        // Either purchase withdraws both offers, so a second head start cannot be bought on top of
        // the first.
        headStartRoot?.SetActive(false);
        megaHeadStartRoot?.SetActive(false);
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cashRegister, 1f, 1f);
        Quilix.ClickOnHeadStartTrackEvent(mega ? "MegaHeadStart_10000_Coin" : "HeadStart_2500_Coin");
    }

    public void onFreeHeadStart(bool mega)
    {
        var runner = GamePlayer.SharedInstance;
        if (runner == null) return;
        runner.StartBoost();
        runner._bootDistanceLeft = mega ? MegaHeadStartDistance : HeadStartDistance;
        headStartRoot?.SetActive(false);
        // An ordinary free start leaves the mega offer as it is; DoRunStartWork decides about it
        // afterwards.
        if (mega) megaHeadStartRoot?.SetActive(false);
    }

    public void onHeadStartUseBuff()
    {
        var runner = GamePlayer.SharedInstance;
        if (runner == null) return;
        runner.StartBoost();
        runner._bootDistanceLeft = HeadStartDistance;
        // The standard distance stands if the buff is not set. Otherwise the buff's own distance
        // replaces it, and the buff is used up so it cannot start another boost.
        if (!PropBuff.IsUseHeadStart) return;
        runner._bootDistanceLeft = PropBuff.hearStartDistance;
        PropBuff.IsUseHeadStart = false;
    }

    public void onHeadStartByProperty()
    {
        var runner = GamePlayer.SharedInstance;
        if (runner == null) return;
        runner.StartBoost();
        // DoRunStartWork calls this only when the distance is above zero; there is no check here.
        runner._bootDistanceLeft = PropertyStatValue.DoHeadStartDistance;
    }
}

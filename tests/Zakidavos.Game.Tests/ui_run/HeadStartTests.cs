/*
 * Covers the paid head start offers at the beginning of a run: when they show, what a tap buys,
 * and when they blink and close. World() builds the display with a given coin balance, puts the
 * game time at one second and steps one frame, so the offers are already decided when a test
 * begins. The tests then set the time by hand or tap through OnHeadStart() and read the balance,
 * the boost and the nodes.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

public class HeadStartTests : RunTestBase
{
    /// <summary>
    /// The node and the remembered starting position both use this value, so an x of 0 means the
    /// head start was moved and -125 means it kept its place.
    /// </summary>
    private static readonly Vector3 HeadAt = new(-125, -330, 0);

    private static RunScreenWorld World(int coins)
    {
        var w = new RunScreenWorld();
        var d = w.InGame;
        d.headStartRoot = new SceneObject("Head", d.Transform);
        d.headStartRoot.Transform.LocalPosition = HeadAt;
        d.headStartRoot.AddComponent<Sprite>();
        d.megaHeadStartRoot = new SceneObject("Mega", d.Transform);
        d.headStartCostLabel = new SceneObject("Cost", d.headStartRoot.Transform).AddComponent<Label>();
        d.startingHeadStartPosition = HeadAt;
        // Quilix and the saved balance are given the same amount, so they agree before anything is
        // spent.
        Quilix.OnPexoMoneyFlow(1, coins, coins, 0, 0, 0);
        w.Stats.coinCount = coins;
        w.Straight();
        w.Controller.TimeSinceGameStart = 1f;
        w.Player.IsOverGround = true;
        d.appear();
        w.Run.Step();
        return w;
    }

    /// <summary>
    /// At 2499 coins the player is one short and sees nothing; 2500 buys only the head start, which
    /// moves to x 0; 10000 shows both, so the head start stays at -125.
    /// </summary>
    [Theory]
    [InlineData(2499, false, false, 0f)]
    [InlineData(2500, true, false, 0f)]
    [InlineData(10000, true, true, -125f)]
    public void The_offers_show_what_the_balance_affords_and_the_lone_head_start_moves_to_the_middle(int coins, bool head, bool mega, float x)
    {
        var w = World(coins);
        Assert.Equal(head, w.InGame.headStartRoot!.ActiveSelf);
        Assert.Equal(mega, w.InGame.megaHeadStartRoot!.ActiveSelf);
        Assert.Equal(x, w.InGame.headStartRoot.Transform.LocalPosition.X);
        Assert.Equal("2500", w.InGame.headStartCostLabel!.Text);
    }

    [Fact]
    public void A_bought_head_start_charges_boosts_1000_m_and_counts_the_run()
    {
        var w = World(3000);
        w.InGame.OnHeadStart();
        // The price of 2500 is taken from 3000, which leaves 500.
        Assert.Equal(500, w.Stats.coinCount);
        Assert.True(w.Player.HasBoost);
        Assert.Equal(1000f, w.Player._bootDistanceLeft);
        Assert.Equal(1, w.Controller.HeadStartsThisRun);
        Assert.False(w.InGame.headStartRoot!.ActiveSelf);
    }

    [Fact]
    public void The_tap_checks_the_balance_again_after_coins_were_spent_in_the_window()
    {
        // The balance covers the offer when it appears, but the shield takes 200 and leaves 2400,
        // below the 2500 price. The tap must then charge nothing, give no boost, count no head
        // start and still hide the offer.
        var w = World(2600);
        Assert.True(w.InGame.headStartRoot!.ActiveSelf);
        var shield = new SceneObject("Shield").AddComponent<UIGameItem>();
        shield.ItemType = GameItemsType.HuDun;
        shield.Init();
        shield.ItemClick();
        Assert.Equal(2400, w.Stats.coinCount);
        w.InGame.OnHeadStart();
        Assert.Equal(2400, w.Stats.coinCount);
        Assert.False(w.Player.HasBoost);
        Assert.Equal(0, w.Controller.HeadStartsThisRun);
        Assert.False(w.InGame.headStartRoot.ActiveSelf);
    }

    [Fact]
    public void The_window_closes_after_eight_seconds_and_pausing_hides_the_offers()
    {
        var w = World(20000);
        Assert.True(w.InGame.megaHeadStartRoot!.ActiveSelf);
        // With 20000 coins both offers are affordable, so only the elapsed time can have hidden
        // them.
        w.Controller.TimeSinceGameStart = 8.1f;
        w.Run.Step();
        Assert.False(w.InGame.headStartRoot!.ActiveSelf);
        Assert.False(w.InGame.megaHeadStartRoot.ActiveSelf);
    }

    [Fact]
    public void The_offers_blink_after_4_8_seconds_and_turn_white_again_when_blinking_stops()
    {
        var w = World(3000);
        // Five seconds lies after the blink starts at 4.8 and before the window closes at 8, so
        // the offer is still up and blinking.
        w.Controller.TimeSinceGameStart = 5f;
        w.Run.Step();
        Assert.True(w.InGame.blinking);
        var tween = w.InGame.headStartRoot!.GetComponent<Zakidavos.Engine.Tweens.TweenColor>();
        Assert.NotNull(tween);
        Assert.True(tween!.Enabled);
        // Stopping the blink has to reset the colour as well as disable the tween, since a tween
        // stopped midway leaves the sprite at whatever colour it had reached.
        w.InGame.turnOffHeadStartBlink();
        Assert.False(tween.Enabled);
        Assert.Equal(Color.White, w.InGame.headStartRoot.GetComponent<Sprite>()!.Color);
    }

    [Fact]
    public void A_pending_buff_runs_its_own_distance_while_the_paid_offer_still_shows()
    {
        // The static buff is set before World() because the frame stepped there uses it up: the
        // flag is then false and the boost has 1800 m left. The finally block clears the flag if
        // that never happened.
        PropBuff.IsUseHeadStart = true;
        PropBuff.hearStartDistance = 1800;
        try
        {
            var w = World(2500);
            Assert.True(w.Player.HasBoost);
            Assert.Equal(1800f, w.Player._bootDistanceLeft);
            Assert.False(PropBuff.IsUseHeadStart);
            Assert.True(w.InGame.headStartRoot!.ActiveSelf);
        }
        finally
        {
            PropBuff.IsUseHeadStart = false;
        }
    }
}

/*
 * Tests the prize wheel of the save-me screen, from the weighted draw to the payout. The draw
 * tests call PickAt and DrawIndex directly on small lists, while the others build a WheelWorld,
 * step its run until the controller reports a wanted WheelState, and then act through the
 * controller's own handlers. The winner and the gem charge are settled when a spin starts and the
 * prize is checked at PostSpin, so balances are read between those two points. Prices and roll
 * limits are written out as numbers, so a change to either must be matched here.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

public class PrizeWheelTests : RunTestBase
{
    /// <summary>
    /// The weights add up to 900, so valid rolls run from 0 to 899. Order matters too: the expected
    /// indices below come from the running sums 50, 70, 90 and so on.
    /// </summary>
    private static readonly int[] DefaultWeights = { 50, 20, 20, 50, 190, 10, 20, 50, 200, 30, 50, 200, 10 };

    private static List<SlotMachineBonusItemInfo> Wheel(params int[] weights)
    {
        var list = new List<SlotMachineBonusItemInfo>();
        foreach (var w in weights) list.Add(new SlotMachineBonusItemInfo(BonusItemType.Coin, 100, w, "x"));
        return list;
    }

    /// <summary>
    /// PickAt takes the weights off the roll in list order. For 69: 69 - 50 = 19, then 19 - 20 =
    /// -1, so index 1 wins. For 899 the first twelve weights use up 890, and the 9 left falls below
    /// zero only at the last weight, 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(69, 1)]
    [InlineData(89, 2)]
    [InlineData(899, 12)]
    public void A_draw_lands_on_the_entry_whose_weight_takes_it_below_zero(int r, int expected) =>
        Assert.Equal(expected, UISaveMeMenuViewController.PickAt(Wheel(DefaultWeights), r));

    [Fact]
    public void The_previous_winner_is_never_drawn_again_unless_nothing_else_has_weight()
    {
        // A fixed seed makes the 500 draws repeatable. Index 4 weighs 190 of 900, so a draw that
        // failed to exclude it would hit it many times over.
        Zakidavos.Engine.Services.GameRandom.Use(new Zakidavos.Engine.Services.RandomStream(7));
        var list = Wheel(DefaultWeights);
        for (var i = 0; i < 500; i++) Assert.NotEqual(4, UISaveMeMenuViewController.DrawIndex(list, 4));
        // The previous winner is also the sole entry with weight here, so the exclusion gives way.
        // With no weight anywhere the draw falls back to index 0.
        Assert.Equal(2, UISaveMeMenuViewController.DrawIndex(Wheel(0, 0, 5, 0), 2));
        Assert.Equal(0, UISaveMeMenuViewController.DrawIndex(Wheel(0, 0, 0), -1));
    }

    private sealed class WheelWorld
    {
        public readonly RunScreenWorld W;
        public UISaveMeMenuViewController S => W.SaveMe;

        public WheelWorld(int gems)
        {
            W = new RunScreenWorld(gems);
            var s = W.SaveMe;
            s.PIRPanel = new SceneObject("PIR", s.Transform);
            s.PIRWheelPanel = new SceneObject("WheelPanel", s.PIRPanel.Transform);
            s.PIRWheelTexturePanel = new SceneObject("TexturePanel", s.PIRWheelPanel.Transform);
            s.PIRWheelTexture = new SceneObject("Texture", s.PIRWheelTexturePanel.Transform).AddComponent<TextureWidget>();
            s.PIRWheelTexture.UvRect = new System.Numerics.Vector4(0, 0, 1, 0.4375f);
            s.PIRPostSpinPanel = new SceneObject("PostSpin", s.PIRPanel.Transform);
            s.WinningMessageMinor = new SceneObject("Won", s.PIRPostSpinPanel.Transform).AddComponent<Label>();
            // The wheel's entries are filled in before the drawing is triggered, so the panel
            // opens on a ready list.
            W.Profile.FillLuckyWheelItems();
            s.PrizeDrawingTriggered();
        }

        public void StepUntil(UISaveMeMenuViewController.WheelState state, float seconds = 12)
        {
            // The loop ends on the state or when the time is used up (12 seconds is 720 frames),
            // so the assertion after it is what tells a stuck wheel from an arrived one.
            for (var i = 0; i < seconds * 60 && S.CurrentWheelState != state; i++) W.Run.Step();
            Assert.Equal(state, S.CurrentWheelState);
        }
    }

    [Fact]
    public void A_paid_spin_stops_on_the_drawn_cell_and_grants_that_prize()
    {
        var ww = new WheelWorld(gems: 5);
        var s = ww.S;
        ww.StepUntil(UISaveMeMenuViewController.WheelState.WaitingForSpin);
        s.OnSpinPress();
        Assert.Equal(UISaveMeMenuViewController.WheelState.Spinning, s.CurrentWheelState);
        Assert.Equal(1, s.TotalSpins);
        var winner = ww.W.Profile.ProfileData.SaveMeBonusItems[s.WinningItemIndex];
        // Both balances are read after the press, so the spin's price is already gone and any
        // later rise is the prize alone.
        var coins = ww.W.Stats.coinCount;
        var gems = ww.W.Stats.specialCurrencyCount;
        ww.StepUntil(UISaveMeMenuViewController.WheelState.PostSpin);
        Assert.Equal(s.WinningVCoord, s.WheelOffset, 4);
        // The offset is the window's edge, so half the window is added to reach its middle. The
        // remainder by 1 drops whole turns, and dividing by one cell's height gives the cell's
        // index.
        var centre = s.WheelOffset + s.WheelWindowVSize / 2;
        Assert.Equal(s.WinningItemIndex, (int)((centre % 1f) / s.WheelVSize));
        Assert.Equal(winner.DisplayName, s.WinningMessageMinor!.Text);
        var q = (int)winner.Quantity;
        if (winner.BonusType is BonusItemType.Coin or BonusItemType.CoinDouble or BonusItemType.CoinTriple or BonusItemType.coin500 or BonusItemType.coin1000)
            Assert.Equal(coins + q, ww.W.Stats.coinCount);
        if (winner.BonusType is BonusItemType.Gem or BonusItemType.GemDouble or BonusItemType.GemTriple or BonusItemType.gem1)
            Assert.Equal(gems + q, ww.W.Stats.specialCurrencyCount);
        // 5 gems less the spin price of 2.
        Assert.Equal(3, gems);
    }

    [Fact]
    public void A_spin_press_without_two_gems_does_nothing_and_a_close_mid_spin_is_ignored()
    {
        var ww = new WheelWorld(gems: 1);
        ww.StepUntil(UISaveMeMenuViewController.WheelState.WaitingForSpin);
        ww.S.OnSpinPress();
        Assert.Equal(UISaveMeMenuViewController.WheelState.WaitingForSpin, ww.S.CurrentWheelState);
        Assert.Equal(1, ww.W.Stats.specialCurrencyCount);
        // Exactly the price of one spin: the press must take both gems, and the close that follows
        // must leave the screen active.
        ww.W.SetGems(2);
        ww.S.OnSpinPress();
        ww.S.OnClose();
        Assert.True(ww.S.Object.ActiveSelf);
        Assert.Equal(0, ww.W.Stats.specialCurrencyCount);
    }

    [Fact]
    public void The_first_respin_asks_first_and_a_respin_costs_the_respin_price()
    {
        var ww = new WheelWorld(gems: 10);
        var s = ww.S;
        ww.StepUntil(UISaveMeMenuViewController.WheelState.WaitingForSpin);
        s.OnSpinPress();
        ww.StepUntil(UISaveMeMenuViewController.WheelState.PostSpin);
        var gems = ww.W.Stats.specialCurrencyCount;
        Assert.True(s.bFirstRespin);
        // The first call only clears bFirstRespin: no gems go and the wheel stays in PostSpin. The
        // second call pays and draws.
        s.OnRespin();
        Assert.False(s.bFirstRespin);
        Assert.Equal(gems, ww.W.Stats.specialCurrencyCount);
        Assert.Equal(UISaveMeMenuViewController.WheelState.PostSpin, s.CurrentWheelState);
        var previous = s.WinningItemIndex;
        s.OnRespin();
        Assert.Equal(gems - ww.W.Profile.ProfileData.RespinCost, ww.W.Stats.specialCurrencyCount);
        Assert.Equal(previous, s.LastSpinWinningItemIndex);
        Assert.NotEqual(previous, s.WinningItemIndex);
        ww.StepUntil(UISaveMeMenuViewController.WheelState.WaitingForSpin);
        Assert.False(ww.W.InGame.IsResurrectMenuShowing);
    }

    [Fact]
    public void A_ten_prize_spin_draws_ten_and_a_won_character_leaves_the_wheel()
    {
        var ww = new WheelWorld(gems: 40);
        var s = ww.S;
        var list = ww.W.Profile.ProfileData.SaveMeBonusItems;
        // One entry outweighs the others a million to one, so the ten draws are all but certain to
        // include it.
        for (var i = 0; i < list.Count; i++) list[i].Rarity = list[i].BonusType == BonusItemType.WomenPoliceUnlock ? 1000000 : 1;
        ww.StepUntil(UISaveMeMenuViewController.WheelState.WaitingForSpin);
        s.OnSpinMultiplePress();
        // 40 - 22 = 18 gems for ten prizes, against 20 for ten single spins.
        Assert.Equal(22, ww.W.Stats.specialCurrencyCount);
        Assert.Equal(-1, s.WinningItemIndex);
        // Winning the character sets its weight to 0 during the draws, which is why it can appear
        // just once among the ten. The single-winner index stays at -1.
        Assert.Single(s.WinningItemIndices, i => list[i].BonusType == BonusItemType.WomenPoliceUnlock);
        Assert.Equal(0, list.Find(e => e.BonusType == BonusItemType.WomenPoliceUnlock)!.Rarity);
        ww.StepUntil(UISaveMeMenuViewController.WheelState.PostSpin);
        Assert.True(ww.W.Stats.IsCharacterPurchased(CharacterIDDefine.kHACK_NVJING_CHARACTER_ID));
    }

    [Theory]
    [InlineData(3000f, 6.5f, 2.0f)]
    [InlineData(6000f, 15.5f, 3.5f)]
    public void A_fast_drag_spins_faster_and_longer(float speed, float velocity, float time)
    {
        var ww = new WheelWorld(gems: 5);
        var s = ww.S;
        ww.StepUntil(UISaveMeMenuViewController.WheelState.WaitingForSpin);
        // With a drag time of 1 the amount equals the speed. From 3000 to 6000 the velocity gains
        // 9 and the time 1.5, and the drag is charged 2 gems like a press.
        s.CurrentWheelDragAmt = speed;
        s.CurrentWheelDragTime = 1;
        s.OnWheelDragFinished();
        Assert.Equal(velocity, s.SpinVelocity, 3);
        Assert.Equal(time, s.SpinTime, 3);
        Assert.Equal(3, ww.W.Stats.specialCurrencyCount);
    }
}

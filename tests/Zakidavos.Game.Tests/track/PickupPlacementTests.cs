/*
 * Checks where bonus items, envelopes, phone cards and wild pets may appear on track pieces, and
 * what ending bonus time or crossing the VIP portal does to pieces and distance. The tests start
 * from World, which removes chance and spacing as reasons for an item to be missing, then build a
 * short chain with Root and AttachPiece. Attaching pieces places items by itself, while
 * RemoveBonusItems and AddBonusItems repeat a placement on one piece. Much of the setup lives in
 * static fields and shared instances, so tests that switch an activity on must switch it off
 * again.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Track;
using CP = Zakidavos.Game.Track.TrackPiece.CoinPlacement;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Track;

public class PickupPlacementTests : TrackTestBase
{
    /// <summary>
    /// Builds a model world with the run and runner disabled, so that only the test changes them.
    /// Coins are off, the item probability is 1 and the minimum distances are 0, which leaves the
    /// piece's own rules to decide whether an item appears. Shield starts as the weighted kind at
    /// 100, with exchange and voucher at 0, and a test changes these weights to steer the result.
    /// </summary>
    private static (TrackModelWorld w, BonusItemProtoData d) World()
    {
        var w = new TrackModelWorld(5);
        w.Run.Enabled = false;
        w.Runner.Enabled = false;
        var d = new SceneObject("Tuning").AddComponent<BonusItemProtoData>();
        BonusItemProtoData.SharedInstance = d;
        d.AllowCoins = false;
        d.AllowBonusItems = true;
        d.ProbabilityBonusItem = 1f;
        d.ProbabilityShield = 100;
        d.MinDistanceBetweenBonusItems = 0;
        d.MinDistanceAfterTurn = 0;
        d.MinDistanceAfterZipline = 0;
        d.ProbabilityExchange = d.ProbabilityBaiBaoBxoVoucher = 0;
        var pool = w.Track.World.Pool(BonusItem.PoolName);
        BonusItem.sPickupPool = null;
        // The template list is static, so entries from an earlier test must go before new ones are
        // added. One template is then added per number from 0 to PhoneCardD inclusive, which makes
        // a template's list index equal to its BonusItemType number.
        BonusItem.sTemplates.Clear();
        for (var k = 0; k <= (int)BonusItemType.PhoneCardD; k++)
        {
            var name = "item" + k;
            BonusItem.sTemplates.Add(pool.AddEntry(new Template(name, () =>
            {
                var o = new SceneObject(name);
                o.AddComponent<BonusItem>();
                return o;
            }), 2));
        }
        return (w, d);
    }

    [Theory]
    [InlineData(PT.kTPMineStraight)]
    [InlineData(PT.kTPWaterSlideStraight)]
    [InlineData(PT.kTPTurnLeft)]
    [InlineData(PT.kTPUpStairsMiddle)]
    [InlineData(PT.kTPSlideUnder)]
    public void No_pickup_lands_on_mines_water_slides_turns_stairs_or_slide_unders(PT type)
    {
        var (w, _) = World();
        var root = w.Root(PT.kTPStraightFlat);
        var p = root.AttachPiece(type, false, false, CP.Any)!;
        // The piece under test gets a plain successor, so a refusal cannot be put down to the
        // track ending there.
        p.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any);
        Assert.False(p.AddBonusItems(false));
    }

    [Fact]
    public void A_plain_piece_gets_one_item_in_its_middle_and_the_piece_after_a_slide_under_none()
    {
        var (w, d) = World();
        var root = w.Root(PT.kTPStraightFlat);
        var a = root.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        var slide = a.AttachPiece(PT.kTPSlideUnder, false, false, CP.Any)!;
        var after = slide.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        after.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any);
        // Nothing has called AddBonusItems here: the attach calls alone put the shield on this
        // piece.
        Assert.Single(a.BonusItems!);
        var item = a.BonusItems![0]!;
        Assert.Equal(BonusItemType.Shield, item.BonusType);
        // Integer division picks the middle point, so a path of 7 points gives index 3. The item's
        // height is that point's Y plus the tuned placement height, compared to three decimals.
        var mid = a.GeneratedPath![a.GeneratedPath.Count / 2];
        Assert.Equal(mid.Y + d.BonusItemPlacementHeight, item.Transform.Position.Y, 3);
        // This piece is a plain straight too; what differs is the slide-under directly before it.
        Assert.False(after.AddBonusItems(false));
    }

    [Fact]
    public void A_phone_card_fragment_shows_its_tip_and_keeps_every_other_pickup_off_the_track_while_it_lies_there()
    {
        var (w, d) = World();
        // With shield and cards A to C at 0, card D is the card kind left with a weight, so the
        // asserted type does not depend on a draw.
        d.ProbabilityShield = 0;
        d.ProbabilityPhoneCardA = d.ProbabilityPhoneCardB = d.ProbabilityPhoneCardC = 0;
        d.ProbabilityPhoneCardD = 5;
        PhoneCardManager.SharedInstance = new PhoneCardManager();
        PhoneCardManager.isShowEntityActivity = true;
        try
        {
            var root = w.Root(PT.kTPStraightFlat);
            var a = root.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
            var b = a.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
            var card = Assert.Single(root.BonusItems!)!;
            Assert.Equal(BonusItemType.PhoneCardD, card.BonusType);
            Assert.Equal("phoneCard", card.Object.Name);
            Assert.Equal(1, PhoneCardManager.SharedInstance.InGameTipsShown);

            // Shield gets its weight back before the next attach. Without this, the empty list on
            // the second piece could simply mean that no kind was left to choose, rather than that
            // the card blocks it.
            d.ProbabilityShield = 100;
            b.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any);
            Assert.Empty(a.BonusItems!);
        }
        finally
        {
            // The flag is static and would leak into later tests, so it is cleared even when an
            // assert throws.
            PhoneCardManager.isShowEntityActivity = false;
        }
    }

    [Fact]
    public void An_envelope_silences_the_ordinary_pickups_but_not_the_special_ones_after_it()
    {
        var (w, d) = World();
        w.Runner.canGetTheExchage = true;
        ExchangeManager.isOpenActivity = true;
        // This weight dwarfs the shield's 100, so exchange is all but certain to turn up among the
        // draws below.
        d.ProbabilityExchange = 1000000;
        try
        {
            var root = w.Root(PT.kTPStraightFlat);
            var a = root.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
            a.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any);
            var kinds = new HashSet<BonusItemType>();
            // Each round empties the piece and places again, collecting the kinds seen. Exchange
            // needs to turn up once in the forty rounds, while a single shield fails the test.
            for (var i = 0; i < 40; i++)
            {
                a.RemoveBonusItems();
                Assert.True(a.AddBonusItems(true));
                kinds.Add(a.BonusItems![0]!.BonusType);
            }
            Assert.DoesNotContain(BonusItemType.Shield, kinds);
            Assert.Contains(BonusItemType.exchange, kinds);
        }
        finally
        {
            ExchangeManager.isOpenActivity = false;
        }
    }

    /// <summary>
    /// The first row meets all three conditions, and each later row breaks just one: validity, idle
    /// state or distance. The appear distance is 50, so 100 travelled is enough and 10 is not.
    /// </summary>
    [Theory]
    [InlineData(true, PetCatch.PetState.None, 100f, true)]
    [InlineData(false, PetCatch.PetState.None, 100f, false)]
    [InlineData(true, PetCatch.PetState.Running, 100f, false)]
    [InlineData(true, PetCatch.PetState.None, 10f, false)]
    public void A_wild_pet_appears_once_the_catcher_is_valid_idle_and_its_distance_is_reached(bool valid, PetCatch.PetState state,
        float travelled, bool appears)
    {
        var (w, _) = World();
        var root = w.Root(PT.kTPStraightFlat);
        var a = root.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        a.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any);
        var catcher = new SceneObject("PetCatch").AddComponent<PetCatch>();
        catcher.m_isValid = valid;
        catcher.m_state = state;
        catcher.m_appearDistance = 50;
        w.Run.DistanceTraveled = travelled;
        Assert.Equal(appears, a.AddPetCatch());
        // Success moves the catcher to Prepare; a refusal must leave its state as it was.
        Assert.Equal(appears ? PetCatch.PetState.Prepare : state, catcher.m_state);
    }

    [Fact]
    public void The_end_of_bonus_time_hides_two_pieces_closes_with_a_bonus_straight_and_frees_what_hung_behind()
    {
        var (w, _) = World();
        var root = w.Root(PT.kTPStraightFlat);
        var p = root.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        var n = p.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        var old = n.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        var orphan = old.AttachPiece(PT.kTPStraightFlat, false, false, CP.Any)!;
        var pool = DynamicElement.trackmeshpool!;
        var before = pool.SpawnedCount;
        p.ChangeLastPieceInBonustime();
        Assert.True(p.forceInvisible && n.forceInvisible && n.bonustimeLastPiece);
        Assert.False(p.bonustimeLastPiece); // its coin routine, restarted by the new straight, ends at once and clears it
        Assert.Equal(PT.kTPStraightBonus, n.NextTrackPiece!.TrackType);
        Assert.False(pool.IsSpawned(old.Object));
        Assert.False(pool.IsSpawned(orphan.Object)); // nothing is left hanging outside the graph
        // Two pieces go back to the pool, the old successor and the one behind it, and one bonus
        // straight comes out, so the count changes by -2 + 1 = -1.
        Assert.Equal(before - 1, pool.SpawnedCount);
    }

    [Fact]
    public void Crossing_the_vip_portal_adds_its_distance_once()
    {
        var (w, _) = World();
        VIPManager.ShareInstance._vipPortalValue = 150;
        w.Run.isVipPortalEnabled = true;
        w.Run.DistanceTraveled = 10;
        var portal = w.Root(PT.kTPVIPEntrance);
        // The CurrentSegment setter does the work. The distance becomes 10 + 150 = 160 and the
        // enabled flag drops; a second addition on the next segment would give 310.
        portal.CurrentSegment = 1;
        portal.CurrentSegment = 2;
        Assert.Equal(160f, w.Run.DistanceTraveled);
        Assert.False(w.Run.isVipPortalEnabled);
        // The manager is a shared instance, so the 150 would otherwise carry over into later
        // tests.
        VIPManager.ShareInstance._vipPortalValue = 3000;
    }
}

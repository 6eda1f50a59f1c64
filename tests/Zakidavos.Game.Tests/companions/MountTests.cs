/*
 * Checks mounts from their level table and prices to saving, granting, trying out, stepping off
 * and upgrading. The tests that need a runner build a CompanionWorld, act through its RideManager
 * and then look at two objects: the template in the ride list, found with w.Ride, which holds what
 * is owned and called, and the ridden copy in w.Player.GameRide. A call on one often has to show
 * on the other, so many asserts compare the two. The table and price tests need no world.
 */
using System.Numerics;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Run;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Companions;

public class MountTests
{
    private const string Leopard = "Zakidavos2_Leopard_ride", Deer = "Zakidavos2_Deer_ride";

    [Theory]
    [InlineData(1, 1, 10, 1, 1)]
    [InlineData(2, 2, 20, 1, 1)]
    [InlineData(4, 4, 20, 2, 2)]
    [InlineData(5, 5, 30, 2, 2)]
    [InlineData(12, 12, 50, 5, 4)]
    [InlineData(20, 20, 80, 7, 7)]
    public void Level_bonuses_follow_the_table(int level, int coins, int boost, int magnet, int shield)
    {
        var b = new RideBonusManager();
        // One expected number serves both the coin and the score multiplier. The casts cut off
        // fractions, so the table is compared in whole numbers: level 12 gives 12, 12, 50, 5 and
        // 4.
        Assert.Equal((coins, coins, boost, magnet, shield),
            ((int)b.GetSize(BonusType.CoinMultiplier, level), (int)b.GetSize(BonusType.ScoreMultiplier, level), (int)b.GetSize(BonusType.BoostDistance, level),
                (int)b.GetSize(BonusType.MagnetTime, level), (int)b.GetSize(BonusType.ShieldTime, level)));
    }

    [Fact]
    public void Upgrades_cost_coins_up_to_level_ten_then_gems_and_the_whole_way_costs_90000_coins_and_100_gems()
    {
        Assert.Equal((CostType.Coin, 2000), (RideManager.CurrencyToUpgradeToLevel(2), RideManager.PriceToUpgradeToLevel(2)));
        Assert.Equal((CostType.Special, 1), (RideManager.CurrencyToUpgradeToLevel(11), RideManager.PriceToUpgradeToLevel(11)));
        int coins = 0, gems = 0;
        // Starts at 2 because a mount begins at level 1, which leaves nineteen paid steps. The
        // currency is asked for each level, so a moved coin-to-gem boundary shows up in both sums.
        for (var l = 2; l <= 20; l++)
            if (RideManager.CurrencyToUpgradeToLevel(l) == CostType.Coin) coins += RideManager.PriceToUpgradeToLevel(l);
            else gems += RideManager.PriceToUpgradeToLevel(l);
        Assert.Equal((90000, 100), (coins, gems));
        Assert.Equal("Zakidavos2_Nian_MaxLevel", RideManager.GetRideLevelMaxID("Zakidavos2_Nian_ride"));
        // The lookup goes one way, from a mount's ride ID to its max-level ID; a max-level ID
        // passed in gives null.
        Assert.Null(RideManager.GetRideLevelMaxID("Zakidavos2_Nian_MaxLevel"));
        // A cast to an enum is not checked by the language, so 7 reaches GetSize, which has to
        // throw for a kind it does not know instead of returning a size.
        Assert.Throws<InvalidOperationException>(() => new RideBonusManager().GetSize((BonusType)7, 1));
    }

    [Fact]
    public void Saved_mounts_come_back_owned_called_and_levelled_in_the_same_keys()
    {
        using var w = new CompanionWorld();
        // The second entry names a mount that is not in the ride list. Reading has to pass over it
        // without failing, and it is missing from the text written back below.
        var saved = JsonCodec.ParseObject("{\"RideBuyList\":{\"Ride_Zakidavos2_Deer_ride\":{\"rideID\":\"Zakidavos2_Deer_ride\",\"alreadyBuyed\":true,\"alreadyCalled\":true,\"level\":7},"
            + "\"Ride_Nothing\":{\"rideID\":\"Zakidavos2_Unknown_ride\",\"alreadyBuyed\":true}},\"OldRideCount\":1}");
        w.Rides.ReadDataFromDict(saved);
        Assert.True(w.Ride(Deer).alreadyBuyed);
        Assert.Equal(7, w.Ride(Deer).level);
        Assert.Equal(Quilix.ProductsEnum.Zakidavos2_Deer_ride, w.Player.GameRide!.productsID);
        Assert.Equal(7, w.Player.GameRide.level);
        Assert.Equal(2, RideCardPanel.sharedInstance!.NewCount);
        var written = new OrderedDict();
        w.Rides.AddDataToJson(written);
        // Compared as exact text, so key names, key order and the unchanged OldRideCount are all
        // part of the save format that this holds fixed.
        Assert.Equal("{\"RideBuyList\":{\"Ride_Zakidavos2_Deer_ride\":{\"rideID\":\"Zakidavos2_Deer_ride\",\"alreadyBuyed\":true,\"alreadyCalled\":true,\"level\":7}},\"OldRideCount\":1}",
            JsonCodec.Write(written));
    }

    [Fact]
    public void A_granted_mount_replaces_the_called_one_and_stopping_gives_the_runner_its_own_jump()
    {
        using var w = new CompanionWorld();
        w.Rides.BuyRideSuccess(Leopard);
        Assert.True(w.Player.GameRide!.IsRiding);
        // On the mount the jump range is 10 to 12. Once StopRide runs, it falls back to the
        // runner's own 9 to 11, checked below.
        Assert.Equal((10f, 12f), (w.Player.MinJumpVelocity, w.Player.MaxJumpVelocity));
        w.Rides.BuyRideSuccess(Deer);
        Assert.False(w.Ride(Leopard).alreadyCalled);
        Assert.Equal(Quilix.ProductsEnum.Zakidavos2_Deer_ride, w.Player.GameRide!.productsID);
        w.Player.GameRide.StopRide(false);
        Assert.Equal((9f, 11f), (w.Player.MinJumpVelocity, w.Player.MaxJumpVelocity));
        w.Player.GameRide.StopRide(true);
        // Assert.Throws accepts this exact type alone, so a GameRide that had become null would
        // fail the test with a NullReferenceException. The mount is still referenced after
        // StopRide(true), and a further stop is refused.
        Assert.Throws<InvalidOperationException>(() => w.Player.GameRide.StopRide(false));
    }

    [Fact]
    public void The_relay_brings_the_mount_back_under_the_new_rider()
    {
        using var w = new CompanionWorld();
        w.Rides.BuyRideSuccess(Leopard);
        var ride = w.Player.GameRide!;
        // StopRide(false) takes the runner off but keeps the mount object, which is why the relay
        // can put the same one back.
        ride.StopRide(false);
        // A water-fall death sent it off with a tween.
        ride.Transform.LocalPosition = new Vector3(-6f, -1f, 0f);
        var tween = ride.Object.AddComponent<Zakidavos.Engine.Tweens.TweenPosition>();
        // Left enabled, the tween would go on moving the mount away from its rider. The relay has
        // to switch it off and reset the local position within the call itself, as no frame is
        // stepped before the asserts.
        tween.Enabled = true;

        w.Player.doRelay();

        Assert.True(ride.IsRiding);
        Assert.False(tween.Enabled);
        Assert.Equal(Vector3.Zero, ride.Transform.LocalPosition);
    }

    [Fact]
    public void A_tried_mount_rides_for_the_run_and_the_own_mount_comes_back_after()
    {
        using var w = new CompanionWorld();
        w.Rides.BuyRideSuccess(Leopard);
        w.Rides.TryPlayRides(Deer);
        Assert.Equal(Quilix.ProductsEnum.Zakidavos2_Deer_ride, w.Player.GameRide!.productsID);
        // Trying out moved the called mark from the Leopard to the Deer. Restoring has to undo
        // both the ridden copy and the marks on the templates, or the next save would record the
        // wrong mount as called.
        w.Rides.RestoreFromTryPlay();
        Assert.Equal(Quilix.ProductsEnum.Zakidavos2_Leopard_ride, w.Player.GameRide!.productsID);
        Assert.False(w.Ride(Deer).alreadyCalled);
        Assert.True(w.Ride(Leopard).alreadyCalled);
    }

    [Fact]
    public void The_rider_steps_off_before_a_mine_entrance_stays_off_in_the_mine_and_gets_back_on_after()
    {
        using var w = new CompanionWorld();
        w.Rides.BuyRideSuccess(Leopard);
        var ride = w.Player.GameRide!;
        var start = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 20);
        var beforeMine = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 20), Vector3.UnitZ, 20);
        var entrance = RunTestWorld.Piece(PT.kTPMineEntrance, new Vector3(0, 0, 40), Vector3.UnitZ, 20);
        var exit = RunTestWorld.Piece(PT.kTPMineExit, new Vector3(0, 0, 60), Vector3.UnitZ, 20);
        var after = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 80), Vector3.UnitZ, 20);
        // The links let the rider look ahead: on beforeMine the next piece is the entrance, and
        // that is where the mount must already be left.
        RunTestWorld.Link(start, beforeMine, entrance, exit, after);
        var seen = new List<(PT, bool)>();
        foreach (var piece in new[] { start, beforeMine, entrance, exit, after })
        {
            // The piece is set by hand and one step is run, so each recorded pair shows the riding
            // state right after arriving on that piece.
            w.Player.OnTrackPiece = piece;
            w.Run.Step();
            seen.Add((piece.TrackType, ride.IsRiding));
        }
        Assert.Equal(new[] { (PT.kTPStraight, true), (PT.kTPStraight, false), (PT.kTPMineEntrance, false), (PT.kTPMineExit, false), (PT.kTPStraight, true) }, seen);
        // Getting back on must also show the model again and put it at the rider's origin, since
        // IsRiding alone would not reveal a hidden or displaced mount.
        Assert.True(ride.visual!.Visible);
        Assert.Equal(Vector3.Zero, ride.Transform.LocalPosition);
    }

    [Fact]
    public void Upgrading_the_called_mount_raises_its_ridden_copy_and_the_bonuses_count_off_the_mount_too()
    {
        using var w = new CompanionWorld();
        w.Rides.BuyRideSuccess(Leopard);
        var template = w.Ride(Leopard);
        // Called on the template, yet the ridden copy has to reach level 20 as well. The second
        // call returns false because nothing is left to raise.
        Assert.True(template.UpgradeToMax());
        Assert.Equal(20, w.Player.GameRide!.level);
        Assert.False(template.UpgradeToMax());
        w.Player.GameRide.StopRide(false);
        // 80 is the boost distance for level 20 in the table above, and it still counts after the
        // runner has stepped off.
        Assert.Equal(80f, w.Player.BonusManager.GetBoostDistanceBonus());
        // The manager's call by product ID throws for a mount already at its top level, where the
        // template's own call merely returned false.
        Assert.Throws<InvalidOperationException>(() => w.Rides.UpgradeToMax("Zakidavos2_Leopard_MaxLevel"));
        Assert.Throws<InvalidOperationException>(() => w.Rides.UpgradeToMax("Zakidavos2_Horse_MaxLevel"));
    }

    [Theory]
    [InlineData("Zakidavos2_Leopard_ride", 12, false)]
    [InlineData("Zakidavos2_Leopard_ride", 3, true)]
    [InlineData("Zakidavos2_Deer_ride", 12, true)]
    public void With_the_leopard_a_stone_rolled_on_a_character_is_not_spent_at_the_end_of_the_run(string mount, int rolled, bool spent)
    {
        using var w = new CompanionWorld();
        w.Rides.BuyRideSuccess(mount);
        var stone = new Zakidavos.Engine.SceneObject("stone").AddComponent<RandomBuffStoneGameProp>();
        stone.bOnlyOne = true;
        stone.nCount = 1;
        stone.randomBuffID = rolled;
        // MinusCount reports whether a stone was used up. Both conditions are needed to keep it:
        // the Leopard with a roll of 12 leaves the count at 1, while the Leopard with 3 or the
        // Deer with 12 brings it to 0.
        Assert.Equal(spent, stone.MinusCount());
        Assert.Equal(spent ? 0 : 1, stone.nCount);
    }
}

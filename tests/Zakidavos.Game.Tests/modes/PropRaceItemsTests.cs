using Zakidavos.Engine;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>Race items in a running race: boxes come onto the track, runners eat and use them, effects land.</summary>
public class PropRaceItemsTests : RunTestBase
{
    internal static World StartRace()
    {
        var world = PropRaceRunTests.BuildGame();
        var race = PropMode.SharedInstance!;
        PropMode.totalDistance = 3000;
        race.mPlayModeNetworkInfo!.isVisitServer = true;
        GameProfile.SharedInstance!.Player.coinCount = 1000;
        UIManager.SharedInstance!.idolMenuVC!.OnPropModeEnterClick();
        race.OnPropModePlay();
        Assert.True(race.isPropModeStart);
        return world;
    }

    private static void Place(AIGamePlayer rival, float gap)
    {
        var dc = rival.distanceController!;
        dc.currentDistance = dc.targetDistance = gap;
        dc.speedMulti = dc.speedDuration = 0;
    }

    [Fact]
    public void Boxes_come_onto_the_track_and_the_items_drawn_from_them_strike_shield_and_speed_up()
    {
        var world = StartRace();
        var race = PropMode.SharedInstance!;
        var spawner = race.mPropBonusManager!;
        var holder = spawner.playerPropBonusCtrler!;
        var rivals = race.playerManager!.aiPlayers.Select(a => a!).ToList();

        // every 15 s the spawner asks the track for boxes in place of coins; the track lays them
        var boxes = new List<BonusItem>();
        for (var i = 0; i < 60 * 40 && boxes.Count == 0; i++)
        {
            world.StepFrame();
            boxes = world.FindObjectsOfType<BonusItem>().Where(b => b.BonusType == BonusItemType.PROP_RamdonBox && b.Object.ActiveInHierarchy).ToList();
        }
        Assert.True(boxes.Count > 0, $"{spawner.timeSum} {TrackPiece.CoinPrefabWantToChange} dead {GamePlayer.SharedInstance!.IsDead} first {UIManager.SharedInstance!.inGameVC!.trueFirstUpdate} {GameController.SharedInstance!.DistanceTraveled} paused {GameController.SharedInstance.IsPaused}");
        Assert.StartsWith(AIGamePlayer.RandomBoxName, boxes[0].Object.Name);

        // the player and a rival each eat a box: each holds one real kind, a copy, never the box or a template
        var box = Assert.IsType<RandomBoxPropBonusItem>(Assert.Single(spawner.mPropBonusItemList));
        var kinds = box.ramdonList.Select(e => e.item!).ToList();
        PropBonusItem Template(BonusItemType type) => kinds.First(k => k.BonusType == type);
        holder.Eat((int)BonusItemType.PROP_RamdonBox);
        var rival = rivals[0];
        rival.mPropBonusController!.Eat(boxes[0].Object);
        foreach (var h in new PropBonusController[] { holder, rival.mPropBonusController })
        {
            var eaten = Assert.Single(h.eatPropBonusItem);
            Assert.Contains(eaten.BonusType, kinds.Select(k => k.BonusType));
            Assert.DoesNotContain(eaten, kinds);
        }
        // a newer pickup replaces the held one, which the spawner frees and destroys
        var first = holder.eatPropBonusItem[0];
        holder.AddEat(Template(BonusItemType.PROP_Shield));
        Assert.Equal(BonusItemType.PROP_Shield, holder.eatPropBonusItem[0].BonusType);
        for (var i = 0; i < 3; i++) world.StepFrame();
        Assert.True(first.Object.IsDestroyed);
        holder.Clear();
        rival.mPropBonusController.Clear();
        // the rivals' obstacles and the first-use tips would hold the run until tapped
        foreach (var r in rivals)
            if (r.GetComponent<AIThrowObstacleController>() is { } thrower) thrower.Enabled = false;
        PropMode.hasTutorialTip2 = PropMode.hasTutorialTip3 = false;

        PropBonusItem Use(PropBonusController h, BonusItemType type)
        {
            var copy = h.AddEat(Template(type));
            h.Use();
            Assert.Contains(copy, h.usePropBonusItem);
            return copy;
        }

        // a thunder by the player strikes the leading rival, slowing it
        Place(rivals[0], 12);
        Place(rivals[1], 4);
        Use(holder, BonusItemType.PROP_ThunderProp);
        Assert.True(rivals[0].distanceController!.speedMulti < 0);
        Assert.Equal(0, rivals[1].distanceController!.speedMulti);

        // a shielded leader takes no slowdown, and its shield is used up once the strike lands
        Place(rivals[1], 20);
        var shieldID = rivals[1].aiPlayerID;
        var shield = Use(rivals[1].mPropBonusController!, BonusItemType.PROP_Shield);
        Assert.True(PropModePlayerBuffExplorer.GetBuffByPlayerID(shieldID)!.hasShield);
        Use(holder, BonusItemType.PROP_ThunderProp);
        Assert.Equal(0, rivals[1].distanceController!.speedMulti);
        for (var i = 0; i < 60; i++) world.StepFrame();
        Assert.False(PropModePlayerBuffExplorer.GetBuffByPlayerID(shieldID)!.hasShield);
        Assert.DoesNotContain(shield, rivals[1].mPropBonusController!.usePropBonusItem);

        // a lightning speeds the player up: every rival falls back and slows, the player sprints
        // (clearing a holder ends every freed item of the race, the thunders too)
        holder.Clear();
        foreach (var r in rivals) Place(r, 5);
        Use(holder, BonusItemType.PROP_Lightning);
        Assert.All(rivals, r => Assert.Equal(-15f, r.distanceController!.targetDistance));
        Assert.All(rivals, r => Assert.True(r.distanceController!.speedMulti < 0));
        Assert.True(GamePlayer.SharedInstance!.KestrelDistanceLeft > 1000);
        Assert.True(PropModePlayerBuffExplorer.GetBuffByPlayerID(0)!.hasLightning);
        // when the race clears the holder, the sprint ends with the lightning
        holder.Clear();
        Assert.False(PropModePlayerBuffExplorer.GetBuffByPlayerID(0)!.hasLightning);
        Assert.True(GamePlayer.SharedInstance.KestrelDistanceLeft <= 0);

        // the player's peel stays on the track after its holder is cleared; a rival on it slides and it goes
        Use(holder, BonusItemType.PROP_Banana);
        holder.Clear();
        foreach (var r in rivals) Place(r, 5);
        var peel = Assert.Single(world.FindObjectsOfType<DropObject>(), d => d.Object.ActiveInHierarchy);
        peel.OnMyTriggerEnter(rivals[0].Object.GetComponent<Zakidavos.Engine.Physics.Collider>()!);
        Assert.Equal(3f, rivals[0].distanceController!.targetDistance);
        Assert.True(rivals[0].distanceController!.speedMulti < 0);
        world.StepFrame();
        Assert.True(peel.Object.IsDestroyed);
    }
}

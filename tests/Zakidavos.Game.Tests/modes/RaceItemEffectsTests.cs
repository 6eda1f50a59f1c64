using System.Reflection;
using Zakidavos.Engine;
using Zakidavos.Engine.Physics;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>
/// What each race item does to the runners of a running race: the thrown stone and rock, the snail, the ban, the
/// fog, the shoes, the spirit and the boost. The rivals are kept quiet (no thinking, no drops, no traits) so that
/// only the item under test moves their distances.
/// </summary>
public class RaceItemEffectsTests : RunTestBase
{
    private readonly World _world;
    private readonly PropBonusManager _spawner;
    private readonly PlayerPropBonusController _holder;
    private readonly List<AIGamePlayer> _rivals;
    private readonly RandomBoxPropBonusItem _box;

    public RaceItemEffectsTests()
    {
        _world = PropRaceItemsTests.StartRace();
        // the race's opening tip would hold the run until tapped
        PropMode.hasTutorialTip0 = true;
        var race = PropMode.SharedInstance!;
        _spawner = race.mPropBonusManager!;
        _holder = _spawner.playerPropBonusCtrler!;
        _rivals = race.playerManager!.aiPlayers.Select(a => a!).ToList();
        _box = Assert.IsType<RandomBoxPropBonusItem>(Assert.Single(_spawner.mPropBonusItemList));
        // the rivals join once the run is under way and take the player's piece on their first active frame
        for (var i = 0; i < 60 * 20 && !_rivals.All(r => r.isActive && r.OnTrackPiece != null && r.distanceController!.currentTransform != null); i++)
            _world.StepFrame();
        Assert.All(_rivals, r => Assert.NotNull(r.OnTrackPiece));
        foreach (var r in _rivals)
        {
            if (r.thinkingUse != null) r.thinkingUse.Enabled = false;
            if (r.GetComponent<AIThrowObstacleController>() is { } thrower) thrower.Enabled = false;
            r.mPropBonusController!.characterID = 0;
            r.mPropBonusController.Clear();
        }
        _holder.Clear();
        PropMode.hasTutorialTip2 = PropMode.hasTutorialTip3 = false;
    }

    private AIDistanceController DC(int id) => RankingExplorer.GetCurrentDistanceController(id)!;

    private static PropModePlayerBuff Buff(int id) => PropModePlayerBuffExplorer.GetBuffByPlayerID(id)!;

    private PropBonusController Holder(int id) => id == 0 ? _holder : _rivals.First(r => r.aiPlayerID == id).mPropBonusController!;

    private T Template<T>() where T : PropBonusItem => _box.ramdonList.Select(e => e.item).OfType<T>().First();

    /// <summary>Puts each rival at its gap (ahead positive), with no speed change running.</summary>
    private void Place(params float[] gaps)
    {
        for (var i = 0; i < gaps.Length; i++)
        {
            var dc = _rivals[i].distanceController!;
            dc.currentDistance = dc.targetDistance = gaps[i];
            dc.speedMulti = dc.speedDuration = dc.positiveDistance = dc.negativeDistance = 0;
        }
    }

    private T Use<T>(int user) where T : PropBonusItem
    {
        var holder = Holder(user);
        var copy = (T)holder.AddEat(Template<T>());
        holder.Use();
        Assert.Contains(copy, _spawner.freedomItems);
        return copy;
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++) _world.StepFrame();
    }

    private void StepUntil(Func<bool> done, int limit)
    {
        for (var i = 0; i < limit && !done(); i++) _world.StepFrame();
        Assert.True(done(), "within " + limit + " frames");
    }

    private static void Touch(Component trigger, Collider other) =>
        trigger.GetType().GetMethod("OnTriggerEnter", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(trigger, [other]);

    private static Collider PlayerCollider()
    {
        var c = GamePlayer.SharedInstance!.Object.GetComponent<Collider>()!;
        Assert.Equal("Player", c.Name);
        return c;
    }

    // ----- stone -----

    public static TheoryData<int, bool> StoneThrows => new()
    {
        // thrower, target shielded: the player throws at the rival ahead; rival 2 throws at the player ahead of it
        { 0, false }, { 0, true }, { 2, false }, { 2, true },
    };

    [Theory]
    [MemberData(nameof(StoneThrows))]
    public void A_stone_flies_forward_rides_over_the_runner_ahead_and_then_hits_it_unless_a_shield_takes_it(int thrower, bool shielded)
    {
        // the player throws at rival 1 (12 m ahead); rival 2 (3 m behind) throws at the player
        Place(12, -3);
        var targetID = thrower == 0 ? _rivals[0].aiPlayerID : 0;
        Buff(targetID).hasShield = shielded;
        var userDC = DC(thrower);
        var forward = userDC.currentDirection.LengthSquared() > 0 ? Vector3.Normalize(userDC.currentDirection) : Vector3.UnitZ;
        var before = _rivals.Select(r => r.distanceController!.targetDistance).ToArray();
        var stone = Use<StonePropBonusItem>(thrower);
        Assert.Same(DC(targetID), stone.frontDC);
        Assert.NotNull(stone._stoneObj);
        Assert.Same(userDC.currentTransform, stone._stoneObj!.Transform.Parent);
        Assert.True(Vector3.Dot(stone._newStoneObj!.Transform.Forward, forward) > 0.9f, "the stone leaves toward the front");

        // the flight ends on arrival or when the ready time runs out; then the stone rides over the target
        StepUntil(() => stone.activeReadyTime < -100, 120);
        Assert.Null(stone._newStoneObj);
        Assert.Null(stone._stoneObj);
        Step(1);
        var riding = Assert.IsType<SceneObject>(stone._stone2Obj);
        Assert.Equal(DC(targetID).currentPosition + stone.offset2, riding.Transform.Position, new Vector3Near(1f));
        Assert.Equal(before, _rivals.Select(r => r.distanceController!.targetDistance).ToArray());

        // the hit comes when offsetTime of the effect time is left
        StepUntil(() => stone.activeEffectCD < stone.effectCD - 1.2f, 120);
        Assert.Null(stone._boomObj);
        StepUntil(() => stone._boomObj != null, 20);
        Assert.False(Buff(targetID).hasShield);
        var after = _rivals.Select(r => r.distanceController!.targetDistance).ToArray();
        if (shielded) Assert.Equal(before, after);
        else if (thrower == 0)
        {
            Assert.Equal(before[0] + stone.distanceEffect, after[0]);
            Assert.Equal(before[1], after[1]);
            Assert.NotNull(stone._effectObj);
        }
        else
        {
            // the player's set-back is every rival's gain
            Assert.All(after, (d, i) => Assert.Equal(before[i] - stone.distanceEffect, d));
            Assert.All(_rivals, r => Assert.True(r.distanceController!.speedMulti > 0));
        }

        Step(240);
        Assert.True(stone.Object.IsDestroyed);
        Assert.All(new[] { stone._stone2Obj, stone._boomObj, stone._effectObj }, o => Assert.True(o == null || o.IsDestroyed));
    }

    [Fact]
    public void A_rivals_controller_faces_the_way_the_rival_runs_now_so_its_throws_and_drops_go_ahead()
    {
        // the facing kept from the rival's activation is not what the controller hands on
        foreach (var r in _rivals) r.currentDirection = -r.Transform.Forward;
        Step(2);
        foreach (var r in _rivals)
            Assert.True(Vector3.Distance(r.distanceController!.currentDirection, r.Transform.Forward) < 0.05f,
                $"{r.distanceController.currentDirection} against {r.Transform.Forward}");
    }

    [Fact]
    public void The_leaders_stone_has_no_target_and_never_hits()
    {
        Place(-4, -8);
        var before = _rivals.Select(r => r.distanceController!.targetDistance).ToArray();
        var stone = Use<StonePropBonusItem>(0);
        Assert.Null(stone.frontDC);
        Step(240);
        Assert.Equal(before, _rivals.Select(r => r.distanceController!.targetDistance).ToArray());
        Assert.Null(stone._boomObj);
    }

    // ----- rock -----

    [Theory]
    [InlineData(-0.8f, new[] { "LeftUp", "Left", "LeftDown" })]
    [InlineData(0.1f, new[] { "Up", "Center", "Down" })]
    [InlineData(0.9f, new[] { "RightUp", "Right", "RightDown" })]
    public void A_rock_goes_to_the_next_wall_and_opens_the_lane_its_user_was_in(float lane, string[] opened)
    {
        var player = GamePlayer.SharedInstance!;
        // a wall well ahead, past where the player runs during the test
        var piece = player.OnTrackPiece!;
        for (var ahead = 0f; ahead < 60 && piece.NextTrackPiece != null; piece = piece.NextTrackPiece) ahead += piece.GeneratedPathLength;
        var wall = new SceneObject("wall_trap", piece.Transform).AddComponent<PropModeWallTrap>();
        wall.WallLocalPostion = new Vector3(0, 1.35f, 5);
        piece.wallTrap = wall;
        DC(0).currentOffsetX = lane;
        var rock = Use<RockPropBonusItem>(0);
        // reach past the pieces in between, so that the wall comes first
        rock.maxDistance = 1000;
        // the lane is the one at use, whatever the player does later
        player.PlayerXOffset = -lane;

        Step(45);
        var shown = Assert.IsType<SceneObject>(rock._stone2Obj);
        Assert.Equal(wall.GetWallTrapPosition() + rock.offset2, shown.Transform.Position, new Vector3Near(0.01f));
        Step(200);
        Assert.Equal(opened, wall.passAreaList);
        piece.wallTrap = null;
    }

    [Fact]
    public void Without_a_wall_the_rock_stands_at_the_start_of_the_first_piece_past_ten_metres_and_opens_nothing()
    {
        var rock = Use<RockPropBonusItem>(0);
        rock.maxDistance = 10;
        var sum = 0f;
        var piece = GamePlayer.SharedInstance!.OnTrackPiece;
        while (piece != null && !(rock.maxDistance < (sum += piece.GeneratedPathLength))) piece = piece.NextTrackPiece;
        Assert.Equal(piece!.GeneratedPath![0], rock.FindWallTrapPosition(rock.maxDistance));
        Assert.Null(rock.FindWallTrap(rock.maxDistance));
    }

    // ----- snail -----

    public static TheoryData<int, bool> SnailUses => new() { { 0, false }, { 1, false }, { 1, true } };

    [Theory]
    [MemberData(nameof(SnailUses))]
    public void A_snail_moves_its_user_ahead_and_marks_and_slows_everyone_else_but_a_shield(int user, bool playerShielded)
    {
        Place(5, 5);
        Buff(0).hasShield = playerShielded;
        var player = GamePlayer.SharedInstance!;
        var speed = player.PlayerVelocity.Length();
        var snail = Use<SnailPropBonusItem>(user);
        var other = _rivals[1].distanceController!;

        if (user == 0)
        {
            Assert.All(_rivals, r => Assert.Equal(5 - snail.distanceEffect, r.distanceController!.targetDistance));
            Assert.All(_rivals, r => Assert.True(r.distanceController!.speedMulti < 0));
            Assert.Equal(2, snail._effectObjs.Count);
        }
        else if (!playerShielded)
        {
            Assert.Equal(5 + snail.distanceEffect, DC(user).targetDistance);
            Assert.True(DC(user).speedMulti > 0);
            Assert.Equal(5, other.targetDistance);
            Assert.True(player.PlayerVelocity.Length() < speed, "the player drops to its minimum speed");
            // marks on the player and on the other rival
            Assert.Equal(2, snail._effectObjs.Count);
            Assert.Contains(snail._effectObjs, o => o.Transform.Parent == player.Transform);
        }
        else
        {
            Assert.True(other.speedMulti < 0);
            Assert.Equal(0, DC(user).speedMulti);
            Assert.False(Buff(0).hasShield);
            Assert.False(snail.canSlow);
            Assert.Equal(speed, player.PlayerVelocity.Length(), 3);
            Assert.Single(snail._effectObjs);
        }
        var marks = snail._effectObjs.ToList();
        snail.EndEffect();
        Assert.All(marks, m => Assert.True(m.IsDestroyed));
        Assert.Empty(snail._effectObjs);
    }

    // ----- ban -----

    [Fact]
    public void A_ban_stops_every_other_runner_without_a_shield_from_eating_and_a_shorter_ban_loses_its_mark_first()
    {
        var (shorter, shielded) = (_rivals[0], _rivals[1]);
        Buff(shielded.aiPlayerID).hasShield = true;
        Buff(shorter.aiPlayerID).banMaxTimeAddition = -2f;
        var ban = Use<BanPropBonusItem>(0);

        var banned = Buff(shorter.aiPlayerID);
        Assert.True(banned.BanPropUse);
        Assert.Equal(ban.effectCD, banned.banMaxTime);
        Assert.False(Buff(shielded.aiPlayerID).BanPropUse);
        Assert.False(Buff(shielded.aiPlayerID).hasShield);
        Assert.False(Buff(0).BanPropUse);
        var mark = Assert.Single(ban._effectObjs).Value;
        Assert.Same(shorter.Transform, mark.Transform.Parent);

        // a banned holder ignores pickups; the other eats
        shorter.mPropBonusController!.Eat((int)BonusItemType.PROP_RamdonBox);
        shielded.mPropBonusController!.Eat((int)BonusItemType.PROP_RamdonBox);
        Assert.Empty(shorter.mPropBonusController.eatPropBonusItem);
        Assert.Single(shielded.mPropBonusController.eatPropBonusItem);

        // the ban counts down in the holder's and the spawner's steps, so a 4 s ban with a -2 s addition ends
        // well before the item: its mark goes once the item's own time plus the addition is spent (the item
        // ages twice a frame while it stands in its user's use list as well)
        Step(75);
        Assert.True(mark.IsDestroyed);
        Assert.False(ban.Object.IsDestroyed);
        Step(240);
        Assert.False(banned.BanPropUse);
        Assert.True(ban.Object.IsDestroyed);
    }

    // ----- fog -----

    [Fact]
    public void A_rivals_fog_clings_to_the_players_camera_once_and_a_players_own_fog_never_acts()
    {
        var camera = GameCamera.SharedInstance!;
        Buff(0).hasShield = true;
        var fog = Use<FogPropBonusItem>(_rivals[0].aiPlayerID);
        var cloud = fog._dropObj!.GetComponent<FogPrefab>()!;
        Assert.Equal(_rivals[0].aiPlayerID, cloud.usedPlayerID);
        Assert.Equal(DC(_rivals[0].aiPlayerID).currentPosition, cloud.Transform.Position, new Vector3Near(0.01f));

        // rivals run through; the player carries it on the camera, its shield used up
        var veil = cloud.Transform.Find(FogPrefab.SheetName)!.Object;
        Touch(cloud, _rivals[1].GetComponent<Collider>()!);
        Assert.Null(cloud.Transform.Parent);
        Assert.False(veil.ActiveSelf);
        Touch(cloud, PlayerCollider());
        Assert.Same(camera.Transform, cloud.Transform.Parent);
        Assert.Equal(new Vector3(0, 0, 1), cloud.Transform.LocalPosition);
        Assert.True(veil.ActiveSelf);
        Assert.False(Buff(0).hasShield);

        // a second cloud met while the first still covers the view stays where it was dropped
        var second = Use<FogPropBonusItem>(_rivals[1].aiPlayerID)._dropObj!.GetComponent<FogPrefab>()!;
        Touch(second, PlayerCollider());
        Assert.NotSame(camera.Transform, second.Transform.Parent);
        var own = Use<FogPropBonusItem>(0)._dropObj!.GetComponent<FogPrefab>()!;
        Touch(own, PlayerCollider());
        Assert.NotSame(camera.Transform, own.Transform.Parent);

        // the cloud goes with the item's end, wherever it is
        Step(60 * 12);
        Assert.True(cloud.Object.IsDestroyed);
    }

    // ----- shoes -----

    [Fact]
    public void Shoes_hold_the_player_at_top_speed_in_glowing_shoes_and_show_their_tip_only_while_the_tip_is_due()
    {
        var player = GamePlayer.SharedInstance!;
        var display = UIManager.SharedInstance!.inGameVC!;
        PropMode.hasTutorialTip3 = true;
        display.propModeTipString = "";
        var shoes = Use<ShoesPropBonusItem>(0);
        Assert.False(PropMode.hasTutorialTip3);
        Assert.Contains(((int)shoes.distanceEffect).ToString(System.Globalization.CultureInfo.InvariantCulture), display.propModeTipString);
        Assert.Equal("Bone L Foot", shoes._showLeft!.Transform.Parent!.Object.Name);
        Assert.Equal("Bone R Foot", shoes._showRight!.Transform.Parent!.Object.Name);

        display.propModeTipString = "";
        Step(1);
        display.DisappearPropModeTipLabel();
        Step(30);
        Assert.Equal(GameProfile.SharedInstance!.GetMaxSpeed(), player.PlayerVelocity.Length(), 2);
        // the speed lines point back from the runner, toward the camera
        Assert.True(Vector3.Dot(shoes._shoeFocusLine!.Transform.Forward, player.Transform.Forward) < 0);

        var second = Use<ShoesPropBonusItem>(0);
        Assert.Equal("", display.propModeTipString);
        var worn = new[] { shoes._showLeft, shoes._showRight, shoes._shoeFocusLine };
        _holder.Clear();
        Assert.All(worn, o => Assert.True(o.IsDestroyed));
        Assert.Null(second._showLeft);
    }

    // ----- spirit -----

    [Fact]
    public void A_rivals_spirit_turns_the_players_controls_round_after_its_ready_time_until_its_end()
    {
        var input = GameController.SharedInstance!.InputController!;
        var spirit = Use<SpiritPropBonusItem>(_rivals[0].aiPlayerID);
        Assert.Same(GamePlayer.SharedInstance!.Transform, spirit._effectObj!.Transform.Parent);
        Step(30);
        Assert.False(input.isRollback);
        var half = spirit._effectObj.Transform.LocalScale.X;
        Assert.InRange(half, 0.3f, 0.7f);
        Step(40);
        Assert.True(input.isRollback);
        _rivals[0].mPropBonusController!.Clear();
        Assert.False(input.isRollback);
        Assert.Null(spirit._effectObj);
    }

    // ----- boost -----

    [Theory]
    [InlineData(0, 20f, 20f)]
    [InlineData(1, 40f, 20f)]
    [InlineData(2, 20f, 40f)]
    public void A_boost_shifts_every_rival_and_its_user_as_well(int user, float first, float second)
    {
        var boost = new SceneObject("boost").AddComponent<BoostPropBonusItem>();
        boost.distanceEffect = 20f;
        Place(0, 0);
        boost.Use(user);
        Assert.Equal(first, _rivals[0].distanceController!.targetDistance);
        Assert.Equal(second, _rivals[1].distanceController!.targetDistance);
        Assert.Equal(0, DC(0).currentDistance);
    }
}

/// <summary>Compares points within a tolerance.</summary>
internal sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector3 v) => 0;
}

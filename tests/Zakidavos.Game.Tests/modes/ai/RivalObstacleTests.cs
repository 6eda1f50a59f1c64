/*
 * Checks the obstacles that rivals leave on the track and the objects thrown between runners.
 * Obstacles() builds a manager with one hidden bog and one hidden fog as templates, and Race()
 * puts a rival at a chosen target gap, so the drop tests can let time pass and look at the
 * manager's pool. Other tests call CanBeThrow or the trigger methods directly, without physics, to
 * check the piece rules, the player's stumble and the effect of a hit. The curve that carries
 * thrown objects is checked by its midpoint and ends.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Physics;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Tests.Run;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Modes.Ai;

public class RivalObstacleTests : RunTestBase
{
    /// <summary>
    /// Makes the two templates and lists them in obstacles. What the rival drops are entries of
    /// objPool, so the templates are switched off and are not counted by Shown.
    /// </summary>
    private static AIObstacleManager Obstacles()
    {
        var m = new SceneObject("AIObstacles").AddComponent<AIObstacleManager>();
        var bog = RivalObstacleModels.Bog(m.Transform).AddComponent<AIBogObstacle>();
        bog.type = AIObstacleType.BOG;
        bog.tipStringKey = "UIPropMode_ObstacleTip_Bog";
        var fog = RivalObstacleModels.FogCloud(m.Transform).AddComponent<AIFogObstacle>();
        fog.type = AIObstacleType.FOG;
        fog.tipStringKey = "UIPropMode_ObstacleTip_Fog";
        foreach (var o in new AIBaseObstacle[] { bog, fog })
        {
            o.Object.SetActive(false);
            m.obstacles.Add(o);
        }
        return m;
    }

    /// <summary>
    /// The target gap decides whether drops can happen: 12 lies inside the throwing window and 20
    /// outside it. The manager is created before the run starts and before the rival enters.
    /// </summary>
    private static (RivalTestWorld w, AIGamePlayer ai, AIObstacleManager m) Race(float target)
    {
        var w = new RivalTestWorld();
        var m = Obstacles();
        w.Start();
        var ai = w.Rival();
        RivalTestWorld.Enter(ai);
        ai.distanceController!.targetDistance = target;
        w.Step(3);
        return (w, ai, m);
    }

    private static int Shown(AIObstacleManager m) => m.objPool.Count(o => o.Object.ActiveSelf);

    [Fact]
    public void Inside_its_window_a_rival_drops_a_bog_or_a_fog_every_one_to_two_seconds_on_its_path()
    {
        var (w, ai, m) = Race(12f);
        // Together with the three frames in Race this is 9.85 seconds without a drop. The next 0.4
        // seconds must bring exactly one, so the first drop comes about ten seconds in.
        w.StepSeconds(9.8f);
        Assert.Equal(0, Shown(m));
        w.StepSeconds(0.4f);
        var first = Assert.Single(m.objPool, o => o.Object.ActiveSelf);
        Assert.Same(ai.OnTrackPiece, first.currentTrackPiece);
        // dropped at the rival's path point within the last 0.4 s of running at 20 m/s
        Assert.InRange(first.Transform.Position.Z, ai.currentPosition.Z - 8.5f, ai.currentPosition.Z);
        var drops = 0;
        var seen = new HashSet<AIBaseObstacle>();
        // 600 frames are ten seconds. One drop every one to two seconds gives between 5 and 10,
        // the range checked after the loop.
        for (var i = 0; i < 60 * 10; i++)
        {
            // Remembers the pause flag from before the step, so that only a pause caused by a tip
            // in this frame is undone.
            var before = w.Run.Controller.IsPaused;
            w.Step();
            // the first drop of each kind pauses the run for its tip: the player goes on
            var inGame = w.Run.InGame;
            if (inGame.propModeTipString.Length > 0)
            {
                inGame.propModeTipString = inGame.propModeBottomTipString = "";
                w.Run.Controller.IsPaused = before;
            }
            // The throw timer reads exactly zero in the frame of a drop, so counting zeros after
            // each step counts drops.
            if (ai.GetComponent<AIThrowObstacleController>()!._elapsedTime == 0) drops++;
            // Collects obstacles while they are showing, since one dropped early may be hidden
            // again before the loop ends.
            foreach (var o in m.objPool) if (o.Object.ActiveSelf) seen.Add(o);
        }
        Assert.InRange(drops, 5, 10);
        Assert.Contains(seen, o => o.type == AIObstacleType.BOG);
        Assert.Contains(seen, o => o.type == AIObstacleType.FOG);
    }

    [Fact]
    public void Outside_the_window_nothing_is_dropped_and_the_copy_waits_in_the_pool()
    {
        var (w, _, m) = Race(20f);
        // 15 seconds is well past the ten after which a rival inside the window makes its first
        // drop.
        w.StepSeconds(15f);
        Assert.Equal(0, Shown(m));
        // The pool is not empty although nothing is shown: a copy has been made and stays hidden.
        Assert.InRange(m.objPool.Count, 1, 2);
    }

    [Fact]
    public void The_first_drop_of_a_kind_shows_its_tip_once()
    {
        var (w, _, m) = Race(12f);
        // Stops shortly after the first drop, which may be of either kind; the checks take the
        // kind from the obstacle found.
        w.StepSeconds(10.2f);
        var dropped = m.objPool.First(o => o.Object.ActiveSelf);
        Assert.Equal(StringZh.Txt(dropped.tipStringKey), w.Run.InGame.propModeTipString);
        Assert.Equal(StringZh.Txt("PropMode_Tip_5"), w.Run.InGame.propModeBottomTipString);
        // The tip flag is used up on the templates of the dropped kind, while the other kind still
        // has its own tip to show.
        Assert.All(m.obstacles.Where(o => o.type == dropped.type), o => Assert.False(o.hasTip));
        Assert.Contains(m.obstacles, o => o.type != dropped.type && o.hasTip);
    }

    /// <summary>
    /// Only the plain straight lets a bog through. The fog is asked on the same pieces at the same
    /// distance, so a refusal there comes from the bog's own rule.
    /// </summary>
    [Theory]
    [InlineData(PT.kTPStraight, true)]
    [InlineData(PT.kTPWaterSlideStraight, false)]
    [InlineData(PT.kTPZipLine, false)]
    [InlineData(PT.kTPMineStraight, false)]
    [InlineData(PT.kTPLedgeLeftStart, false)]
    [InlineData(PT.kTPJumpOver, false)]
    [InlineData(PT.kTPSlideUnder, false)]
    public void A_bog_is_never_dropped_on_water_zip_lines_mines_ledges_or_obstacles_but_a_fog_may_be(PT type, bool bogAllowed)
    {
        var w = new RivalTestWorld(type);
        // The zip line flag is separate from the piece type, so it has to be set as well.
        w.Pieces[0].IsAZipLine = type == PT.kTPZipLine;
        var bog = new SceneObject("Bog").AddComponent<AIBogObstacle>();
        var fog = new SceneObject("Fog").AddComponent<AIFogObstacle>();
        bog.currentTrackPiece = fog.currentTrackPiece = w.Pieces[0];
        Assert.Equal(bogAllowed, bog.CanBeThrow(12f));
        Assert.True(fog.CanBeThrow(12f));
        // Distances 10 and 12 are accepted and 15 is refused, even for a fog, which has no piece
        // restriction in these rows.
        Assert.False(fog.CanBeThrow(15f));
        Assert.True(fog.CanBeThrow(10f));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_player_stumbles_in_a_bog_unless_invincible(bool invincible, bool stumbles)
    {
        var w = new RivalTestWorld();
        w.Start();
        w.Step(2);
        w.Player.HasInvincibility = invincible;
        var bog = new SceneObject("Bog").AddComponent<AIBogObstacle>();
        // The trigger method is called directly with a collider on the player, added if there is
        // none yet, so bog and player need not meet in the world.
        bog.OnMyTriggerEnter(w.Player.GetComponent<SphereCollider>() ?? w.Player.Object.AddComponent<SphereCollider>());
        Assert.Equal(stumbles, w.Player.IsStumbling);
    }

    [Fact]
    public void An_obstacle_hides_when_its_piece_goes_back_to_the_pool()
    {
        var w = new RivalTestWorld();
        var bog = new SceneObject("Bog").AddComponent<AIBogObstacle>();
        bog.currentTrackPiece = w.Pieces[3];
        // The first step shows that the bog stays visible while its piece is active. Switching the
        // piece's object off is what then hides it.
        w.Step();
        Assert.True(bog.Object.ActiveSelf);
        w.Pieces[3].Object.SetActive(false);
        w.Step();
        Assert.False(bog.Object.ActiveSelf);
    }

    [Fact]
    public void A_curve_with_zero_handles_is_the_straight_line_and_moving_a_point_recomputes_it()
    {
        var b = new Bezier(new Vector3(0, 0, 0), Vector3.Zero, Vector3.Zero, new Vector3(4, 2, 8));
        // With zero handles both inner points fall on the ends, so the middle is the plain
        // average: (0+4)/2, (0+2)/2, (0+8)/2.
        Assert.Equal(new Vector3(2, 1, 4), b.GetPointAtTime(0.5f));
        Assert.Equal(Vector3.Zero, b.GetPointAtTime(0));
        Assert.Equal(new Vector3(4, 2, 8), b.GetPointAtTime(1));
        // handles relative to the ends: a lift at both ends bows the middle up by three quarters of it
        b.p1 = new Vector3(0, 4, 0);
        b.p2 = new Vector3(0, 4, 0);
        // At 0.5 each inner point weighs 3/8, so two lifts of 4 add 1.5 each to the straight
        // line's height of 1, which gives 4.
        Assert.Equal(1f + 3f, b.GetPointAtTime(0.5f).Y, 4);
    }

    /// <summary>
    /// The numbers run on through the test: both gaps start at 20, the second rival drops to 18,
    /// and a hit on the player then adds 2 to each, giving 22 and 20.
    /// </summary>
    [Fact]
    public void A_thrown_object_costs_a_rival_distance_and_speed_gives_the_players_loss_to_the_rivals_and_spares_its_thrower()
    {
        var w = new RivalTestWorld();
        w.Start();
        var one = w.Rival(1);
        var two = w.Rival(2);
        RivalTestWorld.Enter(one);
        RivalTestWorld.Enter(two);
        w.Step(3);
        var stone = new SceneObject("Stone").AddComponent<ThrowingObject>();
        stone.SetUsedPlayerID(1);
        stone.SetBezier(Vector3.Zero, Vector3.Zero, Vector3.Zero, new Vector3(0, 0, 10));
        stone.Move(0.5f);
        // Half of the curve from 0 to 10 is 5, read as a local position.
        Assert.Equal(new Vector3(0, 0, 5), stone.Transform.LocalPosition);
        Hit(stone, one.GetComponent<SphereCollider>()!);
        // The thrower is player 1, so its own stone leaves its gap at 20.
        Assert.Equal(20f, one.distanceController!.targetDistance);
        Hit(stone, two.GetComponent<SphereCollider>()!);
        Assert.Equal(18f, two.distanceController!.targetDistance);
        Assert.Equal(-0.5f, two.distanceController.speedMulti);
        // No frame is stepped after the hit, so the two seconds have not begun to run down.
        Assert.Equal(2f, two.distanceController.speedDuration);

        var player = w.Player.GetComponent<SphereCollider>() ?? w.Player.Object.AddComponent<SphereCollider>();
        // From here the thrower's id is -1, which belongs to neither rival, so both can gain from
        // the player's loss.
        stone.SetUsedPlayerID(-1);
        Hit(stone, player);
        Assert.Equal(22f, one.distanceController.targetDistance);
        Assert.Equal(0.5f, one.distanceController.speedMulti);
        Assert.Equal(20f, two.distanceController.targetDistance);
        Assert.Equal(0f, two.distanceController.speedMulti, 4); // -0.5 then +0.5: opposite signs add up
    }

    /// <summary>
    /// Calls the non-public trigger method by reflection, so a hit happens at once and without a
    /// physics step.
    /// </summary>
    private static void Hit(ThrowingObject t, Collider c) =>
        typeof(ThrowingObject).GetMethod("OnTriggerEnter", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(t, [c]);
}

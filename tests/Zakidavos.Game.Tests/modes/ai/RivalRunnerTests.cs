/*
 * Checks how a rival keeps its distance from the player and how it recovers its place on the
 * track. Race() starts the run, enters one rival and steps three frames, after which the measured
 * gap is 8 m. Tests then change speed, pause, track piece or path through the rival and its
 * distanceController, let time pass, and compare the shown gap with GetRealDistance, which also
 * counts what has been banked. Item and wall contacts are raised directly. InvokeContact and
 * StateKey are also used by other rival tests.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Modes.Ai;

public class RivalRunnerTests : RunTestBase
{
    // A rival entering a race at its start point 9 m up the track, on a straight track. Its first measured gaps
    // still use the parked position; from the third frame on the gap is measured on the track: 8 m, since the
    // rival measures before it moves and the player has moved already.
    private static (RivalTestWorld w, AIGamePlayer ai) Race(float speed = 20f, float lane = 0f)
    {
        var w = new RivalTestWorld();
        w.Start(speed);
        var ai = w.Rival(lane: lane);
        RivalTestWorld.Enter(ai);
        w.Step(3);
        return (w, ai);
    }

    /// <summary>
    /// This is the shown gap, positive when the rival is ahead. It stops growing or shrinking near
    /// its limits, while GetRealDistance goes on.
    /// </summary>
    private static float Gap(AIGamePlayer ai) => ai.distanceController!.currentDistance;

    [Fact]
    public void Without_a_speed_change_the_rival_runs_at_the_players_speed_and_keeps_its_measured_gap()
    {
        var (w, ai) = Race();
        Assert.Equal(8f, Gap(ai), 1);
        w.StepSeconds(3f);
        Assert.Equal(8f, Gap(ai), 1);
        // measured along the track, not integrated: the drawn rival really is that far ahead
        Assert.Equal(w.Player.currentPosition.Z + 8f + 20f / 60f, ai.currentPosition.Z, 1);
        Assert.Equal(AIGamePlayer.BaseStateKey, StateKey(ai));
    }

    [Fact]
    public void A_bonus_of_half_the_speed_for_two_seconds_carries_the_rival_30_m_further()
    {
        var (w, ai) = Race();
        // At this speed a change of 0.5 is worth 15 m for each second, so two seconds turn 8 m
        // into 38 m. The extra half second lets the bonus run out.
        ai.distanceController!.SetSpeed(0.5f, 2f);
        w.StepSeconds(2.5f);
        Assert.Equal(38f, Gap(ai), 0);
    }

    [Fact]
    public void Far_ahead_a_bonus_is_banked_and_a_later_malus_uses_the_bank_before_the_rival_slows()
    {
        var (w, ai) = Race();
        var dc = ai.distanceController!;
        // Five seconds are worth 75 m, so the real distance becomes 8 + 75 = 83 while the shown
        // gap stops just above 50. The difference of about 33 m is the bank.
        dc.SetSpeed(0.5f, 5f);
        w.StepSeconds(5.2f);
        Assert.InRange(Gap(ai), 50f, 51f);
        Assert.Equal(83f, dc.GetRealDistance(), 0);
        var shown = Gap(ai);
        // One second of malus costs 15 m. All of it comes out of the bank: the real distance falls
        // from 83 to 68 and the shown gap does not move.
        dc.SetSpeed(-0.5f, 1f);
        w.StepSeconds(1.2f);
        Assert.Equal(shown, Gap(ai), 0);
        Assert.Equal(68f, dc.GetRealDistance(), 0);
    }

    [Fact]
    public void A_slowed_rival_falls_back_until_5_m_behind_then_the_loss_is_banked()
    {
        var (w, ai) = Race();
        var dc = ai.distanceController!;
        // Three seconds cost 45 m. From 8 m the limit at -5 is reached in under a second, and the
        // rest only lowers the real distance, to -37.
        dc.SetSpeed(-0.5f, 3f);
        w.StepSeconds(3.2f);
        Assert.InRange(Gap(ai), -5.6f, -5f);
        Assert.Equal(8f - 45f, dc.GetRealDistance(), 0);
    }

    [Fact]
    public void In_a_pause_rivals_stand_but_their_gap_is_measured_and_after_a_continue_they_run_in_the_countdown()
    {
        var (w, ai) = Race();
        var at = ai.currentPosition;
        // IsPaused stays set for the rest of the test. The countdown alone does not release the
        // rival; only countdown and hasResurrect together do.
        w.Run.Controller.IsPaused = true;
        w.StepSeconds(0.5f);
        Assert.Equal(at, ai.currentPosition);
        w.Run.Controller.IsInCountdown = true;
        w.StepSeconds(0.2f);
        Assert.Equal(at, ai.currentPosition);
        PropModePlayerManager.hasResurrect = true;
        w.StepSeconds(0.2f);
        // 0.2 seconds at 20 m/s is up to 4 m, so a limit of 1 m shows running without depending on
        // the exact start frame.
        Assert.True(ai.currentPosition.Z > at.Z + 1f);
    }

    [Fact]
    public void A_rival_without_a_piece_waits_while_the_player_is_dead()
    {
        var w = new RivalTestWorld();
        w.Start();
        var ai = w.Rival();
        RivalTestWorld.Enter(ai);
        // The player is dead before the rival's first frame, so the rival has not yet been given a
        // piece. One frame after the flag is cleared it takes the player's piece.
        w.Player.IsDead = true;
        w.Step(3);
        Assert.Null(ai.OnTrackPiece);
        w.Player.IsDead = false;
        w.Step();
        Assert.Same(w.Player.OnTrackPiece, ai.OnTrackPiece);
    }

    [Fact]
    public void A_rival_on_the_last_piece_that_did_not_advance_is_put_two_pieces_behind_the_player()
    {
        var (w, ai) = Race();
        // One second of running gives the player two pieces behind it, which the expected position
        // below needs.
        w.StepSeconds(1f);
        // Three things make the rival count as stuck: its piece has no next one, and both piece
        // and segment equal those remembered from the last check. canMove is off so that the frame
        // itself cannot advance it.
        var last = w.Pieces[^1];
        last.NextTrackPiece = null;
        ai.OnTrackPiece = last;
        ai.currentSegment = 0;
        ai.canMove = false; // stands still: same piece and segment as at the last check
        ai.oldTrackPiece = last;
        ai.oldCurrentSegment = 0;
        w.Step();
        var expected = w.Player.OnTrackPiece!.PreviousTrackPiece!.PreviousTrackPiece!;
        Assert.Same(expected, ai.OnTrackPiece);
        // The rival is put at the first point of that piece's path, not beside the player.
        Assert.Equal(expected.GeneratedPath![0], ai.Transform.Position);
    }

    [Fact]
    public void A_piece_with_no_path_gets_its_path_rebuilt_and_a_rival_not_ahead_goes_behind_the_player()
    {
        var (w, ai) = Race();
        w.StepSeconds(1f);
        var piece = ai.OnTrackPiece!;
        // The path is copied first, because Clear empties the very list the piece holds.
        var expectedPath = new List<Vector3>(piece.GeneratedPath!);
        piece.GeneratedPath!.Clear();
        // The negative gap makes the rival count as not ahead, which sends it behind the player
        // once the path is back.
        ai.distanceController!.currentDistance = -1f;
        ai.distanceController.InitDistance(-1f);
        ai.canMove = true;
        // the gap measured this frame walks backwards (previous gap negative); the move then recovers
        w.Step();
        Assert.Equal(expectedPath, piece.GeneratedPath);
        var player = w.Player.OnTrackPiece!;
        Assert.Same(player.PreviousTrackPiece!.PreviousTrackPiece, ai.OnTrackPiece);
    }

    [Fact]
    public void After_a_continue_the_rival_is_placed_its_gap_ahead_of_the_player_facing_along_the_track()
    {
        var (w, ai) = Race();
        w.StepSeconds(1f);
        var dc = ai.distanceController!;
        dc.currentDistance = 25f;
        // Leaves a running speed change and a banked distance behind, so the zeros below show that
        // ResetPosition cancels both.
        dc.SetSpeed(0.5f, 3f);
        dc.positiveDistance = 4f;
        ai.ResetPosition();
        var player = w.Player.OnTrackPiece!;
        var start = player.GeneratedPath![0].Z;
        // The 25 m are counted from the first path point of the player's piece and not from the
        // player's own position.
        Assert.Equal(start + 25f, ai.currentPosition.Z, 2);
        Assert.Equal(ai.currentPosition, ai.Transform.Position);
        Assert.Equal(0f, dc.speedDuration);
        Assert.Equal(0f, dc.positiveDistance);
        Assert.Equal(25f, dc.targetDistance);
        Assert.Equal(1f, ai.Transform.Forward.Z, 3);
    }

    [Fact]
    public void Two_random_boxes_within_a_fifth_of_a_second_give_one_item()
    {
        var (w, ai) = Race();
        var holder = ai.mPropBonusController!;
        var box = new SceneObject("prop_randomBox_prefab001");
        box.AddComponent<BonusItem>().BonusType = BonusItemType.PROP_Stone;
        var collider = box.AddComponent<Zakidavos.Engine.Physics.SphereCollider>();
        // Contacts follow each other with no frame between them, so they fall within the same
        // instant and may give only one item.
        ai.SendMessage("OnTriggerEnter", collider);
        InvokeContact(ai, collider);
        InvokeContact(ai, collider);
        Assert.Single(holder.eatPropBonusItem);
        holder.Clear();
        // 0.3 seconds is longer than the blocking time of a fifth of a second, so the same box
        // counts again.
        w.StepSeconds(0.3f);
        InvokeContact(ai, collider);
        Assert.Single(holder.eatPropBonusItem);
    }

    /// <summary>
    /// The columns are shield before, invincible before, and shield after. In the first row the hit
    /// uses the shield up; in the others there was none to use.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    public void A_wall_hit_spends_a_shield_and_otherwise_costs_the_rival_nothing(bool shield, bool invincible, bool shieldAfter)
    {
        var (_, ai) = Race();
        var buff = PropModePlayerBuffExplorer.GetBuffByPlayerID(ai.aiPlayerID)!;
        buff.hasShield = shield;
        buff.hasInvincible = invincible;
        var gap = Gap(ai);
        PropModeWallTrap.RaiseHitOnWallForAI(ai);
        Assert.Equal(shieldAfter, buff.hasShield);
        Assert.Equal(gap, Gap(ai));
        Assert.True(ai.isActive);
        Assert.True(MistakeExplorer.IsAllowMistake(ai.aiPlayerID));
    }

    [Fact]
    public void Gap_counts_pieces_and_piece_lookup_walk_ahead_of_the_player()
    {
        var (w, ai) = Race();
        w.Step(); // the rival crosses onto the next piece
        Assert.Equal(1, ai.GetDistancePieceCount());
        // Pieces are 10 m long, so 25 m passes two of them and ends 5 m into the third, which is
        // Pieces[2].
        var piece = ai.FindPieceInDistance(25f, out var surplus);
        Assert.Same(w.Pieces[2], piece);
        Assert.Equal(5f, surplus, 3);
        // A distance past the end of the linked pieces gives null.
        Assert.Null(ai.FindPieceInDistance(1000f, out _));
    }

    /// <summary>
    /// The trigger method is not public, so reflection calls it. The contact takes effect at once,
    /// without colliders having to touch.
    /// </summary>
    internal static void InvokeContact(AIGamePlayer ai, Zakidavos.Engine.Physics.Collider c) =>
        typeof(AIGamePlayer).GetMethod("OnTriggerEnter", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(ai, [c]);

    /// <summary>
    /// Looks the current state up by reference in the rival's table and returns its key, or an
    /// empty string when the table does not hold it.
    /// </summary>
    internal static string StateKey(AIGamePlayer ai)
    {
        foreach (var (k, v) in ai.playerStates!)
            if (v == ai.curState) return k;
        return "";
    }
}

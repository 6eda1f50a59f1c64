/*
 * Checks the runner's timed powers, its score and coin bonuses, and the award of a pending buff.
 * Each test takes a fresh world from Running, applies a power or adds points directly on the
 * Player, and steps time to just before or after the moment when the state should change. Only the
 * pending buff goes through the Controller, since its countdown belongs to pausing and resuming.
 */
using Zakidavos.Engine;
using System.Numerics;
using Zakidavos.Game.Content;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Run;

public class PowerAndScoreTests : RunTestBase
{
    private static RunTestWorld Running()
    {
        var w = new RunTestWorld();
        // A single piece of 5000 m keeps track changes out of these tests: even 20 s at the
        // boosted 42 m/s use only 840 m.
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 5000);
        w.StartOn(root, 12f);
        return w;
    }

    [Fact]
    public void A_second_magnet_replaces_the_time_left_and_the_magnet_ends_on_time()
    {
        var w = Running();
        w.Player.ApplyVacuum(5f);
        w.StepSeconds(2f);
        // Adding the times would give 3 + 3 = 6 here. With replacement the magnet still works 2.9
        // s later and has ended at 3.1 s.
        w.Player.ApplyVacuum(3f);
        Assert.Equal(3f, w.Player.VacuumDuration, 3);
        w.StepSeconds(2.9f);
        Assert.True(w.Player.mbBonusTypeVacuumEffect);
        w.StepSeconds(0.2f);
        Assert.False(w.Player.mbBonusTypeVacuumEffect);
    }

    [Fact]
    public void The_shield_lasts_its_duration()
    {
        var w = Running();
        w.Player.ApplyShield(4f);
        w.StepSeconds(3.9f);
        Assert.True(w.Player.mbBonusTypeShieldEffect);
        w.StepSeconds(0.2f);
        Assert.False(w.Player.mbBonusTypeShieldEffect);
    }

    [Fact]
    public void A_renewed_shield_shows_the_full_bubble_after_an_earlier_one_shrank_away()
    {
        var w = Running();
        // This test reads the bubble itself, so the effects are installed before the first shield
        // is applied; the duration test needs only the flag.
        RunnerEffects.Install(w.World, w.Player);
        w.Player.ApplyShield(3f);
        var first = w.Player.shieldPS!;
        var full = first.StartSize;
        Assert.Equal(full, w.Player.shieldPSStartSize);
        // Its last two seconds shrink the bubble; it ends and goes back to the group as it is.
        w.StepSeconds(2.5f);
        Assert.True(first.StartSize < full * 0.8f, $"{first.StartSize} of {full}");
        w.StepSeconds(1f);
        Assert.False(w.Player.HasShield);
        Assert.Null(w.Player.shieldPS);

        w.Player.ApplyShield(10f);
        // The same effect object comes back from the group, still at its shrunken size, so
        // applying a shield has to restore the full StartSize.
        Assert.Same(first, w.Player.shieldPS);
        Assert.Equal(full, first.StartSize);
        // A pickup during the shrink renews the time and the size together.
        w.StepSeconds(9f);
        Assert.True(first.StartSize < full);
        w.Player.ApplyShield(10f);
        Assert.Equal(full, first.StartSize);
    }

    [Fact]
    public void A_boost_doubles_the_top_speed_until_its_distance_is_used_and_then_four_seconds_more()
    {
        var w = Running();
        w.Player.ApplyBoost(100f, 1f);
        Assert.Equal(42f, w.Player.getModfiedMaxRunVelocity());
        Assert.True(w.Player.HasInvincibility);
        // Even at the starting 12 m/s the 100 m are used up in about 8.3 s; with four seconds more
        // that is about 12.3 s, so 20 s outlast both.
        w.StepSeconds(20f);
        Assert.False(w.Player.mbBonusTypeBoostEffect);
        Assert.False(w.Player.HasInvincibility);
    }

    [Fact]
    public void The_flight_and_the_boost_leave_a_timed_debug_line_at_each_step()
    {
        // The capture is opened before the world is built, so that it is listening when the first
        // line is written.
        using var logs = new Core.LogCapture();
        var w = Running();
        w.Player.StartFly(false);
        w.Player.ApplyBoost(100f, 1f);
        w.StepSeconds(10f);
        w.Player.FlyEnded();
        var lines = logs.Lines.Select(l => l.Text).Where(t => t.Contains(" flight ") || t.Contains(" boost ") || t.Contains(" sprint ")).ToList();
        // each led by the time since start-up
        Assert.All(lines, t => Assert.Matches(@"^\d+\.\d\d ", t));
        // Cutting after the first space removes the time, so a line such as "1.25 boost ended"
        // compares as "boost ended". The array also fixes the order of the steps.
        Assert.Equal(new[] { "flight started", "flight shown", "sprint started", "boost ended", "flight ended" }, lines.Select(t => t[(t.IndexOf(' ') + 1)..]));
    }

    [Fact]
    public void A_boost_started_while_sprinting_remembers_the_sprint_start_speed()
    {
        var w = Running();
        w.Player.StartKestrel();
        w.StepSeconds(1f);
        w.Player.ApplyBoost(100f, 1f);
        // The sprint has had a second to change the speed, but the value kept must be the 12 m/s
        // from before it, not the speed at the moment of the boost.
        Assert.Equal(12f, w.Player.VelocityBeforeBoost, 2);
    }

    [Fact]
    public void Coins_pay_a_bonus_every_hundred_and_raise_the_level()
    {
        var w = Running();
        w.Player.scoreMultiplier = 2;
        w.Player.AddCoinsToScore(100);
        Assert.Equal(2, w.Player.BonusLevel);
        Assert.Equal((500 + 100) * 2, w.Player.Score);
        Assert.Equal(0, w.Player.CoinCountForBonus);
        // One call pays at most one bonus: of the 250 coins 100 are used, the level rises by one,
        // and 150 stay counted towards the next.
        w.Player.AddCoinsToScore(250);
        Assert.Equal(150, w.Player.CoinCountForBonus);
        Assert.Equal(3, w.Player.BonusLevel);
    }

    [Fact]
    public void An_overflowing_score_stays_at_the_ceiling()
    {
        var w = Running();
        // Adding 100 to a score 5 below the int limit would wrap round to a negative number
        // without the ceiling.
        w.Player.Score = int.MaxValue - 5;
        w.Player.AddScore(100);
        Assert.Equal(GamePlayer.MAX_SCORE, w.Player.Score);
    }

    [Fact]
    public void The_power_meter_pays_once_per_fill()
    {
        var w = Running();
        w.Player.scoreMultiplier = 1; // the 500 of a full meter is multiplied like any score
        w.Player.CoinCountForPowerupThreshold = 200;
        w.Player.AddPointsToPowerMeterImmediate(150, true);
        // 150 + 100 passes the threshold of 200 and pays the 500. The further 100 does not fill
        // the meter again, so the score stays put.
        w.Player.AddPointsToPowerMeterImmediate(100, true);
        Assert.Equal(500, w.Player.Score);
        w.Player.AddPointsToPowerMeterImmediate(100, true);
        Assert.Equal(500, w.Player.Score);
    }

    [Fact]
    public void A_pending_buff_is_awarded_once_after_the_countdown()
    {
        var w = Running();
        w.Controller.AddPendingBuff(1, (int)BonusItemType.Coin, 40);
        w.Controller.AddPendingBuff(5, (int)BonusItemType.Coin, 40);
        w.Controller.OnPauseClickedUI();
        w.Controller.OnUnPauseClickedUI();
        // Two buffs of 40 coins are pending, yet the total is 40 and not 80, so this countdown
        // pays only one. Entry 1 then holds None, which keeps it from being paid again.
        w.StepSeconds(3.3f);
        Assert.Equal(40, w.Player.CoinCountTotal);
        Assert.Equal(BonusItemType.None, w.Controller.PendingBuffs[1]!.BonusType);
    }
}

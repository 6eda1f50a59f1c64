/*
 * Checks the distance bookkeeping between a rival and the player. SetSpeed stores a multiplier and
 * a duration, and each GetSpeed call returns the extra speed for one frame and uses up that
 * frame's time. Near the player the speed moves the rival; too far behind or ahead it is banked in
 * negativeDistance or positiveDistance, to be settled later by speed of the opposite sign.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Modes.Ai;

public class AIDistanceControllerTests : RunTestBase
{
    /// <summary>
    /// Creates the player whose speed the controllers refer to. Tests ignore the result, as the
    /// controller finds the player by itself.
    /// </summary>
    private static GamePlayer Runner(float speed)
    {
        var w = new World();
        var p = new SceneObject("Player").AddComponent<GamePlayer>();
        w.StepFrame();
        p.currentDirection = System.Numerics.Vector3.UnitZ;
        p.SetPlayerVelocity(speed, true);
        return p;
    }

    // Extra speed summed over the frames of a duration: the distance it adds.
    private static float Travel(AIDistanceController dc, float seconds)
    {
        var d = 0f;
        for (var i = 0; i < (int)MathF.Round(seconds * 60); i++) d += dc.GetSpeed() / 60f;
        return d;
    }

    [Fact]
    public void A_slowing_takes_the_reference_speed_of_at_least_30_and_lasts_its_time_plus_the_trait()
    {
        Runner(20f);
        AIPlayerSpecialityManager.aiPlayerSpecialityStaticList.Add(new AIPlayerSpeciality(7) { speedDurationAdditionWhenMinus = 1f });
        var dc = new AIDistanceController(1) { characterID = 7 };
        dc.SetSpeed(-0.5f, 2f);
        // The slowing's 2 s plus the trait's 1 s.
        Assert.Equal(3f, dc.speedDuration, 4);
        // The player's 20 is below the minimum of 30, so the speed is -0.5 * 30 = -15.
        Assert.Equal(-15f, dc.GetSpeed(), 3);
        // The check above already used one frame, worth 15 / 60 = 0.25 m, so it is added to the
        // sum to reach -45.
        Assert.Equal(-15f * 3f, Travel(dc, 3f) - 15f / 60f, 0);
        Assert.Equal(0f, dc.GetSpeed());
        Assert.Equal(0f, dc.speedMulti);
    }

    [Theory]
    [InlineData(-0.5f, 0.8f, 0.3f)] // a bonus on a slowing adds up
    [InlineData(0.8f, -0.5f, 0.3f)]
    [InlineData(-0.5f, -0.2f, -0.2f)] // two slowings: the second replaces the first
    [InlineData(0.4f, 0.6f, 0.6f)]
    [InlineData(0f, -0.3f, -0.3f)]
    public void Operations_of_opposite_signs_add_up_and_others_replace(float first, float second, float expected)
    {
        Runner(20f);
        var dc = new AIDistanceController(1);
        dc.SetSpeed(first, 5f);
        dc.SetSpeed(second, 2f);
        Assert.Equal(expected, dc.speedMulti, 4);
        // The second duration replaces the first, even where the multipliers add up.
        Assert.Equal(2f, dc.speedDuration, 4);
    }

    [Fact]
    public void A_trait_longer_than_the_slowing_makes_it_end_at_once()
    {
        Runner(20f);
        AIPlayerSpecialityManager.aiPlayerSpecialityStaticList.Add(new AIPlayerSpeciality(3) { speedDurationAdditionWhenMinus = -5f });
        var dc = new AIDistanceController(1) { characterID = 3 };
        dc.SetSpeed(-0.5f, 2f);
        // 2 - 5 would be -3; the duration stops at 0.
        Assert.Equal(0f, dc.speedDuration);
        Assert.Equal(0f, dc.GetSpeed());
        Assert.Equal(0f, dc.speedMulti);
    }

    [Theory]
    [InlineData(-6f, -0.5f, 0f, -15f, 0f)]  // more than 5 m behind: the loss is banked
    [InlineData(60f, 0.5f, 0f, 0f, 15f)]    // more than 50 m ahead: the gain is banked
    [InlineData(-4f, -0.5f, -15f, 0f, 0f)]  // within the window it moves the rival
    [InlineData(49f, 0.5f, 15f, 0f, 0f)]
    public void Speed_outside_the_window_is_banked_instead_of_moving_the_rival(float gap, float multi, float moved, float negative, float positive)
    {
        Runner(20f);
        // GetSpeed does not change currentDistance, so the gap stays on its side of the window for
        // the whole second.
        var dc = new AIDistanceController(1) { currentDistance = gap };
        dc.SetSpeed(multi, 1f);
        var total = Travel(dc, 1f);
        Assert.Equal(moved, total, 1);
        Assert.Equal(negative, dc.negativeDistance, 1);
        Assert.Equal(positive, dc.positiveDistance, 1);
        // The real distance includes what is banked: -6 - 15 = -21 behind, or 60 + 15 = 75 ahead.
        Assert.Equal(gap + negative + positive, dc.GetRealDistance(), 1);
    }

    [Fact]
    public void A_gain_first_pays_back_banked_loss_and_a_loss_first_uses_banked_gain()
    {
        Runner(20f);
        var behind = new AIDistanceController(1) { currentDistance = 0, negativeDistance = -3f };
        behind.SetSpeed(0.5f, 1f);
        // 0.2 s of the gain go to the 3 m of banked loss (its last frame may pass 0), the rest moves the rival.
        Assert.InRange(Travel(behind, 1f), 11.7f, 12.1f);
        Assert.InRange(behind.negativeDistance, 0f, 0.26f);

        var ahead = new AIDistanceController(2) { currentDistance = 10, positiveDistance = 4f };
        ahead.SetSpeed(-0.5f, 1f);
        // At 15 m/s the 4 m banked are used up in about 0.27 s, leaving about 11 m of the 15 to
        // move the rival back.
        Assert.InRange(Travel(ahead, 1f), -11.1f, -10.7f);
        Assert.InRange(ahead.positiveDistance, -0.26f, 0f);
    }

    [Fact]
    public void A_bonus_never_lifts_the_total_speed_above_two_and_a_half_times_the_top_speed()
    {
        Runner(40f);
        var dc = new AIDistanceController(1);
        dc.SetSpeed(2f, 1f);
        // Twice 40 would add 80, but the total is held at 52.5, which leaves 12.5.
        Assert.Equal(52.5f - 40f, dc.GetSpeed(), 3);
    }

    [Theory]
    [InlineData(AISpeedOP.Add, 3f, 13f)]
    [InlineData(AISpeedOP.Minus, 3f, 7f)]
    [InlineData(AISpeedOP.Equal, 3f, 3f)]
    [InlineData((AISpeedOP)7, 3f, 10f)]
    public void Distance_operations_add_subtract_or_set_and_an_unknown_one_changes_nothing(AISpeedOP op, float value, float expected)
    {
        var dc = new AIDistanceController(1);
        dc.InitDistance(10f);
        Assert.Equal(expected, dc.CalcTargetDistance(op, value));
        Assert.Equal(expected, dc.targetDistance);
        // Target and current distance each start from 10; working on from the new target would
        // give 16 in the first case.
        Assert.Equal(expected, dc.CalcCurrentDistance(op, value));
    }

    [Fact]
    public void The_first_controller_of_an_id_stays_registered()
    {
        var first = new AIDistanceController(4);
        // The constructor registers the controller itself, so creating it is enough to try to
        // replace the first.
        _ = new AIDistanceController(4);
        Assert.Same(first, RankingExplorer.GetCurrentDistanceController(4));
    }
}

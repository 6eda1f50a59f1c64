/*
 * Steps a small run world frame by frame to check when a race runner's ban and invincibility end,
 * that a pause holds both clocks, and how records are kept by player id. The constructor adds the
 * explorer and steps once before any test reads it. Records made in the tests register themselves
 * on construction, so they are never handed to the explorer.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>Each race runner's race state and its clocks.</summary>
public class PropModePlayerBuffTests : RunTestBase
{
    private readonly RunTestWorld _run = new();
    private readonly PropModePlayerBuffExplorer _explorer;

    public PropModePlayerBuffTests()
    {
        _explorer = new SceneObject("Buffs").AddComponent<PropModePlayerBuffExplorer>();
        _run.Step();
    }

    [Fact]
    public void A_ban_ends_on_the_first_frame_its_clock_reaches_the_time_and_the_addition()
    {
        var buff = new PropModePlayerBuff(1) { BanPropUse = true, banMaxTime = 5, banMaxTimeAddition = 1 };
        var frames = 0;
        // The limit of 1000 keeps a ban that never ends from hanging the test; the range check
        // below then fails.
        while (buff.BanPropUse && frames < 1000)
        {
            _run.Step();
            frames++;
        }
        // 6 s of 1/60 s frames reach the sum after 360 frames; the frame after that ends the ban
        Assert.InRange(frames, 360, 362);
        Assert.Equal(0, buff.deltaTime);
    }

    [Fact]
    public void Invincibility_with_nothing_left_ends_on_the_next_frame_and_a_pause_stops_both_clocks()
    {
        var buff = _explorer.playerBuff!;
        // Zero seconds still switches invincibility on; it takes a frame to end it.
        buff.SetInvincible(true, 0);
        _run.Step();
        Assert.False(buff.hasInvincible);

        _run.Controller.IsPaused = true;
        buff.SetInvincible(true, 0.5f);
        buff.BanPropUse = true;
        buff.banMaxTime = 5;
        // 120 frames are 2 s, four times the 0.5 s left, so a clock that ignored the pause would
        // have run out.
        for (var i = 0; i < 120; i++) _run.Step();
        Assert.True(buff.hasInvincible);
        Assert.Equal(0.5f, buff.closeInvincibleSecond);
        Assert.Equal(0, buff.deltaTime);
    }

    [Fact]
    public void The_first_record_of_an_id_stays_and_clearing_keeps_a_running_intensifier()
    {
        var first = new PropModePlayerBuff(2);
        // A second record with the same id is built but must not replace the first in the
        // registry.
        _ = new PropModePlayerBuff(2);
        Assert.Same(first, PropModePlayerBuffExplorer.GetBuffByPlayerID(2));
        Assert.Same(_explorer.playerBuff, PropModePlayerBuffExplorer.GetBuffByPlayerID(0));

        first.hasShield = first.hasLightning = first.BanPropUse = first.hasIntensifier = true;
        first.SetInvincible(true, 3);
        PropModePlayerBuffExplorer.ClearAllBuff();
        Assert.False(first.hasShield || first.hasLightning || first.BanPropUse || first.hasInvincible);
        Assert.True(first.hasIntensifier);
        // Clearing drops the invincible flag but leaves its remaining seconds as they were, unlike
        // the ban time, which goes back to 0.
        Assert.Equal(3, first.closeInvincibleSecond);
        Assert.Equal(0, first.banMaxTime);
    }
}

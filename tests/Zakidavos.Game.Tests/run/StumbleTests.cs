/*
 * Checks what a stumble does to the runner: death inside the chase window, loss of the shield,
 * lower speed and a pet's lucky roll. The tests run on one long straight and call Stumble
 * directly. StumbleKillTimer decides the outcome: StartOn sets it to 20, where a stumble is
 * survived, and Reset sets it to 7, where it kills.
 */
using Zakidavos.Engine;
using System.Numerics;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Run;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Run;

public class StumbleTests : RunTestBase
{
    /// <summary>
    /// The 3000 m piece outlasts the longest wait, 11 seconds, so the runner does not run out of
    /// track.
    /// </summary>
    private static RunTestWorld Running()
    {
        var w = new RunTestWorld();
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 3000);
        w.StartOn(root, 12f);
        return w;
    }

    /// <summary>
    /// The two delays sit on either side of the window's end: 9 seconds is still fatal, 11 is not.
    /// </summary>
    [Theory]
    [InlineData(9f, true)]
    [InlineData(11f, false)]
    public void A_second_stumble_inside_the_chase_window_lets_the_monkeys_catch_the_runner(float after, bool eaten)
    {
        var w = Running();
        w.Player.Stumble(0);
        Assert.True(w.Player.IsStumbling);
        Assert.False(w.Player.IsDead);
        w.StepSeconds(after);
        w.Player.Stumble(0);
        Assert.Equal(eaten, w.Player.IsDead);
        if (eaten) Assert.Equal(DeathTypes.Eaten, w.Player.DeathType);
    }

    [Fact]
    public void A_run_starts_inside_the_chase_window()
    {
        var w = Running();
        w.Player.Reset();
        Assert.Equal(7f, w.Player.StumbleKillTimer);
        w.Player.Stumble(0);
        Assert.True(w.Player.IsDead);
    }

    [Fact]
    public void A_stumble_with_the_shield_only_ends_the_shield()
    {
        var w = Running();
        w.Player.ApplyShield(10f);
        w.Player.Stumble(0);
        Assert.False(w.Player.mbBonusTypeShieldEffect);
        Assert.False(w.Player.IsStumbling);
        // A stumble taken by the shield is not counted.
        Assert.Equal(0, w.Controller.StumblesNum);
    }

    [Fact]
    public void A_stumble_slows_the_runner_to_85_percent_and_the_monkeys_close_in()
    {
        var w = Running();
        w.Player.Stumble(0);
        // 85 percent of the starting 12 is 10.2.
        Assert.Equal(10.2f, w.Player.getRunVelocity(), 2);
        w.StepSeconds(1f);
        Assert.True(w.Controller.EnemyFollowDistance < 7.5f);
    }

    [Fact]
    public void A_lucky_pet_roll_does_not_carry_into_the_next_run()
    {
        var w = Running();
        var petObject = new SceneObject("Pet");
        var pet = petObject.AddComponent<GamePet>();
        pet.visual = petObject.AddComponent<GamePetVisual>();
        pet.visual.impacts.Add(GamePetImpact.Tessarn);
        // A probability above 1 makes the roll certain, whatever the seed.
        pet.visual.wingChunProbability = 2f;
        w.Player.GamePet = pet;
        w.Player.StumbleKillTimer = 20f;
        w.Player.Stumble(0);
        Assert.True(w.Player.IsTessarnBuffOn);

        w.Player.Reset();
        w.Player.GamePet = null;
        w.Player.Hold = false;
        // Reset leaves the timer at 7, which would make the next stumble fatal, so it is raised
        // again.
        w.Player.StumbleKillTimer = 20f;
        w.Player.Stumble(0);
        Assert.False(w.Player.IsTessarnBuffOn);
    }
}

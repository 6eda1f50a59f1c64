/*
 * Tests the monkeys that chase the runner: following, delayed jumps, taunting, grabbing and
 * pausing. Chase builds the runner, the run and the monkeys, then resets the monkeys against a
 * runner at z = 50 with a follow distance of 5. Tests change the runner's state and call Steps,
 * which advances the world and then updates the monkeys by hand. The monkeys read the runner when
 * they are updated, so a change shows only after the next step.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Content;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Tests.Track;

public class EnemyTests : TrackTestBase
{
    private sealed class Chase
    {
        public readonly World World = new();
        public readonly GamePlayer Runner;
        public readonly GameController Run;
        public readonly Enemy Monkeys;

        public Chase()
        {
            // Both shared instances are static, so the previous test's objects are cleared before
            // new ones are made.
            GamePlayer.SharedInstance = null;
            GameController.SharedInstance = null;
            Runner = new SceneObject("Player").AddComponent<GamePlayer>();
            Run = new SceneObject("GameController").AddComponent<GameController>();
            Run.Enabled = false;
            Runner.Enabled = false; // the run's own chase step would move the follow distance
            Monkeys = World.Instantiate(MonkeyModel.Template).GetComponent<Enemy>()!;
            Runner.Hold = false;
            Runner.IsFalling = false;
            Runner.IsDead = false;
            Runner.currentPosition = Runner.Transform.Position = new Vector3(0, 0, 50);
            Run.EnemyFollowDistance = 5;
            // Reset comes last because it places the monkeys relative to the runner's position.
            Monkeys.Reset();
        }

        public void Steps(int n)
        {
            // One pass is one frame of a sixtieth of a second, so six passes make 0.1 s.
            for (var i = 0; i < n; i++)
            {
                World.StepFrame();
                Monkeys.doUpdate();
            }
        }
    }

    [Fact]
    public void Monkeys_start_27_behind_and_then_keep_the_follow_distance()
    {
        var c = new Chase();
        // The start is 50 - 27 = 23. One step later the gap is the follow distance, 50 - 5 = 45,
        // with no gradual approach.
        Assert.Equal(new Vector3(0, 0, 23), c.Monkeys.Transform.Position);
        c.Steps(1);
        Assert.Equal(new Vector3(0, 0, 45), c.Monkeys.Transform.Position);
        Assert.True(c.Monkeys.CachedAnimation!.IsPlaying(Enemy.RunClip));
    }

    [Fact]
    public void A_later_jump_request_replaces_a_waiting_one_and_a_jump_mid_air_does_nothing()
    {
        var c = new Chase();
        c.Steps(1);
        c.Monkeys.Jump(0.3f);
        c.Steps(6); // 0.1 s
        c.Monkeys.Jump(0.2f);
        // Ten frames are about 0.17 s, short of the 0.2 s delay; three more bring it to about 0.22
        // s and the jump has begun.
        c.Steps(10);
        Assert.False(c.Monkeys.IsJumping);
        c.Steps(3);
        Assert.True(c.Monkeys.IsJumping); // about 0.2 s after the second call
        var v = c.Monkeys.Velocity.Y;
        // A request without delay would restart the jump if it were accepted, and the vertical
        // speed would change.
        c.Monkeys.Jump(0);
        Assert.Equal(v, c.Monkeys.Velocity.Y);
        var up = c.Monkeys.Transform.Position.Y;
        Assert.True(up > 0);
        Assert.Equal(45f, c.Monkeys.Transform.Position.Z, 3); // the ground position still follows
        c.Steps(60);
        Assert.False(c.Monkeys.IsJumping);
        Assert.Equal(0f, c.Monkeys.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_falling_runner_freezes_the_step_and_a_death_starts_the_taunt()
    {
        var c = new Chase();
        c.Steps(1);
        c.Runner.IsFalling = true;
        // Following would move the monkeys to 80 - 5 = 75, but while the runner falls they stay at
        // 45.
        c.Runner.currentPosition = new Vector3(0, 0, 80);
        c.Steps(1);
        Assert.Equal(45f, c.Monkeys.Transform.Position.Z, 3);
        c.Runner.IsFalling = false;
        c.Runner.IsDead = true;
        c.Runner.DeathType = DeathTypes.SceneryRock;
        // This step both starts the taunt and follows one last time, to 75. The later move of the
        // runner to 100 would give 95, so staying at 75 shows that following has ended.
        c.Steps(1);
        Assert.True(c.Monkeys.IsTaunting);
        // Only being eaten puts the runner in a hand; a rock death leaves it without a parent.
        Assert.Null(c.Runner.Transform.Parent);
        c.Runner.currentPosition = new Vector3(0, 0, 100);
        c.Steps(1);
        Assert.Equal(75f, c.Monkeys.Transform.Position.Z, 3); // no more following
    }

    /// <summary>
    /// The runner's sideways offset picks the hand: 0 gives the left and 0.5 the right. The grab
    /// also clears the death rotation, so the runner takes the pose of the hand.
    /// </summary>
    [Theory]
    [InlineData(0f, "leftHand")]
    [InlineData(0.5f, "rightHand")]
    public void An_eaten_runner_goes_into_a_hand(float offset, string hand)
    {
        var c = new Chase();
        c.Steps(1);
        c.Runner.PlayerXOffset = offset;
        c.Runner.HasDeathRotation = true;
        c.Runner.IsDead = true;
        c.Runner.DeathType = DeathTypes.Eaten;
        c.Steps(1);
        Assert.Equal(hand, c.Runner.Transform.Parent!.Object.Name);
        Assert.Equal(new Vector3(-0.4f, -0.5f, 0), c.Runner.Transform.LocalPosition);
        Assert.False(c.Runner.HasDeathRotation);
    }

    [Fact]
    public void A_mounted_runner_is_eaten_with_the_mount_in_the_other_hand_and_the_runner_stops_moving()
    {
        var c = new Chase();
        // With a mount, the held positions of both runner and mount come from the ride's own
        // fields instead of the fixed offset used on foot.
        var ride = new SceneObject("Mount").AddComponent<GameRide>();
        c.Runner.GameRide = ride;
        var clips = c.Runner.AnimateObject = new SceneObject("RunnerModel", c.Runner.Transform).AddComponent<Zakidavos.Engine.Animation.ClipPlayer>();
        // A looping clip never ends by itself, so finding it stopped later proves that the grab
        // stopped it.
        clips.AddClip(new Zakidavos.Engine.Animation.AnimationClip("run") { WrapMode = Zakidavos.Engine.Animation.WrapMode.Loop });
        clips.Play("run");
        c.Steps(1);
        c.Runner.PlayerXOffset = 0.5f;
        c.Runner.IsDead = true;
        c.Runner.DeathType = DeathTypes.Eaten;
        c.Steps(1);
        Assert.Equal("rightHand", c.Runner.Transform.Parent!.Object.Name);
        Assert.Equal(ride.playerLocalPositionWhenEaten, c.Runner.Transform.LocalPosition);
        Assert.Equal("leftHand", ride.Transform.Parent!.Object.Name);
        Assert.Equal(ride.localPositionWhenEaten, ride.Transform.LocalPosition);
        Assert.False(clips.IsPlaying("run"));
        // Further steps must not move the runner out of its place in the hand.
        c.Steps(3);
        Assert.Equal(ride.playerLocalPositionWhenEaten, c.Runner.Transform.LocalPosition);
    }

    [Fact]
    public void The_shadow_silhouette_takes_its_material_again_when_the_monkeys_reset()
    {
        // The quality level is global to the process, so it is saved here and restored in the
        // finally block even when an assertion fails.
        var quality = Zakidavos.Engine.Services.Device.QualityLevel;
        try
        {
            var c = new Chase();
            Zakidavos.Engine.Services.Device.QualityLevel = 2; // projected shadows on
            var black = c.Monkeys.mainRender!.Object.AddComponent<RenderBlack>();
            c.Steps(1);
            var other = new Zakidavos.Engine.Rendering.Material(Zakidavos.Engine.Rendering.Shader.LitName, "tinted");
            // The renderer's material changes after the silhouette has already stored one. Without
            // a fresh read on Reset, the silhouette would hold on to the old material.
            c.Monkeys.mainRender.SharedMaterial = other;
            c.Monkeys.Reset();
            Assert.Same(other, black.originalMaterial);
        }
        finally
        {
            Zakidavos.Engine.Services.Device.QualityLevel = quality;
        }
    }

    [Fact]
    public void A_mine_death_stops_the_following_on_that_step()
    {
        var c = new Chase();
        c.Steps(1);
        c.Runner.IsDead = true;
        c.Runner.DeathType = DeathTypes.MineTurn;
        // Following would give 60 - 5 = 55. Unlike the rock death, a mine death allows no last
        // follow step, so the monkeys stay at 45.
        c.Runner.currentPosition = new Vector3(0, 0, 60);
        Assert.False(c.Monkeys.ShouldFollowPlayer());
        c.Steps(1);
        Assert.Equal(45f, c.Monkeys.Transform.Position.Z, 3);
    }

    [Fact]
    public void Pausing_freezes_every_clip()
    {
        var c = new Chase();
        c.Steps(1);
        c.Monkeys.doPauseAnimation();
        // Pausing sets the speed of each state to zero instead of stopping the clips, so unpausing
        // can resume them at speed 1.
        Assert.All(c.Monkeys.CachedAnimation!.States, s => Assert.Equal(0f, s.Speed));
        c.Monkeys.doUnPauseAnimation();
        Assert.All(c.Monkeys.CachedAnimation!.States, s => Assert.Equal(1f, s.Speed));
    }
}

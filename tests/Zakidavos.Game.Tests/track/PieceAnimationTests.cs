/*
 * Covers the animation of track obstacles: how a play sets the clip speed, what a respawn resets,
 * and how cues switch objects on. Gate builds a small animated object for the speed tests, while
 * the others use a bare object, an event collider or a real piece model. Frames are stepped by
 * hand, so start-up and playback advance only when a test asks.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Physics;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Tests.Track;

public class PieceAnimationTests : TrackTestBase
{
    /// <summary>
    /// Makes an object with a one-second, play-once clip that moves it from 0 to 1 along X. The
    /// player and controller singletons are cleared so that leftovers from other tests cannot take
    /// part. The frame stepped at the end lets the component start up before a test calls
    /// PlayAnimation.
    /// </summary>
    private static (World world, TrackPieceAnimation anim, ClipPlayer player) Gate(float secondSpeedFactor = 1.5f)
    {
        var w = new World();
        GamePlayer.SharedInstance = null;
        GameController.SharedInstance = null;
        var o = new SceneObject("gate");
        var player = o.AddComponent<ClipPlayer>();
        var clip = new AnimationClip("swing") { WrapMode = WrapMode.Once };
        clip.Add(new TransformTrack("", positions: new[] { new Key<Vector3>(0, Vector3.Zero), new Key<Vector3>(1, Vector3.UnitX) }));
        player.AddClip(clip);
        player.DefaultClip = clip;
        var anim = o.AddComponent<TrackPieceAnimation>();
        anim.secondSpeedFactor = secondSpeedFactor;
        w.StepFrame();
        return (w, anim, player);
    }

    [Fact]
    public void A_play_multiplies_the_speed_and_a_play_while_playing_changes_nothing()
    {
        var (_, anim, player) = Gate();
        anim.PlayAnimation(2f);
        Assert.True(player.IsAnyPlaying);
        // The speed is 1 × 2 × 1.5 = 3. If the second call multiplied again while the clip runs,
        // it would become 9 and PlayCount would be 2.
        Assert.Equal(3f, anim.mainAnimationState!.Speed, 4);
        anim.PlayAnimation(2f);
        Assert.Equal(3f, anim.mainAnimationState.Speed, 4);
        Assert.Equal(1, anim.PlayCount);
    }

    [Fact]
    public void A_runner_at_rest_plays_at_the_obstacles_own_factor_and_a_respawn_restores_the_speed()
    {
        var (w, anim, player) = Gate();
        anim.PlayAnimation(1f);
        Assert.Equal(1.5f, anim.mainAnimationState!.Speed, 4);
        // At speed 1.5 the one-second clip lasts about 0.67 seconds, so it has ended after these
        // frames and the next play is accepted. That play multiplies the current speed: 1.5 × 1.5
        // = 2.25.
        for (var i = 0; i < 60; i++) w.StepFrame();
        Assert.False(player.IsAnyPlaying);
        anim.PlayAnimation(1f);
        Assert.Equal(2.25f, anim.mainAnimationState.Speed, 4); // faster again on the same spawn
        // Switching the object off and on stands for a return to the pool and a new spawn.
        anim.Object.SetActive(false);
        anim.Object.SetActive(true);
        Assert.Equal(1f, anim.mainAnimationState.Speed, 4);
        Assert.Equal(Vector3.Zero, anim.Transform.LocalPosition); // first pose again
    }

    [Fact]
    public void Without_a_clip_player_the_component_switches_itself_off()
    {
        var w = new World();
        var anim = new SceneObject("plain").AddComponent<TrackPieceAnimation>();
        w.StepFrame();
        Assert.False(anim.Enabled);
        // Both calls must simply return on a component that found no clip player; an exception
        // would fail the test.
        anim.PlayAnimation(1f);
        anim.PlayParticleSystem(3);
    }

    [Fact]
    public void An_event_collider_switches_objects_on_unless_the_run_is_paused()
    {
        var w = new World();
        GamePlayer.SharedInstance = null;
        var run = new SceneObject("GameController").AddComponent<GameController>();
        run.Enabled = false;
        var lamp = new SceneObject("lamp");
        lamp.SetActive(false);
        var ev = new SceneObject("cue").AddComponent<TrackPieceEventCollider>();
        ev.activeObjects.Add(lamp);
        // The null entry checks that an empty slot in the list is skipped. The lamp comes before
        // it, so the contact must also get past the null without throwing.
        ev.activeObjects.Add(null);
        var other = new SceneObject("Player").AddComponent<SphereCollider>();
        run.IsPaused = true;
        ev.OnContact(other);
        Assert.False(lamp.ActiveSelf);
        run.IsPaused = false;
        ev.OnContact(other);
        Assert.True(lamp.ActiveSelf);
    }

    [Fact]
    public void Animated_obstacles_of_the_models_start_from_their_cue()
    {
        _ = new World();
        var root = PieceModelFactory.TemplateFor("forest_jump_over_a")!.Instantiate();
        var cue = root.Transform.Find("anim_cue")!;
        Assert.Equal(Layers.NameToIndex("TrackPieceAnim"), cue.Object.Layer);
        Assert.NotNull(cue.Object.GetComponent<TrackPieceAnimation>()!.mainAnimation);
        var data = root.GetComponent<TrackPieceData>()!;
        Assert.Contains(data.TrackPieceRenderers, r => r!.Object.Name == "anim_part");
    }
}

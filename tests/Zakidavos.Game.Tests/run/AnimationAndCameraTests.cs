/*
 * Checks the runner's figure, its animation clips, attachments and wings, and the camera that
 * follows. WithModel or a bare RunTestWorld sets the scene, stepping advances its frames, and the
 * tests then read clip states, transforms and camera fields. The model needs a started profile,
 * because the character definitions come from there. Timed behaviour is bracketed by a step ending
 * just before the limit and another ending just after it.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Content;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;
using AT = Zakidavos.Game.Run.GamePlayer.AnimType;

namespace Zakidavos.Game.Tests.Run;

public class AnimationAndCameraTests : RunTestBase
{
    /// <summary>
    /// RidingType gives types without a seated variant back unchanged, as the last two rows show; a
    /// slide while riding turns into the seated swim idle.
    /// </summary>
    [Theory]
    [InlineData(AT.kSlide, AT.kSwimIdleRiding)]
    [InlineData(AT.kRun, AT.kRunRiding)]
    [InlineData(AT.kDeathMineDuck, AT.kDeathMineDuck)]
    [InlineData(AT.kMinecartIdle, AT.kMinecartIdle)]
    public void Riding_plays_the_seated_variants(AT asked, AT played) => Assert.Equal(played, GamePlayer.RidingType(asked));

    private static RunTestWorld WithModel()
    {
        var w = new RunTestWorld();
        new SceneObject("Profile").AddComponent<GameProfile>();
        // The profile builds its character definitions when it starts.
        w.Step(1);
        // Comes after the step on purpose: the model is built from the active character's
        // definition.
        w.Player.doSetupCharacter();
        return w;
    }

    [Fact]
    public void The_figure_has_the_named_bones_and_every_runner_clip()
    {
        var w = WithModel();
        var model = w.Player.CharacterModelCacheTransform!;
        foreach (var bone in new[] { "Bone Pelvis", "Bone Spine1", "Bone Head", "Bone L Hand", "Bone R Hand", "Bone L Foot", "Bone R Toe0" })
            Assert.NotNull(model.FindDeep(bone));
        Assert.NotNull(w.Player.CharacterLHand);
        // Each name in the map must lead to a loaded state, otherwise a type would have nothing to
        // play.
        foreach (var clip in w.Player.AnimTypeMap) Assert.NotNull(w.Player.AnimateObject!.GetState(clip));
    }

    [Fact]
    public void The_slide_lies_low_with_the_hands_by_the_hips_not_spread()
    {
        var w = WithModel();
        var model = w.Player.CharacterModelCacheTransform!;
        var clips = w.Player.AnimateObject!;
        clips.Play("Slide01");
        // Applies the pose at once, so the bones can be measured without stepping a frame.
        clips.Sample();
        var root = model.Position;
        var right = model.Right;
        var head = model.FindDeep("Bone Head")!.Position - root;
        // The dot product with the model's right gives the signed sideways distance, whichever way
        // the model faces.
        var left = Vector3.Dot(model.FindDeep("Bone L Hand")!.Position - root, right);
        var rightHand = Vector3.Dot(model.FindDeep("Bone R Hand")!.Position - root, right);
        // Seen from behind: the head near the ground, and the hands within a shoulder's width of the body.
        Assert.True(head.Y < 0.9f, $"head {head.Y:0.00} m up");
        Assert.True(MathF.Abs(left) < 0.45f && MathF.Abs(rightHand) < 0.45f, $"hands {left:0.00} and {rightHand:0.00} m to the side");
    }

    /// <summary>
    /// All rows begin with scale 1 and offset 0.08 up, so the differences come from the character
    /// and the attachment. Character 0 keeps both; character 9 lowers attachment 0 by 0.13 to
    /// -0.05, and attachment 3 by 0.135 to -0.055 with a shift of 0.01 and a scale of 1.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, 0f, 0.08f)]
    [InlineData(9, 3, 1.25f, 0.01f, -0.055f)]
    [InlineData(9, 0, 1f, 0f, -0.05f)]
    public void A_worn_attachment_sits_on_the_head_by_its_placement(int character, int attachment, float scale, float x, float y)
    {
        var w = WithModel();
        w.Step(1);
        var profile = GameProfile.SharedInstance!;
        var placement = profile.GetCharacterAttachmentData(attachment, -1)!.GetSpecificData(character, true)!;
        // Overwrites the placement from the content, so the expected numbers depend only on the
        // adjustment made for the character.
        placement.Scale = 1f;
        placement.Offset = new Vector3(0, 0.08f, 0);
        profile.Player.Characters!.Add(new PlayableCharacter { CharacterId = character });
        profile.Player.activePlayerCharacter = character;
        profile.ActiveCharacter!.SetCurrentAttachment(CharacterAttachmentLocation.Head, attachment);

        // Attachments are put on when the runner is set up, so the choice made above shows only
        // after this.
        w.Player.Reset();

        var worn = Assert.Single(w.Player.Attachments);
        Assert.Same(w.Player.CharacterHead, worn.AttachObject.Transform.Parent);
        Assert.Equal("Bone Head", w.Player.CharacterHead!.Object.Name);
        Assert.Equal(scale, worn.AttachObject.Transform.LocalScale.X, 3);
        Assert.Equal(new Vector3(x, y, 0), worn.AttachObject.Transform.LocalPosition);
        // It bounces along with the run and goes with the model at the next set-up.
        w.Player.doPlayAnimation(AT.kRun, false, false, 0);
        Assert.True(worn.AnimateObject!.IsPlaying("Run"));
        w.Player.doSetupCharacter();
        // The old attachment must be destroyed with the old model, or each set-up would leave
        // another one behind.
        Assert.False(SceneObject.Exists(worn.AttachObject));
    }

    [Fact]
    public void Each_character_runs_in_its_own_figure_and_the_relay_pair_set_up_in_turn()
    {
        var w = new RunTestWorld();
        var profile = new SceneObject("Profile").AddComponent<GameProfile>();
        // The relay character ships in a bundle of its own; here its definition is among the profile's.
        profile.CharacterIdTemplateList.Add(CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID);
        w.Step(1);
        Assert.NotEqual(RunnerFigure.LookFor(CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID), RunnerFigure.LookFor(CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID));
        // Both go through the same runner, so the second set-up also shows that the first model is
        // replaced.
        foreach (var id in new[] { CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID, CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID })
        {
            profile.Player.Characters!.Add(new PlayableCharacter { CharacterId = id });
            profile.Player.activePlayerCharacter = id;
            w.Player.doSetupCharacter();
            Assert.Equal("RunnerModel_" + id, w.Player.CharacterModelx!.TemplateName);
            Assert.NotNull(w.Player.AnimateObject);
        }
    }

    [Fact]
    public void A_displayed_flight_shows_the_wings_on_the_back_flapping_with_the_runner()
    {
        var w = new RunTestWorld();
        new SceneObject("Profile").AddComponent<GameProfile>();
        // Both pairs are given before the run starts, so that the frames below can hang them on
        // the back bone.
        w.Player.Wings = WingModels.Build(false);
        w.Player.EvilWings = WingModels.Build(true);
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 500);
        w.StartOn(root, 21f);
        w.Step(2);
        Assert.Equal(GamePlayer.WingsBoneName, w.Player.Wings.Transform.Parent!.Object.Name);
        Assert.False(w.Player.Wings.ActiveSelf);

        w.Player.StartFlyInBonustime(false);

        // Checks the whole parent chain and not just the object's own switch, as wings under a
        // hidden bone would not be seen.
        Assert.True(w.Player.Wings.ActiveInHierarchy);
        Assert.False(w.Player.EvilWings.ActiveSelf);
        var clips = w.Player.Wings.GetComponent<Zakidavos.Engine.Animation.ClipPlayer>()!;
        // Either clip will do: the take-off leads into the flight, and the test does not depend on
        // the moment of the change.
        Assert.True(clips.IsPlaying("TakeOff") || clips.IsPlaying("Fly"));
        // The wings keep their own colours: they are not among the body's renderers.
        Assert.DoesNotContain(w.Player.Wings.GetComponentInChildren<Zakidavos.Engine.Rendering.MeshRenderer>()!, w.Player.RenderObjects!);
    }

    [Fact]
    public void The_jump_plays_at_half_the_rate_of_the_others_and_the_rate_follows_the_speed()
    {
        var w = WithModel();
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 500);
        w.StartOn(root, 21f);
        w.Player.doPlayAnimation(AT.kJump, false, false, 0);
        // The rates are written into the clip states by this call, so it has to be repeated after
        // the speed changes.
        w.Player.doAdjustAnimationSpeed();
        var player = w.Player.AnimateObject!;
        Assert.Equal(0.5f, player.GetState("Jump01")!.Speed, 3);
        Assert.Equal(1f, player.GetState("Run01")!.Speed, 3);
        w.Player.SetPlayerVelocity(0, true);
        w.Player.doAdjustAnimationSpeed();
        // At zero speed the run clip still plays at three quarters of its rate, so the rate does
        // not fall to nothing with the speed.
        Assert.Equal(0.75f, player.GetState("Run01")!.Speed, 3);
    }

    [Fact]
    public void A_type_past_the_table_plays_nothing()
    {
        var w = WithModel();
        w.Player.doPlayAnimation(AT.kSlide, false, false, 0);
        // kAnimTypeTotal has no clip of its own; asking for it must leave the current type alone
        // instead of reading beyond the table.
        w.Player.doPlayAnimation(AT.kAnimTypeTotal, false, false, 0);
        Assert.Equal(AT.kSlide, w.Player.CurrentAnimType);
    }

    [Fact]
    public void The_run_cycle_calls_the_footsteps()
    {
        var w = WithModel();
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 500);
        w.StartOn(root, 21f);
        // The profile resets the runner when it starts, which builds the model again: let that happen first.
        w.Step(2);
        // Taken after the steps above, since the component sits on the model and an earlier one
        // would belong to a discarded figure.
        var steps = w.Player.CharacterModelx!.GetComponent<Footsteps>()!;
        w.Player.doPlayAnimation(AT.kRun, false, false, 0);
        // Long enough for a footstep event of the run clip to fire, after which the two flags may
        // not both be set.
        w.StepSeconds(0.65f);
        Assert.False(steps.leftA && steps.rightA);
    }

    [Fact]
    public void The_end_of_the_fly_out_resets_the_final_meter_a_second_later()
    {
        var w = new RunTestWorld();
        var camera = new SceneObject("Camera").AddComponent<GameCamera>();
        var plane = new SceneObject("DisplayPlane");
        // Lifted by 10 so that world and local heights differ: the expected results do not contain
        // the 10, which shows that the location is measured on the plane.
        plane.Transform.Position = new System.Numerics.Vector3(0, 10, 0);
        w.InGame.myCamera = plane.Transform;
        w.InGame.bottomLeftAnchor = new SceneObject("BottomLeft", plane.Transform);
        w.InGame.bottomLeftAnchor.Transform.LocalPosition = new System.Numerics.Vector3(-215, -400, 0);
        w.InGame.PowerMeter = new SceneObject("PowerMeter", plane.Transform);
        var fill = w.InGame.PowerMeter.AddComponent<Zakidavos.Engine.Widgets.Sprite>();
        fill.Size = new System.Numerics.Vector2(30, 200);
        // Gives the starting value with the meter at height 0: its foot lies half the sprite's
        // height of 200 lower, at -100.
        w.Ui.ResetFinalMeter();
        w.InGame.PowerMeter.Transform.LocalPosition = new System.Numerics.Vector3(120, -40, 0);
        camera.PlayFlyOut();
        camera.StopFlyOut();
        Assert.False(camera.isFlyOuytMode);
        w.StepSeconds(0.9f);
        // Still the old height after 0.9 seconds, although the meter has moved, so the reset is
        // delayed.
        Assert.Equal(-100f, w.Ui.finalMeterLocation.Y, 3);
        w.StepSeconds(0.2f);
        // the anchor's x, the meter's foot on the display's plane, in front of it
        Assert.Equal(new System.Numerics.Vector3(-215, -140, 30), w.Ui.finalMeterLocation);
    }

    [Fact]
    public void A_shake_restarts_and_ends_after_its_duration()
    {
        var w = new RunTestWorld();
        var camera = new SceneObject("Camera").AddComponent<GameCamera>();
        camera.PlayerTarget = w.Player;
        camera.Shake(0.15f, 1f, 1f, 0f);
        w.StepSeconds(0.5f);
        camera.Shake(0.15f, 1f, 1f, 0f);
        // The second shake replaces the first: the magnitude is 0.15 again and not the sum of
        // both.
        Assert.Equal(0.15f, camera.CameraShakeMagnitude, 3);
        w.StepSeconds(0.9f);
        // 1.4 seconds after the first shake but only 0.9 after the second, so the time must have
        // been counted afresh.
        Assert.True(camera.IsCameraShaking);
        w.StepSeconds(0.2f);
        Assert.False(camera.IsCameraShaking);
    }

    [Fact]
    public void A_shake_without_magnitude_or_with_a_delay_does_not_start()
    {
        var w = new RunTestWorld();
        var camera = new SceneObject("Camera").AddComponent<GameCamera>();
        camera.Shake(0f, 1f, 1f, 0f);
        Assert.False(camera.IsCameraShaking);
        // A delay only notes the shake for later: the flag for waiting is set while the camera
        // stays still.
        camera.Shake(0.2f, 1f, 1f, 0.5f);
        Assert.False(camera.IsCameraShaking);
        Assert.True(camera.ShakeAfterDelay);
        _ = w;
    }

    [Fact]
    public void The_follow_yaw_closes_the_short_way_round()
    {
        var w = new RunTestWorld();
        var focus = new SceneObject("Focus");
        var camera = new SceneObject("Camera").AddComponent<GameCamera>();
        camera.PlayerTarget = w.Player;
        camera.FocusTarget = focus.Transform;
        camera.isFlyMode = false;
        var root = RunTestWorld.Piece(PT.kTPStraight, Vector3.Zero, Vector3.UnitZ, 500);
        w.StartOn(root);
        w.Step();
        camera.m_CurrentYaw = 170f;
        w.Player.Transform.Rotation = VectorMath.Euler(0, -20f, 0);
        w.Step();
        // From 170 to -20 the direct difference is -190, so the short way is +170, upwards past
        // 180. The yaw may therefore end above 170 or, once wrapped, below -170; a plain blend of
        // the two numbers would have dropped below 170.
        Assert.True(camera.m_CurrentYaw > 170f || camera.m_CurrentYaw < -170f, camera.m_CurrentYaw.ToString());
    }
}

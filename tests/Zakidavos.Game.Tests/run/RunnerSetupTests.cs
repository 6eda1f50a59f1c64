/*
 * Checks how doSetupCharacter builds the runner's model and what it carries over: pooled effects,
 * wings, attachments, the actress's dress and the animation layers. Most tests start from Fixture,
 * which prepares a world, a profile and the chosen character and then runs the set-up once; those
 * that must change something before the first set-up use RunTestWorld directly. Effects come from
 * a pool looked up by name in the world, and the player tracks the playing ones in slots indexed
 * by PlayerParticleEffect. Device.QualityLevel and PropBuff.IsUseCharacterBuff are static, so
 * tests that change them put them back in a finally block.
 */
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Pooling;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Content;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.UiRun;
using AT = Zakidavos.Game.Run.GamePlayer.AnimType;

namespace Zakidavos.Game.Tests.Run;

/// <summary>The runner's model set-up: what survives a rebuild, what follows the model, and the layers it animates.</summary>
public class RunnerSetupTests : RunTestBase
{
    /// <summary>
    /// W is a field initialiser and so runs before the constructor body. That order matters, as
    /// RunTestWorld clears GameProfile.SharedInstance and the profile must come after it.
    /// </summary>
    private sealed class Fixture
    {
        public readonly RunTestWorld W = new();
        public readonly GameProfile Profile;
        public GamePlayer Player => W.Player;

        /// <summary>
        /// The defaults give character 0, bareheaded, with the effect group installed. InvalidId
        /// means that no attachment is recorded.
        /// </summary>
        public Fixture(int character = 0, int attachment = CharacterAttachmentData.InvalidId, bool effects = true)
        {
            Profile = new SceneObject("Profile").AddComponent<GameProfile>();
            // Wings and effects are in place before doSetupCharacter, which hangs them on the
            // model it builds.
            Player.Wings = WingModels.Build(false);
            Player.EvilWings = WingModels.Build(true);
            if (effects) RunnerEffects.Install(W.World, Player);
            // The profile builds its character definitions when it starts.
            W.Step(1);
            // A character other than the active one gets its record added first, then becomes
            // active.
            if (character != Profile.Player.activePlayerCharacter)
            {
                Profile.Player.Characters!.Add(new PlayableCharacter { CharacterId = character });
                Profile.Player.activePlayerCharacter = character;
            }
            // This comes after the switch so that the hat goes to the chosen character's record
            // and not to the former one's.
            if (attachment != CharacterAttachmentData.InvalidId)
                Profile.ActiveCharacter!.SetCurrentAttachment(CharacterAttachmentLocation.Head, attachment);
            Player.doSetupCharacter();
        }

        /// <summary>
        /// With effects set to false this pool has no templates until a test adds some.
        /// </summary>
        public SpawnPool Effects => W.World.Pool(RunnerEffects.PoolName);
    }

    [Fact]
    public void A_rebuild_keeps_the_effect_group_and_the_wings_and_hands_them_to_the_new_model()
    {
        var f = new Fixture();
        var firstModel = f.Player.CharacterModelCacheTransform!;
        Assert.Same(firstModel, f.Effects.Transform.Parent);
        // With 0 seconds and false the effect is kept until something resets it, so it is still
        // live when the model is rebuilt.
        var shield = f.Player.SpawnPlayerParticleEffect(PlayerParticleEffect.Shield, 0, false)!;
        Assert.Same(f.Effects.Transform, shield.Transform.Parent);

        // The effect group is a child of the first model at this point, so it has to be moved
        // across for the shield to outlive that model.
        f.Player.doSetupCharacter();

        Assert.False(SceneObject.Exists(firstModel.Object));
        var model = f.Player.CharacterModelCacheTransform!;
        Assert.NotSame(firstModel, model);
        Assert.Same(model, f.Effects.Transform.Parent);
        Assert.Equal(Vector3.Zero, f.Effects.Transform.LocalPosition);
        // The shield goes on playing on the new model.
        Assert.True(SceneObject.Exists(shield));
        Assert.True(f.Effects.IsSpawned(shield));
        // The slot must still hold the same instance, or a later reset could not find the playing
        // shield.
        Assert.Same(shield, f.Player.EffectSlot(PlayerParticleEffect.Shield));
        Assert.Equal(GamePlayer.WingsBoneName, f.Player.Wings!.Transform.Parent!.Object.Name);
        Assert.True(f.Player.Wings.Transform.IsChildOf(model));
        Assert.True(f.Player.EvilWings!.Transform.IsChildOf(model));
    }

    [Fact]
    public void Effects_spawn_only_from_the_group_and_only_for_templates_it_has()
    {
        // The wings are present but the pool is empty, so a spawn request gives null instead of
        // throwing.
        var bare = new Fixture(effects: false);
        Assert.Null(bare.Player.SpawnPlayerParticleEffect(PlayerParticleEffect.DustLand, 0, false));

        // A group with only the first two templates: the slots follow the group.
        var pool = bare.W.World.Pool(RunnerEffects.PoolName);
        // DustSlide is among these two templates and Shield is not. They are picked up without a
        // second doSetupCharacter.
        pool.AddEntry(RunnerEffects.Templates[0]);
        pool.AddEntry(RunnerEffects.Templates[1]);
        Assert.Null(bare.Player.SpawnPlayerParticleEffect(PlayerParticleEffect.Shield, 0, false));
        Assert.NotNull(bare.Player.SpawnPlayerParticleEffect(PlayerParticleEffect.DustSlide, 0, false));
        // The slot list has the length of the group, 2, and not that of the effect enum.
        Assert.Equal(2, bare.Player.playingParticleFX!.Count);
    }

    [Fact]
    public void The_swim_trail_trails_the_model_and_a_reset_effect_goes_back_to_the_group()
    {
        var f = new Fixture();
        // The trail is placed against the running direction: with +z ahead, it sits 0.6 behind the
        // model at z = -0.6.
        f.Player.currentDirection = Vector3.UnitZ;
        var trail = f.Player.SpawnPlayerParticleEffect(PlayerParticleEffect.SwimTrail, 0, false)!;
        Assert.Equal(new Vector3(0, 0, -0.6f), trail.Transform.LocalPosition);

        f.Player.ResetSwimmingEffects();

        Assert.False(f.Effects.IsSpawned(trail));
        Assert.Null(f.Player.playingParticleFX![(int)PlayerParticleEffect.SwimTrail]);
        // Resetting an empty slot or an auto-returned effect takes nothing back twice.
        var dust = f.Player.SpawnPlayerParticleEffect(PlayerParticleEffect.DustLand, 0.5f, true)!;
        // One second is 60 frames, twice the 0.5 s the dust was given, so it has gone back to the
        // pool on its own. The resets that follow meet an effect already returned and an empty
        // slot.
        f.W.StepSeconds(1);
        Assert.False(f.Effects.IsSpawned(dust));
        f.Player.ResetEffect(PlayerParticleEffect.DustLand);
        f.Player.ResetSwimmingEffects();
        // DoubleReturns would rise if a reset handed the pool an effect it already had back.
        Assert.Equal(0, f.Effects.DoubleReturns);
    }

    [Fact]
    public void A_kept_effect_spawned_again_over_a_live_one_sends_the_old_one_back()
    {
        var f = new Fixture();
        // Bonus time asks for its flight effect once per frame while the runner cannot fly (dead on the last piece).
        for (var i = 0; i < 5; i++) f.Player.SpawnPlayerParticleEffect(PlayerParticleEffect.FlyInBonustime, 0, false);
        f.Player.SpawnPlayerParticleEffect(PlayerParticleEffect.DustLand, 1f, true);
        f.Player.SpawnPlayerParticleEffect(PlayerParticleEffect.DustLand, 1f, true);
        // Four of the five flight effects went back when the next one replaced them, which leaves
        // one. The two timed dusts both stay live, so the count is 1 + 2 = 3.
        Assert.Equal(3, f.Effects.SpawnedCount);
        // The reset takes back the kept flight effect, and the 1.5 s wait outlasts the 1 s of both
        // dusts, which brings the count to 0.
        f.Player.ResetFlyInBonustimeData();
        f.W.StepSeconds(1.5f);
        Assert.Equal(0, f.Effects.SpawnedCount);
        Assert.Equal(0, f.Effects.DoubleReturns);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_death_ends_the_letter_flight_and_a_continue_shows_every_body_part_again(bool caught)
    {
        var f = new Fixture();
        var pieces = new TrackPiece[6];
        // Each piece starts where the last one ends, at z = 0, 10, 20 and so on, giving 60 m of
        // linked track for the continue to search for a safe spot.
        for (var i = 0; i < pieces.Length; i++) pieces[i] = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 10 * i), Vector3.UnitZ, 10);
        RunTestWorld.Link(pieces);
        f.W.StartOn(pieces[0]);
        f.Player.SpawnPlayerParticleEffect(PlayerParticleEffect.FlyInBonustime, 0, false);
        var part = f.Player.RenderObjects!.First(r => r != null)!;
        // One body part is hidden by hand, so that finding it active later proves the continue
        // switched it on.
        part.Object.SetActive(false);

        // Both ways to die must clear the flight slot: being caught by the chasers and being
        // killed outright.
        if (caught) f.Player.CatchNPC(DeathTypes.Eaten);
        else f.Player.Kill(DeathTypes.Fire);

        Assert.Null(f.Player.EffectSlot(PlayerParticleEffect.FlyInBonustime));
        // The move reports whether it found a spot, and the body parts are shown again as part of
        // it.
        Assert.True(f.Player.MovePlayerToNextSafeSpot());
        Assert.True(part.Object.ActiveSelf);
    }

    [Fact]
    public void The_end_of_the_revive_items_phase_whitens_the_silhouette_when_shadows_are_projected()
    {
        var f = new Fixture();
        var prop = new SceneObject("Prop").AddComponent<UIGameOverUseProp>();
        prop.bUse = true;
        var black = f.Player.RenderObjects!.First(r => r?.GetComponent<RenderBlack>() != null)!.GetComponent<RenderBlack>()!;
        // The level is static, so it is saved here and restored in finally even when an assertion
        // fails.
        var quality = Zakidavos.Engine.Services.Device.QualityLevel;
        try
        {
            Zakidavos.Engine.Services.Device.QualityLevel = 2;
            // Starting from the default colour means the white checked below can come from
            // PropDialogKill alone.
            black.SetMaterialDefaultColor();
            f.Player.PropDialogKill();
            Assert.Equal(new Color(1f, 1f, 1f, 1f), black.shadowMaterial!.Color);
            Assert.True(f.Player.IsDead);
        }
        finally
        {
            black.SetMaterialDefaultColor();
            Zakidavos.Engine.Services.Device.QualityLevel = quality;
        }
    }

    [Fact]
    public void Through_the_revive_items_phase_the_silhouette_brightens_as_the_phase_runs_out()
    {
        var f = new Fixture();
        var prop = new SceneObject("Prop").AddComponent<UIGameOverUseProp>();
        prop.bUse = true;
        var black = f.Player.RenderObjects!.First(r => r?.GetComponent<RenderBlack>() != null)!.GetComponent<RenderBlack>()!;
        var quality = Zakidavos.Engine.Services.Device.QualityLevel;
        try
        {
            Zakidavos.Engine.Services.Device.QualityLevel = 2;
            f.W.Controller.IsTutorialMode = false;
            // The piece is far longer than needed: two seconds at 12 m/s cover about 24 of its 400
            // m, so the runner does not reach its end.
            f.W.StartOn(RunTestWorld.Piece(TrackPiece.PieceType.kTPStraight, Vector3.Zero, Vector3.UnitZ, 400));
            black.SetMaterialDefaultColor();
            // The phase starts full, with 10 of 10 seconds left. Two seconds of play leave about
            // 8, a ratio near 0.8, and the range below allows for small frame differences.
            f.Player.bHaveMedicine = true;
            (f.Player.fMedicineTime, f.Player.fMinusMedicineTime) = (10f, 10f);
            f.W.StepSeconds(2f);
            var ratio = f.Player.fMinusMedicineTime / f.Player.fMedicineTime;
            Assert.InRange(ratio, 0.75f, 0.85f);
            var d = RenderBlack.defaultColor;
            // Colour channels are divided by the remaining ratio and alpha is left as it is. At
            // 0.8 each channel is 1.25 times its default, and the factor grows as the time left
            // shrinks.
            Assert.Equal(new Color(d.R / ratio, d.G / ratio, d.B / ratio, d.A), black.shadowMaterial!.Color);
        }
        finally
        {
            black.SetMaterialDefaultColor();
            Zakidavos.Engine.Services.Device.QualityLevel = quality;
        }
    }

    [Fact]
    public void A_pause_freezes_the_live_effects_and_the_resume_plays_them_again()
    {
        var f = new Fixture();
        var magnet = f.Player.SpawnPlayerParticleEffect(PlayerParticleEffect.CoinMagnet, 0, false)!;
        var ps = magnet.GetComponent<ParticleSystem>()!;
        ps.Play();

        // The argument says whether particles freeze along with the animation.
        f.Player.doPauseAnimation(true);
        Assert.True(ps.IsPaused);
        f.Player.doUnPauseAnimation();
        Assert.False(ps.IsPaused);
        // Without particles asked for, the effects keep playing.
        f.Player.doPauseAnimation(false);
        Assert.False(ps.IsPaused);
    }

    [Fact]
    public void The_mounts_rider_clips_replace_the_runners_own_and_the_state_lists_follow_the_model()
    {
        var w = new RunTestWorld();
        var ride = new SceneObject("Ride").AddComponent<GameRide>();
        // This clip shares its name with one of the runner's own and must replace it, while
        // RideWave is simply added.
        var seated = new AnimationClip("Run02") { WrapMode = WrapMode.Loop };
        var extra = new AnimationClip("RideWave");
        ride.characterAnimations.Add(seated);
        ride.characterAnimations.Add(extra);
        // The mount has to be set before doSetupCharacter, which merges its clips. Fixture would
        // already have run the set-up, so it is not used here.
        w.Player.GameRide = ride;
        new SceneObject("Profile").AddComponent<GameProfile>();
        w.Step(1);
        w.Player.doSetupCharacter();

        var clips = w.Player.AnimateObject!;
        Assert.Same(seated, clips.GetClip("Run02"));
        Assert.Same(extra, clips.GetClip("RideWave"));
        Assert.Equal(clips.States, w.Player.AnimStateMap);
        // No hat is worn, so the attachment layer has no states to list.
        Assert.Empty(w.Player.AttachmentAnimStateMap);
    }

    [Fact]
    public void The_actress_wears_her_gown_as_a_dress_layer_that_follows_every_pose_and_pause()
    {
        // This character brings the dress, and hat 3 adds the attachment layer, so body, dress and
        // hat can be compared in one test.
        var f = new Fixture(CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID, attachment: 3);
        var dress = f.Player.PlayerDress!;
        Assert.Same(f.Player, dress._gamePlayer);
        var dressClips = dress._animation!;
        var hat = Assert.Single(f.Player.Attachments);
        Assert.Equal(hat.AnimateObject!.States, f.Player.AttachmentAnimStateMap);
        // The gown is among the body's renderers and takes the body's colour.
        Assert.Contains(dress.GetComponentInChildren<SkinnedMeshRenderer>()!, f.Player.RenderObjects!);

        // Each layer has its own clip for a pose: riding plays SlideEnter02 on the dress, and
        // running plays "run" on the dress but "Run" on the hat.
        f.Player.doPlayAnimation(AT.kSwimRiding, false, false, 0);
        Assert.True(dressClips.IsPlaying("SlideEnter02"));
        f.Player.doPlayAnimation(AT.kRun, false, false, 0);
        Assert.True(dressClips.IsPlaying("run"));
        Assert.True(hat.AnimateObject.IsPlaying("Run"));

        f.Player.SetPlayerVelocity(21f, false);
        // Passing false spares the particles, yet the states of body, hat and dress all drop to
        // speed 0.
        f.Player.doPauseAnimation(false);
        Assert.All(f.Player.AnimStateMap, s => Assert.Equal(0f, s.Speed));
        Assert.All(f.Player.AttachmentAnimStateMap, s => Assert.Equal(0f, s.Speed));
        Assert.All(dressClips.States, s => Assert.Equal(0f, s.Speed));

        f.Player.doUnPauseAnimation();
        // The rate is read after the resume, and hat and dress must match it or they would drift
        // out of step with the body.
        var rate = f.Player.AnimationRate;
        Assert.True(rate > 0);
        Assert.All(f.Player.AttachmentAnimStateMap, s => Assert.Equal(rate, s.Speed));
        Assert.All(dressClips.States, s => Assert.Equal(rate, s.Speed));

        f.Player.doSetAnimationTime(0.25f);
        Assert.All(f.Player.AttachmentAnimStateMap, s => Assert.Equal(0.25f, s.Time));
    }

    [Fact]
    public void A_reset_puts_the_body_renderers_back_on_the_model_root_but_leaves_the_dress_on_its_bones()
    {
        var f = new Fixture(CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID);
        f.Player.Reset();

        var model = f.Player.CharacterModelCacheTransform!;
        // The dress mesh is also listed in RenderObjects, so it is fetched here to be skipped in
        // the loop.
        var dressMesh = f.Player.PlayerDress!.GetComponentInChildren<SkinnedMeshRenderer>()!;
        // A skinned dress stays under its own "Dress" parent, while the other renderers return to
        // the model root.
        Assert.Equal("Dress", dressMesh.Transform.Parent!.Object.Name);
        Assert.Equal(3, f.Player.RenderObjects!.Length);
        foreach (var r in f.Player.RenderObjects)
            if (r != dressMesh) Assert.Same(model, r.Transform.Parent);
    }

    [Fact]
    public void A_model_without_a_dress_has_none_and_the_first_runner_starts_bareheaded()
    {
        var f = new Fixture();
        Assert.Null(f.Player.PlayerDress);
        Assert.Empty(f.Player.Attachments);
        // Nothing is recorded for the head either, so the empty list is not the result of hiding a
        // hat.
        Assert.Null(f.Profile.ActiveCharacter!.GetAttachmentData(CharacterAttachmentLocation.Head));
    }

    [Fact]
    public void A_character_try_out_builds_the_attachments_hidden()
    {
        var w = new RunTestWorld();
        new SceneObject("Profile").AddComponent<GameProfile>();
        w.Step(1);
        GameProfile.SharedInstance!.ActiveCharacter!.SetCurrentAttachment(CharacterAttachmentLocation.Head, 5);
        // The try-out type is read during the set-up, so it must be set first. The hat is still
        // built and parented to the head, but inactive.
        w.Controller.tryPlaying.type = TryPlayingType.Character;

        w.Player.doSetupCharacter();

        var worn = Assert.Single(w.Player.Attachments);
        Assert.False(worn.AttachObject.ActiveSelf);
        Assert.Same(w.Player.CharacterHead, worn.AttachObject.Transform.Parent);
    }

    [Fact]
    public void Without_a_skin_the_old_model_is_gone_and_none_is_built()
    {
        var f = new Fixture();
        var old = f.Player.CharacterModelx!;
        // The active character has no skin with id 7, so the set-up finds nothing to build.
        f.Profile.ActiveCharacter!.CurrSkinId = 7;

        f.Player.doSetupCharacter();

        // The old model is removed even though no new one replaces it, and the references to it
        // are cleared.
        Assert.False(SceneObject.Exists(old));
        Assert.Null(f.Player.CharacterModelCacheTransform);
        Assert.Null(f.Player.RenderObjects);
        // The effect group waits on the runner for the next model.
        Assert.Same(f.Player.Transform, f.Effects.Transform.Parent);
    }

    [Theory]
    [InlineData(5, false, "RunnerModel_5")]
    // Character 13 ships in a bundle that has not landed: its stand-in has no skin, so the active look is worn.
    [InlineData(13, true, "RunnerModel_0")]
    [InlineData(13, false, "RunnerModel_0")]
    public void A_character_buff_builds_the_buff_character_with_the_active_records_skin_and_attachments(int buffCharacter, bool loading, string model)
    {
        var w = new RunTestWorld();
        var profile = new SceneObject("Profile").AddComponent<GameProfile>();
        w.Step(1);
        if (loading)
        {
            // Asking for the bundle puts the character in its loading state at once. No frame is
            // stepped before the set-up, so it is still loading then.
            profile.LoadCharacterBundleForID(buffCharacter, false);
            Assert.True(profile.GetCharacterDataByCharacterId(buffCharacter)!.IsLoading);
        }
        // The hat goes on the active record, not on the buff character, and must show up on
        // whichever model is built.
        profile.ActiveCharacter!.SetCurrentAttachment(CharacterAttachmentLocation.Head, 2);
        PropBuff.IsUseCharacterBuff = true;
        PropBuff.randomCharacterID = buffCharacter;
        try
        {
            w.Player.doSetupCharacter();
        }
        finally
        {
            // The flag is static: left on, it would make later set-ups build the buff character
            // too.
            PropBuff.IsUseCharacterBuff = false;
        }

        Assert.Equal(model, w.Player.CharacterModelx!.TemplateName);
        Assert.Equal(2, Assert.Single(w.Player.Attachments).Data.AttachmentId);
        // The test leaves the quality level alone, so either opaque material is accepted.
        Assert.True(w.Player.IsWearing(w.Player.RenderObjects![0], 0, RunnerFigure.SimpleMaterial)
                    || w.Player.IsWearing(w.Player.RenderObjects[0], 0, RunnerFigure.DefaultMaterial));
    }
}

/*
 * Checks how a rival gets, shows and loses its character model. World() supplies a stepped world
 * and a profile, ReadyCharacter picks an id whose skin is loaded, and the tests create a rival and
 * send it into a race with RivalTestWorld.Enter. From there they follow the model factory's two
 * ids, the renderers and their materials, and the animation controller that plays the runner's
 * clips. InactiveGamePlayer ends a race and must drop the model, so a later Enter has to build
 * another. Colour and glow effects are checked on the materials, with contacts called directly
 * instead of through physics.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Run;
using AT = Zakidavos.Game.Run.GamePlayer.AnimType;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Modes.Ai;

public class RivalModelTests : RunTestBase
{
    private static (RivalTestWorld w, GameProfile profile) World()
    {
        var w = new RivalTestWorld(PT.kTPStraight, PT.kTPStraight, PT.kTPStraight);
        var profile = new SceneObject("Profile").AddComponent<GameProfile>();
        w.Step(); // the profile builds its character definitions when it starts
        return (w, profile);
    }

    // A character whose definition has its skin 0 at hand (the model is built at once).
    private static int ReadyCharacter(GameProfile p) =>
        p.GetCharacterDataList().First(c => c?.GetSkinInfo(0)?.GameDataPrefab != null)!.CharacterId;

    /// <summary>
    /// No frame is stepped after Enter, so the assertions hold only if the model is built inside
    /// that call. The character id goes both to the rival and to Enter.
    /// </summary>
    [Fact]
    public void A_character_with_its_skin_at_hand_gets_its_model_at_the_race_start_in_the_simple_material()
    {
        var (w, profile) = World();
        var id = ReadyCharacter(profile);
        var ai = w.Rival(character: id);
        RivalTestWorld.Enter(ai, id);
        Assert.NotNull(ai.model);
        Assert.Same(ai.Transform, ai.model!.Transform.Parent);
        Assert.Equal(id, ai.activeCharacterID);
        Assert.Equal(id, ai.mPropBonusController!.characterID);
        // Here -1 means no load is pending, while mLoadID keeps the id whose model is in use.
        Assert.Equal(-1, ai.modelFactory.mLoadingID);
        Assert.Equal(id, ai.modelFactory.mLoadID);
        Assert.NotEmpty(ai.RenderObjects!);
        var simple = profile.GetCharacterDataByCharacterId(id)!.GetSkinInfo(0)!.SimpleMaterial!;
        foreach (var r in ai.RenderObjects!)
            foreach (var m in r.Materials)
            {
                Assert.NotSame(simple, m); // its own copy: tinting a rival never tints the shared asset
                Assert.Equal(simple.Shader, m!.Shader);
                Assert.Equal(Color.White, m.Color);
            }
        // The shared asset is read last, so a tint written to it while the model was set up would
        // show here.
        Assert.Equal(Color.White, simple.Color);
        Assert.NotNull(ai.animController!.AnimateObject);
        // The rival's clips are looked up under the names in the player's own AnimTypeMap, so both
        // must use the same clip names.
        Assert.NotNull(ai.animController.AnimateObject!.GetState(w.Player.AnimTypeMap[0]));
    }

    [Fact]
    public void On_the_first_race_the_model_comes_before_the_race_state_so_the_ban_addition_waits_and_a_warning_is_logged()
    {
        var (w, profile) = World();
        var id = ReadyCharacter(profile);
        // The speciality must be in the list before Enter, because its additions are handed out at
        // the race start.
        AIPlayerSpecialityManager.aiPlayerSpecialityStaticList.Add(new AIPlayerSpeciality(id) { banDurationAddition = 2f, thinkingUseTimeAddition = 1.5f });
        var ai = w.Rival(character: id);
        var warnings = new List<string>();
        void Hook(string text, string trace, Zakidavos.Engine.Diagnostics.LogLevel level)
        {
            if (level == Zakidavos.Engine.Diagnostics.LogLevel.Warning) warnings.Add(text);
        }
        // The log hook is shared by the process, so the finally takes this handler off again even
        // when Enter throws.
        Zakidavos.Engine.Diagnostics.Log.Hook += Hook;
        try { RivalTestWorld.Enter(ai, id); }
        finally { Zakidavos.Engine.Diagnostics.Log.Hook -= Hook; }
        Assert.Contains("buff null :" + ai.aiPlayerID, warnings);
        // The two additions land on different objects: the ban addition belongs to the buff, which
        // misses it on the first entry, while the thinking addition of 1.5 is already in place on
        // thinkingUse.
        Assert.Equal(0f, PropModePlayerBuffExplorer.GetBuffByPlayerID(ai.aiPlayerID)!.banMaxTimeAddition);
        Assert.Equal(1.5f, ai.thinkingUse!.thinkingIntervalTimeMaxAddition);
        // the next race start finds the race state
        ai.InactiveGamePlayer();
        RivalTestWorld.Enter(ai, id);
        Assert.Equal(2f, PropModePlayerBuffExplorer.GetBuffByPlayerID(ai.aiPlayerID)!.banMaxTimeAddition);
    }

    [Fact]
    public void A_character_without_its_skin_waits_for_its_bundle_and_a_failed_load_leaves_it_without_a_model()
    {
        var (w, profile) = World();
        // Prefers a listed character whose skin 0 is missing and falls back to id 77 when the list
        // has none; the same waiting state is expected for either.
        var pending = profile.GetCharacterDataList().FirstOrDefault(c => c != null && c.GetSkinInfo(0) == null);
        var id = pending?.CharacterId ?? 77;
        var ai = w.Rival(character: id);
        RivalTestWorld.Enter(ai, id);
        Assert.Null(ai.model);
        Assert.Equal(id, ai.modelFactory.mLoadingID);
        // The order matters: the failure first sets the pending id back to -1, then a late
        // completion call must find nothing to build and leave the model null.
        ai.OnLoadBundleFailed();
        Assert.Equal(-1, ai.modelFactory.mLoadingID);
        ai.OnLoadBundleCompleted();
        Assert.Null(ai.model);
    }

    [Fact]
    public void A_race_end_destroys_the_model_and_a_restart_builds_the_new_character()
    {
        var (w, profile) = World();
        var id = ReadyCharacter(profile);
        var ai = w.Rival(character: id);
        RivalTestWorld.Enter(ai, id);
        // Keeps the first model so that its destruction can be checked after the rival has let go
        // of it, and so that the second can be told apart from it.
        var first = ai.model!;
        ai.InactiveGamePlayer();
        // A destroyed scene object still leaves a non-null C# reference, so only Exists can tell
        // that it is gone.
        Assert.False(SceneObject.Exists(first));
        Assert.Null(ai.model);
        Assert.Null(ai.RenderObjects);
        Assert.Equal(ai.startPosition, ai.Transform.Position);
        Assert.Equal(-1, ai.modelFactory.mLoadID);
        // The same id is used again, so the new model comes from a new build and not from a change
        // of character.
        RivalTestWorld.Enter(ai, id);
        Assert.NotNull(ai.model);
        Assert.NotSame(first, ai.model);
    }

    /// <summary>
    /// A coloured rival goes from white to the player's ShadowColor and back to white. A black one
    /// reads black at the same three points.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shadow_boxes_shade_a_coloured_rival_and_a_black_one_stays_black(bool coloured)
    {
        var (w, profile) = World();
        var id = ReadyCharacter(profile);
        var ai = w.Rival(character: id);
        ai.isNeedColor = coloured;
        // Bit 9 of the mask matches Layer 9 of the box below; with another layer the contact would
        // not count as a shadow box.
        w.Player.ShadowBoxLayerMask = 1 << 9;
        RivalTestWorld.Enter(ai, id);
        var outside = coloured ? Color.White : Color.Black;
        Assert.Equal(outside, ai.GetColor());
        var box = new SceneObject("ShadowBox") { Layer = 9 }.AddComponent<Zakidavos.Engine.Physics.BoxCollider>();
        RivalRunnerTests.InvokeContact(ai, box);
        Assert.Equal(coloured ? w.Player.ShadowColor : Color.Black, ai.GetColor());
        // OnTriggerExit is not public, so it is called by reflection. No physics step runs, and
        // the box's place in the world plays no part.
        typeof(AIGamePlayer).GetMethod("OnTriggerExit", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(ai, [box]);
        Assert.Equal(outside, ai.GetColor());
    }

    [Fact]
    public void A_flash_swings_the_materials_multiplier_between_minus_one_and_one_then_ends_at_one()
    {
        var (w, profile) = World();
        var id = ReadyCharacter(profile);
        w.Start();
        var ai = w.Rival(character: id);
        RivalTestWorld.Enter(ai, id);
        var material = ai.RenderObjects![0].Material!;
        ai.Kill();
        // The extremes start at the wrong ends. A multiplier that stays at 1 leaves low at 1 and
        // fails the check below.
        float low = 1, high = -1;
        // 120 frames are two seconds of flashing, sampled once a frame. The limits are 0.9 and not
        // 1 because a sample need not fall on the peak.
        for (var i = 0; i < 60 * 2; i++)
        {
            w.Step();
            var v = material.GetFloat("_AMultiplier");
            low = MathF.Min(low, v);
            high = MathF.Max(high, v);
        }
        Assert.True(low < -0.9f && high > 0.9f, $"{low}..{high}");
        // Now 5.1 seconds after Kill the flash must be over and the multiplier back at exactly 1.
        w.StepSeconds(3.1f);
        Assert.Equal(1f, material.GetFloat("_AMultiplier"));
    }

    [Fact]
    public void A_rival_of_two_materials_gets_each_back_after_its_lightning_glow()
    {
        var (w, profile) = World();
        var id = ReadyCharacter(profile);
        w.Start();
        var ai = w.Rival(character: id);
        RivalTestWorld.Enter(ai, id);
        // No frame is stepped between Enter and the lightning, so the distance is brought up to
        // date by hand.
        ai.UpdateDistance();
        var renderers = ai.RenderObjects!;
        if (renderers.Count < 2)
            renderers.Add(new SceneObject("Second", ai.model!.Transform).AddComponent<SkinnedMeshRenderer>());
        // Two different materials are needed: with one shared material, giving the renderers each
        // other's material back would go unnoticed.
        var (a, b) = (new Material(renderers[0].SharedMaterial!.Shader, "A"), new Material(renderers[0].SharedMaterial!.Shader, "B"));
        renderers[0].SharedMaterial = a;
        renderers[1].SharedMaterial = b;

        var lightning = new SceneObject("Lightning").AddComponent<LightningPropBonusItem>();
        lightning.material = new Material(a.Shader, "Glow");
        lightning.Use(ai.aiPlayerID);
        // Compared by name, so a copy of the glow material passes too. The restored ones below
        // must be a and b, in that order.
        Assert.All(renderers.Take(2), r => Assert.Equal("Glow", r.SharedMaterial!.Name));
        lightning.EndEffect();
        Assert.Equal((a, b), (renderers[0].SharedMaterial, renderers[1].SharedMaterial));
    }

    [Fact]
    public void The_rival_plays_the_runners_clips_by_type_with_a_short_cross_fade_and_ignores_types_past_the_table()
    {
        var (w, profile) = World();
        var id = ReadyCharacter(profile);
        w.Start();
        var ai = w.Rival(character: id);
        RivalTestWorld.Enter(ai, id);
        var clips = ai.animController!.AnimateObject!;
        ai.animController.doPlayAnimation(AT.kSlideIdle, false, true, 0.1f);
        // 0.3 seconds outlasts the 0.1 second cross fade, so the slide asked for above has had
        // time to give way.
        w.StepSeconds(0.3f);
        // the rival's own frame plays its state's clip again: the run clip on a plain piece
        Assert.True(clips.IsPlaying(w.Player.AnimTypeMap[(int)AT.kRun]));
        // Types 33 and 40 lie past the clip table. They are tried with and without a fade, and
        // neither may throw or stop the run clip.
        ai.animController.doPlayAnimation((AT)33, false, true, 0.1f);
        ai.animController.doPlayAnimation((AT)40, false, false, 0f);
        Assert.True(clips.IsPlaying(w.Player.AnimTypeMap[(int)AT.kRun]));
        _ = typeof(ClipPlayer);
    }
}

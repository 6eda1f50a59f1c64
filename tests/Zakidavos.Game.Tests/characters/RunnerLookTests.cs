/*
 * Checks that looks differ between characters and that a run ends up with the right model once a
 * bundle has loaded. The bundle tests build a RunTestWorld, add a GameProfile and step once before
 * using it, then step further so that loading can finish. The model is identified by its template
 * name, "RunnerModel_" plus the id.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Content;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Characters;

/// <summary>Every character has a look of its own, and a bundle character gets its runner model once the bundle lands.</summary>
public class RunnerLookTests : RunTestBase
{
    [Fact]
    public void Every_character_id_has_a_distinct_look()
    {
        // Looks serve as dictionary keys, so two ids whose looks compare equal collide, and the
        // message names both. The loop takes in ids with no shipped record, such as 22.
        var seen = new Dictionary<RunnerFigure.Look, int>();
        for (var id = 0; id <= 29; id++)
        {
            var look = RunnerFigure.LookFor(id);
            Assert.False(seen.TryGetValue(look, out var other), $"characters {other} and {id} look alike");
            seen[look] = id;
        }
    }

    [Theory]
    [InlineData(13)]
    [InlineData(28)]
    public void An_active_bundle_character_runs_in_its_own_model_once_its_bundle_lands(int id)
    {
        // The first world only buys, selects and saves. The second starts afresh, so the active id
        // it reports must come from the saved profile.
        var first = new RunTestWorld();
        var profile = new SceneObject("Profile").AddComponent<GameProfile>();
        first.Step(1);
        profile.Player.CompleteCharacterPurchase(id);
        profile.Player.activePlayerCharacter = id;
        profile.Serialize();

        var w = new RunTestWorld();
        new SceneObject("Profile").AddComponent<GameProfile>();
        w.Step(1);
        var profileAgain = GameProfile.SharedInstance!;
        Assert.Equal(id, profileAgain.Player.activePlayerCharacter);
        w.Step(12);

        Assert.NotNull(w.Player.CharacterModelCacheTransform);
        Assert.Equal("RunnerModel_" + id, w.Player.CharacterModelx!.TemplateName);
        Assert.NotEmpty(w.Player.RenderObjects!);
    }

    [Fact]
    public void A_buff_character_rolled_before_the_run_is_worn_once_its_bundle_lands()
    {
        var w = new RunTestWorld();
        var profile = new SceneObject("Profile").AddComponent<GameProfile>();
        w.Step(1);
        // The bundle is requested and given 12 steps before the buff is switched on, so the model
        // is ready when doSetupCharacter asks for it.
        profile.LoadCharacterBundleForID(17, false);
        w.Step(12);
        PropBuff.IsUseCharacterBuff = true;
        PropBuff.randomCharacterID = 17;
        try
        {
            w.Player.doSetupCharacter();
        }
        finally
        {
            // The flag is static and would make later tests use the buff character, so it is
            // cleared even when setup throws.
            PropBuff.IsUseCharacterBuff = false;
        }
        Assert.Equal("RunnerModel_17", w.Player.CharacterModelx!.TemplateName);
    }
}

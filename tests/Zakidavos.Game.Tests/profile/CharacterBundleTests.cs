using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Profile;

/// <summary>Character bundles served by the game: what a completed load puts in place of the stand-in.</summary>
public class CharacterBundleTests
{
    private static void Settle(ProfileFixture f, int frames = 12)
    {
        for (var i = 0; i < frames; i++) f.World.StepFrame();
    }

    [Fact]
    public void A_closed_content_gate_hides_the_gated_cards_and_only_those()
    {
        using var f = new ProfileFixture();
        // Placed in the scene before Start, so that the gate is already there when Start fills the
        // table.
        var gate = new SceneObject("Gate").AddComponent<UnThroughControl>();
        var profile = f.Start();
        Assert.True(gate.IsShowContent); // the kit's user type 0 opens it
        // Copies the flags out as plain values, so the comparison holds whether the second filling
        // replaces the records or changes them in place.
        var open = profile.ProfileData.CharacterDataBundleInfoList.ToDictionary(i => i.CharacterID, i => i.bDisplayCard);
        Assert.True(open[17] && open[14]);
        gate.IsShowContent = false;
        profile.FillInDefaultCharacterDataBundleInfo();
        var closed = profile.ProfileData.CharacterDataBundleInfoList.ToDictionary(i => i.CharacterID, i => i.bDisplayCard);
        // Looks at each id in both directions: a card that wrongly appears or wrongly disappears
        // would join 14 and 17 here. The next assert fixes the direction of the change for those
        // two.
        Assert.Equal(new[] { 14, 17 }, open.Keys.Where(id => open[id] != closed[id]).Order());
        Assert.False(closed[17] || closed[14]);
    }

    [Fact]
    public void Every_bundle_record_loads_a_full_definition_wearing_its_own_figure()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var records = profile.ProfileData.CharacterDataBundleInfoList;
        foreach (var info in records) profile.LoadCharacterBundleForID(info.CharacterID, false);
        // All loads are requested together, so the frames grow with their number: the 27 records
        // of a first start give 108 frames.
        Settle(f, 4 * records.Count);

        // Collects the failures so that one run names each bad character. The checks are chained,
        // so an id is listed once, with the first problem found.
        var failures = new List<string>();
        foreach (var info in records)
        {
            var d = profile.GetCharacterDataByCharacterId(info.CharacterID);
            if (d == null || d.Skins.Count == 0 || d.IsLoading || d.FailedToLoad) failures.Add(info.CharacterID + " not loaded");
            else if (d.Skins[0].GameDataPrefab != RunnerFigure.TemplateFor(info.CharacterID)) failures.Add(info.CharacterID + " wrong figure");
            else if (d.DisplayName != info.DisplayName || d.CharacterId != info.CharacterID) failures.Add(info.CharacterID + " wrong texts");
        }
        Assert.Empty(failures);
        Assert.DoesNotContain(f.Logs.Lines, l => l.Text.StartsWith("Character bundle failed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(16)] // downloadable, served from the content server's address
    [InlineData(18)] // shipped
    public void A_completed_bundle_replaces_the_stand_in(int id)
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var completed = 0;
        void OnCompleted() => completed++;
        // The same local function is added here and removed in the finally block; left attached,
        // it would go on counting loads made by later tests.
        GameProfile.LoadBundleCompleted += OnCompleted;
        try
        {
            profile.LoadCharacterBundleForID(id, false);
            var standIn = profile.CharacterDatas![id]!;
            Assert.True(standIn.IsLoading);
            Assert.Empty(standIn.Skins);
            Assert.Same(standIn, profile.GetCharacterDataByCharacterId(id));
            Settle(f);

            var full = profile.CharacterDatas![id]!;
            Assert.NotSame(standIn, full);
            Assert.False(SceneObject.Exists(standIn.Object));
            Assert.False(full.IsLoading);
            Assert.Single(full.Skins);
            Assert.Equal(1, completed);
            // The record's price stays with the loaded definition.
            Assert.Equal(profile.GetBundleInfoFromCharacterID(id)!.UnlockInfos.Count, full.UnlockInfos.Count);

            // Unloaded, the character is a stand-in again; its bundle is made afresh on the next load.
            Assert.True(profile.UnloadCharacterData(id));
            Assert.Empty(profile.CharacterDatas![id]!.Skins);
            profile.LoadCharacterBundleForID(id, false);
            Settle(f);
            Assert.Single(profile.CharacterDatas![id]!.Skins);
            // One more than before: unloading and loading again raise the event once between them.
            Assert.Equal(2, completed);
        }
        finally
        {
            GameProfile.LoadBundleCompleted -= OnCompleted;
        }
    }

    [Fact]
    public void Asking_again_for_a_loaded_character_keeps_its_look_until_the_bundle_lands()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        // A template character, then a bundle one once loaded.
        foreach (var id in new[] { 5, 19 })
        {
            // The pattern fails on null and on a definition with no skins alike, so whichever id
            // is not loaded yet is loaded first. The request after this block is then a repeat for
            // both ids.
            if (profile.GetCharacterDataByCharacterId(id) is not { Skins.Count: > 0 })
            {
                profile.LoadCharacterBundleForID(id, false);
                Settle(f);
            }
            // A bundle still held completes at once with a fresh copy; a new load keeps the old one meanwhile.
            profile.LoadCharacterBundleForID(id, false);
            // No frame has passed since the request, so this is what a caller sees while a new
            // load is still pending.
            Assert.NotEmpty(profile.GetCharacterDataByCharacterId(id)!.Skins);
            Assert.False(profile.GetCharacterDataByCharacterId(id)!.IsLoading);
            Settle(f);
            Assert.NotEmpty(profile.GetCharacterDataByCharacterId(id)!.Skins);
        }
    }

    [Fact]
    public void A_saved_profile_with_a_bundle_character_active_loads_it_at_start()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        profile.Player.CompleteCharacterPurchase(24);
        profile.Player.activePlayerCharacter = 24;
        profile.Serialize();

        // The second profile can know about character 24 only from what Serialize wrote, so the
        // asserts below test the load made at start.
        var again = f.Start(newWorld: true);
        Assert.Equal(24, again.Player.activePlayerCharacter);
        Settle(f);

        var active = again.ActiveCharacterData;
        Assert.NotNull(active);
        Assert.Equal(24, active.CharacterId);
        Assert.True(SceneObject.Exists(active.Object));
        Assert.Same(RunnerFigure.TemplateFor(24), active.GetSkinInfo(0)!.GameDataPrefab);
        // Only the active one: the other bundle characters wait until something asks for them.
        Assert.Null(again.GetCharacterDataByCharacterId(25));
    }

    [Fact]
    public void The_shared_bundle_carries_the_runner_materials()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        profile.LoadCharacterBundleForID(13, false);
        Settle(f);
        // The test asks only for character 13 and never for the shared bundle, yet its objects
        // must be held under this name by now.
        var objects = CorvilAssetBundleManager.GetAssetBundleObjects(GameProfile.SharedCharacterBundleName + AssetBundles.Extension, 0)!;
        Assert.Contains(RunnerFigure.DefaultMaterial, objects);
        Assert.Contains(RunnerFigure.TransMaterial, objects);
    }
}

/*
 * Checks how character definitions and records get into the profile: from an asset bundle loaded
 * over several frames, and from configuration lines split into words. The bundle test registers a
 * template under the path where the loader looks, starts the load, steps the world until it
 * completes and then unloads the character. The line tests hand the words straight to the
 * profile's Process methods and look at what is stored.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Profile;

public class BundleLoadingTests
{
    [Fact]
    public void A_character_bundle_arrives_through_the_manager_and_keeps_the_record_texts()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        // A character without a template: its definition comes only from its bundle.
        var info = profile.GetBundleInfoFromCharacterID(13)!;
        // The path is built from the record's bundle name, so the loader finds the template as if
        // it lay in that bundle.
        var path = AssetRes.BundleFolder + info.BundleName + AssetBundles.Extension + "/hero";
        Resources.RegisterInWorld(path, new Template("hero", () =>
        {
            var holder = new SceneObject("hero");
            var definition = holder.AddComponent<CharacterData>();
            definition.CharacterId = 13;
            // Must differ from the record's text, or the later comparison could not show that the
            // record wins over the bundle.
            definition.DisplayName = "bundle's own name";
            definition.ProductId = "bundle's own product";
            definition.Skins.Add(new CharacterSkinInfo());
            return holder;
        }));
        var completed = 0;
        var failed = 0;
        void OnCompleted() => completed++;
        void OnFailed() => failed++;
        GameProfile.LoadBundleCompleted += OnCompleted;
        GameProfile.LoadBundleFailed += OnFailed;
        try
        {
            profile.LoadCharacterBundleForID(13, false);
            Assert.True(profile.CharacterDatas![13]!.IsLoading);
            // Asked for again while the first load is running; the completed count of 1 below
            // shows that the second request starts no load of its own.
            profile.LoadCharacterBundleForID(13, false);
            for (var i = 0; i < 20; i++) f.World.StepFrame();
        }
        finally
        {
            // The events are static, so handlers left on them would also run in other tests.
            GameProfile.LoadBundleCompleted -= OnCompleted;
            GameProfile.LoadBundleFailed -= OnFailed;
            Resources.Unregister(path);
        }
        var loaded = profile.CharacterDatas![13]!;
        Assert.False(loaded.IsLoading);
        Assert.Equal(info.DisplayName, loaded.DisplayName);
        Assert.Equal(info.ProductID, loaded.ProductId);
        Assert.Equal(1, completed);
        Assert.Equal(0, failed);
        // The shared bundle comes with the first character (empty here, so it changes no definition).
        Assert.True(profile.SharedCharacterBundleLoaded);
        Assert.NotNull(CorvilAssetBundleManager.GetAssetBundle(GameProfile.SharedCharacterBundleName + AssetBundles.Extension, 0));

        // Unloading puts a stand-in back and lets the bundle go with its objects.
        Assert.True(profile.UnloadCharacterData(13));
        // The loaded definition had one skin, so an empty list shows that it has been replaced.
        Assert.Empty(profile.CharacterDatas![13]!.Skins);
        using (new Zakidavos.Game.Tests.Core.LogCapture())
            Assert.Null(CorvilAssetBundleManager.GetAssetBundle(info.BundleName + AssetBundles.Extension, 0));
    }

    /// <summary>
    /// An empty bundle name marks a line that must be refused: an id that is no number, a missing
    /// name, or a flag written as a word. The version and reload values of such a row are not
    /// compared.
    /// </summary>
    public static TheoryData<string, int, string, string, bool> ConfigLines => new()
    {
        // line, id looked up, expected bundle name, expected minimum version text, reload flag
        { "x CharacterData 40 0 Folder 0 1 Src Bundle40 prod40 Name40 Words", 40, "Bundle40", "", true },
        { "x DownloadableCharacterData 41 1.12.0 a b Folder 1 0 Src Bundle41 prod41 Name41", 41, "Bundle41", "1.12.0", true },
        { "x CharacterData forty 0 Folder 0 1 Src Bundle40 prod40 Name40", 40, "", "", false },
        { "x CharacterData 40 0 Folder 0 1 Src Bundle40 prod40", 40, "", "", false },
        { "x DownloadableCharacterData 41 1.12.0 a b Folder one 0 Src Bundle41 prod41 Name41", 41, "", "", false },
    };

    [Theory]
    [MemberData(nameof(ConfigLines))]
    public void Configuration_lines_fill_bundle_records_and_a_bad_word_changes_nothing(string line, int id, string bundle, string minVersion, bool reload)
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var words = line.Split(' ');
        if (words[1] == "CharacterData") profile.ProcessCharacterData(words);
        else profile.ProcessDownloadableCharacterData(words);
        var info = profile.GetBundleInfoFromCharacterID(id);
        // A refused line must leave no record at all, not one filled up to the bad word.
        if (bundle.Length == 0)
        {
            Assert.Null(info);
            return;
        }
        Assert.NotNull(info);
        Assert.Equal(bundle, info.BundleName);
        Assert.Equal(minVersion, info.MinApplicationVersion);
        Assert.Equal(reload, info.ReloadBundle);
        Assert.True(info.AutoDownload);
        Assert.Equal(minVersion.Length > 0 ? CharacterDataBundleType.Downloadable : CharacterDataBundleType.Shipped, info.BundleType);
        // The minor part 12 shows that 1.12.0 was parsed as a version. The shipped line is checked
        // for its trailing word instead, which becomes the description.
        if (minVersion.Length > 0) Assert.Equal(12, info.MinAppVersion.Minor);
        else Assert.Equal("Words", info.DisplayDescription);
    }

    [Fact]
    public void The_menu_window_size_comes_from_its_line()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        profile.ProcessDynamicCharactersSetup(new[] { "x", "DynamicCharactersSetup", "5" });
        Assert.Equal(5, profile.ProfileData.NumberOfLoadedCharactersInMenus);
        // A word that is no number leaves the earlier 5 in place.
        profile.ProcessDynamicCharactersSetup(new[] { "x", "DynamicCharactersSetup", "five" });
        Assert.Equal(5, profile.ProfileData.NumberOfLoadedCharactersInMenus);
    }
}

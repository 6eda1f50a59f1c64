using Zakidavos.Engine;
using Zakidavos.Engine.Content;

namespace Zakidavos.Game.Tests.Profile;

public class BundleLoadingTests
{
    [Fact]
    public void A_character_bundle_arrives_through_the_manager_and_keeps_the_record_texts()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var info = profile.GetBundleInfoFromCharacterID(3)!;
        var path = AssetRes.BundleFolder + info.BundleName + AssetBundles.Extension + "/hero";
        Resources.Register(path, new Template("hero", () =>
        {
            var holder = new SceneObject("hero");
            var definition = holder.AddComponent<CharacterData>();
            definition.CharacterId = 3;
            definition.DisplayName = "bundle's own name";
            definition.ProductId = "bundle's own product";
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
            profile.LoadCharacterBundleForID(3, false);
            Assert.True(profile.CharacterDatas![3]!.IsLoading);
            profile.LoadCharacterBundleForID(3, false);
            for (var i = 0; i < 20; i++) f.World.StepFrame();
        }
        finally
        {
            GameProfile.LoadBundleCompleted -= OnCompleted;
            GameProfile.LoadBundleFailed -= OnFailed;
            Resources.Unregister(path);
        }
        var loaded = profile.CharacterDatas![3]!;
        Assert.False(loaded.IsLoading);
        Assert.Equal(info.DisplayName, loaded.DisplayName);
        Assert.Equal(info.ProductID, loaded.ProductId);
        Assert.Equal(1, completed);
        Assert.Equal(0, failed);
        // The shared bundle comes with the first character (empty here, so it changes no definition).
        Assert.True(profile.SharedCharacterBundleLoaded);
        Assert.NotNull(CorvilAssetBundleManager.GetAssetBundle(GameProfile.SharedCharacterBundleName + AssetBundles.Extension, 0));
    }
}

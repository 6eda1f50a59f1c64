/*
 * Checks what the profile's start-up does to the things around it: the bundle manager's static
 * paths, an existing character screen and the store's static product list. Whatever start-up
 * should find is prepared before ProfileFixture.Start, which adds the profile and steps one frame.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Profile;

[Collection(ProcessWideHooks.Name)] // sets the store's product list, which every world reads
public class ProfileStartUpTests
{
    [Fact]
    public void Start_up_points_the_bundle_manager_at_the_cache_the_server_and_the_shipped_folder()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        Assert.Equal(AssetBundles.Extension, CorvilAssetBundleManager.DefaultBundleExtension);
        // The cache root must end with a separator, while the shipped root below has none.
        Assert.Equal(Path.Combine(DataFolders.PersistentDataPath, "Bundles") + Path.DirectorySeparatorChar, CorvilAssetBundleManager.LocalRootPath);
        Assert.Equal(profile.GetAssetBundleRemotePath(), CorvilAssetBundleManager.OnlineRootPath);
        Assert.Equal(Path.Combine(DataFolders.StreamingAssetsPath, "Bundles"), CorvilAssetBundleManager.ShippedRootPath);
    }

    [Fact]
    public void Start_up_rebuilds_the_character_cards_in_display_order_and_reshows_a_showing_screen()
    {
        using var f = new ProfileFixture();
        var screen = new SceneObject("CharacterSelect").AddComponent<UICharacterSelectViewController>();
        screen.CharacterGrid = new SceneObject("Grid", screen.Transform).AddComponent<Zakidavos.Engine.Widgets.Grid>();
        screen.CharacterCardPrefab = screen.CharacterCardPrefab_0 = new Template("Card", () =>
        {
            var o = new SceneObject("Card");
            o.AddComponent<CharacterCard>();
            return o;
        });
        // The probe counts how often the screen is switched off. One count together with an active
        // screen at the end shows that it was hidden and shown again.
        var probe = screen.Object.AddComponent<ActiveProbe>();
        var profile = f.Start();
        Assert.Equal(profile.GetCharacterOrder().Where(profile.IsCharacterAvailable), Zakidavos.Game.Tests.Ui.CharacterCarouselTests.Ids(screen));
        // Without this check two empty lists would pass as equal.
        Assert.Contains(0, Zakidavos.Game.Tests.Ui.CharacterCarouselTests.Ids(screen));
        Assert.True(screen.Object.ActiveSelf);
        Assert.Equal(1, probe.Disabled);
    }

    [Fact]
    public void Start_up_reads_the_store_products_once()
    {
        // The list is static and outlives a world, so it is emptied to make the first start fill
        // it. The second start must keep the same list object, not build an equal one.
        UIIAPViewController.ProductIdentifiers = null;
        using var f = new ProfileFixture();
        f.Start();
        var products = UIIAPViewController.ProductIdentifiers;
        Assert.NotNull(products);
        Assert.Contains("Zakidavos2_8000Coins", products);
        f.Start(newWorld: true);
        Assert.Same(products, UIIAPViewController.ProductIdentifiers);
    }

    private sealed class ActiveProbe : Component
    {
        public int Disabled;
        protected override void OnDisabled() => Disabled++;
    }
}

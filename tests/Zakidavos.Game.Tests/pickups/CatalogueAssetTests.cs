/*
 * Ties the shipped catalogue files to the data in CatalogueData, then loads them through the
 * game's stores. The text comparison catches a file that differs from the data, and the load test
 * checks that the stores read the expected types, values and chains from it.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Pickups;

[Collection(ProcessWideHooks.Name)]
public class CatalogueAssetTests
{
    private static string AssetFile(string name)
    {
        // Climbs from the test binaries to the folder holding the solution file, so the depth of
        // the build output does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zakidavos.slnx")))
                return Path.Combine(dir.FullName, "game", "Zakidavos.Game", "assets", "BKGameData", name + ".txt");
        throw new DirectoryNotFoundException("solution folder");
    }

    /// <summary>Set ZAKIDAVOS_WRITE_CATALOGUES=1 to rewrite the shipped files from the data here.</summary>
    [Theory]
    [InlineData("Powers")]
    [InlineData("Artifacts")]
    public void Shipped_catalogue_is_the_data_in_its_wrapper(string name)
    {
        var text = CatalogueData.AssetText(name == "Powers" ? CatalogueData.PowersData() : CatalogueData.ArtifactsData());
        var file = AssetFile(name);
        // The write comes before the comparison, so a rewriting run compares the file with the
        // text just written.
        if (Environment.GetEnvironmentVariable("ZAKIDAVOS_WRITE_CATALOGUES") == "1") File.WriteAllText(file, text);
        Assert.Equal(text, File.ReadAllText(file));
    }

    [Fact]
    public void Shipped_catalogues_load_with_their_powers_and_chains()
    {
        using var w = new PickupWorld();
        Resources.ClearCache();
        Assert.True(PowerStore.LoadFile());
        Assert.Equal(10, PowerStore.Powers.Count);
        Assert.IsType<InstaShieldPower>(PowerStore.PowerFromID(0));
        Assert.IsType<InstaKestrelPower>(PowerStore.PowerFromID(2));
        Assert.Equal(CostType.Special, PowerStore.PowerFromID(6)!.mCostType);
        Assert.Equal(0.25, PowerStore.PowerFromID(4)!.mProtoBuff.statValue);

        Assert.True(ArtifactStore.LoadFile());
        Assert.Equal(46, ArtifactStore.GetNumberOfArtifacts());
        // Upgrade 13 sits in the chain 11 to 15. Its sequence index is one-based, hence 3, and an
        // upgrade outside the chains gives -1.
        Assert.Equal(new[] { 11, 12, 13, 14, 15 }, ArtifactStore.GetProgressionFromArtifact(13));
        Assert.Equal(3, ArtifactStore.GetProgressionSequenceIndexFromArtifact(13));
        Assert.Equal(-1, ArtifactStore.GetProgressionSequenceIndexFromArtifact(46));
        Assert.Equal(StatType.BoostDistance, ArtifactStore.GetArtifactProtoData(11)!._statType);
    }
}

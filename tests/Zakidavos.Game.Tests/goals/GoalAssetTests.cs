/*
 * Ties the shipped objective and collectable tables to the data in GoalData. One test compares
 * each file with freshly generated text, or rewrites it on request; the other loads the tables
 * through the game's managers and checks counts, ids and a few entries. A change to GoalData
 * therefore needs the files rewritten, and the expected numbers here updated if rows were added or
 * moved.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Game.Goals;

namespace Zakidavos.Game.Tests.Goals;

/// <summary>
/// Tests in the same xUnit collection do not run in parallel with each other, which matters for
/// shared state such as the resource cache cleared below.
/// </summary>
[Collection(ProcessWideHooks.Name)]
public class GoalAssetTests
{
    /// <summary>
    /// Walks up from the build output to the folder holding the solution file, so the source assets
    /// are compared and not a copy beside the test binaries.
    /// </summary>
    private static string AssetFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zakidavos.slnx")))
                return Path.Combine(dir.FullName, "game", "Zakidavos.Game", "assets", "BKGameData", name + ".txt");
        throw new DirectoryNotFoundException("solution folder");
    }

    /// <summary>Set ZAKIDAVOS_WRITE_CATALOGUES=1 to rewrite the shipped files from the data here.</summary>
    [Theory]
    [InlineData("Objectives")]
    [InlineData("Collectables")]
    public void Shipped_table_is_the_data_in_its_envelope(string name)
    {
        var text = GoalData.AssetText(name == "Objectives" ? GoalData.ObjectivesData() : GoalData.CollectablesData());
        var file = AssetFile(name);
        if (Environment.GetEnvironmentVariable("ZAKIDAVOS_WRITE_CATALOGUES") == "1") File.WriteAllText(file, text);
        Assert.Equal(text, File.ReadAllText(file));
    }

    [Fact]
    public void Shipped_tables_load_sixty_objectives_and_twenty_one_categories_with_the_police_shields_at_twenty()
    {
        using var w = new Pickups.PickupWorld();
        // Drops cached assets so the load below does not reuse one from an earlier test.
        Resources.ClearCache();
        Assert.True(ObjectivesManager.LoadFile());
        Assert.Equal(60, ObjectivesManager.Objectives!.Count);
        Assert.Equal(ObjectiveFilterType.WithoutCoins, ObjectivesManager.FindObjectiveByID(4)!._filterType);
        // Objective 1 is PerRun and objective 3 is OverTime; GoalData turns progress on for
        // anything but PerRun.
        Assert.False(ObjectivesManager.DisplaysProgression(1));
        Assert.True(ObjectivesManager.DisplaysProgression(3));

        // No LoadFile call follows: adding the component is enough to fill the tables.
        var m = new SceneObject("Collectables").AddComponent<CollectablesManager>();
        Assert.Equal(21, m.CollectableCategories.Count);
        // Fifteen categories of six pieces and eight police shields, 98 in all.
        Assert.Equal(15 * 6 + 8, m.Collectables.Count);
        Assert.Equal(20, m.PoliceShieldCategory.Id);
        Assert.Equal(8, m.PoliceShieldRarityList.Count);
        Assert.Equal(4, m.GetCollectable(204)!.Id - 200);
        // Ids are category * 10 + piece, so 1 is the first piece of category 0 and 11 the first of
        // category 1. By the same rule 13 and 16 are the third and sixth pieces, which carry
        // rewards.
        Assert.Equal((0, 1), (m.GetCollectable(1)!.CategoryId, m.GetCollectable(11)!.CategoryId));
        Assert.Equal(CollectableRewardType.Coins, m.GetCollectable(13)!.RewardType);
        Assert.True(m.GetCollectable(16)!.HasReward());
        Assert.Equal(2, m.NormalDropAdjustmentInfo.RarityAdjustments.Count);
    }
}

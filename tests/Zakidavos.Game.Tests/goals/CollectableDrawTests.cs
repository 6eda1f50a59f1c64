/*
 * Checks how collectables are weighted, drawn, loaded and merged. Most tests build a small
 * CollectablesManager through the Manager helper, so each weight in a case is known exactly; the
 * loading test instead registers a text asset and reads it with LoadFile. Weights depend on how
 * often an item was found, which lives in the player's profile, so the rarity test starts a
 * ProfileFixture first. The draw uses the shared GameRandom and is seeded before it is counted.
 */
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Tests.Profile;

namespace Zakidavos.Game.Tests.Goals;

public class CollectableDrawTests
{
    /// <summary>
    /// Builds a manager from rows of id, category and chance. Special chances are twice the normal
    /// ones, so a mix-up of the two would show in the weights.
    /// </summary>
    private static CollectablesManager Manager(params (int Id, int Category, int Chance)[] rows)
    {
        var m = new CollectablesManager();
        foreach (var (id, category, chance) in rows)
        {
            m.Collectables.Add(new CollectableData { Id = id, CategoryId = category, RarityChance = chance, RarityChanceSpecial = chance * 2 });
            // A category is created at the first row that names it, so list positions follow first
            // use and not the category id.
            var c = m.GetCollectableCategory(category);
            if (c == null) m.CollectableCategories.Add(c = new CollectableCategory { Id = category });
            c.CollectableIdList.Add(id);
        }
        // Supplies the default adjustments by found count, which GetCollectableRarityChance
        // applies to the raw chance.
        m.FillInDefaultAdjustmentInfo();
        return m;
    }

    /// <summary>
    /// The weight stays whole for 0 or 1 finds and falls to a hundredth from the tested 2 finds on:
    /// 300 gives 3. For 50 that would be 0.5, yet the weight is 1, so a rare item can still be
    /// drawn. A chance of 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 50)]
    [InlineData(50, 1, 50)]
    [InlineData(50, 2, 1)]
    [InlineData(300, 5, 3)]
    [InlineData(0, 0, 0)]
    public void Found_collectables_grow_rare(int chance, int found, int weight)
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var m = Manager((7, 0, chance));
        for (var i = 0; i < found; i++) profile.Player.FoundCollectable(7);
        CollectablesManager.SharedInstance = m;
        Assert.Equal(weight, m.GetCollectableRarityChance(0, false));
    }

    [Fact]
    public void An_empty_adjustment_list_multiplies_by_a_hundred()
    {
        var m = Manager((7, 0, 50));
        m.NormalDropAdjustmentInfo.RarityAdjustments.Clear();
        // With no adjustment to apply the result is 50 * 100 = 5000, a hundred times the usual
        // scale. Relative odds are unchanged as long as each weight is scaled alike.
        Assert.Equal(5000, m.GetCollectableRarityChance(0, false));
    }

    /// <summary>
    /// The maximum itself is not drawn: 4 gives 1 to 3. A maximum of 1 still gives 1, so a run is
    /// never left with an allowance of zero in these cases.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 1, 2)]
    [InlineData(4, 1, 3)]
    public void The_allowance_is_drawn_below_the_maximum(int max, int low, int high)
    {
        var m = new CollectablesManager { MaxCollectablesPerRun = max, NumPickedUpCollectablesThisRun = 5 };
        var seen = new HashSet<int>();
        // With at most three possible values, 200 draws make it all but certain that each one
        // turns up.
        for (var i = 0; i < 200; i++)
        {
            m.PrepareNextRun();
            seen.Add(m.NumPossibleCollectablesThisRun);
        }
        Assert.Equal(Enumerable.Range(low, high - low + 1), seen.Order());
        Assert.Equal(0, m.NumPickedUpCollectablesThisRun);
    }

    [Fact]
    public void The_draw_follows_the_weights_of_active_categories_and_gives_one_id_per_pickup()
    {
        // A fixed seed makes the counted draws repeatable.
        GameRandom.InitState(3);
        var m = Manager((1, 0, 7), (2, 0, 3), (3, 1, 90));
        m.CollectableCategories[1].IsActiveCategory = false;
        m.NumPickedUpCollectablesThisRun = 3;
        // The stale 99 must be gone after the first award, or the count would be 4 instead of 3.
        var ids = new List<int> { 99 };
        var a = 0;
        for (var i = 0; i < 1000; i++)
        {
            m.AwardCollectables(ids);
            Assert.Equal(3, ids.Count);
            a += ids.Count(id => id == 1);
            Assert.DoesNotContain(3, ids);
        }
        // Ids 1 and 2 weigh 7 and 3, so 3000 draws should give id 1 about 2100 times. The range
        // allows 150 either way, roughly six standard deviations.
        Assert.InRange(a, 1950, 2250);
        // With both categories inactive there is nothing to draw from, so the list comes back
        // empty despite three pickups.
        m.CollectableCategories[0].IsActiveCategory = false;
        m.AwardCollectables(ids);
        Assert.Empty(ids);
    }

    [Fact]
    public void An_unfound_active_pet_collectable_switches_the_draw_to_special_weights()
    {
        var m = Manager((1, 0, 10), (2, 3, 0));
        Assert.False(m.HasUnfoundActiveSeasonalCollectables());
        // Position 1 holds category id 3. Changing its kind is enough to flip the answer, even
        // though its collectable has a chance of 0.
        m.CollectableCategories[1].KindType = CollectableKindType.CollectKind_Pet;
        Assert.True(m.HasUnfoundActiveSeasonalCollectables());
    }

    [Fact]
    public void Loading_stops_at_the_first_missing_index_and_categories_claim_their_collectables()
    {
        // Index 2 is left out on purpose: loading ends there, so the entry at index 3 is not read.
        // The second reward is "gems" in lower case, which does not match here and becomes None.
        var data = new OrderedDict
        {
            ["Collectables0"] = new OrderedDict { ["Id"] = 1L, ["RewardType"] = "Gems", ["RewardAmount"] = 2L },
            ["Collectables1"] = new OrderedDict { ["Id"] = 2L, ["RewardType"] = "gems" },
            ["Collectables3"] = new OrderedDict { ["Id"] = 4L },
            ["CollectableCategories0"] = new OrderedDict { ["Id"] = 6L, ["KindType"] = "CollectKind_Seasonal", ["CollectableIdList"] = new List<object?> { 1L, 2L } },
        };
        using var w = new Pickups.PickupWorld();
        Resources.RegisterInWorld(CollectablesManager.AssetPath, new TextAsset(CollectablesManager.AssetPath, GoalData.AssetText(data)));
        try
        {
            var m = new CollectablesManager();
            Assert.True(m.LoadFile());
            Assert.Equal(new[] { 1, 2 }, m.Collectables.Select(c => c.Id));
            Assert.Equal(CollectableRewardType.None, m.Collectables[1].RewardType);
            Assert.True(m.Collectables[0].HasReward());
            // The collectable entries carry no category. It comes from the id list of the
            // category, and is that category's Id of 6, not its index 0.
            Assert.Equal(6, m.Collectables[1].CategoryId);
            Assert.Equal(CollectableKindType.CollectKind_Seasonal, m.CollectableCategories[0].KindType);
        }
        finally
        {
            // The registration outlives this test unless removed, so it is undone even when an
            // assertion fails.
            Resources.Unregister(CollectablesManager.AssetPath);
        }
    }

    [Fact]
    public void Resolving_two_records_keeps_the_larger_count_and_the_later_state()
    {
        var mine = new CollectableFoundData { CollectableId = 5, NumFound = 2, FoundState = CollectableFoundData.CollectableFoundState.CollectFound_FoundAndViewed };
        var theirs = new CollectableFoundData { CollectableId = 5, NumFound = 4, FoundState = CollectableFoundData.CollectableFoundState.CollectFound_FoundNotViewed };
        // Each field is settled separately: the count 4 comes from theirs, the viewed state from
        // mine. Records with different ids are refused with false.
        Assert.True(mine.ResolveConflicts(theirs));
        Assert.Equal((4, CollectableFoundData.CollectableFoundState.CollectFound_FoundAndViewed), (mine.NumFound, mine.FoundState));
        Assert.False(mine.ResolveConflicts(new CollectableFoundData { CollectableId = 6, NumFound = 9 }));
    }
}

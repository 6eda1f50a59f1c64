/*
 * Checks the override lines that change coin models, character lists, collectable rates and the
 * merchandise promotion. A line arrives already split into words, and in the lines used here the
 * values follow a leading number and a keyword. The profile's setters turn them into ProfileData
 * fields or shared manager state, which the tests read back directly or after a save and a second
 * start.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Content;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Profile;

public class OverrideTests
{
    [Fact]
    public void Coin_model_lines_set_as_many_overrides_as_they_have_words()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        profile.ClearCoinDropOverrides();
        // The words after the keyword fill the normal, double and triple fields in that order. Two
        // words leave the triple field as the clear above left it.
        profile.ProcessCoinDropOverrides(new[] { "1", "CoinDrops", "gold2", "red2" });
        Assert.Equal(("gold2", "red2", ""), (profile.ProfileData.OverrideCoinPrefab_Normal, profile.ProfileData.OverrideCoinPrefab_Double, profile.ProfileData.OverrideCoinPrefab_Triple));
    }

    [Fact]
    public void Display_order_and_store_list_overrides_apply_only_while_the_character_screen_exists()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        // ToList takes copies, so a setter that changed the profile's own lists in place would
        // still be noticed.
        var order = profile.GetCharacterOrder().ToList();
        var store = profile.GetCharacterIdList().ToList();
        profile.SetCharacterDisplayOrderOverride(new[] { "1", "CharacterOrder", "3", "0" });
        profile.SetCharacterStoreListOverride(new[] { "1", "CharacterList", "3", "0" });
        Assert.Equal(order, profile.GetCharacterOrder());
        Assert.Equal(store, profile.GetCharacterIdList());

        // The same two lines now take effect, because the setters find this component in the
        // world. The display order becomes exactly the two ids, while for the store list only the
        // first two places are checked.
        new SceneObject("CharacterSelect").AddComponent<UICharacterSelectViewController>();
        profile.SetCharacterDisplayOrderOverride(new[] { "1", "CharacterOrder", "3", "0" });
        profile.SetCharacterStoreListOverride(new[] { "1", "CharacterList", "3", "0" });
        Assert.Equal([3, 0], profile.GetCharacterOrder());
        Assert.Equal([3, 0], profile.GetCharacterIdList().Take(2));
    }

    [Fact]
    public void Promoted_coin_models_are_the_run_s_coins_after_a_restart_and_an_unknown_one_keeps_the_default()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        profile.ClearCoinDropOverrides();
        profile.ProcessCoinDropOverrides(new[] { "7", "CoinDrops", "coin_festive", "no_such_model" });
        profile.Serialize();

        // The new world is built by hand instead of with Start(newWorld: true), because the pool
        // and the promoted model must be in it before the profile starts and applies the saved
        // names.
        f.World = new World();
        f.World.MakeCurrent();
        ProfileFixture.ResetShared();
        var pool = PickupModels.CreatePool(f.World);
        var festive = PickupModels.ResourceFolder + "coin_festive";
        Zakidavos.Engine.Content.Resources.RegisterInWorld(festive, new Template("coin_festive", () => PickupModels.TemplateFor(BonusItemType.CoinTriple).Instantiate()));
        try
        {
            f.Start();
            // Only the first name is registered, so the normal coin changes. The unknown second
            // name leaves the red coin in place, and the blue one had no word at all.
            Assert.Equal(["coin_festive", "coin_red_prefab", "coin_blue_prefab"], pool.Entries.Take(3).Select(e => e.Name));
            var coin = BonusItem.Instantiate(BonusItemType.Coin)!;
            Assert.Equal(("coin_festive", 5), (coin.Object.TemplateName, coin.Value));
            Assert.Equal("coin_red_prefab", BonusItem.Instantiate(BonusItemType.CoinDouble)!.Object.TemplateName);
            Assert.Equal("pickup_Gem", BonusItem.Instantiate(BonusItemType.Gem)!.Object.TemplateName);
        }
        finally
        {
            // The registration is undone even when an assertion fails, so that later tests do not
            // find the extra model.
            Zakidavos.Engine.Content.Resources.Unregister(festive);
        }
    }

    [Fact]
    public void Collectable_lines_select_tables_by_exact_word_and_read_whole_pairs()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        CollectablesManager.SharedInstance = new CollectablesManager();
        CollectablesManager.SharedInstance.Collectables.Add(new CollectableData { Id = 4 });
        CollectablesManager.SharedInstance.Collectables.Add(new CollectableData { Id = 6 });
        // The line names a table but carries no numbers, so the table exists and is empty.
        profile.SetCollectableSystemDropRateOverrides(new[] { "1", "Collect", "SystemDropRate", "Normal" });
        Assert.Empty(profile.ProfileData.CollectableProbabilities!);
        // Table words are case-sensitive: lower-case "normal" leaves RarityChance at 100 and the
        // numbers go to RarityChanceSpecial. They are read as id and chance, 4 with 5 and 6 with
        // 7; the final 8 has no partner and is dropped.
        profile.SetCollectableIndividualDropRateOverrides(new[] { "1", "Collect", "Individual", "normal", "4", "5", "6", "7", "8" });
        Assert.Equal((100, 5), (CollectablesManager.SharedInstance.GetCollectable(4)!.RarityChance, CollectablesManager.SharedInstance.GetCollectable(4)!.RarityChanceSpecial));
        Assert.Equal(7, CollectablesManager.SharedInstance.GetCollectable(6)!.RarityChanceSpecial);
    }

    [Fact]
    public void A_merchandise_promotion_starts_on_its_date_and_stops_showing_as_new_once_viewed()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var today = DateClock.Now.Date;
        // The invariant culture keeps day and month names in English, whatever the machine's
        // language.
        string Day(DateTime d) => d.ToString("ddd, dd MMM yyyy", System.Globalization.CultureInfo.InvariantCulture);
        profile.AddMerchandisePromotion(new[] { "1", "Merchandise", "https://shop", Day(today.AddDays(1)), Day(today) });
        Assert.False(profile.IsMerchandisePromotionActive());
        Assert.Equal("", profile.GetMerchandisePromotionDescription());
        // The new mark does not depend on the promotion being active: it shows before the start
        // and goes only when the promotion is viewed.
        Assert.True(profile.IsDisplayingMerchandisePromotionAsNew());
        profile.ViewedMerchandisePromotion();
        Assert.False(profile.IsDisplayingMerchandisePromotionAsNew());
        profile.ClearMerchandisePromotion();
        Assert.Equal("Buy on Amazon!", profile.GetMerchandisePromotionDescription());
    }

    [Fact]
    public void Character_override_lines_are_saved_and_read_back_but_collectable_ones_only_written()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        // The one-off achievement restore would save again at the next start, after the collectable lines are gone.
        Zakidavos.Engine.Storage.Preferences.SetInt(AchieveManager.RestoreKey, 1);
        profile.AddCharacterDataOverride(new[] { "1", "Character", "3" });
        profile.AddCollectableOverrides(new[] { "1", "Collect", "SystemDropRate", "Normal", "7" });
        profile.Serialize();
        // The new world drops the state in memory, so whatever the second profile holds was read
        // from the file. The character line comes back whole, while the collectable line survives
        // only as a count in the file's text.
        var again = f.Start(newWorld: true);
        Assert.Equal(new[] { "1", "Character", "3" }, again.ProfileData.CharacterDataOverrideList.Single());
        Assert.Empty(again.ProfileData.CollectableDataOverrideList);
        Assert.Contains("\"NumCollectDataOverrides\":1", File.ReadAllText(f.SavePath));
    }
}

/*
 * Checks the tables a profile fills in when it starts without a save: bundle records, daily
 * rewards, probabilities and the save-me wheel, along with the coin range labels and the currency
 * report. The wheel depends on the scene, so its tests register a UIManager with a save-me screen
 * before Start. Time is moved through the fixture's clock, and reports are counted in the kit's
 * records.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Profile;

public class DefaultTablesTests
{
    [Fact]
    public void A_first_start_builds_the_default_tables_and_reports_nothing()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        var data = profile.ProfileData;
        Assert.Equal(27, data.CharacterDataBundleInfoList.Count);
        Assert.Equal(new[] { 28, 27, 26 }, data.CharacterDataBundleInfoList.Take(3).Select(b => b.CharacterID));
        Assert.Equal(9, data.CharacterDataBundleInfoList[^1].CharacterID);
        Assert.Equal("CharacterData_Brannoch_Dunsaly", data.CharacterDataBundleInfoList[25].BundleName);
        // Downloadable characters start with their cards hidden, whatever their place in the list.
        Assert.All(data.CharacterDataBundleInfoList.Where(b => b.BundleType == CharacterDataBundleType.Downloadable), b => Assert.False(b.bDisplayCard));
        Assert.Equal(new[] { 500, 750, 1050, 1500, 2500 }, data.dailyRewards);
        Assert.Equal(new[] { 100, 50, 5, 5 }, data.gemProbabilities);
        Assert.Equal(new[] { 10, 10 }, data.CollectableProbabilities);
        Assert.Equal(new[] { 100, 100 }, data.CollectableSpecialProbabilities);
        // Empty because no save-me screen is registered in this test; with one in the scene, the
        // same start gives thirteen prizes.
        Assert.Empty(data.SaveMeBonusItems);
        Assert.Equal("", f.Reports());
        Assert.Equal(1, profile.Player.playerId);
        Assert.NotNull(profile.ActiveCharacterData);
    }

    [Fact]
    public void The_save_me_wheel_has_thirteen_prizes_and_owned_characters_cannot_come_up()
    {
        using var f = new ProfileFixture();
        var registry = new SceneObject("UIManager").AddComponent<UIManager>();
        registry.saveMeVC = new SceneObject("SaveMe").AddComponent<UISaveMeMenuViewController>();
        var profile = f.Start();
        var wheel = profile.ProfileData.SaveMeBonusItems;
        Assert.Equal(13, wheel.Count);
        Assert.True(registry.saveMeVC.bFirstRespin);
        Assert.Equal((BonusItemType.BraskUnlock, 10), (wheel[5].BonusType, wheel[5].Rarity));
        profile.Player.Characters!.Add(new PlayableCharacter { CharacterId = 5 });
        // Filling again takes ownership into account: the prize keeps its place at index 5, but
        // its rarity drops from 10 to 0 so that it cannot be drawn.
        profile.FillLuckyWheelItems();
        Assert.Equal(0, profile.ProfileData.SaveMeBonusItems[5].Rarity);
        profile.FillInDefaultSaveMeInfo();
        // Still 13 and not 26, since filling in the defaults replaces the wheel instead of adding
        // to it.
        Assert.Equal(13, profile.ProfileData.SaveMeBonusItems.Count);
    }

    [Fact]
    public void A_saved_wheel_of_another_version_is_ignored()
    {
        using var f = new ProfileFixture();
        var registry = new SceneObject("UIManager").AddComponent<UIManager>();
        registry.saveMeVC = new SceneObject("SaveMe").AddComponent<UISaveMeMenuViewController>();
        var profile = f.Start();
        var data = profile.ProfileData.ToDict();
        // Version 99 does not match the current wheel, so its single coin prize must not replace
        // the thirteen. Loading still succeeds, and the first respin flag saved beside it is taken
        // over.
        data["SaveMeWheelVersion"] = 99;
        data["SaveMeWheelItems"] = new List<object?> { new SlotMachineBonusItemInfo(BonusItemType.Coin, 1, 1, "x").ToDict() };
        data["SaveMeFirstRespin"] = "0";
        var failure = "";
        Assert.True(profile.ProfileData.FromDict(data, "f", ref failure, profile));
        Assert.Equal(13, profile.ProfileData.SaveMeBonusItems.Count);
        Assert.False(registry.saveMeVC.bFirstRespin);
    }

    /// <summary>
    /// A count is labelled with the two bounds around it: 7000 lies between 5000 and 10000, and 0
    /// belongs to the first range. Above the last bound the range is open, while exactly 5000000
    /// gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(7000, "5000-10000")]
    [InlineData(0, "0-5000")]
    [InlineData(6000000, "5000000-?")]
    [InlineData(5000000, "")]
    public void Coin_ranges(int coins, string range) =>
        Assert.Equal(range, GameProfile.GetGameCurrencyRange(new[] { 0, 5000, 10000, 20000, 50000, 100000, 500000, 1000000, 5000000 }, coins));

    [Fact]
    public void The_currency_report_goes_once_a_day()
    {
        using var f = new ProfileFixture();
        var profile = f.Start();
        int Sent() => f.Kit.Records.Count(r => r.Operation == "OnPexoCustomEvent");
        // Start has already sent the report, which consists of two events, so the call below on
        // the same day must add none. After the clock moves on by a day, the next call brings the
        // total to 4.
        Assert.Equal(2, Sent());
        profile.SendGameCurrencyToPexo();
        Assert.Equal(2, Sent());
        f.Clock.Advance(TimeSpan.FromDays(1));
        profile.SendGameCurrencyToPexo();
        Assert.Equal(4, Sent());
    }
}

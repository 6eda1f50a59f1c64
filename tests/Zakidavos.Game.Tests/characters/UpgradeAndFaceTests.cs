/*
 * Exercises the character upgrade records, the manager that saves and reads their levels, the
 * upgrade screen, the skill combinations and the face lookup, mostly on small hand-built data. Run
 * values live in the static PropertyStatValue and the managers are reached through shared
 * instances, so a test that uses the shipped managers calls _f.Start() first and then replaces
 * their lists with its own. Others attach a fresh manager to a bare SceneObject. Dispose puts the
 * static run values back, because they would outlive the test object.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Profile;

namespace Zakidavos.Game.Tests.Characters;

/// <summary>Upgrade levels and their run values, the saved levels, combinations and faces.</summary>
public class UpgradeAndFaceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// fixture and log.
    /// </summary>
    private readonly ProfileFixture _f = new();

    /// <summary>
    /// The head start mark needs its own reset because ClearProperty is not relied on to touch it:
    /// applying a row clears the other values and leaves that mark standing.
    /// </summary>
    public void Dispose()
    {
        PropertyStatValue.ClearProperty();
        PropertyStatValue.hasDoHeadStartThisRun = false;
        _f.Dispose();
    }

    /// <summary>
    /// Builds a record whose row index equals its level and whose values grow with it: row 2 holds
    /// a coin bonus of 0.2 and a score bonus of 2. Index 0 is the coin property and index 1 the
    /// score property, so expected texts can be read off the level.
    /// </summary>
    private static CharacterUpgrade Record(int id, int rows)
    {
        var u = new CharacterUpgrade { characterID = id };
        for (var l = 0; l < rows; l++)
        {
            var row = new CharacterUpgradeData { level = l };
            row.propertiesList.Add(new PropertyData(PropertyType.CoinMultiplier, 0.1f * l));
            row.propertiesList.Add(new PropertyData(PropertyType.ScoreMultplier, l));
            u.upgradeDatas.Add(row);
        }
        return u;
    }

    [Fact]
    public void Levels_stop_at_the_top_row_and_the_after_texts_read_the_next_row_until_then()
    {
        var u = Record(3, 5);
        // At level 1 the after text comes from row 2, whose score value is 2. At level 4, the last
        // of five rows, there is no next row, so the text falls back to the current row's 4.
        u.myLevel = 1;
        Assert.Equal(string.Format(StringZh.Txt("UICharacterUpgrade_7"), 2f), u.GetAfterValueByIndex(1));
        u.myLevel = 4;
        u.LevelUp();
        u.MaxLevelUp();
        Assert.Equal(4, u.myLevel);
        Assert.True(u.IsMaxLevel());
        Assert.Equal(string.Format(StringZh.Txt("UICharacterUpgrade_7"), 4f), u.GetAfterValueByIndex(1));
        // A record with no rows at all still answers, with the name text of property 0, instead of
        // failing on the index.
        Assert.Equal(StringZh.Txt("PropertyName_0"), new CharacterUpgrade().GetCurrentTextByIndex(0, false));
    }

    [Fact]
    public void The_upgrade_screen_offers_its_buttons_while_a_next_level_exists_and_counts_each_character_topped_once()
    {
        _f.Start();
        var manager = CharacterUpgradeManager.SharedInstance!;
        manager.mUpgradesList.Clear();
        // Three rows make level 2 the top, so two single steps or one jump reach it.
        manager.mUpgradesList.Add(Record(3, 3));
        manager.mUpgradesList.Add(Record(5, 3));
        var screen = new SceneObject("Upgrade").AddComponent<UICharacterUpgrade>();
        screen.levelUpBtn = new SceneObject("LevelUp", screen.Transform);
        screen.fullLevelBtn = new SceneObject("Full", screen.Transform);
        screen.background = new SceneObject("Back", screen.Transform).Transform;
        screen.backgroundScale = new Vector3(600, 700, 1);
        var achievements = AchieveManager.instance!;
        float Topped() => achievements.getStatAchieveValue(AchieveBean.Type.FullUpgradeXCharacter);
        // Both buttons must be active for an offer, so a false result proves that at least one is
        // hidden, not that both are.
        bool Offered() => screen.levelUpBtn.ActiveSelf && screen.fullLevelBtn.ActiveSelf;

        screen.FillAndUpdateCharacterUpgradeUI(3);
        Assert.True(Offered());
        // The height is taken after the first fill, while a next level exists, so the later
        // comparison measures just the change caused by reaching the top.
        var tall = screen.background.LocalScale.Y;
        screen.OnLevelUpSucceed();
        Assert.Equal((1, true, 0f), (manager.GetCharacterUpgrade(3).myLevel, Offered(), Topped()));
        // This step goes from level 1 to 2, the top row, and so moves the achievement from 0 to 1;
        // the step from 0 to 1 before it left the achievement alone.
        screen.OnLevelUpSucceed();
        Assert.Equal((2, false, 1f), (manager.GetCharacterUpgrade(3).myLevel, Offered(), Topped()));
        // No next level: the button row is gone and the background is 90 shorter.
        Assert.Equal(tall - 90, screen.background.LocalScale.Y);

        screen.FillAndUpdateCharacterUpgradeUI(5);
        // The jump goes from 0 to 2 in one call and adds one to the achievement, the same as
        // reaching the top by single steps.
        screen.OnMaxLevelUpSucceed();
        Assert.Equal((2, false, 2f), (manager.GetCharacterUpgrade(5).myLevel, Offered(), Topped()));
    }

    [Fact]
    public void A_row_writes_its_values_the_last_of_a_type_winning_and_clearing_keeps_the_head_start_mark()
    {
        var row = new CharacterUpgradeData();
        row.propertiesList.Add(new PropertyData(PropertyType.CoinMultiplier, 0.1f));
        row.propertiesList.Add(new PropertyData(PropertyType.ShieldTime, 2f));
        row.propertiesList.Add(new PropertyData(PropertyType.CoinMultiplier, 0.25f));
        // The row holds no magnet property, so this 3 can only become 0 if applying the row clears
        // the old values first. Without that clearing, bonuses of a previous character would leak
        // into the next run.
        PropertyStatValue.MagnetMultplier = 3;
        PropertyStatValue.hasDoHeadStartThisRun = true;
        row.ProcessProperties();
        // The coin value is written twice, 0.1 and then 0.25; the result is 0.25 and not 0.35, so
        // values of one type overwrite and do not add up.
        Assert.Equal((0.25f, 2f, 0f), (PropertyStatValue.CoinMultiplier, PropertyStatValue.ShieldTime, PropertyStatValue.MagnetMultplier));
        Assert.True(PropertyStatValue.hasDoHeadStartThisRun);
    }

    /// <summary>
    /// The coin multiplier is shown as a whole percentage: 0.155 becomes 15.5 and is rounded to 16.
    /// The score and shield values go into their texts unchanged.
    /// </summary>
    [Theory]
    [InlineData(PropertyType.CoinMultiplier, 0.155f, "UICharacterUpgrade_4", 16)]
    [InlineData(PropertyType.ScoreMultplier, 2f, "UICharacterUpgrade_7", 2f)]
    [InlineData(PropertyType.ShieldTime, 3f, "UICharacterUpgrade_5", 3f)]
    public void Value_texts_follow_the_property_type(PropertyType type, float value, string key, object shown)
    {
        var row = new CharacterUpgradeData();
        row.propertiesList.Add(new PropertyData(type, value));
        Assert.Equal(string.Format(StringZh.Txt(key), shown), row.GetPropertiesValueByIndex(0));
        // The row has a single property, so index 1 is past the end and yields a text without
        // content, not an exception.
        Assert.Equal("", row.GetPropertiesValueByIndex(1));
    }

    [Fact]
    public void A_plain_text_property_shows_two_blanks_and_its_value()
    {
        var row = new CharacterUpgradeData();
        row.propertiesList.Add(new PropertyData(PropertyType.PureText, 1.5f));
        Assert.Equal("  1.5", row.GetPropertiesValueByIndex(0));
    }

    [Fact]
    public void Saved_levels_round_trip_and_a_level_written_as_text_reads()
    {
        var manager = new SceneObject("U").AddComponent<CharacterUpgradeManager>();
        manager.mUpgradesList.Add(Record(3, 5));
        manager.mUpgradesList.Add(Record(12, 5));
        manager.GetCharacterUpgrade(3).myLevel = 2;
        var d = new OrderedDict();
        manager.SaveDataToJson(d);
        // The saved object is keyed by character id in list order, and a character still at level
        // 0 is written too.
        Assert.Equal("{\"3\":{\"Level\":2},\"12\":{\"Level\":0}}", JsonCodec.Write(d["UpgradeDatas"]));

        // Three cases in one read: the text "4" is parsed to 4, the fraction 1.5 is not taken as a
        // level and leaves character 12 at the 0 it had, and character 7 has no record here.
        manager.ReadDataFromDict(JsonCodec.ParseObject("{\"UpgradeDatas\":{\"3\":{\"Level\":\"4\"},\"12\":{\"Level\":1.5},\"7\":{\"Level\":3}}}"));
        Assert.Equal((4, 0), (manager.GetCharacterUpgrade(3).myLevel, manager.GetCharacterUpgrade(12).myLevel));
        // An unknown id gives back a usable record instead of null, but levelling it up does not
        // show in the next lookup.
        var stranger = manager.GetCharacterUpgrade(7);
        stranger.LevelUp();
        Assert.Equal(0, manager.GetCharacterUpgrade(7).myLevel);
    }

    [Fact]
    public void Two_records_of_one_character_leave_the_levels_out_with_a_logged_error()
    {
        var manager = new SceneObject("U").AddComponent<CharacterUpgradeManager>();
        manager.mUpgradesList.Add(Record(3, 2));
        // The saved object needs one key per character, so a second record with id 3 makes the
        // save fail. The failure is logged rather than thrown, and the whole block is left out
        // instead of being half written.
        manager.mUpgradesList.Add(Record(3, 2));
        var d = new OrderedDict();
        manager.SaveDataToJson(d);
        Assert.False(d.ContainsKey("UpgradeDatas"));
        Assert.Contains(_f.Logs.Lines, l => l.Text.StartsWith("Save the character upgrade data failed:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_level_tables_have_one_record_per_character_and_level_zero_grants_nothing()
    {
        var manager = new SceneObject("U").AddComponent<CharacterUpgradeManager>();
        CharacterScene.FillUpgrades(manager);
        // Ids must be unique because two records of one character stop the levels from being
        // saved.
        Assert.Equal(manager.mUpgradesList.Count, manager.mUpgradesList.Select(u => u.characterID).Distinct().Count());
        foreach (var u in manager.mUpgradesList)
        {
            // Rows must run from level 0 upward without gaps, so that a level can serve as the
            // row's index.
            Assert.Equal(Enumerable.Range(0, CharacterScene.UpgradeLevels), u.upgradeDatas.Select(r => r.level));
            Assert.All(u.upgradeDatas[0].propertiesList, p => Assert.Equal(0f, p.value));
        }
    }

    [Fact]
    public void The_first_combination_that_allows_a_character_gives_its_bonus()
    {
        var profile = _f.Start();
        var combos = CombeSkillManager.SharedInstance!;
        combos.skills.Clear();
        combos.skills.Add(new CombeSkill { combeCharacterID = { 3, 5 }, ScoreMultiply = 2 });
        combos.skills.Add(new CombeSkill { combeCharacterID = { 5, 7 }, ScoreMultiply = 4 });
        Assert.Equal(0, combos.GetCombeScoreBuff(5));
        profile.Player.CompleteCharacterPurchase(5);
        // Buying 5 is the one change between the bonus of 0 and these. Character 5 is in both
        // combinations and takes the first one's 2, not the 4 or a sum; 7 is in the second alone
        // and gets 4 though it is not bought here; 9 is in neither.
        Assert.Equal((2, 4, 0), (combos.GetCombeScoreBuff(5), combos.GetCombeScoreBuff(7), combos.GetCombeScoreBuff(9)));
        combos.skills.Clear();
        Assert.Equal(0, combos.GetCombeScoreBuff(5));
    }

    [Fact]
    public void Faces_fall_back_to_the_default_runner_and_mark_the_miss_for_the_match()
    {
        _f.Start();
        var faces = FaceManager.SharedInstance!;
        // The lookup reports a miss to the shared match controller, so one must exist for the mark
        // to be seen. It is static and is cleared in the finally block.
        var match = PVPController.SharedInstance = new PVPController();
        try
        {
            Assert.Equal("kestrel", faces.GetFaceInfo(FaceType.Character, 4)!.spriteName);
            Assert.False(match.m_notFoundInFaceMgr);
            var missing = faces.GetFaceInfo(FaceType.Pet, 77)!;
            Assert.Equal(("dorvy_vorrimel", MasterAtlasType.CharactersIcons), (missing.spriteName, missing.atlasType));
            Assert.True(match.m_notFoundInFaceMgr);
            // Changing the returned default and asking again shows that the fallback handed out is
            // not shared between callers.
            missing.spriteName = "changed";
            Assert.Equal("dorvy_vorrimel", faces.GetFaceInfo(FaceType.Pet, 77)!.spriteName);

            faces.GemsFaces.Clear();
            faces.LastLookupFoundNone = false;
            // An emptied gem table and the None type give null, not the default runner, and the
            // match's mark reads false afterwards.
            Assert.Null(faces.GetFaceInfo(FaceType.Gems, 0));
            Assert.Null(faces.GetFaceInfo(FaceType.None, 0));
            Assert.False(match.m_notFoundInFaceMgr);
            Assert.Equal("tobrin", faces.GetFaceInfo("Character", 2)!.spriteName);
            // Type names are matched with case: "Character" finds id 2, while "character" ends at
            // the default face.
            Assert.Equal("dorvy_vorrimel", faces.GetFaceInfo("character", 2)!.spriteName);

            // A second entry with id 2 is put at the front; the search takes the first match, so
            // list order decides between duplicates.
            faces.faces.Insert(0, new FaceInfo(2, MasterAtlasType.CharactersIcons, "first", "First"));
            Assert.Equal("first", faces.GetFaceInfo(FaceType.Character, 2)!.spriteName);
        }
        finally
        {
            PVPController.SharedInstance = null;
        }
    }
}

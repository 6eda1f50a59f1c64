/*
 * Covers AchieveManager's counters, finished achievements, titles, their storage and the bonuses a
 * worn title adds to a run. Counter tests build a small table with Manager and Bean; tests of
 * storage, reports or rewards hand Table to ProfileFixture.Start and mostly reach the manager
 * through AchieveManager.instance. gainStatValue raises a counter and finishes achievements that
 * reach their target; a title whose listed achievements are finished can be claimed with
 * getRewardsByTitle and then worn with useTitle. Restart tests start the fixture a second time and
 * compare what comes back.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Profile;

namespace Zakidavos.Game.Tests.Goals;

public class AchievementTests
{
    /// <summary>
    /// The table is filled before init, because init works from the achievements already present.
    /// </summary>
    private static AchieveManager Manager(params AchieveBean[] table)
    {
        var m = new AchieveManager();
        m.achieves.AddRange(table);
        m.init();
        return m;
    }

    /// <summary>
    /// With lifetime true the counter adds up across runs; with false the target has to be met
    /// within one run.
    /// </summary>
    private static AchieveBean Bean(int id, AchieveBean.Type type, int target, bool lifetime = true) =>
        new() { id = id, type = type, finishCount = target, canAccumulative = lifetime };

    [Fact]
    public void Badges_are_named_at_start_up_and_follow_a_level_change()
    {
        var m = Manager(new AchieveBean { id = 1, level = 2 }, new AchieveBean { id = 2, level = 5 });
        // Reading a badge name must not allocate, since the names are already made by init. The
        // tuple is a value type, so it adds nothing to the measured bytes.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var names = (m.achieves[0].BadgeSprite, m.achieves[1].BadgeSprite);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The number in the name is the level minus one: level 2 gives achieve_1 and level 5 gives
        // achieve_4. Setting the level later must renew the name.
        Assert.Equal(("achieve_1", "achieve_4"), names);
        m.achieves[0].level = 3;
        Assert.Equal("achieve_2", m.achieves[0].BadgeSprite);
    }

    [Fact]
    public void Two_lifetime_targets_on_one_counter_finish_in_turn_and_then_the_counter_is_dropped()
    {
        var m = Manager(Bean(1, AchieveBean.Type.HaveXJump, 100), Bean(2, AchieveBean.Type.HaveXJump, 1000));
        var finished = new List<int>();
        m.onFinishAchieveEvent += finished.Add;
        // A gain of zero must not mark the counter as pending.
        m.gainStatValue(AchieveBean.Type.HaveXJump, 0, true, false);
        Assert.Empty(m.statCacheAchieveValues);
        m.gainStatValue(AchieveBean.Type.HaveXJump, 100, true, false);
        Assert.Equal(new[] { 1 }, finished);
        Assert.True(m.statAchieveValues.ContainsKey("HaveXJump"));
        // 100 + 900 meets the second target of 1000. The counter outlived the first finish because
        // achievement 2 still needed it, and is dropped now that neither does.
        m.gainStatValue(AchieveBean.Type.HaveXJump, 900, true, false);
        Assert.Equal(new[] { 1, 2 }, finished);
        Assert.False(m.statAchieveValues.ContainsKey("HaveXJump"));
        // Untracked now: further gains are ignored and nothing becomes pending.
        m.statCacheAchieveValues.Clear();
        m.gainStatValue(AchieveBean.Type.HaveXJump, 5, true, false);
        Assert.Empty(m.statCacheAchieveValues);
    }

    [Fact]
    public void A_per_run_target_needs_one_run_and_sets_replace_larger_values()
    {
        var m = Manager(Bean(1, AchieveBean.Type.HaveXJump, 50, lifetime: false), Bean(2, AchieveBean.Type.LevelX, 5, lifetime: false));
        // 30 and 30 make 60 in total, but the clear between them leaves 30 in the current run,
        // short of 50. The further 20 reach the target exactly.
        m.gainStatValue(AchieveBean.Type.HaveXJump, 30, false, false);
        m.clearSingleStatAchieveValues();
        m.gainStatValue(AchieveBean.Type.HaveXJump, 30, false, false);
        Assert.False(m.achieves[0].isFinish);
        m.gainStatValue(AchieveBean.Type.HaveXJump, 20, false, false);
        Assert.True(m.achieves[0].isFinish);
        // A set replaces the value; it neither adds nor keeps the larger one. 4 followed by 2
        // leaves 2.
        m.setStatValue(AchieveBean.Type.LevelX, 4, false, true);
        m.setStatValue(AchieveBean.Type.LevelX, 2, false, true);
        Assert.Equal(2, m.getSingleStatValue(AchieveBean.Type.LevelX));
    }

    [Fact]
    public void Deaths_and_pieces_count_through_their_maps_and_the_switch_is_the_callers()
    {
        var m = Manager(Bean(1, AchieveBean.Type.Death_TreasureModeEnd, 9), Bean(2, AchieveBean.Type.Death_Fall, 9));
        m.gainStatValueByDeathType(DeathTypes.TreasureModeEnd, 1, true, false);
        // A death of kind None and a missing track piece must pass without an exception and
        // without being counted as a fall.
        m.gainStatValueByDeathType(DeathTypes.None, 1, true, false);
        m.gainStatValueByTrackPiece(null, 1, true, false);
        Assert.Equal(1, m.getStatAchieveValue(AchieveBean.Type.Death_TreasureModeEnd));
        Assert.Equal(0, m.getStatAchieveValue(AchieveBean.Type.Death_Fall));
        Assert.Equal(AchieveBean.Type.HaveXWall, m.trackPieceMap["wall_trap"]);
    }

    [Fact]
    public void A_fresh_install_keeps_its_counters_finishes_and_titles_across_a_restart()
    {
        using var f = new ProfileFixture();
        var profile = f.Start(achievements: Table);
        // No save file has been written yet, so the restart below is that of an install whose
        // counters moved before its first save.
        Assert.False(File.Exists(f.SavePath));
        var m = AchieveManager.instance!;
        // 150 passes the 100 jumps of achievement 1, and the single objective below finishes
        // achievement 2. That completes title 1, whose reward is then still unclaimed.
        m.gainStatValue(AchieveBean.Type.HaveXJump, 150, true, false);
        m.gainStatValue(AchieveBean.Type.FinishXObjective, 1, true, true);
        // Stores the counters before the restart; the second start gets new beans from Table, so
        // counts and finished flags must come from storage.
        m.forceSvaeAllStatAchieve();
        Assert.True(m.achieves[0].isFinish);
        Assert.Equal(TitleBean.State.done_noReward, m.titles[0].state);

        f.Start(newWorld: true, achievements: Table);
        var again = AchieveManager.instance!;
        Assert.Equal(150, again.getStatAchieveValue(AchieveBean.Type.HaveXJump));
        Assert.True(again.achieves[0].isFinish);
        Assert.Equal(TitleBean.State.done_noReward, again.titles[0].state);
        Assert.Equal(1, again.nowTitleCount);
        Assert.NotNull(profile);
    }

    [Fact]
    public void Finishing_a_title_reports_it_before_the_achievement_that_completed_it()
    {
        using var f = new ProfileFixture();
        f.Start(achievements: Table);
        // Drops what start-up reported, leaving the reports that the two gains cause.
        f.Kit.Records.Clear();
        AchieveManager.instance!.gainStatValue(AchieveBean.Type.HaveXJump, 100, true, false);
        AchieveManager.instance!.gainStatValue(AchieveBean.Type.FinishXObjective, 1, true, true);
        var keys = f.Kit.Records.Where(r => r.Operation == "OnPexoCustomEvent")
            .Select(r => r.Fields.First(kv => kv.Key == "key").Value + "=" + r.Fields.First(kv => kv.Key == "value").Value)
            .Where(k => k.StartsWith("BK2_TrackEvent_Achieve")).ToList();
        // Achievement 1 reports by itself. Achievement 2 completes title 1 as well, and the
        // title's report goes out before that achievement's own.
        Assert.Equal(new[] { "BK2_TrackEvent_Achieve_finishAchieve=1", "BK2_TrackEvent_Achieve_finishTitle=1", "BK2_TrackEvent_Achieve_finishAchieve=2" }, keys);
    }

    [Fact]
    public void An_old_install_restores_its_preferences_once_and_a_zero_target_finishes_quietly()
    {
        using var f = new ProfileFixture();
        var first = f.Start();
        // Writes a save, which makes the next start that of an old install. The preferences set
        // below are the values it has to take over.
        first.Serialize();
        Preferences.SetFloat("HaveXJump", 12.9f);
        Preferences.SetInt(AchieveManager.getAchieveKey(2), 1);
        Preferences.SetInt(AchieveManager.getTitleStateKey(1), 3);
        var table = Table();
        // A target of 0 is met from the start, so this achievement finishes during start-up, and
        // the finish event must stay silent.
        table.achieves.Add(Bean(3, AchieveBean.Type.HaveXSlide, 0));
        var finished = new List<int>();
        table.onFinishAchieveEvent += finished.Add;
        // Passes this very table and not a new one, because the event handler is attached to it.
        f.Start(newWorld: true, achievements: () => table);
        Assert.Equal(1, Preferences.GetInt(AchieveManager.RestoreKey));
        // 12.9 is cut to 12, not rounded up to 13.
        Assert.Equal(12, table.achieves[0].nowCount);
        Assert.True(table.achieves[1].isFinish && table.achieves[2].isFinish);
        Assert.Empty(finished);
        // The title state taken over from the preferences does not put the title on: no selection
        // was stored.
        Assert.Equal(-1, table.selectedTitleID);
    }

    // Title 1 lists achievements 1 (100 jumps) and 2 (one goal); it grants a coin and a shield bonus.
    private static AchieveManager Table()
    {
        // Unlike Manager this does not call init, since the table is handed to the fixture's
        // start. Each call returns new, unfinished beans.
        var m = new AchieveManager();
        m.achieves.Add(Bean(1, AchieveBean.Type.HaveXJump, 100));
        m.achieves.Add(Bean(2, AchieveBean.Type.FinishXObjective, 1));
        var title = new TitleBean { id = 1, name = "Title_Name_1" };
        title.achieveIDs.AddRange(new[] { 1, 2 });
        title.rewards.Add(new TitleBean.TitleRewards { giftType = TitleBean.TitleRewardsType.Coin, giftValue = 500 });
        title.attributes.Add(new PropertyData(PropertyType.CoinMultiplier, 0.1f));
        title.attributes.Add(new PropertyData(PropertyType.ShieldTime, 2f));
        m.titles.Add(title);
        return m;
    }

    [Fact]
    public void A_claimed_and_equipped_title_pays_once_and_adds_its_bonuses_to_the_run()
    {
        using var f = new ProfileFixture();
        var profile = f.Start(achievements: Table);
        var m = AchieveManager.instance!;
        // A title that has not been earned is refused. After the claim below the first useTitle
        // succeeds, and a second one returns false because the title is already worn.
        Assert.False(m.useTitle(1));
        m.gainStatValue(AchieveBean.Type.HaveXJump, 100, true, true);
        m.gainStatValue(AchieveBean.Type.FinishXObjective, 1, true, true);
        var coins = profile.Player.coinCount;
        // Claiming and paying are separate: getRewardsByTitle returns true once, and GrantRewards
        // adds the coins. A caller has to check the result before it pays, or a second claim would
        // pay again.
        Assert.True(m.getRewardsByTitle(1));
        UIAchievement2.GrantRewards(m.getTitleBean(1));
        Assert.False(m.getRewardsByTitle(1));
        Assert.Equal(coins + 500, profile.Player.coinCount);
        Assert.True(m.useTitle(1));
        Assert.False(m.useTitle(1));
        Assert.Equal(1, Preferences.GetInt(AchieveManager.SelectedTitleKey));

        // Copies the worn title's attributes into the static TitlePropertyValue. The magnet value
        // is 0 because title 1 has no such attribute.
        UIAchievement2.SetTitleProperty();
        Assert.Equal((0.1f, 2f, 0f), (TitlePropertyValue.CoinMultiplier, TitlePropertyValue.ShieldTime, TitlePropertyValue.MagnetMultplier));
        var bonus = new BonusManager();
        var withTitle = bonus.GetCoinMultiplier();
        // The values are static and would outlive this test. Resetting them also gives the
        // multiplier without the title, so the difference is its 0.1, compared to four decimals
        // because these are floats.
        TitlePropertyValue.Reset();
        Assert.Equal(0.1f, withTitle - bonus.GetCoinMultiplier(), 4);
    }

    [Fact]
    public void Attribute_texts_put_the_property_name_before_the_formatted_value()
    {
        using var f = new ProfileFixture();
        // A small string table takes the place of the game's, so the expected texts depend on
        // these few lines alone.
        using (f.World.BeginBuild())
            new SceneObject("Strings").AddComponent<StringZh>().StringsFile = new Zakidavos.Engine.Content.TextAsset("StringZh",
                "PropertyName_1 = Coins\nPropertyName_8 = Shield\nUICharacterUpgrade_4 = +{0}%\nUICharacterUpgrade_5 = +{0} s\nUIAchieve_pure_text_3 = Lucky\n");
        f.World.StepFrame();
        // The multiplier is turned into a percentage, 0.1 to 10, before it fills {0}, while the
        // shield time goes in as seconds unchanged. A PureText property shows its fixed text and
        // ignores its value of 3.7.
        Assert.Equal("Coins+10%", UIAchievement2.GetPropertyText(new PropertyData(PropertyType.CoinMultiplier, 0.1f)));
        Assert.Equal("Shield+2 s", UIAchievement2.GetPropertyText(new PropertyData(PropertyType.ShieldTime, 2f)));
        Assert.Equal("Lucky", UIAchievement2.GetPropertyText(new PropertyData(PropertyType.PureText, 3.7f)));
    }
}

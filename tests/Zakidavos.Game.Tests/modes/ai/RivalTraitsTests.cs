/*
 * Checks how rivals pick up character traits, think about held items, count mistakes and flash
 * after a kill. Tests that need a rival build a RivalTestWorld, take a rival whose node is already
 * active and stepped, then change its state and either call it directly or step frames. The other
 * two put one manager component in a bare World and step a frame before asserting. Traits and
 * mistake counters are looked up through static members by character or rival number.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Run;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Modes.Ai;

public class RivalTraitsTests : RunTestBase
{
    [Fact]
    public void Specialities_register_once_per_record_and_the_first_of_a_character_wins()
    {
        _ = new World();
        var first = new AIPlayerSpeciality(5) { thinkingUseTimeAddition = 1 };
        var second = new AIPlayerSpeciality(5) { thinkingUseTimeAddition = 2 };
        var m = new SceneObject("Traits").AddComponent<AIPlayerSpecialityManager>();
        // The same record twice plus a second record for character 5 gives two entries, so
        // duplicates are judged by record and not by character number. Lookup then returns the
        // earlier entry.
        m.aiPlayerSpecialityList = [first, first, second];
        World.Current.StepFrame();
        Assert.Equal(2, AIPlayerSpecialityManager.aiPlayerSpecialityStaticList.Count);
        Assert.Same(first, AIPlayerSpecialityManager.GetAIPlayerSpeciality(5));
        // An unlisted character gets a neutral record carrying the number asked for. It is not
        // added to the static list, so lookups do not make the list grow.
        var neutral = AIPlayerSpecialityManager.GetAIPlayerSpeciality(99);
        Assert.Equal(99, neutral.characterID);
        Assert.Empty(neutral.hatePropBonusList);
        Assert.DoesNotContain(neutral, AIPlayerSpecialityManager.aiPlayerSpecialityStaticList);
        Assert.Equal(BonusItemType.None, neutral.GetAdditionInfo(BonusItemType.PROP_Stone).type);
        Assert.Equal(0f, neutral.GetAdditionInfo(BonusItemType.PROP_Stone).probabilityAddition);
    }

    [Fact]
    public void A_rival_whose_trait_hates_its_first_item_keeps_it_and_uses_nothing()
    {
        var w = new RivalTestWorld(PT.kTPStraight);
        AIPlayerSpecialityManager.aiPlayerSpecialityStaticList.Add(new AIPlayerSpeciality(3) { hatePropBonusList = [BonusItemType.PROP_Banana] });
        var ai = w.Rival(character: 3);
        var holder = ai.mPropBonusController!;
        holder.SetCharacterID(3);
        holder.Eat((int)BonusItemType.PROP_Banana);
        ai.ThinkingOver();
        // The second think shows that the refusal holds, and that the banana is not merely delayed
        // by one turn.
        ai.ThinkingOver();
        Assert.Equal([BonusItemType.PROP_Banana], holder.eatPropBonusItem.Select(i => i.BonusType));
        Assert.InRange(ai.myFavoriteXOffest, -1f, 1f);
        // Clearing leaves the stone as the only held item, so the next think judges an item that
        // the trait does not hate.
        holder.Clear();
        holder.Eat((int)BonusItemType.PROP_Stone);
        ai.ThinkingOver();
        Assert.Empty(holder.eatPropBonusItem);
    }

    [Fact]
    public void The_thinking_timer_draws_intervals_up_to_its_max_plus_the_trait_and_sends_its_message()
    {
        var w = new RivalTestWorld(PT.kTPStraight);
        var ai = w.Rival();
        var thinking = ai.thinkingUse!;
        thinking.thinkingIntervalTimeMaxAddition = 3f;
        var intervals = new List<float>();
        var lanes = new HashSet<float>();
        // 60 * 120 frames are 120 seconds at 60 frames a second. A new draw is noticed only by its
        // changed value, since the test compares the state on both sides of each step.
        for (var i = 0; i < 60 * 120; i++)
        {
            var before = thinking.thinkingIntervalTime;
            var lane = ai.myFavoriteXOffest;
            w.Step();
            if (thinking.thinkingIntervalTime != before) intervals.Add(thinking.thinkingIntervalTime);
            if (ai.myFavoriteXOffest != lane) lanes.Add(ai.myFavoriteXOffest);
        }
        Assert.All(intervals, n => Assert.InRange(n, 1f, 8f));
        Assert.Contains(intervals, n => n > 5f);
        // The set drops repeated lanes, and the minus one tolerates a single interval without a
        // new lane of its own.
        Assert.True(lanes.Count >= intervals.Count - 1, "each think picks a new lane");
        // roughly one think per mean interval of (1 + 5 + 3) / 2 s
        Assert.InRange(intervals.Count, 120 / 4.5f * 0.6f, 120 / 4.5f * 1.5f);

        w.Run.Controller.IsPaused = true;
        var sum = thinking.timeSum;
        w.Step(30);
        Assert.Equal(sum, thinking.timeSum);
    }

    [Fact]
    public void Every_hit_stays_allowed_and_the_counters_never_move()
    {
        _ = new World();
        var explorer = new SceneObject("Mistakes").AddComponent<MistakeExplorer>();
        World.Current.StepFrame();
        Assert.NotNull(explorer.playerMistake);
        var rival = new MistakeCounter(1, null);
        _ = new MistakeCounter(1, null);
        Assert.Same(rival, MistakeExplorer.GetMistakeCounter(1));
        for (var i = 0; i < 10; i++)
        {
            // Ten mistakes for each number leave both counts at zero, so this loop would fail if
            // Mistake started to count.
            Assert.True(MistakeExplorer.IsAllowMistake(0));
            MistakeExplorer.Mistake(0);
            MistakeExplorer.Mistake(1);
        }
        Assert.Equal(0, MistakeExplorer.GetMistakeCount(0));
        Assert.Equal(3, MistakeExplorer.GetMistakeAllowCount(1));
        // The count is written directly because Mistake does not raise it. With an allowance of 3,
        // a count of 2 is already refused.
        rival.count = 2;
        Assert.False(MistakeExplorer.IsAllowMistake(1));
        MistakeExplorer.ClearAllMistake();
        Assert.True(MistakeExplorer.IsAllowMistake(1));
    }

    [Fact]
    public void A_kill_flashes_the_rival_for_five_seconds_and_clears_its_mistakes()
    {
        var w = new RivalTestWorld(PT.kTPStraight);
        w.Start();
        var ai = w.Rival();
        RivalTestWorld.Enter(ai);
        ai.mistakeCounter!.count = 2;
        ai.Kill();
        Assert.Equal(0, ai.mistakeCounter.count);
        Assert.True(ai.needToFlash);
        // The two waits bracket the five seconds: still flashing at 4.9 s, finished at 5.1 s.
        w.StepSeconds(4.9f);
        Assert.True(ai.needToFlash);
        w.StepSeconds(0.2f);
        Assert.False(ai.needToFlash);
        Assert.True(ai.isActive);
        _ = GameRandom.Value;
    }
}

/*
 * Exercises how MissionController draws special missions from weighted IDs and how a finished run
 * completes the current one. Catalogue fills a controller with the game's missions, the weights a
 * test passes in and one gem reward; CreatePlayerSpecialList then makes one draw per reward.
 * ActiveCurrentMission has to follow that draw before currentSpecialMis is read and ReportRunEnd
 * is called. The draws use the shared GameRandom, which Dispose seeds again after each test.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Goals;

namespace Zakidavos.Game.Tests.Goals;

public class SpecialMissionTests : IDisposable
{
    public void Dispose() => GameRandom.InitState(1);

    private static MissionController Catalogue(params (int Id, int Weight)[] today)
    {
        var m = new MissionController();
        Scenes.GoalsScene.FillMissions(m);
        // IDs are not checked against the filled missions here, which lets a test pass an unknown
        // one such as 999.
        foreach (var (id, w) in today) m.specialWeight[id] = w;
        m.specialDiamondAward.Add(5);
        return m;
    }

    // Without a profile nothing is owned: the first candidate is unowned, so it keeps its weight and the second gets the rest.
    [Fact]
    public void The_first_unowned_candidate_keeps_its_service_weight_and_the_second_takes_the_rest()
    {
        GameRandom.InitState(7);
        var m = Catalogue((101, 30), (102, 10), (103, 50));
        var counts = new Dictionary<int, int>();
        var targets = new HashSet<int>();
        for (var i = 0; i < 3000; i++)
        {
            var s = m.CreatePlayerSpecialList()[0];
            counts[s.ID] = counts.GetValueOrDefault(s.ID) + 1;
            targets.Add(s.MissionNum);
        }
        // Weights 30 and 70 over 3000 draws predict 900 and 2100, and the ranges allow 100 either
        // way. The fixed seed makes the counts repeatable.
        Assert.InRange(counts[101], 800, 1000);
        Assert.InRange(counts[102], 2000, 2200);
        Assert.False(counts.ContainsKey(103));
        Assert.Equal(new[] { 5000, 10000, 20000 }, targets.Order());
        // The second weight is 100 - 30 = 70 in place of the 10 passed in, which leaves 0 for the
        // third despite its 50.
        Assert.Equal((0f, 70f), (m.ServerSpecialMisList[2].weight, m.ServerSpecialMisList[1].weight));
    }

    [Fact]
    public void One_draw_per_gem_reward_and_unknown_ids_add_no_candidate()
    {
        using var logs = new Core.LogCapture();
        var m = Catalogue((999, 50));
        m.specialDiamondAward.Add(7);
        Assert.Empty(m.CreatePlayerSpecialList());
        // Two rewards, 5 and 7, mean two draws, and each logs the message when there is no
        // candidate.
        Assert.Equal(2, logs.Lines.Count(l => l.Text == "server mission count is 0!!!!"));
        m.specialWeight[104] = 40;
        // Mission 104 is now the sole known candidate, so both draws pick it: a mission may appear
        // twice in one list.
        Assert.Equal(2, m.CreatePlayerSpecialList().Count);
        Assert.All(m.PlayerSpecialMisList, s => Assert.Equal("Zakidavos2_Santa", s.ProductsID));
    }

    [Fact]
    public void A_special_run_on_the_named_character_counts_after_the_simple_tasks()
    {
        var m = Catalogue((104, 100));
        m.CreatePlayerSpecialList();
        m.ActiveCurrentMission();
        // The target is one of several random sizes, so it is read from the active mission and the
        // run distance is built from it.
        var target = m.currentSpecialMis.MissionNum;
        m.ReportRunEnd(new MissionController.RunTotals { Distance = target + 1, CharacterId = CharacterIDDefine.kHACK_SANTA_CHARACTER_ID, RideProduct = "", PetProduct = "" });
        Assert.True(m.PlayerSpecialMisList[0].IsMissionOK);
        Assert.Equal(5, m.GetCurSpeMisAwardNum() + 5);
    }
}

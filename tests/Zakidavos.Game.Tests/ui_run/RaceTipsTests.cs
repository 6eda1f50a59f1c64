/*
 * Tests two parts of the race mode's display: the distance tips for the runners ahead and behind,
 * and the debris awarded by finishing place. Racers are AIDistanceController objects that are
 * created and then dropped, because the display finds them through shared state and not through an
 * argument. Index 0 stands for the player, and currentDistance is positive for a runner ahead and
 * negative for one behind.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

public class RaceTipsTests : RunTestBase
{
    private static UIInGameViewController Display()
    {
        _ = new World();
        var d = new SceneObject("InGame").AddComponent<UIInGameViewController>();
        d.TopDistanceLabel = new SceneObject("Top").AddComponent<Label>();
        d.TopDistanceBG = new SceneObject("TopBack").AddComponent<Sprite>();
        d.BottomDistanceLabel = new SceneObject("Bottom").AddComponent<Label>();
        d.BottomDistanceBG = new SceneObject("BottomBack").AddComponent<Sprite>();
        d.showDistanceTip = true;
        return d;
    }

    private static void Racers(float aheadBy, float behindBy)
    {
        _ = new AIDistanceController(0);
        _ = new AIDistanceController(1) { currentDistance = aheadBy };
        _ = new AIDistanceController(2) { currentDistance = behindBy };
    }

    [Fact]
    public void Distance_tips_name_the_whole_metres_to_the_runners_either_side()
    {
        var d = Display();
        Racers(12.8f, -7.3f);
        d.ShowDistaneceTip();
        Assert.True(d.TopDistanceLabel!.Object.ActiveSelf);
        // The fraction is cut off, not rounded: 12.8 reads as 12. Behind the player the sign goes
        // as well, so -7.3 reads as 7.
        Assert.Equal(string.Format(StringZh.Txt("UIPropMode_TopDistance_1"), 12), d.TopDistanceLabel.Text);
        Assert.Equal(string.Format(StringZh.Txt("UIPropMode_BottomDistance_1"), 7), d.BottomDistanceLabel!.Text);

        d.CloseDistanceTip();
        Assert.False(d.TopDistanceBG!.Object.ActiveSelf);
        Assert.False(d.BottomDistanceLabel.Object.ActiveSelf);
    }

    [Fact]
    public void A_runner_less_than_a_metre_ahead_or_missing_hides_its_tip()
    {
        var d = Display();
        _ = new AIDistanceController(0);
        // 0.6 cuts down to 0 whole metres, which hides the upper tip. No racer is created behind,
        // which hides the lower one.
        _ = new AIDistanceController(1) { currentDistance = 0.6f };
        d.ShowDistaneceTip();
        Assert.False(d.TopDistanceLabel!.Object.ActiveSelf);
        Assert.False(d.BottomDistanceBG!.Object.ActiveSelf);
    }
}

public class RaceEndTests : RunTestBase
{
    [Fact]
    public void A_race_end_adds_the_places_hidden_debris_drawn_below_the_ranges_end()
    {
        var w = new RunScreenWorld();
        var result = new SceneObject("RaceResult").AddComponent<UIPropModePostGameVC>();
        result.Object.SetActive(false);
        result.awardManager = new SceneObject("Awards").AddComponent<PropModeAwardManager>();
        result.awardManager.AwardsInfo.Add(new PropModeAward { ranking = 1, debrisCount = new RandomCount { startRange = 3, EndRange = 5 } });
        w.Straight();
        w.InGame.appear();
        _ = new AIDistanceController(0);
        Action end = () => { };
        // EndGameEvent is static and outlives this test, so the handler is removed in a finally
        // block even when the call throws.
        UIInGameViewController.EndGameEvent += end;
        try
        {
            w.InGame.OnPropModePostGame();
        }
        finally
        {
            UIInGameViewController.EndGameEvent -= end;
        }
        // The range 3 to 5 leaves its end out, so only 3 or 4 can be drawn.
        Assert.InRange(w.Stats.DebrisCount, 3, 4);

        // a place without an award adds nothing
        var before = w.Stats.DebrisCount;
        // Two runners ahead put the player third, and the one award in the list is for ranking 1.
        _ = new AIDistanceController(1) { currentDistance = 20f };
        _ = new AIDistanceController(2) { currentDistance = 30f };
        w.InGame.OnPropModePostGame();
        Assert.Equal(before, w.Stats.DebrisCount);
    }
}

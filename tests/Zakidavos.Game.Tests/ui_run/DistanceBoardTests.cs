/*
 * Drives the in-run distance board by setting the controller's distance and stepping frames, then
 * reads the label and the on-screen flags. Board() builds the display, and Marks() or Walk()
 * raises the distance, waiting for a shown board to leave before going on. The other cases hold a
 * mark back, by the letter board or by tutorial mode, and check that it still comes up later with
 * its own value.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not run in
/// parallel with others in it.
/// </summary>
[Collection(ProcessWideHooks.Name)]
public class DistanceBoardTests : RunTestBase
{
    private static RunTestWorld Board()
    {
        var w = new RunTestWorld();
        var d = w.InGame;
        d.distanceMeter = new SceneObject("Board", d.Transform);
        d.DistanceLabel = new SceneObject("Label", d.distanceMeter.Transform).AddComponent<Label>();
        d.LetterTipsBoard = new SceneObject("Letters", d.Transform);
        d.distanceMeter.SetActive(false);
        d.appear();
        return w;
    }

    // Walks the distance up in steps and collects every mark the board announces.
    private static List<string> Marks(RunTestWorld w, int upTo, int step)
    {
        var marks = new List<string>();
        for (var d = 0; d <= upTo; d += step)
        {
            w.Controller.DistanceTraveled = d;
            w.Step();
            if (!w.InGame.isDistanceMeterOnScreen) continue;
            marks.Add(w.InGame.DistanceLabel!.Text);
            // The wait lets the board leave, as the next line checks; without it the following
            // distances would find the same board still up and its text would be collected again.
            w.StepSeconds(2.4f);
            Assert.False(w.InGame.isDistanceMeterOnScreen);
        }
        return marks;
    }

    [Fact]
    public void Marks_come_every_250_m_up_to_1000_and_then_every_500_m()
    {
        var w = Board();
        // Walking to 3200 passes 3000 but stops short of 3500, so the list ends at 3000m.
        Assert.Equal(new[] { "250m", "500m", "750m", "1000m", "1500m", "2000m", "2500m", "3000m" }, Marks(w, 3200, 10));
    }

    [Fact]
    public void Once_the_boards_have_shown_showing_them_again_allocates_nothing()
    {
        var w = Board();
        void Walk(int from, int to)
        {
            for (var d = from; d <= to; d += 10)
            {
                w.Controller.DistanceTraveled = d;
                w.Step();
                if (d % 600 == 0) w.InGame.ShowBonustimeLetterTips();
                if (w.InGame.isDistanceMeterOnScreen || w.InGame.isLetterTipsOnScreen) w.StepSeconds(2.4f);
            }
        }
        Walk(0, 3000); // both boards have shown, once together (at 3000 m)
        // The count is for this thread only. The second walk meets multiples of both 500 and 600
        // at 6000 and 9000, so the case of both boards together is measured too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk(3010, 9000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(9000, w.InGame.MessageBoardLastDistance);
    }

    [Fact]
    public void A_mark_passed_while_the_letter_board_is_down_waits_and_keeps_its_own_value()
    {
        var w = Board();
        w.InGame.ShowBonustimeLetterTips();
        w.Controller.DistanceTraveled = 260;
        w.Step();
        Assert.False(w.InGame.isDistanceMeterOnScreen);
        // The last distance staying at 0 shows the mark was not used up, which is why the board
        // later says 250m and not the current 260.
        Assert.Equal(0, w.InGame.MessageBoardLastDistance);
        w.StepSeconds(2.4f);
        Assert.False(w.InGame.isLetterTipsOnScreen);
        Assert.True(w.InGame.isDistanceMeterOnScreen);
        Assert.Equal("250m", w.InGame.DistanceLabel!.Text);
    }

    [Fact]
    public void Tutorial_runs_hold_the_marks_back_until_the_tutorial_ends_then_they_catch_up_one_by_one()
    {
        var w = Board();
        w.Controller.IsTutorialMode = true;
        // At 600 m two marks are owed, 250 and 500; the next would be 750, so after those two the
        // board stays down.
        w.Controller.DistanceTraveled = 600;
        w.StepSeconds(1);
        Assert.Equal(0, w.InGame.MessageBoardLastDistance);
        w.Controller.IsTutorialMode = false;
        w.Step();
        Assert.Equal("250m", w.InGame.DistanceLabel!.Text);
        w.StepSeconds(2.4f);
        Assert.Equal("500m", w.InGame.DistanceLabel.Text);
        w.StepSeconds(2.4f);
        Assert.False(w.InGame.isDistanceMeterOnScreen);
    }
}

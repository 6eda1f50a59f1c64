/*
 * Checks at two screen sizes that the messages laid over the track do not run off the sides. The
 * main scene is brought to its title, each text is put into the label that shows it in play, and
 * Inside() compares that label's bounds with the view. Only the width is checked, not the height.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>The messages a run shows over the track stay inside the screen, on a common and on a tall narrow phone.</summary>
public class InRunMessageFitTests : RunTestBase
{
    private static void Inside(World world, Label label, string what)
    {
        // A frame is stepped first so that the bounds reflect the text just set.
        world.StepFrame();
        // The view is centred on zero, so each edge is compared with half the width: a label
        // centred at 10 and 100 wide spans -40 to 60.
        var half = label.GetComponentInParent<InterfaceRoot>()!.HalfViewSize;
        var (c, s) = label.WorldBounds;
        Assert.True(c.X - s.X / 2 >= -half.X && c.X + s.X / 2 <= half.X,
            $"{what}: \"{label.Text}\" spans {c.X - s.X / 2} to {c.X + s.X / 2}, the screen ±{half.X}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1560)]
    public void Every_in_run_message_fits_the_screen(int width, int height)
    {
        var world = MainSceneAtTitle();
        world.Input.SetScreenSize(width, height);
        world.StepFrame();
        var catcher = PetCatch.SharedInstance!;
        var tip = catcher.m_inGameTips!;
        tip.Object.SetActive(true);
        Assert.NotEmpty(catcher.m_petTips);
        foreach (var text in catcher.m_petTips.Select(t => t.tips).Append(catcher.m_catchSuccessTips).Append(catcher.m_catchFailedTips).Append(catcher.m_noBallTips))
        {
            tip.Text = text;
            Inside(world, tip, "catch tip");
        }

        var inGame = UIManager.SharedInstance!.inGameVC!;
        inGame.Object.SetActive(true);
        // Four copies joined by spaces give 123 characters, long enough to strain the label.
        inGame.ShowTopText(string.Join(" ", Enumerable.Repeat("A long message over the track.", 4)));
        Inside(world, inGame.TipTextLabel!, "top text");
        inGame.ShowHighScoreMessage();
        // the message has grown to its full size
        for (var i = 0; i < 100; i++) world.StepFrame();
        Inside(world, inGame.tutorialLabel!, "growing message");
    }
}

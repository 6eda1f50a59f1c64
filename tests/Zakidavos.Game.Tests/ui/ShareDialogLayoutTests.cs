/*
 * Loads the main scene and the death message table, then fills the one share dialog with every
 * message choice in turn, steps a frame and compares world bounds. The dialog is refilled for each
 * text, so each pair of checks concerns only the text just set.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The share dialog of the real scene: every death message stands clear of the death's picture and of the score.</summary>
public class ShareDialogLayoutTests : RunTestBase
{
    /// <summary>
    /// Treats the bounds as centre and full size: boxes overlap when their centres are closer than
    /// half the summed sizes on both axes. Widths of 100 and 60 overlap in X below a distance of
    /// 80; edges that just touch do not count.
    /// </summary>
    private static bool Overlap(Widget a, Widget b)
    {
        var (ca, sa) = a.WorldBounds;
        var (cb, sb) = b.WorldBounds;
        return Math.Abs(ca.X - cb.X) < (sa.X + sb.X) / 2 && Math.Abs(ca.Y - cb.Y) < (sa.Y + sb.Y) / 2;
    }

    [Fact]
    public void Every_death_message_stands_clear_of_its_picture_and_the_score()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        var dialog = world.FindObjectOfType<UIShareDialog>(true)!;
        Assert.True(DeathMessage.Messages is { Count: > 0 } || DeathMessage.LoadFile());
        dialog.Object.SetActive(true);
        foreach (var record in DeathMessage.Messages!)
            foreach (var text in record.messageChoices)
            {
                dialog.UpdateInfo("1,234,567", "1,234", "345", "x10", "x2", text, record.spriteName, ui.DeathMaster, true, "");
                world.StepFrame();
                Assert.True(dialog.deathSprite!.Object.ActiveInHierarchy);
                Assert.False(Overlap(dialog.deathMessage!, dialog.deathSprite), $"\"{text}\" {dialog.deathMessage!.WorldBounds} overlaps its picture {dialog.deathSprite.WorldBounds}");
                Assert.False(Overlap(dialog.deathMessage, dialog.currentScore!), $"\"{text}\" {dialog.deathMessage.WorldBounds} overlaps the score {dialog.currentScore!.WorldBounds}");
            }
    }
}

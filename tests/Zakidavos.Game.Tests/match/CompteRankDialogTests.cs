/*
 * Feeds the result dialog the kit's star-separated answers and checks which ones fill it, whether
 * it opens at once, and that a stored answer can be opened later but only until the dialog is
 * closed.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Matches;

public class CompteRankDialogTests : RunTestBase
{
    /// <summary>
    /// The dialog starts inactive, so it can be active later only through the calls under test.
    /// </summary>
    private static UICompteRankDialog Dialog()
    {
        _ = new World();
        var d = new SceneObject("CompteRank").AddComponent<UICompteRankDialog>();
        d.currentScoreLabel = new SceneObject("Score").AddComponent<Label>();
        d.bestsScoreLabel = new SceneObject("Best").AddComponent<Label>();
        d.rankLabel = new SceneObject("Rank").AddComponent<Label>();
        d.Object.SetActive(false);
        return d;
    }

    /// <summary>
    /// A first field of 200 means accepted, and the third is the best score, shown with grouping:
    /// 98765 becomes "98,765". With showDialog false the answer is stored without opening. A 500 or
    /// unreadable text stores nothing.
    /// </summary>
    [Theory]
    [InlineData("200*12*98765", true, true, "98,765")]
    [InlineData("200*12*98765", false, false, "98,765")]
    [InlineData("500*0*0", true, false, "")]
    [InlineData("garbage", true, false, "")]
    public void The_kits_answer_fills_and_opens_the_dialog_only_when_accepted(string answer, bool showDialog, bool shown, string best)
    {
        var d = Dialog();
        d.UpdateInfo(answer, showDialog);
        Assert.Equal(shown, d.Object.ActiveSelf);
        Assert.Equal(best, d.bestsScoreLabel!.Text);
        Assert.Equal(best.Length > 0, d.CanShowDialog);

        // an accepted answer waits for the statistics page; closing forgets it
        d.OpenDialog();
        Assert.Equal(best.Length > 0, d.Object.ActiveSelf);
        d.CloseDialog();
        d.OpenDialog();
        Assert.False(d.Object.ActiveSelf);
    }
}

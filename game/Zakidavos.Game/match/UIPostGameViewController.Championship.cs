using System.Collections;
using System.Globalization;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.UiRun;

public partial class UIPostGameViewController
{
    /// <summary>Submits a championship run's score; the answer opens the championship result.</summary>
    public IEnumerator UploadChampionshipDataByNet()
    {
        var championship = Championship.GetInstance();
        var node = championship.m_currentChampionship;
        var player = GamePlayer.SharedInstance;
        if (node == null || player == null) yield break;
        championship.CheckScoreMultiple();
        var grade = championship.GetScoreMultiple();
        var pending = new Championship.PendingScore(player.m_nickName, player.Score, grade, node.m_id, RunSummary(node, player));
        var form = Championship.ScoreForm(pending);
        if (form == null) yield break;
        var request = ChampionshipNet.Post(ChampionshipNet.SubmitScorePath, form);
        yield return request;
        if (ChampionshipNet.Failed(request))
        {
            // the service could not be reached: the score is kept and sent when the title menu next shows
            Championship.KeepPendingScore(pending);
            yield break;
        }
        bool taken;
        try
        {
            taken = championship.SetScore(request.Text);
        }
        catch (FormatException e)
        {
            Log.Warning("UploadChampionshipDataByNet() error : " + e.Message);
            taken = false;
        }
        // the dialog also tells the "no scores now" refusal; any other refusal is said here
        if (taken || championship.m_serverErr == Championship.NoScoreNowError) m_championshipEnd?.OpenDialog(false);
        else UIChampionship.Notice("UIChampionship_score_refused");
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    // What the service checks a submitted score against: who ran, for how long, with which helps.
    internal static string RunSummary(ChampionshipNode node, GamePlayer player)
    {
        var controller = GameController.SharedInstance;
        if (controller == null) return node.m_scoreMultipleGroup;
        return node.m_scoreMultipleGroup
            + "#time=" + Decimal((int)MathF.Ceiling(controller.TimeGameOperate))
            + "#relive=" + Decimal(controller.ResurrectsThisRun)
            + "#rmb_rel=" + Decimal(controller.QuickResurrectsThisRun)
            + "#super_run=" + Decimal(controller.gameitemclickcount_gaojibaozou)
            + "#jump=" + Decimal(controller.JumpNum)
            + "#slide=" + Decimal(controller.SlideNum)
            + "#role_multi=" + Decimal(player.BonusManager.GetRoleMultiplier());
    }
}

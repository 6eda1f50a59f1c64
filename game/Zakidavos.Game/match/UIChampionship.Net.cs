/*
 * Runs the championship screen's web requests as routines that wait for the reply without blocking
 * the game. Each one ends early without a user id, posts a form, passes the reply text to the
 * shared Model or parses it, and then refreshes the rows or the reward dialog. A reply that raises
 * a format error is logged, and the interface step after the failing call is skipped. An accepted
 * nickname leads back to the rank request through AskRankInfo.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

// The championship screen's requests: rank lists, reward info, the reward claim and the nickname reset. Each
// shows the loading overlay while it waits and hides it on every path after the request.
public partial class UIChampionship
{
    private static void OpenLoading() => UIManager.SharedInstance?.OpenLoadingDialog();

    private static void CloseLoading() => UIManager.SharedInstance?.CloseLoadingDialog();

    /// <summary>
    /// Read when a form is built, so a request carries the championship current at that moment, or
    /// 0 when there is none.
    /// </summary>
    private static int SortId => Model.m_currentChampionship?.m_id ?? 0;

    public IEnumerator AskRankInfoByNet()
    {
        // Checked before the overlay opens, so leaving here needs no matching close.
        if (ChampionshipNet.UserId() == null) yield break;
        OpenLoading();
        var form = ChampionshipNet.Form(true)!.Add("sortid", SortId);
        var request = ChampionshipNet.Post(ChampionshipNet.RankInfoPath, form);
        yield return request;
        if (!ChampionshipNet.Failed(request))
        {
            try
            {
                Model.SetRankInfo(request.Text);
                // Draws the player's own places, even if the top places were showing when the
                // request started.
                UpdateRankList(true);
            }
            catch (FormatException e)
            {
                Log.Warning("AskRankInfoByNet() error : " + e.Message);
            }
        }
        CloseLoading();
    }

    public IEnumerator AskRewardInfoByNet()
    {
        if (ChampionshipNet.UserId() == null) yield break;
        OpenLoading();
        var form = ChampionshipNet.Form(true)!.Add("sortid", SortId);
        var request = ChampionshipNet.Post(ChampionshipNet.AwardInfoPath, form);
        yield return request;
        if (!ChampionshipNet.Failed(request))
        {
            try
            {
                Model.SetRewardInfo(request.Text);
                m_uiReward?.Open();
            }
            catch (FormatException e)
            {
                Log.Warning("AskRewardInfoByNet() error : " + e.Message);
            }
        }
        CloseLoading();
    }

    public IEnumerator GetRewardByNet(string name, string phoneNum, string address, bool isReal)
    {
        if (ChampionshipNet.UserId() == null) yield break;
        OpenLoading();
        var type = isReal ? "1" : "0";
        // The kind of prize goes in twice, as an argument to the form builder and as its own
        // field: "1" when isReal, else "0".
        var form = ChampionshipNet.Form(true, type)!
            .Add("name", name).Add("tel", phoneNum).Add("address", address).Add("type", type).Add("sortid", SortId);
        var request = ChampionshipNet.Post(ChampionshipNet.SubmitTelPath, form);
        yield return request;
        // A failed claim gets a toast; the other routines just skip their reply step.
        if (ChampionshipNet.Failed(request)) Quilix.ShowToast(StringZh.Txt("UIChampionship_claim_failed"));
        else
        {
            try
            {
                Model.GotReward(request.Text);
                m_uiReward?.Open();
            }
            catch (FormatException e)
            {
                Log.Warning("GetRewardByNet() error : " + e.Message);
            }
        }
        CloseLoading();
    }

    public IEnumerator ResetNickNameByNet(string nickName)
    {
        if (ChampionshipNet.UserId() == null) yield break;
        OpenLoading();
        var form = ChampionshipNet.Form(false)!.Add("nick", nickName);
        var request = ChampionshipNet.Post(ChampionshipNet.ResetNickPath, form);
        yield return request;
        if (!ChampionshipNet.Failed(request))
        {
            try
            {
                var reply = ChampionshipReply.Parse(request.Text);
                // Only a reply with code 0 changes anything. With no reply object, no code or
                // another code, the old name and the paid reset stay, so OnResetNickName can open
                // the picker again without a new purchase.
                if (reply != null && reply.TryGetValue("code", out var code) && ChampionshipReply.Int(code, "code") == 0)
                {
                    if (GamePlayer.SharedInstance is { } player) player.m_nickName = nickName;
                    Model.SetNickNum(0);
                    // Must come before AskRankInfo, which sends a request only while the lists are
                    // marked for refresh and otherwise redraws the rows it already has, still with
                    // the old name.
                    Model.NeedRefreshRankInfo();
                    AskRankInfo();
                }
            }
            catch (FormatException e)
            {
                Log.Warning("ResetNickNameByNet() error : " + e.Message);
            }
        }
        CloseLoading();
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}

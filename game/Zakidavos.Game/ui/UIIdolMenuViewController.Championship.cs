using System.Collections;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

// The championship chain of the title menu: the list once per launch, then each championship's base info, then
// each one's reward state, then the button and its badge. A failed step asks again for the same championship
// after a pause that doubles from 1 s to 30 s; after the last retry the chain rests until the title shows again.
public partial class UIIdolMenuViewController
{
    /// <summary>Retries of one failing step before the chain rests until the next appearance.</summary>
    public const int MaxChampionshipRetries = 6;

    private int _championshipRetries;
    private bool _championshipSweepDone;

    /// <summary>Seconds before the given retry (1-based): 1, 2, 4, … capped at 30.</summary>
    public static float ChampionshipRetryDelay(int retry) => Math.Min(30f, MathF.Pow(2f, retry - 1));

    /// <summary>Shows the button, then asks for the list once per launch, or resumes a chain an earlier showing left unfinished.</summary>
    public void AskChampionshipList()
    {
        m_championshipButton?.SetActive(true);
        m_championshipTips?.SetActive(false);
        _championshipRetries = 0;
        Championship.ResendPendingScores(this);
        var championship = Championship.GetInstance();
        if (championship.m_hasGotChampionshipList)
        {
            if (championship.HaveValidChampionship() >= 1) ShowChampionshipEntry();
            if (!_championshipSweepDone) AskChampionshipBaseInfo();
        }
        else if (UIManager.CheckNetworkStatus()) StartRoutine(AskChampionshipListByNet());
    }

    /// <summary>The next championship without base info, or the reward sweep once all have it.</summary>
    public void AskChampionshipBaseInfo()
    {
        var index = Championship.GetInstance().GetUninitChampNodeIndex();
        if (index == -1) AskChampionshipReward();
        else StartRoutine(AskChampionshipBaseInfoByNet(index));
    }

    /// <summary>The reward state of the championship at <see cref="m_champNodeIndex"/>; after the last one, the entry.</summary>
    public void AskChampionshipReward()
    {
        var championship = Championship.GetInstance();
        var list = championship.m_championshipList;
        if (list == null || list.Count == 0) return;
        if (m_champNodeIndex < list.Count)
        {
            StartRoutine(AskChampionshipRewardByNet());
            return;
        }
        if (championship.HaveValidChampionship() >= 1) ShowChampionshipEntry();
        m_champNodeIndex = 0;
        _championshipSweepDone = true;
    }

    // The championship button, the badge when a prize waits, and no competition entry beside it.
    private void ShowChampionshipEntry()
    {
        m_championshipButton?.SetActive(true);
        if (GameProfile.CompetitionInfo.IsCompetition()) CompetitionButton?.SetActive(false);
        if (m_canShowChampionshipTips) m_championshipTips?.SetActive(true);
    }

    /// <summary>The championship button: the chooser for two championships, the screen for one.</summary>
    public void OnChampionship()
    {
        if (!UIManager.CheckNetworkStatus())
        {
            Info("UIIdolMenuViewController_3", "UIIdolMenuViewController_11", "UIIdolMenuViewController_2");
            return;
        }
        if (m_canShowChampionshipTips)
        {
            m_championshipTips?.SetActive(false);
            m_canShowChampionshipTips = false;
        }
        var championship = Championship.GetInstance();
        var valid = championship.HaveValidChampionship();
        if (valid == 2) m_championshipMode?.Open();
        else if (valid == 1)
        {
            var current = championship.m_championshipList![championship.GetFirstValidChampionship()];
            championship.m_currentChampionship = current;
            disappear(false);
            UIManager.SharedInstance?.m_championship?.appear();
            Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_Championshop", ((ChampionshipType)current.m_type).ToString());
        }
        // no championship came from the service (it is down, or none runs): say so instead of doing nothing
        else Info("UIIdolMenuViewController_3", "UIChampionship_unavailable", "UIIdolMenuViewController_2");
    }

    public IEnumerator AskChampionshipListByNet()
    {
        var form = ChampionshipNet.Form(true);
        if (form == null) yield break;
        var request = ChampionshipNet.Post(ChampionshipNet.ListPath, form);
        yield return request;
        if (ChampionshipNet.Failed(request)) yield break;
        try
        {
            Championship.GetInstance().SetChampionshipList(request.Text);
        }
        catch (FormatException e)
        {
            Log.Warning("AskChampionshipListByNet() error : " + e.Message);
            yield break;
        }
        _championshipSweepDone = false;
        AskChampionshipBaseInfo();
    }

    public IEnumerator AskChampionshipBaseInfoByNet(int champNodeIndex)
    {
        var championship = Championship.GetInstance();
        var form = ChampionshipNet.Form(true);
        if (form == null) yield break;
        form.Add("sortid", championship.m_championshipList![champNodeIndex].m_id);
        var request = ChampionshipNet.Post(ChampionshipNet.BaseInfoPath, form);
        yield return request;
        if (!ChampionshipNet.Failed(request))
        {
            try
            {
                championship.SetBaseInfo(champNodeIndex, request.Text);
            }
            catch (FormatException e)
            {
                Log.Warning("AskChampionshipBaseInfoByNet() error : " + e.Message);
            }
        }
        var asked = championship.m_championshipList;
        var stuck = asked != null && champNodeIndex < asked.Count && !asked[champNodeIndex].m_isInit;
        if (stuck)
        {
            if (!Backoff(out var delay)) yield break;
            yield return new WaitForRealSeconds(delay);
        }
        else _championshipRetries = 0;
        AskChampionshipBaseInfo();
    }

    public IEnumerator AskChampionshipRewardByNet()
    {
        var championship = Championship.GetInstance();
        var form = ChampionshipNet.Form(true);
        if (form == null) yield break;
        var node = championship.m_championshipList![m_champNodeIndex];
        form.Add("sortid", node.m_id);
        var request = ChampionshipNet.Post(ChampionshipNet.AwardInfoPath, form);
        yield return request;
        var answered = false;
        if (!ChampionshipNet.Failed(request))
        {
            try
            {
                answered = ReadRewardState(request.Text, node);
            }
            catch (FormatException e)
            {
                Log.Warning("AskChampionshipRewardByNet() error : " + e.Message);
            }
        }
        if (answered)
        {
            _championshipRetries = 0;
            m_champNodeIndex++;
        }
        else
        {
            if (!Backoff(out var delay)) yield break;
            yield return new WaitForRealSeconds(delay);
        }
        AskChampionshipReward();
    }

    // True when the reply answers for this championship (the sweep moves on); false asks the same one again.
    private bool ReadRewardState(string text, ChampionshipNode node)
    {
        var reply = ChampionshipReply.Parse(text);
        if (reply == null || ChampionshipReply.HasErrorCode(reply, out _)) return true;
        if (!reply.TryGetValue("data", out var data)) return false;
        if (ChampionshipReply.Int(ChampionshipReply.Object(data, "data"), "canget") == 1)
        {
            m_canShowChampionshipTips = true;
            node.m_showRewardTips = true;
        }
        return true;
    }

    // The pause before the next retry of a failed step, or false when the retries of this showing are used up.
    private bool Backoff(out float delay)
    {
        delay = 0f;
        if (_championshipRetries >= MaxChampionshipRetries)
        {
            Log.Warning("Championship requests keep failing; asking again when the title menu shows next");
            return false;
        }
        _championshipRetries++;
        delay = ChampionshipRetryDelay(_championshipRetries);
        return true;
    }

    public IEnumerator CheckNickNet()
    {
        var form = ChampionshipNet.Form(false);
        if (form == null) yield break;
        var request = ChampionshipNet.Post(ChampionshipNet.CheckNickPath, form);
        yield return request;
        if (ChampionshipNet.Failed(request)) yield break;
        try
        {
            var reply = ChampionshipReply.Parse(request.Text);
            if (reply == null || ChampionshipReply.HasErrorCode(reply, out _) || !reply.TryGetValue("data", out var data)) yield break;
            var nick = ChampionshipReply.Text(ChampionshipReply.Object(data, "data"), "nick");
            if (GamePlayer.SharedInstance is { } player) player.m_nickName = nick;
        }
        catch (FormatException e)
        {
            Log.Warning("CheckNickNet() error : " + e.Message);
        }
    }

    public IEnumerator AskGiftInfoByNet()
    {
        var form = ChampionshipNet.Form(false);
        if (form == null) yield break;
        var request = ChampionshipNet.Post(GiftInfoPath, form);
        yield return request;
        if (ChampionshipNet.Failed(request)) yield break;
        try
        {
            GiftManager.GetInstance().SetGiftInfo(request.Text);
        }
        catch (JsonParseException e)
        {
            Log.Warning("AskGiftInfoByNet() error : " + e.Message);
            Quilix.ShowToast(StringZh.Txt("UIGift_list_unreadable"));
            yield break;
        }
        RefreshGift();
    }

    public const string GiftInfoPath = "newgift/readgiftinfo";
}

using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The current championship: its kind, the time left, the top places or the places around the player, the
/// rules, the prize entry with its badge, the play button and, on the player's own row, the nickname reset.
/// </summary>
public partial class UIChampionship : UIViewController
{
    public SceneObject? RankItemTemplate;
    public Grid? DragRoot;
    public Sprite? m_typeSprite;
    public Label? m_timeLeftLabel, m_noMyRankLabel, m_topTipsLabel;
    public SceneObject? m_playButton, m_rewardButton, m_rewardTips;
    public UIChampionshipRule? m_uiRule;
    public UIChampionshipRewardDialog? m_uiReward;
    public UIChampionResetNick? m_uiResetNick;

    /// <summary>The list shown: the places around the player (true) or the top places.</summary>
    public bool m_isShowMyRank = true;

    private static Championship Model => Championship.GetInstance();

    public override void appear()
    {
        base.appear();
        paperViewController?.ShowBackButton(true);
        AskRankInfo();
        m_playButton?.SetActive(true);
        m_rewardButton?.SetActive(false);
        InvokeRepeating(nameof(UpdateTime), 0.1f, 60f);
        m_rewardTips?.SetActive(Model.m_currentChampionship?.m_showRewardTips ?? false);
        if (!IsRegisterEvents)
        {
            IsRegisterEvents = true;
            GameProfile.LoadBundleCompleted += OnLoadBundleCompleted;
        }
        if (m_typeSprite != null)
        {
            var kind = Model.m_currentChampionship?.m_type ?? -1;
            if (kind == (int)ChampionshipType.Classic) m_typeSprite.SpriteName = "classic_title";
            else if (kind == (int)ChampionshipType.Special) m_typeSprite.SpriteName = "special_title";
        }
    }

    public override void disappear(bool hidePaper = true)
    {
        m_uiRule?.Close();
        m_uiReward?.Close();
        m_uiResetNick?.Close();
        base.disappear(hidePaper);
        UIManager.SharedInstance?.CloseLoadingDialog();
        CancelInvoke(nameof(UpdateTime));
        if (IsRegisterEvents)
        {
            IsRegisterEvents = false;
            GameProfile.LoadBundleCompleted -= OnLoadBundleCompleted;
        }
    }

    public override void OnBackButton()
    {
        disappear(true);
        UIManager.SharedInstance?.journalVC?.OnHomeButton();
    }

    /// <summary>Asks for the rank lists when they are due for a refresh, else shows the player's places.</summary>
    public void AskRankInfo()
    {
        if (Model.m_currentChampionship?.m_needRefresh ?? false) StartRoutine(AskRankInfoByNet());
        else UpdateRankList(true);
    }

    /// <summary>Rebuilds the rank rows from the player's places (true) or the top places.</summary>
    public void UpdateRankList(bool isMyRank)
    {
        var node = Model.m_currentChampionship;
        m_noMyRankLabel?.Object.SetActive(false);
        if (DragRoot != null)
        {
            foreach (var row in DragRoot.Transform.Children) SceneObject.Destroy(row.Object);
            DragRoot.Transform.DetachChildren();
        }
        List<ChampRankNode>? entries;
        if (isMyRank)
        {
            entries = node?.m_myRankList;
            if (entries == null || entries.Count == 0) m_noMyRankLabel?.Object.SetActive(true);
            if (m_topTipsLabel != null) m_topTipsLabel.Text = string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UIChampionship_top"), node?.m_topNum ?? 0);
        }
        else
        {
            entries = node?.m_topRankList;
            if (m_topTipsLabel != null) m_topTipsLabel.Text = StringZh.Txt("UIChampionship_my_rank");
        }
        if (GameProfile.NumericUserId() is not { } me) return;
        if (entries != null && DragRoot != null && RankItemTemplate != null)
            foreach (var entry in entries)
            {
                var row = World.Instantiate(RankItemTemplate, DragRoot.Transform);
                if (row.GetComponent<Panel>() is { } panel) Component.Destroy(panel, true);
                row.SetActive(true);
                row.Transform.LocalPosition = Vector3.Zero;
                row.Transform.LocalScale = Vector3.One;
                row.Transform.LocalRotation = Quaternion.Identity;
                row.Name = "ChampionshipCell" + entry.rank.ToString(CultureInfo.InvariantCulture);
                row.GetComponent<UIChampionshipRankCell>()?.Setup(Object, entry, me);
            }
        SizeForScreen();
        m_isShowMyRank = isMyRank;
    }

    /// <summary>Lays the rows out again and puts the list back at its top.</summary>
    public void SizeForScreen()
    {
        DragRoot?.Reposition();
        DragRoot?.Transform.Parent?.Object.GetComponent<DraggablePanel>()?.ResetPosition();
    }

    public void OnShowRank() => UpdateRankList(!m_isShowMyRank);

    /// <summary>The time left on the label; once it is up or the championship stops taking scores, the prize button replaces play.</summary>
    public void UpdateTime()
    {
        var node = Model.m_currentChampionship;
        if (node == null) return;
        var left = (long)(node.m_endTime - node.m_sysTime) - (long)(Frame.RealTime - node.m_gotBaseInfoTime);
        if (left <= 0 || node.m_state != (int)ChampionshipState.Playing)
        {
            CancelInvoke(nameof(UpdateTime));
            m_playButton?.SetActive(false);
            m_rewardButton?.SetActive(true);
            left = 0;
        }
        if (node.m_state == (int)ChampionshipState.Offline) m_rewardButton?.SetActive(false);
        if (m_timeLeftLabel != null)
            m_timeLeftLabel.Text = string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UIChampionship_time"),
                left / 86400, left % 86400 / 3600, left % 3600 / 60);
    }

    public void OnRule() => m_uiRule?.Open();

    public void OnReward()
    {
        if (!UIManager.CheckNetworkStatus())
        {
            NoNetwork();
            return;
        }
        var node = Model.m_currentChampionship;
        if (node != null && node.m_showRewardTips)
        {
            m_rewardTips?.SetActive(false);
            node.m_showRewardTips = false;
        }
        AskRewardInfo();
    }

    /// <summary>The reward dialog at once when the prize is known, else after asking for it.</summary>
    public void AskRewardInfo()
    {
        if (Model.m_currentChampionship?.m_hasGotRewardData ?? false) m_uiReward?.Open();
        else StartRoutine(AskRewardInfoByNet());
    }

    public void GetReward(string name, string phoneNum, string address, bool isReal) =>
        StartRoutine(GetRewardByNet(name, phoneNum, address, isReal));

    public void ResetNickName(string nickName) => StartRoutine(ResetNickNameByNet(nickName));

    internal static void Notice(string text) =>
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIPVPTipsTitle"), StringZh.Txt(text), StringZh.Txt("UIPVPTipsSure"), false);

    internal static void NoNetwork() => Notice("UIPVPNoNet");
}

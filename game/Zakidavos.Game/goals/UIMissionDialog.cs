/*
 * Shows the current daily mission in a pop-up and sends the player to the goals screen to claim
 * its reward. ShowMission decides whether the pop-up can open: it needs a network and a filled
 * mission list, and otherwise leaves an info dialog in its place. UpdataUI does the drawing and
 * reads everything from MissionController, so the dialog holds no mission state of its own and has
 * to be redrawn when progress changes.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

/// <summary>The daily mission pop-up over the main menu and the prop store: the active mission, its progress and reward.</summary>
public partial class UIMissionDialog : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIMissionDialog? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static UIMissionDialog? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public SceneObject? OverClose;
    public Label? coinLabel, keyLabel, NumLabel, finishedNumLabel;
    public Slider? finishedBar;
    public Label? InfoLabel;
    public ImageButton? AwardButton;
    public SceneObject? SimpleDisplay, SpecialDisplay;
    public Label? DiamondLabel;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        // Cleared only if it still points here, so destroying an older dialog does not wipe the
        // reference to a newer one.
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>The dialog counts as shown while its object is active.</summary>
    public bool IsShowing => Object.ActiveSelf;

    public void ShowMission()
    {
        var confirm = UIManager.SharedInstance?.confirmDialog;
        if (!UIManager.CheckNetworkStatus())
        {
            confirm?.ShowInfoDialog(StringZh.Txt("UIIdolMenuViewController_3"), StringZh.Txt("UIMissionInfo_5"), StringZh.Txt("UIIdolMenuViewController_2"), false);
            return;
        }
        var missions = MissionController.SharedInstance;
        if (missions == null) return;
        if (missions.missionList.Count > 0)
        {
            // The labels are filled before the object is activated, so the dialog does not open
            // with old text.
            UpdataUI();
            Object.SetActive(true);
            return;
        }
        // An empty list starts a download and tells the player so; nothing here opens the dialog
        // once the data arrives, so ShowMission has to be called again.
        missions.DownLoadData();
        confirm?.ShowInfoDialog(StringZh.Txt("UIIdolMenuViewController_3"), StringZh.Txt("UIKeyGiftInfo_2"), StringZh.Txt("UIIdolMenuViewController_2"), false);
    }

    public void UpdataUI()
    {
        var missions = MissionController.SharedInstance;
        if (missions == null) return;
        if (missions.IsNoData())
        {
            SetText(InfoLabel, StringZh.Txt("UIMissionInfo_1"));
            OverClose?.SetActive(false);
            return;
        }
        // Activation comes before the mission is read: the finished check and GetCurrentMission
        // below rely on the controller having picked its current one.
        missions.ActiveCurrentMission();
        if (missions.IsFinishAllMission())
        {
            SetText(InfoLabel, StringZh.Txt("UIMissionInfo_0"));
            OverClose?.SetActive(false);
            return;
        }
        OverClose?.SetActive(true);
        var f = missions.GetAllFinishedNum();
        var max = missions.MissionMaxNum;
        var m = missions.GetCurrentMission();
        if (m == null) return;
        var ready = m.IsMissionOK;
        if (AwardButton != null)
        {
            AwardButton.IsEnabled = ready;
            var tint = ready ? new Color(1f, 1f, 1f, 1f) : new Color(0.5f, 0.5f, 0.5f, 1f);
            if (AwardButton.Transform.Find("Label")?.Object.GetComponent<Label>() is { } label) label.Color = tint;
            if (AwardButton.Transform.Find("Background")?.Object.GetComponent<Sprite>() is { } back) back.Color = tint;
        }
        // Once the simple missions are finished the special one is current, paid in diamonds and
        // described by FormattedInfo; until then the key and coin labels are used.
        if (missions.IsFinishedSimpleMis())
        {
            SimpleDisplay?.SetActive(false);
            SpecialDisplay?.SetActive(true);
            SetText(DiamondLabel, Decimal(missions.GetCurSpeMisAwardNum()));
            SetText(InfoLabel, m.FormattedInfo);
        }
        else
        {
            SimpleDisplay?.SetActive(true);
            SpecialDisplay?.SetActive(false);
            // The number of finished simple missions doubles as the index of the current one's
            // reward: with one finished, missionAward[1] is shown. Past the end of the list, or
            // when a reward lacks a key, the label keeps its earlier text.
            var p = missions.GetSimpleFinishedNum();
            if (p < missions.missionAward.Count)
            {
                var award = missions.missionAward[p];
                if (award.TryGetValue("key", out var keys)) SetText(keyLabel, Decimal(keys));
                if (award.TryGetValue("coins", out var coins)) SetText(coinLabel, Decimal(coins));
            }
            SetText(InfoLabel, m.Info);
        }
        // Normal missions show a running count such as 3/10. For the other compare types a count
        // would not read as progress, so they show 0/1 with an empty bar until ready, then 1/1
        // with a full one.
        if (m.ComType == CompareType.Normal)
        {
            SetText(finishedNumLabel, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", m.CurrentNum, m.MissionNum));
            if (finishedBar != null) finishedBar.Value = missions.GetCurrentPoint();
        }
        else
        {
            SetText(finishedNumLabel, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", ready ? 1 : 0, 1));
            if (finishedBar != null) finishedBar.Value = ready ? 1f : 0f;
        }
        // The mission's place is one more than the finished count, capped at the total: 2 finished
        // of 4 reads (3/4), and 4 of 4 stays (4/4) instead of (5/4).
        SetText(NumLabel, string.Format(CultureInfo.InvariantCulture, "({0}/{1})", Math.Min(f + 1, max), max));
    }

    public void CloseUI() => Object.SetActive(false);

    /// <summary>The award button: the reward is claimed on the goals screen, which it opens.</summary>
    public void OnAward()
    {
        CloseUI();
        UIManager.SharedInstance?.journalVC?.OnObjectives();
    }

    /// <summary>The main menu's back press closes the dialog.</summary>
    public void HideMission() => CloseUI();

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static string Decimal(int v) => v.ToString(CultureInfo.InvariantCulture);
}

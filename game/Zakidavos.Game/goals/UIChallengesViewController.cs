/*
 * Shows the daily challenge with its reward ladder, or the weekly challenges as a list, according
 * to currentState. appear hides both pages and lets SetupDailyPage or SetupCurrentObjectives
 * reveal the open one. When no daily challenge is left to do, the daily page starts countdown as a
 * call repeated each second; once the time is up, it updates the challenge timers and builds the
 * page again. The _countdownOn flag keeps a single countdown running, and leaving the daily page
 * through the weekly tab or the back button stops it. OnPlayClicked starts the run unless the
 * store opens first.
 */
using System.Globalization;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

/// <summary>The challenges screen: today's daily challenge or the countdown to the next, the reward ladder, and the weekly list.</summary>
public partial class UIChallengesViewController : UIViewController
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public voidClickedHandler? onPlayClickedHandler;
    }

    private static Shared S => World.State<Shared>();

    public enum TabState { daily = 0, weekly = 1, friends = 2 }

    public const string ChallengeCellResource = "interface/ChallengeCell";

    /// <summary>What the weekly list's window leaves of the root height for the top bar, tabs and play button.</summary>
    public const float WeeklyWindowMargin = 400f;

    public static event voidClickedHandler? onPlayClickedHandler { add => S.onPlayClickedHandler += value; remove => S.onPlayClickedHandler -= value; }

    public SceneObject? dailyRoot;
    public Grid? weeklyGrid;
    public ImageButton? dailyButton, weeklyButton, friendsButton;
    public SceneObject? topAnchor;
    public Sprite? lineSprite;
    public Panel? weeklyPanel;
    public DraggablePanel? weeklyDragPanel;
    public SceneObject? todayCell;
    public Label? todayTitle, todayDesc;
    public Slider? todayProgress;
    /// <summary>
    /// The ladder arrays cover the first four days, with slot 0 as day 1; the fifth day has its own
    /// label and plus sign.
    /// </summary>
    public Label?[] dayLabels = new Label?[4];
    public Sprite?[] dayChecks = new Sprite?[4];
    public Label?[] dayCosts = new Label?[4];
    public Sprite?[] dayIcons = new Sprite?[4];
    public Sprite?[] dayCostIcons = new Sprite?[4];
    public SceneObject? tomorrowCell;
    public Label? tomorrowAmount;
    public Sprite? tomorrowIcon;
    public Label? tomorrowTimer;
    public Label? day5Label;
    public Sprite? day5Plus;
    public SceneObject? friendsRoot, vsIcon, nochallengecell;

    public TabState currentState = TabState.daily;
    public bool challengesSupported = true;
    public bool backGoesToChallengeList;
    public float TopTableView = 104f, BottomTableView = 104f;

    /// <summary>
    /// True while countdown is scheduled; it prevents a second schedule when the daily page is set
    /// up again.
    /// </summary>
    private bool _countdownOn;

    protected override void OnCreated()
    {
        base.OnCreated();
        var ui = UIManager.SharedInstance;
        if (ui != null) ui.challengeVC = this;
    }

    /// <summary>Writes a challenge's description: the open text for a per-run goal, else the progress with its unit.</summary>
    public static void SetChallengeDesc(Label? label, ChallengeProtoData challenge, bool inRun)
    {
        if (label == null) return;
        var o = challenge._data;
        // A per-run goal has no running total to show, so its written description is used and the
        // method ends here.
        if (o._timeType == ObjectiveTimeType.PerRun)
        {
            label.Text = o._descriptionPreEarned ?? "";
            return;
        }
        // During a run an open challenge shows the run's live count; one already awarded shows the
        // earned value instead, as does every challenge outside a run.
        var live = inRun && !challenge._awarded;
        var value = live ? o._inGameStatValue : o._earnedStatValue;
        var plural = inRun ? o._inGameStatValue : o._earnedStatValue;
        string unit;
        switch (o._type)
        {
            case ObjectiveType.CollectCoins: unit = StringZh.Txt("UIChallengesViewController_coin"); break;
            case ObjectiveType.Score: unit = StringZh.Txt("UIChallengesViewController_point"); break;
            case ObjectiveType.CollectPowerups: unit = StringZh.Txt("UIChallengesViewController_Powerup"); break;
            case ObjectiveType.CollectSpecialCurrency: unit = StringZh.Txt("UIChallengesViewController_gem"); break;
            case ObjectiveType.HeadStarts: unit = StringZh.Txt("UIChallengesViewController_HeadStart"); break;
            case ObjectiveType.Resurrects: unit = StringZh.Txt("UIChallengesViewController_saveme"); break;
            case ObjectiveType.CollectablesTotal or ObjectiveType.CollectablesUnique: unit = StringZh.Txt("UIChallengesViewController_Artifact"); break;
            // Relies on the ten category values lying next to each other in the enum; a value
            // inserted between them would be taken for an artifact category.
            case >= ObjectiveType.CollectablesUniqueCategory_0 and <= ObjectiveType.CollectablesUniqueCategory_9:
                var category = CollectablesManager.SharedInstance?.GetCollectableCategoryByObjType(o._type);
                unit = "\"" + (category?.Title ?? "") + "\"" + StringZh.Txt("UIChallengesViewController_Artifact") + (plural == 1 ? "" : "s");
                break;
            // Every type not listed above is shown in metres.
            default: unit = StringZh.Txt("UIChallengesViewController_Meters"); break;
        }
        // units that other labels join straight to a number carry their own leading space
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0:#,###0} {1}", value, unit.TrimStart());
    }

    public override void appear()
    {
        base.appear();
        var profile = GameProfile.SharedInstance;
        // Done before the page is built, so the ladder drawn below already reflects any reset.
        profile?.CheckForDailyAwardReset();
        if (paperViewController != null)
        {
            paperViewController.ShowPlayButton(true, "");
            paperViewController.SetPlayButtonCallback(Object, nameof(OnPlayClicked));
        }
        challengesSupported = false;
        TopTableView = lineSprite?.Transform.LocalPosition.Y ?? TopTableView;
        BottomTableView = 104f;
        // Everything is hidden first, and the setup of the current tab then shows its own part, so
        // two pages never overlap after a return to the screen.
        dailyRoot?.SetActive(false);
        weeklyGrid?.Object.SetActive(false);
        nochallengecell?.SetActive(false);
        if (currentState == TabState.daily) SetupDailyPage();
        else if (currentState == TabState.weekly && weeklyGrid != null)
        {
            SetupCurrentObjectives(weeklyGrid);
            weeklyGrid.Reposition();
        }
        SizeForScreen();
        // Opening the screen counts as having seen the new challenges, so their alerts are
        // removed.
        RemoveChallengeAlerts();
        friendsRoot?.SetActive(false);
        friendsButton?.Object.SetActive(false);
        // With the friends button hidden, the two remaining tabs are placed evenly on either side
        // of the centre.
        SetX(dailyButton?.Transform, -130);
        SetX(weeklyButton?.Transform, 130);
    }

    private static void RemoveChallengeAlerts() => Promotion.SharedInstance?.RemoveAlertsOfType(AlertMessageType.NewChallenge);

    private static void SetX(Transform? t, float x)
    {
        if (t == null) return;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>The first in-date daily challenge, in list order; null when none.</summary>
    public static ChallengeProtoData? TodaysChallenge(GameProfile profile)
    {
        var now = profile.ChallengeNow;
        // List order decides when several daily challenges are in date; the same first match is
        // what SetupCurrentObjectives lists on the daily tab.
        foreach (var c in profile.ProfileData.Challenges)
            if (c != null && c._type == ChallengeType.Daily && c.IsInDate(now)) return c;
        return null;
    }

    public void SetupDailyPage()
    {
        var profile = GameProfile.SharedInstance;
        if (profile?.ProfileData.Challenges == null) return;
        dailyRoot?.SetActive(true);
        var today = TodaysChallenge(profile);
        // The pattern fails both for no challenge and for one already awarded, and either case
        // leads to the countdown.
        if (today is { _awarded: false })
        {
            todayCell?.SetActive(true);
            tomorrowCell?.SetActive(false);
            // The countdown may still be running from before this challenge came into date.
            StopCountdown();
            if (todayTitle != null) todayTitle.Text = today._data._title ?? "";
            SetChallengeDesc(todayDesc, today, false);
            ShowProgress(todayProgress, today, today._data._earnedStatValue);
        }
        else
        {
            todayCell?.SetActive(false);
            tomorrowCell?.SetActive(true);
            if (today == null) profile.ProfileData.lastChallengeCompleteDate = Timetools.LocalNow.Date;
            // This method runs again on tab changes and after each countdown, so the flag is
            // tested to avoid scheduling the call twice.
            if (!_countdownOn)
            {
                _countdownOn = true;
                // No initial delay, so the timer text is filled promptly instead of staying stale
                // for the first second.
                InvokeRepeating(nameof(countdown), 0f, 1f);
            }
        }
        var ladder = Ladder.For(profile);
        for (var j = 0; j < 4; j++)
        {
            if (dayCostIcons[j] is { } costIcon) costIcon.SpriteName = ladder.CurrencyIcon;
            if (dayIcons[j] is { } icon && ladder.Sprite(j) is { } sprite) icon.SpriteName = sprite;
            // Slots below the day count are ticked: with Days at 2, slots 0 and 1 carry the check.
            dayChecks[j]?.Object.SetActive(j < ladder.Days);
            if (dayCosts[j] != null) dayCosts[j]!.Text = ladder.Amount(j);
            if (dayLabels[j] != null)
                dayLabels[j]!.Text = j == ladder.TodaySlot ? StringZh.Txt("UIChallengesViewController_today")
                    : StringZh.Txt("UIChallengesViewController_di") + (j + 1).ToString(CultureInfo.InvariantCulture) + StringZh.Txt("UIChallengesViewController_day");
        }
        ladder.FillTomorrow(tomorrowAmount, tomorrowIcon, dayIcons);
        // Above 3 all four slots are ticked, so the fifth day becomes today's and its plus sign
        // goes.
        if (ladder.Days > 3)
        {
            if (day5Label != null) day5Label.Text = StringZh.Txt("UIChallengesViewController_today");
            day5Plus?.Object.SetActive(false);
        }
        else
        {
            if (day5Label != null) day5Label.Text = StringZh.Txt("UIChallengesViewController_day5");
            day5Plus?.Object.SetActive(true);
        }
    }

    internal static void ShowProgress(Slider? slider, ChallengeProtoData c, int value)
    {
        if (slider == null) return;
        // Per-run goals and targets of 1 or less have no progress worth a bar; the test also keeps
        // zero out of the division below.
        var show = c._data._timeType != ObjectiveTimeType.PerRun && c._data._statValue > 1;
        slider.Object.SetActive(show);
        // Clamped because the value can pass the target: 150 toward 100 fills the bar at 1 instead
        // of 1.5.
        if (show) slider.Value = Math.Clamp((float)value / c._data._statValue, 0f, 1f);
    }

    public void countdown()
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        // True means there is still time to wait. After that the order matters: StopCountdown
        // clears the flag, the timers are updated, and only then is the page rebuilt, so it sees
        // the new state and can start a fresh countdown if needed.
        if (Ladder.Countdown(profile, tomorrowTimer)) return;
        StopCountdown();
        profile.UpdateChallengeTimers();
        SetupDailyPage();
    }

    private void StopCountdown()
    {
        if (!_countdownOn) return;
        _countdownOn = false;
        CancelInvoke(nameof(countdown));
    }

    /// <summary>Lists the in-date challenges of the open tab's kind; on the daily tab only the first.</summary>
    public void SetupCurrentObjectives(Grid grid)
    {
        var profile = GameProfile.SharedInstance;
        if (profile?.ProfileData.Challenges == null) return;
        // Without the cell template the method ends before the grid is touched, so the old list
        // stays.
        var template = Resources.Load<SceneObject>(ChallengeCellResource);
        if (template == null) return;
        grid.Object.SetActive(true);
        // The children are copied to an array first, because destroying one can change the
        // collection being walked.
        foreach (var child in grid.Transform.Children.ToArray()) SceneObject.Destroy(child.Object, true);
        grid.Reposition();
        var kind = currentState == TabState.daily ? ChallengeType.Daily : ChallengeType.Weekly;
        var now = profile.ChallengeNow;
        var listed = 0;
        foreach (var c in profile.ProfileData.Challenges)
        {
            // Null entries, the other kind and challenges out of date are skipped and do not count
            // as listed.
            if (c == null || c._type != kind || !c.IsInDate(now)) continue;
            var o = World.Instantiate(template, grid.Transform);
            if (o.GetComponent<Panel>() is { } panel) Component.Destroy(panel, true);
            o.SetActive(true);
            o.Transform.LocalScale = Vector3.One;
            o.Transform.LocalRotation = Quaternion.Identity;
            o.Transform.LocalPosition = Vector3.Zero;
            // The name joins a prefix for the kind with the challenge's id, for example
            // "Weeklyz12".
            o.Name = (kind == ChallengeType.Weekly ? "Weeklyz" : "DCz") + c._data._id.ToString(CultureInfo.InvariantCulture);
            if (o.GetComponent<CellData>() is { } data) data.Data = c._data._id;
            if (Child<Label>(o, "ObjectiveTitle") is { } title) title.Text = c._data._title ?? "";
            // The foreground icon serves as the done mark and shows only once the challenge is
            // awarded.
            Child<Sprite>(o, "ObjectiveIconForeground")?.Object.SetActive(c._awarded);
            ShowProgress(Child<Slider>(o, "Rank Progress Bar"), c, c._data._earnedStatValue);
            SetChallengeDesc(Child<Label>(o, "ObjectiveDesc"), c, false);
            if (Child<Label>(o, "DayAmount") is { } amount) amount.Text = c._rewwardAmount.ToString(CultureInfo.InvariantCulture);
            if (Child<Sprite>(o, "icon") is { } icon && c._data._iconNameEarned != null) icon.SpriteName = c._data._iconNameEarned;
            if (Child<Sprite>(o, "amticon") is { } amt) amt.SpriteName = c._rewardType == RankRewardType.Coins ? "coin" : "gem";
            listed++;
            if (kind == ChallengeType.Daily) break;
        }
        // The placeholder appears exactly when no challenge passed the filter.
        nochallengecell?.SetActive(listed == 0);
        // Only the weekly grid has the scrolling panel, so a list built in another grid leaves the
        // scroll position alone.
        if (grid == weeklyGrid && weeklyDragPanel != null) weeklyDragPanel.ResetPosition();
    }

    /// <summary>
    /// Gives null when the named child or its component is missing, which is why each caller tests
    /// the result and a template may omit parts.
    /// </summary>
    private static T? Child<T>(SceneObject o, string name) where T : Component => o.Transform.Find(name)?.Object.GetComponent<T>();

    public void SizeForScreen()
    {
        // Falls back to the panel on the grid's parent when none was assigned.
        var panel = weeklyPanel ?? weeklyGrid?.Transform.Parent?.Object.GetComponent<Panel>();
        if (panel == null) return;
        var p = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = new Vector3(p.X, 0, p.Z);
        // The window ends below the tab buttons and above the play button, which sit lower and higher here than
        // in the layout these figures came from: 110 less than the root height less 290.
        panel.ClipRange = new Vector4(panel.ClipRange.X, -50, panel.ClipRange.Z, UIManager.GetRootHeight() - WeeklyWindowMargin);
        (weeklyDragPanel ?? panel.Object.GetComponent<DraggablePanel>())?.ResetPosition();
    }

    public void OnDailyButton()
    {
        // Tapping the open tab does nothing, so the page is not rebuilt.
        if (currentState == TabState.daily) return;
        currentState = TabState.daily;
        backGoesToChallengeList = false;
        friendsRoot?.SetActive(false);
        dailyRoot?.SetActive(true);
        weeklyGrid?.Object.SetActive(false);
        nochallengecell?.SetActive(false);
        RemoveChallengeAlerts();
        SetupDailyPage();
    }

    public void OnWeeklyButton()
    {
        if (currentState == TabState.weekly) return;
        // Must stop on leaving the daily tab: when the time ran out, countdown would call
        // SetupDailyPage, which shows the daily page over the weekly list.
        StopCountdown();
        currentState = TabState.weekly;
        backGoesToChallengeList = false;
        friendsRoot?.SetActive(false);
        dailyRoot?.SetActive(false);
        weeklyGrid?.Object.SetActive(true);
        // Hidden at first; SetupCurrentObjectives shows it again if the weekly list turns out
        // empty.
        nochallengecell?.SetActive(false);
        RemoveChallengeAlerts();
        if (weeklyGrid != null) SetupCurrentObjectives(weeklyGrid);
    }

    public void OnPlayClicked()
    {
        Promotion.SharedInstance?.RemoveAlertsOfType(AlertMessageType.NewGameCenterChallenge);
        Promotion.SharedInstance?.RemoveAlertsOfType(AlertMessageType.NewChallenge);
        var store = UIManager.SharedInstance?.gamePropVC;
        // When the store reports that it opened, the start ends here with this screen still
        // showing.
        if (store != null && store.ShowStore(true, Object)) return;
        if (MainGameCamera != null) MainGameCamera.Enabled = true;
        ApplyShadowCamera(true);
        disappear(true);
        UIManager.SharedInstance?.inGameVC?.appear();
        // Raised last, so subscribers find this screen closed and the in-run display already
        // showing.
        S.onPlayClickedHandler?.Invoke();
    }

    public override void OnBackButton()
    {
        // Stopped before the base class leaves the screen, so no repeated call goes on working on
        // a closed page.
        StopCountdown();
        base.OnBackButton();
    }

    public void showingChallengeDetail(string text) => backGoesToChallengeList = !backGoesToChallengeList;
    public void OnFriendsButton() { }
    public void showFriendsAfterAuth() { }
    public void onGameCenterAuthChallenge() { }
    public void onGameCenterAuthFailedChallenge(string error) { }

    protected override void OnFrame()
    {
        // The tab look is derived from currentState on each frame, so code that changes the tab
        // needs to set only that field.
        SetPressed(dailyButton, currentState == TabState.daily);
        SetPressed(weeklyButton, currentState == TabState.weekly);
        SetPressed(friendsButton, currentState == TabState.friends);
        weeklyGrid?.Reposition();
    }

    private static void SetPressed(ImageButton? button, bool pressed)
    {
        if (button?.Target == null) return;
        var sprite = pressed ? button.PressedSprite : button.NormalSprite;
        // An empty sprite name keeps the current picture, and the comparison avoids assigning the
        // same sprite again on every frame.
        if (sprite.Length > 0 && button.Target.SpriteName != sprite) button.Target.SpriteName = sprite;
    }
}

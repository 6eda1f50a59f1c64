/*
 * Runs the goals screen with its three tabs, of which showCurrent names the open one. appear opens
 * on today's tasks, and each tab button then hides the contents of the other tabs before showing
 * its own, while OnFrame keeps the button pictures in step with showCurrent. The collection tab's
 * contents live in separate controllers, collectVC and collectCatVC, which this screen switches on
 * and off. Task cells are rebuilt on each visit from MissionController, whereas earned-objective
 * cells are made once, kept in EarnedCells and only moved between the grid and a hidden holder.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

/// <summary>The goals screen: today's tasks, the three current objectives with the rank, and the collection.</summary>
public partial class UIObjectivesViewController : UIViewController
{
    public SceneObject? currentRoot;
    public Grid? completedGrid;
    public Label? rankLabel;
    public Slider? rankSlider;
    public ImageButton? currentButton, completedButton, collectButton, todayButton;
    public SceneObject? holder, platformAchButton;
    public Sprite? lineSprite;
    public SceneObject? todayTaskCellPrefab;
    public Grid? todayTaskGrid;
    public Panel? todayPanel;
    public Label? noNetworkLabel;

    /// <summary>
    /// These five arrays run in parallel: index i in each belongs to the same objective slot.
    /// FillSlots indexes them from 0 to 2 without a length check, so they must keep three entries,
    /// though an entry may be null.
    /// </summary>
    public Label?[] CurrentTitles = new Label?[3];
    public Label?[] CurrentDescriptoins = new Label?[3];
    public Slider?[] CurrentProgress = new Slider?[3];
    public Transform?[] CurrentIcon = new Transform?[3];
    public Transform?[] CurrentLine = new Transform?[3];

    /// <summary>The open tab: 1 today, 2 current, 3 collection.</summary>
    public int showCurrent = 1;

    public float Toffset = 300f, TyOffset = -70f;

    /// <summary>The earned-objective cells, one per objective of the table, each carrying its id.</summary>
    public readonly List<CellData> EarnedCells = new();

    /// <summary>Template of an earned-objective cell; the cells are made from the table the first time they are sorted.</summary>
    public SceneObject? EarnedCellTemplate;

    public override void appear()
    {
        // The tab is set back to today because the contents built below are today's; OnTodayButton
        // returns early while this is 1, so the two have to agree.
        showCurrent = 1;
        base.appear();
        if (paperViewController != null) paperViewController.ViewControl = this;
        var profile = GameProfile.SharedInstance;
        profile?.CheckConsecutiveChallengeReset();
        // The other tabs' contents start hidden. The rank label and slider are filled here but
        // stay hidden until OnCurrentButton shows them, so their values date from the last appear.
        currentRoot?.SetActive(false);
        completedGrid?.Object.SetActive(false);
        holder?.SetActive(false);
        var stats = profile?.Player;
        if (rankLabel != null)
        {
            rankLabel.Text = StringZh.Txt("UIObjectivesViewController1") + (stats?.GetCurrentRank() ?? 1).ToString(CultureInfo.InvariantCulture);
            rankLabel.Object.SetActive(false);
        }
        if (rankSlider != null)
        {
            rankSlider.Value = stats?.GetCurrentRankProgress() ?? 0f;
            rankSlider.Object.SetActive(false);
        }
        BuildTodayTasks();
        platformAchButton?.SetActive(true);
    }

    public override void disappear(bool hidePaper = true)
    {
        base.disappear(hidePaper);
        var ui = UIManager.SharedInstance;
        // The collection controllers are separate objects, so hiding this screen's own contents
        // would leave them standing.
        ui?.collectVC?.Object.SetActive(false);
        ui?.collectCatVC?.Object.SetActive(false);
    }

    public override void OnBackButton()
    {
        var ui = UIManager.SharedInstance;
        // Back has two levels: from an open category it returns to the collection list and stops
        // there, and only from elsewhere does it leave the screen.
        if (ui?.collectCatVC is { } category && category.Object.ActiveSelf)
        {
            category.Object.SetActive(false);
            ui.collectVC?.Object.SetActive(true);
            return;
        }
        ui?.collectVC?.Object.SetActive(false);
        todayPanel?.Object.SetActive(false);
        noNetworkLabel?.Object.SetActive(false);
        base.OnBackButton();
    }

    /// <summary>Rebuilds the list of today's tasks: finished ones, the current one, then the open ones.</summary>
    public void BuildTodayTasks()
    {
        if (!UIManager.CheckNetworkStatus())
        {
            todayPanel?.Object.SetActive(false);
            noNetworkLabel?.Object.SetActive(true);
            return;
        }
        noNetworkLabel?.Object.SetActive(false);
        todayPanel?.Object.SetActive(true);
        // Copied to an array because destroying children changes the collection being walked.
        if (todayTaskGrid != null)
            foreach (var child in todayTaskGrid.Transform.Children.ToArray()) SceneObject.Destroy(child.Object, true);
        var missions = MissionController.SharedInstance;
        // Missing mission data starts a download and shows the no-network label in place of the
        // list. The list is not rebuilt from here when the data arrives; that takes another call.
        if (missions == null || missions.missionIDList.Count == 0 || missions.missionList.Count == 0)
        {
            missions?.DownLoadData();
            todayPanel?.Object.SetActive(false);
            noNetworkLabel?.Object.SetActive(true);
            return;
        }
        var finished = missions.GetAllFinishedNum();
        var total = missions.MissionMaxNum;
        // The finished count splits the rows: with 2 finished of 4, rows 0 and 1 are done, row 2
        // is current and row 3 is still open. This depends on missions being finished in row
        // order.
        for (var n = 0; n < total; n++)
        {
            var (mission, reward) = Task(missions, n);
            if (mission == null) continue;
            var cell = MakeCell(n, mission);
            if (cell == null) continue;
            var done = n < finished;
            var current = n == finished;
            cell.completed?.SetActive(done || current);
            cell.undone?.SetActive(!(done || current));
            // An open task shows only its undone part, so its reward, text and claim button are
            // left untouched.
            if (!(done || current)) continue;
            // Passing false for grant keeps this to drawing; rebuilding the list would otherwise
            // pay the rewards each time.
            foreach (var kv in reward)
                if (kv.Value != 0) ForArardTexture(kv.Key, kv.Value, cell, null, null, false);
            if (cell.descript != null) cell.descript.Text = mission.FormattedInfo;
            if (cell.slider != null) cell.slider.Value = done ? 1f : missions.GetMissionPoint(mission);
            // A finished task can be claimed until its reward is marked as awarded; the current
            // task gets a disabled button.
            var claimable = done && !mission.IsAwarded;
            SetClaimButton(cell, claimable, done && mission.IsAwarded);
        }
        // Asks for a layout once the new cells are in, rather than placing each one as it is made.
        if (todayTaskGrid != null) todayTaskGrid.RepositionNow = true;
        if (todayPanel != null)
        {
            // Positions are laid out for a root height of 1136 and scaled with it: at 1420 the
            // factor is 1.25, which puts the panel at 400 and makes the clip height 995.
            var h = UIManager.GetRootHeight() / 1136f;
            todayPanel.Transform.LocalPosition = new Vector3(0, 320 * h, 0);
            var clip = todayPanel.ClipRange;
            todayPanel.ClipRange = new Vector4(0, -370 * h, clip.Z, 796 * h);
        }
    }

    /// <summary>Task number n: the daily missions first, then the first special mission with its gem reward.</summary>
    private static (MissionEveryDay? Mission, Dictionary<string, int> Reward) Task(MissionController missions, int n)
    {
        // Rows 0 to 2 are daily missions, each paired with the reward at the same index. A missing
        // reward gives an empty dictionary, so the task still shows, only without a picture; a
        // missing mission id gives null and the row is skipped.
        if (n < 3)
        {
            if (n >= missions.missionIDList.Count) return (null, new());
            var reward = n < missions.missionAward.Count ? missions.missionAward[n] : new Dictionary<string, int>();
            return (missions.GetSimpleMission(missions.missionIDList[n]), reward);
        }
        // Any row from 3 up maps to the first special mission, so a total above 4 would repeat it.
        if (missions.PlayerSpecialMisList.Count == 0) return (null, new());
        // With no diamond award listed the amount is 0, which BuildTodayTasks skips when drawing
        // rewards.
        var gems = missions.specialDiamondAward.Count > 0 ? missions.specialDiamondAward[0] : 0;
        return (missions.PlayerSpecialMisList[0], new Dictionary<string, int> { ["diamonds"] = gems });
    }

    private CellData? MakeCell(int row, MissionEveryDay mission)
    {
        if (todayTaskCellPrefab == null || todayTaskGrid == null) return null;
        var o = World.Instantiate(todayTaskCellPrefab, todayTaskGrid.Transform);
        o.SetActive(true);
        o.Name = "Task_" + row.ToString(CultureInfo.InvariantCulture);
        var cell = o.GetComponent<CellData>();
        if (cell == null) return null;
        // The cell carries both its row and its mission's own id, which are different numbers: the
        // row gives the place in the list, Data identifies the mission.
        cell.id = row;
        cell.Data = mission.ID;
        return cell;
    }

    private static void SetClaimButton(CellData cell, bool enabled, bool claimed)
    {
        var button = cell.getAwardButton;
        // The overlay is set before the button check, so a cell without a button still shows that
        // its reward was taken.
        cell.forground?.SetActive(claimed);
        if (button == null) return;
        var tint = enabled ? new Color(1f, 1f, 1f, 1f) : new Color(0.5f, 0.5f, 0.5f, 1f);
        if (button.Transform.Find("Background")?.Object.GetComponent<Sprite>() is { } back) back.Color = tint;
        if (button.Transform.Find("Label")?.Object.GetComponent<Label>() is { } label)
        {
            label.Color = tint;
            label.Text = StringZh.Txt(claimed ? "UIYearGiftMessage_1" : "UIObjectives_Claim");
        }
        // The grey tint is only a look; switching off the tap area is what stops a press on a task
        // that cannot be claimed.
        if (button.GetComponent<TapArea>() is { } tap) tap.Enabled = enabled;
    }

    public void OnCurrentButton()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickMission", "CurrentMission");
        paperViewController?.SetTitle(titleText);
        // The title is set even when this tab is already open, but the contents are left alone
        // then, as they are when the root or grid is missing.
        if (showCurrent == 2 || currentRoot == null || completedGrid == null) return;
        showCurrent = 2;
        currentRoot.SetActive(true);
        completedGrid.Object.SetActive(true);
        // The result is kept because the number of filled slots decides below how far down the
        // earned list starts.
        var shown = FillSlots();
        SortEarned();
        var ui = UIManager.SharedInstance;
        if (ui?.collectCatVC is { } category && category.Object.ActiveSelf) category.Object.SetActive(false);
        rankLabel?.Object.SetActive(true);
        rankSlider?.Object.SetActive(true);
        ui?.collectVC?.Object.SetActive(false);
        todayPanel?.Object.SetActive(false);
        noNetworkLabel?.Object.SetActive(false);
        paperViewController?.SetBackButtonCallback(Object, "OnBackButton");
        var p = completedGrid.Transform.LocalPosition;
        // The earned list moves up as slots fall empty: two filled put it at -200, one at -55 and
        // none at 100. Other patterns, such as three filled or a gap in the middle, give null and
        // leave the grid where it stands.
        float? y = (shown[0], shown[1], shown[2]) switch
        {
            (true, true, false) => -200f,
            (true, false, false) => -55f,
            (false, false, false) => 100f,
            _ => null,
        };
        if (y != null) completedGrid.Transform.LocalPosition = new Vector3(p.X, y.Value, p.Z);
    }

    /// <summary>Fills the three slots from the active objectives; answers which slots show.</summary>
    public bool[] FillSlots()
    {
        var shown = new bool[3];
        for (var i = 0; i < 3; i++)
        {
            // Everything is hidden first, so a slot with no objective, or one without a title,
            // stays blank instead of keeping what it showed earlier.
            CurrentTitles[i]?.Object.SetActive(false);
            CurrentDescriptoins[i]?.Object.SetActive(false);
            CurrentProgress[i]?.Object.SetActive(false);
            CurrentIcon[i]?.Object.SetActive(false);
            CurrentLine[i]?.Object.SetActive(false);
        }
        var stats = GameProfile.SharedInstance?.Player;
        var active = stats?.objectivesActive;
        if (active == null) return shown;
        for (var i = 0; i < 3 && i < active.Count; i++)
        {
            var o = active[i];
            // A skipped objective leaves its slot empty; later ones do not move up, so slot i
            // always matches active[i].
            if (o == null || string.IsNullOrEmpty(o._title)) continue;
            shown[i] = true;
            CurrentIcon[i]?.Object.SetActive(true);
            CurrentLine[i]?.Object.SetActive(true);
            if (CurrentTitles[i] is { } title)
            {
                title.Object.SetActive(true);
                title.Text = o._title;
            }
            if (CurrentDescriptoins[i] is { } desc)
            {
                desc.Object.SetActive(true);
                desc.Text = o._descriptionPreEarned ?? "";
            }
            // A bar makes sense only for progress kept across runs towards a target above 1. The
            // title and description set above still show without it.
            if (o._timeType == ObjectiveTimeType.PerRun || o._statValue <= 1 || CurrentProgress[i] is not { } bar) continue;
            // Lifetime objectives are refreshed from the player's totals, and the value is written
            // into the objective itself, so it outlasts this drawing. Other kinds keep the count
            // they already hold.
            if (o._timeType == ObjectiveTimeType.LifeTime) o._earnedStatValue = LifetimeProgress(stats!, o);
            bar.Object.SetActive(true);
            // The cast avoids whole-number division, which would give 0 until the target is met:
            // 30 of 40 fills 0.75, and 50 of 40 is clamped to 1.
            bar.Value = Math.Clamp((float)o._earnedStatValue / o._statValue, 0f, 1f);
        }
        return shown;
    }

    /// <summary>
    /// Finds the current total for a lifetime objective by its type. Where no total can be found,
    /// the stored value is handed back, so the caller's assignment changes nothing.
    /// </summary>
    private static int LifetimeProgress(PlayerStats stats, ObjectiveProtoData o)
    {
        stats.GetNumCollectablesFound(out var total, out var unique);
        switch (o._type)
        {
            case ObjectiveType.CollectablesTotal: return total;
            case ObjectiveType.CollectablesUnique: return unique;
            // This range test relies on the ten category values standing together in the enum; a
            // value inserted between them would be treated as a category too.
            case >= ObjectiveType.CollectablesUniqueCategory_0 and <= ObjectiveType.CollectablesUniqueCategory_9:
                var category = CollectablesManager.SharedInstance?.GetCollectableCategoryByObjType(o._type);
                return category == null ? o._earnedStatValue : stats.GetNumUniqueCollectablesFoundInCategory(category.Id);
            case ObjectiveType.NumHats: return stats.GetNumAttachmentsUnlocked();
            case ObjectiveType.Runs: return o._earnedStatValue;
            default: return stats.LifetimeValue(o._type) ?? o._earnedStatValue;
        }
    }

    /// <summary>Earned cells go to the grid, the others to the hidden holder.</summary>
    public void SortEarned()
    {
        if (completedGrid == null || holder == null) return;
        // The cells are made once, while the list is empty and both the template and the
        // objectives table exist; if either is missing, the next call tries again. They start
        // under the holder and are sorted below.
        if (EarnedCells.Count == 0 && EarnedCellTemplate != null && ObjectivesManager.Objectives != null)
            foreach (var o in ObjectivesManager.Objectives)
            {
                var cell = World.Instantiate(EarnedCellTemplate, holder.Transform).GetComponent<CellData>();
                if (cell == null) continue;
                cell.Object.SetActive(true);
                cell.Object.Name = "Earned_" + o._id.ToString("000", CultureInfo.InvariantCulture);
                cell.Data = o._id;
                if (cell.Transform.Find("Title")?.Object.GetComponent<Label>() is { } title) title.Text = o._title ?? "";
                EarnedCells.Add(cell);
            }
        LayoutEarned();
        holder.SetActive(true);
        var stats = GameProfile.SharedInstance?.Player;
        // Each cell is placed again on every call, in either direction, so an objective completed
        // since the last visit moves to the grid.
        foreach (var cell in EarnedCells)
        {
            var earned = stats != null && stats.IsObjectiveComplete(cell.Data);
            cell.Transform.SetParent(earned ? completedGrid.Transform : holder.Transform, false);
        }
        // Hiding the holder is what hides the unearned cells, as they stay active themselves.
        holder.SetActive(false);
        // LayoutEarned ran before the cells changed parents, so the grid needs a further layout
        // for the new set.
        completedGrid.RepositionNow = true;
    }

    /// <summary>Tall screens get a fixed 700-high window on the earned list; wider ones what the root leaves below the top.</summary>
    public const float TallScreenRatio = 1.1772316f;

    /// <summary>The window of the goals tab: its panel back at y 0, clipped from <see cref="TyOffset"/>, scrolled to the start.</summary>
    public void LayoutEarned()
    {
        if (completedGrid == null) return;
        completedGrid.Reposition();
        var panel = completedGrid.Transform.Parent?.Object.GetComponent<Panel>();
        if (panel == null) return;
        var p = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = new Vector3(p.X, 0, p.Z);
        var input = World.Input;
        // The width check avoids dividing by zero. A 1080 by 1920 screen gives about 1.78 and gets
        // the 700 window; a square one gives 1 and gets the root height less Toffset, for example
        // 1136 - 300 = 836.
        var tall = input.ScreenWidth > 0 && (float)input.ScreenHeight / input.ScreenWidth > TallScreenRatio;
        var clip = panel.ClipRange;
        panel.ClipRange = new Vector4(clip.X, TyOffset, clip.Z, tall ? 700f : UIManager.GetRootHeight() - Toffset);
        // Scrolling is reset last, after the panel's position and clip have changed.
        panel.Object.GetComponent<DraggablePanel>()?.ResetPosition();
    }

    public void OnCollectButton()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickMission", "CollectMission");
        var ui = UIManager.SharedInstance;
        if (showCurrent == 3 || ui?.collectVC == null) return;
        // The tab is switched before the collection appears, so the other tabs' contents are
        // already hidden when it does.
        ShowCollectTab();
        ui.collectVC.Object.SetActive(true);
    }

    /// <summary>The collection tab's look: the other tabs' contents hidden.</summary>
    public void ShowCollectTab()
    {
        // The collection itself is not activated here; OnCollectButton does that after this call.
        showCurrent = 3;
        // the bar names what shows under it: the collection, not the missions
        if (UIManager.SharedInstance?.collectVC is { } collect) paperViewController?.SetTitle(collect.titleText);
        rankLabel?.Object.SetActive(false);
        rankSlider?.Object.SetActive(false);
        currentRoot?.SetActive(false);
        completedGrid?.Object.SetActive(false);
        todayPanel?.Object.SetActive(false);
        noNetworkLabel?.Object.SetActive(false);
    }

    public void OnTodayButton()
    {
        if (paperViewController != null)
        {
            // The paper bar is pointed back at this screen and its title even when the tab is
            // already open, since the collection tab changes the title.
            paperViewController.ViewControl = this;
            paperViewController.SetTitle(titleText);
        }
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickMission", "TodayMission");
        if (showCurrent == 1) return;
        showCurrent = 1;
        var ui = UIManager.SharedInstance;
        if (ui?.collectCatVC is { } category && category.Object.ActiveSelf) category.Object.SetActive(false);
        rankLabel?.Object.SetActive(false);
        rankSlider?.Object.SetActive(false);
        currentRoot?.SetActive(false);
        completedGrid?.Object.SetActive(false);
        ui?.collectVC?.Object.SetActive(false);
        // Runs after the other tabs are hidden and decides for itself whether the task list or the
        // no-network label shows.
        BuildTodayTasks();
        paperViewController?.SetBackButtonCallback(Object, "OnBackButton");
    }

    protected override void OnFrame()
    {
        if (currentButton == null || completedButton == null) return;
        // A value outside the three tabs leaves the buttons as they are instead of releasing them
        // all.
        if (showCurrent is < 1 or > 3) return;
        SetPressed(todayButton, showCurrent == 1);
        SetPressed(currentButton, showCurrent == 2);
        SetPressed(collectButton, showCurrent == 3);
    }

    private static void SetPressed(ImageButton? button, bool pressed)
    {
        if (button?.Target == null) return;
        var sprite = pressed ? button.PressedSprite : button.NormalSprite;
        // Written only when the picture differs, as this runs each frame; a button with no sprite
        // name for the state keeps its current one.
        if (sprite.Length > 0 && button.Target.SpriteName != sprite) button.Target.SpriteName = sprite;
    }

    public void onGameCenterAuth() { }
    public void onGameCenterAuthFailed(string error) { }
    public void OnShowACHButton() { }
}

/*
 * Runs the screen that lists titles, opens them on their achievements, and lets the player claim
 * and equip. appear builds the title cells the first time and refreshes them afterwards, then
 * points the guide at m_newTitleID if one is set. OnDropDown creates a title's achievement cells
 * on first opening and starts a scale tween; OnFrame lays the table out again while it runs, and
 * OnStopDropDown ends that and scrolls to the cell. A claim stores its cell in m_rewardTitleCell,
 * which both the payment and the title animation read.
 */
using System.Collections;
using Zakidavos.Engine.Tweens;
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

/// <summary>The achievements screen: title cells that open on their achievements, claim and equip buttons, the title animation.</summary>
public partial class UIAchievement2 : UIViewController
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public bool s_showTitleFlag;
    }

    private static Shared S => World.State<Shared>();

    public SceneObject? m_titleCellPrefab, m_achieveCellPrefab;
    public DraggablePanel? m_dragPanel;
    public Table? m_table;
    public Label? m_stateLabel;
    /// <summary>
    /// Null until the first InitTitleList, which uses that to tell building the list from
    /// refreshing it.
    /// </summary>
    public List<UITitleCell>? m_uiTitleList;
    /// <summary>
    /// Holds the achievement cells of all titles opened so far, not just those of the last one.
    /// </summary>
    public List<UIAchieve2Cell>? m_uiAchieveList;
    public SceneObject? m_dragObj;
    /// <summary>
    /// True while a cell is folding open or shut; OnFrame lays out the table only during that time.
    /// </summary>
    public bool m_isDropDown;
    public SceneObject? m_getTitleRoot;
    public Sprite? m_leftSprite, m_rightSprite, m_middleSprite;
    public Label? m_titleTipsLabel, m_titleLabel;
    public SceneObject? m_rewardRoot;
    public Sprite? m_coinSprite;
    public Label? m_coinLabel;
    public Sprite? m_gemSprite;
    public Label? m_gemLabel;
    public Sprite? m_characterSprite;
    public Label? m_characterLabel;
    public SceneObject? m_effectRoot, m_effect;
    public Sprite? m_guideSprite;

    /// <summary>The title to point at when the screen is next shown; −1 for none.</summary>
    public int m_newTitleID = -1;

    protected override void OnCreated()
    {
        base.OnCreated();
        SetTitleProperty();
    }

    public override void appear()
    {
        base.appear();
        InitTitleList();
        // Has to follow InitTitleList, because the guide searches the title cells that call
        // creates.
        ShowGuide();
        m_getTitleRoot?.SetActive(false);
        var m = AchieveManager.instance;
        if (m_stateLabel != null && m != null)
            m_stateLabel.Text = m.nowTitleCount.ToString(CultureInfo.InvariantCulture) + " / " + m.finishTitleCount.ToString(CultureInfo.InvariantCulture);
        paperViewController?.ShowBackButton(true);
    }

    public override void disappear(bool hidePaper = true)
    {
        ResetGuide();
        base.disappear(hidePaper);
        m_getTitleRoot?.SetActive(false);
    }

    public override void OnBackButton() => base.OnBackButton();

    public void InitTitleList()
    {
        // Cells are created once and kept; later calls only refresh their contents. Sorting runs
        // in both cases, since progress or the equipped title may have changed.
        if (m_uiTitleList == null)
        {
            m_uiTitleList = new List<UITitleCell>();
            foreach (var t in AchieveManager.instance?.titles ?? []) AddTitleCell(t);
            if (m_table != null) m_table.Reposition();
            SizeForScreen();
        }
        else UpdateUI();
        SortTitleList();
    }

    public void AddTitleCell(TitleBean titleData)
    {
        if (m_titleCellPrefab == null || m_table == null) return;
        var o = World.Instantiate(m_titleCellPrefab, m_table.Transform);
        if (o.GetComponent<Panel>() is { } panel) Component.Destroy(panel, true);
        o.SetActive(true);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalRotation = Quaternion.Identity;
        o.Transform.LocalScale = Vector3.One;
        o.Name = CellName(titleData.id);
        var cell = o.GetComponent<UITitleCell>();
        if (cell == null) return;
        // The screen's own object is handed to the cell along with the title.
        cell.SetTitleData(Object, titleData);
        m_uiTitleList!.Add(cell);
    }

    /// <summary>
    /// Id 7 gives "title_1007", which as text comes after the "title_0001" and "title_0002" that
    /// SortTitleList hands out. Three-digit padding keeps text order equal to id order up to 999.
    /// </summary>
    private static string CellName(int id) => "title_1" + id.ToString("000", CultureInfo.InvariantCulture);

    public void SizeForScreen()
    {
        var panel = m_table?.Transform.Parent?.Object.GetComponent<Panel>();
        if (panel == null) return;
        // The clip height is 730 at a root height of 1136 and grows in proportion: a root height
        // of 1420 gives k = 1.25 and a clip height of 912.5.
        var k = UIManager.GetRootHeight() / 1136f;
        var p = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = new Vector3(0, 0, p.Z);
        panel.ClipRange = new Vector4(0, -115, panel.ClipRange.Z, 730 * k);
    }

    /// <summary>The unfinished title nearest to completion first, the equipped title second, then the others by id.</summary>
    public void SortTitleList()
    {
        // The order is expressed only through the objects' names: the leader gets number 1, the
        // equipped title number 2, and the rest go back to their id name, which also undoes an
        // earlier special rank.
        var m = AchieveManager.instance;
        if (m_uiTitleList == null || m == null) return;
        UITitleCell? leader = null;
        var best = 0f;
        foreach (var cell in m_uiTitleList)
        {
            var t = m.getTitleBean(cell.m_id);
            // Titles already finished, and titles without achievements, cannot lead the list.
            if (t is not { state: TitleBean.State.undone } || t.achieves.Count == 0) continue;
            var progress = TitleProgress(t);
            // With best starting at 0 and a strict comparison, a title without progress never
            // leads, and on a tie the earlier cell keeps the place.
            if (progress > best)
            {
                best = progress;
                leader = cell;
            }
        }
        foreach (var cell in m_uiTitleList)
        {
            if (cell == leader) cell.Object.Name = "title_" + 1.ToString("0000", CultureInfo.InvariantCulture);
            else if (cell.m_id == m.selectedTitleID) cell.Object.Name = "title_" + 2.ToString("0000", CultureInfo.InvariantCulture);
            else cell.Object.Name = CellName(cell.m_id);
        }
        if (m_table != null) m_table.RepositionNow = true;
    }

    /// <summary>
    /// Gives each achievement an equal share of 1. With four achievements, one finished and one
    /// accumulating at 5 of 10, the result is 0.25 + 0.125 = 0.375. An empty title gives 0, as the
    /// loop that divides by the count never runs.
    /// </summary>
    public static float TitleProgress(TitleBean t)
    {
        var n = t.achieves.Count;
        var progress = 0f;
        foreach (var a in t.achieves)
        {
            // The product is evaluated from the left, starting with a float, so the two counts are
            // not divided as integers; a target of 0 is skipped to avoid dividing by zero.
            if (a.hasFinish()) progress += 1f / n;
            else if (a.canAccumulative && a.finishCount != 0) progress += 1f / n * a.nowCount / a.finishCount;
        }
        return progress;
    }

    public void UpdateUI()
    {
        if (m_uiTitleList != null) foreach (var c in m_uiTitleList) c.UpdateUI(Object);
        if (m_uiAchieveList != null) foreach (var c in m_uiAchieveList) c.UpdateUI();
    }

    public void AddAchieveCells(UITitleCell? titleCell)
    {
        if (titleCell == null) return;
        m_uiAchieveList ??= new List<UIAchieve2Cell>();
        var title = AchieveManager.instance?.getTitleBean(titleCell.m_id);
        // If the title, the prefab or the cell's table is missing no cells are made, yet the steps
        // after the loop still run.
        if (title != null && m_achieveCellPrefab != null && titleCell.m_achieveTable != null)
            foreach (var a in title.achieves)
            {
                var o = World.Instantiate(m_achieveCellPrefab, titleCell.m_achieveTable.Transform);
                if (o.GetComponent<Panel>() is { } panel) Component.Destroy(panel, true);
                o.SetActive(true);
                o.Transform.LocalPosition = Vector3.Zero;
                o.Transform.LocalRotation = Quaternion.Identity;
                o.Transform.LocalScale = Vector3.One;
                var cell = o.GetComponent<UIAchieve2Cell>();
                if (cell == null) continue;
                cell.SetAchieveData(a);
                m_uiAchieveList.Add(cell);
            }
        // The new cells are in place by now, so the title cell can resize and lay out its table
        // around them. The flag then keeps OnDropDown from adding the same achievements again on
        // the next opening.
        titleCell.Resize();
        titleCell.m_achieveTable?.Reposition();
        titleCell.m_isInitAchieve = true;
    }

    public UITitleCell? GetSelectedUITitleCell(int titleID)
    {
        if (m_uiTitleList != null) foreach (var c in m_uiTitleList) if (c.m_id == titleID) return c;
        return null;
    }

    public void ShowGuide()
    {
        if (m_newTitleID == -1) return;
        var cell = GetSelectedUITitleCell(m_newTitleID);
        // When the title has no cell the id stays set, so a later ShowGuide can still find it
        // unless ResetGuide clears it first.
        if (cell == null) return;
        // A closed cell is opened, and the end of its tween does the scrolling; a cell that is
        // already open gets no tween and is scrolled to directly.
        if (cell.m_contentRoot != null && cell.m_contentRoot.LocalScale.Y < 1f) OnDropDown(cell.Object);
        else DragActivityOnTop(m_dragPanel, cell.Object);
        if (m_guideSprite != null && cell.m_rewardButton != null)
        {
            // Parented to the reward button, the guide moves with the cell as the list scrolls or
            // unfolds.
            m_guideSprite.Transform.SetParent(cell.m_rewardButton.Transform, false);
            PlaceGuide();
            m_guideSprite.Object.SetActive(true);
        }
        // Cleared only at the end, because OnDropDown, called above, takes −1 as the sign that the
        // guide should be reset.
        m_newTitleID = -1;
    }

    public void ResetGuide()
    {
        m_newTitleID = -1;
        if (m_guideSprite == null || !m_guideSprite.Object.ActiveSelf) return;
        // Moved back under the list's panel, so the hidden guide no longer belongs to a single
        // cell's button.
        if (m_dragPanel != null) m_guideSprite.Transform.SetParent(m_dragPanel.Transform, false);
        PlaceGuide();
        m_guideSprite.Object.SetActive(false);
    }

    /// <summary>
    /// Call it after SetParent, since the local position, rotation and scale are relative to the
    /// new parent. The guide sprite must not be null; both callers test that.
    /// </summary>
    private void PlaceGuide()
    {
        m_guideSprite!.Transform.LocalPosition = Vector3.Zero;
        m_guideSprite.Transform.LocalRotation = Quaternion.Identity;
        m_guideSprite.Transform.LocalScale = new Vector3(60, 60, 1);
    }

    public void OnDropDown(SceneObject gobjDropDown)
    {
        // A tap by the player finds −1 and takes the guide down; when ShowGuide makes the call the
        // id is still set and the reset is skipped.
        if (m_newTitleID == -1) ResetGuide();
        var cell = gobjDropDown.GetComponent<UITitleCell>();
        if (cell == null) return;
        // Achievement cells are made on first opening, which spares creating them for titles that
        // are never opened.
        if (!cell.m_isInitAchieve) AddAchieveCells(cell);
        var content = cell.m_contentRoot;
        if (content == null) return;
        // Anything short of full height counts as closed: a tap at scale 0.4 in mid-tween heads
        // for 1, and only a fully open cell folds to 0.
        var opening = content.LocalScale.Y < 1f;
        var tween = TweenScale.Begin(content.Object, 0.2f, new Vector3(1, opening ? 1 : 0, 1));
        // The tween reports back by method name to this object, so OnStopDropDown is reached
        // without a direct call.
        tween.EventReceiver = Object;
        tween.CallWhenFinished = nameof(OnStopDropDown);
        if (cell.m_arrowSprite != null) cell.m_arrowSprite.Transform.LocalEulerAngles = opening ? Vector3.Zero : new Vector3(0, 0, 180);
        m_dragObj = cell.Object;
        m_isDropDown = true;
    }

    public void OnStopDropDown()
    {
        m_isDropDown = false;
        // Needed only when no cell was remembered: the first cell whose content is unfolded is
        // taken, and failing that the first active child of the table.
        if (m_dragObj == null && m_table != null)
        {
            foreach (var child in m_table.Transform.Children)
            {
                var c = child.Object.GetComponent<UITitleCell>();
                if (c?.m_contentRoot != null && c.m_contentRoot.LocalScale.Y > 0) { m_dragObj = child.Object; break; }
            }
            if (m_dragObj == null)
                foreach (var child in m_table.Transform.Children)
                    if (child.Object.ActiveSelf) { m_dragObj = child.Object; break; }
        }
        DragActivityOnTop(m_dragPanel, m_dragObj);
    }

    /// <summary>Springs the list so that the cell rests 290 units above the clip centre.</summary>
    public void DragActivityOnTop(DraggablePanel? drag, SceneObject? closest) => UICenterOnChild.SpringAboveClipCentre(drag, closest, 290);

    public void OnGetReward(SceneObject? objButton)
    {
        ResetGuide();
        if (objButton == null) return;
        // Expects the button exactly three levels below the cell; another nesting in the prefab
        // would find no cell and the tap would do nothing. OnEquip relies on the same depth.
        var cell = objButton.Transform.Parent?.Parent?.Parent?.Object.GetComponent<UITitleCell>();
        // The manager decides whether the title can be claimed; anything but true, a missing
        // manager included, ends here before payment.
        if (cell == null || AchieveManager.instance?.getRewardsByTitle(cell.m_id) != true) return;
        // Set ahead of GetReward and ShowTitleAnimation, which take the title from this field
        // rather than from an argument.
        m_rewardTitleCell = cell;
        cell.UpdateUI(Object);
        GetReward();
        ShowTitleAnimation();
    }

    public void OnEquip(SceneObject? objButton)
    {
        ResetGuide();
        if (objButton == null) return;
        var cell = objButton.Transform.Parent?.Parent?.Parent?.Object.GetComponent<UITitleCell>();
        var manager = AchieveManager.instance;
        if (cell == null || manager == null) return;
        // Read before useTitle, because afterwards the manager may already name the new title and
        // the old cell could not be found for its refresh.
        var previous = manager.selectedTitleID;
        // Equipping the title already in use, or one the manager refuses, leaves the list and the
        // bonuses as they are.
        if (previous == cell.m_id || !manager.useTitle(cell.m_id)) return;
        if (previous != -1) GetSelectedUITitleCell(previous)?.UpdateUI(Object);
        cell.UpdateUI(Object);
        SortTitleList();
        // The bonus table is a copy, so it must be refilled for the new title to take effect.
        SetTitleProperty();
    }

    public void OnUnEquip(SceneObject? objButton) { }

    public void OnNoFinish(SceneObject? objButton) { }

    /// <summary>
    /// Puts every piece in its starting place before the routine begins: side sprites 1000 units
    /// out, the rest hidden. This makes the animation repeatable, as an earlier run leaves the
    /// pieces at their end positions.
    /// </summary>
    public void ShowTitleAnimation()
    {
        if (m_getTitleRoot == null) return;
        m_getTitleRoot.SetActive(true);
        SetX(m_leftSprite, 1000);
        SetX(m_rightSprite, -1000);
        m_middleSprite?.Object.SetActive(false);
        m_titleTipsLabel?.Object.SetActive(false);
        if (m_titleLabel != null)
        {
            m_titleLabel.Object.SetActive(false);
            m_titleLabel.Transform.LocalScale = new Vector3(60, 60, 1);
            m_titleLabel.Text = m_rewardTitleCell?.m_titleLabel?.Text ?? "";
        }
        m_rewardRoot?.SetActive(false);
        // All reward widgets are hidden first, so the loop below shows only what this title pays
        // and nothing remains from the previous claim.
        foreach (var w in new Widget?[] { m_coinSprite, m_coinLabel, m_gemSprite, m_gemLabel, m_characterSprite, m_characterLabel }) w?.Object.SetActive(false);
        if (m_effectRoot != null) m_effectRoot.Transform.LocalPosition = new Vector3(1000, 0, 0);
        var title = m_rewardTitleCell == null ? null : AchieveManager.instance?.getTitleBean(m_rewardTitleCell.m_id);
        if (title != null)
            foreach (var r in title.rewards)
            {
                switch (r.giftType)
                {
                    case TitleBean.TitleRewardsType.Coin:
                        Show(m_coinSprite, m_coinLabel, "X" + r.giftValue.ToString(CultureInfo.InvariantCulture));
                        break;
                    case TitleBean.TitleRewardsType.Gem:
                        Show(m_gemSprite, m_gemLabel, "X" + r.giftValue.ToString(CultureInfo.InvariantCulture));
                        break;
                    case TitleBean.TitleRewardsType.Tolvo:
                        // A null text leaves the label's own wording in place, as a character has
                        // no amount to show.
                        Show(m_characterSprite, m_characterLabel, null);
                        break;
                }
            }
        StartRoutine(TitleAnimation());
    }

    private static void Show(Sprite? sprite, Label? label, string? text)
    {
        sprite?.Object.SetActive(true);
        if (label == null) return;
        label.Object.SetActive(true);
        if (text != null) label.Text = text;
    }

    private static void SetX(Widget? w, float x)
    {
        if (w == null) return;
        var p = w.Transform.LocalPosition;
        w.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    public IEnumerator TitleAnimation()
    {
        // Only x travels to 0; height and depth are taken from the widget so it slides along a
        // level line.
        foreach (var w in new Widget?[] { m_leftSprite, m_rightSprite })
            if (w != null) TweenPosition.Begin(w.Object, 0.5f, new Vector3(0, w.Transform.LocalPosition.Y, w.Transform.LocalPosition.Z));
        // Matches the tween's length, so the middle part appears when the two sides meet.
        yield return new WaitForSeconds(0.5f);
        m_middleSprite?.Object.SetActive(true);
        m_titleTipsLabel?.Object.SetActive(true);
        m_titleLabel?.Object.SetActive(true);
        // The title swells and settles from its starting 60: to 120, 60, 90 and back to 60 in 0.7
        // seconds. Each wait equals its tween's time, so one step ends before the next begins.
        foreach (var (scale, time) in new[] { (120f, 0.2f), (60f, 0.1f), (90f, 0.2f), (60f, 0.2f) })
        {
            if (m_titleLabel != null) TweenScale.Begin(m_titleLabel.Object, time, new Vector3(scale, scale, 1));
            yield return new WaitForSeconds(time);
        }
        m_rewardRoot?.SetActive(true);
        // The effect was parked at x 1000; it is brought to the centre, level with the title text.
        if (m_effectRoot != null) m_effectRoot.Transform.LocalPosition = new Vector3(0, m_titleLabel?.Transform.LocalPosition.Y ?? 0, 0);
        m_effect?.SetActive(true);
        // The rewards stay up for 3 seconds, which closes the animation about 4.2 seconds after it
        // began.
        yield return new WaitForSeconds(3f);
        m_getTitleRoot?.SetActive(false);
    }

    protected override void OnFrame()
    {
        // The folding cell changes height on every frame, so the cells below it must be moved
        // along until the tween ends.
        if (m_isDropDown && m_table != null) m_table.Reposition();
    }
}

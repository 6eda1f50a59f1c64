using Zakidavos.Engine.Storage;
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Modes;

/// <summary>
/// The race entry screen: the race points, the points exchange, the price of the next race with the VIP line, and
/// the rules, opened by themselves on the first visit. The top bar's race play button starts the race.
/// </summary>
public partial class UIPropModeEnter : UIViewController
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIPropModeEnter? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public const string ShowRuleKey = "showPropRule";

    // The top bar's title while the cells show; the race has its own text, the key-gift cells keep theirs.
    public const string EntryTitleKey = "UIPropMode_EnterTitle";

    public static UIPropModeEnter? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public Label? PropModePointLabel;
    public List<PropModeExchangeCell> cellList = new();
    public Panel? UIPanel;
    public Panel? propsPanel;
    public Panel? RulePanel;
    public Label? TitleLabel;
    public Label? CostLabel;
    public SceneObject? VIP;
    public Label? VipDiscount;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public override void appear()
    {
        base.appear();
        var paper = paperViewController;
        paper?.ShowPlayButton(false, "");
        paper?.ShowPropModeBtn(true);
        previousViewController?.disappear(false);
        UpdateUI();
        SizeForScreen();
        if (TitleLabel != null) TitleLabel.Text = StringZh.Txt("UIPropMode_RuleTitle_1");
        paper?.SetTitle(StringZh.Txt(EntryTitleKey));
        if (Preferences.HasKey(ShowRuleKey) && Preferences.GetInt(ShowRuleKey, 0) == 1)
        {
            ShowCostThisRun(true);
            ShowVipDiscount(true);
        }
        else
        {
            OnRuleClick();
            Preferences.SetInt(ShowRuleKey, 1);
            Preferences.Save();
        }
    }

    public void UpdateUI()
    {
        if (PropModePointLabel != null) PropModePointLabel.Text = Count((int)PropMode.propModePoints);
        foreach (var cell in cellList) cell.UpdateUI();
    }

    internal static string Count(int value) => string.Format(CultureInfo.InvariantCulture, "{0:#,###0}", value);

    public void SizeForScreen() => FitPanel(propsPanel);

    public void RulePanelSizeForScreen() => FitPanel(RulePanel);

    // The panel fills the root's height less the top bar and the price line, scrolled back to its start.
    private static void FitPanel(Panel? panel)
    {
        if (panel == null) return;
        var p = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = new Vector3(p.X, 0, p.Z);
        var clip = panel.ClipRange;
        panel.ClipRange = new Vector4(clip.X, 0, clip.Z, UIManager.GetRootHeight() - 250);
        panel.GetComponent<DraggablePanel>()?.ResetPosition();
    }

    public void OnRuleClick()
    {
        VIP?.SetActive(false);
        CostLabel?.Object.SetActive(false);
        UIPanel?.Object.SetActive(false);
        propsPanel?.Object.SetActive(false);
        RulePanel?.Object.SetActive(true);
        paperViewController?.ShowPropModeBtn(false);
        RulePanelSizeForScreen();
        paperViewController?.SetTitle(StringZh.Txt("PropMode_13"));
    }

    public void backToPropsPanel()
    {
        ShowVipDiscount(true);
        ShowCostThisRun(true);
        UIPanel?.Object.SetActive(true);
        propsPanel?.Object.SetActive(true);
        RulePanel?.Object.SetActive(false);
        paperViewController?.ShowPropModeBtn(true);
        paperViewController?.SetTitle(StringZh.Txt(EntryTitleKey));
    }

    public bool IsRuleShowing => RulePanel != null && RulePanel.Object.ActiveSelf;

    public override void OnBackButton()
    {
        var buy = UIManager.SharedInstance?.buyTicketDialog;
        if (buy != null && buy.Object.ActiveSelf)
        {
            buy.CloseDialog();
            return;
        }
        if (IsRuleShowing)
        {
            backToPropsPanel();
            return;
        }
        base.OnBackButton();
    }

    public override void disappear(bool hidePaper = true)
    {
        base.disappear(hidePaper);
        Object.SetActive(false);
        paperViewController?.ShowPropModeBtn(false);
    }

    /// <summary>Shows or hides the price of the next race.</summary>
    public void ShowCostThisRun(bool visible)
    {
        if (CostLabel == null) return;
        if (visible)
        {
            var price = PropModeTicketCalculater.sharedInstance?.CalculateTheCost() ?? PropModeTicketCalculater.Price(null);
            CostLabel.Text = StringZh.Txt("PropModeBuyTicket_2").Replace("{0}", PropModeTicketCalculater.PlainNumber(price));
        }
        CostLabel.Object.SetActive(visible);
    }

    public void ShowVipDiscount(bool visible) => ShowVipLine(VIP, VipDiscount, visible);

    /// <summary>The VIP line of the race screens: shown for a VIP player with the VIP factor out of ten.</summary>
    internal static void ShowVipLine(SceneObject? line, Label? label, bool visible)
    {
        var vip = VIPManager.ShareInstance;
        var show = visible && vip.isVip;
        if (show && label != null)
            label.Text = StringZh.Txt("UIVip_label_7").Replace("{0}", (vip.vipDisCount * 10).ToString("0.#", CultureInfo.InvariantCulture));
        line?.SetActive(show);
    }
}

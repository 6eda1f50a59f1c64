/*
 * Holds the widgets of the menu top bar and lets the current screen fill them. Back, play and
 * promotion clicks go to a target object and a method name that the screen supplies, while the
 * support and store actions are handled here. The label setters scale from starting values kept in
 * fields, partly read from the scene in OnCreated and OnStarted, so those must be taken before the
 * labels are moved. Any counter change ends in respositionCurrencyWidgets.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The top bar shared by every menu screen: title, coin and gem counters, back, play, promotion, support
/// and store buttons, and the buff tip. The screen that shows binds the buttons to itself.
/// </summary>
public partial class UIPaperViewController : Component
{
    public SceneObject? PropModeCountTipRoot;
    public Label? PropModeCountTipLabel;
    public Label? TitleLabel;
    public Label? CurrencyLabel;
    public Label? BackButtonLabel;
    public Sprite? CurrencyIcon;
    public Label? SpecialCurrencyLabel;
    public Sprite? SpecialCurrencyIcon;
    public SceneObject? PlayButtonRoot;
    public SceneObject? BackButtonRoot;
    public SceneObject? SupportButton;
    public SceneObject? PromoButtonRoot;
    public Label? PromoButtonLabel;
    public Slider? CurrencySlider, SpecialCurrencySlider;
    public TweenSlider? CurrencyTween, SpecialCurrencyTween;

    /// <summary>The currency store the store button opens.</summary>
    public UIIAPViewController? IAPStoreVC;

    /// <summary>The screen the bar is bound to.</summary>
    public UIViewController? ViewControl;

    public SceneObject? mDialogPanel;
    public Label? mDialogLabel;
    public Label? playButtonLabel;
    public Sprite? background, backgroundOver, backgroundUnder1, backgroundUnder2;
    public Label? buffInfo;
    public Sprite? buffName;
    public Sprite? buffBG;
    public Label? m_coinPlusLabel, m_gemPlusLabel;
    public TapArea? m_storeButton;
    public SceneObject? PropModePlayBtn;
    /// <summary>
    /// Read only when SetPropModeCountTip builds its text, so set it before that call.
    /// </summary>
    public int CountTip;
    /// <summary>
    /// Used only until OnStarted replaces it with the label's own x, or for good if there is no
    /// label then.
    /// </summary>
    public float BackButtonLabelStartingX = 16f;
    /// <summary>
    /// SetPromoButtonLabel multiplies this by its dx: a dx of 0.5 puts the label at 62.5.
    /// </summary>
    public float PromoButtonLabelStartingX = 125f;
    /// <summary>
    /// All zeros until OnCreated reads the label's scale; a promotion label set before that would
    /// shrink to nothing.
    /// </summary>
    public Vector3 PromoButtonLabelScale;

    protected override void OnCreated()
    {
        // Taken once, before SetPromoButtonLabel changes the scale, so sizes do not build up:
        // asking for 1.2 twice still gives 1.2 times the starting scale.
        if (PromoButtonLabel != null) PromoButtonLabelScale = PromoButtonLabel.Transform.LocalScale;
    }

    protected override void OnStarted()
    {
        // Has to read the x before SetBackButtonLabel moves the label, or the moved position would
        // become the base for later calls.
        if (BackButtonLabel != null) BackButtonLabelStartingX = BackButtonLabel.Transform.LocalPosition.X;
    }

    public void SetTitle(string titleText)
    {
        if (TitleLabel != null) TitleLabel.Text = titleText;
    }

    /// <summary>Puts a counter text on the coin (<see cref="CostType.Coin"/>) or gem (<see cref="CostType.Special"/>) label.</summary>
    public void SetCurrencyLabel(string currencyText, bool show, CostType costType)
    {
        var label = costType switch
        {
            CostType.Coin => CurrencyLabel,
            CostType.Special => SpecialCurrencyLabel,
            _ => null,
        };
        // Other cost types have no counter here and change nothing, not even the layout.
        if (label == null) return;
        // Hiding keeps the old text on the label.
        if (show) label.Text = currencyText;
        label.Enabled = show;
        // Comes last because the layout measures the label, whose width has just changed with its
        // text.
        respositionCurrencyWidgets();
    }

    public void ShowPlayButton(bool show, string newText)
    {
        // Showing the play button hides the prop mode one, even when PlayButtonRoot is missing.
        // Hiding the play button does not bring the other back; ShowPropModeBtn does that.
        if (show && PropModePlayBtn != null) PropModePlayBtn.SetActive(false);
        if (PlayButtonRoot == null) return;
        var propStore = UIManager.SharedInstance?.gamePropVC;
        // An open prop store is asked to show its buff tip again whenever the play button changes,
        // whether it is being shown or hidden.
        if (propStore != null && propStore.Object.ActiveInHierarchy) propStore.showBuffTip();
        PlayButtonRoot.SetActive(show);
        // An empty text stands for the default caption. Null is not accepted, as reading its
        // length would throw.
        if (newText.Length == 0) newText = StringZh.Txt("UIMainMenuViewController_3");
        SetPlayButtonLabel(newText);
    }

    public void SetPlayButtonLabel(string newText)
    {
        if (playButtonLabel != null) playButtonLabel.Text = newText;
    }

    public void ShowPropModeBtn(bool show) => PropModePlayBtn?.SetActive(show);
    public void ShowBackButton(bool show) => BackButtonRoot?.SetActive(show);
    public void ShowPromoButton(bool show) => PromoButtonRoot?.SetActive(show);

    /// <summary>
    /// dx is a factor on the starting x, not an offset: from 16, a dx of 1.5 gives 24 and a dx of 0
    /// gives 0.
    /// </summary>
    public void SetBackButtonLabel(string newText, float dx)
    {
        if (BackButtonLabel == null) return;
        BackButtonLabel.Text = newText;
        var t = BackButtonLabel.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(BackButtonLabelStartingX * dx, p.Y, p.Z);
    }

    public void SetPromoButtonLabel(string newText, float dx, float size)
    {
        if (PromoButtonLabel == null) return;
        PromoButtonLabel.Text = newText;
        var t = PromoButtonLabel.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(PromoButtonLabelStartingX * dx, p.Y, p.Z);
        // Position and scale are both worked out from the kept starting values, never from the
        // current ones, so repeated calls do not drift.
        t.LocalScale = PromoButtonLabelScale * size;
    }

    public void showBuffTip(bool visible)
    {
        buffInfo?.Object.SetActive(visible);
        buffName?.Object.SetActive(visible);
        buffBG?.Object.SetActive(visible);
    }

    /// <summary>
    /// Only fills the tip; showBuffTip decides whether it is seen. The text is set even when there
    /// is no sprite for the picture.
    /// </summary>
    public void setBuffTip(Atlas? atlas, string name, string info)
    {
        if (buffInfo != null) buffInfo.Text = info;
        if (buffName == null) return;
        buffName.Atlas = atlas;
        buffName.SpriteName = name;
    }

    public void SetPropModeCountTip()
    {
        if (PropModeCountTipLabel == null) return;
        // On the first play the text has no number and CountTip is ignored; otherwise CountTip
        // fills the placeholder.
        PropModeCountTipLabel.Text = PropMode.firstTimeToPlay
            ? StringZh.Txt("UIPropMode_playCountTip_1")
            : string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UIPropMode_playCountTip_2"), CountTip);
    }

    /// <summary>
    /// The method is bound by name, so renaming it in the screen breaks the button without a
    /// compile error. A missing button or message component is ignored.
    /// </summary>
    public void SetBackButtonCallback(SceneObject? target, string functionName) =>
        BackButtonRoot?.GetComponent<ButtonMessage>()?.SetCallback(target, functionName);

    public void SetPlayButtonCallback(SceneObject? target, string functionName) =>
        PlayButtonRoot?.GetComponent<ButtonMessage>()?.SetCallback(target, functionName);

    public void SetPromoButtonCallBack(SceneObject? target, string functionName)
    {
        if (PromoButtonRoot == null) return;
        // Unlike the back and play buttons, a promotion button that exists without a message
        // component throws; only a missing button is ignored.
        var message = PromoButtonRoot.GetComponent<ButtonMessage>()
            ?? throw new InvalidOperationException("The promotion button has no button message");
        message.SetCallback(target, functionName);
    }

    /// <summary>The support button: the player's support id in an information dialog.</summary>
    public void OnSupport()
    {
        var profile = GameProfile.SharedInstance;
        // Without a profile, or in the restricted demo, the button does nothing.
        if (profile == null || profile.isRestrictedDemo) return;
        var text = string.Format(CultureInfo.InvariantCulture, "{0}", profile.Player.GetHash());
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog("Support id", text, "Ok", false);
    }

    /// <summary>The store button over the counters: opens the currency store with the bound screen as its back link.</summary>
    public void OnGoToStore()
    {
        var postGame = UIManager.SharedInstance?.postGameVC;
        // While the post-game screen is up, the store opens only from its Stats state.
        if (postGame != null && postGame.Object.ActiveInHierarchy && postGame.CurrentState != UIPostGameViewController.State.Stats) return;
        if (PVPController.SharedInstance is { IsMatchScreenActive: true }) return;
        var store = IAPStoreVC;
        // Skipped when the store is already open, so its back link is not overwritten with the
        // bound screen, and when no screen is bound.
        if (store != null && !store.Object.ActiveSelf && ViewControl != null)
        {
            store.previousViewController = ViewControl;
            ViewControl.disappear(false);
            store.appear();
        }
        var objectives = UIManager.SharedInstance?.ObjectivesVC;
        // If the objectives screen is still active at this point, it is hidden and takes over as
        // the back link, replacing the bound screen set above. This also runs when the store was
        // already open.
        if (store != null && objectives != null && objectives.Object.ActiveInHierarchy)
        {
            objectives.Object.SetActive(false);
            store.previousViewController = objectives;
        }
    }
}

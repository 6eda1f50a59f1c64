/*
 * Runs the prize wheel on the idol screen, from opening through spinning to another spin or
 * closing. Control passes through two linked mechanisms: OnPIRFade, where the label of a finished
 * fade selects the next step, and CurrentWheelState, which OnFrame reads to advance the idol and
 * the wheel. A fade sets StartIdolOpen, OnFrame then opens the idol, and the fade of the top
 * message leads to WaitingForSpin. Spin requests made after a finished spin must first go through
 * this opening again, so they are remembered in two fields and carried out at its end.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

public sealed partial class UISaveMeMenuViewController
{
    /// <summary>
    /// These references may be null. A missing PIRTopMessage is passed over, but a missing wheel or
    /// wheel texture panel ends the opening chain at its step.
    /// </summary>
    public SceneObject? PIRWheelPanel, PIRWheelTexturePanel, PIRPostSpinPanel;
    public SceneObject? RespinButton, SpinButton, SpinMultipleButton, RunAgainButton, PIRTopMessage;
    public Label? RespinCostLabel, WinningMessageMinor;
    public Sprite? PIRYouWonSprite;

    /// <summary>
    /// The first flag asks for a spin as soon as the idol is open again; the second tells which
    /// kind, so it must be set before the opening starts.
    /// </summary>
    private bool _spinWheelAfterIdolOpened, _spinMultiple;

    /// <summary>Opens the screen from the menus as a prize drawing: the idol opens and the wheel waits for a spin.</summary>
    public void PrizeDrawingTriggered()
    {
        // The items are filled before MyOnSaveMe, which can already draw a winner.
        GameProfile.SharedInstance?.FillLuckyWheelItems();
        HideMainCamera = true;
        previousViewController = UIManager.SharedInstance?.idolMenuVC;
        appear();
        ActivateSaveMe();
        MyOnSaveMe(false);
        ShowPIRMenu();
    }

    /// <summary>
    /// Moves one step per call, depending on the state; states not listed are ignored. From
    /// PostSpin the first call only reaches Respin and a second one sets up the wheel, which is why
    /// the spin methods call this twice.
    /// </summary>
    public void MyOnSaveMe(bool multiple)
    {
        switch (CurrentWheelState)
        {
            case WheelState.PostSpin:
                UpdateGemCount();
                CurrentWheelState = WheelState.Respin;
                break;
            case WheelState.Respin:
                SetupRespinWheel(multiple);
                break;
            case WheelState.WaitingForSaveMePress:
                WaitingOnIAPStore = false;
                Draw(multiple);
                UpdateGemCount();
                break;
        }
    }

    public void MyOnRespin(bool multiple)
    {
        UpdateGemCount();
        // Setting Respin first makes the single call below go straight to SetupRespinWheel.
        CurrentWheelState = WheelState.Respin;
        MyOnSaveMe(multiple);
    }

    private void Draw(bool multiple)
    {
        // Cleared first so that a single draw does not inherit the flag from an earlier multiple
        // one.
        _haveMultipleWinners = false;
        if (multiple) DetermineMultipleWinningItems();
        else DetermineWinningItem();
    }

    public void SetupRespinWheel(bool multiple)
    {
        // The last winner is kept before the reset and the new draw can replace it.
        LastSpinWinningItemIndex = WinningItemIndex;
        ResetWheel();
        SetPostSpinControlsState(false);
        Draw(multiple);
        if (PIRWheelPanel == null) return;
        PIRWheelPanel.SetActive(true);
        // Enters the chain at the wheel step by a direct call, with no fade. With the state still
        // at Respin, that step goes straight to opening the idol.
        OnPIRFade("PIRWheelPanel");
        HidePoseReferences();
    }

    /// <summary>Starts the opening chain: the idol's panel fades in, then the wheel, then the mouth opens.</summary>
    public void ShowPIRMenu()
    {
        // The save-me controls are hidden and the idol and wheel texture made transparent before
        // the first fade, since later steps fade them in. Without PIRPanel no fade starts and the
        // chain does not begin.
        SkipButton?.SetActive(false);
        SaveMeButton?.SetActive(false);
        SaveMeVideoPanel?.SetActive(false);
        MessagePanel?.SetActive(false);
        ShowIdolInGameParts(false);
        PlaceIdol(0);
        SetAlpha(IdolTopPanel, 0);
        SetAlpha(IdolBottomPanel, 0);
        SetAlpha(PIRWheelTexturePanel, 0);
        if (PIRPanel != null) FadeInPanel(PIRPanel, 0.25f, "PIRPanel", OnPIRFadeFinished);
        PIRWheelPanel?.SetActive(false);
        SetPostSpinControlsState(false);
    }

    /// <summary>
    /// Uses the first alpha holder found: Panel, then Widget, then GroupAlpha, which is added if
    /// absent. EnsureAlphaTarget accepts the same three, so both must stay in step.
    /// </summary>
    private static void SetAlpha(SceneObject? o, float alpha)
    {
        if (o == null) return;
        if (o.GetComponent<Panel>() is { } p) p.Alpha = alpha;
        else if (o.GetComponent<Widget>() is { } w) w.Alpha = alpha;
        else (o.GetComponent<GroupAlpha>() ?? o.AddComponent<GroupAlpha>()).Alpha = alpha;
    }

    private static void EnsureAlphaTarget(SceneObject o)
    {
        if (o.GetComponent<Panel>() == null && o.GetComponent<Widget>() == null && o.GetComponent<GroupAlpha>() == null) o.AddComponent<GroupAlpha>();
    }

    /// <summary>
    /// Activates the object and ensures it has an alpha holder before the tween begins. The
    /// starting alpha is not set here; FadeInPanel sets it to 0 first. A label leads to a next step
    /// only if a callback is passed.
    /// </summary>
    private void FadeControl(SceneObject o, float alpha, float duration, float delay, string label, Action<Tweener>? finished)
    {
        o.SetActive(true);
        EnsureAlphaTarget(o);
        var fade = TweenAlpha.Begin(o, duration, alpha);
        fade.Method = EaseType.EaseInOut;
        fade.Delay = delay;
        fade.TweenLabel = label;
        if (finished != null) fade.AddOnFinished(finished);
    }

    private void FadeInPanel(SceneObject o, float duration, string label, Action<Tweener>? finished)
    {
        SetAlpha(o, 0);
        FadeControl(o, 1f, duration, 0f, label, finished);
    }

    public void OnPIRFadeFinished(Tweener fade) => OnPIRFade(fade.TweenLabel);

    private void OnPIRFade(string label)
    {
        // Labels must match those given to the fades exactly, since an unknown one does nothing
        // and the chain stops there.
        switch (label)
        {
            case "PIRPanel":
                if (PIRWheelPanel == null) return;
                PIRWheelPanel.SetActive(true);
                SetAlpha(PIRTopMessage, 0);
                if (PIRYouWonSprite != null) PIRYouWonSprite.Alpha = 0;
                ClearEyes();
                FadeInPanel(PIRWheelPanel, 0.25f, "PIRWheelPanel", OnPIRFadeFinished);
                HidePoseReferences();
                break;
            case "PIRWheelPanel":
                if (PIRWheelTexturePanel == null) return;
                PIRWheelTexturePanel.SetActive(true);
                ShowIdolInGameParts(true);
                // On a respin the texture and idol panels are not faded in again.
                if (CurrentWheelState == WheelState.Respin)
                {
                    CurrentWheelState = WheelState.StartIdolOpen;
                    return;
                }
                // Only this fade continues the chain. The two idol fades take half its time and
                // have no callback.
                FadeInPanel(PIRWheelTexturePanel, 0.5f, "PIRWheelTexturePanel", OnPIRFadeFinished);
                if (IdolTopPanel != null) FadeInPanel(IdolTopPanel, 0.25f, "", null);
                if (IdolBottomPanel != null) FadeInPanel(IdolBottomPanel, 0.25f, "", null);
                break;
            case "PIRWheelTexturePanel":
                CurrentWheelState = WheelState.StartIdolOpen;
                break;
            case "PIRTopMessage":
                // The state is set before the remembered spin starts because OnSpin and
                // OnSpinMultiple spin only in WaitingForSpin. The flag is cleared first so that
                // one request gives one spin.
                CurrentWheelState = WheelState.WaitingForSpin;
                if (!_spinWheelAfterIdolOpened) return;
                _spinWheelAfterIdolOpened = false;
                if (_spinMultiple) OnSpinMultiple();
                else OnSpin(false);
                break;
            // Swaps the wheel for the post-spin panel, whose own fade has no callback and so ends
            // the chain.
            case "PIRFadeOutWheel":
                if (PIRWheelPanel != null)
                {
                    PIRWheelTexturePanel?.SetActive(false);
                    PIRWheelPanel.SetActive(false);
                }
                if (PIRPostSpinPanel == null) return;
                SetPostSpinControlsState(true);
                FadeInPanel(PIRPostSpinPanel, 0.25f, "PIRFadeInPostSpin", null);
                break;
            case "PIRPostSpin_Respin":
                SetupRespinWheel(false);
                break;
        }
    }

    /// <summary>
    /// Ignores its argument, so OnFrame can pass null. Without a message to fade, the next step is
    /// called directly and the wheel still becomes ready.
    /// </summary>
    private void OnIdolOpened(Tweener _)
    {
        if (PIRTopMessage != null) FadeControl(PIRTopMessage, 1f, 1f, 0f, "PIRTopMessage", OnPIRFadeFinished);
        else OnPIRFade("PIRTopMessage");
        EyeFlicker(1f, SpinWheelEyeAlpha);
    }

    protected override void OnFrame()
    {
        switch (CurrentWheelState)
        {
            case WheelState.StartIdolOpen:
                ShowIdolInGameParts(true);
                // Changed before the animation starts, so the next frame does not start it again
                // and a direct OnIdolOpened call can move the state on without being overwritten.
                CurrentWheelState = WheelState.OpenningTheIdol;
                StartIdolAnimation(true, 0.5f);
                if (IdolTopSprite == null || IdolTopOpenSprite == null) OnIdolOpened(null!);
                break;
            case WheelState.WaitingForSpin: ProcessWaitingForSpin(); break;
            case WheelState.Spinning: ProcessSpinning(); break;
            case WheelState.PrepForStop: ProcessPrepForStop(); break;
            case WheelState.Slowing: ProcessSlowing(); break;
            case WheelState.Stopping: ProcessStopping(); break;
            case WheelState.Stopped: ProcessStopped(); break;
        }
        UpdateTutorial();
    }

    // ----- spin requests -----
    public void OnSpin(bool manual)
    {
        _spinMultiple = false;
        ResetPrizesUI();
        // After a finished spin, the request is stored and the two calls go PostSpin to Respin to
        // wheel setup. Once the idol is open, the chain calls this method again, now in
        // WaitingForSpin, and it draws and spins.
        if (CurrentWheelState == WheelState.PostSpin)
        {
            _spinWheelAfterIdolOpened = true;
            MyOnSaveMe(false);
            MyOnSaveMe(false);
        }
        else if (CurrentWheelState == WheelState.WaitingForSpin)
        {
            _haveMultipleWinners = false;
            DetermineWinningItem();
            // With manual true the winner is drawn but the wheel is not started here.
            if (!manual) SpinWheel();
        }
    }

    public void OnSpinMultiple()
    {
        _spinMultiple = true;
        ResetPrizesUI();
        if (CurrentWheelState == WheelState.WaitingForSpin)
        {
            DetermineMultipleWinningItems();
            SpinWheel();
            PreparePrizesUI();
        }
        else
        {
            // This branch counts on PostSpin, the state in which two calls are needed to reach the
            // wheel setup. OnSpinMultiplePress lets through only that state and WaitingForSpin.
            _spinWheelAfterIdolOpened = true;
            MyOnSaveMe(true);
            MyOnSaveMe(true);
        }
    }

    public void OnSpinPress()
    {
        // The state is checked before paying, so a press during a spin or an opening costs
        // nothing.
        if (CurrentWheelState is not (WheelState.WaitingForSpin or WheelState.PostSpin)) return;
        if (!Pay(SingleSpinPrice)) return;
        Quilix.WheelControlTypeTrackEvent("LuckWhellPress");
        OnSpin(false);
    }

    public void OnSpinMultiplePress()
    {
        if (CurrentWheelState is not (WheelState.WaitingForSpin or WheelState.PostSpin)) return;
        if (!Pay(TenSpinPrice)) return;
        OnSpinMultiple();
        Quilix.WheelControlTypeTrackEvent("TenDraw");
    }

    /// <summary>Closes the prize drawing; only between spins.</summary>
    public void OnClose()
    {
        if (CurrentWheelState is not (WheelState.PostSpin or WheelState.WaitingForSpin)) return;
        disappear(false);
        WinningItemIndex = -1;
        // All winner indices return to -1, which is no valid index, so no result outlasts the
        // screen.
        Array.Fill(_winningItemIndices, -1);
        _haveMultipleWinners = false;
        ResetPrizesUI();
    }

    // ----- respin -----
    public void OnRespin()
    {
        if (bFirstRespin)
        {
            // Cleared before the dialog is answered, so that OnFirstRespinYes calling OnRespin
            // again reaches the payment. After a no, the next press also pays without asking.
            bFirstRespin = false;
            UIConfirmDialog.onNegativeResponse += OnFirstRespinNo;
            UIConfirmDialog.onPositiveResponse += OnFirstRespinYes;
            UIManager.SharedInstance?.confirmDialog?.ShowConfirmDialog("", StringZh.Txt("SaveMe_Dialog_1"),
                StringZh.Txt("UIInventoryViewController_13"), StringZh.Txt("UIInventoryViewController_10"));
            return;
        }
        FreeSaveMeUsed = false;
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var cost = profile.ProfileData.RespinCost;
        // A balance equal to the cost is enough: with cost 3, a balance of 3 pays and leaves 0,
        // while 2 only marks the store for respin mode and takes nothing.
        if (PlayerGemCount() < cost)
        {
            var store = UIManager.SharedInstance?.IAPStoreVC;
            if (store != null) store.isInRespinMode = true;
            return;
        }
        // No flow is announced here: the balance reports the unannounced change itself.
        profile.Player.specialCurrencyCount -= cost;
        UpdateGemCount();
        ReportAnalytics("savemerespin", cost, true);
        CurrentWheelState = WheelState.Respin;
        OnSaveMe();
    }

    public void OnFirstRespinYes()
    {
        // Detached before going on, so later answers from the dialog do not trigger another paid
        // respin.
        DetachFirstRespin();
        OnRespin();
    }

    public void OnFirstRespinNo() => DetachFirstRespin();

    private void DetachFirstRespin()
    {
        UIConfirmDialog.onNegativeResponse -= OnFirstRespinNo;
        UIConfirmDialog.onPositiveResponse -= OnFirstRespinYes;
    }
}

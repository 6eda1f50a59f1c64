/*
 * Runs the pre-run prop store as a screen. A play request enters through ShowStore, which either
 * opens the store or buys and uses the props at once. An open store is filled by appear and
 * DoShowProp, and is left through OnPlayClicked, which raises the play or restart event chosen by
 * _bRestart, or through OnBackButton, which backs out. showProps links the steps: DoShowProp fills
 * it, and JoinAllPropButton later builds the in-run buttons from it. Separately, ReadDataFromCDN
 * applies a downloaded prop list once its numbers have been checked.
 */
using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Pickups;

public sealed partial class UIGamePropViewController
{
    /// <summary>Path of the prop configuration on the content server.</summary>
    public const string ConfigDataPath = "/casual-games/zakidavos2/prop.txt";

    /// <summary>
    /// The gate between a play button and the run. True: the store is now shown and starts the run itself.
    /// False: the props were bought and used here, and the caller starts the run.
    /// </summary>
    public bool ShowStore(bool bRestart, SceneObject? caller)
    {
        var target = caller?.GetComponent<UIViewController>();
        var player = GameProfile.SharedInstance?.Player;
        var tutorial = GameProfile.SharedInstance?.ProfileData.ShowTutorial ?? false;
        // A missing player counts as rank 1, so the store stays closed at rank 1 unless someone
        // listens for the back button; those listeners open it at any rank.
        var rankAllows = (player?.GetCurrentRank() ?? 1) > 1 || HasBackButtonListeners;
        if (!isBanStore && !tutorial && rankAllows && !PropMode.propModeOnClick)
        {
            // The calling screen is hidden and remembered as the one to return to. When the caller
            // is null, has no view controller or is this store, previousViewController keeps its
            // old value.
            if (target != null && target != this)
            {
                target.disappear(false);
                previousViewController = target;
            }
            HideMainCamera = false;
            _bRestart = bRestart;
            // This is a toggle: a call while the store is already open closes it and returns
            // false, without the buying and using done further down. Every other way out must
            // therefore reset _bShow, or the next call would close instead of open.
            _bShow = !_bShow;
            if (_bShow) appear();
            else disappear(true);
            return _bShow;
        }
        // The store is skipped, so the same buy, InitBuff and use sequence as in OnPlayClicked
        // runs here. No play event is raised, because a false result leaves starting the run to
        // the caller.
        _bShow = false;
        AutoBuy();
        PropBuff.InitBuff();
        UseAllProp();
        _bRestart = bRestart;
        disappear(true);
        ClearAllPropButton();
        return false;
    }

    /// <summary>The store's play button.</summary>
    public void OnPlayClicked()
    {
        _bShow = false;
        AutoBuy();
        PropBuff.InitBuff();
        UseAllProp();
        var camera = MainGameCamera;
        if (camera != null)
        {
            camera.Enabled = true;
            ApplyShadowCamera(true);
        }
        disappear(true);
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (inGame != null)
        {
            // Builds the buttons before RaisePlay, so the play and restart handlers already find
            // uiPropButtons filled.
            JoinAllPropButton();
            UIMainMenuViewController.ShowInGameDisplay(UIManager.SharedInstance?.idolMenuVC?.inGameVC);
        }
        // _bRestart was stored by ShowStore when the store opened; it picks the restart event over
        // the play event. The handlers run synchronously, so ChampionshipRunStarts fires only
        // after they have returned.
        RaisePlay(_bRestart);
        ChampionshipRunStarts?.Invoke();
    }

    /// <summary>
    /// The championship's part in the screen, set by the championship model, which lies above: play starts a
    /// championship run (its list is read again after it), and backing out means the run is no championship run.
    /// </summary>
    public static Action? ChampionshipRunStarts, ChampionshipRunLeft;

    /// <summary>Opens the daily mission dialog, when there is one.</summary>
    public void ShowMission() => UIManager.SharedInstance?.missionDialog?.ShowMission();

    public override void OnBackButton()
    {
        // The mission dialog sits over the store: the back press belongs to it.
        if (UIManager.SharedInstance?.missionDialog is { IsShowing: true }) return;
        // Drops the one-time prop selection, so the next appear falls back to defaultShowProps.
        overrideShowProps.Clear();
        if (HasBackButtonListeners)
        {
            var inGame = UIManager.SharedInstance?.inGameVC;
            if (inGame != null) inGame.trueFirstUpdate = true;
            RaiseBack();
        }
        TreasureModeController.sharedInstance?.Reset();
        HideBuffTip();
        disappear(false);
        base.OnBackButton();
        // Without this reset the next ShowStore would toggle to hidden and return false.
        _bShow = false;
        UIPostGameViewController.IsChangllenge = false;
        ChampionshipRunLeft?.Invoke();
    }

    public override void appear()
    {
        UpdateUI();
        Object.SetActive(true);
        // An empty override means no override, so the default ids are used.
        var list = overrideShowProps.Count > 0 ? overrideShowProps : defaultShowProps;
        DoShowProp(list);
        BottomAnchor?.SetActive(list.Contains(5));
        SizeForScreen();
        base.appear();
        var paper = Paper;
        if (paper != null)
        {
            paper.ShowBackButton(true);
            paper.ShowPlayButton(true, "");
            paper.SetPlayButtonCallback(Object, nameof(OnPlayClicked));
            if (RightButtonUI != null)
            {
                paper.ShowPromoButton(true);
                paper.SetPromoButtonCallBack(Object, nameof(OnOpenRightButtonUI));
                paper.SetPromoButtonLabel(RightButtonUITitle, 1f, 1f);
            }
            else paper.ShowPromoButton(false);
        }
        // The second refresh is needed because UpdateUI skips cells that are inactive in the
        // hierarchy, and DoShowProp may have just activated some that the first call passed over.
        UpdateUI();
        if (propsGrid != null) propsGrid.RepositionNow = true;
        MissionController.SharedInstance?.ActiveCurrentMission();
    }

    public override void disappear(bool hidePaper = true)
    {
        HideBuffTip();
        base.disappear(hidePaper);
    }

    public void UpdateUI()
    {
        titleText = StringZh.Txt("UICharacterSelectViewController_11");
        Paper?.SetTitle(titleText);
        foreach (var cell in cells)
            if (cell.Object.ActiveInHierarchy) cell.UpdateUI();
    }

    /// <summary>Keeps the props panel's horizontal clip and fits its height to the interface root.</summary>
    public void SizeForScreen()
    {
        var panel = propsPanel?.GetComponent<Zakidavos.Engine.Widgets.Panel>();
        if (panel == null) return;
        var clip = panel.ClipRange;
        // Only the vertical part changes: the centre goes to 0 and the height is the root height
        // less 140, so a root of 1000 gives a clip 860 high. The panel's own Y is zeroed to match,
        // and the scroll position is reset afterwards.
        panel.ClipRange = new Vector4(clip.X, 0, clip.Z, UIManager.GetRootHeight() - 140);
        panel.Transform.LocalPosition = new Vector3(panel.Transform.LocalPosition.X, 0, panel.Transform.LocalPosition.Z);
        propsPanel!.GetComponent<Zakidavos.Engine.Widgets.DraggablePanel>()?.ResetPosition();
    }

    public void DoShowProp(List<int> list)
    {
        // Clearing showProps when it is itself the argument would empty the list before it was
        // copied, so that case keeps it as it is.
        if (!ReferenceEquals(list, showProps))
        {
            showProps.Clear();
            showProps.AddRange(list);
        }
        // Hides every cell first, so only ids in showProps can come back. An id without a cell is
        // ignored, and cells sharing an id are all handled.
        foreach (var cell in cells) cell.Object.SetActive(false);
        foreach (var id in showProps)
            foreach (var cell in cells)
            {
                var prop = cell.propData;
                if (prop == null || prop.nPropID != id) continue;
                // A listed prop stays hidden only when it is both not activated and marked
                // isToOffline; either one alone leaves it visible. The cell's parent follows the
                // same result.
                var active = !(prop is { bActivate: false, isToOffline: true });
                cell.Transform.Parent?.Object.SetActive(active);
                cell.Object.SetActive(active);
            }
    }

    public void SetOverrideShowProps(List<int> list)
    {
        // Copies the ids, so later changes to the caller's list have no effect here. The selection
        // shows at the next appear and lasts until OnBackButton clears it.
        overrideShowProps.Clear();
        overrideShowProps.AddRange(list);
    }

    public void JoinAllPropButton()
    {
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (inGame == null) return;
        inGame.uiPropButtons.Clear();
        foreach (var cell in cells)
        {
            var prop = cell.propData;
            if (prop == null)
            {
                Log.Warning("JoinAllPropButton Miss propData");
                continue;
            }
            // Old buttons are cleared before the filter, so props that are no longer shown lose
            // theirs too. Cells without propData are logged and skipped.
            prop.ClearPropButton();
            if (!showProps.Contains(prop.nPropID) || !prop.hasPropButton) continue;
            var button = prop.CreatePropButton();
            if (button != null) inGame.uiPropButtons.Add(button);
        }
        for (var i = 0; i < inGame.uiPropButtons.Count; i++)
        {
            var t = inGame.uiPropButtons[i].Transform;
            // Stacks the buttons downwards by their index in the list: with the default interval
            // of 100 they sit at Y -440, -540 and -640. Props that yielded no button were never
            // added, so they leave no gap.
            t.LocalPosition = new Vector3(-56, -(i * propIntervalInGame) - 440, 0);
            t.LocalRotation = Quaternion.Identity;
            t.LocalScale = Vector3.One;
        }
    }

    public void ClearAllPropButton()
    {
        UIManager.SharedInstance?.inGameVC?.uiPropButtons.Clear();
        foreach (var cell in cells)
        {
            if (cell.propData == null) Log.Warning("JoinAllPropButton Miss propData");
            else cell.propData.ClearPropButton();
        }
    }

    public void OnOpenRightButtonUI() => RightButtonUI?.SetActive(true);

    public void CloseThePropInList(bool visible)
    {
        // The flag is passed straight on: true shows the parents of the listed props and false
        // hides them. A prop without a parent is left alone.
        foreach (var prop in TreasureLimitList) prop.Transform.Parent?.Object.SetActive(visible);
    }

    /// <summary>
    /// Whether every number of a downloaded prop list is one a server may set: the stock, the stone's awarded stock
    /// and the ball's throw count inside a server count's range, the ball's catch chance a finite fraction.
    /// </summary>
    private static bool CountsFit(IDictionary<string, object?> config) =>
        !config.TryGetValue("GameProp", out var list) || list is not IList<object?> entries
        || entries.All(e => e is not IDictionary<string, object?> record || RecordFits(record));

    /// <summary>
    /// A missing key passes, so a record may carry only some of the numbers. One failing record
    /// makes CountsFit reject the whole list.
    /// </summary>
    private static bool RecordFits(IDictionary<string, object?> record)
    {
        foreach (var key in (ReadOnlySpan<string>)["count", "awardCount", "minusTimes"])
            if (record.TryGetValue(key, out var count) && !ServerAmount.TryRead(count, 0, ServerAmount.MaxCount, out _)) return false;
        // Parsed with the invariant culture, so a point is the decimal separator on every device.
        // The range is -1 to 1 inclusive: 0.25 passes, while 1.5, NaN and text that is no number
        // fail.
        return !record.TryGetValue("probability", out var chance)
               || (float.TryParse(JsonValue.Text(chance), NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && float.IsFinite(p) && p >= -1 && p <= 1);
    }

    /// <summary>Downloads the content server's prop configuration and applies it; any failure leaves the props as they are.</summary>
    public IEnumerator ReadDataFromCDN()
    {
        var request = WebRequest.Get(ConfigDataUrl);
        // Suspends the coroutine until the request is done. It stands outside the try block
        // because C# forbids yield return inside a try that has a catch.
        yield return request;
        if (request.Error.Length > 0) yield break;
        try
        {
            if (JsonCodec.Parse(request.Text) is IDictionary<string, object?> config)
            {
                var entries = config.TryGetValue("GameProp", out var list) && list is IList<object?> l ? l.Count : 0;
                Log.Info($"Prop list downloaded ({entries} entries)");
                // The whole list is checked before toRead sees any of it, so a bad number in a
                // late entry can't leave earlier entries applied.
                if (!CountsFit(config))
                {
                    Log.Warning("Prop list from the content server has a count out of range; the props stay as they are");
                    yield break;
                }
                toRead(config);
                // Saves the profile only after the configuration has been applied; rejected lists
                // and replies that aren't a JSON object never get here.
                GameProfile.SharedInstance?.Serialize();
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "Prop configuration from the content server");
        }
    }
}

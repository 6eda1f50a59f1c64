/*
 * Shows the short messages of a run: damage and hit tips, lane warnings, race distances, rank and
 * the race's tutorial texts. The damage and hit tips are closed by their tweens, which call back a
 * method of this object by name. Lane warnings and the incoming-prop tip count Frame.DeltaTime
 * instead, so DirectionTimeCounter and PropComingTimeCounter have to be called every frame while
 * they are in use. Tutorial texts wait in string fields until ShowPropModeTutorial displays them
 * and pauses the run; DisappearPropModeTipLabel removes them and resumes it.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    /// <summary>
    /// Both events pass their subscribers on to S, so they are shared by all instances of this
    /// display and outlive any one of them.
    /// </summary>
    public static event Action? PropModeTutorialPauseEvent { add => S.PropModeTutorialPauseEvent += value; remove => S.PropModeTutorialPauseEvent -= value; }
    public static event Action? PropModeTutorialOnUnPauseEvent { add => S.PropModeTutorialOnUnPauseEvent += value; remove => S.PropModeTutorialOnUnPauseEvent -= value; }

    public TweenAlpha? damageTipTween;
    public Label? hitTipLabel;
    public Sprite? hitTipBG;
    public Sprite? propComingBG, propComingTip;
    public float propComingMaxTime = 1.5f, propComingTime;
    public Sprite? LeftDirectionTip, CenterDirectionTip, RightDirectionTip;
    public bool IsLeftOpen, IsCenterOpen, IsRightOpen;
    /// <summary>
    /// For each lane, the Max value is how many seconds the warning stays and the Time value how
    /// many have passed.
    /// </summary>
    public float LeftMaxTime, CenterMaxTime, RightMaxTime, LeftTime, CenterTime, RightTime;
    public Label? PropModeRankLabel, propModeDistanceLabel, propModeTipLabel, propModeBottomTipLabel;
    /// <summary>
    /// Texts waiting to be shown; an empty string means that nothing is waiting.
    /// </summary>
    public string propModeDistanceString = "", propModeTipString = "", propModeBottomTipString = "";

    /// <summary>
    /// Drops all subscribers at once, so none from an earlier race is called in the next.
    /// </summary>
    public static void ClearPropModeTutorialEvent()
    {
        S.PropModeTutorialPauseEvent = null;
        S.PropModeTutorialOnUnPauseEvent = null;
    }

    // ----- damage tip -----
    public void ShowDamageTip()
    {
        if (damageTipTween == null) return;
        damageTipTween.Object.SetActive(true);
        // Rewound before playing, so a second hit during the animation starts it from the
        // beginning.
        damageTipTween.ResetToBeginning();
        damageTipTween.Enabled = true;
        damageTipTween.EventReceiver = Object;
        // The tween finds the method by its name on this object, so CloseDamageTip has to stay a
        // method that can be called without arguments.
        damageTipTween.CallWhenFinished = nameof(CloseDamageTip);
        damageTipTween.PlayForward();
    }

    public void CloseDamageTip()
    {
        if (damageTipTween == null) return;
        damageTipTween.ResetToBeginning();
        damageTipTween.Enabled = false;
        damageTipTween.Object.SetActive(false);
    }

    // ----- the race's hit tip -----
    public void showHitTip(int hitID)
    {
        if (hitTipRoot == null) return;
        hitTipRoot.SetActive(true);
        // Put back at its starting place each time, because the last flight ended far to the left
        // or ResetAchieveUI parked it at X 1000.
        hitTipRoot.Transform.LocalPosition = new Vector3(276, -325, -10);
        // Each kind of hit draws from its own range of texts: 1 uses Range(1, 5), 2 uses Range(5,
        // 9) and any other value Range(9, 12). The number completes the text key below.
        var n = hitID switch { 2 => Zakidavos.Engine.Services.GameRandom.Range(5, 9), 1 => Zakidavos.Engine.Services.GameRandom.Range(1, 5), _ => Zakidavos.Engine.Services.GameRandom.Range(9, 12) };
        if (hitTipLabel == null) return;
        hitTipLabel.Text = StringZh.Txt("UIPropMode_hitTip_" + n);
        var chars = hitTipLabel.Text.Length;
        var sx = hitTipLabel.Transform.LocalScale.X;
        // The background grows with the text. With a label scale of 30 and 10 characters it
        // becomes 30 * 10 + 225 = 525 wide.
        var bgScale = sx * chars + 225;
        if (hitTipBG != null)
        {
            var s = hitTipBG.Transform.LocalScale;
            hitTipBG.Transform.LocalScale = new Vector3(bgScale, s.Y, s.Z);
        }
        var p = hitTipRoot.Transform.LocalPosition;
        // The target moves further left as the text gets longer, so that long tips leave the
        // screen too: in the same example -525 - 300 - 200 = -1025. The flight takes 7 seconds in
        // every case, so a longer tip moves faster.
        var fly = TweenPosition.Begin(hitTipRoot, 7f, new Vector3(-bgScale - sx * chars - 200, p.Y, p.Z));
        fly.Method = EaseType.EaseInOut;
        fly.EventReceiver = Object;
        fly.CallWhenFinished = nameof(TipFlyOut);
    }

    public void TipFlyOut() => ResetAchieveUI();

    public void ResetAchieveUI()
    {
        if (hitTipRoot == null) return;
        hitTipRoot.Transform.LocalPosition = new Vector3(1000, -325, -10);
        hitTipRoot.SetActive(false);
    }

    // ----- lane warnings -----
    public void ShowLeftDirectionTip(float time) => OpenTip(LeftDirectionTip, ref LeftMaxTime, ref IsLeftOpen, ref LeftTime, time);
    public void ShowCenterDirectionTip(float time) => OpenTip(CenterDirectionTip, ref CenterMaxTime, ref IsCenterOpen, ref CenterTime, time);
    public void ShowRightDirectionTip(float time) => OpenTip(RightDirectionTip, ref RightMaxTime, ref IsRightOpen, ref RightTime, time);

    /// <summary>
    /// Starts the count again even if the warning is already open: a 2-second warning repeated
    /// after 1 second stays for 2 more. The ref parameters let one method serve all three lanes.
    /// </summary>
    private static void OpenTip(Sprite? tip, ref float max, ref bool open, ref float time, float duration)
    {
        max = duration;
        open = true;
        time = 0;
        tip?.Object.SetActive(true);
    }

    public void DirectionTimeCounter()
    {
        if (IsLeftOpen) CountTip(LeftDirectionTip, LeftMaxTime, ref IsLeftOpen, ref LeftTime);
        if (IsCenterOpen) CountTip(CenterDirectionTip, CenterMaxTime, ref IsCenterOpen, ref CenterTime);
        if (IsRightOpen) CountTip(RightDirectionTip, RightMaxTime, ref IsRightOpen, ref RightTime);
    }

    /// <summary>
    /// Adds the frame's time until the limit is reached and closes on the next call. With a limit
    /// of 1 and frames of 0.4 the count goes 0.4, 0.8, 1.2, and the fourth call hides the tip. A
    /// limit of zero closes it on the first call.
    /// </summary>
    private static void CountTip(Sprite? tip, float max, ref bool open, ref float time)
    {
        if (time < max)
        {
            time += Frame.DeltaTime;
            return;
        }
        time = 0;
        open = false;
        tip?.Object.SetActive(false);
    }

    /// <summary>
    /// The three close methods hide the sprite but leave the lane's open flag and count alone;
    /// CountTip clears those when the time is up.
    /// </summary>
    public void CloseLeftTip() => LeftDirectionTip?.Object.SetActive(false);
    public void CloseCenterTip() => CenterDirectionTip?.Object.SetActive(false);
    public void CloseRightTip() => RightDirectionTip?.Object.SetActive(false);

    public void CloseDirectionTip()
    {
        CloseLeftTip();
        CloseCenterTip();
        CloseRightTip();
    }

    // ----- incoming-prop tip -----
    /// <summary>Race items name what happened ("Invincible", "Hit", "Slip", "NotSlip"); the display shows nothing for it.</summary>
    public void ShowPropComingTip(string state) { }

    public void ClosePropComingTip()
    {
        propComingBG?.Object.SetActive(false);
        propComingTip?.Object.SetActive(false);
        // Also removes every subscriber of this event, so a listener has to subscribe again for
        // the next tip.
        S.PropComingTipsEvent = null;
    }

    public void PropComingTimeCounter()
    {
        // There is no open flag here: the count runs whenever the method is called, and starts
        // again from zero after each close.
        if (propComingTime < propComingMaxTime) propComingTime += Frame.DeltaTime;
        else
        {
            propComingTime = 0;
            ClosePropComingTip();
        }
    }

    // ----- race distance tips -----
    public Label? TopDistanceLabel, BottomDistanceLabel;
    public Sprite? TopDistanceBG, BottomDistanceBG;

    public void ShowDistaneceTip()
    {
        if (!showDistanceTip) return;
        ShowTopDisntance();
        ShowBottomDistance();
    }

    public void ShowTopDisntance()
    {
        var front = RankingExplorer.GetFrontDistanceController(0);
        // The cast drops the fraction, so a rival less than a metre ahead gives 0 and the tip is
        // hidden, just as when nobody is ahead.
        var metres = front == null ? 0 : (int)front.currentDistance;
        ShowDistance(TopDistanceLabel, TopDistanceBG, metres, "UIPropMode_TopDistance_1");
    }

    public void ShowBottomDistance()
    {
        var back = RankingExplorer.GetBackDistanceController(0);
        // A distance behind can be negative, so its sign is dropped: -12.7 becomes -12 and is
        // shown as 12.
        var metres = back == null ? 0 : Math.Abs((int)back.currentDistance);
        ShowDistance(BottomDistanceLabel, BottomDistanceBG, metres, "UIPropMode_BottomDistance_1");
    }

    /// <summary>
    /// Zero or less hides the label and its background together; the text is formatted only when it
    /// will be seen.
    /// </summary>
    private static void ShowDistance(Label? label, Sprite? bg, int metres, string key)
    {
        var show = metres > 0;
        label?.Object.SetActive(show);
        bg?.Object.SetActive(show);
        if (show && label != null) label.Text = string.Format(StringZh.Txt(key), metres);
    }

    public void CloseDistanceTip()
    {
        TopDistanceLabel?.Object.SetActive(false);
        TopDistanceBG?.Object.SetActive(false);
        BottomDistanceLabel?.Object.SetActive(false);
        BottomDistanceBG?.Object.SetActive(false);
    }

    // ----- a rival's hit tip -----
    public SceneObject? AIPlayerHitTip;
    public Sprite? AIPlayerHitSprite;

    public void SetAIPlayerHitTip(int characterID)
    {
        AIPlayerHitTip?.SetActive(true);
        if (AIPlayerHitSprite == null) return;
        AIPlayerHitSprite.Object.SetActive(true);
        var face = FaceManager.SharedInstance?.GetFaceInfo(FaceType.Character, characterID);
        // Without face information the tip is still shown, with whatever picture the sprite had
        // before.
        if (face == null) return;
        var atlas = UIManager.SharedInstance?.GetMasterAtlas((int)face.atlasType);
        // Set before the sprite name, because the name refers to a picture inside the atlas.
        if (atlas != null) AIPlayerHitSprite.Atlas = atlas;
        AIPlayerHitSprite.SpriteName = face.spriteName;
    }

    public void CloseAIPlayerHitTip() => AIPlayerHitTip?.SetActive(false);

    // ----- race rank and race tips -----
    public void SetPropModeRankLabel()
    {
        if (PropModeRankLabel == null) return;
        // Until the run's first-frame work is done the ranking is not asked, and the label shows
        // 3.
        var rank = trueFirstUpdate ? 3 : RankingExplorer.GetRank(0);
        // _rankKeyFor starts at int.MinValue, which is no rank, so the first call builds the key.
        if (rank != _rankKeyFor)
        {
            _rankKeyFor = rank;
            _rankKey = "UIPropMode_Rank_" + rank;
        }
        PropModeRankLabel.Text = StringZh.Txt(_rankKey);
    }

    // The label is set every frame: its text key is made only when the rank changes.
    private int _rankKeyFor = int.MinValue;
    private string _rankKey = "";

    /// <summary>Shows a pending race tip; a tip pauses the run until the player taps it away.</summary>
    public void ShowPropModeTutorial()
    {
        // Once the race's start counter has ended, a waiting tip is dropped instead of stopping
        // the run.
        if (PropMode.startToCounterEnd) propModeTipString = "";
        // The distance text is shown without a pause, and is cleared after being passed on so that
        // it appears once.
        if (propModeDistanceString.Length > 0 && propModeDistanceLabel != null)
        {
            propModeDistanceLabel.Object.SetActive(true);
            propModeDistanceLabel.Text = propModeDistanceString;
            propModeDistanceString = "";
        }
        if (PropMode.startToCounterEnd || propModeTipString.Length == 0 || propModeTipLabel == null) return;
        GameController.SharedInstance?.OnPauseClickedUI();
        propModeTipLabel.Object.SetActive(true);
        propModeTipLabel.Text = propModeTipString;
        // Cleared as soon as it is shown; otherwise the next call would find it again and pause
        // the run a second time.
        propModeTipString = "";
        if (propModeBottomTipLabel != null)
        {
            propModeBottomTipLabel.Object.SetActive(true);
            propModeBottomTipLabel.Text = propModeBottomTipString;
        }
        // Cleared even when there is no bottom label, so an old line cannot turn up under a later
        // tip.
        propModeBottomTipString = "";
        ClickScreenTexture?.Object.SetActive(true);
        S.PropModeTutorialPauseEvent?.Invoke();
    }

    public void DisappearPropModeTipLabel()
    {
        foreach (var label in new[] { propModeTipLabel, propModeBottomTipLabel })
        {
            if (label == null) continue;
            label.Text = "";
            label.Object.SetActive(false);
        }
        ClickScreenTexture?.Object.SetActive(false);
        // Resumes without the countdown. The event below is raised after this, so its listeners
        // meet a run that has already been told to go on.
        OnUnPauseDontCount();
        S.PropModeTutorialOnUnPauseEvent?.Invoke();
    }

    /// <summary>
    /// Drops the waiting main tip, without which ShowPropModeTutorial does not pause; waiting
    /// distance and bottom texts are kept.
    /// </summary>
    public void ClearPropModeTutorial() => propModeTipString = "";
}

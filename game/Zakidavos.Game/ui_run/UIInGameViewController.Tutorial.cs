/*
 * Shows the tutorial's panels, messages and swipe arrows, and ends the tutorials when the player
 * skips them. The Show...Instruction methods go through ShowPanel, which leaves one panel visible
 * and returns a TutorialPrompt for it. Messages and arrows are animated by tweens; the message's
 * fade and the meter's scaling call back here when they finish, and the callbacks remove
 * themselves. OnSkipTutorial clears the tutorial state in the run controller and the profile, then
 * gives back coins, turns, obstacles and buttons.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    public enum SwipeDirection { Swipe_Left = 0, Swipe_Right = 1, Swipe_Up = 2, Swipe_Down = 3 }

    public SceneObject? tutorialRoot, tutorialArrow, tutorialTurn, tutorialJump, tutorialSlide, tutorialTilt, tutorialMeter, tutorialSkip;
    public Label? tutorialLabel, tutorialMeterLabel, tutorialSlideLabel, tutorialTiltLabel;
    /// <summary>
    /// The movement of the latest swipe arrow. While it is enabled ShowSwipe refuses a new arrow.
    /// </summary>
    public TweenPosition? tutorialTP;

    /// <summary>The height of the tutorial's prompts and turn hints: below the runner, clear of the track ahead.</summary>
    public const float PromptBandY = -350f;
    public TweenColor? tutorialTC;

    public void HideTutorial()
    {
        foreach (var o in new[] { tutorialRoot, tutorialMeter, tutorialArrow, tutorialSlide, tutorialTilt, tutorialTurn, tutorialJump })
            o?.SetActive(false);
        tutorialLabel?.Object.SetActive(false);
    }

    // Shows the root and one panel, hiding the others, the arrow and the message.
    private TutorialPrompt ShowPanel(SceneObject? panel)
    {
        tutorialRoot?.SetActive(true);
        foreach (var o in new[] { tutorialJump, tutorialTurn, tutorialSlide, tutorialTilt, tutorialMeter })
            if (o != null) o.SetActive(o == panel);
        tutorialArrow?.SetActive(false);
        tutorialLabel?.Object.SetActive(false);
        return new TutorialPrompt(panel);
    }

    public TutorialPrompt ShowJumpInstruction() => ShowPanel(tutorialJump);
    public TutorialPrompt ShowTurnInstruction() => ShowPanel(tutorialTurn);

    public TutorialPrompt ShowSlideInstruction(bool mine, bool isWaterslide)
    {
        var prompt = ShowPanel(tutorialSlide);
        if (tutorialSlideLabel != null) tutorialSlideLabel.Text = StringZh.Txt(mine || isWaterslide ? "UIInGameViewController_1" : "UIInGameViewController_2");
        return prompt;
    }

    public TutorialPrompt ShowTiltInstruction(bool mine, bool isWaterslide)
    {
        var prompt = ShowPanel(tutorialTilt);
        // Rocks the picture back and forth between 15 and -15 degrees.
        RockTilt(new Vector3(0, 0, 15), new Vector3(0, 0, -15), TweenStyle.PingPong);
        if (tutorialTiltLabel != null)
            tutorialTiltLabel.Text = StringZh.Txt(mine ? "UIInGameViewController_3" : isWaterslide ? "UIInGameViewController_24" : "UIInGameViewController_4");
        return prompt;
    }

    public TutorialPrompt ShowTiltLeftRightInstruction(bool isLeft)
    {
        var prompt = ShowPanel(tutorialTilt);
        // Tilts once from upright to 15 degrees for left or -15 for right, and stays there.
        RockTilt(Vector3.Zero, new Vector3(0, 0, isLeft ? 15 : -15), TweenStyle.Once);
        if (tutorialTiltLabel != null) tutorialTiltLabel.Text = StringZh.Txt(isLeft ? "UIInGameViewController_25" : "UIInGameViewController_26");
        return prompt;
    }

    private void RockTilt(Vector3 from, Vector3 to, TweenStyle style)
    {
        // Passing true also finds the tween on an inactive object. Both tilt prompts share it, so
        // the angles and style are set each time; otherwise a one-way tilt could go on rocking in
        // the style of the earlier prompt.
        var tween = tutorialTilt?.GetComponentInChildren<TweenRotation>(true);
        if (tween == null) return;
        tween.ResetToBeginning();
        tween.Enabled = true;
        tween.From = from;
        tween.To = to;
        tween.Style = style;
    }

    public TutorialPrompt ShowMeterInstruction()
    {
        var prompt = ShowPanel(tutorialMeter);
        SetPowerMeterMessage();
        return prompt;
    }

    public void SetPowerMeterMessage()
    {
        if (tutorialMeterLabel == null) return;
        tutorialMeterLabel.Object.SetActive(true);
        tutorialMeterLabel.Text = StringZh.Txt("UIInGameViewController_5");
        if (tutorialMeter == null) return;
        // The target is the meter's present scale, so nothing visibly changes; the tween serves as
        // a delay of a quarter second before the power meter is filled.
        var tween = TweenScale.Begin(tutorialMeter, 0.25f, tutorialMeter.Transform.LocalScale);
        tween.AddOnFinished(OnPart1PowerMeterLabel);
    }

    public void OnPart1PowerMeterLabel(Tweener tween)
    {
        GamePlayer.SharedInstance?.AddPointsToPowerMeterImmediate(1000, true);
        // Removed so that a later scaling of the same object does not add the 1000 points again.
        // Delegates for the same method and object are equal, which lets the removal find it.
        tween.RemoveOnFinished(OnPart1PowerMeterLabel);
    }

    public void ShowTutorialMessage(string message) => ShowGrowingMessage(message, AudioManager.Effects.scoreBlast, 0.3f);

    public void ShowHighScoreMessage() => ShowGrowingMessage(StringZh.Txt("UIInGameViewController_6"), AudioManager.Effects.woohoo, 1f);

    // The message grows from half size to twice its size while it rises and fades out in its second second.
    private void ShowGrowingMessage(string message, AudioManager.Effects sound, float volume)
    {
        var label = tutorialLabel;
        if (label == null) return;
        tutorialRoot?.SetActive(true);
        label.Object.SetActive(true);
        label.Text = message;
        // The scene's width cap, narrowed to a narrow screen's width so that a long message stops growing inside it.
        if (_messageWidthCap < 0) _messageWidthCap = label.MaxWidth;
        // With half the view 200 wide, the limit is 200 * 2 - 32 = 368; a scene cap of 480 is
        // narrowed to that, while a cap of 300 stays. A cap of zero is left untouched.
        if (label.GetComponentInParent<InterfaceRoot>() is { } root && _messageWidthCap > 0)
            label.MaxWidth = MathF.Min(_messageWidthCap, root.HalfViewSize.X * 2 - 32);
        // Brings the label back to its natural size before the scale is read; without it a
        // repeated message would double the size left by the last one.
        label.MakePixelPerfect();
        var s = label.Transform.LocalScale;
        label.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        TweenScale.Begin(label.Object, 2f, s * 2f);
        // The previous fade left the label transparent, so it is made white before a new one
        // begins.
        label.Color = Color.White;
        var fade = TweenColor.Begin(label.Object, 1f, new Color(1, 1, 1, 0));
        fade.From = Color.White;
        // One second of waiting and one of fading end together with the two-second growth and
        // movement.
        fade.Delay = 1f;
        fade.AddOnFinished(_onHideTutorialMessage ??= OnHideTutorialMessage);
        var anchorY = topLeftAnchor?.Transform.LocalPosition.Y ?? 0f;
        // Heights follow the top left anchor: with its Y at 400 the message goes from 180 to 100.
        // Without an anchor it stays at 0.
        label.Transform.LocalPosition = new Vector3(0, 0.45f * anchorY, 0);
        TweenPosition.Begin(label.Object, 2f, new Vector3(0, 0.25f * anchorY, 0));
        AudioManager.SharedInstance?.PlayFX(sound, volume, 1f);
    }

    // Made once: a method group makes a new delegate each time it is passed.
    private Action<Tweener>? _onHideTutorialMessage;

    /// <summary>
    /// The scene's own width limit, read once because MaxWidth is overwritten afterwards. A
    /// negative value means that it has not been read yet.
    /// </summary>
    private float _messageWidthCap = -1;

    /// <summary>
    /// Ends a message: takes itself off the tween, which may be used again for the next one, and
    /// restores the label's size before hiding it.
    /// </summary>
    public void OnHideTutorialMessage(Tweener tween)
    {
        tween.RemoveOnFinished(_onHideTutorialMessage ??= OnHideTutorialMessage);
        if (tutorialLabel == null) return;
        tutorialLabel.MakePixelPerfect();
        tutorialLabel.Object.SetActive(false);
    }

    /// <summary>A swipe arrow moving across the screen; a hint still moving blocks the next.</summary>
    public void ShowSwipe(SwipeDirection direction)
    {
        if (tutorialTP != null && tutorialTP.Enabled) return;
        var arrow = tutorialArrow;
        if (arrow == null) return;
        tutorialRoot?.SetActive(true);
        arrow.SetActive(true);
        // A turn's hint runs along the bottom: from the middle it would sweep over the junction it points to.
        var sideways = direction is SwipeDirection.Swipe_Left or SwipeDirection.Swipe_Right;
        arrow.Transform.LocalPosition = sideways ? new Vector3(0, PromptBandY, 0) : Vector3.Zero;
        var p = arrow.Transform.LocalPosition;
        float w = World.Input.ScreenWidth, h = World.Input.ScreenHeight;
        // The arrow travels a full screen width or height in its direction. On a screen 1080 wide,
        // a left swipe goes from (0, -350) to (-1080, -350) with the arrow turned by 90 degrees.
        var (target, angle) = direction switch
        {
            SwipeDirection.Swipe_Up => (new Vector3(p.X, h, p.Z), 0f),
            SwipeDirection.Swipe_Right => (new Vector3(w, p.Y, p.Z), -90f),
            SwipeDirection.Swipe_Left => (new Vector3(-w, p.Y, p.Z), 90f),
            _ => (new Vector3(p.X, -h, p.Z), 180f),
        };
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        tutorialTP = TweenPosition.Begin(arrow, 1f, target);
        // The last fade ended fully transparent, so the colour is put back before a new fade
        // starts. The fade waits half a second and lasts half a second, ending together with the
        // one-second movement.
        if (tutorialTC != null) tutorialTC.Value = Color.White;
        tutorialTC = TweenColor.Begin(arrow, 0.5f, new Color(1, 1, 1, 0));
        tutorialTC.Delay = 0.5f;
        PlaySwish();
    }

    public void ShowSwipeLeft() => ShowSwipe(SwipeDirection.Swipe_Left);
    public void ShowSwipeRight() => ShowSwipe(SwipeDirection.Swipe_Right);
    public void ShowSwipeUp() => ShowSwipe(SwipeDirection.Swipe_Up);
    public void ShowSwipeDown() => ShowSwipe(SwipeDirection.Swipe_Down);

    /// <summary>Ends every tutorial at once and gives the run its normal track and buttons.</summary>
    public void OnSkipTutorial()
    {
        var controller = GameController.SharedInstance;
        if (controller == null) return;
        // Has to come before the flag is cleared, since the flag tells whether the runner is on
        // the tutorial's track.
        if (controller.IsTutorialMode) controller.LeaveTutorialTrackAfterSkip();
        controller.IsTutorialMode = false;
        controller.tutorialObjectShowing = null;
        controller.IsMineTutoriailMode = controller.IsWaterslideTutorialMode = false;
        controller.lastTutorialPiece = null;
        var profile = GameProfile.SharedInstance?.ProfileData;
        if (profile != null)
        {
            // Stored in the profile, so that skipping one tutorial turns off the other two as
            // well.
            profile.ShowTutorial = profile.ShowMineTutorial = profile.ShowWaterslideTutorial = false;
            profile.HasEverShownWaterslideTutorial = true;
        }
        controller.DistanceTraveledSinceLastTurnSection = 0;
        // Distance goes back to the value held at the start of the tutorial, so the metres run in
        // it do not count; the distance without coins is treated the same way.
        controller.DistanceTraveled = controller.TutorialStartDistanceTraveled;
        controller.MaxDistanceWithoutCoins = controller.TutorialMaxDistanceWithoutCoins;
        controller.DropTutorialScore();
        var pickups = BonusItemProtoData.SharedInstance;
        if (pickups != null) pickups.AllowCoins = true;
        var builder = TrackBuilder.SharedInstance;
        // Turns and obstacles are allowed together, giving the track builder its full choice
        // again.
        if (builder != null) builder.AllowTurns = builder.AllowObstacles = true;
        if (controller.TimeSinceGameStart > 3f) ShowTutorialMessage(StringZh.Txt("GameController2"));
        HideTutorial();
        // False shows the item buttons and keeps their bars as they are.
        InitGameSkillItems(false);
        SetPropButtonActive(true);
        // A head start chosen for this run is used now that the tutorial is over.
        if (PropBuff.IsUseHeadStart) onHeadStartUseBuff();
    }
}

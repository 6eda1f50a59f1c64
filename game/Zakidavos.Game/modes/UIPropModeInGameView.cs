/*
 * Drives three separate parts of the race display. The progress bar and its icons move only when
 * their Set methods are called, while OnFrame runs the hit queue and keeps the pickup icon over
 * the runner. A hit waits in eventList until UpdateHitAIPlayerEvent starts it, then passes from
 * step to step through tween finish callbacks until EndTip removes it and lets the next one start.
 * InitView comes before all this, because it looks up the tweens that the later steps replay.
 */
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Modes;

/// <summary>
/// The race's part of the in-run display: a progress bar with the player's and the rivals' icons, a queue of race
/// item hits on rivals played one at a time, and the icon of a race item the player has just collected.
/// </summary>
public class UIPropModeInGameView : Component
{
    public Sprite? GamePlayerTrackIcon;
    public Sprite? greenRoad;
    public Sprite? AIPlayerTrackIcon1, AIPlayerTrackIcon2;

    /// <summary>The bar's length in interface units, and the y position of distance 0.</summary>
    public float trackDistance = 350f;
    public float originalX = -422f;

    /// <summary>
    /// Hits in order of arrival. The one being played stays at index 0 until EndTip removes it, so
    /// the count includes it.
    /// </summary>
    public readonly List<HitAIPlayerEvent> eventList = new();
    /// <summary>
    /// The entry whose animation is running, or null between animations; UpdateHitAIPlayerEvent
    /// compares it with the head of the queue so that it does not start the same hit twice.
    /// </summary>
    public HitAIPlayerEvent? currentEvent;

    public Sprite? flyPropIcon;
    public TweenAlpha? tweenAlpha;
    public TweenPosition? tweenPosition;
    public Sprite? GamePlayerTip;
    public TweenRotation? tipTweenRotation;
    public TweenAlpha? tipTweenAlpha;
    public TweenScale? tipTweenScale;
    public Sprite? GamePlayerTipBG;
    public TweenRotation? bgTweenRotation;
    public TweenAlpha? bgTweenAlpha;
    public TweenScale? bgTweenScale;
    public Label? misslabel;
    public TweenAlpha? missTweenAlpha;
    public TweenScale? missTweenScacle;
    public TweenPosition? missTweenPosition;
    public ParticleSystem? hitParticle;

    public Sprite? eatPropIconOnPlayer;
    /// <summary>
    /// Last position worked out by GetPlayerScreenPosition, which returns it again when the runner,
    /// camera or interface root is missing.
    /// </summary>
    public Vector3 playerScreenPosition;

    /// <summary>
    /// Set by ShowEatProp and kept so that the pause handlers can reach the fade; null until the
    /// first item is shown.
    /// </summary>
    private TweenAlpha? _eatFade;

    /// <summary>Resets the race widgets at every run start.</summary>
    public virtual void InitView()
    {
        GamePlayerTip?.Object.SetActive(false);
        GamePlayerTipBG?.Object.SetActive(false);
        flyPropIcon?.Object.SetActive(false);
        misslabel?.Object.SetActive(false);
        // The lookup has to precede the loop below, since AllTweens reads the fields that
        // FindTweens fills.
        FindTweens();
        foreach (var t in AllTweens()) if (t != null) t.Enabled = false;
        eatPropIconOnPlayer?.Object.SetActive(false);
        hitParticle?.Object.SetActive(false);
        EventCenter.Instance?.Broadcast(EventMsgCommon.event2, Preferences.GetInt("UseCharacter", 0));
        Log.Info("StartGame");
        // Emptying the queue and the current event together stops a hit from the previous run from
        // playing on; EndFlyIcon returns early when it finds no current event.
        eventList.Clear();
        currentEvent = null;
    }

    /// <summary>
    /// A missing sprite or component leaves its field null, and the steps that use it then skip the
    /// effect or go straight on to the next step.
    /// </summary>
    private void FindTweens()
    {
        tweenAlpha = flyPropIcon?.GetComponent<TweenAlpha>();
        tweenPosition = flyPropIcon?.GetComponent<TweenPosition>();
        tipTweenRotation = GamePlayerTip?.GetComponent<TweenRotation>();
        tipTweenAlpha = GamePlayerTip?.GetComponent<TweenAlpha>();
        tipTweenScale = GamePlayerTip?.GetComponent<TweenScale>();
        bgTweenRotation = GamePlayerTipBG?.GetComponent<TweenRotation>();
        bgTweenAlpha = GamePlayerTipBG?.GetComponent<TweenAlpha>();
        bgTweenScale = GamePlayerTipBG?.GetComponent<TweenScale>();
        missTweenAlpha = misslabel?.GetComponent<TweenAlpha>();
        missTweenScacle = misslabel?.GetComponent<TweenScale>();
        missTweenPosition = misslabel?.GetComponent<TweenPosition>();
    }

    private Tweener?[] AllTweens() => new Tweener?[]
    {
        tweenAlpha, tweenPosition, tipTweenRotation, tipTweenAlpha, tipTweenScale, bgTweenRotation, bgTweenAlpha,
        bgTweenScale, missTweenAlpha, missTweenScacle, missTweenPosition,
    };

    // ----- the progress bar -----
    private static float Travelled => GameController.SharedInstance?.DistanceTraveled ?? 0f;

    /// <summary>
    /// Maps metres to a y position. With the default fields, distance 0 gives -422, half the race
    /// gives 0.5 * 350 - 422 = -247 and the full race gives -72. The result is not clamped, so a
    /// distance past the total lands beyond the bar's end.
    /// </summary>
    private float BarY(int metres) => (float)metres / PropMode.totalDistance * trackDistance + originalX;

    public void SetIconPositionOnTrack() => SetY(GamePlayerTrackIcon, BarY((int)Travelled));

    public void SetGreenRoadLength()
    {
        if (greenRoad == null) return;
        var s = greenRoad.Transform.LocalScale;
        // The Y scale serves as the bar's length, so originalX is not added: halfway through the
        // race it is 0.5 * 350 = 175.
        greenRoad.Transform.LocalScale = new Vector3(s.X, (float)(int)Travelled / PropMode.totalDistance * trackDistance, s.Z);
    }

    public void SetAIIconPositionOnTrack()
    {
        SetRivalIcon(AIPlayerTrackIcon1, 1);
        SetRivalIcon(AIPlayerTrackIcon2, 2);
    }

    private void SetRivalIcon(Sprite? icon, int rival)
    {
        var dc = RankingExplorer.GetCurrentDistanceController(rival);
        if (icon == null || dc == null) return;
        // GetRealDistance is taken as an offset from the player's distance: at 400 m travelled, a
        // value of 25 puts the rival's icon at 425 m.
        SetY(icon, BarY((int)(Travelled + dc.GetRealDistance())));
    }

    private static void SetY(Sprite? sprite, float y)
    {
        if (sprite == null) return;
        var p = sprite.Transform.LocalPosition;
        sprite.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    // ----- hits on rivals -----
    /// <summary>Queues a race item's hit or miss on a rival (by the rival's character id); dropped before the run's first update.</summary>
    public void AddHitAIPlayerEvent(string propID, int AIplayerID, bool isMiss)
    {
        if (UIManager.SharedInstance?.inGameVC is { trueFirstUpdate: true }) return;
        eventList.Add(new HitAIPlayerEvent(propID, AIplayerID, isMiss));
    }

    /// <summary>
    /// The match is exact and case-sensitive, and the sprite name need not resemble the id:
    /// "PROP_Banana" gives "melonSkin". An id not listed gives an empty name.
    /// </summary>
    public static string GetPropSpriteName(string propID) => propID switch
    {
        "PROP_ThunderProp" => "thunder",
        "PROP_BanProp" => "cord",
        "PROP_Stone" => "stone",
        "PROP_Banana" => "melonSkin",
        "PROP_Fog" => "fog",
        "PROP_Snail" => "snail",
        _ => "",
    };

    protected override void OnFrame()
    {
        if (eatPropIconOnPlayer != null && eatPropIconOnPlayer.Object.ActiveSelf)
            eatPropIconOnPlayer.Transform.Position = GetPlayerScreenPosition();
        UpdateHitAIPlayerEvent();
    }

    public void UpdateHitAIPlayerEvent()
    {
        // Returns while the head of the queue is still playing. With A and B queued, A holds the
        // head until EndTip removes it, and B starts on the next frame.
        if (eventList.Count == 0 || currentEvent == eventList[0]) return;
        currentEvent = eventList[0];
        if (flyPropIcon != null)
        {
            flyPropIcon.Object.SetActive(true);
            flyPropIcon.SpriteName = GetPropSpriteName(currentEvent.propID);
        }
        if (GamePlayerTip != null && FaceManager.SharedInstance?.GetFaceInfo(FaceType.Character, currentEvent.AIplayerID) is { } face)
            GamePlayerTip.SpriteName = face.spriteName;
        Replay(tweenAlpha);
        if (tweenPosition != null)
        {
            tweenPosition.EventReceiver = Object;
            // The receiver calls the method by name, so EndFlyIcon has to stay a method of this
            // component without parameters. Without a position tween the step is called directly,
            // as otherwise the queue would stall on this hit.
            tweenPosition.CallWhenFinished = nameof(EndFlyIcon);
            Replay(tweenPosition);
        }
        else EndFlyIcon();
    }

    /// <summary>
    /// Starts a tween from its beginning whether it was disabled, half played or finished; null is
    /// accepted because the tweens are optional.
    /// </summary>
    private static void Replay(Tweener? t)
    {
        if (t == null) return;
        t.Enabled = true;
        t.ResetToBeginning();
        t.PlayForward();
    }

    /// <summary>
    /// The flight's end splits the sequence: a miss goes through PlayMissTween and AmplifyGameTip,
    /// a hit through PlayGamePlayerTipTween and DisappearGameTip. Both finish in EndTip.
    /// </summary>
    public void EndFlyIcon()
    {
        flyPropIcon?.Object.SetActive(false);
        if (currentEvent == null) return;
        if (currentEvent.isMiss) PlayMissTween();
        else PlayGamePlayerTipTween();
    }

    public void PlayGamePlayerTipTween()
    {
        ShowGamePlayerTip();
        if (hitParticle != null)
        {
            hitParticle.Object.SetActive(true);
            hitParticle.Play();
        }
        // Leaves the rival's face swaying for half a second before the fade begins.
        Invoke(nameof(SwayGameTip), 0.5f);
    }

    public void ShowGamePlayerTip()
    {
        GamePlayerTip?.Object.SetActive(true);
        GamePlayerTipBG?.Object.SetActive(true);
        // All six tweens are rewound, since the previous tip may have ended faded or scaled; only
        // the rotations are then played, and the scales stay off until AmplifyGameTip needs them.
        foreach (var t in new Tweener?[] { tipTweenRotation, tipTweenAlpha, tipTweenScale, bgTweenRotation, bgTweenAlpha, bgTweenScale })
            t?.ResetToBeginning();
        Replay(tipTweenRotation);
        Replay(bgTweenRotation);
        if (tipTweenScale != null) tipTweenScale.Enabled = false;
        if (bgTweenScale != null) bgTweenScale.Enabled = false;
    }

    public void SwayGameTip() => DisappearGameTip();

    public void DisappearGameTip()
    {
        // The background fades alongside, but only the face's fade carries the callback, so EndTip
        // is called once.
        Replay(bgTweenAlpha);
        if (tipTweenAlpha == null)
        {
            EndTip();
            return;
        }
        tipTweenAlpha.EventReceiver = Object;
        tipTweenAlpha.CallWhenFinished = nameof(EndTip);
        Replay(tipTweenAlpha);
    }

    public void PlayMissTween()
    {
        ShowGamePlayerTip();
        misslabel?.Object.SetActive(true);
        Replay(missTweenScacle);
        Replay(missTweenPosition);
        // With no fade to wait for, the next step runs at once and the queue keeps moving.
        if (missTweenAlpha == null)
        {
            AmplifyGameTip();
            return;
        }
        missTweenAlpha.EventReceiver = Object;
        missTweenAlpha.CallWhenFinished = nameof(AmplifyGameTip);
        Replay(missTweenAlpha);
    }

    public void AmplifyGameTip()
    {
        misslabel?.Object.SetActive(false);
        // Mirrors DisappearGameTip with scale instead of alpha: the background's tween just plays,
        // and the face's tween reports the end.
        Replay(bgTweenScale);
        if (tipTweenScale == null)
        {
            EndTip();
            return;
        }
        tipTweenScale.EventReceiver = Object;
        tipTweenScale.CallWhenFinished = nameof(EndTip);
        Replay(tipTweenScale);
    }

    public void EndTip()
    {
        // The count is checked because the queue may have been emptied by InitView while a tween
        // was finishing. Removing the head and clearing currentEvent together is what lets the
        // next frame start another hit.
        if (eventList.Count > 0) eventList.RemoveAt(0);
        currentEvent = null;
        GamePlayerTip?.Object.SetActive(false);
        GamePlayerTipBG?.Object.SetActive(false);
        hitParticle?.Object.SetActive(false);
        misslabel?.Object.SetActive(false);
    }

    // ----- the collected item -----
    /// <summary>Floats the collected race item's icon above the runner and fades it out over 1.5 s.</summary>
    public void ShowEatProp(Atlas? atlas, string spriteName)
    {
        // Earlier handlers are cleared before this pair is added, so collecting a second item
        // while the first icon still shows does not stack them.
        UIInGameViewController.ClearPropModeTutorialEvent();
        UIInGameViewController.PropModeTutorialPauseEvent += PauseEatProp;
        UIInGameViewController.PropModeTutorialOnUnPauseEvent += UnPauseEatProp;
        if (eatPropIconOnPlayer == null) return;
        if (atlas != null) eatPropIconOnPlayer.Atlas = atlas;
        eatPropIconOnPlayer.SpriteName = spriteName;
        eatPropIconOnPlayer.Alpha = 1f;
        eatPropIconOnPlayer.Transform.Position = GetPlayerScreenPosition();
        eatPropIconOnPlayer.Object.SetActive(true);
        // Reuses the sprite's fade tween and adds one only when there is none, so repeated pickups
        // share a single component.
        _eatFade = eatPropIconOnPlayer.GetComponent<TweenAlpha>() ?? eatPropIconOnPlayer.Object.AddComponent<TweenAlpha>();
        _eatFade.From = 1f;
        _eatFade.To = 0f;
        _eatFade.Duration = 1.5f;
        _eatFade.EventReceiver = Object;
        _eatFade.CallWhenFinished = nameof(CloseEatProp);
        Replay(_eatFade);
    }

    public void PauseEatProp()
    {
        if (_eatFade != null) _eatFade.Enabled = false;
    }

    public void UnPauseEatProp()
    {
        eatPropIconOnPlayer?.Object.SetActive(true);
        // Replay rewinds the tween, so after a pause the icon fades again from full alpha over the
        // whole 1.5 s.
        Replay(_eatFade);
    }

    public void CloseEatProp()
    {
        UIInGameViewController.ClearPropModeTutorialEvent();
        eatPropIconOnPlayer?.Object.SetActive(false);
    }

    /// <summary>The runner's position half a unit up, on the interface's plane.</summary>
    public Vector3 GetPlayerScreenPosition()
    {
        var player = GamePlayer.SharedInstance;
        var camera = UIManager.SharedInstance?.MainGameCamera ?? Camera.Main;
        var display = Object.GetComponentInParent<InterfaceRoot>();
        if (player == null || camera == null || display == null) return playerScreenPosition;
        var world = player.Transform.Position + new Vector3(0, 0.5f, 0);
        var screen = camera.WorldToScreenPoint(world);
        // Only the screen X and Y are passed on; the depth from the run's camera has no meaning on
        // the interface's plane.
        playerScreenPosition = display.ScreenToWorld(new Vector2(screen.X, screen.Y));
        return playerScreenPosition;
    }
}

using System.Collections;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Run;

/// <summary>
/// The follow camera: the title's intro flight, the fly-out at run start, then a smoothed chase view
/// behind and above the runner with framings per state, impact shakes and the far backdrop.
/// </summary>
public class GameCamera : Component
{
    // An explicit type initialiser: the class's static waits are made with its first instance, as the scene is
    // built, rather than at their first use, which may fall in a run.
    static GameCamera()
    {
    }

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public GameCamera? Instance;
    }

    private static Shared S => World.State<Shared>();

    public static GameCamera? SharedInstance { get => S.Instance; set => S.Instance = value; }

    public float m_TargetYaw, m_TargetPitch, m_TargetDistance;
    public float m_CurrentYaw = 25f, m_CurrentPitch, m_CurrentDistance;
    public float m_FollowHeight, m_FollowDistance, m_FocusHeight, m_FocusDistance;
    public Vector3 m_TargetCameraLocation;
    public Transform? BackDropObject, BackDropObjectModel;
    public float BackDropOffset = -320f;
    public float pregameBackZ = 1000f, ingameBackZ = 75f;
    public float SmoothRotationSpeed = 8f, SmoothZoomSpeed = 3f, SmoothPitchSpeed = 3f;
    public Transform? FocusTarget;
    public GamePlayer? PlayerTarget;
    public float RunFollowHeight = 0.96f, RunFollowDistance = 6f, RunFocusHeight = 2.24f, RunFocusDistance = 3.2f;
    public float JumpFollowHeight = 0.96f, JumpFollowDistance = 6f, JumpFocusHeight = 2.24f, JumpFocusDistance = 3.2f;
    public float ZipFollowDistance = 7f;
    public float MineFocusHeight = 1.8f, MineFocusDistance = 3f, MineFollowDistance = 5f, MineFollowHeight = 1.2f;
    public float SwimFocusHeight = 2f, SwimFocusDistance = 3.2f, SwimFollowDistance = 6.5f, SwimFollowHeight = 1.4f;
    public float SwimTransitionSpeed = 0.1f;
    public Vector3 EndLocation = new(0, 10, 86);
    public Vector3 FlyInBackdropScale = new(7, 7, 7);
    public bool isFlyMode = true;
    public bool isFlyOuytMode;
    public bool isFlyOuytModeEnding;
    public Transform? CacheTransform;
    public Vector3 startingBackdropScale = Vector3.One;
    public float oldSwimFocusHeight, oldSwimFocusDistance, oldSwimFollowDistance, oldSwimFollowHeight;
    public float slerptime;
    public bool IsCameraShaking, CameraWasShaking;
    public bool ShakeAfterDelay;
    public float ShakeDelay, ShakeMagnitudeAfterDelay, ShakeDurationAfterDelay, ShakeFrequencyMultiplierAfterDelay;
    public float TimeSinceCameraShakeStart, CameraShakeDamperRate, CameraShakeMagnitude, CameraShakeDuration;
    public float CameraShakeFrequencyMultiplier = 1f;

    /// <summary>Far clip distance in use.</summary>
    public float FarClip = 1000f;

    /// <summary>
    /// During a run nothing nearer the lens than this share of the distance to the runner is drawn (the
    /// monkeys right behind it, a zip line's wire, a slide's wall on a bend), up to <see cref="MaxClearRadius"/>,
    /// which stays short of the ground at the bottom of the view.
    /// </summary>
    public float ClearShare = 0.7f, MaxClearRadius = 5f;

    /// <summary>The intro flight and the fly-out as clips of the camera's own transform.</summary>
    public CameraClip? IntroClip, FlyoutClip;

    private CameraClip? _playing;
    private float _clipTime;
    private int _nextEvent;
    private float _clipSpeed = 1f;
    private bool _firstFrame = true;

    public bool FlyMode => isFlyMode;

    protected override void OnCreated()
    {
        SharedInstance = this;
        CacheTransform = Transform;
        _swimToRun = new SwimToRun(this);
    }

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    private void FirstRun()
    {
        _firstFrame = false;
        SharedInstance = this;
        m_FocusHeight = 2.1f;
        m_FollowHeight = 2f;
        m_FollowDistance = 2.46f;
        if (BackDropObjectModel != null) startingBackdropScale = BackDropObjectModel.LocalScale;
        Reset();
    }

    public void SetDefaultInfo()
    {
        RunFollowHeight = JumpFollowHeight = 0.96f;
        RunFollowDistance = JumpFollowDistance = 6f;
        RunFocusHeight = JumpFocusHeight = 2.24f;
        RunFocusDistance = JumpFocusDistance = 3.2f;
    }

    /// <summary>Back to the parked title framing.</summary>
    public void Reset()
    {
        SetDefaultInfo();
        if (!isFlyMode)
        {
            StopClip();
            Transform.Position = EndLocation;
        }
        m_FocusHeight = 2.24f;
        m_FollowHeight = 0.96f;
        m_FollowDistance = 6f;
        IsCameraShaking = ShakeAfterDelay = false;
        CameraShakeMagnitude = CameraShakeDuration = TimeSinceCameraShakeStart = CameraShakeDamperRate = 0;
        CameraShakeFrequencyMultiplier = 1f;
        FarClip = pregameBackZ;
        if (BackDropObjectModel != null) BackDropObjectModel.LocalScale = FlyInBackdropScale;
        setFocusTargetPosition();
        isFlyOuytMode = isFlyOuytModeEnding = false;
        m_CurrentDistance = m_TargetDistance;
        _viewShare = 1f;
    }

    // ----- intro flight and fly-out -----
    public void StartMenuAniamtion(bool snapToEnd)
    {
        if (snapToEnd)
        {
            StopFlyIN();
            return;
        }
        isFlyMode = true;
        if (IntroClip == null)
        {
            isFlyMode = false;
            Transform.Position = EndLocation;
            FarClip = ingameBackZ;
            if (BackDropObjectModel != null) BackDropObjectModel.LocalScale = startingBackdropScale;
            return;
        }
        PlayClip(IntroClip);
    }

    public void StopFlyIN()
    {
        isFlyMode = false;
        StopClip();
        Transform.Position = EndLocation;
        var title = UIIdolMenuViewController.SharedInstance;
        if (title != null)
        {
            title.previousViewController = null;
            title.appear();
        }
        FarClip = ingameBackZ;
        if (BackDropObjectModel != null) BackDropObjectModel.LocalScale = startingBackdropScale;
    }

    public void PlayFlyOut()
    {
        isFlyOuytMode = true;
        isFlyOuytModeEnding = false;
        if (FlyoutClip == null)
        {
            StartFlyoutEndingPhase();
            return;
        }
        PlayClip(FlyoutClip);
    }

    public void StartFlyoutEndingPhase()
    {
        isFlyOuytModeEnding = true;
        slerptime = 0;
    }

    public void StopFlyOut()
    {
        isFlyOuytMode = false;
        StopClip();
        var registry = UIManager.SharedInstance;
        if (registry == null) return;
        registry.inGameVC?.ShowPauseButton(true);
        // The power meter's end has settled on screen by then; pickups fly to where it now is.
        registry.Invoke(nameof(UIManager.ResetFinalMeter), 1f);
    }

    private void PlayClip(CameraClip clip)
    {
        _playing = clip;
        _clipTime = 0;
        _nextEvent = 0;
        Transform.Position = clip.Sample(0, out var look);
        Transform.LookAt(look);
    }

    private void StopClip() => _playing = null;

    private void AdvanceClip(float dt)
    {
        var clip = _playing;
        if (clip == null) return;
        _clipTime += dt * _clipSpeed;
        var pos = clip.Sample(_clipTime, out var look);
        if (!(isFlyOuytMode && isFlyOuytModeEnding))
        {
            Transform.Position = pos;
            Transform.LookAt(look);
        }
        while (_playing == clip && _nextEvent < clip.Events.Length && clip.Events[_nextEvent].Time <= _clipTime)
        {
            var name = clip.Events[_nextEvent++].Method;
            SendMessage(name);
        }
    }

    // ----- per-frame follow -----
    public void setFocusTargetPosition()
    {
        var player = PlayerTarget;
        var focus = FocusTarget;
        if (player == null || focus == null) return;
        var pos = player.IsHangingFromWire ? player.currentPosition : player.Transform.Position;
        if (player.OnTrackPiece != null) pos.Y = player.currentPosition.Y;
        focus.Position = pos;
        focus.Rotation = player.Transform.Rotation;
        computeCameraOffsets();
        focus.Position += new Vector3(0, m_FocusHeight, 0);
    }

    public void computeCameraOffsets()
    {
        var p = PlayerTarget;
        if (p == null) return;
        if (p.IsJumping)
        {
            m_FollowHeight = JumpFollowHeight;
            m_FollowDistance = JumpFollowDistance;
            m_FocusHeight = JumpFocusHeight;
            m_FocusDistance = JumpFocusDistance;
        }
        else if (p.IsOnAZipline() && p.IsHangingFromWire)
        {
            var s = p.currentSegment;
            m_FocusHeight = RunFocusHeight;
            m_FocusDistance = RunFocusDistance;
            m_FollowDistance = ZipFollowDistance;
            m_FollowHeight = s < 6 ? RunFollowHeight * (1.5f + 0.5f * MathF.Min(s / 6f, 1f))
                : s <= 20 ? RunFollowHeight * (2f - 1.5f * MathF.Min((s - 6) / 14f, 1f))
                : 0f;
        }
        else if (p.IsOnMineCart)
        {
            m_FollowHeight = MineFollowHeight;
            m_FollowDistance = MineFollowDistance;
            m_FocusHeight = MineFocusHeight;
            m_FocusDistance = MineFocusDistance;
        }
        else if (p.IsSwimming)
        {
            var k = Mathf.Clamp01(SwimTransitionSpeed);
            m_FollowHeight += (SwimFollowHeight - m_FollowHeight) * k;
            m_FollowDistance += (SwimFollowDistance - m_FollowDistance) * k;
            m_FocusHeight += (SwimFocusHeight - m_FocusHeight) * k;
            m_FocusDistance += (SwimFocusDistance - m_FocusDistance) * k;
        }
        else
        {
            m_FollowHeight = RunFollowHeight;
            m_FollowDistance = RunFollowDistance;
            m_FocusHeight = RunFocusHeight;
            m_FocusDistance = RunFocusDistance;
        }
        m_TargetPitch = MathF.Atan(m_FollowHeight / m_FocusDistance) * (180f / MathF.PI);
        m_TargetDistance = MathF.Sqrt(m_FollowHeight * m_FollowHeight + m_FollowDistance * m_FollowDistance);
    }

    /// <summary>The angle from a to b around the axis, in degrees.</summary>
    public static float SignedAngle(Vector3 a, Vector3 b, Vector3 axis) =>
        MathF.Atan2(Vector3.Dot(axis, Vector3.Cross(a, b)), Vector3.Dot(a, b)) * (180f / MathF.PI);

    private static float Wrap180(float a)
    {
        a %= 360f;
        if (a > 180f) a -= 360f;
        if (a < -180f) a += 360f;
        return a;
    }

    protected override void OnAfterFrame()
    {
        if (_firstFrame) FirstRun();
        SharedInstance = this;
        var player = PlayerTarget;
        var t = Frame.DeltaTime;
        AdvanceClip(Frame.DeltaTime);
        _lens ??= GetComponent<Zakidavos.Engine.Rendering.Camera>();
        if (_lens != null) _lens.FarClipPlane = FarClip;
        if (player == null)
        {
            KeepSky();
            return;
        }
        var controller = GameController.SharedInstance;
        var snapYaw = false;
        if (controller != null && controller.IsInCountdown && controller.IsResurrecting)
        {
            t = 0.016f;
            snapYaw = true;
        }
        var me = Transform;

        if (!isFlyMode && !player.IsDead)
        {
            setFocusTargetPosition();
            m_CurrentDistance += (m_TargetDistance - m_CurrentDistance) * Mathf.Clamp01(t * SmoothZoomSpeed);
            var offset = new Vector3(0, 0, -m_CurrentDistance);
            if (!player.Hold)
            {
                var target = SignedAngle(new Vector3(0, 0, -1), -TurnLookDirection(player), VectorMath.Up) + 180f;
                target = Wrap180(target - 180f);
                m_TargetYaw = target;
                var delta = Mathf.DeltaAngle(m_CurrentYaw, m_TargetYaw);
                m_CurrentYaw = snapYaw ? m_TargetYaw : m_CurrentYaw + delta * Mathf.Clamp01(t * (_lookingAtTurn ? TurnLookRotationSpeed : SmoothRotationSpeed));
                m_CurrentYaw = Wrap180(m_CurrentYaw);
            }
            m_CurrentPitch += Mathf.DeltaAngle(m_CurrentPitch, m_TargetPitch) * Mathf.Clamp01(t * SmoothPitchSpeed);
            offset = VectorMath.Euler(m_CurrentPitch, m_CurrentYaw, 0).Rotate(offset);
            var focus = FocusTarget != null ? FocusTarget.Position : player.Transform.Position;
            if (isFlyOuytMode)
            {
                if (isFlyOuytModeEnding)
                {
                    me.Position = VectorMath.Slerp(me.Position, focus + offset, slerptime);
                    slerptime += t / 0.1f;
                }
            }
            else
            {
                isFlyOuytModeEnding = false;
                slerptime = 0;
                if (player.Hold)
                {
                    me.Position = EndLocation;
                    if (controller != null && controller.TimeSinceGameStart > 0)
                        me.Position = Vector3.Lerp(EndLocation, new Vector3(1.75f, 4.79f, -10f), Mathf.Clamp01(controller.TimeSinceGameStart * 0.5f));
                }
                else me.Position = KeepInView(player, focus, focus + offset, t);
            }
            me.LookAt(focus);
            if (player.Hold)
            {
                m_CurrentDistance = Vector3.Distance(me.Position, focus);
                m_CurrentYaw = Wrap180(VectorMath.ToEuler(me.Rotation).Y);
            }
        }

        UpdateClearRadius(player, controller);

        if (controller != null && controller.IsStopMove)
        {
            KeepSky();
            return;
        }

        if (IsCameraShaking)
        {
            var dt = Frame.SmoothDeltaTime;
            TimeSinceCameraShakeStart -= dt;
            CameraShakeMagnitude -= dt * CameraShakeDamperRate;
            if (CameraShakeMagnitude <= 0) IsCameraShaking = false;
            else
            {
                var c = TimeSinceCameraShakeStart;
                var m = CameraShakeMagnitude;
                var f = CameraShakeFrequencyMultiplier;
                me.Position += me.Right * (m * MathF.Sin(35f * f * c)) + me.Up * (m * MathF.Sin(50f * f * c));
            }
        }

        if (player.canMoveScene && BackDropObject != null)
            BackDropObject.Position = me.Position + BackDropObject.Up * BackDropOffset;
        KeepSky();
    }

    /// <summary>
    /// Seconds before a turn's corner from which the view swings toward its way out, the largest swing in degrees,
    /// and how far along an exit leg the point kept in view lies, in metres.
    /// </summary>
    public float TurnLookSeconds = 2f, TurnLookMaxAngle = 30f, TurnLookInto = 4f;

    /// <summary>The yaw's smoothing rate per second while the view looks toward a turn ahead.</summary>
    public float TurnLookRotationSpeed = 12f;

    private bool _lookingAtTurn;

    // The direction the view follows: the runner's, turned toward the way out of a turn it is coming to (between
    // both branches of a junction) so that the exit shows while there is time to answer it. A mine cart or a water
    // slide takes its turns itself.
    private Vector3 TurnLookDirection(GamePlayer player)
    {
        _lookingAtTurn = false;
        var forward = player.Transform.Forward;
        forward.Y = 0;
        if (forward.LengthSquared() < 1e-6f) return player.Transform.Forward;
        forward = Vector3.Normalize(forward);
        var piece = player.OnTrackPiece;
        if (piece == null || player.IsOnMineCart || player.IsSwimming || player.IsHangingFromWire) return forward;
        var turn = piece;
        for (var i = 0; i < 4 && turn != null && !turn.IsTurn(); i++) turn = turn.NextTrackPiece;
        if (turn == null || !turn.IsTurn() || turn.GeneratedPath is not { Count: >= 3 } left) return forward;
        var pos = player.Transform.Position;
        var corner = left[1];
        var ahead = Vector3.Dot(corner - pos, forward);
        if (ahead <= 0.5f || ahead > MathF.Max(player.currentVelocity, 1f) * TurnLookSeconds) return forward;
        // Measured from where the lens stands behind the runner, so the exit falls inside the frame it sees.
        var side = Vector3.Cross(VectorMath.Up, forward);
        var eye = pos - forward * m_CurrentDistance;
        float lo = float.MaxValue, hi = float.MinValue;
        if (turn.CanTurnLeft()) ExitAngle(left, eye, forward, side, ref lo, ref hi);
        if (turn.CanTurnRight())
            ExitAngle(turn.Alternate_GeneratedPath is { Count: >= 3 } right ? right : left, eye, forward, side, ref lo, ref hi);
        if (lo > hi) return forward;
        _lookingAtTurn = true;
        var angle = Math.Clamp((lo + hi) * 0.5f, -TurnLookMaxAngle, TurnLookMaxAngle) * (MathF.PI / 180f);
        return forward * MathF.Cos(angle) + side * MathF.Sin(angle);
    }

    private void ExitAngle(List<Vector3> path, Vector3 eye, Vector3 forward, Vector3 side, ref float lo, ref float hi)
    {
        var leg = path[2] - path[1];
        if (leg.LengthSquared() < 1e-6f) return;
        var to = path[1] + Vector3.Normalize(leg) * TurnLookInto - eye;
        var a = MathF.Atan2(Vector3.Dot(to, side), Vector3.Dot(to, forward)) * (180f / MathF.PI);
        lo = MathF.Min(lo, a);
        hi = MathF.Max(hi, a);
    }

    /// <summary>How far in front of scenery that would hide the runner the lens stops, in metres.</summary>
    public float SceneryMargin = 0.35f;

    // The share of the way out to the wanted place that the lens takes: it comes in at once in front of a wall, a
    // barrier or an obstacle that would stand between it and the runner, and goes back out at the zoom's pace.
    private float _viewShare = 1f;

    // The line runs from the point looked at, above the runner: a slide wall just passed stops the lens in front of
    // its face, looking ahead over the runner, rather than over its top.
    private Vector3 KeepInView(GamePlayer player, Vector3 from, Vector3 wanted, float t)
    {
        var share = SceneryLine.ClearShare(from, wanted, player.OnTrackPiece);
        if (share < 1f) share = MathF.Max(0f, share - SceneryMargin / MathF.Max(Vector3.Distance(from, wanted), 1e-3f));
        _viewShare = share < _viewShare ? share : _viewShare + (share - _viewShare) * Mathf.Clamp01(t * SmoothZoomSpeed);
        return from + (wanted - from) * _viewShare;
    }

    private Zakidavos.Engine.Rendering.Camera? _lens;
    private SkyFollow? _sky;

    // The sky is placed after the camera has moved and taken its far clip.
    private void KeepSky()
    {
        if (_lens == null) return;
        _sky ??= GameController.SharedInstance?.SkyboxGameObject?.GetComponent<SkyFollow>();
        _sky?.Follow(_lens);
    }

    // Kept while the runner is dead: the frozen view watches the runner fall away and must not cut the ground.
    private void UpdateClearRadius(GamePlayer player, GameController? controller)
    {
        _lens ??= GetComponent<Zakidavos.Engine.Rendering.Camera>();
        if (_lens == null) return;
        if (isFlyMode || controller == null || !controller.IsGameStarted)
        {
            _lens.ClearRadius = 0;
            _lens.FocusDistance = 0;
            return;
        }
        if (player.IsDead) return;
        var chest = player.Transform.Position + new Vector3(0, 1f, 0);
        _lens.ClearRadius = MathF.Min(ClearShare * Vector3.Distance(Transform.Position, chest), MaxClearRadius);
        // What lies across the path between the lens and the runner (a tunnel's swirl once passed) thins out by this.
        _lens.FocusDistance = MathF.Max(Vector3.Dot(chest - Transform.Position, Transform.Forward), 0f);
    }

    public void Shake(float magnitude, float duration, float freqMult, float delay)
    {
        if (magnitude <= 0 || duration <= 0) return;
        if (delay > 0)
        {
            ShakeAfterDelay = true;
            ShakeDelay = delay;
            ShakeMagnitudeAfterDelay = magnitude;
            ShakeDurationAfterDelay = duration;
            ShakeFrequencyMultiplierAfterDelay = freqMult;
            return;
        }
        IsCameraShaking = true;
        TimeSinceCameraShakeStart = 0;
        CameraShakeMagnitude = magnitude;
        CameraShakeDuration = duration;
        CameraShakeDamperRate = magnitude / duration;
        CameraShakeFrequencyMultiplier = freqMult;
        ShakeAfterDelay = false;
    }

    public void doPauseAnimation()
    {
        CameraWasShaking = IsCameraShaking;
        IsCameraShaking = false;
        _clipSpeed = 0;
    }

    public void doUnPauseAnimation()
    {
        IsCameraShaking = CameraWasShaking;
        doAdjustAnimationSpeed();
    }

    public void doAdjustAnimationSpeed() => _clipSpeed = 1f;

    public void ResetSwimCameraParams()
    {
        StopRoutine(nameof(transitionFromSwimToRun));
        if (oldSwimFollowDistance == 0) return;
        SwimFocusHeight = oldSwimFocusHeight;
        SwimFocusDistance = oldSwimFocusDistance;
        SwimFollowDistance = oldSwimFollowDistance;
        SwimFollowHeight = oldSwimFollowHeight;
    }

    /// <summary>Leaving the water: the run's framing for a second, then the swim's back (its exit is still ahead).</summary>
    public void transitionFromSwimToRun() => RunRoutine(_swimToRun ??= new SwimToRun(this), nameof(transitionFromSwimToRun));

    // Runs at every water slide's exit: a reusable routine body, so the transition allocates nothing.
    private SwimToRun? _swimToRun;
    private static readonly WaitForSeconds SwimToRunFor = new(1f);

    private sealed class SwimToRun : RoutineSteps
    {
        private readonly GameCamera _c;

        public SwimToRun(GameCamera camera) => _c = camera;

        protected override object? Step(int step)
        {
            if (step == 0)
            {
                _c.oldSwimFocusHeight = _c.SwimFocusHeight;
                _c.oldSwimFocusDistance = _c.SwimFocusDistance;
                _c.oldSwimFollowDistance = _c.SwimFollowDistance;
                _c.oldSwimFollowHeight = _c.SwimFollowHeight;
                _c.SwimFocusHeight = _c.RunFocusHeight;
                _c.SwimFocusDistance = _c.RunFocusDistance;
                _c.SwimFollowDistance = _c.RunFollowDistance;
                _c.SwimFollowHeight = _c.RunFollowHeight;
                return SwimToRunFor;
            }
            _c.SwimFocusHeight = _c.oldSwimFocusHeight;
            _c.SwimFocusDistance = _c.oldSwimFocusDistance;
            _c.SwimFollowDistance = _c.oldSwimFollowDistance;
            _c.SwimFollowHeight = _c.oldSwimFollowHeight;
            return Done;
        }
    }
}

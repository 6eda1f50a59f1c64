using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Track;

/// <summary>
/// The pack of monkeys that chases the runner: kept on the runner's line at the run's follow distance,
/// jumping where the runner jumps an obstacle, and holding the runner once it is caught.
/// </summary>
public partial class Enemy : Component
{
    public const string RunClip = "Run01_0";
    public const string JumpClip = "Jump01";
    public const string TauntClip = "Taunt01";
    public const string IdleClip = "Idle01";

    private static readonly Vector3 HeldPosition = new(-0.4f, -0.5f, 0f);

    public bool IsJumping;
    public bool JumpAfterDelay;
    public float JumpDelay;
    public float JumpVelocity;
    public bool IsOverGround;
    public float GroundHeight;
    public bool IsTaunting;
    public Vector3 Velocity;
    public Renderer? mainRender;
    public ClipPlayer? CachedAnimation;
    public Transform? leftHand, rightHand;
    public bool firstUpdate;
    public Vector3 runToTargetLocation;
    public Vector3 currentForward;
    public Transform? OverrideCatchTransform;
    public float FootHitMagnitude = 0.01f, FootHitDuration = 0.05f, FootHitFreqMult = 1.0f;

    // Declared with the pack's motion; nothing reads them.
    public Vector3 PlayerForce;
    public bool HasForce;
    public float MaxVelocityMagnitudeTotal = -1, MaxVelocityMagnitudeX = -1, MaxVelocityMagnitudeY = -1, MaxVelocityMagnitudeZ = -1;
    public bool LimitVelocity;
    public Vector3 AngularVelocity;
    public Vector3 RotationAxis = Vector3.UnitY;

    private bool _visible = true;

    public Color MainColor => _tint;
    public bool IsVisible => _visible;

    public void AddForce(Vector3 force)
    {
        PlayerForce += force;
        HasForce = true;
    }

    public void ClearForce()
    {
        PlayerForce = Vector3.Zero;
        HasForce = false;
    }

    protected override void OnStarted() => Reset();

    /// <summary>Back at the start of a run: on the ground, 27 units behind the runner, running clip at a random phase.</summary>
    public virtual void Reset()
    {
        SetY(0);
        IsJumping = JumpAfterDelay = false;
        JumpVelocity = 8.5f;
        IsOverGround = false;
        GroundHeight = 0;
        IsTaunting = false;
        firstUpdate = false;
        CachedAnimation ??= GetComponentInChildren<ClipPlayer>();
        var run = CachedAnimation?[RunClip];
        if (run != null) run.NormalizedTime = GameRandom.Range(0f, 1f);
        var r = GamePlayer.SharedInstance;
        if (r != null) Transform.Position = r.Transform.Position - 27f * r.Transform.Forward;
        GetComponentInChildren<RenderBlack>()?.Restart();
    }

    /// <summary>Starts a jump now, or after the delay (a later call replaces a waiting delay); nothing mid-jump.</summary>
    public virtual void Jump(float delay)
    {
        if (IsJumping) return;
        if (delay > 0)
        {
            JumpAfterDelay = true;
            JumpDelay = delay;
            return;
        }
        IsJumping = true;
        JumpAfterDelay = false;
        Velocity.Y = JumpVelocity;
        if (CachedAnimation != null)
        {
            CachedAnimation.Play(JumpClip);
            CachedAnimation.PlayQueued(RunClip);
        }
    }

    public virtual void doPauseAnimation() => SetClipSpeeds(0f);

    public virtual void doUnPauseAnimation() => SetClipSpeeds(1f);

    public void doAdjustAnimationSpeed() => SetClipSpeeds(1f);

    private void SetClipSpeeds(float speed)
    {
        if (CachedAnimation == null) return;
        foreach (var s in CachedAnimation.States) s.Speed = speed;
    }

    public bool IsMoving() => Velocity != Vector3.Zero;

    /// <summary>False once the monkeys taunt, or after a mine death (the cart took the runner away).</summary>
    public bool ShouldFollowPlayer()
    {
        if (IsTaunting) return false;
        var r = GamePlayer.SharedInstance;
        return !(r is { IsDead: true } && r.DeathType is DeathTypes.Mine or DeathTypes.MineLedge or DeathTypes.MineTurn or DeathTypes.Wheel);
    }

    public void SetY(float y)
    {
        var position = Transform.Position;
        position.Y = y;
        Transform.Position = position;
    }

    /// <summary>Shows or hides the main renderer.</summary>
    public virtual void SetVisible(bool visible)
    {
        _visible = visible;
        if (mainRender != null) mainRender.Enabled = visible;
    }

    /// <summary>
    /// Tints the shared material of the main renderer with the runner's colour; black, the runner's untinted
    /// colour, leaves the monkeys their own colours.
    /// </summary>
    public virtual void SetColor(Color color)
    {
        _tint = color;
        var m = mainRender?.SharedMaterial;
        if (m == null) return;
        var c = color.R == 0 && color.G == 0 && color.B == 0 ? new Color(1, 1, 1, color.A) : color;
        if (m.Color != c) m.Color = c;
    }

    private Color _tint = Color.Black;

    public void PutRideIntoHand(Transform handTransform)
    {
        var ride = GamePlayer.SharedInstance?.GameRide;
        if (ride == null) return;
        ride.Transform.SetParent(handTransform, false);
        ride.Transform.LocalRotation = Quaternion.Identity;
        ride.Transform.LocalPosition = ride.localPositionWhenEaten;
    }

    /// <summary>Each footfall of the running clip shakes the camera while the monkeys are close.</summary>
    public void FeetHitGroundEvent()
    {
        if (Device.QualityLevel < 1) return;
        var r = GamePlayer.SharedInstance;
        if (r == null || r.StumbleKillTimer >= 9f || r.Hold) return;
        if (GameController.SharedInstance is { IsStopMove: true }) return;
        GameCamera.SharedInstance?.Shake(FootHitMagnitude, FootHitDuration, FootHitFreqMult, 0f);
    }

    public void HandHitGroundEvent() { }
}

using Zakidavos.Engine.Animation;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Companions;

/// <summary>
/// A mount: a template in the mount registry and, copied under the runner, the ridden mount of a run.
/// The rider steps off one piece before a mine section, onto a zip line and while flying, and back on after.
/// </summary>
public partial class GameRide : Component
{
    public GamePetVisual? visual;
    public Quilix.ProductsEnum productsID;
    public int rideID;
    public bool alreadyBuyed;
    public bool alreadyCalled;
    public bool callImmediately = true;
    public int rebateGems, rebateCoin;
    public string rideName = "", spriteName = "";
    public int level = 1;
    public int maxLevel = 20;
    public float minJumpVelocity = 10f, maxJumpVelocity = 12f;

    /// <summary>The rider's clips for this mount, added to the runner's clip player at each set-up.</summary>
    public List<AnimationClip> characterAnimations = new();

    /// <summary>Where the mount hangs in a monkey's hand when its rider is caught: held by the back, below the palm.</summary>
    public Vector3 localPositionWhenEaten = new(0.2f, -0.6f, 0f);

    /// <summary>Where the rider hangs in the other hand meanwhile, a little higher than an unmounted runner.</summary>
    public Vector3 playerLocalPositionWhenEaten = new(0f, 0.9f, 0f);

    private float _originalMinJumpVelocity, _originalMaxJumpVelocity;
    private GamePlayer? _player;
    private bool _riding;
    private PT _previousType = PT.kTPMaxx;
    private TrackPiece? _currentPiece;
    private RideAnimator? _animator;

    public bool IsRiding => _riding;
    public RideAnimator? Animator => _animator;

    /// <summary>The product text: the mount's key in the registry and the save.</summary>
    public string ProductText => productsID.ToString();

    private TrackPiece? Piece => _player?.OnTrackPiece;
    public bool CurrentTrackPieceRideable => Piece is { } p && !p.IsMine() && !p.IsAZipLine;
    public bool NextPieceStartsNonRideable => Piece?.NextTrackPiece is { TrackType: PT.kTPMineEntrance };
    public bool OnZipline => Piece is { TrackType: PT.kTPZipLine };
    public bool LastPieceEndsNonRideable => _previousType is PT.kTPZipLine or PT.kTPMineExit;

    /// <summary>
    /// Binds the copy to the runner once: the registry initialises a copy as it makes it, and the runner's start
    /// then finds it already bound (at launch with a called mount both happen), which must not start a second ride
    /// nor take the mount's jump velocities for the runner's own.
    /// </summary>
    public void Initialize()
    {
        if (_player != null && _player == GamePlayer.SharedInstance) return;
        _player = GamePlayer.SharedInstance;
        if (_player == null) return;
        _originalMinJumpVelocity = _player.MinJumpVelocity;
        _originalMaxJumpVelocity = _player.MaxJumpVelocity;
        CreateAnimator();
        visual?.Initialize();
        StartRide();
    }

    public void CreateAnimator()
    {
        if (visual?.animatorType != AnimatorType.Leopard) throw new InvalidOperationException("Unsupported animator");
        _animator = new LeopardAnimator(this);
    }

    public void StartRide()
    {
        if (_player != null) GamePlayer.DebugLog("Start ride");
        if (_riding) throw new InvalidOperationException("Already riding");
        _riding = true;
        _animator?.StartRide();
        if (_player != null)
        {
            _player.MinJumpVelocity = minJumpVelocity;
            _player.MaxJumpVelocity = maxJumpVelocity;
        }
        if (visual != null) visual.Visible = true;
    }

    public void StopRide(bool instant)
    {
        if (!_riding && !instant) throw new InvalidOperationException("Not riding");
        _riding = false;
        _animator?.StopRide();
        if (_player != null)
        {
            _player.MinJumpVelocity = _originalMinJumpVelocity;
            _player.MaxJumpVelocity = _originalMaxJumpVelocity;
        }
        if (visual != null) visual.Visible = false;
    }

    public void Reset(bool restart)
    {
        if (_player == null) return;
        if (restart && !_riding) StartRide();
        // A waterfall death sent the mount off with a tween: stop it and bring the mount back under the rider.
        var tween = GetComponent<Zakidavos.Engine.Tweens.TweenPosition>();
        if (tween != null) tween.Enabled = false;
        Transform.SetParent(_player.Transform, false);
        Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        var piece = _player.OnTrackPiece;
        var shouldRide = restart || piece == null || !piece.IsMine();
        if (shouldRide && !_riding) StartRide();
        else if (!shouldRide && _riding) StopRide(false);
        visual?.Reset(true);
    }

    protected override void OnFrame()
    {
        if (_player == null) return;
        var piece = _player.OnTrackPiece;
        if (piece != _currentPiece)
        {
            if (_currentPiece != null) _previousType = _currentPiece.TrackType;
            _currentPiece = piece;
        }
        var flying = _player.IsFlyingDisplayed;
        if (!_riding)
        {
            if (piece != null && CurrentTrackPieceRideable && !flying && !NextPieceStartsNonRideable) StartRide();
        }
        // Also off wherever the runner reached a mine without passing the piece before its entrance (a junction's
        // other branch, a continue, a frame that crossed that piece whole).
        else if (NextPieceStartsNonRideable || flying || (piece != null && !CurrentTrackPieceRideable))
        {
            StopRide(false);
        }
        _animator?.Update();
    }

    public void NotifyGotOnZipline()
    {
        if (_riding) StopRide(false);
    }

    public void SyncRideAnimationStartGame() => _animator?.SyncRideAnimationStartGame();

    public void SyncRideAnimationSpeed(float ratio) => _animator?.SyncRideAnimationSpeed(ratio);

    public void SyncInitRideAnimation(bool queued, bool blend, float blendTime) => _animator?.InitAnimation(queued, blend, blendTime);

    public void SyncRideAnimation(GamePlayer.AnimType animType)
    {
        if (_animator == null) return;
        switch (animType)
        {
            case GamePlayer.AnimType.kRun: _animator.RunRide(); break;
            case GamePlayer.AnimType.kJump: _animator.JumpRide(); break;
            case GamePlayer.AnimType.kSlide: _animator.SlideRide(); break;
            case GamePlayer.AnimType.kStumble: _animator.StumbleRide(); break;
            case GamePlayer.AnimType.kSwim: _animator.SwimRide(); break;
            case GamePlayer.AnimType.kSwimIdle: _animator.SwimIdleRide(); break;
            case GamePlayer.AnimType.kDeathSplat:
            case GamePlayer.AnimType.kDeathFall:
            case GamePlayer.AnimType.kDeathWaterfall:
                _animator.DieRide((int)animType);
                break;
        }
    }

    /// <summary>Registry mark: owned, the object kept inactive.</summary>
    public void UnlockRide()
    {
        alreadyBuyed = true;
        Object.SetActive(false);
    }

    /// <summary>Registry mark: the called mount.</summary>
    public void ChangeRide() => alreadyCalled = true;
}

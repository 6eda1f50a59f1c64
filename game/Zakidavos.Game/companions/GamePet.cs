/*
 * Owns the helpers that place one pet and runs them in a fixed order. Initialize needs a shared
 * player to build them; without one, OnFrame and Reset return at once. While the runner lives,
 * each frame passes from follow state to offsets, rotation, track look-ahead and animator, and
 * UpdateTransform then writes the pose and remembers it in world space. On death that remembered
 * pose seeds a GamePetPositionAdjuster, which moves the pet until Reset drops it.
 */
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Companions;

/// <summary>
/// The pet anchor under the runner: hovers the called pet beside and above it each frame, lifts it out of the way,
/// dodges water-slide obstacles, leans it into curves and lets it come to rest when the runner dies.
/// </summary>
public class GamePet : Component
{
    public const float StandardFrame = 0.016f;

    public GamePetVisual? visual;

    /// <summary>
    /// The default, jump and cart offsets are summed into the target height, while the sliding and
    /// swimming heights replace that sum.
    /// </summary>
    public float defaultOffsetY = 1.2f;
    public float jumpOffsetY = 0.5f;
    public float slidingY = 0.35f;
    public float cartSlidingY = 1.2f;
    public float swimmingY = 1.6f;
    public float swimmingObstacleY = 2.6f;
    public float cartOffsetY = 1.0f;

    /// <summary>How much higher the pet flies while the runner rides its mount, whose seat raises the rider's head.</summary>
    public float rideOffsetY = 0.9f;
    public float upDownRotationMagnitude = 5f;
    public float leftRightRotationMagnitude = 2f;
    public float maxLeftRightRotation = 30f;
    public float maxUpDownRotation = 45f;
    public float rotationChangeRate = 5f;
    public float positionChangeRate = 3f;
    /// <summary>
    /// A keep chance is compared with a random draw once the pause is over: at 0.96 only a draw
    /// above 0.96 brings a change.
    /// </summary>
    public float keepRandomOffsetYProbability = 0.96f;
    public float keepRandomOffsetXProbability = 0.98f;
    public float keepStickingToPlayerProbability = 0.98f;
    public float keepNotStickingToPlayerProbability = 0.95f;
    public float minTimeBetweenChanges = 1.2f;
    /// <summary>
    /// Serves both as the cap on the sideways gap used for a step and as the distance at which a
    /// returning pet counts as arrived.
    /// </summary>
    public float maxOffsetLerpX = 0.25f;
    public float maxOffsetSwimAvoidLerpX = 0.35f;
    public float maxOffsetDifferenceToUseForLerpY = 0.5f;
    public float verticalRandomOffsetMagnitude = 0.2f;
    public float smallOverlapThreshold = 0.25f;
    public float bigOverlapThreshold = 0.5f;
    public float maxOverlapOffsetY = 0.3f;
    public float targetDistanceFromPlayer = 0.3f;
    public float minAllowedDistanceFromPlayer = 0.2f;
    /// <summary>
    /// With an obstacle on the left while swimming this becomes the leftmost limit, and its
    /// negative becomes the rightmost limit for one on the right.
    /// </summary>
    public float offsetExtremeOnSideObstacle = 0.75f;
    public float centralZoneSize = 0.4f;

    private GamePlayer? _player;
    private Transform? _transform, _playerTransform;
    /// <summary>
    /// World pose of the last living frame; it is not updated after death, so the adjuster can
    /// start from it.
    /// </summary>
    private Vector3 _prevPosition;
    private Quaternion _prevRotation = Quaternion.Identity;
    private Vector3 _prevPlayerForward = Vector3.UnitZ;
    private GamePetOffsetCalculatorState? _offsetState;
    private GamePetOffsetCalculator? _offsetCalculator;
    private GamePetRotationCalculator? _rotationCalculator;
    private GamePetTrackAnalyzer? _trackAnalyzer;
    private PetAnimator? _animator;
    private GamePetPositionAdjuster? _positionAdjuster;

    public GamePetOffsetCalculator? OffsetCalculator => _offsetCalculator;
    public GamePetTrackAnalyzer? TrackAnalyzer => _trackAnalyzer;
    public GamePetOffsetCalculatorState? OffsetState => _offsetState;
    public GamePetRotationCalculator? RotationCalculator => _rotationCalculator;
    public PetAnimator? Animator => _animator;
    public GamePetPositionAdjuster? PositionAdjuster => _positionAdjuster;

    public void Initialize()
    {
        _player = GamePlayer.SharedInstance;
        if (_player == null) return;
        // The state comes first because the offset calculator takes it in its constructor; the
        // state itself reads the calculator and analyzer through this pet only when updated.
        _offsetState = new GamePetOffsetCalculatorState(_player, this);
        _offsetCalculator = new GamePetOffsetCalculator(this, _offsetState, _player);
        _rotationCalculator = new GamePetRotationCalculator(this, _player);
        _trackAnalyzer = new GamePetTrackAnalyzer(_player);
        CreateAnimator();
        _transform = Transform;
        _playerTransform = _player.Transform;
        visual?.Initialize();
    }

    public void CreateAnimator()
    {
        // A null visual also ends in the throwing arm, so the visual must be set before Initialize
        // runs with a player present.
        _animator = visual?.animatorType switch
        {
            AnimatorType.Eagle => new EagleAnimator(this),
            AnimatorType.Rabbit => new RabbitAnimator(this),
            _ => throw new InvalidOperationException("Unsupported animator"),
        };
    }

    /// <summary>Back under the runner with zero offsets, a level pose, a fresh animator and the model shown.</summary>
    public void Reset()
    {
        if (_player == null || _offsetCalculator == null) return;
        // Parents the pet to the runner again, which is needed after a death that detached it.
        Transform.SetParent(_player.Transform, false);
        _offsetCalculator.Reset();
        _rotationCalculator!.Reset();
        _animator?.Reset();
        // Dropping the adjuster makes the next death build a new one from that death's pose.
        _positionAdjuster = null;
        visual?.Reset(false);
        UpdateTransform();
    }

    public void SetAnimationSpeed(float speed) => _animator?.SetAnimationSpeed(speed);

    protected override void OnFrame()
    {
        // An animation speed of zero freezes the whole pet, its movement as well as its clip.
        if (_player == null || _animator == null || _animator.AnimationSpeed == 0) return;
        if (_player.IsDead)
        {
            _animator.Update();
            if (_positionAdjuster == null)
            {
                // The adjuster's constructor reads the transform, so the last living pose must be
                // in place before it is built.
                Transform.SetPositionAndRotation(_prevPosition, _prevRotation);
                _positionAdjuster = new GamePetPositionAdjuster(this, _prevPlayerForward, _player.DeathType);
            }
            Transform.SetPositionAndRotation(_prevPosition, _prevRotation);
            _positionAdjuster.Update();
            return;
        }
        // State and offsets run before the track analyzer, so they act on the look-ahead of the
        // previous frame; the animator comes later and sees this frame's height error.
        _offsetState!.Update();
        _offsetCalculator!.Update();
        _rotationCalculator!.Update();
        _trackAnalyzer!.Update();
        _animator.Update();
        UpdateTransform();
        _prevPlayerForward = _playerTransform!.Forward;
    }

    public void UpdateTransform()
    {
        var t = _transform ?? Transform;
        t.SetLocalPositionAndRotation(_offsetCalculator!.LocalPosition, _rotationCalculator!.localRotation);
        // Read back after the local write, because the death branch restores the pose in world
        // space whatever the parent does.
        _prevPosition = t.Position;
        _prevRotation = t.Rotation;
    }
}

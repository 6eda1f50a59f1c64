/*
 * Picks one clip name per frame from the pet's height error, the runner's state and a timed mode,
 * then cross-fades to it. Update plays the clip before it advances the mode, so a mode switch
 * shows on the next frame. Once the runner is dead the roll plays until its position wraps, and
 * idle flight then holds until the runner lives again or Reset is called.
 */
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Companions;

/// <summary>A bird: flaps and glides in turn, glides while it sinks, flaps while it climbs, rolls over when the runner dies.</summary>
public sealed class EagleAnimator : PetAnimator
{
    /// <summary>
    /// Lies below the start of a clip, so the wrap test cannot pass before a real position has been
    /// stored.
    /// </summary>
    public const float InitialPrevTime = -0.1f;
    /// <summary>
    /// Keeps the first flapping spell going for 1000 seconds unless a forced glide draws a shorter
    /// one.
    /// </summary>
    public const float InitialModeLength = 1000f;

    private string _currentAnimation = "flight";
    private float _prevTime = InitialPrevTime;
    private bool _glidingMode;
    private float _modeTimer;
    private float _modeLength = InitialModeLength;

    public EagleAnimator(GamePet pet) : base(pet) { }

    public string CurrentAnimation => _currentAnimation;
    public bool GlidingMode => _glidingMode;

    private bool OnZipline => player != null && player.IsOnAZipline();

    private bool ForceGlide
    {
        get
        {
            var calc = pet.OffsetCalculator;
            return OnZipline || (calc != null && calc.ActualFromTargetDifferenceY > 0.1f);
        }
    }

    private bool ForceFlight
    {
        get
        {
            var calc = pet.OffsetCalculator;
            return (!OnZipline && calc != null && calc.ActualFromTargetDifferenceY < -0.1f) || (player != null && player.IsOnMineCart);
        }
    }

    public override void Update()
    {
        if (player == null || !player.IsDead)
        {
            // Forced glide is tested first, so a pet sinking on a mine cart glides although the
            // cart asks for flight.
            _currentAnimation = ForceGlide ? "glide" : ForceFlight ? "flight" : _glidingMode ? "glide" : "flight";
        }
        else if (_currentAnimation != "flightIdle")
        {
            if (_currentAnimation != "deathRole")
            {
                _currentAnimation = "deathRole";
                var s = animation?.GetState("deathRole");
                if (s != null) s.NormalizedTime = 0.4f;
            }
            var death = animation?.GetState("deathRole");
            // A position lower than the last one means the clip wrapped: 0.98 followed by 0.02
            // ends the roll.
            if (death != null && death.NormalizedTime % 1f < _prevTime) _currentAnimation = "flightIdle";
        }
        animation?.CrossFade(_currentAnimation);
        if (_currentAnimation == "deathRole")
        {
            var death = animation?.GetState("deathRole");
            if (death != null) _prevTime = death.NormalizedTime % 1f;
        }
        UpdateMode();
    }

    private void UpdateMode()
    {
        if (ForceGlide)
        {
            // Runs on each forced frame, so a full flapping spell follows once the glide is no
            // longer forced.
            SwitchMode(false);
            return;
        }
        _modeTimer += Frame.DeltaTime;
        if (_modeTimer > _modeLength) SwitchMode(!_glidingMode);
    }

    /// <summary>Starts a new spell of gliding or flapping.</summary>
    public void SwitchMode(bool gliding)
    {
        _glidingMode = gliding;
        _modeTimer = 0;
        var r = GameRandom.Value;
        // A draw of 0.5 gives 2.5 seconds of gliding or 3 seconds of flapping.
        _modeLength = gliding ? r * 2 + 1.5f : r * 3 + 1.5f;
    }

    public override void Reset()
    {
        _prevTime = InitialPrevTime;
        _modeTimer = 0;
        _modeLength = InitialModeLength;
        _glidingMode = false;
        _currentAnimation = "flight";
    }
}

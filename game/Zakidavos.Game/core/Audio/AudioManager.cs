namespace Zakidavos.Game;

/// <summary>The game's one sound component: music, the named effects, footsteps and the power loops.</summary>
public partial class AudioManager : Component
{
    /// <summary>The named effects; each is also its clip's file name under "BK1Sound/".</summary>
    public enum Effects
    {
        angelWings, bonusMeterFull, bonusPickup, boostLoop, kestrelLoop, buttonClick, cashRegister, chestOpen, coin,
        cymbalCrash, footstepsTurn, mineCartTurn, mineCartTilt, mineCartLoop, gruntJump, gruntJumpFemale, gruntJumpLand,
        gruntJumpLandFemale, gruntTrip, gruntTripFemale, magnet, monkeyRoar, monkeys, recharged, scoreBlast, scream,
        screamFemale, shieldLoop, shieldPop, sizzle, slide, splash, splat, splatFemale, swish, woohoo, woohooFemale, wooosh,
        waterLoopC, splashEntry,
    }

    public static AudioManager? SharedInstance;

    /// <summary>Where the sounds go; the back end plays them, tests record them.</summary>
    public static Action<Effects, float, float>? EffectPlayed;

    public bool IsMusicPlaying { get; private set; }

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public virtual void PlayFX(Effects effect, float volumeScale, float pitch) => EffectPlayed?.Invoke(effect, volumeScale, pitch);
    public void PlayFXSimple(Effects effect) => PlayFX(effect, 1f, 1f);
    public virtual void PlayCoin() => EffectPlayed?.Invoke(Effects.coin, 1f, 1f);
    public virtual void PlayFootstep(string clip) { }
    public virtual void StopFX() { }
    public virtual void StartGameMusic() => IsMusicPlaying = true;
    public virtual void StartMainMenuMusic() => IsMusicPlaying = true;
    public virtual void StopMusic() => IsMusicPlaying = false;
}

using Zakidavos.Engine.Audio;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Run;

/// <summary>
/// The game's one sound component: music, the forty named effects, footsteps and the loops of running powers,
/// with the music and effects volumes kept in the stored preferences. Nothing is positional.
/// </summary>
public sealed partial class AudioManager : Component
{
    public const string SoundVolumeKey = "BK Sound Volume", MusicVolumeKey = "BK Music Volume";
    public const string ResourceFolder = "BK1Sound/";

    /// <summary>The named effects; each is also its clip's name under "BK1Sound/".</summary>
    public enum Effects
    {
        angelWings, bonusMeterFull, bonusPickup, boostLoop, kestrelLoop, buttonClick, cashRegister, chestOpen, coin,
        cymbalCrash, footstepsTurn, mineCartTurn, mineCartTilt, mineCartLoop, gruntJump, gruntJumpFemale, gruntJumpLand,
        gruntJumpLandFemale, gruntTrip, gruntTripFemale, magnet, monkeyRoar, monkeys, recharged, scoreBlast, scream,
        screamFemale, shieldLoop, shieldPop, sizzle, slide, splash, splat, splatFemale, swish, woohoo, woohooFemale, wooosh,
        waterLoopC, splashEntry, MAX,
    }

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public AudioManager? SharedInstance, Instance;
    }

    private static Shared S => World.State<Shared>();

    public static AudioManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public AudioSource? Music, SoundEffects, FootSteps, Boost, Kestrel, Coins, Magnet, Invincible, Shield,
        MineCartRolling, RiverWaterLoop, TouchOressa, NormalPitch, RideSound, PetSound;

    public AudioClip? MainMenuMusic, GameMusic;
    public GameController? Controller;
    public GamePlayer? Player;
    public AudioClip? ZiplineWhoosh, FootStepsZakidaLeftOne, FootStepsZakidaLeftTwo, FootStepsZakidaRightOne, FootStepsZakidaRightTwo;
    public Slider? SoundVolumeSlider, MusicVolumeSlider;

    public static AudioManager? Instance { get => S.Instance; set => S.Instance = value; }

    public float AllowScreamIn;
    public readonly List<AudioClip> StartedThisFrame = new(8);
    private float _musicVolume = 0.5f;
    private float _soundVolume = 0.75f;
    public readonly Dictionary<Effects, AudioClip?> Sounds = new();
    public float TimeSinceLastCoin;
    public int CoinSequenceID;

    /// <summary>Music volume 0 to 1; writing stores it and sets the music source.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = value;
            Preferences.SetFloat(MusicVolumeKey, value);
            if (Music != null) Music.Volume = value;
        }
    }

    /// <summary>Effects volume 0 to 1; writing stores it and sets the twelve effect sources (not music, mount or pet).</summary>
    public float SoundVolume
    {
        get => _soundVolume;
        set
        {
            _soundVolume = value;
            Preferences.SetFloat(SoundVolumeKey, value);
            SetVolume(NormalPitch, value);
            SetVolume(TouchOressa, value);
            SetVolume(SoundEffects, value);
            SetVolume(FootSteps, value);
            SetVolume(Boost, value);
            SetVolume(Kestrel, value);
            SetVolume(Coins, value);
            SetVolume(Magnet, value);
            SetVolume(Invincible, value);
            SetVolume(Shield, value);
            SetVolume(MineCartRolling, value);
            SetVolume(RiverWaterLoop, value);
        }
    }

    private static void SetVolume(AudioSource? source, float value)
    {
        if (source != null) source.Volume = value;
    }

    protected override void OnCreated()
    {
        SharedInstance = this;
        SoundVolume = Preferences.GetFloat(SoundVolumeKey, 0.75f);
        MusicVolume = Preferences.GetFloat(MusicVolumeKey, 0.5f);
        if (SoundVolumeSlider != null) SoundVolumeSlider.Value = SoundVolume;
        if (MusicVolumeSlider != null) MusicVolumeSlider.Value = MusicVolume;
    }

    protected override void OnStarted()
    {
        Instance = this;
        LoadEffects();
        StartMainMenuMusic();
    }

    protected override void OnEnabled() => World.Audio.InterfaceVolumeProvider = onGetUIVolume;

    protected override void OnDisabled()
    {
        if (World.Audio.InterfaceVolumeProvider == (Func<float>)onGetUIVolume) World.Audio.InterfaceVolumeProvider = null;
    }

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
        if (Instance == this) Instance = null;
    }

    /// <summary>The volume the widget toolkit plays its own click sounds at.</summary>
    public float onGetUIVolume() => SoundVolume;

    /// <summary>Kept for callers that switch voices by hand; the voice follows the character on its own.</summary>
    public void ChangeDifferentSount(Effects effect, bool isFemale) { }

    private void LoadEffects()
    {
        for (var e = Effects.angelWings; e < Effects.MAX; e++)
        {
            var path = ResourceFolder + e;
            var clip = Resources.Load<AudioClip>(path);
            if (clip == null)
            {
                Log.Error("Could not load sound: " + path);
                Log.Break();
            }
            Sounds[e] = clip;
        }
        // Every effect asks whose voice to use: the classes it asks are set up now rather than by the first effect.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(TryPlayManager).TypeHandle);
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(PropBuff).TypeHandle);
    }
}

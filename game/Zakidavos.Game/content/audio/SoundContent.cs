using Zakidavos.Engine.Audio;
using Zakidavos.Engine.Content;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Content;

/// <summary>Registers the generated sounds as resources and gives the sound manager its sources and clips.</summary>
public static class SoundContent
{
    public const string MainMenuMusicPath = "BK1Sound/Music/MainMenu", GameMusicPath = "BK1Sound/Music/Game";
    public const string ZiplinePath = "BK1Sound/ZiplineWhoosh";
    public static readonly string[] FootstepPaths =
    {
        "BK1Sound/FootStepsZakidaLeftOne", "BK1Sound/FootStepsZakidaLeftTwo",
        "BK1Sound/FootStepsZakidaRightOne", "BK1Sound/FootStepsZakidaRightTwo",
    };

    private static readonly object Gate = new();
    private static Dictionary<string, Task<float[]>>? _rendering;
    private static readonly Lock RegisterGate = new();
    private static volatile bool _registered;

    /// <summary>The resource path of the actress's tap-to-talk voice n (1 to 6).</summary>
    public static string ActressVoicePath(int n) => "BK1Sound/ActressVoice" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The resource path of pet n's call (1 to 8), played when its card is centred.</summary>
    public static string PetVoicePath(int n) => "BK1Sound/PetVoice" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The resource path of mount n's call (1 to 3), played when its card is centred.</summary>
    public static string RideVoicePath(int n) => "BK1Sound/RideVoice" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every clip's path with the function that renders its samples.</summary>
    private static IEnumerable<(string Path, string Name, Func<float[]> Render)> Clips()
    {
        for (var e = AudioManager.Effects.angelWings; e < AudioManager.Effects.MAX; e++)
        {
            var name = e.ToString();
            yield return (AudioManager.ResourceFolder + name, name, () => EffectSynth.Render(name));
        }
        yield return (MainMenuMusicPath, "MainMenuMusic", MusicSynth.MainMenu);
        yield return (GameMusicPath, "GameMusic", MusicSynth.Game);
        yield return (ZiplinePath, "ZiplineWhoosh", OtherClipSynth.ZiplineWhoosh);
        for (var n = 1; n <= 6; n++)
        {
            var voice = n;
            yield return (ActressVoicePath(voice), "ActressVoice" + voice, () => OtherClipSynth.ActressVoice(voice));
        }
        for (var n = 1; n <= 8; n++)
        {
            var pet = n;
            yield return (PetVoicePath(pet), "PetVoice" + pet, () => OtherClipSynth.PetCall(pet));
        }
        for (var n = 1; n <= 3; n++)
        {
            var ride = n;
            yield return (RideVoicePath(ride), "RideVoice" + ride, () => OtherClipSynth.RideCall(ride));
        }
        for (var i = 0; i < FootstepPaths.Length; i++)
        {
            var variant = i;
            yield return (FootstepPaths[i], "Footstep" + variant, () => OtherClipSynth.Footstep(variant));
        }
    }

    /// <summary>
    /// Starts rendering every clip on worker threads (the synthesis is pure), so that the sound manager finds
    /// them ready, or nearly, when the main scene loads them behind the loading screen.
    /// </summary>
    public static void Prepare()
    {
        lock (Gate)
        {
            if (_rendering != null) return;
            _rendering = new Dictionary<string, Task<float[]>>(StringComparer.Ordinal);
            foreach (var (path, _, render) in Clips()) _rendering[path] = Task.Run(render);
        }
    }

    /// <summary>Registers every clip; each is rendered the first time it is loaded, unless it was prepared.</summary>
    public static void Register()
    {
        if (_registered) return;
        // A second caller waits until the first has registered every clip.
        lock (RegisterGate)
        {
            if (_registered) return;
            foreach (var (path, name, render) in Clips())
                Resources.Register(path, () => Clip(name, Samples(path, render)));
            _registered = true;
        }
    }

    private static float[] Samples(string path, Func<float[]> render)
    {
        Task<float[]>? task = null;
        lock (Gate)
        {
            // Without a device the clip keeps no samples, so neither does the prepared copy.
            if (AudioSystem.NoDevice) _rendering?.Remove(path, out task);
            else _rendering?.TryGetValue(path, out task);
        }
        return task != null ? task.GetAwaiter().GetResult() : render();
    }

    // With no sound device the samples would never be heard: the clip keeps only their length.
    private static AudioClip Clip(string name, float[] samples) =>
        AudioSystem.NoDevice ? AudioClip.Silent(name, samples.Length, 1, Synth.Rate) : AudioClip.Create(name, samples, 1, Synth.Rate);

    /// <summary>
    /// Adds the sound manager's sources to its object, each with its clip and loop flag, and sets its clips.
    /// Called by the scene before the manager's created hook runs.
    /// </summary>
    public static void Configure(AudioManager manager)
    {
        Register();
        var host = manager.Object;
        AudioSource Source(string? effect, bool loop)
        {
            var child = new SceneObject("Sound " + (effect ?? "source"), host.Transform);
            var s = child.AddComponent<AudioSource>();
            s.Loop = loop;
            if (effect != null) s.Clip = Resources.Load<AudioClip>(AudioManager.ResourceFolder + effect);
            return s;
        }
        manager.Music = Source(null, true);
        manager.SoundEffects = Source(null, false);
        manager.NormalPitch = Source(null, false);
        manager.FootSteps = Source(null, false);
        manager.Boost = Source(nameof(AudioManager.Effects.boostLoop), true);
        manager.Kestrel = Source(nameof(AudioManager.Effects.kestrelLoop), true);
        manager.Coins = Source(nameof(AudioManager.Effects.coin), false);
        manager.Magnet = Source(nameof(AudioManager.Effects.magnet), true);
        manager.Invincible = Source(null, false);
        manager.Shield = Source(nameof(AudioManager.Effects.shieldLoop), true);
        manager.MineCartRolling = Source(nameof(AudioManager.Effects.mineCartLoop), true);
        manager.RiverWaterLoop = Source(nameof(AudioManager.Effects.waterLoopC), true);
        manager.TouchOressa = Source(null, false);
        manager.RideSound = Source(null, false);
        manager.PetSound = Source(null, false);
        manager.MainMenuMusic = Resources.Load<AudioClip>(MainMenuMusicPath);
        manager.GameMusic = Resources.Load<AudioClip>(GameMusicPath);
        manager.ZiplineWhoosh = Resources.Load<AudioClip>(ZiplinePath);
        manager.FootStepsZakidaLeftOne = Resources.Load<AudioClip>(FootstepPaths[0]);
        manager.FootStepsZakidaLeftTwo = Resources.Load<AudioClip>(FootstepPaths[1]);
        manager.FootStepsZakidaRightOne = Resources.Load<AudioClip>(FootstepPaths[2]);
        manager.FootStepsZakidaRightTwo = Resources.Load<AudioClip>(FootstepPaths[3]);
    }
}

/*
 * Keeps a table from voice ids to playing sounds, and a pool of sounds for each clip that is
 * filled on demand. Play takes an idle sound from the clip's pool, loading the clip on first use,
 * and hands back an id that Stop and Update look up. Pump has to be called regularly: it alone
 * restarts loops and drops the ids of one-shots that have ended. Close unloads the pools before
 * the device they belong to.
 */
using Zakidavos.Engine.Audio;
using Zakidavos.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// Plays the engine's voices through Raylib's audio device. Each clip becomes one sound plus aliases, so
/// one-shots of a clip overlap; looping voices are restarted when they run out.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend
{
    /// <summary>
    /// With the master this allows nine sounds of a clip at once; a tenth Play gets 0 and is not
    /// heard.
    /// </summary>
    private const int MaxAliasesPerClip = 8;

    private sealed class ClipSounds
    {
        public Raylib_cs.Sound Master;
        public readonly List<Raylib_cs.Sound> Aliases = new();
    }

    private struct Voice
    {
        public Raylib_cs.Sound Sound;
        public bool Loop;
    }

    private readonly Dictionary<int, ClipSounds> _clips = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private int _nextVoice;

    private RaylibAudio() { }

    /// <summary>Opens the audio device; null when there is none (then the game is silent).</summary>
    public static RaylibAudio? TryOpen()
    {
        if (Environment.GetEnvironmentVariable("ZAKIDAVOS_NO_AUDIO") is { Length: > 0 }) return null;
        Rl.InitAudioDevice();
        if (Rl.IsAudioDeviceReady()) return new RaylibAudio();
        Log.Info("No audio device: sound is off");
        return null;
    }

    /// <summary>
    /// Ids count up from 1, so 0 can mean that nothing was started: the clip is empty or its sounds
    /// are all busy.
    /// </summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var sound = FreeSound(clip);
        if (sound == null) return 0;
        var s = sound.Value;
        Rl.SetSoundVolume(s, volume);
        Rl.SetSoundPitch(s, pitch <= 0 ? 0.01f : pitch);
        Rl.PlaySound(s);
        var id = ++_nextVoice;
        _voices[id] = new Voice { Sound = s, Loop = loop };
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) Rl.StopSound(v.Sound);
    }

    public void Update(int voice, float volume, float pitch, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        Rl.SetSoundVolume(v.Sound, volume);
        Rl.SetSoundPitch(v.Sound, pitch <= 0 ? 0.01f : pitch);
        v.Loop = loop;
        // Voice is a struct, so v is a copy and the new Loop value counts only once written back;
        // Pump reads it when the sound next runs out.
        _voices[voice] = v;
    }

    /// <summary>Once per loop iteration: restart loops, forget finished voices.</summary>
    public void Pump()
    {
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (Rl.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) Rl.PlaySound(v.Sound);
            else _finished.Add(id);
        }
        foreach (var id in _finished) _voices.Remove(id);
    }

    public void Close()
    {
        foreach (var c in _clips.Values)
        {
            // Aliases play the master's sample data, so they go before it.
            foreach (var a in c.Aliases) Rl.UnloadSoundAlias(a);
            Rl.UnloadSound(c.Master);
        }
        _clips.Clear();
        _voices.Clear();
        Rl.CloseAudioDevice();
    }

    private Raylib_cs.Sound? FreeSound(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip.Id, out var c))
        {
            c = new ClipSounds { Master = Load(clip) };
            _clips[clip.Id] = c;
        }
        // An empty clip is cached as a default sound with no frames, so it is turned away here
        // without being loaded again.
        if (c.Master.FrameCount == 0) return null;
        if (!Busy(c.Master)) return c.Master;
        foreach (var a in c.Aliases)
            if (!Busy(a)) return a;
        if (c.Aliases.Count >= MaxAliasesPerClip) return null;
        var alias = Rl.LoadSoundAlias(c.Master);
        c.Aliases.Add(alias);
        return alias;
    }

    /// <summary>
    /// Sounds are told apart by their stream buffer, which each alias has to itself.
    /// </summary>
    private bool Busy(Raylib_cs.Sound s)
    {
        if (Rl.IsSoundPlaying(s)) return true;
        // A looping voice between restarts still owns its sound.
        foreach (var v in _voices.Values)
            if (v.Loop && v.Sound.Stream.Buffer == s.Stream.Buffer) return true;
        return false;
    }

    private static Raylib_cs.Sound Load(AudioClip clip)
    {
        var samples = clip.Samples;
        if (samples.Length == 0) return default;
        var pcm = (short*)Rl.MemAlloc((uint)(samples.Length * sizeof(short)));
        // Clamping comes first so that loud samples do not wrap around: 1.5 becomes 32767, and 0.5
        // becomes 16383.
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        var wave = new Raylib_cs.Wave
        {
            SampleCount = (uint)clip.SampleCount,
            SampleRate = (uint)clip.Frequency,
            SampleSize = 16,
            Channels = (uint)clip.Channels,
            Data = pcm,
        };
        var sound = Rl.LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples by now.
        Rl.MemFree(pcm);
        return sound;
    }
}

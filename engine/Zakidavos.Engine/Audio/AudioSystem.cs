namespace Zakidavos.Engine.Audio;

/// <summary>The world's sound: live sources, the master volume, the interface volume and the device backend.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();

    /// <summary>The device in use; null is silence (headless).</summary>
    public static IAudioBackend? Backend { get; set; }

    /// <summary>
    /// Set by a window host that found no sound device: nothing will be heard in this process, so clips made
    /// from then on may keep their length without their samples.
    /// </summary>
    public static bool NoDevice { get; set; }

    /// <summary>Enabled sources on active objects.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Scales every source (the listener's volume).</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Gives the volume of interface sounds (button clicks); 1 when none is registered.</summary>
    public Func<float>? InterfaceVolumeProvider { get; set; }

    public float InterfaceVolume => InterfaceVolumeProvider?.Invoke() ?? 1f;

    /// <summary>Plays an interface sound at the interface volume times the scale, overlapping others.</summary>
    public void PlayInterfaceSound(AudioClip? clip, float volumeScale = 1f)
    {
        PlayClip(clip, InterfaceVolume * volumeScale);
    }

    /// <summary>Plays a clip once at a volume (0..1, scaled by the master volume), overlapping others.</summary>
    public void PlayClip(AudioClip? clip, float volume)
    {
        if (clip == null || clip.IsEmpty) return;
        Backend?.Play(clip, Math.Clamp(volume * MasterVolume, 0f, 1f), 1f, false);
    }

    internal void Add(AudioSource s)
    {
        if (!_sources.Contains(s)) _sources.Add(s);
    }

    internal void Remove(AudioSource s) => _sources.Remove(s);
}

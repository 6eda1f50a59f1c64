namespace Zakidavos.Engine.Audio;

/// <summary>
/// Plays a clip with volume, pitch and loop, and one-shots of other clips on top. Sound is not positional:
/// the spatial blend is only stored. Timing follows real time, so it ignores the time scale and works headless.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop, _mute, _playing;
    private double _startedAt;
    private int _voice;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Refresh(); }
    }

    public float Pitch
    {
        get => _pitch;
        set { _pitch = value; Refresh(); }
    }

    public bool Loop
    {
        get => _loop;
        set { _loop = value; Refresh(); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; Refresh(); }
    }

    /// <summary>Stored for the game's sake; all sound is heard the same everywhere.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Starts the clip when the source is first enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Playing the main clip (a one-shot does not count).</summary>
    public bool IsPlaying
    {
        get
        {
            if (!_playing || Clip == null) return false;
            if (_loop) return true;
            var pitch = MathF.Abs(_pitch);
            if (pitch < 1e-4f) return true;
            if (World.Clock.RealTimeExact - _startedAt < Clip.Length / pitch) return true;
            _playing = false;
            return false;
        }
    }

    /// <summary>Seconds into the main clip.</summary>
    public float Time => IsPlaying && Clip != null ? (float)((World.Clock.RealTimeExact - _startedAt) * MathF.Abs(_pitch) % Math.Max(Clip.Length, 1e-6f)) : 0f;

    /// <summary>Plays the clip from the start, stopping what it played before.</summary>
    public void Play()
    {
        StopVoice();
        if (Clip == null || Clip.IsEmpty || !IsActiveAndEnabled)
        {
            _playing = false;
            return;
        }
        _playing = true;
        _startedAt = World.Clock.RealTimeExact;
        _voice = AudioSystem.Backend?.Play(Clip, EffectiveVolume(1f), _pitch, _loop) ?? 0;
    }

    public void Stop()
    {
        _playing = false;
        StopVoice();
    }

    /// <summary>Plays a clip once over whatever plays, at volume × scale and the current pitch.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || clip.IsEmpty || !IsActiveAndEnabled) return;
        AudioSystem.Backend?.Play(clip, EffectiveVolume(volumeScale), _pitch, false);
    }

    private float EffectiveVolume(float scale) =>
        _mute ? 0f : Math.Clamp(_volume * scale * World.Audio.MasterVolume, 0f, 1f);

    private void Refresh()
    {
        if (_voice != 0) AudioSystem.Backend?.Update(_voice, EffectiveVolume(1f), _pitch, _loop);
    }

    private void StopVoice()
    {
        if (_voice != 0) AudioSystem.Backend?.Stop(_voice);
        _voice = 0;
    }

    protected internal override void OnEnabled()
    {
        World.Audio.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisabled()
    {
        Stop();
        World.Audio.Remove(this);
    }

    protected internal override void ResetCloneState()
    {
        _playing = false;
        _voice = 0;
    }
}

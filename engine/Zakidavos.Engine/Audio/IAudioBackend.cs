namespace Zakidavos.Engine.Audio;

/// <summary>Plays voices on a sound device; the engine keeps timing itself, so a silent backend is valid.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice; returns its handle, or 0 when nothing plays.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    /// <summary>Changes a playing voice.</summary>
    void Update(int voice, float volume, float pitch, bool loop);
}

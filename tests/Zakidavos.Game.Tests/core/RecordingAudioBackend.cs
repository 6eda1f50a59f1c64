/*
 * Installs itself as the process-wide audio backend on construction and records what is played and
 * stopped, without sound. Dispose leaves no backend rather than restoring an earlier one.
 */
using Zakidavos.Engine.Audio;

namespace Zakidavos.Game.Tests.Core;

/// <summary>An audio device that keeps every voice started, for assertions.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend, IDisposable
{
    public readonly List<(string Clip, float Volume, float Pitch, bool Loop)> Played = new();
    public readonly HashSet<int> Stopped = new();
    private int _next;

    public RecordingAudioBackend() => AudioSystem.Backend = this;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add((clip.Name, volume, pitch, loop));
        // Voices count from 1, so voice n is Played[n - 1].
        return ++_next;
    }

    public void Stop(int voice) => Stopped.Add(voice);

    public void Update(int voice, float volume, float pitch, bool loop) { }

    public void Dispose() => AudioSystem.Backend = null;
}

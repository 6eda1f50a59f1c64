namespace Zakidavos.Engine.Widgets;

/// <summary>
/// How widgets play sounds: the audio module sets <see cref="Player"/> (clip, volume); the game registers
/// the interface volume provider while its sound settings are on.
/// </summary>
public static class WidgetSounds
{
    /// <summary>Plays a clip once at a volume; null plays nothing.</summary>
    public static Action<object, float>? Player { get; set; }

    /// <summary>The volume of interface sounds, 0..1; 1 when no provider is registered.</summary>
    public static Func<float>? InterfaceVolume { get; set; }

    public static void Play(object? clip, float volume)
    {
        if (clip == null) return;
        var v = volume * (InterfaceVolume?.Invoke() ?? 1f);
        if (v > 0.01f) Player?.Invoke(clip, v);
    }
}

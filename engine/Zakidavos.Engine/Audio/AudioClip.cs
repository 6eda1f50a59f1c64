namespace Zakidavos.Engine.Audio;

/// <summary>A sound in memory: interleaved float samples in [−1, 1] at a sample rate.</summary>
public sealed class AudioClip
{
    private static int _nextId;
    private readonly float[] _samples;
    private readonly int _sampleFrames;

    private AudioClip(string name, float[] samples, int channels, int frequency, int sampleFrames = -1)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        Name = name;
        _samples = samples;
        Channels = channels;
        Frequency = frequency;
        _sampleFrames = sampleFrames >= 0 ? sampleFrames : samples.Length / channels;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A clip over the given samples (kept, not copied).</summary>
    public static AudioClip Create(string name, float[] samples, int channels = 1, int frequency = 44100) =>
        new(name, samples ?? [], channels, frequency);

    /// <summary>
    /// A clip that lasts as long as its samples would but keeps none of them (no sound device: nothing will
    /// ever be heard, but sources still play for the clip's length).
    /// </summary>
    public static AudioClip Silent(string name, int sampleFrames, int channels = 1, int frequency = 44100) =>
        new(name, [], channels, frequency, Math.Max(0, sampleFrames));

    /// <summary>A clip with no samples: it plays nothing and lasts 0 s.</summary>
    public static AudioClip Empty(string name) => new(name, [], 1, 44100);

    public string Name { get; }

    /// <summary>Unique per clip; the backend keys its sounds by it.</summary>
    public int Id { get; }

    public int Channels { get; }

    /// <summary>Samples per second per channel.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int SampleCount => _sampleFrames;

    /// <summary>Duration in seconds.</summary>
    public float Length => SampleCount / (float)Frequency;

    public bool IsEmpty => _sampleFrames == 0;

    /// <summary>The samples themselves, for the backend.</summary>
    internal ReadOnlySpan<float> Samples => _samples;

    /// <summary>Copies samples from a frame offset into the buffer; returns how many were copied.</summary>
    public int GetData(float[] into, int offsetFrames)
    {
        var start = Math.Clamp(offsetFrames * Channels, 0, _samples.Length);
        var n = Math.Min(into.Length, _samples.Length - start);
        Array.Copy(_samples, start, into, 0, n);
        return n;
    }

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}

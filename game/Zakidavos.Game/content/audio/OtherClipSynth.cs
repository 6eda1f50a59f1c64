using static Zakidavos.Game.Synth;

namespace Zakidavos.Game;

/// <summary>The zip-line sound and the four footfalls of the runner.</summary>
internal static class OtherClipSynth
{
    /// <summary>A rising wire zing with wind, 1.5 s.</summary>
    public static float[] ZiplineWhoosh()
    {
        var b = Buffer(1.5f);
        Tone(b, 0f, 1.5f, 500f, 1400f, 0.35f, Saw, 0.05f, 1.2f);
        Tone(b, 0f, 1.5f, 1003f, 2805f, 0.15f, Sine, 0.05f, 1f);
        NoiseSweep(b, 0f, 1.5f, 500f, 2500f, 1.2f, 0.6f, 0.3f, 0.5f, 0xF001);
        return Declick(Normalize(b, 0.8f));
    }

    /// <summary>One of four short footfalls on packed earth and stone (variant 0–3).</summary>
    public static float[] Footstep(int variant)
    {
        var b = Buffer(0.12f);
        var thud = 80f + variant * 9f;
        Tone(b, 0f, 0.08f, thud * 1.6f, thud, 0.8f, Sine, 0.001f, 0.025f);
        NoiseSweep(b, 0f, 0.07f, 1600f + variant * 250f, 600f, 1.2f, 0.7f, 0.001f, 0.06f, 0xF100u + (uint)variant);
        return Declick(Normalize(b, 0.8f), 1f);
    }

    // The actress's six tap-to-talk voices: short wordless phrases of two or three vowels at a female pitch.
    private static readonly ((float, float) From, (float, float) To, float Hz, float Length)[] VoiceShapes =
    {
        ((750f, 1200f), (300f, 2300f), 300f, 0.45f), ((550f, 1800f), (750f, 1200f), 280f, 0.4f), ((350f, 800f), (750f, 1200f), 320f, 0.5f),
        ((300f, 2300f), (500f, 850f), 340f, 0.35f), ((750f, 1200f), (550f, 1800f), 360f, 0.3f), ((500f, 850f), (300f, 2300f), 300f, 0.55f),
    };

    /// <summary>Voice n (1 to 6) of the actress.</summary>
    public static float[] ActressVoice(int n)
    {
        var (from, to, hz, length) = VoiceShapes[(n - 1 + VoiceShapes.Length) % VoiceShapes.Length];
        var b = Synth.Buffer(length + 0.1f);
        Synth.Voice(b, 0f, length * 0.5f, hz, hz * 1.25f, from, to, 0.9f, 0.02f, 0.08f, 0.3f);
        Synth.Voice(b, length * 0.45f, length * 0.55f, hz * 1.2f, hz * 0.9f, to, from, 0.8f, 0.02f, 0.12f, 0.3f);
        return Synth.Declick(Synth.Normalize(b));
    }
}

using static Zakidavos.Game.Content.Synth;

namespace Zakidavos.Game.Content;

/// <summary>The zip-line sound, the four footfalls of the runner and the calls of the pets and mounts.</summary>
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

    /// <summary>The call of pet n (1 to 8): birds chirp, the rabbit squeaks, the others trill, each at its own pitch.</summary>
    public static float[] PetCall(int n)
    {
        var b = Buffer(0.6f);
        var hz = 900f + 140f * n;
        switch (n % 3)
        {
            case 1:
                // two rising chirps
                Tone(b, 0f, 0.12f, hz, hz * 1.6f, 0.8f, Sine, 0.004f, 0.06f);
                Tone(b, 0.16f, 0.14f, hz * 1.1f, hz * 1.8f, 0.8f, Sine, 0.004f, 0.07f);
                break;
            case 2:
                // a quick falling squeak and a hoot under it
                Tone(b, 0f, 0.18f, hz * 1.7f, hz, 0.7f, Sine, 0.003f, 0.08f);
                Voice(b, 0.12f, 0.3f, hz * 0.3f, hz * 0.25f, (350f, 800f), (500f, 850f), 0.6f, 0.02f, 0.12f, 0.1f);
                break;
            default:
                // a trill of four short notes
                for (var k = 0; k < 4; k++) Tone(b, 0.08f * k, 0.07f, hz * (1f + 0.12f * (k % 2)), hz * (1.1f + 0.12f * (k % 2)), 0.7f, Sine, 0.003f, 0.04f);
                break;
        }
        return Declick(Normalize(b, 0.8f));
    }

    /// <summary>The call of mount n (1 to 3): a growl, a bleat or a roar, lower for the bigger mount.</summary>
    public static float[] RideCall(int n)
    {
        var b = Buffer(0.9f);
        var hz = n switch { 1 => 130f, 2 => 260f, _ => 95f };
        Voice(b, 0f, 0.75f, hz, hz * 0.8f, (750f, 1200f), (500f, 850f), 1f, 0.04f, 0.3f, n == 2 ? 0.2f : 0.5f);
        if (n != 2) NoiseSweep(b, 0f, 0.6f, 400f, 200f, 1f, 0.35f, 0.05f, 0.3f, 0xF200u + (uint)n);
        return Declick(Normalize(b, 0.8f));
    }
}

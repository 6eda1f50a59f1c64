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
}

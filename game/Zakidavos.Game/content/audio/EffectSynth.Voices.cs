/*
 * Shapes the runner's and monkeys' cries by gliding Voice between two pitches and two formant
 * pairs, which are the vowel fields of this class. Impact sounds first lay down a low tone and a
 * noise burst, then bring the voice in slightly later. Passing a different hz changes the voice
 * alone, so both runners share the same impact. Each method mixes into its own buffer and ends
 * with Normalize and Declick.
 */
using static Zakidavos.Game.Content.Synth;

namespace Zakidavos.Game.Content;

// Wordless voice sounds of the runner: male and female differ by pitch and formants.
internal static partial class EffectSynth
{
    private static float[] Grunt(float length, float fromHz, float toHz, (float, float) from, (float, float) to)
    {
        var b = Buffer(length);
        Voice(b, 0f, length, fromHz, toHz, from, to, 1f, 0.01f, 0.12f, 0.25f);
        return Declick(Normalize(b));
    }

    /// <summary>
    /// The voice is scaled from hz, so 120 falls from 108 to 84 Hz, and its 0.35 gain keeps it
    /// beneath the thud.
    /// </summary>
    private static float[] Land(float hz)
    {
        var b = Buffer(0.2f);
        Tone(b, 0f, 0.12f, 90f, 50f, 0.9f, Sine, 0.002f, 0.04f);
        NoiseSweep(b, 0f, 0.05f, 800f, 300f, 1f, 0.4f, 0.001f, 0.04f, 0x9001);
        Voice(b, 0.04f, 0.15f, hz * 0.9f, hz * 0.7f, Uh, Oh, 0.35f, 0.02f, 0.1f, 0.6f);
        return Declick(Normalize(b));
    }

    private static float[] Trip(float hz)
    {
        var b = Buffer(0.35f);
        NoiseSweep(b, 0f, 0.12f, 1500f, 500f, 1.5f, 0.5f, 0.002f, 0.08f, 0x9101);
        // The cry starts at 0.05 s, while the scuff is still sounding, and ends at 0.33 s, inside
        // the buffer.
        Voice(b, 0.05f, 0.28f, hz * 1.3f, hz * 0.8f, Oo, Uh, 1f, 0.01f, 0.15f, 0.2f);
        return Declick(Normalize(b));
    }

    private static float[] Scream(float fromHz, float toHz)
    {
        var b = Buffer(1.2f);
        Voice(b, 0f, 1.2f, fromHz, toHz, Ah, Oh, 1f, 0.03f, 0.4f, 0.1f);
        return Declick(Normalize(b, 0.85f));
    }

    private static float[] Splat(float hz)
    {
        var b = Buffer(0.4f);
        Tone(b, 0f, 0.2f, 110f, 40f, 1f, Sine, 0.001f, 0.06f);
        NoiseSweep(b, 0f, 0.1f, 600f, 200f, 1f, 0.6f, 0.001f, 0.08f, 0x9201);
        // Waits until the 0.1 s noise burst is over, so the groan follows the impact.
        Voice(b, 0.12f, 0.26f, hz, hz * 0.75f, Uh, Oh, 0.5f, 0.03f, 0.15f, 0.4f);
        return Declick(Normalize(b));
    }

    /// <summary>
    /// Two syllables with a 30 ms gap, the second higher: 180 gives 180 to 216 Hz, then 225 to 288
    /// Hz.
    /// </summary>
    private static float[] Woohoo(float hz)
    {
        var b = Buffer(0.6f);
        Voice(b, 0f, 0.22f, hz, hz * 1.2f, Oo, Oo, 1f, 0.02f, 0.05f, 0.1f);
        Voice(b, 0.25f, 0.35f, hz * 1.25f, hz * 1.6f, Oo, Oo, 1f, 0.02f, 0.12f, 0.1f);
        return Declick(Normalize(b));
    }

    private static float[] Roar()
    {
        var b = Buffer(1.2f);
        Voice(b, 0f, 1.2f, 90f, 70f, Ah, Oh, 1f, 0.08f, 0.5f, 0.55f);
        // A second voice a few hertz away beats against the first, which roughens the roar.
        Voice(b, 0f, 1.2f, 93f, 68f, Oh, Uh, 0.6f, 0.1f, 0.5f, 0.6f);
        var lp = new LowPass(300f);
        var noise = new Noise(0x9301);
        for (var i = 0; i < b.Length; i++) b[i] += 0.8f * lp.Step(noise.Next()) * Gate(i / (float)Rate, 1.2f, 0.1f, 0.6f);
        return Declick(Normalize(b));
    }

    private static float[] Chatter()
    {
        var b = Buffer(1f);
        var r = new Noise(0x9401);
        for (var k = 0; k < 14; k++)
        {
            // Jitter adds 0 to 0.03 s to a 0.065 s grid, so neighbouring calls may overlap but
            // keep their order. The last one ends by 0.935 s, within the buffer.
            var at = k * 0.065f + (r.Next() + 1f) * 0.015f;
            var hz = 700f + (r.Next() + 1f) * 400f;
            // The end pitch is 0.9 to 1.5 times the start, so some calls fall while others rise.
            Voice(b, at, 0.06f, hz, hz * (1.2f + 0.3f * r.Next()), Ee, Ah, 0.6f, 0.005f, 0.03f, 0.2f);
        }
        return Declick(Normalize(b));
    }
}

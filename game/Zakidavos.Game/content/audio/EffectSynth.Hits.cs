/*
 * Mixes the noise-led one-shots that Render looks up by name. Each method allocates its own
 * buffer, adds tones, bells and filtered noise at offsets in seconds, then runs Normalize and
 * Declick on the finished mix. Gains inside a method therefore set the balance between layers, not
 * the output level. Noise seeds are fixed, so the order of draws from a generator is part of the
 * sound.
 */
using static Zakidavos.Game.Content.Synth;

namespace Zakidavos.Game.Content;

// Whooshes, splashes and other one-shots of the run.
internal static partial class EffectSynth
{
    /// <summary>
    /// Sweeps up for the first 60% of the length and back down for the rest: 0.25 s gives 0.15 s up
    /// and 0.1 s down. The second sweep takes seed + 1 so it does not repeat the first one's noise.
    /// </summary>
    private static float[] Whoosh(float length, float fromHz, float toHz, uint seed)
    {
        var b = Buffer(length);
        var half = length * 0.6f;
        NoiseSweep(b, 0f, half, fromHz, toHz, 1.5f, 1f, half * 0.8f, 0.01f, seed);
        NoiseSweep(b, half, length - half, toHz, fromHz, 1.5f, 1f, 0.01f, (length - half) * 0.9f, seed + 1);
        return Declick(Normalize(b, 0.8f));
    }

    private static float[] Splash(float length, float size, uint seed)
    {
        var b = Buffer(length);
        Tone(b, 0f, 0.15f, 160f * size, 60f, 0.7f, Sine, 0.001f, 0.05f);
        var noise = new Noise(seed);
        var lp = new LowPass(2500f * size);
        for (var i = 0; i < b.Length; i++) b[i] += 0.9f * lp.Step(noise.Next()) * Pluck(i / (float)Rate, 0.01f, length * 0.3f);
        var r = new Noise(seed ^ 0xABCD);
        for (var k = 0; k < 12; k++)
        {
            // Next() is mapped from -1..1 to 0..1, so for a length of 0.7 drops start between 0.05
            // and 0.47 s and end inside the buffer. Time is drawn before pitch; swapping the draws
            // changes every drop.
            var at = 0.05f + (r.Next() + 1f) * 0.5f * length * 0.6f;
            var f = 500f + (r.Next() + 1f) * 700f;
            Tone(b, at, 0.05f, f, f * 1.6f, 0.12f, Sine, 0.002f, 0.02f);
        }
        return Declick(Normalize(b));
    }

    private static float[] Slide()
    {
        var b = Buffer(0.4f);
        var noise = new Noise(0xA001);
        var bp = new BandPass(1200f, 0.8f);
        for (var i = 0; i < b.Length; i++)
        {
            // Gravel: noise broken up by a fast random gate.
            var grit = (i / 70) % 3 == 0 ? 1f : 0.45f;
            b[i] = bp.Step(noise.Next()) * grit * Gate(i / (float)Rate, 0.4f, 0.02f, 0.15f);
        }
        return Declick(Normalize(b, 0.8f));
    }

    private static float[] Sizzle()
    {
        var b = Buffer(0.8f);
        Tone(b, 0f, 0.3f, 120f, 50f, 0.8f, Sine, 0.002f, 0.1f);
        var noise = new Noise(0xA101);
        var lp = new LowPass(6000f);
        for (var i = 0; i < b.Length; i++)
        {
            var x = noise.Next();
            // A second draw decides when to crackle, so each sample uses two draws; x less its
            // low-passed copy leaves the hiss.
            var crackle = noise.Next() > 0.97f ? 1.5f : 0f;
            b[i] += (x - lp.Step(x)) * 0.8f * Pluck(i / (float)Rate, 0.01f, 0.3f) + crackle * x * Pluck(i / (float)Rate, 0f, 0.4f);
        }
        return Declick(Normalize(b));
    }

    private static float[] ShieldPop()
    {
        var b = Buffer(0.4f);
        Tone(b, 0f, 0.4f, 1400f, 300f, 0.7f, Sine, 0.001f, 0.08f);
        Bell(b, 0.01f, 2600f, 0.3f, 0.06f);
        NoiseSweep(b, 0f, 0.05f, 4000f, 2000f, 2f, 0.4f, 0.001f, 0.04f, 0xA201);
        return Declick(Normalize(b));
    }

    private static float[] Recharged()
    {
        var b = Buffer(0.5f);
        Tone(b, 0f, 0.3f, 300f, 1500f, 0.5f, Saw, 0.01f, 1f);
        // The bell strikes just as the rising saw ends, leaving 0.2 s to ring.
        Bell(b, 0.3f, 1760f, 0.7f, 0.12f);
        return Declick(Normalize(b));
    }

    private static float[] ScoreBlast()
    {
        var b = Buffer(0.6f);
        NoiseSweep(b, 0f, 0.25f, 400f, 3000f, 1.5f, 0.8f, 0.2f, 0.02f, 0xA301);
        float[] chord = { 392f, 494f, 587f, 784f };
        foreach (var hz in chord)
        {
            Tone(b, 0.24f, 0.36f, hz, hz, 0.3f, Saw, 0.003f, 0.15f);
            // The slightly sharp copy beats slowly against its note: 392 Hz against about 393.2
            // Hz.
            Tone(b, 0.24f, 0.36f, hz * 1.003f, hz * 1.003f, 0.2f, Square, 0.003f, 0.12f);
        }
        return Declick(Normalize(b));
    }
}

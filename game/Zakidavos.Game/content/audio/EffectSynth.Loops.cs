/*
 * Renders the sounds that repeat without a break, using two ways to hide the seam. Noise has no
 * period, so the noise-based loops render extra samples and blend them back through CrossFadeLoop
 * or FoldLoop. The purely tonal loops need no tail, because each oscillator completes a whole
 * number of cycles in the loop. All of them finish with Normalize and, unlike the one-shots, skip
 * Declick.
 */
using static Zakidavos.Game.Content.Synth;

namespace Zakidavos.Game.Content;

// Looping effects: each renders a little past its length and folds the tail back, so the loop has no seam.
internal static partial class EffectSynth
{
    /// <summary>
    /// Both seconds * rumbleHz and seconds * flutter should be whole numbers, or those sines meet
    /// the seam out of phase. The callers keep to this: 2 s at 60 Hz is 120 cycles, and 2 s at 9 Hz
    /// is 18. Zero switches either layer off.
    /// </summary>
    private static float[] WindLoop(float seconds, float lowHz, float highHz, float rumbleHz, uint seed, float flutter = 0f)
    {
        var loop = Samples(seconds);
        var b = new float[loop + Samples(0.2f)];
        var noise = new Noise(seed);
        var bp = new BandPass(lowHz, 1.2f);
        var rumble = new LowPass(120f);
        for (var i = 0; i < b.Length; i++)
        {
            // Whole cycles over the loop keep the sweep continuous at the seam.
            var u = i / (float)loop;
            // The sine makes two full cycles per loop, moving the band between lowHz and highHz.
            bp.Tune(lowHz + (highHz - lowHz) * (0.5f + 0.5f * MathF.Sin(u * MathF.PI * 4f)));
            var x = noise.Next();
            var v = bp.Step(x) * 0.7f;
            if (rumbleHz > 0f) v += rumble.Step(x) * 3f + 0.15f * Sine(u * seconds * rumbleHz);
            if (flutter > 0f) v *= 0.75f + 0.25f * Sine(u * seconds * flutter);
            b[i] = v;
        }
        return Normalize(CrossFadeLoop(b, loop), 0.7f);
    }

    private static float[] RailLoop()
    {
        const float seconds = 1.5f;
        var loop = Samples(seconds);
        var b = new float[loop + Samples(0.3f)];
        var noise = new Noise(0x8001);
        var lp = new LowPass(900f);
        for (var i = 0; i < b.Length; i++) b[i] = lp.Step(noise.Next()) * 0.4f;
        // Wheels over rail joints: a pair of clanks every quarter of the loop.
        for (var k = 0; k < 4; k++)
        {
            // Pairs start at 0, 0.375, 0.75 and 1.125 s; the last clank ends at 1.335 s, before
            // the loop point.
            Clank(b, k * seconds / 4f, 0.15f, 140f, 0.6f);
            Clank(b, k * seconds / 4f + 0.09f, 0.12f, 150f, 0.5f);
        }
        return Normalize(FoldLoop(b, loop), 0.7f);
    }

    /// <summary>
    /// One second long, so any whole-number frequency closes on itself; a value such as 120.5 Hz
    /// would end half a cycle off and click.
    /// </summary>
    private static float[] MagnetLoop()
    {
        var loop = Samples(1f);
        var b = new float[loop];
        for (var i = 0; i < loop; i++)
        {
            var t = i / (float)Rate;
            var pulse = 0.6f + 0.4f * Sine(t * 4f);
            b[i] = pulse * (0.5f * Sine(t * 120f) + 0.25f * Saw(t * 240f) * 0.5f + 0.15f * Sine(t * 360f));
        }
        return Normalize(b, 0.6f);
    }

    /// <summary>
    /// Two seconds allow half-hertz steps: 221 * 1.5 = 331.5 Hz makes 663 cycles and 440.5 Hz makes
    /// 881.
    /// </summary>
    private static float[] ShieldLoop()
    {
        var loop = Samples(2f);
        var b = new float[loop];
        for (var i = 0; i < loop; i++)
        {
            var t = i / (float)Rate;
            var swell = 0.7f + 0.3f * Sine(t * 1f);
            b[i] = swell * (0.4f * Sine(t * 220f) + 0.3f * Sine(t * 221f * 1.5f) + 0.2f * Sine(t * 440.5f) + 0.1f * Tri(t * 110f));
        }
        return Normalize(b, 0.5f);
    }

    private static float[] WaterLoop()
    {
        const float seconds = 3f;
        var loop = Samples(seconds);
        var b = new float[loop + Samples(0.3f)];
        var noise = new Noise(0x8101);
        var lp = new LowPass(700f);
        for (var i = 0; i < b.Length; i++) b[i] = lp.Step(noise.Next()) * 0.5f;
        // Bubbles: short rising sine chirps at scattered times.
        var r = new Noise(0x8102);
        for (var k = 0; k < 40; k++)
        {
            // A chirp may start right up to 3 s; its 0.06 s then runs into the 0.3 s tail, which
            // FoldLoop brings round to the start.
            var at = (r.Next() + 1f) * 0.5f * seconds;
            var f = 400f + (r.Next() + 1f) * 500f;
            Tone(b, at, 0.06f, f, f * 1.8f, 0.15f, Sine, 0.003f, 0.02f);
        }
        return Normalize(FoldLoop(b, loop), 0.6f);
    }

    /// <summary>Fades the extra tail in over the loop's start so a noise loop joins itself.</summary>
    private static float[] CrossFadeLoop(float[] rendered, int loop)
    {
        // The tail must not be longer than the loop, or the blend below would index past outBuf.
        // With no tail the result is a plain copy.
        var tail = rendered.Length - loop;
        var outBuf = new float[loop];
        Array.Copy(rendered, outBuf, loop);
        for (var i = 0; i < tail; i++)
        {
            var k = i / (float)tail;
            // At i = 0 the output is rendered[loop], the sample that follows the loop's last one,
            // so the wrap is continuous. The weight then moves linearly to the original start: a
            // tail of 4 gives k = 0, 0.25, 0.5, 0.75.
            outBuf[i] = outBuf[i] * k + rendered[loop + i] * (1f - k);
        }
        return outBuf;
    }
}

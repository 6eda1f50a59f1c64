namespace Zakidavos.Game.Content;

/// <summary>Building blocks of the sound generator: oscillators, noise, envelopes and simple filters over float buffers.</summary>
internal static class Synth
{
    public const int Rate = 22050;
    private const float Tau = MathF.PI * 2f;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    public static int Samples(float seconds) => (int)(seconds * Rate);

    /// <summary>Deterministic white noise in [−1, 1] (xorshift), so every start makes the same sounds.</summary>
    public struct Noise
    {
        private uint _s;

        public Noise(uint seed) => _s = seed == 0 ? 0x9E3779B9u : seed;

        public float Next()
        {
            _s ^= _s << 13;
            _s ^= _s >> 17;
            _s ^= _s << 5;
            return (_s >> 8) * (2f / 16777216f) - 1f;
        }
    }

    /// <summary>One-pole low-pass; coefficient from a cut-off in Hz.</summary>
    public struct LowPass
    {
        private float _y;
        private readonly float _a;

        public LowPass(float cutoff) => _a = 1f - MathF.Exp(-Tau * cutoff / Rate);

        public float Step(float x) => _y += _a * (x - _y);
    }

    /// <summary>Resonant band-pass (state-variable filter) for formants, whistles and metal.</summary>
    public struct BandPass
    {
        private float _low, _band;
        private float _f;
        private readonly float _q;

        public BandPass(float centre, float q)
        {
            _f = 2f * MathF.Sin(MathF.PI * MathF.Min(centre, Rate / 6f) / Rate);
            _q = 1f / q;
            _low = _band = 0f;
        }

        public void Tune(float centre) => _f = 2f * MathF.Sin(MathF.PI * MathF.Min(centre, Rate / 6f) / Rate);

        public float Step(float x)
        {
            _low += _f * _band;
            var high = x - _low - _q * _band;
            _band += _f * high;
            return _band;
        }
    }

    public static float Sine(float phase) => MathF.Sin(Tau * phase);

    public static float Saw(float phase) => 2f * (phase - MathF.Floor(phase + 0.5f));

    public static float Square(float phase) => phase - MathF.Floor(phase) < 0.5f ? 1f : -1f;

    public static float Tri(float phase)
    {
        var p = phase - MathF.Floor(phase);
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    /// <summary>Attack then exponential decay, t in seconds.</summary>
    public static float Pluck(float t, float attack, float decay) =>
        t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Linear attack, hold, linear release over a total length.</summary>
    public static float Gate(float t, float length, float attack, float release)
    {
        if (t < 0f || t > length) return 0f;
        if (t < attack) return t / attack;
        if (t > length - release) return (length - t) / release;
        return 1f;
    }

    /// <summary>Adds a decaying tone at a start time, gliding linearly from one frequency to another.</summary>
    public static void Tone(float[] buf, float start, float length, float fromHz, float toHz, float gain,
        Func<float, float> wave, float attack = 0.005f, float decay = 0.1f)
    {
        var s0 = Samples(start);
        var n = Math.Min(Samples(length), buf.Length - s0);
        var attackSamples = Math.Max(1, Samples(attack));
        // The decay runs as a per-sample factor, and the tone stops once it is inaudible.
        var fall = MathF.Exp(-1f / (decay * Rate));
        var env = 0f;
        var phase = 0f;
        var glide = n > 0 ? (toHz - fromHz) / n : 0f;
        for (var i = 0; i < n; i++)
        {
            if (i < attackSamples) env = i / (float)attackSamples;
            else if ((env *= fall) < 1e-4f) break;
            phase += (fromHz + glide * i) / Rate;
            if (phase > 1f) phase -= 1f;
            buf[s0 + i] += gain * env * wave(phase);
        }
    }

    /// <summary>A bell-like tone: a few inharmonic partials with their own decays.</summary>
    public static void Bell(float[] buf, float start, float hz, float gain, float decay)
    {
        Tone(buf, start, decay * 5f, hz, hz, gain, Sine, 0.002f, decay);
        Tone(buf, start, decay * 3f, hz * 2.76f, hz * 2.76f, gain * 0.4f, Sine, 0.002f, decay * 0.5f);
        Tone(buf, start, decay * 2f, hz * 5.4f, hz * 5.4f, gain * 0.2f, Sine, 0.001f, decay * 0.25f);
    }

    /// <summary>Band-passed noise burst with a moving centre frequency.</summary>
    public static void NoiseSweep(float[] buf, float start, float length, float fromHz, float toHz, float q, float gain,
        float attack, float release, uint seed)
    {
        var noise = new Noise(seed);
        var bp = new BandPass(fromHz, q);
        var s0 = Samples(start);
        var n = Samples(length);
        for (var i = 0; i < n && s0 + i < buf.Length; i++)
        {
            var u = i / (float)n;
            if ((i & 15) == 0) bp.Tune(fromHz * MathF.Pow(toHz / fromHz, u));
            buf[s0 + i] += gain * Gate(i / (float)Rate, length, attack, release) * bp.Step(noise.Next());
        }
    }

    /// <summary>A voiced sound: a pulse train through two formant filters, pitch and vowel moving over its length.</summary>
    public static void Voice(float[] buf, float start, float length, float fromHz, float toHz,
        (float F1, float F2) vowelFrom, (float F1, float F2) vowelTo, float gain, float attack, float release, float breath = 0.15f)
    {
        var f1 = new BandPass(vowelFrom.F1, 6f);
        var f2 = new BandPass(vowelFrom.F2, 8f);
        var noise = new Noise(0xC0FFEE);
        var s0 = Samples(start);
        var n = Samples(length);
        var phase = 0f;
        for (var i = 0; i < n && s0 + i < buf.Length; i++)
        {
            var u = i / (float)n;
            var f = fromHz + (toHz - fromHz) * u;
            // A little vibrato keeps it from sounding like a buzzer.
            phase += f * (1f + 0.01f * Sine(i * 5.5f / Rate)) / Rate;
            if ((i & 15) == 0)
            {
                f1.Tune(vowelFrom.F1 + (vowelTo.F1 - vowelFrom.F1) * u);
                f2.Tune(vowelFrom.F2 + (vowelTo.F2 - vowelFrom.F2) * u);
            }
            var source = Saw(phase) * (1f - breath) + noise.Next() * breath;
            var v = f1.Step(source) * 0.9f + f2.Step(source) * 0.5f;
            buf[s0 + i] += gain * Gate(i / (float)Rate, length, attack, release) * v;
        }
    }

    /// <summary>Scales the buffer so its loudest sample is at the given peak.</summary>
    public static float[] Normalize(float[] buf, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var v in buf) max = MathF.Max(max, MathF.Abs(v));
        if (max < 1e-6f) return buf;
        var k = peak / max;
        for (var i = 0; i < buf.Length; i++) buf[i] *= k;
        return buf;
    }

    /// <summary>Fades the first and last milliseconds so a one-shot starts and ends without a click.</summary>
    public static float[] Declick(float[] buf, float ms = 4f)
    {
        var n = Math.Min(Samples(ms / 1000f), buf.Length / 2);
        for (var i = 0; i < n; i++)
        {
            var k = i / (float)n;
            buf[i] *= k;
            buf[buf.Length - 1 - i] *= k;
        }
        return buf;
    }

    /// <summary>Makes a loop seamless: cross-fades the tail past the loop length into its start.</summary>
    public static float[] FoldLoop(float[] rendered, int loopLength)
    {
        var loop = new float[loopLength];
        Array.Copy(rendered, loop, Math.Min(loopLength, rendered.Length));
        for (var i = loopLength; i < rendered.Length; i++) loop[i - loopLength] += rendered[i];
        return loop;
    }
}

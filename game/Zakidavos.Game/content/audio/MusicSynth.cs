using static Zakidavos.Game.Content.Synth;

namespace Zakidavos.Game.Content;

/// <summary>The two music loops, composed from a seeded pentatonic pattern so every start plays the same tune.</summary>
internal static class MusicSynth
{
    // D major pentatonic over four octaves: D E F# A B.
    private static readonly float[] Scale = BuildScale(146.83f, new[] { 0, 2, 4, 7, 9 }, 4);

    // Chord roots as scale degrees (D, B, G, A, D, E) with the semitone offsets of their triads.
    private static readonly float[] MenuRoots = { 73.42f, 61.74f, 49.00f, 55.00f, 73.42f, 82.41f };
    private static readonly float[] GameRoots = { 73.42f, 61.74f, 49.00f, 55.00f };

    /// <summary>Menu music: 100 beats a minute, marimba, bamboo flute and hand drums; a 12-bar phrase played three times.</summary>
    public static float[] MainMenu()
    {
        const float beat = 60f / 100f;
        const int bars = 12;
        var loop = Samples(bars * 4 * beat);
        var b = new float[loop + Samples(2f)];
        var pick = new Noise(0x51A7);
        for (var bar = 0; bar < bars; bar++)
        {
            var t0 = bar * 4 * beat;
            var root = MenuRoots[bar / 2 % MenuRoots.Length];
            // Bass: root on one, fifth on three.
            Tone(b, t0, beat * 2f, root, root, 0.35f, Tri, 0.01f, 0.5f);
            Tone(b, t0 + 2 * beat, beat * 2f, root * 1.5f, root * 1.5f, 0.3f, Tri, 0.01f, 0.45f);
            // Marimba: eighth notes walking the scale near the chord.
            var degree = 5 + (int)((pick.Next() + 1f) * 3f);
            for (var e = 0; e < 8; e++)
            {
                degree = Math.Clamp(degree + (int)MathF.Round(pick.Next() * 2f), 3, 12);
                if (e % 4 == 3 && pick.Next() < 0f) continue;
                Marimba(b, t0 + e * beat * 0.5f, Scale[degree], 0.28f);
            }
            // Flute: a long note every other bar.
            if (bar % 2 == 0)
            {
                var d = 10 + (int)((pick.Next() + 1f) * 3f);
                Flute(b, t0, beat * 3.5f, Scale[d], 0.18f);
                Flute(b, t0 + beat * 4f, beat * 3.5f, Scale[Math.Max(8, d - 1 - (bar / 2 % 3))], 0.16f);
            }
            // Hand drums: low on one and the "and" of three, high taps between.
            HandDrum(b, t0, 110f, 0.5f, 0xD100u + (uint)bar);
            HandDrum(b, t0 + 2.5f * beat, 110f, 0.4f, 0xD200u + (uint)bar);
            for (var k = 1; k < 8; k += 2) HandDrum(b, t0 + k * beat * 0.5f, 320f, 0.18f, 0xD300u + (uint)(bar * 8 + k));
        }
        return Tile(Normalize(FoldLoop(b, loop), 0.8f), 3);
    }

    /// <summary>Run music: 130 beats a minute, driving drums and plucked strings, same key; an 8-bar phrase played six times.</summary>
    public static float[] Game()
    {
        const float beat = 60f / 130f;
        const int bars = 8;
        var loop = Samples(bars * 4 * beat);
        var b = new float[loop + Samples(2f)];
        var pick = new Noise(0x6A3E);
        for (var bar = 0; bar < bars; bar++)
        {
            var t0 = bar * 4 * beat;
            var root = GameRoots[bar / 2 % GameRoots.Length];
            for (var e = 0; e < 8; e++)
            {
                // Driving eighth-note bass, octave jumps on the off-beats.
                var f = e % 2 == 0 ? root : root * 2f;
                Pluck(b, t0 + e * beat * 0.5f, f, 0.3f, 0.18f);
            }
            // Plucked strings: a sixteenth-note arpeggio figure, changing every bar.
            var start = 7 + (int)((pick.Next() + 1f) * 2.5f);
            for (var s = 0; s < 16; s++)
            {
                var step = (s % 4) switch { 0 => 0, 1 => 2, 2 => 4, _ => 2 };
                var deg = Math.Clamp(start + step + (s >= 8 ? 1 : 0), 0, Scale.Length - 1);
                if (bar % 4 == 0 && s % 2 == 1) continue;
                Pluck(b, t0 + s * beat * 0.25f, Scale[deg], 0.16f, 0.12f);
            }
            // Kick on every beat, snare on two and four, closed hats on eighths.
            for (var k = 0; k < 4; k++) Kick(b, t0 + k * beat, 0.7f);
            Snare(b, t0 + beat, 0.45f, 0xE100u + (uint)bar);
            Snare(b, t0 + 3 * beat, 0.45f, 0xE200u + (uint)bar);
            for (var h = 0; h < 8; h++) Hat(b, t0 + h * beat * 0.5f, h % 2 == 1 ? 0.14f : 0.09f, 0xE300u + (uint)(bar * 8 + h));
            if (bar % 8 == 7) Snare(b, t0 + 3.5f * beat, 0.35f, 0xE400u + (uint)bar);
        }
        return Tile(Normalize(FoldLoop(b, loop), 0.8f), 6);
    }

    /// <summary>The phrase repeated end to end; the phrase is itself seamless, so the whole loop is.</summary>
    private static float[] Tile(float[] phrase, int times)
    {
        var loop = new float[phrase.Length * times];
        for (var i = 0; i < times; i++) Array.Copy(phrase, 0, loop, i * phrase.Length, phrase.Length);
        return loop;
    }

    private static void Marimba(float[] b, float at, float hz, float gain)
    {
        Tone(b, at, 0.6f, hz, hz, gain, Sine, 0.002f, 0.18f);
        Tone(b, at, 0.2f, hz * 4f, hz * 4f, gain * 0.25f, Sine, 0.001f, 0.03f);
    }

    private static void Flute(float[] b, float at, float length, float hz, float gain)
    {
        var s0 = Samples(at);
        var n = Samples(length);
        var breath = new Noise((uint)(hz * 100f));
        var lp = new LowPass(2500f);
        var phase = 0f;
        for (var i = 0; i < n && s0 + i < b.Length; i++)
        {
            var t = i / (float)Rate;
            var vib = 1f + 0.008f * Sine(t * 5f) * MathF.Min(1f, t * 2f);
            phase += hz * vib / Rate;
            var env = Gate(t, length, 0.08f, 0.25f);
            b[s0 + i] += gain * env * (Sine(phase) + 0.15f * Sine(phase * 2f) + 0.1f * lp.Step(breath.Next()));
        }
    }

    private static void HandDrum(float[] b, float at, float hz, float gain, uint seed)
    {
        Tone(b, at, 0.3f, hz * 1.4f, hz, gain, Sine, 0.001f, 0.09f);
        NoiseSweep(b, at, 0.03f, 2000f, 800f, 1.5f, gain * 0.3f, 0.0005f, 0.025f, seed);
    }

    private static void Pluck(float[] b, float at, float hz, float gain, float decay)
    {
        Tone(b, at, decay * 4f, hz, hz, gain, Saw, 0.002f, decay);
        Tone(b, at, decay * 3f, hz * 2f, hz * 2f, gain * 0.3f, Tri, 0.002f, decay * 0.6f);
    }

    private static void Kick(float[] b, float at, float gain) => Tone(b, at, 0.25f, 140f, 45f, gain, Sine, 0.001f, 0.08f);

    private static void Snare(float[] b, float at, float gain, uint seed)
    {
        Tone(b, at, 0.12f, 220f, 180f, gain * 0.5f, Tri, 0.001f, 0.04f);
        NoiseSweep(b, at, 0.18f, 4000f, 2500f, 0.7f, gain, 0.001f, 0.16f, seed);
    }

    private static void Hat(float[] b, float at, float gain, uint seed) =>
        NoiseSweep(b, at, 0.05f, 8000f, 7000f, 2f, gain, 0.0005f, 0.045f, seed);

    private static float[] BuildScale(float baseHz, int[] steps, int octaves)
    {
        var scale = new float[steps.Length * octaves];
        for (var o = 0; o < octaves; o++)
            for (var s = 0; s < steps.Length; s++)
                scale[o * steps.Length + s] = baseHz * MathF.Pow(2f, o + steps[s] / 12f);
        return scale;
    }
}

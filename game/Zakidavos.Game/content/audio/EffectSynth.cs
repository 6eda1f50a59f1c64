/*
 * Turns a sound name into freshly rendered mono-style sample data, with Render as the single
 * public way in. Render chooses a method and its pitches, lengths and seeds; related sounds share
 * a method and differ by those arguments. The one-shot methods create a buffer, add layers to it,
 * then call Normalize and Declick in that order. Nothing is cached and no mutable state is shared,
 * so each call does the full synthesis again.
 */
using static Zakidavos.Game.Content.Synth;

namespace Zakidavos.Game.Content;

/// <summary>The forty sound effects, rendered by name at start-up.</summary>
internal static partial class EffectSynth
{
    /// <summary>
    /// Formant pairs in Hz, handed to Voice as the start and end vowel of a sound.
    /// </summary>
    private static readonly (float, float) Ah = (750f, 1200f), Uh = (450f, 1000f), Oo = (350f, 800f), Oh = (500f, 850f),
        Ee = (300f, 2300f), Eh = (550f, 1800f);

    /// <summary>
    /// Names match exactly, including case; an unknown name or null reaches the last arm and
    /// throws. The female variants reuse the male method at about twice the pitch, for example 140
    /// and 280 Hz for the jump grunt.
    /// </summary>
    public static float[] Render(string name) => name switch
    {
        "angelWings" => AngelWings(),
        "bonusMeterFull" => Chord(new[] { 523f, 659f, 784f, 1047f }, 0.7f, 0.06f),
        "bonusPickup" => Bling(),
        "boostLoop" => WindLoop(2f, 300f, 900f, 60f, 0x1001),
        "kestrelLoop" => WindLoop(2f, 1400f, 3200f, 0f, 0x1002, flutter: 9f),
        "buttonClick" => Click(),
        "cashRegister" => CashRegister(),
        "chestOpen" => ChestOpen(),
        "coin" => Coin(),
        "cymbalCrash" => Cymbal(1.2f, 0x2001),
        "footstepsTurn" => Scuffs(),
        "mineCartTurn" => Screech(),
        "mineCartTilt" => Clank(0.3f, 180f),
        "mineCartLoop" => RailLoop(),
        "gruntJump" => Grunt(0.25f, 140f, 120f, Uh, Ah),
        "gruntJumpFemale" => Grunt(0.25f, 280f, 240f, Eh, Ah),
        "gruntJumpLand" => Land(120f),
        "gruntJumpLandFemale" => Land(240f),
        "gruntTrip" => Trip(130f),
        "gruntTripFemale" => Trip(260f),
        "magnet" => MagnetLoop(),
        "monkeyRoar" => Roar(),
        "monkeys" => Chatter(),
        "recharged" => Recharged(),
        "scoreBlast" => ScoreBlast(),
        "scream" => Scream(330f, 120f),
        "screamFemale" => Scream(700f, 300f),
        "shieldLoop" => ShieldLoop(),
        "shieldPop" => ShieldPop(),
        "sizzle" => Sizzle(),
        "slide" => Slide(),
        "splash" => Splash(0.7f, 1f, 0x3001),
        "splat" => Splat(110f),
        "splatFemale" => Splat(220f),
        "swish" => Whoosh(0.25f, 600f, 3000f, 0x4001),
        "woohoo" => Woohoo(180f),
        "woohooFemale" => Woohoo(340f),
        "wooosh" => Whoosh(0.7f, 300f, 2000f, 0x4002),
        "waterLoopC" => WaterLoop(),
        "splashEntry" => Splash(0.5f, 0.7f, 0x3002),
        _ => throw new ArgumentException("No sound named " + name, nameof(name)),
    };

    private static float[] AngelWings()
    {
        var b = Buffer(0.8f);
        float[] notes = { 523f, 659f, 784f, 988f, 1175f, 1568f };
        // Each note starts 70 ms after the one before and is shortened by the same amount, so all
        // end with the buffer: the sixth starts at 0.35 s and lasts 0.45 s.
        for (var i = 0; i < notes.Length; i++) Tone(b, i * 0.07f, 0.8f - i * 0.07f, notes[i], notes[i], 0.4f, Tri, 0.004f, 0.25f);
        NoiseSweep(b, 0f, 0.8f, 3000f, 8000f, 2f, 0.08f, 0.2f, 0.5f, 0x5001);
        return Declick(Normalize(b));
    }

    /// <summary>
    /// The length must leave room for the last bell to ring: four notes 0.06 s apart put it at 0.18
    /// s, with 0.52 s left of 0.7.
    /// </summary>
    private static float[] Chord(float[] notes, float length, float stagger)
    {
        var b = Buffer(length);
        for (var i = 0; i < notes.Length; i++) Bell(b, i * stagger, notes[i], 0.5f, 0.25f);
        return Declick(Normalize(b));
    }

    private static float[] Bling()
    {
        var b = Buffer(0.3f);
        Bell(b, 0f, 1319f, 0.5f, 0.06f);
        Bell(b, 0.08f, 1976f, 0.6f, 0.08f);
        return Declick(Normalize(b));
    }

    private static float[] Click()
    {
        var b = Buffer(0.05f);
        Tone(b, 0f, 0.05f, 1800f, 900f, 0.6f, Sine, 0.0005f, 0.008f);
        NoiseSweep(b, 0f, 0.02f, 3000f, 2000f, 3f, 0.5f, 0.0005f, 0.015f, 0x6001);
        return Declick(Normalize(b, 0.7f), 1f);
    }

    private static float[] CashRegister()
    {
        var b = Buffer(0.6f);
        Clank(b, 0f, 0.08f, 400f, 0.5f);
        Bell(b, 0.06f, 2093f, 0.6f, 0.15f);
        Bell(b, 0.06f, 2637f, 0.4f, 0.15f);
        var noise = new Noise(0x6101);
        // Coins fall every 35 ms with 0 to 20 ms of jitter, less than the spacing, so they stay in
        // order. Arguments are evaluated left to right, so timing is drawn before pitch.
        for (var k = 0; k < 8; k++) Bell(b, 0.15f + k * 0.035f + (noise.Next() + 1f) * 0.01f, 3000f + 600f * noise.Next(), 0.15f, 0.03f);
        return Declick(Normalize(b));
    }

    private static float[] ChestOpen()
    {
        var b = Buffer(0.8f);
        // Creak: a slow, rough saw whose pitch wanders through a wooden resonance.
        var bp = new BandPass(700f, 5f);
        // The creak fills the first half of the 0.8 s buffer, and the sparkle begins at 0.4 s as
        // its gate closes.
        var n = Samples(0.4f);
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var u = i / (float)n;
            // The pitch changes on every sample, between 20 and 100 Hz, so the phase is
            // accumulated. Multiplying the current pitch by elapsed time would make the saw's
            // phase jump about.
            phase += (60f + 40f * MathF.Sin(u * 9f)) / Rate;
            b[i] += 0.6f * Gate(i / (float)Rate, 0.4f, 0.03f, 0.1f) * bp.Step(Saw(phase));
        }
        float[] sparkle = { 1568f, 1976f, 2349f, 3136f };
        for (var i = 0; i < sparkle.Length; i++) Bell(b, 0.4f + i * 0.06f, sparkle[i], 0.3f, 0.1f);
        return Declick(Normalize(b));
    }

    private static float[] Coin()
    {
        var b = Buffer(0.15f);
        Tone(b, 0f, 0.15f, 600f, 600f, 0.6f, Sine, 0.001f, 0.05f);
        Tone(b, 0f, 0.15f, 1200f, 1200f, 0.25f, Sine, 0.001f, 0.03f);
        // A fifth above the 600 Hz note, entering 30 ms late and ending with the buffer.
        Tone(b, 0.03f, 0.12f, 900f, 900f, 0.4f, Sine, 0.001f, 0.04f);
        return Declick(Normalize(b));
    }

    private static float[] Cymbal(float length, uint seed)
    {
        var b = Buffer(length);
        var noise = new Noise(seed);
        // Holds a low-pass; subtracting its output from the input below leaves the part above
        // roughly 4000 Hz.
        var hp = new LowPass(4000f);
        var n = b.Length;
        for (var i = 0; i < n; i++)
        {
            var x = noise.Next();
            var high = x - hp.Step(x);
            // This assigns rather than adds, so it has to run before the tones are mixed in, or it
            // would erase them.
            b[i] = high * Pluck(i / (float)Rate, 0.002f, length * 0.3f);
        }
        // Five partials 713 Hz apart, from 3100 to 5952 Hz, are not multiples of a common low note
        // and so sound metallic.
        for (var k = 0; k < 5; k++) Tone(b, 0f, length, 3100f + k * 713f, 3100f + k * 713f, 0.05f, Square, 0.001f, length * 0.2f);
        return Declick(Normalize(b, 0.8f));
    }

    private static float[] Scuffs()
    {
        var b = Buffer(0.2f);
        NoiseSweep(b, 0f, 0.07f, 1500f, 700f, 1.5f, 0.8f, 0.003f, 0.05f, 0x7001);
        // The second scuff starts 20 ms after the first ends, which separates the two feet.
        NoiseSweep(b, 0.09f, 0.09f, 1800f, 600f, 1.5f, 0.9f, 0.003f, 0.07f, 0x7002);
        return Declick(Normalize(b));
    }

    private static float[] Screech()
    {
        var b = Buffer(0.5f);
        Tone(b, 0f, 0.5f, 2600f, 2200f, 0.4f, Saw, 0.02f, 0.4f);
        // Stays at 1.5 times the saw's pitch throughout the slide, 3900 over 2600 and 3300 over
        // 2200.
        Tone(b, 0f, 0.5f, 3900f, 3300f, 0.2f, Sine, 0.02f, 0.3f);
        NoiseSweep(b, 0f, 0.5f, 3000f, 2500f, 10f, 0.6f, 0.02f, 0.2f, 0x7101);
        return Declick(Normalize(b, 0.7f));
    }

    /// <summary>
    /// Wraps a single strike as a finished sound, while the overload below only mixes into a
    /// caller's buffer.
    /// </summary>
    private static float[] Clank(float length, float hz)
    {
        var b = Buffer(length);
        Clank(b, 0f, length, hz, 1f);
        return Declick(Normalize(b));
    }

    /// <summary>
    /// Adds one strike at start and leaves levelling to the caller, so RailLoop and CashRegister
    /// can layer it with other sounds.
    /// </summary>
    private static void Clank(float[] b, float start, float length, float hz, float gain)
    {
        // Uneven ratios give a struck-metal tone instead of a musical note: 180 Hz yields 180,
        // 414, 702, 1008 and 1458 Hz. Gain falls as 1 / (i + 1), so the fifth partial has a fifth
        // of the first one's level.
        float[] ratios = { 1f, 2.3f, 3.9f, 5.6f, 8.1f };
        for (var i = 0; i < ratios.Length; i++)
            Tone(b, start, length, hz * ratios[i], hz * ratios[i], gain * 0.4f / (i + 1), Sine, 0.0005f, length * 0.25f);
        NoiseSweep(b, start, 0.02f, 2500f, 1500f, 2f, gain * 0.5f, 0.0005f, 0.015f, 0x7201);
    }
}

/*
 * Holds two separate benchmarks, both timed through FrameMeasure.Run: one steps a small world
 * whose audio manager has its power effects switched on, the other renders every effect and both
 * music loops without a world.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;

namespace Zakidavos.Bench;

/// <summary>The sound manager's frame step with power loops running, and the start-up cost of generating every clip.</summary>
internal static class SoundBench
{
    public static FrameMeasure.Result RunStep()
    {
        // The log is silenced so that writing it doesn't count in the timing; the finally block
        // puts the old sink back even when the run throws.
        var sink = Log.Sink;
        Log.Sink = TextWriter.Null;
        try
        {
            var world = new World();
            var run = new SceneObject("run");
            run.SetActive(false);
            var controller = run.AddComponent<GameController>();
            var player = run.AddComponent<GamePlayer>();
            player.Hold = false;
            player.mbBonusTypeVacuumEffect = player.mbBonusTypeShieldEffect = player.IsSwimming = true;
            // Fills the shared instance only if none is set, and leaves it set afterwards.
            BonusItemProtoData.SharedInstance ??= new BonusItemProtoData();
            AudioManager audio;
            using (world.BeginBuild())
            {
                audio = new SceneObject("AudioManager").AddComponent<AudioManager>();
                SoundContent.Configure(audio);
                audio.Controller = controller;
                audio.Player = player;
            }
            // Captured by the lambda, so it counts on across calls: a coin sound plays on calls
            // 30, 60, 90 and so on.
            var frame = 0;
            return FrameMeasure.Run("sound manager step (loops on)", () =>
            {
                if (++frame % 30 == 0) audio.PlayCoin();
                world.StepFrame();
            });
        }
        finally
        {
            Log.Sink = sink;
        }
    }

    /// <summary>Milliseconds to render the forty effects and each music loop (one pass, after a warm-up pass).</summary>
    public static FrameMeasure.Result RunSynthesis() =>
        FrameMeasure.Run("generate 40 effects + 2 music loops", () =>
        {
            // Walks the enum by value, with MAX as the excluded end, and renders each effect by
            // its member name.
            for (var e = AudioManager.Effects.angelWings; e < AudioManager.Effects.MAX; e++) EffectSynth.Render(e.ToString());
            MusicSynth.MainMenu();
            MusicSynth.Game();
        }, warmup: 1, frames: 5);
}

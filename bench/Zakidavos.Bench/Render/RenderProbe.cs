using System.Diagnostics;
using Zakidavos.Engine;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Bench;

/// <summary>
/// Drawn last in every window frame: times the loop from one drawn frame to the next, the process's CPU time
/// over it, the fragments it shaded and the draw calls of the frame before, keeping only frames drawn during
/// a run. When comparing, it switches the scene between the game's shaders and the minimal one every
/// <see cref="SwitchEvery"/> frames and files each frame under the shaders it was drawn with.
/// </summary>
internal sealed class RenderProbe : IRaylibOverlay
{
    public const int SwitchEvery = 20;
    private readonly World _world;
    private readonly RaylibHost? _host;
    private readonly Process _process = Process.GetCurrentProcess();
    private long _last;
    private TimeSpan _lastCpu;
    private bool _lastInRun;
    private bool _lastMinimal, _prevMinimal;
    private int _frames;

    /// <param name="compareWith">The host to switch to the minimal shader and back; null draws with the game's only.</param>
    public RenderProbe(World world, RaylibHost? compareWith = null)
    {
        _world = world;
        _host = compareWith;
    }

    /// <summary>Figures of the frames drawn with the game's shaders [0] and with the minimal one [1].</summary>
    public Mode[] Modes { get; } = [new(), new()];

    public Samples FrameMs => Modes[0].FrameMs;
    public Samples DrawCalls => Modes[0].DrawCalls;
    public double RunSeconds => Modes[0].Seconds;
    public int RunFrames => Modes[0].FrameMs.Count;

    public void DrawAfterCamera(Camera camera, RaylibFrame frame) { }

    public void DrawOverlay(RaylibFrame frame)
    {
        var now = Stopwatch.GetTimestamp();
        _process.Refresh();
        var cpu = _process.TotalProcessorTime;
        var fragments = GlQuery.Turn();
        var inRun = GameSession.InRun;
        if (_last != 0 && inRun && _lastInRun)
        {
            // The interval just ended drew the frame started under _lastMinimal.
            var mode = Modes[_lastMinimal ? 1 : 0];
            var ms = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
            mode.FrameMs.Add(ms);
            mode.CpuMs.Add((cpu - _lastCpu).TotalMilliseconds);
            mode.Seconds += ms / 1000.0;
            mode.DrawCalls.Add(_world.Rendering.LastFrameDrawCalls);
            // The count read now is the one of the interval before.
            if (fragments >= 0) Modes[_prevMinimal ? 1 : 0].Fragments.Add(fragments / (double)(frame.CanvasWidth * frame.CanvasHeight));
        }
        _prevMinimal = _lastMinimal;
        _last = now;
        _lastCpu = cpu;
        _lastInRun = inRun;
        if (_host != null && inRun && ++_frames % SwitchEvery == 0) _host.MinimalShaders = !_host.MinimalShaders;
        _lastMinimal = _host?.MinimalShaders ?? false;
    }

    public sealed class Mode
    {
        public Samples FrameMs { get; } = new(4096);
        public Samples CpuMs { get; } = new(4096);
        public Samples DrawCalls { get; } = new(4096);
        /// <summary>Fragments that passed the depth test per frame, in screens.</summary>
        public Samples Fragments { get; } = new(4096);
        public double Seconds { get; set; }
        public double Fps => Seconds > 0 ? FrameMs.Count / Seconds : 0;
    }
}

using System.Diagnostics;
using Zakidavos.Engine;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Bench;

/// <summary>
/// Times the window's frames while a run is on screen: from one frame shown to the next (<see cref="Shown"/>,
/// called by the host right after each swap), the process's CPU time over it and the draw calls of the frame;
/// drawn last in every frame, it also counts the fragments shaded and times the loop from one frame's
/// overlays to the next's. When comparing, it switches the scene between the game's shaders and the minimal
/// one every <see cref="SwitchEvery"/> frames and files each frame under the shaders it was drawn with.
/// </summary>
internal sealed class RenderProbe : IRaylibOverlay
{
    public const int SwitchEvery = 20;
    private readonly World _world;
    private readonly RaylibHost? _host;
    private readonly Process _process = Process.GetCurrentProcess();
    private long _lastShown, _lastDrawn;
    private TimeSpan _lastCpu;
    private double _lastThreadCpu;
    private bool _drawnInRun, _shownInRun, _lastDrawnInRun;
    private bool _drawnMinimal, _lastMinimal, _prevMinimal;
    private int _frames;
    private long _lastDrawnStep = -1;
    private bool _drawnAfterStep;

    /// <param name="compareWith">The host to switch to the minimal shader and back; null draws with the game's only.</param>
    public RenderProbe(World world, RaylibHost? compareWith = null)
    {
        _world = world;
        _host = compareWith;
        // Once ahead, so the reading at the run's first frame finds its code compiled.
        ThreadGroups.Read();
    }

    /// <summary>Figures of the frames drawn with the game's shaders [0] and with the minimal one [1].</summary>
    public Mode[] Modes { get; } = [new(), new()];

    /// <summary>Milliseconds from one frame's overlays to the next's (the frame's drawing, not its showing).</summary>
    public Samples DrawToDrawMs { get; } = new(4096);

    public Samples FrameMs => Modes[0].FrameMs;
    public Samples DrawCalls => Modes[0].DrawCalls;
    public double RunSeconds => Modes[0].Seconds;
    public int RunFrames => Modes[0].FrameMs.Count;

    public void DrawAfterCamera(Camera camera, RaylibFrame frame) { }

    public void DrawOverlay(RaylibFrame frame)
    {
        var now = Stopwatch.GetTimestamp();
        var fragments = GlQuery.Turn();
        var inRun = GameSession.InRun;
        if (_lastDrawn != 0 && inRun && _lastDrawnInRun)
        {
            DrawToDrawMs.Add(Stopwatch.GetElapsedTime(_lastDrawn, now).TotalMilliseconds);
            // The count read now is the one of the interval before.
            if (fragments >= 0) Modes[_prevMinimal ? 1 : 0].Fragments.Add(fragments / (double)(frame.CanvasWidth * frame.CanvasHeight));
        }
        _prevMinimal = _lastMinimal;
        _lastDrawn = now;
        _lastDrawnInRun = inRun;
        _drawnInRun = inRun;
        // Uncapped, a frame can be drawn with no simulation step since the one before: the same poses, nothing to
        // skin or upload again.
        _drawnAfterStep = _world.Clock.FrameCount != _lastDrawnStep;
        _lastDrawnStep = _world.Clock.FrameCount;
        _drawnMinimal = _host?.MinimalShaders ?? false;
        if (_host != null && inRun && ++_frames % SwitchEvery == 0) _host.MinimalShaders = !_host.MinimalShaders;
        _lastMinimal = _host?.MinimalShaders ?? false;
    }

    /// <summary>The host has just shown a frame.</summary>
    public void Shown()
    {
        var now = Stopwatch.GetTimestamp();
        if (ThreadsAtStart != null) FramesSinceThreadsRead++;
        _process.Refresh();
        var cpu = _process.TotalProcessorTime;
        var threadCpu = ThreadCpu.Milliseconds();
        if (_lastShown != 0 && _drawnInRun && _shownInRun)
        {
            // The interval just ended drew the frame now shown.
            var mode = Modes[_drawnMinimal ? 1 : 0];
            var ms = Stopwatch.GetElapsedTime(_lastShown, now).TotalMilliseconds;
            mode.FrameMs.Add(ms);
            mode.CpuMs.Add((cpu - _lastCpu).TotalMilliseconds);
            if (!double.IsNaN(threadCpu)) mode.ThreadCpuMs.Add(threadCpu - _lastThreadCpu);
            if (_drawnAfterStep)
            {
                mode.SteppedCpuMs.Add((cpu - _lastCpu).TotalMilliseconds);
                if (!double.IsNaN(threadCpu)) mode.SteppedThreadCpuMs.Add(threadCpu - _lastThreadCpu);
            }
            mode.Seconds += ms / 1000.0;
            mode.DrawCalls.Add(_world.Rendering.LastFrameDrawCalls);
            if (ThreadsAtStart == null)
            {
                // Read between two frames' intervals: the next starts once it is done.
                ThreadsAtStart = ThreadGroups.Read();
                now = Stopwatch.GetTimestamp();
                _process.Refresh();
                cpu = _process.TotalProcessorTime;
                threadCpu = ThreadCpu.Milliseconds();
            }
        }
        _lastShown = now;
        _lastCpu = cpu;
        _lastThreadCpu = threadCpu;
        _shownInRun = _drawnInRun;
    }

    /// <summary>The threads' CPU and sleeps when the first frame of a run was shown.</summary>
    public Dictionary<string, ThreadGroups.Group>? ThreadsAtStart { get; private set; }

    /// <summary>Frames shown since <see cref="ThreadsAtStart"/> was read, whether in a run or not.</summary>
    public int FramesSinceThreadsRead { get; private set; }

    public sealed class Mode
    {
        public Samples FrameMs { get; } = new(4096);
        public Samples CpuMs { get; } = new(4096);
        /// <summary>The frame thread's own CPU per frame (the game's work and its GL calls, not the rasteriser's threads).</summary>
        public Samples ThreadCpuMs { get; } = new(4096);
        public Samples DrawCalls { get; } = new(4096);
        /// <summary>The two CPU figures of the frames drawn after a simulation step (every frame, held to 60 a second).</summary>
        public Samples SteppedCpuMs { get; } = new(4096);
        public Samples SteppedThreadCpuMs { get; } = new(4096);
        /// <summary>Fragments that passed the depth test per frame, in screens.</summary>
        public Samples Fragments { get; } = new(4096);
        public double Seconds { get; set; }
        public double Fps => Seconds > 0 ? FrameMs.Count / Seconds : 0;
    }
}

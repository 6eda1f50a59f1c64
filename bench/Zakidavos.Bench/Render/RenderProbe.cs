using System.Diagnostics;
using Zakidavos.Engine;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Bench;

/// <summary>
/// Drawn last in every window frame: times the loop from one drawn frame to the next and reads the draw calls of
/// the frame before, keeping only frames drawn during a run.
/// </summary>
internal sealed class RenderProbe : IRaylibOverlay
{
    private readonly World _world;
    private long _last;
    private bool _lastInRun;

    public RenderProbe(World world) => _world = world;

    public Samples FrameMs { get; } = new(4096);
    public Samples DrawCalls { get; } = new(4096);
    public double RunSeconds { get; private set; }
    public int RunFrames { get; private set; }

    public void DrawAfterCamera(Camera camera, RaylibFrame frame) { }

    public void DrawOverlay(RaylibFrame frame)
    {
        var now = Stopwatch.GetTimestamp();
        var inRun = GameSession.InRun;
        if (_last != 0 && inRun && _lastInRun)
        {
            var ms = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
            FrameMs.Add(ms);
            RunSeconds += ms / 1000.0;
            RunFrames++;
            DrawCalls.Add(_world.Rendering.LastFrameDrawCalls);
        }
        _last = now;
        _lastInRun = inRun;
    }
}

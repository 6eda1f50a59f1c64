using Zakidavos.Engine.Widgets;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// The window host's widget layer: each interface camera draws its roots right after its own pass, roots
/// without an interface camera and the immediate-mode debug elements go on top of everything.
/// </summary>
public sealed class WidgetOverlay : IRaylibOverlay, IDisposable
{
    private readonly WidgetRenderer _renderer = new();
    private readonly DrawList _list = new();

    public WidgetRenderer Renderer => _renderer;

    public void DrawAfterCamera(Camera camera, RaylibFrame frame)
    {
        var ic = camera.GetComponent<InterfaceCamera>();
        if (ic == null) return;
        _renderer.Uploader = frame.Textures;
        if (ic.IsDrawing)
        {
            frame.World.Widgets.BuildDrawList(_list, RootFilter.OfCamera, ic, frame.TargetWidth, frame.TargetHeight);
            _renderer.Draw(_list);
            frame.DrawCalls += _list.TextureSwitches;
        }
        // A capture into a target also holds the screen roots the camera names.
        if (camera.TargetTexture == null || ic.CapturedRoots.Count == 0 || !ic.IsActiveAndEnabled) return;
        frame.World.Widgets.BuildDrawList(_list, RootFilter.CapturedBy, ic, frame.TargetWidth, frame.TargetHeight);
        _renderer.Draw(_list);
        frame.DrawCalls += _list.TextureSwitches;
    }

    public void DrawOverlay(RaylibFrame frame)
    {
        _renderer.Uploader = frame.Textures;
        frame.World.Widgets.BuildDrawList(_list, RootFilter.WithoutCamera, null);
        if (_list.CommandCount > 0)
        {
            _renderer.Draw(_list);
            frame.DrawCalls += _list.TextureSwitches;
        }
        _renderer.DrawDebugGui();
        _renderer.EndFrame();
        // the host runs the immediate-mode hooks before the overlays: set up the pointer for the next draw
        var mouse = frame.World.Input.MousePosition;
        DebugGui.BeginFrame(new System.Numerics.Vector2(mouse.X, frame.CanvasHeight - mouse.Y),
            Rl.IsMouseButtonPressed(Raylib_cs.MouseButton.Left), Rl.IsMouseButtonDown(Raylib_cs.MouseButton.Left),
            Rl.IsMouseButtonReleased(Raylib_cs.MouseButton.Left));
    }

    public void Dispose() => _renderer.Dispose();
}

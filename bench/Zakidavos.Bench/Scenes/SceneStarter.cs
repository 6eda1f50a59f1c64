using Zakidavos.Engine;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Bench;

/// <summary>Once the window is up, finds it for the real input, starts the script, and ends the run when the script is done.</summary>
internal sealed class SceneStarter : IRaylibOverlay
{
    private readonly World _world;
    private readonly SceneScript _script;
    private readonly string _title;
    private int _tries;

    public SceneStarter(World world, SceneScript script, string title)
    {
        _world = world;
        _script = script;
        _title = title;
    }

    public void DrawAfterCamera(Camera camera, RaylibFrame frame) { }

    public void DrawOverlay(RaylibFrame frame)
    {
        if (_script.Done)
        {
            _world.RequestQuit();
            return;
        }
        if (_script.Enabled || _tries++ % 30 != 0) return;
        var keys = XInput.Find(_title);
        if (keys == null) return;
        _script.Keys = keys;
        _script.Enabled = true;
    }
}

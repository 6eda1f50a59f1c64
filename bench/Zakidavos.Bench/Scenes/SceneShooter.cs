using Raylib_cs;
using Zakidavos.Engine;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Bench;

/// <summary>
/// Drawn last in each window frame: when a moment asks for a picture, saves the finished canvas as a PNG and
/// prints the runner's state as it is in the frame saved.
/// </summary>
internal sealed class SceneShooter : IRaylibOverlay
{
    private readonly string _folder;

    /// <summary>Where the pictures go.</summary>
    public string Folder => _folder;
    private readonly TextWriter _index;
    private string? _pending;

    public SceneShooter(string folder, TextWriter index)
    {
        _folder = folder;
        _index = index;
    }

    /// <summary>Pictures saved so far.</summary>
    public int Saved { get; private set; }

    /// <summary>A picture is asked for and not drawn yet.</summary>
    public bool IsPending => _pending != null;

    /// <summary>Asks for a picture of the next drawn frame, saved as NAME.png.</summary>
    public void Request(string name) => _pending = name;

    public void DrawAfterCamera(Camera camera, RaylibFrame frame) { }

    // The runner doubled in size, to judge its pose.
    private void SaveCloseUp(Image image, string name, int w, int h)
    {
        var player = Zakidavos.Game.Run.GamePlayer.SharedInstance;
        var camera = Camera.Main;
        if (player == null || camera == null || !player.Object.ActiveInHierarchy) return;
        var p = camera.WorldToScreenPoint(player.Transform.Position + new System.Numerics.Vector3(0, 0.9f, 0));
        if (p.Z <= 0) return;
        const int cw = 240, ch = 320;
        var x = Math.Clamp((int)p.X - cw / 2, 0, w - cw);
        var y = Math.Clamp(h - (int)p.Y - ch / 2, 0, h - ch);
        var crop = Rl.ImageCopy(image);
        Rl.ImageCrop(ref crop, new Rectangle(x, y, cw, ch));
        Rl.ImageResizeNN(ref crop, cw * 2, ch * 2);
        Rl.ExportImage(crop, Path.Combine(_folder, "zoom", name + ".png"));
        Rl.UnloadImage(crop);
    }

    public unsafe void DrawOverlay(RaylibFrame frame)
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        var w = frame.CanvasWidth;
        var h = frame.CanvasHeight;
        var image = frame.LoadCanvasPicture();
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var path = Path.Combine(_folder, name + ".png");
        var ok = Rl.ExportImage(image, path);
        SaveCloseUp(image, name, w, h);
        Rl.UnloadImage(image);
        var line = $"{path,-52} {RunnerState.Describe()}";
        if (!ok) line += "  (NOT SAVED)";
        else Saved++;
        Console.WriteLine(line);
        _index.WriteLine(line);
        _index.Flush();
    }
}

using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game;

/// <summary>Keeps the sky dome centred on the main camera, however far the track has led.</summary>
public class SkyFollow : Component
{
    protected override void OnAfterFrame()
    {
        var cam = Camera.Main;
        if (cam != null) Transform.Position = cam.Transform.Position;
    }
}

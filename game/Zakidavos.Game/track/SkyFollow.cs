using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Track;

/// <summary>Keeps the sky dome centred on the main camera, however far the track has led, and inside its far clip.</summary>
public class SkyFollow : Component
{
    private const float FarClipShare = 0.99f;

    /// <summary>The dome's radius at scale 1, set by the model that builds the dome.</summary>
    public float DomeRadius;

    protected override void OnAfterFrame()
    {
        var cam = Camera.Main;
        if (cam != null) Follow(cam);
    }

    /// <summary>
    /// Centres the dome on the camera. The dome is drawn around the camera, so its size does not show: it shrinks
    /// to stay inside the far clip (75 m in play), which would otherwise cut the whole sky away. The follow camera
    /// calls this after it has moved, so the sky never lags a frame behind it.
    /// </summary>
    public void Follow(Camera cam)
    {
        Transform.Position = cam.Transform.Position;
        var scale = MathF.Min(1f, FarClipShare * cam.FarClipPlane / DomeRadius);
        if (Transform.LocalScale.X != scale) Transform.LocalScale = new Vector3(scale);
    }
}

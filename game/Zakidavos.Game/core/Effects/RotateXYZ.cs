namespace Zakidavos.Game.Core;

/// <summary>Turns its object in its own space about each axis at its own speed, degrees per second.</summary>
public sealed class RotateXYZ : Component
{
    public float XSpeed, YSpeed, ZSpeed;

    protected override void OnFrame() => Transform.Rotate(new Vector3(XSpeed, YSpeed, ZSpeed) * Frame.DeltaTime);
}

namespace Zakidavos.Game.Core;

/// <summary>Turns its object in its own space by a rate in degrees per second.</summary>
public sealed class RotateWorld : Component
{
    public Vector3 RotationRate = new(0, 0, 1);
    public Vector3 localRotation = new(0, 0, 1);

    protected override void OnFrame()
    {
        localRotation = RotationRate * Frame.DeltaTime;
        Transform.Rotate(localRotation);
    }
}

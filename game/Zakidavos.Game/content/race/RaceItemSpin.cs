namespace Zakidavos.Game.Content;

/// <summary>Turns a race item's mark about its own up axis, so stars, shells and rings read as alive.</summary>
public class RaceItemSpin : Component
{
    public float degreesPerSecond = 180f;

    protected override void OnFrame()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Frame.DeltaTime * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
    }
}

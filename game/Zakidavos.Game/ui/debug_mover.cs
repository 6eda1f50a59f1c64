namespace Zakidavos.Game.Ui;

/// <summary>Moves its object straight along the world's forward axis.</summary>
public sealed class debug_mover : Component
{
    /// <summary>Units per second.</summary>
    public float speed = 10f;

    protected override void OnFrame() => Transform.Position += Vector3.UnitZ * (speed * Frame.DeltaTime);
}

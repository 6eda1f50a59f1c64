namespace Zakidavos.Engine.Physics;

/// <summary>Base of every collision volume; the physics module fills in shapes and contacts.</summary>
public abstract class Collider : Component
{
    /// <summary>Takes part in contacts as a trigger.</summary>
    public bool IsTrigger { get; set; }
}

namespace Zakidavos.Engine.Physics;

/// <summary>
/// Marks an object whose colliders (its own and its descendants') move: only pairs with at least one
/// such collider are tested for contacts. Contacts are also delivered to this object's components.
/// </summary>
public sealed class MovingBody : Component
{
    internal PhysicsWorld? Registry;
    internal int RegistryIndex = -1;

    // The registered colliders under this body, kept until a collider registers or leaves or a transform is reparented.
    internal List<Collider> Colliders = new();
    internal int CollidersRegistryVersion = -1;
    internal int CollidersHierarchyVersion = -1;

    protected internal override void OnEnabled() => World.Physics.Register(this);

    protected internal override void OnDisabled() => Registry?.Unregister(this);

    protected internal override void ResetCloneState()
    {
        Registry = null;
        RegistryIndex = -1;
        Colliders = new List<Collider>();
        CollidersRegistryVersion = CollidersHierarchyVersion = -1;
    }
}

using Zakidavos.Engine.Physics;

namespace Zakidavos.Engine;

public sealed partial class World
{
    private PhysicsWorld? _physics;

    /// <summary>Colliders, trigger contacts and ray casts of this world.</summary>
    public PhysicsWorld Physics => _physics ??= new PhysicsWorld();

    partial void StepPhysics() => _physics?.Step();
}

using System.Numerics;

namespace Zakidavos.Engine.Physics;

/// <summary>
/// Base of every collision volume. An enabled collider on an object active in the scene is registered
/// with its world's physics: ray casts see it at once, and it takes part in trigger contacts when a
/// moving body carries it or the other side of a pair.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;

    // Registration state; reset on clone so a copy registers on its own.
    internal PhysicsWorld? Registry;
    internal int RegistryIndex = -1;
    internal int Generation;
    internal int Id;
    // Broad-phase bookkeeping of the current physics step.
    internal int MovingStamp;
    internal int QueryStamp;
    internal MovingBody? Body;
    internal WorldShape Shape;
    // The transform version Shape was computed at (-1: not yet, or a volume property changed since), so the
    // step recomputes only the shapes of colliders that moved.
    internal int ShapeVersion = -1;

    /// <summary>Whether the shape follows from the pose and the volume properties alone (kept between steps).</summary>
    internal virtual bool ShapeFromPoseOnly => true;

    /// <summary>A volume property changed: the shape is computed again at the next step.</summary>
    private protected void ShapeChanged() => ShapeVersion = -1;

    /// <summary>Takes part in contacts as a trigger.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Whether the collider is registered with the physics (enabled and active in the scene).</summary>
    public bool IsRegistered => RegistryIndex >= 0;

    /// <summary>The nearest moving body on this object or an ancestor, or null for a static collider.</summary>
    public MovingBody? AttachedBody => Object.GetComponentInParent<MovingBody>();

    /// <summary>The object's layer.</summary>
    public int Layer => Object.Layer;

    protected internal sealed override void OnEnabled() => World.Physics.Register(this);

    protected internal sealed override void OnDisabled() => Registry?.Unregister(this);

    protected internal override void ResetCloneState()
    {
        Registry = null;
        RegistryIndex = -1;
        Id = 0;
        MovingStamp = QueryStamp = 0;
        Body = null;
        Shape = default;
        ShapeVersion = -1;
    }

    internal int EnsureId() => Id != 0 ? Id : Id = Interlocked.Increment(ref _nextId);

    /// <summary>Fills the world-space shape from the current pose.</summary>
    internal abstract void ComputeShape(ref WorldShape shape);

    /// <summary>Casts a ray against this collider alone, any length by default; false when disabled or inactive.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!IsActiveAndEnabled) return false;
        var shape = default(WorldShape);
        ComputeShape(ref shape);
        if (!Geometry.Raycast(shape, ray.Origin, ray.Direction, maxDistance, out var t, out var n)) return false;
        hit = new RayHit { Collider = this, Distance = t, Point = ray.GetPoint(t), Normal = n };
        return true;
    }

    /// <summary>Whether this collider's volume touches another's now (enabled state not considered).</summary>
    public bool Overlaps(Collider other)
    {
        var a = default(WorldShape);
        var b = default(WorldShape);
        ComputeShape(ref a);
        other.ComputeShape(ref b);
        return Geometry.Overlap(a, b);
    }

    /// <summary>Largest absolute component of the world scale, for radii.</summary>
    private protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}

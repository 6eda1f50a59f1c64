namespace Zakidavos.Engine.Physics;

/// <summary>One contact callback to deliver after detection, valid while both colliders keep their registration.</summary>
internal struct ContactEvent
{
    public ContactKind Kind;
    public Collider A, B;
    public MovingBody? BodyA, BodyB;
    public int GenerationA, GenerationB;
}

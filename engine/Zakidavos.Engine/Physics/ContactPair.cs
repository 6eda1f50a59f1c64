namespace Zakidavos.Engine.Physics;

/// <summary>Two colliders overlapping since an earlier step; the first one moves.</summary>
internal struct ContactPair
{
    public long Key;
    public Collider A, B;
    public MovingBody? BodyA, BodyB;
    public int SeenStamp;
    public bool IsNew;
}

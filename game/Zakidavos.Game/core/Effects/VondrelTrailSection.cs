namespace Zakidavos.Game.Core;

/// <summary>One section of a trail: where, which way is up, and when.</summary>
public sealed class VondrelTrailSection
{
    public Vector3 point;
    public Vector3 upDir;
    public float time;

    public VondrelTrailSection() { }

    public VondrelTrailSection(Vector3 point, float time)
    {
        this.point = point;
        this.time = time;
    }
}

/*
 * Normalises the direction on construction, so that GetPoint measures its distance in world units.
 */
using System.Numerics;

namespace Zakidavos.Engine;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        // A direction of length 1e-5 or less becomes zero, and GetPoint then stays at the origin.
        Direction = direction.Normalized();
    }

    public Vector3 Origin { get; }
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Origin: {Origin}, Dir: {Direction}");
}

using System.Numerics;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// The one place where the game's left-handed world (+z forward) becomes Raylib's right-handed space: every
/// point and direction is mirrored in z by S = scale(1, 1, −1). Meshes upload in their own left-handed
/// coordinates, so an object's world matrix becomes M·S (local → left-handed world → Raylib). The picture stays
/// the same, so the game's clockwise front faces still look clockwise: the mesh uploader swaps two corners of
/// every triangle to make them the counter-clockwise fronts Raylib expects.
/// </summary>
internal static class Handedness
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    /// <summary>A world matrix (System.Numerics, row vectors) as the matrix Raylib's draw calls take.</summary>
    public static Matrix4x4 WorldMatrix(in Matrix4x4 world) => Matrix4x4.Transpose(world * Mirror);

    /// <summary>A world-to-local matrix (left-handed) as a shader matrix taking Raylib-space points.</summary>
    public static Matrix4x4 FromRaylibSpace(in Matrix4x4 worldToLocal) => Matrix4x4.Transpose(Mirror * worldToLocal);

    /// <summary>The matrix for geometry already in world space (skinned vertices).</summary>
    public static Matrix4x4 WorldSpace => Matrix4x4.Transpose(Mirror);
}

/*
 * Supplies stateless maths in two layers: Mathf for single numbers, and VectorMath for vectors and
 * rotations, which builds on Mathf's clamping and degree constants. Sin, Cos and Atan2 work in
 * radians, while the angle helpers and the rotation methods take and return degrees and convert
 * inside. Inputs too short to have a direction get a fixed fallback instead of a division by
 * almost zero.
 */
using System.Numerics;

namespace Zakidavos.Engine;

/// <summary>Scalar helpers in single precision, as the game's arithmetic expects.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1.401298E-45f;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends return 0 to avoid dividing by zero. Reversed ends work too: a = 10, b = 0, v =
    /// 7.5 gives -2.5 / -10 = 0.25.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0 : Clamp01((v - a) / (b - a));
    /// <summary>
    /// Lands exactly on the target once it is within reach, so repeated steps do not overshoot. A
    /// negative maxDelta moves away from the target.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    /// <summary>
    /// Zero counts as positive here, unlike MathF.Sign, which returns 0 for it.
    /// </summary>
    public static float Sign(float v) => v >= 0 ? 1f : -1f;
    public static float Abs(float v) => MathF.Abs(v);
    public static float Min(float a, float b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;
    public static float Sqrt(float v) => MathF.Sqrt(v);
    public static float Sin(float v) => MathF.Sin(v);
    public static float Cos(float v) => MathF.Cos(v);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    public static float Pow(float a, float b) => MathF.Pow(a, b);
    public static float Floor(float v) => MathF.Floor(v);
    public static float Ceil(float v) => MathF.Ceiling(v);
    public static int FloorToInt(float v) => (int)MathF.Floor(v);
    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);
    /// <summary>Rounds half to even, like the platform's rounding.</summary>
    public static float Round(float v) => MathF.Round(v);
    public static int RoundToInt(float v) => (int)MathF.Round(v);
    /// <summary>
    /// The tolerance grows with the larger magnitude: about 0.001 at 1000. Near zero it shrinks as
    /// well, so 0 and 1e-10 do not match; the Epsilon term keeps it above zero when both are 0.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);
    /// <summary>
    /// Floor rounds down, so negative values wrap upwards: -30 with length 360 gives -30 + 360 =
    /// 330. The clamp catches rounding that lands just outside the range.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);
    public static float PingPong(float t, float length)
    {
        // One full cycle is twice the length, up and then down: t = 4 with length 3 stays 4 here,
        // then gives 3 - |4 - 3| = 2.
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }
    /// <summary>Shortest signed difference between two angles in degrees.</summary>
    public static float DeltaAngle(float current, float target)
    {
        // From 350 to 10 the difference -340 wraps to 20; from 10 to 350 it is 340, which the next
        // line turns into -20.
        var d = Repeat(target - current, 360f);
        return d > 180f ? d - 360f : d;
    }
    /// <summary>
    /// The result is not wrapped: halfway from 350 to 10 is 360, not 0.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // Eases in and out with zero slope at both ends: 0.25 becomes 0.15625, while 0.5 stays
        // 0.5.
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }
}

/// <summary>Vector and quaternion helpers for the left-handed, y-up world.</summary>
public static class VectorMath
{
    public static readonly Vector3 Forward = new(0, 0, 1);
    public static readonly Vector3 Back = new(0, 0, -1);
    public static readonly Vector3 Right = new(1, 0, 0);
    public static readonly Vector3 Left = new(-1, 0, 0);
    public static readonly Vector3 Up = new(0, 1, 0);
    public static readonly Vector3 Down = new(0, -1, 0);

    /// <summary>Unit vector, or zero when the length is at most 1e-5.</summary>
    public static Vector3 Normalized(this Vector3 v)
    {
        var len = v.Length();
        return len > 1E-05f ? v / len : Vector3.Zero;
    }

    public static Vector2 Normalized(this Vector2 v)
    {
        var len = v.Length();
        return len > 1E-05f ? v / len : Vector2.Zero;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        var len = d.Length();
        return len <= maxDelta || len == 0 ? target : current + d / len * maxDelta;
    }

    /// <summary>Spherical interpolation of directions, lengths interpolated linearly.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Mathf.Clamp01(t);
        var la = a.Length();
        var lb = b.Length();
        // A vector this short has no usable direction, so blend linearly rather than divide by its
        // length.
        if (la < 1E-6f || lb < 1E-6f) return Vector3.Lerp(a, b, t);
        var na = a / la;
        var nb = b / lb;
        // Rounding can push the dot product of unit vectors slightly past 1, where Acos would
        // return NaN.
        var dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        var angle = MathF.Acos(dot);
        Vector3 dir;
        // For almost equal directions the sine below nears zero; a normalised linear blend is as
        // good there and avoids that division.
        if (angle < 1E-4f) dir = Vector3.Lerp(na, nb, t).Normalized();
        else
        {
            var s = MathF.Sin(angle);
            dir = na * (MathF.Sin((1 - t) * angle) / s) + nb * (MathF.Sin(t * angle) / s);
        }
        return dir * Mathf.LerpUnclamped(la, lb, t);
    }

    /// <summary>Angle between two vectors in degrees.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (d < 1E-15f) return 0;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / d, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);

    public static Quaternion Euler(Vector3 e) => Euler(e.X, e.Y, e.Z);

    /// <summary>Euler angles (degrees, each in [0, 360)) of a rotation built as yaw·pitch·roll.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix terms for q = qy * qx * qz.
        var sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        // Within about 0.26 degrees of straight up or down, yaw and roll turn about the same axis
        // and cannot be told apart. Yaw then takes the whole turn, roll is 0, and pitch snaps to
        // 90 or, after wrapping, 270.
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = MathF.Atan2(2f * (q.W * q.Y - q.X * q.Z), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap360(x * Mathf.Rad2Deg), Wrap360(y * Mathf.Rad2Deg), Wrap360(z * Mathf.Rad2Deg));
    }

    private static float Wrap360(float a)
    {
        a %= 360f;
        if (a < 0) a += 360f;
        // A tiny negative such as -1e-6 plus 360 rounds to exactly 360 in single precision, which
        // would break the half-open range.
        if (a >= 360f) a -= 360f;
        return a;
    }

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Mathf.Deg2Rad);

    /// <summary>Rotation whose forward is <paramref name="forward"/> and whose up leans toward <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = forward.Normalized();
        if (f == Vector3.Zero) return Quaternion.Identity;
        // The operand order fixes the handedness: up (0, 1, 0) crossed with forward (0, 0, 1)
        // gives right (1, 0, 0).
        var r = Vector3.Cross(up, f).Normalized();
        // Up is zero or parallel to forward, so it defines no right axis. World up stands in, or
        // world forward when the view itself is nearly vertical.
        if (r == Vector3.Zero)
        {
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Up : Forward, f).Normalized();
        }
        // Already of unit length, as f and r are perpendicular unit vectors.
        var u = Vector3.Cross(f, r);
        // Columns right, up, forward; System.Numerics matrices are row-vector, so rows carry the axes.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Up);

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // dropped.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        // The dot product is the cosine of half the angle, hence the doubling. Rotations less than
        // about 0.16 degrees apart count as equal.
        return dot > 0.999999f ? 0 : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    /// <summary>Slerp along the shortest arc, t clamped.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Mathf.Clamp01(t));

    /// <summary>Normalised linear blend along the shortest arc, t clamped.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Lerp(a, b, Mathf.Clamp01(t)));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // An angle of 0 would divide by zero, so tiny gaps snap to the target. With 90 degrees to
        // go and a limit of 30, the blend factor is 1/3.
        return angle == 0 ? to : Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>The heading of a rotation only: pitch and roll become 0.</summary>
    public static Quaternion Heading(Quaternion q) => Euler(0, ToEuler(q).Y, 0);

    public static Vector3 Rotate(this Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        var n2 = normal.LengthSquared();
        // Dividing by the squared length lets the normal have any length: (1, 2, 3) with normal
        // (0, 2, 0) gives (1, 0, 3). A near-zero normal leaves v unchanged.
        return n2 < 1E-12f ? v : v - normal * (Vector3.Dot(v, normal) / n2);
    }
}

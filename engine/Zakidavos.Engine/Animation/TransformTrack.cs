using System.Numerics;

namespace Zakidavos.Engine.Animation;

/// <summary>
/// Keyed local position, rotation and scale of one transform: a bone found by name or "a/b" path under
/// the animated object, or the object itself for an empty path. Missing channels are left alone.
/// </summary>
public sealed class TransformTrack
{
    public TransformTrack(string path, Key<Vector3>[]? positions = null, Key<Quaternion>[]? rotations = null, Key<Vector3>[]? scales = null)
    {
        Path = path ?? "";
        Positions = Sorted(positions);
        Rotations = Sorted(rotations);
        Scales = Sorted(scales);
    }

    public string Path { get; }
    public Key<Vector3>[]? Positions { get; }
    public Key<Quaternion>[]? Rotations { get; }
    public Key<Vector3>[]? Scales { get; }

    internal float LastKeyTime => MathF.Max(Last(Positions), MathF.Max(Last(Rotations), Last(Scales)));

    internal static Key<T>[]? Sorted<T>(Key<T>[]? keys) where T : struct
    {
        if (keys == null || keys.Length == 0) return null;
        var copy = (Key<T>[])keys.Clone();
        Array.Sort(copy, static (a, b) => a.Time.CompareTo(b.Time));
        return copy;
    }

    internal static float Last<T>(Key<T>[]? keys) where T : struct => keys == null ? 0f : keys[^1].Time;

    /// <summary>Index of the last key at or before t (0 before the first), and the blend toward the next.</summary>
    internal static int Locate<T>(Key<T>[] keys, float t, out float blend) where T : struct
    {
        blend = 0;
        if (t <= keys[0].Time) return 0;
        var last = keys.Length - 1;
        if (t >= keys[last].Time) return last;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= t) lo = mid;
            else hi = mid;
        }
        var span = keys[hi].Time - keys[lo].Time;
        blend = span > 0 ? (t - keys[lo].Time) / span : 0;
        return lo;
    }

    internal static Vector3 Sample(Key<Vector3>[] keys, float t)
    {
        var i = Locate(keys, t, out var b);
        return b == 0 ? keys[i].Value : Vector3.Lerp(keys[i].Value, keys[i + 1].Value, b);
    }

    internal static Quaternion Sample(Key<Quaternion>[] keys, float t)
    {
        var i = Locate(keys, t, out var b);
        return b == 0 ? keys[i].Value : Quaternion.Slerp(keys[i].Value, keys[i + 1].Value, b);
    }
}

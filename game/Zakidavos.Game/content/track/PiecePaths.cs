namespace Zakidavos.Game.Content;

/// <summary>Marker layouts of the piece models, in model space: the path starts at the origin and leaves along +z.</summary>
internal static class PiecePaths
{
    public const float TurnLeg = 6f;

    public static List<Vector3> Straight(float length, int points = 2, float drop = 0f)
    {
        var list = new List<Vector3>(points);
        for (var i = 0; i < points; i++)
        {
            var f = i / (float)(points - 1);
            list.Add(new Vector3(0, drop * f, length * f));
        }
        return list;
    }

    /// <summary>A gentle side-to-side sway that ends on the centre line, heading straight on.</summary>
    public static List<Vector3> Sway(float length, int points, float amplitude)
    {
        var list = Straight(length, points);
        for (var i = 1; i < points - 1; i++)
        {
            var f = i / (float)(points - 1);
            list[i] = list[i] with { X = amplitude * MathF.Sin(f * MathF.PI * 2f) };
        }
        return list;
    }

    /// <summary>A hump (positive height) or dip (negative) that starts and ends level.</summary>
    public static List<Vector3> Hill(float length, int points, float height, float flatStart = 0f)
    {
        var list = new List<Vector3>(points) { Vector3.Zero };
        if (flatStart > 0) list.Add(new Vector3(0, 0, flatStart));
        var span = length - flatStart;
        var rest = points - list.Count;
        for (var i = 1; i <= rest; i++)
        {
            var f = i / (float)rest;
            list.Add(new Vector3(0, height * MathF.Sin(f * MathF.PI), flatStart + span * f));
        }
        return list;
    }

    /// <summary>An arc of that length turning by the yaw (negative to the left).</summary>
    public static List<Vector3> Arc(float length, int points, float yawDegrees, float drop = 0f)
    {
        var list = new List<Vector3>(points);
        var total = yawDegrees * Mathf.Deg2Rad;
        var radius = length / MathF.Abs(total);
        var side = MathF.Sign(total);
        for (var i = 0; i < points; i++)
        {
            var f = i / (float)(points - 1);
            var a = MathF.Abs(total) * f;
            list.Add(new Vector3(side * radius * (1 - MathF.Cos(a)), drop * f, radius * MathF.Sin(a)));
        }
        return list;
    }

    /// <summary>Three points with the corner at point 1; -1 turns left, +1 right.</summary>
    public static List<Vector3> Turn(int side) =>
        new() { Vector3.Zero, new Vector3(0, 0, TurnLeg), new Vector3(side * TurnLeg, 0, TurnLeg) };

    public static List<Vector3> Stairs(int points, float length, float rise)
    {
        var list = new List<Vector3>(points);
        for (var i = 0; i < points; i++)
        {
            var f = i / (float)(points - 1);
            list.Add(new Vector3(0, rise * f, length * f));
        }
        return list;
    }

    /// <summary>A 6 m take-off run, then the ride down the wire over the rest to a landing lower by the drop.</summary>
    public static List<Vector3> ZipLine(float length, float drop)
    {
        var list = new List<Vector3> { Vector3.Zero, new(0, 0, 6) };
        const int rest = 8;
        for (var i = 1; i <= rest; i++)
        {
            var f = i / (float)rest;
            var sag = 0.6f * MathF.Sin(f * MathF.PI);
            list.Add(new Vector3(0, -drop * f - sag, 6 + (length - 6) * f));
        }
        return list;
    }

    public static float Yaw(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * Mathf.Rad2Deg;
}

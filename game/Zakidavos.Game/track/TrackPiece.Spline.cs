namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    /// <summary>Control points of the path being generated; grown once when a model needs more.</summary>
    public static Vector3[] tempPath { get => S.TempPath; set => S.TempPath = value; }

    /// <summary>The one spline every path generation reuses.</summary>
    public static CRSpline SplinePath { get => S.SplinePath; set => S.SplinePath = value; }

    /// <summary>
    /// Builds the world-space path: a copy of the points on turns, stairs and short pieces, else a Catmull-Rom
    /// spline that reaches one point into each neighbour so the path bends smoothly across piece joins.
    /// </summary>
    public void CreateSpline()
    {
        if (NextTrackPiece == null || GeneratedPath == null) return;
        GeneratedPath.Clear();
        var m = PathLocations.Count;
        if (m > 1)
        {
            var b = Builder;
            var copy = m < 3 || (b != null && (b.IsTurnType(TrackType) || b.IsStairType(TrackType)));
            if (copy) CopyPath();
            else SamplePath(m);
        }
        GeneratedPathLength = PolylineLength(GeneratedPath);
        if (Alternate_GeneratedPath is { Count: > 0 }) Alternate_GeneratedPathLength = PolylineLength(Alternate_GeneratedPath);
        Cleared = false;
    }

    private void CopyPath()
    {
        var t = Transform;
        SetListCapacity(PathLocations.Count, GeneratedPath!);
        for (var i = 0; i < PathLocations.Count; i++) GeneratedPath!.Add(t.TransformPoint(PathLocations[i]));
        if (Alternate_PathLocations.Count == 0) return;
        Alternate_GeneratedPath ??= new List<Vector3>();
        Alternate_GeneratedPath.Clear();
        SetListCapacity(Alternate_PathLocations.Count, Alternate_GeneratedPath);
        for (var i = 0; i < Alternate_PathLocations.Count; i++) Alternate_GeneratedPath.Add(t.TransformPoint(Alternate_PathLocations[i]));
    }

    private void SamplePath(int m)
    {
        var s = S;
        if (s.TempPath.Length < m + 2)
        {
            s.TempPath = new Vector3[m + 2];
            s.SplinePath = new CRSpline(s.TempPath, m + 2);
        }
        var points = s.TempPath;
        var spline = s.SplinePath;
        var t = Transform;
        for (var i = 0; i < m; i++) points[i + 1] = t.TransformPoint(PathLocations[i]);
        var prev = PreviousTrackPiece;
        points[0] = prev != null && prev.PathLocations.Count > 1
            ? prev.Transform.TransformPoint(prev.PathLocations[prev.PathLocations.Count - 2])
            : points[1];
        var next = NextTrackPiece!;
        points[m + 1] = next.PathLocations.Count > 1 ? next.Transform.TransformPoint(next.PathLocations[1]) : points[m];
        spline.pts = points;
        spline.length = m + 2;

        var c = 3 * (m - 1);
        if (TrackType is PieceType.kTPMineCurve or PieceType.kTPMineCurveLeft or PieceType.kTPMineCurveRight
            or PieceType.kTPWaterSlideCurve45Left or PieceType.kTPWaterSlideCurve45Right
            or PieceType.kTPWaterSlideCurve90Left or PieceType.kTPWaterSlideCurve90Right) c *= 5;
        SetListCapacity(c + 1, GeneratedPath!);
        for (var j = 0; j <= c; j++) GeneratedPath!.Add(spline.Interp(j / (float)c));
    }

    /// <summary>Raises a list's capacity before it is filled (never lowers it).</summary>
    public static void SetListCapacity(int capacity, List<Vector3> list)
    {
        if (list.Capacity < capacity) list.Capacity = capacity;
    }

    private static float PolylineLength(List<Vector3> path)
    {
        var sum = 0f;
        for (var i = 1; i < path.Count; i++) sum += Vector3.Distance(path[i - 1], path[i]);
        return sum;
    }
}

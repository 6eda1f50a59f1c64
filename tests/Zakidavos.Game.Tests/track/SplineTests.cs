/*
 * Checks CRSpline against points worked out by hand: where the curve starts, ends and joins its
 * sections, and how position and velocity behave on a straight line.
 */
using System.Numerics;
using Zakidavos.Game;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Tests.Track;

public class SplineTests : TrackTestBase
{
    [Fact]
    public void The_curve_passes_through_the_inner_control_points_at_its_ends()
    {
        var pts = new[] { new Vector3(-1, 0, -5), new Vector3(0, 0, 0), new Vector3(1, 0, 5), new Vector3(3, 1, 9), new Vector3(4, 0, 20), Vector3.Zero };
        // The count of 5 leaves the sixth array entry out: 5 - 3 = 2 sections, so t = 1 ends on
        // pts[3].
        var s = new CRSpline(pts, 5);
        Assert.Equal(pts[1], s.Interp(0));
        AssertClose(pts[3], s.Interp(1));
        AssertClose(pts[2], s.Interp(0.5f)); // two sections: t = 0.5 is the joint
    }

    [Fact]
    public void Four_points_make_one_section_with_u_equal_to_t()
    {
        var pts = new[] { new Vector3(0, 0, -10), Vector3.Zero, new Vector3(0, 0, 10), new Vector3(0, 0, 20) };
        var s = new CRSpline(pts, 4);
        // Even spacing makes the section linear, so a quarter of the way from 0 to 10 is 2.5.
        AssertClose(new Vector3(0, 0, 2.5f), s.Interp(0.25f));
        AssertClose(new Vector3(0, 0, 10), s.Velocity(0.3f)); // evenly spaced line: constant speed per section
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} vs {actual}");
}

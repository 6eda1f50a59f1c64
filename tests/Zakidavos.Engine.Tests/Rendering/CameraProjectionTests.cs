/*
 * Pins down how a Camera maps between world space, screen pixels and rays, in perspective and
 * orthographic views. MakeCamera starts a headless host of 540 by 960 pixels and places a camera
 * with fixed lens settings in it. The tests then project known points and compare the pixels with
 * values worked out by hand, or go there and back and expect the starting point.
 */
using System.Numerics;
using Zakidavos.Engine.Hosting;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    private static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 euler)
    {
        // The host has to come first: the camera's object is made without naming a world, and the
        // host's size is what the camera reports as its pixel size.
        _ = new HeadlessHost(540, 960);
        var o = new SceneObject("Camera");
        o.Transform.Position = position;
        o.Transform.LocalEulerAngles = euler;
        var cam = o.AddComponent<Camera>();
        cam.Orthographic = orthographic;
        cam.FieldOfView = 60f;
        cam.OrthographicSize = 4f;
        return cam;
    }

    [Theory]
    [InlineData(false, 0f, 0f, 0f, 1f, 2f, 10f)]
    [InlineData(false, 30f, 45f, 0f, -3f, 0.5f, 7f)]
    [InlineData(true, 0f, 0f, 0f, 2f, -1f, 5f)]
    [InlineData(true, 10f, -60f, 5f, 0.3f, 1.2f, 3f)]
    public void WorldToScreenAndBackIsTheSamePoint(bool ortho, float ex, float ey, float ez, float x, float y, float z)
    {
        var cam = MakeCamera(ortho, new Vector3(1, 2, -3), new Vector3(ex, ey, ez));
        // The point is given in the camera's own space, where a positive z lies in front, so each
        // case stays in view however the camera is turned.
        var world = cam.Transform.TransformPoint(new Vector3(x, y, z));
        var screen = cam.WorldToScreenPoint(world);
        var back = cam.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
    }

    [Fact]
    public void ScreenPixelsRunFromTheBottomLeftAndZIsTheDistanceAlongTheView()
    {
        var cam = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        // Half of 540 and half of 960: a point on the view axis lands in the middle of the screen.
        Assert.Equal(270f, centre.X, 3);
        Assert.Equal(480f, centre.Y, 3);
        Assert.Equal(10f, centre.Z, 3);

        var rightUp = cam.WorldToScreenPoint(new Vector3(1, 1, 10));
        Assert.True(rightUp.X > 270f, "+x shows right of centre");
        Assert.True(rightUp.Y > 480f, "+y shows above centre (y grows upward)");

        // Top edge of a 60° view at distance 10 is tan(30°)·10 above the axis.
        var top = cam.WorldToScreenPoint(new Vector3(0, MathF.Tan(MathF.PI / 6f) * 10f, 10));
        Assert.Equal(960f, top.Y, 2);
    }

    [Fact]
    public void AYawedCameraLooksTowardPlusX()
    {
        // A yaw of 90 degrees turns the forward axis from +z to +x, so a point 10 along +x is
        // centred at depth 10.
        var cam = MakeCamera(false, Vector3.Zero, new Vector3(0, 90, 0));
        var ahead = cam.WorldToScreenPoint(new Vector3(10, 0, 0));
        Assert.Equal(270f, ahead.X, 2);
        Assert.Equal(10f, ahead.Z, 3);
    }

    [Fact]
    public void ScreenPointRaysStartAtTheNearPlaneAndPassThroughThePoint()
    {
        var cam = MakeCamera(false, new Vector3(0, 1, 0), Vector3.Zero);
        var target = new Vector3(2, 0, 8);
        var ray = cam.ScreenPointToRay(cam.WorldToScreenPoint(target));
        // The origin differs from the camera's position, so the direction to the target is
        // measured from the ray's own origin. A dot product near 1 means that the two directions
        // agree.
        var toTarget = Vector3.Normalize(target - ray.Origin);
        Assert.True(Vector3.Dot(toTarget, ray.Direction) > 0.9999f);

        var ortho = MakeCamera(true, Vector3.Zero, Vector3.Zero);
        var r2 = ortho.ScreenPointToRay(new Vector2(0, 0));
        Assert.Equal(Vector3.UnitZ, r2.Direction);
        // Pixel (0, 0) is the bottom left corner. The orthographic size of 4 is half the view's
        // height, so y is -4, and half the width is 4 · 540 / 960 = 2.25, so x is -2.25.
        Assert.Equal(-4f * 540f / 960f, r2.Origin.X, 3);
        Assert.Equal(-4f, r2.Origin.Y, 3);
    }

    [Fact]
    public void PixelSizeFollowsTheRenderTarget()
    {
        var cam = MakeCamera(false, Vector3.Zero, Vector3.Zero);
        Assert.Equal((540, 960), (cam.PixelWidth, cam.PixelHeight));
        cam.TargetTexture = new RenderTexture(256, 128);
        Assert.Equal((256, 128), (cam.PixelWidth, cam.PixelHeight));
        // The centre moves to half of 256, so the projection must use the target's size and not
        // the host's.
        Assert.Equal(128f, cam.WorldToScreenPoint(new Vector3(0, 0, 5)).X, 3);
    }
}

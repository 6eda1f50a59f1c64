/*
 * Checks how an interface root picks its height in root units from the screen size, which roots
 * are listed, and whether the interface camera agrees with the root's own mapping to pixels.
 * Heights are read straight from the root after its scaling fields change, while the camera test
 * needs a stepped frame for InterfaceCamera to set up the camera.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Widgets;

public class InterfaceRootTests
{
    /// <summary>
    /// The result does not simply rise or fall with the aspect: 640 × 960 and 640 × 1000 keep their
    /// own height, while both the narrower 9:16 and the wider 3:4 and 4:5 screens get 1113.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1113f)]
    [InlineData(1080, 1920, 1113f)]
    [InlineData(540, 960, 1113f)]
    [InlineData(576, 1024, 1113f)]
    [InlineData(640, 960, 960f)]
    [InlineData(240, 320, 1113f)]
    [InlineData(768, 1024, 1113f)]
    [InlineData(600, 800, 1113f)]
    [InlineData(320, 400, 1113f)]
    [InlineData(640, 1000, 1000f)]
    public void Portrait_root_height_follows_the_aspect_rule(int w, int h, float expected)
    {
        Assert.Equal(expected, InterfaceRoot.PortraitRootHeight(w, h), 3);
    }

    [Fact]
    public void Pixel_perfect_roots_clamp_the_screen_height_and_fixed_roots_keep_their_height()
    {
        var (world, root) = WidgetFixture.NewScreen(540, 960);
        root.Scaling = ScalingStyle.PixelPerfect;
        // Equal limits force the height to 1113 although the screen has 960. With limits of 320
        // and 1536 the 960 passes unchanged.
        root.MinimumHeight = root.MaximumHeight = 1113;
        Assert.Equal(1113, root.ActiveHeight);
        root.MinimumHeight = 320;
        root.MaximumHeight = 1536;
        Assert.Equal(960, root.ActiveHeight);
        root.Scaling = ScalingStyle.FixedSize;
        root.ManualHeight = 1113;
        Assert.Equal(1113, root.ActiveHeight);
        // The adjustment is root units per screen pixel, here about 1.159.
        Assert.Equal(1113f / 960f, root.PixelSizeAdjustment, 4);
        Assert.Contains(root, InterfaceRoot.All(world));
    }

    [Fact]
    public void Inactive_roots_are_listed_too()
    {
        var (world, root) = WidgetFixture.NewScreen();
        root.Object.SetActive(false);
        Assert.Contains(root, InterfaceRoot.All(world));
        // Deactivating takes the root out of the widget system's list at once, with no frame
        // stepped, while InterfaceRoot.All still finds it.
        Assert.Empty(world.Widgets.Roots);
    }

    [Fact]
    public void The_interface_camera_projects_widgets_where_they_are_drawn()
    {
        var (world, root) = WidgetFixture.NewScreen(540, 960);
        root.ManualHeight = 1113;
        var camObj = WidgetFixture.Child(root.Transform, "Camera", new System.Numerics.Vector3(0, 0, -100));
        var cam = camObj.AddComponent<Zakidavos.Engine.Rendering.Camera>();
        cam.Orthographic = true;
        camObj.AddComponent<InterfaceCamera>();
        world.StepFrame();
        // Half of the root height 1113. The test never sets this size, so it must come from
        // InterfaceCamera during the frame.
        Assert.Equal(556.5f, cam.OrthographicSize, 3);
        var point = new System.Numerics.Vector3(200, -300, 0);
        var projected = cam.WorldToScreenPoint(point);
        var expected = root.RootToScreen(new System.Numerics.Vector2(200, -300));
        Assert.Equal(expected.X, projected.X, 2);
        Assert.Equal(expected.Y, projected.Y, 2);
    }
}

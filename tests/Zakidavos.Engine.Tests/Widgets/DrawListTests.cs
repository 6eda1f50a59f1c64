/*
 * Checks which sprites BuildDrawList turns into draw commands, in what order and at which pixel
 * positions. The helpers make one-sprite atlases and 10 by 10 sprites, and each test places them
 * under a fresh screen, builds a DrawList and inspects its commands and vertices. A list can be
 * built again: each build replaces the commands of the one before.
 */
using System.Numerics;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Widgets;

public class DrawListTests
{
    private static Atlas NewAtlas(string name)
    {
        var atlas = new SceneObject(name).AddComponent<Atlas>();
        // The image carries the atlas name, which lets a test tell from a draw command which atlas
        // it came from.
        atlas.Texture = new PixelImage(8, 8) { Name = name };
        atlas.AddSprite(new SpriteData("s", 0, 0, 8, 8));
        return atlas;
    }

    private static Sprite Add(Transform parent, Atlas atlas, Vector3 at, int depth)
    {
        var s = WidgetFixture.Child(parent, "s").AddComponent<Sprite>();
        s.Transform.LocalPosition = at;
        s.Atlas = atlas;
        s.SpriteName = "s";
        s.Size = new Vector2(10, 10);
        s.Depth = depth;
        return s;
    }

    [Fact]
    public void Depth_orders_drawing_and_equal_depths_group_by_atlas()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var a = NewAtlas("A");
        var b = NewAtlas("B");
        // Atlases alternate at depth 1, so keeping creation order would split the two A sprites
        // and fail the grouping check.
        Add(root.Transform, a, Vector3.Zero, 1);
        Add(root.Transform, b, Vector3.Zero, 1);
        Add(root.Transform, a, Vector3.Zero, 1);
        Add(root.Transform, b, Vector3.Zero, 0);
        var list = new DrawList();
        world.Widgets.BuildDrawList(list);
        Assert.Equal(4, list.CommandCount);
        // depth 0 first; the three of depth 1 group by atlas (which atlas comes first is arbitrary)
        var names = Enumerable.Range(0, 4).Select(i => list[i].Image!.Name).ToArray();
        Assert.Equal("B", names[0]);
        // The last three names are two A and one B. A A B and B A A pass; A B A, with the pair
        // split, does not.
        Assert.True(names[1] == names[2] || names[2] == names[3], string.Join(",", names));
        // The longest order allowed is B, A A, B: three runs of one image each.
        Assert.True(list.TextureSwitches <= 3);
    }

    [Fact]
    public void Widgets_outside_the_clip_or_the_camera_layers_are_left_out()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var a = NewAtlas("A");
        var listObj = WidgetFixture.Child(root.Transform, "List");
        var panel = listObj.AddComponent<Panel>();
        panel.Clipping = ClipMode.Rectangle;
        panel.ClipRange = new Vector4(0, 0, 100, 100);
        Add(listObj.Transform, a, Vector3.Zero, 0);
        // Centred 200 up, while the clip reaches only 50 from its centre, so this sprite is
        // culled.
        Add(listObj.Transform, a, new Vector3(0, 200, 0), 0);
        var list = new DrawList();
        world.Widgets.BuildDrawList(list);
        Assert.Equal(1, list.CommandCount);
        Assert.True(list[0].Clipped);

        var camObj = WidgetFixture.Child(root.Transform, "Camera");
        var cam = camObj.AddComponent<Zakidavos.Engine.Rendering.Camera>();
        var ic = camObj.AddComponent<InterfaceCamera>();
        // Lets through layer 5 only. The sprites are not on it yet, so the first camera build is
        // empty.
        cam.CullingMask = 1 << 5;
        world.Widgets.BuildDrawList(list, RootFilter.OfCamera, ic);
        Assert.Equal(0, list.CommandCount);
        foreach (var s in listObj.GetComponentsInChildren<Sprite>()) s.Object.Layer = 5;
        world.Widgets.BuildDrawList(list, RootFilter.OfCamera, ic);
        Assert.Equal(1, list.CommandCount);
        // The root now has a camera beneath it, so a build limited to roots without one finds
        // nothing.
        world.Widgets.BuildDrawList(list, RootFilter.WithoutCamera, null);
        Assert.Equal(0, list.CommandCount);
    }

    [Fact]
    public void A_picture_of_another_size_keeps_the_layout_with_the_active_height_filling_its_height()
    {
        var (world, root) = WidgetFixture.NewScreen(540, 960);
        var a = NewAtlas("A");
        var listObj = WidgetFixture.Child(root.Transform, "List");
        var panel = listObj.AddComponent<Panel>();
        panel.Clipping = ClipMode.Rectangle;
        panel.ClipRange = new Vector4(0, 0, 300, 300);
        Add(listObj.Transform, a, new Vector3(100, 100, 0), 0);
        // 480 units right of centre: off the 540-pixel screen, inside a 1024-pixel-wide picture
        Add(root.Transform, a, new Vector3(400, 0, 0), 0);
        var list = new DrawList();

        world.Widgets.BuildDrawList(list, RootFilter.All, null, 1024, 1024);
        // With k = 1024 / 960, half the picture's width covers 512 / k = 480 units, so the sprite
        // at 400 is inside.
        Assert.Equal(2, list.CommandCount);
        var k = 1024f / 960f;
        // The order of the two commands is not what is tested here, so the sprite in the list is
        // picked by its clip flag.
        var sprite = list.Commands[0].Clipped ? list[0] : list[1];
        var corner = list.Vertices[sprite.FirstVertex].Position; // top-left
        // The sprite is centred at 100, 100 with half size 5, so its top-left is 95 right and 105
        // up. Pixel y grows downwards, hence the minus on the next line.
        Assert.Equal(512 + 95 * k, corner.X, 3);
        Assert.Equal(512 - 105 * k, corner.Y, 3);
        Assert.Equal(512 - 150 * k, sprite.Clip.X, 3);
        Assert.Equal(300 * k, sprite.Clip.Width, 3);

        world.Widgets.BuildDrawList(list);
        // At the screen's own size half the width is 270 units, so the sprite at 400 drops out,
        // and the scale is 1.
        Assert.Equal(1, list.CommandCount);
        Assert.Equal(270 + 95, list.Vertices[list[0].FirstVertex].Position.X, 3);
    }
}

/*
 * Drives the tutorial arrow through the main scene in each swipe direction and checks the geometry
 * that is drawn, not the object's rotation. The test shows the arrow, steps a frame, works out
 * which part of the atlas its picture occupies, and has FindQuad pick the quad sampling that part
 * from a freshly built draw list. Comparing the quad's screen positions with its texture
 * coordinates then gives the direction the picture points.
 */
using System.Numerics;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>The tutorial's swipe arrow as drawn: its picture points the way the arrow moves.</summary>
public class SwipeArrowTests : RunTestBase
{
    [Theory]
    [InlineData(UIInGameViewController.SwipeDirection.Swipe_Up, 0, -1)]
    [InlineData(UIInGameViewController.SwipeDirection.Swipe_Right, 1, 0)]
    [InlineData(UIInGameViewController.SwipeDirection.Swipe_Down, 0, 1)]
    [InlineData(UIInGameViewController.SwipeDirection.Swipe_Left, -1, 0)]
    public void The_drawn_arrow_points_where_it_moves(UIInGameViewController.SwipeDirection direction, float x, float y)
    {
        var world = MainSceneAtTitle();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        UIManager.SharedInstance.idolMenuVC!.disappear(true);
        inGame.Object.SetActive(true);
        world.StepFrame();
        inGame.ShowSwipe(direction);
        world.StepFrame();

        var sprite = inGame.tutorialArrow!.GetComponent<Sprite>();
        Assert.NotNull(sprite);
        var data = sprite!.Atlas!.GetSprite(sprite.SpriteName)!;
        var texture = sprite.Atlas.Texture!;
        // Atlas pixels become 0..1 texture coordinates: a picture at X 64, 32 wide, in a 256-wide
        // texture spans u 0.25 to 0.375.
        float u0 = (float)data.X / texture.Width, u1 = (float)(data.X + data.Width) / texture.Width;
        float v0 = (float)data.Y / texture.Height, v1 = (float)(data.Y + data.Height) / texture.Height;
        var list = new DrawList();
        world.Widgets.BuildDrawList(list);
        var quad = FindQuad(list, u0, u1, v0, v1);
        Assert.True(quad != null, "the arrow's picture is not drawn");

        // From the picture's bottom edge to its top edge, in screen pixels (y down): the way the chevron points.
        var vc = (v0 + v1) / 2;
        var tip = Vector2.Zero;
        // Top vertices add and bottom ones subtract, so the quad's place on screen cancels out. An
        // upright quad with its top at y 0 and bottom at y 100 sums to (0, -200), which normalises
        // to (0, -1), the Swipe_Up case.
        foreach (var vertex in quad!) tip += vertex.Position * (vertex.Uv.Y < vc ? 1 : -1);
        tip = Vector2.Normalize(tip);
        Assert.Equal(x, tip.X, 2);
        Assert.Equal(y, tip.Y, 2);
    }

    private static DrawVertex[]? FindQuad(DrawList list, float u0, float u1, float v0, float v1)
    {
        var vertices = list.Vertices;
        foreach (var c in list.Commands)
        {
            if (c.Kind != DrawCommandKind.Quads) continue;
            // A quad is four consecutive vertices; the bound keeps a read inside its own command.
            for (var q = c.FirstVertex; q + 4 <= c.FirstVertex + c.VertexCount; q += 4)
            {
                var inside = true;
                for (var k = 0; k < 4 && inside; k++)
                {
                    var uv = vertices[q + k].Uv;
                    // The small margin absorbs float rounding at the picture's edges. All four
                    // corners must lie inside, so a quad showing a neighbouring picture is passed
                    // over.
                    inside = uv.X >= u0 - 1e-4f && uv.X <= u1 + 1e-4f && uv.Y >= v0 - 1e-4f && uv.Y <= v1 + 1e-4f;
                }
                if (inside) return vertices.Slice(q, 4).ToArray();
            }
        }
        return null;
    }
}

/*
 * Builds the quads for sliced, tiled and filled sprites; Fill picks the method by Kind and
 * brackets the call with BeginQuads and EndQuads, after rejecting missing images and non-positive
 * sprite sizes. Rectangles are local, as left, bottom, right, top with y up, while v grows
 * downward in the atlas, so each quad pairs its top edge with its smaller v. Partial tiles and
 * linear fills crop the texture in step with the geometry, which keeps the image unstretched.
 */
using System.Numerics;

namespace Zakidavos.Engine.Widgets;

public partial class Sprite
{
    private void FillSliced(DrawBuilder b, SpriteData s, Vector4 r, float iw, float ih)
    {
        // borders are sprite pixels, drawn one interface unit per pixel whatever the widget's size
        var scale = Transform.LocalScale;
        // The floor avoids division by zero, and the absolute value keeps borders positive on a
        // mirrored widget.
        var sx = MathF.Abs(scale.X) < 1e-6f ? 1e-6f : MathF.Abs(scale.X);
        var sy = MathF.Abs(scale.Y) < 1e-6f ? 1e-6f : MathF.Abs(scale.Y);
        var w = r.Z - r.X;
        var h = r.W - r.Y;
        // Dividing by scale cancels the later transform: a 10-pixel border at scale 2 is 5 local
        // units.
        float bl = s.BorderLeft / sx, br = s.BorderRight / sx, bt = s.BorderTop / sy, bb = s.BorderBottom / sy;
        // Borders too wide for the widget shrink in proportion: 20 + 20 in a width of 10 gives k =
        // 0.25, so 5 + 5 and an empty middle.
        if (bl + br > w && bl + br > 0)
        {
            var k = w / (bl + br);
            bl *= k;
            br *= k;
        }
        if (bt + bb > h && bt + bb > 0)
        {
            var k = h / (bt + bb);
            bt *= k;
            bb *= k;
        }
        Span<float> xs = stackalloc float[] { r.X, r.X + bl, r.Z - br, r.Z };
        Span<float> ys = stackalloc float[] { r.W, r.W - bt, r.Y + bb, r.Y }; // top to bottom
        // the stretched middle samples half a texel inside, so filtering does not pull in the border
        var insetU = s.Width - s.BorderLeft - s.BorderRight > 1 ? 0.5f : 0f;
        // A middle of one pixel or less gets no inset, because two half texels would collapse or
        // reverse its range.
        var insetV = s.Height - s.BorderTop - s.BorderBottom > 1 ? 0.5f : 0f;
        Span<float> us = stackalloc float[]
        {
            s.X * iw, (s.X + s.BorderLeft + insetU) * iw, (s.X + s.Width - s.BorderRight - insetU) * iw, (s.X + s.Width) * iw,
        };
        Span<float> vs = stackalloc float[]
        {
            s.Y * ih, (s.Y + s.BorderTop + insetV) * ih, (s.Y + s.Height - s.BorderBottom - insetV) * ih, (s.Y + s.Height) * ih,
        };
        for (var row = 0; row < 3; row++)
        {
            // Zero-size cells, from a missing border or a squeezed middle, emit nothing.
            if (ys[row] - ys[row + 1] <= 0) continue;
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0) continue;
                if (row == 1 && col == 1 && !FillCenter) continue;
                b.Quad(xs[col], ys[row + 1], xs[col + 1], ys[row], us[col], vs[row], us[col + 1], vs[row + 1]);
            }
        }
    }

    private void FillTiled(DrawBuilder b, SpriteData s, Vector4 r, float u0, float v0, float iw, float ih)
    {
        var scale = Transform.LocalScale;
        var tw = s.Width / MathF.Max(1e-6f, MathF.Abs(scale.X));
        var th = s.Height / MathF.Max(1e-6f, MathF.Abs(scale.Y));
        if (tw <= 0 || th <= 0) return;
        var tiles = 0;
        // Tiling starts at the top left, so cut tiles fall at the right and bottom. The epsilon
        // drops slivers left by rounding, and the cap of 4096 quads bounds both loops.
        for (var y = r.W; y > r.Y + 1e-6f && tiles < 4096; y -= th)
        {
            var y1 = MathF.Max(r.Y, y - th);
            // With 8 units left of a 32-unit tile, the quad takes the top quarter of the sprite's
            // height.
            var vh = (y - y1) / th * s.Height * ih;
            for (var x = r.X; x < r.Z - 1e-6f && tiles < 4096; x += tw, tiles++)
            {
                var x1 = MathF.Min(r.Z, x + tw);
                var uw = (x1 - x) / tw * s.Width * iw;
                b.Quad(x, y1, x1, y, u0, v0, u0 + uw, v0 + vh);
            }
        }
    }

    private void FillAmountOf(DrawBuilder b, Vector4 r, float u0, float v0, float u1, float v1)
    {
        var a = FillAmount;
        if (a <= 0f) return;
        switch (FillDirection)
        {
            case FillDirection.Horizontal:
                // At 0.25 on a width of 100, the inverted fill draws the last 25 units with the
                // last quarter of u.
                if (InvertFill) b.Quad(r.Z - (r.Z - r.X) * a, r.Y, r.Z, r.W, u1 - (u1 - u0) * a, v0, u1, v1);
                else b.Quad(r.X, r.Y, r.X + (r.Z - r.X) * a, r.W, u0, v0, u0 + (u1 - u0) * a, v1);
                break;
            case FillDirection.Vertical:
                // Inverted keeps the top edge and v0 fixed; otherwise the bottom edge and v1 stay
                // fixed.
                if (InvertFill) b.Quad(r.X, r.W - (r.W - r.Y) * a, r.Z, r.W, u0, v0, u1, v0 + (v1 - v0) * a);
                else b.Quad(r.X, r.Y, r.Z, r.Y + (r.W - r.Y) * a, u0, v1 - (v1 - v0) * a, u1, v1);
                break;
            default:
                FillRadial(b, r, u0, v0, u1, v1, a);
                break;
        }
    }

    /// <summary>Clockwise from the top (counter-clockwise when inverted), one quarter of the rectangle at a time.</summary>
    private void FillRadial(DrawBuilder b, Vector4 r, float u0, float v0, float u1, float v1, float amount)
    {
        // Counted in quarter turns: 0.6 gives 2.4, two full quarters and then one of 36 degrees.
        var sweep = amount * 4f;
        for (var q = 0; q < 4 && sweep > 0; q++, sweep -= 1f)
        {
            var t = MathF.Min(1f, sweep) * MathF.PI * 0.5f;
            var dir = new Vector2(MathF.Sin(t), MathF.Cos(t));
            // Dividing by the larger component pushes the direction out to the border of the -1..1
            // square; 45 degrees lands on (1, 1).
            var edge = dir / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
            var start = new Vector2(0, 1);
            var corner = new Vector2(1, 1);
            // Points are computed for the top-right quarter, then turned into quarter q.
            for (var k = 0; k < q; k++)
            {
                start = Clockwise(start);
                corner = Clockwise(corner);
                edge = Clockwise(edge);
            }
            // Mirroring x after the rotation reverses the sweep while keeping its start at the
            // top.
            if (InvertFill)
            {
                start.X = -start.X;
                corner.X = -corner.X;
                edge.X = -edge.X;
            }
            // Up to 45 degrees the sweep has not passed the corner, so mid repeats edge and the
            // quad collapses to a triangle.
            var mid = t > MathF.PI * 0.25f ? corner : edge;
            b.Quad4(Local(r, Vector2.Zero), Local(r, start), Local(r, mid), Local(r, edge),
                Uv(Vector2.Zero, u0, v0, u1, v1), Uv(start, u0, v0, u1, v1), Uv(mid, u0, v0, u1, v1), Uv(edge, u0, v0, u1, v1));
        }
    }

    private static Vector2 Clockwise(Vector2 p) => new(p.Y, -p.X);

    private static Vector2 Local(Vector4 r, Vector2 n) =>
        new((r.X + r.Z) * 0.5f + n.X * (r.Z - r.X) * 0.5f, (r.Y + r.W) * 0.5f + n.Y * (r.W - r.Y) * 0.5f);

    /// <summary>
    /// The y term is subtracted because n.Y = 1 is the top, where v is v0.
    /// </summary>
    private static Vector2 Uv(Vector2 n, float u0, float v0, float u1, float v1) =>
        new((u0 + u1) * 0.5f + n.X * (u1 - u0) * 0.5f, (v0 + v1) * 0.5f - n.Y * (v1 - v0) * 0.5f);
}

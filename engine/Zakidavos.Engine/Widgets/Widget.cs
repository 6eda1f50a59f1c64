using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Base of everything drawn in an interface tree. Its size is its object's local scale (x width, y height);
/// its geometry is a unit rectangle placed by the pivot. Colour is stored unclamped; the panel chain
/// multiplies the alpha when drawn.
/// </summary>
public abstract class Widget : Component
{
    private Color _color = Color.White;

    /// <summary>Colour including alpha.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            MarkChanged();
        }
    }

    public float Alpha
    {
        get => _color.A;
        set => Color = _color.WithAlpha(value);
    }

    public Pivot Pivot { get; set; } = Pivot.Center;

    /// <summary>Draw order inside its panel: higher draws later (in front).</summary>
    public int Depth { get; set; }

    /// <summary>Counts changes that affect the look (colour, text, sprite); lets caches see edits.</summary>
    public int ChangeVersion { get; private set; }

    /// <summary>Width and height in interface units (the local scale).</summary>
    public Vector2 Size
    {
        get
        {
            var s = Transform.LocalScale;
            return new Vector2(s.X, s.Y);
        }
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    public float Width
    {
        get => Transform.LocalScale.X;
        set => Size = new Vector2(value, Size.Y);
    }

    public float Height
    {
        get => Transform.LocalScale.Y;
        set => Size = new Vector2(Size.X, value);
    }

    /// <summary>The pivot as a fraction of the rectangle from its bottom-left corner.</summary>
    public Vector2 PivotOffset => PivotFraction(Pivot);

    public static Vector2 PivotFraction(Pivot p) => p switch
    {
        Pivot.TopLeft => new Vector2(0, 1),
        Pivot.Top => new Vector2(0.5f, 1),
        Pivot.TopRight => new Vector2(1, 1),
        Pivot.Left => new Vector2(0, 0.5f),
        Pivot.Right => new Vector2(1, 0.5f),
        Pivot.BottomLeft => new Vector2(0, 0),
        Pivot.Bottom => new Vector2(0.5f, 0),
        Pivot.BottomRight => new Vector2(1, 0),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>Size of the drawn rectangle in the object's local units (1 × 1 unless the content decides).</summary>
    public virtual Vector2 LocalContentSize => Vector2.One;

    /// <summary>The drawn rectangle in local units: (min x, min y, max x, max y).</summary>
    public Vector4 LocalRect
    {
        get
        {
            var s = LocalContentSize;
            var p = PivotOffset;
            return new Vector4(-p.X * s.X, -p.Y * s.Y, (1 - p.X) * s.X, (1 - p.Y) * s.Y);
        }
    }

    /// <summary>The panel this widget belongs to: the nearest one on its object or above.</summary>
    public Panel? Panel => GetComponentInParent<Panel>(true);

    /// <summary>World-space corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = LocalRect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.W, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.Z, r.W, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.Z, r.Y, 0), m);
    }

    /// <summary>World-space axis-aligned bounds of the drawn rectangle (centre, size).</summary>
    public (Vector3 Center, Vector3 Size) WorldBounds
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var min = Vector3.Min(Vector3.Min(c[0], c[1]), Vector3.Min(c[2], c[3]));
            var max = Vector3.Max(Vector3.Max(c[0], c[1]), Vector3.Max(c[2], c[3]));
            return ((min + max) * 0.5f, max - min);
        }
    }

    /// <summary>Asks for a redraw of this widget at once.</summary>
    public void MarkChanged() => ChangeVersion++;

    /// <summary>Sizes the widget to the native pixel size of its content; rounds position and size otherwise.</summary>
    public virtual void MakePixelPerfect()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), p.Z);
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(MathF.Round(s.X), MathF.Round(s.Y), s.Z);
    }

    /// <summary>The texture (or font) the widget draws from, so widgets of equal depth group by texture.</summary>
    internal virtual object? DrawTexture => null;

    /// <summary>Adds this widget's geometry to the frame's draw list.</summary>
    internal abstract void Fill(DrawBuilder builder);
}

using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// A widget drawing text in a bitmap font. Its scale is the font size in interface units; sizes it reports
/// relative to that size. Supports "\n", a line width (0 = unbounded), a line limit and colour codes.
/// </summary>
public partial class Label : Widget
{
    private string _text = "";
    private BitmapFont? _font;
    private float _lineWidth;
    private int _maxLines;
    private bool _colorCodes = true;
    private float _maxWidth;
    private bool _ellipsis;

    // A number set through SetNumber goes to the layout as digits; its string is made only when Text is read.
    private bool _isNumber;
    private int _number;
    private string _suffix = "";
    private bool _textStale;
    private int _textVersion;

    public string Text
    {
        get
        {
            if (_textStale)
            {
                _text = _number.ToString(System.Globalization.CultureInfo.InvariantCulture) + _suffix;
                _textStale = false;
            }
            return _text;
        }
        set
        {
            value ??= "";
            if (!_isNumber && string.Equals(_text, value, StringComparison.Ordinal)) return;
            _isNumber = _textStale = false;
            _text = value;
            _textVersion++;
            MarkChanged();
        }
    }

    /// <summary>Shows a whole number without making a string for it, so a counter changing every frame allocates nothing.</summary>
    public void SetNumber(int value) => SetNumber(value, "");

    /// <summary>Shows a whole number followed by a fixed text (a unit: "m"), without making a string for them.</summary>
    public void SetNumber(int value, string suffix)
    {
        suffix ??= "";
        if (_isNumber && _number == value && string.Equals(_suffix, suffix, StringComparison.Ordinal)) return;
        _isNumber = _textStale = true;
        _number = value;
        _suffix = suffix;
        _textVersion++;
        MarkChanged();
    }

    /// <summary>Characters of the text, colour codes included; a number's are counted without making its string.</summary>
    public int TextLength => _isNumber ? DigitCount(_number) + _suffix.Length : _text.Length;

    public BitmapFont? Font
    {
        get => _font;
        set
        {
            _font = value;
            MarkChanged();
        }
    }

    /// <summary>Longest line in interface units before words wrap; 0 for none.</summary>
    public float LineWidth
    {
        get => _lineWidth;
        set { _lineWidth = Math.Max(0, value); MarkChanged(); }
    }

    /// <summary>Most lines shown; 0 for no limit.</summary>
    public int MaxLines
    {
        get => _maxLines;
        set { _maxLines = Math.Max(0, value); MarkChanged(); }
    }

    /// <summary>
    /// Widest the printed text may be, in interface units; wider text is drawn smaller until it fits. 0 for no limit.
    /// </summary>
    public float MaxWidth
    {
        get => _maxWidth;
        set { _maxWidth = Math.Max(0, value); MarkChanged(); }
    }

    /// <summary>Whether text cut by the line limit ends its last line in an ellipsis.</summary>
    public bool Ellipsis
    {
        get => _ellipsis;
        set { _ellipsis = value; MarkChanged(); }
    }

    /// <summary>Whether the last layout had to drop text at the line limit.</summary>
    public bool IsCut
    {
        get
        {
            EnsureLayout();
            return _cut;
        }
    }

    /// <summary>Whether "[RRGGBB]" and "[-]" are read as colour codes.</summary>
    public bool SupportColorCodes
    {
        get => _colorCodes;
        set { _colorCodes = value; MarkChanged(); }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Automatic;

    /// <summary>Font size in interface units (the y scale).</summary>
    public float FontSize
    {
        get => Transform.LocalScale.Y;
        set => Transform.LocalScale = new Vector3(value, value, 1);
    }

    /// <summary>Printed width and height relative to the font size.</summary>
    public Vector2 RelativeSize
    {
        get
        {
            EnsureLayout();
            return _relativeSize * _fit;
        }
    }

    /// <summary>Printed width and height in interface units (relative size × scale).</summary>
    public Vector2 PrintedSize
    {
        get
        {
            var r = RelativeSize;
            var s = Transform.LocalScale;
            return new Vector2(r.X * s.X, r.Y * s.Y);
        }
    }

    /// <summary>Lines printed after wrapping and the line limit.</summary>
    public int PrintedLineCount
    {
        get
        {
            EnsureLayout();
            return _lineCount;
        }
    }

    /// <summary>Number of characters of the text without colour codes.</summary>
    public int VisibleLength => _isNumber ? DigitCount(_number) + _suffix.Length : _colorCodes ? ColorMarkup.VisibleLength(_text) : _text.Length;

    public override Vector2 LocalContentSize
    {
        get
        {
            var r = RelativeSize;
            return new Vector2(r.X, MathF.Max(r.Y, 0));
        }
    }

    /// <summary>Scale becomes the font's native size.</summary>
    public override void MakePixelPerfect()
    {
        var f = _font?.Resolved;
        if (f != null) FontSize = f.Size;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), p.Z);
    }

    internal override object? DrawTexture => _font?.Resolved;

    internal override void Fill(DrawBuilder b)
    {
        var font = _font?.Resolved;
        if (font == null || TextLength == 0) return;
        EnsureLayout();
        var r = LocalRect;
        var k = _fit;
        var lh = font.Metrics.LineHeight * k;
        var align = Alignment == TextAlignment.Automatic ? PivotAlignment() : Alignment;
        var blockWidth = _relativeSize.X * k;
        for (var i = 0; i < _runCount; i++)
        {
            ref var run = ref _runs[i];
            var lw = _lineWidths[run.Line] * k;
            var lx = align switch
            {
                TextAlignment.Center => (blockWidth - lw) * 0.5f,
                TextAlignment.Right => blockWidth - lw,
                _ => 0f,
            };
            var color = run.HasColor ? run.Color.WithAlpha(Color.A) : Color;
            b.Text(font, _codes, run.Start, run.Length, new Vector2(r.X + lx + run.X * k, r.W - run.Line * lh), lh, color);
        }
    }

    private TextAlignment PivotAlignment() => Pivot switch
    {
        Pivot.Top or Pivot.Center or Pivot.Bottom => TextAlignment.Center,
        Pivot.TopRight or Pivot.Right or Pivot.BottomRight => TextAlignment.Right,
        _ => TextAlignment.Left,
    };
}

/*
 * Turns the label's text or number into coloured runs of glyphs, measured relative to the font
 * size. EnsureLayout compares the current inputs with those of the last layout and, when one
 * differs, runs Decode, BreakLines and BuildRuns in that order, each reading what the earlier ones
 * stored. The arrays are reused and can be longer than their content, so _codeCount, _lineCount
 * and _runCount bound the valid part. Code that reads the results has to call EnsureLayout first.
 */
using System.Numerics;

namespace Zakidavos.Engine.Widgets;

public partial class Label
{
    /// <summary>
    /// A stretch of one colour on one line. Start indexes _codes, and X is the offset from the
    /// line's left edge before alignment and _fit are applied.
    /// </summary>
    private struct Run
    {
        public int Start, Length, Line;
        public float X;
        public Color Color;
        public bool HasColor;
    }

    private int[] _codes = Array.Empty<int>();
    private int[] _colorOf = Array.Empty<int>();
    private Color[] _palette = new Color[4];
    private int[] _stack = new int[4];
    private Run[] _runs = Array.Empty<Run>();
    private float[] _lineWidths = new float[1];
    /// <summary>
    /// Half-open ranges into _codes. The space or newline a line broke at lies between one line's
    /// end and the next one's start.
    /// </summary>
    private int[] _lineStart = new int[1], _lineEnd = new int[1];
    private int _codeCount, _runCount, _lineCount;
    private Vector2 _relativeSize;
    /// <summary>
    /// Shrink factor for _maxWidth, at most 1. It is not included in _relativeSize, _lineWidths or
    /// run offsets, so readers multiply by it.
    /// </summary>
    private float _fit = 1f;
    private bool _cut;

    // what the cached layout was made from
    private int _laidVersion = -1;
    private GlyphMetrics? _laidMetrics;
    private float _laidWidth = -1;
    private int _laidMaxLines = -1;
    private bool _laidCodes;
    private float _laidScale;
    private float _laidMaxWidth = -1;
    private bool _laidEllipsis;

    /// <summary>
    /// Layouts write into these arrays in place, so a clone needs its own. Version -1 differs from
    /// the initial text version 0 and forces a new layout.
    /// </summary>
    protected internal override void ResetCloneState()
    {
        _codes = Array.Empty<int>();
        _colorOf = Array.Empty<int>();
        _palette = new Color[4];
        _stack = new int[4];
        _runs = Array.Empty<Run>();
        _lineWidths = new float[1];
        _lineStart = new int[1];
        _lineEnd = new int[1];
        _laidVersion = -1;
    }

    private void EnsureLayout()
    {
        var metrics = _font?.Resolved.Metrics ?? GlyphMetrics.Approximate;
        var scale = Transform.LocalScale.X;
        if (_laidVersion == _textVersion && ReferenceEquals(_laidMetrics, metrics) && _laidWidth == _lineWidth &&
            _laidMaxLines == _maxLines && _laidCodes == _colorCodes && _laidScale == scale && _laidMaxWidth == _maxWidth &&
            _laidEllipsis == _ellipsis) return;
        _laidVersion = _textVersion;
        _laidMetrics = metrics;
        _laidWidth = _lineWidth;
        _laidMaxLines = _maxLines;
        _laidCodes = _colorCodes;
        _laidScale = scale;
        _laidMaxWidth = _maxWidth;
        _laidEllipsis = _ellipsis;
        Decode();
        // Glyph advances are relative to the font size, so the width is divided by the scale: 300
        // units at scale 30 allow 10. A scale of zero or less turns wrapping off.
        BreakLines(metrics, _lineWidth > 0 && scale > 0 ? _lineWidth / scale : 0f);
        BuildRuns(metrics);
        var printed = _relativeSize.X * MathF.Abs(scale);
        // Shrinking comes after wrapping and does not move line breaks. A relative width of 12 at
        // scale 20 prints 240 wide; with a limit of 180 the factor is 0.75.
        _fit = _maxWidth > 0 && printed > _maxWidth ? _maxWidth / printed : 1f;
    }

    /// <summary>Visible codepoints and the colour-code index of each (-1 = the label's colour).</summary>
    private void Decode()
    {
        if (_isNumber)
        {
            DecodeNumber();
            return;
        }
        var text = _text;
        // Each code uses up at least one character, so the text length is enough room.
        EnsureCodeRoom(text.Length);
        _codeCount = 0;
        var paletteCount = 0;
        var depth = 0;
        var current = -1;
        for (var i = 0; i < text.Length;)
        {
            if (_colorCodes && text[i] == '[')
            {
                var n = ColorMarkup.CodeLength(text, i, out var c);
                if (n == 3)
                {
                    // Returns to the enclosing colour, or to the label's own when nothing is open,
                    // so a surplus "[-]" is harmless.
                    current = depth > 0 ? _stack[--depth] : -1;
                    i += 3;
                    continue;
                }
                if (n == 8)
                {
                    if (depth == _stack.Length) Array.Resize(ref _stack, depth * 2);
                    // Saves the colour in force, which makes codes nest: in
                    // "[FF0000]a[00FF00]b[-]c", a and c get palette entry 0 and b gets entry 1.
                    _stack[depth++] = current;
                    if (paletteCount == _palette.Length) Array.Resize(ref _palette, paletteCount * 2);
                    _palette[paletteCount] = c;
                    current = paletteCount++;
                    i += 8;
                    continue;
                }
            }
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i += 2;
            }
            else i++;
            _codes[_codeCount] = cp;
            _colorOf[_codeCount] = current;
            _codeCount++;
        }
    }

    /// <summary>
    /// Growing discards the old contents, so call this before writing any codes.
    /// </summary>
    private void EnsureCodeRoom(int length)
    {
        if (_codes.Length >= length) return;
        // room to grow, so a counter whose text lengthens by a digit does not reallocate each time
        var size = Math.Max(16, length + length / 2);
        _codes = new int[size];
        _colorOf = new int[size];
    }

    // The digits of the number, most significant first, then the suffix, without a string in between.
    private void DecodeNumber()
    {
        var count = DigitCount(_number);
        EnsureCodeRoom(count + _suffix.Length);
        // As a long, even int.MinValue can be negated.
        long v = _number;
        if (v < 0) v = -v;
        for (var i = count - 1; i >= 0; i--)
        {
            _codes[i] = '0' + (int)(v % 10);
            _colorOf[i] = -1;
            v /= 10;
        }
        // The count includes the sign, so the loop wrote a surplus zero in front: -42 becomes
        // "042" and then "-42".
        if (_number < 0) _codes[0] = '-';
        for (var i = 0; i < _suffix.Length; i++)
        {
            _codes[count + i] = _suffix[i];
            _colorOf[count + i] = -1;
        }
        _codeCount = count + _suffix.Length;
    }

    private static int DigitCount(int n)
    {
        long v = n;
        var count = v < 0 ? 1 : 0;
        if (v < 0) v = -v;
        // The body runs at least once, so 0 counts as one digit.
        do
        {
            count++;
            v /= 10;
        } while (v > 0);
        return count;
    }

    private void AddLine(int start, int end, float width)
    {
        // The three arrays always grow together, so one length check covers them.
        if (_lineCount == _lineWidths.Length)
        {
            Array.Resize(ref _lineWidths, _lineCount * 2);
            Array.Resize(ref _lineStart, _lineCount * 2);
            Array.Resize(ref _lineEnd, _lineCount * 2);
        }
        _lineStart[_lineCount] = start;
        _lineEnd[_lineCount] = end;
        _lineWidths[_lineCount] = width;
        _lineCount++;
    }

    /// <summary>Breaks at "\n", and at the last space (or anywhere in ideographs or long words) past the width.</summary>
    private void BreakLines(GlyphMetrics m, float maxWidth)
    {
        _lineCount = 0;
        var start = 0;
        var x = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < _codeCount; i++)
        {
            var c = _codes[i];
            if (c == '\n')
            {
                AddLine(start, i, x);
                start = i + 1;
                x = 0;
                lastSpace = -1;
                continue;
            }
            var adv = m.Advance(c);
            // The small tolerance absorbs rounding in the summed widths. Requiring i > start keeps
            // at least one code on each line however narrow the limit, and a space never forces a
            // break, so it may hang past the edge.
            if (maxWidth > 0 && x + adv > maxWidth + 1e-4f && i > start && c != ' ')
            {
                if (lastSpace > start && !GlyphMetrics.IsWide(c))
                {
                    // With advances of 1 and a limit of 4, "ab cd" overflows at "d": the line "ab"
                    // is stored with width 2, and "c" is measured again as the start of the next
                    // line.
                    AddLine(start, lastSpace, widthAtSpace);
                    start = lastSpace + 1;
                    x = 0;
                    for (var k = start; k < i; k++) x += m.Advance(_codes[k]);
                }
                else
                {
                    AddLine(start, i, x);
                    start = i;
                    x = 0;
                }
                lastSpace = -1;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = x;
            }
            x += adv;
        }
        // Stores the remainder even when empty, so a trailing newline yields an empty last line.
        // For wholly empty text the line is taken back below.
        AddLine(start, _codeCount, x);
        _cut = _maxLines > 0 && _lineCount > _maxLines;
        if (_cut)
        {
            _lineCount = _maxLines;
            if (_ellipsis) EndWithEllipsis(m, maxWidth);
        }
        if (_codeCount == 0) _lineCount = 0;
        var w = 0f;
        for (var l = 0; l < _lineCount; l++) w = MathF.Max(w, _lineWidths[l]);
        _relativeSize = new Vector2(w, _lineCount * m.LineHeight);
    }

    // The last kept line loses characters until an ellipsis fits after it. The code after the line's end belongs
    // to the dropped text, so the ellipsis takes its place.
    private void EndWithEllipsis(GlyphMetrics m, float maxWidth)
    {
        var l = _lineCount - 1;
        var end = _lineEnd[l];
        var width = _lineWidths[l];
        var dot = m.Advance(Ellipse);
        // Trailing spaces go too, so the ellipsis follows a visible character. The loop stops at
        // the line's start, where the ellipsis stays even if it is too wide.
        while (end > _lineStart[l] && (maxWidth > 0 && width + dot > maxWidth + 1e-4f || _codes[end - 1] == ' '))
        {
            end--;
            width -= m.Advance(_codes[end]);
        }
        // This overwrites decoded text, so lines cannot be broken again without running Decode
        // first.
        _codes[end] = Ellipse;
        _colorOf[end] = end > _lineStart[l] ? _colorOf[end - 1] : -1;
        _lineEnd[l] = end + 1;
        _lineWidths[l] = width + dot;
    }

    private const int Ellipse = 0x2026;

    /// <summary>The printed lines as text, colour codes left out.</summary>
    internal string PrintedText
    {
        get
        {
            EnsureLayout();
            var sb = new System.Text.StringBuilder();
            for (var l = 0; l < _lineCount; l++)
            {
                if (l > 0) sb.Append('\n');
                for (var i = _lineStart[l]; i < _lineEnd[l]; i++) sb.Append(char.ConvertFromUtf32(_codes[i]));
            }
            return sb.ToString();
        }
    }

    private void BuildRuns(GlyphMetrics m)
    {
        _runCount = 0;
        // A run holds at least one code, so there can be no more runs than codes.
        if (_runs.Length < _codeCount) _runs = new Run[Math.Max(8, _codeCount + _codeCount / 2)];
        for (var l = 0; l < _lineCount; l++)
        {
            var x = 0f;
            var i = _lineStart[l];
            var end = _lineEnd[l];
            while (i < end)
            {
                var color = _colorOf[i];
                var j = i;
                var runX = x;
                // A colour that continues over a line break gets a separate run on each line.
                while (j < end && _colorOf[j] == color)
                {
                    x += m.Advance(_codes[j]);
                    j++;
                }
                // Entries are reused between layouts, so every field has to be assigned, the
                // colour included when there is none.
                ref var run = ref _runs[_runCount++];
                run.Start = i;
                run.Length = j - i;
                run.Line = l;
                run.X = runX;
                run.HasColor = color >= 0;
                run.Color = color >= 0 ? _palette[color] : default;
                i = j;
            }
        }
    }
}

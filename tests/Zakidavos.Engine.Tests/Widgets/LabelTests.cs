/*
 * Checks how a label measures, wraps, cuts, colours and draws its text. Build makes a label whose
 * font has fixed glyph widths, so expected sizes can be worked out by counting characters.
 * RelativeSize is in ems and PrintedSize in root units, which at font size 20 makes a half-em
 * glyph 10 units wide. Tests change one property after another on the same label and read the
 * results straight away, so each setter must make earlier measurements invalid.
 */
using System.Numerics;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Widgets;

public class LabelTests
{
    /// <summary>Every glyph half an em wide, so widths are easy to count.</summary>
    private sealed class HalfEm : GlyphMetrics
    {
        public override float Advance(int codepoint) => 0.5f;
    }

    private static (World, Label) Build(string text, float lineWidth = 0, int maxLines = 0)
    {
        var (world, root) = WidgetFixture.NewScreen();
        var font = new SceneObject("Font").AddComponent<BitmapFont>();
        font.Metrics = new HalfEm();
        var label = WidgetFixture.Child(root.Transform, "Label").AddComponent<Label>();
        label.Font = font;
        label.FontSize = 20;
        label.LineWidth = lineWidth;
        label.MaxLines = maxLines;
        label.Text = text;
        return (world, label);
    }

    /// <summary>Each digit as wide as its value plus one tenth of an em, the minus sign a whole em.</summary>
    private sealed class DigitWidths : GlyphMetrics
    {
        /// <summary>
        /// Digit 0 is 0.1 em wide and 9 is 1.0, so 907 measures 1.0 + 0.1 + 0.8 = 1.9 and a wrong
        /// digit shows in the width. Suffix letters get odd widths by the same formula, and a space
        /// even a negative one, which does no harm as both labels share it.
        /// </summary>
        public override float Advance(int codepoint) => codepoint == '-' ? 1f : (codepoint - '0' + 1) * 0.1f;
    }

    /// <summary>
    /// int.MinValue matters because its negation does not fit in an int, so digits cannot be taken
    /// from the negated value.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(907, "")]
    [InlineData(-45, "")]
    [InlineData(int.MaxValue, "")]
    [InlineData(int.MinValue, "")]
    [InlineData(1500, "m")]
    [InlineData(-3, " x")]
    public void A_number_prints_as_its_digits_and_reads_back_as_text(int value, string suffix)
    {
        var (_, label) = Build("");
        label.Font!.Metrics = new DigitWidths();
        var (_, reference) = Build(value.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix);
        reference.Font!.Metrics = new DigitWidths();
        label.SetNumber(value, suffix);
        // Width and lengths are compared before label.Text is read, so they are checked on the
        // number as SetNumber left it.
        Assert.Equal(reference.RelativeSize.X, label.RelativeSize.X, 4);
        Assert.Equal(reference.Text.Length, label.TextLength);
        Assert.Equal(reference.Text.Length, label.VisibleLength);
        Assert.Equal(reference.Text, label.Text);
    }

    [Fact]
    public void A_number_and_a_text_replace_each_other_and_each_change_lays_the_label_out_again()
    {
        var (_, label) = Build("12");
        label.Font!.Metrics = new DigitWidths();
        var v = label.ChangeVersion;
        label.SetNumber(12);
        // The label already reads "12", yet going from text to number counts as a change. Only
        // repeating the same number leaves the version alone.
        Assert.NotEqual(v, label.ChangeVersion);
        v = label.ChangeVersion;
        label.SetNumber(12);
        Assert.Equal(v, label.ChangeVersion);
        label.SetNumber(9);
        Assert.Equal(1.0f, label.RelativeSize.X, 4);
        label.Text = "9";
        Assert.Equal("9", label.Text);
        label.Text = "99";
        Assert.Equal(2.0f, label.RelativeSize.X, 4);
        label.SetNumber(99);
        Assert.Equal("99", label.Text);
    }

    [Theory]
    [InlineData("[ff0000]12[-]34", 4)]
    [InlineData("[FF00aa]x", 1)]
    [InlineData("[zz0000]x", 9)]   // not a code: drawn
    [InlineData("a[b]c", 5)]
    [InlineData("[-]", 0)]
    public void Colour_codes_are_not_counted_or_drawn(string text, int visible)
    {
        var (_, label) = Build(text);
        Assert.Equal(visible, label.VisibleLength);
        // A lone "[-]" has no colour to return to and still takes no width. An invalid code such
        // as "[zz0000]" counts all its 8 characters, giving 9 with the x.
        Assert.Equal(visible * 0.5f, label.RelativeSize.X, 4);
        Assert.Equal(ColorMarkup.Strip(text).Length, visible);
    }

    [Fact]
    public void Runs_take_the_code_colour_and_return_to_the_previous_one()
    {
        var (world, label) = Build("a[00ff00]b[0000ff]c[-]d[-]e");
        label.Color = new Color(1, 1, 1, 0.5f);
        var list = new DrawList();
        world.Widgets.BuildDrawList(list);
        var colours = new List<uint>();
        foreach (var c in list.Commands) colours.Add(c.Color);
        // Codes replace red, green and blue but keep the label's alpha, 0.5 becoming 0x80. The
        // colours nest: the first "[-]" goes back from blue to green, the second to the label's
        // white.
        Assert.Equal(new uint[] { 0xFFFFFF80, 0x00FF0080, 0x0000FF80, 0x00FF0080, 0xFFFFFF80 }, colours);
    }

    [Fact]
    public void Lines_break_at_newlines_and_at_spaces_past_the_line_width_up_to_the_limit()
    {
        // 20 units per em, half-em glyphs: 10 units per glyph, so 60 units hold 6 glyphs
        var (_, label) = Build("ab cd ef\nghijklmnop", lineWidth: 60);
        Assert.Equal(4, label.PrintedLineCount); // "ab cd", "ef", "ghijkl", "mnop"
        // The widest line, "ghijkl", has 6 glyphs of 10 units, and four lines of 20 make 80.
        Assert.Equal(new Vector2(60, 80), label.PrintedSize);
        label.MaxLines = 2;
        Assert.Equal(2, label.PrintedLineCount);
        // Zero means no limit for both, so only the newline breaks. The longer line then has 10
        // glyphs, or 5 em.
        label.LineWidth = 0;
        label.MaxLines = 0;
        Assert.Equal(2, label.PrintedLineCount);
        Assert.Equal(5f, label.RelativeSize.X, 4);
    }

    [Theory]
    // 10 units per glyph: 60 units hold six
    [InlineData("ab cd ef gh", 60, 1, "ab cd…")]
    [InlineData("ab cd ef gh", 60, 2, "ab cd\nef gh")]
    [InlineData("abcdefghijkl", 60, 1, "abcde…")]
    [InlineData("ab cdef gh", 60, 1, "ab…")]
    [InlineData("first\nsecond", 0, 1, "first…")]
    public void Text_cut_at_the_line_limit_ends_in_an_ellipsis_within_the_width(string text, float width, int lines, string printed)
    {
        var (_, label) = Build(text, width, lines);
        label.Ellipsis = true;
        // The ellipsis takes a glyph's room: "abcde…" fills all 60 units. In "ab cdef gh" the line
        // has already broken before "cdef", so the mark follows "ab" and no part of the next word
        // is pulled up.
        Assert.Equal(printed, label.PrintedText);
        Assert.Equal(printed.EndsWith('…'), label.IsCut);
        if (width > 0) Assert.True(label.PrintedSize.X <= width);
        label.Ellipsis = false;
        Assert.DoesNotContain("…", label.PrintedText);
    }

    [Fact]
    public void Text_wider_than_the_most_width_is_drawn_smaller_to_fit()
    {
        var (_, label) = Build("abcdefghij");
        Assert.Equal(100, label.PrintedSize.X, 3);
        label.MaxWidth = 40;
        // The whole text shrinks by 40 / 100, so the height falls from 20 to 8. A limit above the
        // natural width never enlarges it.
        Assert.Equal(new Vector2(40, 8), label.PrintedSize);
        label.MaxWidth = 200;
        Assert.Equal(100, label.PrintedSize.X, 3);
        label.Text = "abc";
        label.MaxWidth = 40;
        Assert.Equal(30, label.PrintedSize.X, 3);
    }

    [Fact]
    public void A_reference_font_measures_and_draws_with_its_replacement()
    {
        var (world, label) = Build("abcd");
        var reference = new SceneObject("Refernece46Pt").AddComponent<BitmapFont>();
        label.Font = reference;
        Assert.NotEqual(2f, label.RelativeSize.X); // the approximation
        var real = new SceneObject("Real").AddComponent<BitmapFont>();
        real.Metrics = new HalfEm();
        real.Size = 46;
        reference.Replacement = real;
        Assert.Equal(2f, label.RelativeSize.X, 4);
        label.MakePixelPerfect();
        // The size comes from the replacement, not from the reference font the label holds.
        Assert.Equal(46f, label.FontSize);
        var list = new DrawList();
        world.Widgets.BuildDrawList(list);
        Assert.Same(real, list[0].Font);
        real.Replacement = reference; // a cycle is refused
        Assert.Null(real.Replacement);
    }
}

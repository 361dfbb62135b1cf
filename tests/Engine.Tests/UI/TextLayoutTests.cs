/*
 * Checks how text is broken into lines and placed in a rectangle. Lay parses the markup into runs
 * and passes them to TextLayout.Build, which fills a list of pieces, a list of lines and returns
 * the size of the whole text; Lines reduces that to a string for the wrapping tests. The
 * measurer's fixed character widths let each expected number be worked out by hand.
 */
namespace Pinewhisker.Engine.Tests;

/// <summary>Layout with the fallback measurer at size 10: a Latin character is 5.5 wide, a Hangul syllable 10, a line 12.</summary>
[Collection("Engine")]
public class TextLayoutTests
{
    /// <summary>
    /// The colour a bare &lt;color&gt; tag stands for, handed to the parser.
    /// </summary>
    static readonly Color Accent = Color.Hex("#F28C6B");

    /// <summary>
    /// The rectangle starts at (0, 0), so piece positions can be read as distances from its lower
    /// left corner.
    /// </summary>
    static (List<TextPiece> pieces, List<TextLine> lines, System.Numerics.Vector2 size) Lay(string text, float width,
        bool wrap = true, TextAnchor anchor = TextAnchor.UpperLeft, float height = 100f, float spacing = 1f)
    {
        var runs = new List<RichTextRun>();
        RichText.Parse(text, true, Accent, runs);
        var pieces = new List<TextPiece>();
        var lines = new List<TextLine>();
        var settings = new TextLayout.Settings { FontSize = 10f, LineSpacing = spacing, Wrap = wrap, Anchor = anchor };
        var size = TextLayout.Build(text, runs, FallbackTextMeasurer.Instance, settings, new Rect(0, 0, width, height), pieces, lines);
        return (pieces, lines, size);
    }

    /// <summary>
    /// Joins the lines with '/'. A line holds no text itself: it names a range in the shared piece
    /// list by its first piece and a count.
    /// </summary>
    static string Lines(string text, float width, bool wrap = true)
    {
        var (pieces, lines, _) = Lay(text, width, wrap);
        return string.Join("/", lines.Select(l => string.Concat(pieces.Skip(l.FirstPiece).Take(l.PieceCount).Select(p => p.Text))));
    }

    /// <summary>
    /// A text that fills the width exactly still fits: three syllables take 30 of 30. At width 20
    /// three Latin letters take 16.5 and a fourth would make 22, so the long word breaks after
    /// every third.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 40f, "aaa bbb/ccc")]         // 38.5 fits, the third word does not
    [InlineData("aaa    bbb", 20f, "aaa/bbb")]             // spaces at a wrap vanish
    [InlineData("abcdefghij", 20f, "abc/def/ghi/j")]       // a word longer than a line breaks between characters
    [InlineData("가나다 라마", 30f, "가나다/라마")]
    [InlineData("가나다 라마", 60f, "가나다 라마")]
    [InlineData("a\nb c", 100f, "a/b c")]
    [InlineData("a\n", 100f, "a/")]                        // a final line break opens an empty line
    [InlineData("one two three", 12f, "on/e/tw/o/th/re/e")] // nothing fits: still every character, in order
    public void WrapsAtWordsAndLineBreaks(string text, float width, string expected) => Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void WithoutWrappingOnlyLineBreaksBreak() => Assert.Equal("aaa bbb ccc/d", Lines("aaa bbb ccc\nd", 10f, wrap: false));

    [Fact]
    public void AWordSpanningColoursStaysWhole()
    {
        // The word consists of two runs, 20 + 10 = 30 wide, and fits in 35 only as a whole line.
        // The next word would need 55.5, so it wraps; the colour change inside the first word is
        // no place to break.
        var (pieces, lines, _) = Lay("<color>평판</color>이 상승", 35f);
        Assert.Equal(2, lines.Count);
        Assert.Equal("평판", pieces[0].Text);
        Assert.Equal(Accent, pieces[0].Color);
        Assert.Equal("이", pieces[1].Text);
        Assert.Null(pieces[1].Color);
        Assert.Equal(20f, pieces[1].X, 3);
        Assert.Equal("상승", pieces[2].Text);
        Assert.Equal(1, pieces[2].Line);
    }

    /// <summary>
    /// The text is 11 × 12 in a rectangle of 100 × 50. Y is the bottom of the line, so the top
    /// anchor gives 50 - 12 = 38, the middle 19 and the bottom 0; X is likewise 0, 44.5 or 89.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 38f)]
    [InlineData(TextAnchor.MiddleCenter, 44.5f, 19f)]
    [InlineData(TextAnchor.UpperRight, 89f, 38f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 0f)]
    [InlineData(TextAnchor.LowerRight, 89f, 0f)]
    public void AlignsInTheRectangle(TextAnchor anchor, float x, float y)
    {
        var (pieces, _, size) = Lay("ab", 100f, anchor: anchor, height: 50f);
        Assert.Equal(x, pieces[0].X, 3);
        Assert.Equal(y, pieces[0].Y, 3);
        Assert.Equal(11f, size.X, 3);
        Assert.Equal(12f, size.Y, 3);
    }

    [Fact]
    public void LineSpacingSpreadsLines()
    {
        // Spacing stretches the step between lines to 12 × 1.5 = 18, but not the first line: that
        // one lies at 100 - 12 = 88, the next at 70, and the height is 12 + 18 = 30.
        var (pieces, _, size) = Lay("a\nb", 100f, spacing: 1.5f);
        Assert.Equal(88f, pieces[0].Y, 3);
        Assert.Equal(70f, pieces[1].Y, 3);
        Assert.Equal(30f, size.Y, 3);
    }

    [Fact]
    public void CentredLinesCentreEach()
    {
        // Each line is centred by its own width, while the reported width is that of the widest
        // line.
        var (pieces, _, size) = Lay("aa\naaaa", 100f, anchor: TextAnchor.UpperCenter);
        Assert.Equal((100f - 11f) / 2f, pieces[0].X, 3);
        Assert.Equal((100f - 22f) / 2f, pieces[1].X, 3);
        Assert.Equal(22f, size.X, 3);
    }
}

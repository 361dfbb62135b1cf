/*
 * Lays out each sample text at each size twice, once by a FontStashSharp FontSystem and once by a
 * FontFace from TestFonts, for the regular and the bold file, and compares line height, width and
 * glyph rectangles. A second test reads the thread's allocation counter around repeated measuring
 * and layout. ToXna at the end only converts vectors into the type GetGlyphs takes.
 */
using FontStashSharp;
using Pinewhisker.Art;

namespace Pinewhisker.Desktop.Tests;

/// <summary>
/// Text laid out by our own glyph cache sits exactly where FontStashSharp, which drew it before,
/// put it: the same widths for the interface's layout, the same line height, each glyph's bitmap
/// at the same place and size (kerning, missing characters and line breaks included).
/// </summary>
public sealed class GlyphFontTests
{
    static readonly string[] texts =
    [
        "솔방울 캠프",
        "정말 종료할거냥?",
        "한번에 뜨는 생수의 양 2 -> 4",
        "AVAV To Ty. WA",
        "Lv.10  x100 (솔방울 300개)",
        "두 줄\n두 번째 줄이다냥",
        "빈칸  끝 ",
        "\u2603 없는 글자 \uFFFF 와 \U0001F431",
        "",
    ];

    static readonly float[] sizes = [9f, 13f, 16f, 20f, 24.4f, 33f, 46f];

    static FontSystem Oracle(byte[] file)
    {
        // The factor of 2 makes glyph bitmaps at twice the requested size, so asking for the
        // glyphs at scale 2 below gives rectangles that need no rounding.
        var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 2f, KernelWidth = 2, KernelHeight = 2 });
        system.AddFont(file);
        return system;
    }

    public static TheoryData<bool> Faces => new() { false, true };

    [Theory]
    [MemberData(nameof(Faces))]
    public void WidthsLineHeightsAndGlyphPlacesMatchWhatTheTextWasDrawnWithBefore(bool bold)
    {
        var oracle = Oracle(bold ? TestFonts.Bold : TestFonts.Regular);
        using var face = TestFonts.Face(bold);
        foreach (var size in sizes)
        {
            var ours = face.At(size);
            // The oracle gets a whole size of at least 4, so 24.4 is compared with 24: the face
            // has to round the same way.
            var theirs = oracle.GetFont(MathF.Max(4f, MathF.Round(size)));
            Assert.Equal(theirs.LineHeight, ours.LineHeight);
            foreach (var text in texts)
            {
                Assert.Equal(theirs.MeasureString(text).X, ours.Measure(text));
                // at scale 2 their glyph rectangles are in raster pixels, exact
                var expected = theirs.GetGlyphs(text, System.Numerics.Vector2.Zero.ToXna(), System.Numerics.Vector2.Zero.ToXna(), new Microsoft.Xna.Framework.Vector2(2f), 0f, 0f, FontSystemEffect.None, 0)
                    .Where(g => g.Codepoint != '\n' && g.Bounds.Width > 0 && g.Bounds.Height > 0)
                    .Select(g => (g.Bounds.X, g.Bounds.Y, g.Bounds.Width, g.Bounds.Height))
                    .ToList();
                // Nothing is filtered on this side, so Layout itself must leave out line breaks
                // and glyphs with an empty box.
                var actual = new List<(int, int, int, int)>();
                var run = ours.Layout(text);
                while (run.MoveNext()) actual.Add(((int)run.X, (int)run.Y, run.Glyph.Width, run.Glyph.Height));
                Assert.True(expected.SequenceEqual(actual), $"size {size} \"{text}\":\n theirs {string.Join(" ", expected)}\n ours   {string.Join(" ", actual)}");
            }
        }
    }

    [Fact]
    public void MeasuringAndLayingOutTextAlreadySeenAllocatesNothing()
    {
        using var face = TestFonts.Face();
        var font = face.At(20f);
        const string text = "한번에 소모하는 에너지 양 1 -> 2";
        void Once()
        {
            // The uneven size goes through At on every pass, so the lookup of a font is counted
            // too.
            face.At(20.2f).Measure(text);
            var run = font.Layout(text);
            while (run.MoveNext()) font.Placed(run.Glyph);
        }
        // The first pass makes the glyphs and compiles the methods; both allocate, and would
        // otherwise be counted.
        Once();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Once();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

static class XnaVectors
{
    public static Microsoft.Xna.Framework.Vector2 ToXna(this System.Numerics.Vector2 v) => new(v.X, v.Y);
}

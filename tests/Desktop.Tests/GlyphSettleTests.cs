using Pinewhisker.Art;

namespace Pinewhisker.Desktop.Tests;

/// <summary>
/// A panel popping in passes through a dozen text sizes, one frame each: those borrow the bitmaps
/// of a size that stays, instead of rasterising a set of glyphs each that is never drawn again; a
/// size drawn a few frames in a row gets its own.
/// </summary>
public sealed class GlyphSettleTests
{
    const string Text = "연구 시작";

    static int DrawFrame(FontFace face, float size)
    {
        face.NextFrame();
        var font = face.At(size);
        var bitmaps = face.BitmapsFor(font);
        var run = font.Layout(Text);
        while (run.MoveNext())
        {
            if (run.Codepoint == ' ') continue; // nothing to draw
            var glyph = ReferenceEquals(bitmaps, font) ? run.Glyph : bitmaps.GlyphOf(run.Codepoint)!;
            Assert.NotNull(bitmaps.Placed(glyph));
        }
        return bitmaps.Size;
    }

    [Fact]
    public void SizesSeenForAFrameBorrowASettledSizeAndASizeThatStaysGetsItsOwn()
    {
        var pages = new MemoryPages();
        var atlas = new GlyphAtlas(new AtlasBook(pages), pages);
        using var face = new FontFace(TestFonts.RegularPath, atlas);

        // the first text of all has nothing to borrow from: its own glyphs at once
        Assert.Equal(20, DrawFrame(face, 20f));
        var own = atlas.GlyphCount;
        Assert.Equal(4, own);

        // the pop-in: 12 to 19, a frame each, all drawn with the 20's bitmaps
        for (var size = 12; size < 20; size++) Assert.Equal(20, DrawFrame(face, size));
        Assert.Equal(own, atlas.GlyphCount);

        // a new size that stays: borrowed for two frames, its own from the third on
        Assert.Equal(20, DrawFrame(face, 17.2f));
        Assert.Equal(20, DrawFrame(face, 17f));
        Assert.Equal(17, DrawFrame(face, 16.8f));
        Assert.Equal(own + 4, atlas.GlyphCount);
        Assert.Equal(17, DrawFrame(face, 17f));

        // a size drawn on every other frame never settles
        for (var i = 0; i < 6; i++) Assert.Equal(i % 2 == 0 ? 20 : 17, DrawFrame(face, i % 2 == 0 ? 19f : 17f));
        Assert.False(face.At(19f).Settled);

        // far from every settled size (a heading twice as large): its own at once
        Assert.Equal(46, DrawFrame(face, 46f));
    }
}

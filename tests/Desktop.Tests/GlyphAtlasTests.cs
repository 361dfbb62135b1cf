using Pinewhisker.Art;

namespace Pinewhisker.Desktop.Tests;

/// <summary>
/// Glyphs go on the atlas pages among the pictures without ever touching one: filling the glyph
/// cache with thousands of glyphs at many sizes, more than a page holds, while pictures keep coming
/// and glyphs are copied to the page a text is drawn from, leaves every picture and every earlier
/// glyph as it was written, each glyph with its blank border.
/// </summary>
public sealed class GlyphAtlasTests
{
    sealed record Picture(ArtImage Image, AtlasPlace Place);

    static ArtImage Noise(Random random, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        // never fully blank, so a blank written over it shows
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] |= 1;
        return new ArtImage { Width = width, Height = height, Pixels = pixels };
    }

    [Theory]
    // pages that do not grow, so the glyphs spread over many of them
    [InlineData(1024, 1024, 3)]
    // small pages that grow under the glyphs already on them, up to the largest the host makes
    [InlineData(512, 2048, 2)]
    public void ThousandsOfGlyphsOverManyPagesNeverTouchAPictureOrAnEarlierGlyph(int pageSize, int largestPage, int leastPages)
    {
        var random = new Random(17);
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: pageSize, largestPage: largestPage);
        var atlas = new GlyphAtlas(book, pages, areaSize: 256, keepForCheck: true);
        using var regular = new FontFace(TestFonts.RegularPath, atlas);
        using var bold = new FontFace(TestFonts.BoldPath, atlas);
        var faces = new[] { regular, bold };
        var pictures = new List<Picture>();
        var glyphs = new List<(GlyphFont Font, Glyph Glyph)>();
        void AddPictures(int count)
        {
            for (var i = 0; i < count; i++)
            {
                var image = Noise(random, random.Next(1, 200), random.Next(1, 200));
                if (book.Place(image) is { } at) pictures.Add(new Picture(image, at));
            }
        }

        AddPictures(40);
        // sizes as panels pop in (every size on the way) and the largest headings; a 150 px glyph is larger than an area
        int[] sizes = [5, 9, 12, 14, 16, 17, 19, 20, 22, 24, 27, 30, 33, 46, 150];
        var round = 0;
        foreach (var size in sizes)
            foreach (var face in faces)
            {
                var font = face.At(size);
                var space = font.GlyphOf(' ');
                var count = size > 100 ? 6 : 140;
                // Hangul syllables the font draws (the rare ones it lacks or leaves blank are skipped)
                for (int k = 0, codepoint = 0xAC00 + size; k < count; codepoint++)
                {
                    var glyph = font.GlyphOf(codepoint);
                    Assert.NotNull(glyph);
                    if (ReferenceEquals(glyph, space) || glyph.Width * glyph.Height <= 4) continue;
                    if (font.Placed(glyph) is null) Assert.Fail($"no room for a glyph at size {size}");
                    glyphs.Add((font, glyph));
                    k++;
                }
                if (++round % 3 == 0) AddPictures(6);
            }

        Assert.True(glyphs.Count > 3000, $"{glyphs.Count} glyphs");
        var places = glyphs.Select(g => g.Glyph.Place!.Value).ToList();
        var glyphPages = places.Select(p => p.Page).Distinct().Count();
        Assert.True(glyphPages >= leastPages, $"the glyphs fill only {glyphPages} pages");
        if (largestPage > pageSize) Assert.Contains(pages.Pages, p => p.Width > pageSize || p.Height > pageSize);

        // copies of glyphs onto the page a text is drawn from go only into the glyph areas already there
        var lastPage = places.Max(p => p.Page);
        var copies = 0;
        for (var i = 0; i < glyphs.Count; i += 5)
        {
            var (font, glyph) = glyphs[i];
            if (glyph.Place!.Value.Page == lastPage || font.Placed(glyph, lastPage) is not { } copy || copy == glyph.Place) continue;
            Assert.Equal(lastPage, copy.Page);
            Assert.Equal(copy, font.Placed(glyph, lastPage));
            places.Add(copy);
            copies++;
        }
        Assert.True(copies > 0, "no copy found room on the last page");
        AddPictures(10);

        // every earlier glyph and copy reads back as written
        var (read, changed) = atlas.CountChanged(pages);
        Assert.Equal(places.Count, read);
        Assert.Equal(0, changed);

        // every picture reads back as drawn
        foreach (var p in pictures)
        {
            var back = new byte[p.Image.Width * p.Image.Height * 4];
            pages.Read(p.Place.Page, p.Place.X, p.Place.Y, p.Place.Width, p.Place.Height, back);
            Assert.True(back.AsSpan().SequenceEqual(p.Image.Pixels), $"a picture at {p.Place} was written over");
        }

        // no glyph with its blank border overlaps another, or a picture with its gutter; the border is blank
        var owner = new Dictionary<int, int[]>();
        int[] Map(int page) => owner.TryGetValue(page, out var m) ? m : owner[page] = new int[pages.Width(page) * pages.Height(page)];
        void Claim(AtlasPlace at, int border, int id, string what)
        {
            var map = Map(at.Page);
            for (var y = at.Y - border; y < at.Y + at.Height + border; y++)
                for (var x = at.X - border; x < at.X + at.Width + border; x++)
                {
                    Assert.True(x >= 0 && y >= 0 && x < pages.Width(at.Page) && y < pages.Height(at.Page), $"{what} reaches off its page");
                    var cell = y * pages.Width(at.Page) + x;
                    Assert.True(map[cell] == 0, $"{what} at {at} overlaps something else at {x},{y}");
                    map[cell] = id;
                    var inside = x >= at.X && y >= at.Y && x < at.X + at.Width && y < at.Y + at.Height;
                    if (!inside && id < 0) Assert.True(pages.Pixel(at.Page, x, y) == 0, $"{what}'s border is not blank at {x},{y}");
                }
        }
        for (var i = 0; i < pictures.Count; i++) Claim(pictures[i].Place, book.Gutter, i + 1, "a picture");
        for (var i = 0; i < places.Count; i++) Claim(places[i], GlyphAtlas.Pad, -(i + 1), "a glyph");
    }

    [Fact]
    public void AGlyphIsPlacedOnceAndDrawnFromTheSamePlaceEveryTime()
    {
        var pages = new MemoryPages();
        var atlas = new GlyphAtlas(new AtlasBook(pages), pages);
        using var face = new FontFace(TestFonts.RegularPath, atlas);
        var font = face.At(16f);
        var glyph = font.GlyphOf('냥')!;
        var first = font.Placed(glyph);
        Assert.NotNull(first);
        Assert.Equal(first, font.Placed(font.GlyphOf('냥')!));
        Assert.Equal(1, atlas.GlyphCount);
        // a space has a box but nothing in it: it takes no room and is not drawn
        Assert.Null(font.Placed(font.GlyphOf(' ')!));
        Assert.Equal(1, atlas.GlyphCount);
    }
}

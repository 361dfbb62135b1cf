using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Pinewhisker.Art;

namespace Pinewhisker.Desktop.Tests;

/// <summary>
/// The faces read their fonts where the files are mapped and drive StbTrueType themselves; every
/// glyph must come out as FontStashSharp's loader made it from the file's bytes, with the same 2×2
/// filter: the same glyph, box, advance and kerning, and the bitmap the same byte for byte.
/// </summary>
public sealed class GlyphBitmapTests
{
    // Hangul (plain, with final consonants, dense), Latin, digits, punctuation and a space
    const string Characters = "가냥솔방울캠프뷁읽쀍꽃밭ABgjQWy0123456789.,!?-~:%()[]·… ";

    static readonly float[] rasterSizes = [8f, 18f, 26f, 32f, 40f, 48.8f, 66f, 92f];

    static IFontSource Loader(byte[] file) =>
        new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings { KernelWidth = 2, KernelHeight = 2 }).Load(file);

    public static TheoryData<bool> Faces => new() { false, true };

    [Theory]
    [MemberData(nameof(Faces))]
    public void EveryGlyphIsRasterisedExactlyAsFontStashSharpsLoaderDidIt(bool bold)
    {
        var theirs = Loader(bold ? TestFonts.Bold : TestFonts.Regular);
        using var face = TestFonts.Face(bold);
        var blank = new HashSet<char>();
        foreach (var size in rasterSizes)
        {
            theirs.GetMetricsForSize(size, out var ascent, out var descent, out var lineHeight);
            face.Metrics(size, out var ourAscent, out var ourDescent, out var ourLineHeight);
            Assert.Equal((ascent, descent, lineHeight), (ourAscent, ourDescent, ourLineHeight));
            foreach (var c in Characters)
            {
                var id = theirs.GetGlyphId(c);
                Assert.True(id != null, $"'{c}' is in the font");
                theirs.GetGlyphMetrics(id!.Value, size, out var advance, out var x0, out var y0, out var x1, out var y1);
                var glyph = face.Find(c, size)!;
                var what = $"'{c}' at {size}";
                Assert.Equal((id.Value, advance, x0, y0, x1 - x0, y1 - y0), (glyph.Id, glyph.Advance, glyph.OffsetX, glyph.OffsetY, glyph.Width, glyph.Height));

                var expected = new byte[glyph.Width * glyph.Height];
                theirs.RasterizeGlyphBitmap(glyph.Id, size, expected, 0, glyph.Width, glyph.Height, glyph.Width);
                // ours starts from whatever the scratch held before
                var actual = new byte[expected.Length + 7];
                Array.Fill(actual, (byte)0xA5);
                face.Coverage(glyph, size, actual);
                Assert.True(expected.AsSpan().SequenceEqual(actual.AsSpan(0, expected.Length)), $"{what}: the bitmaps differ");
                Assert.All(actual[expected.Length..], b => Assert.Equal(0xA5, b));
                if (expected.AsSpan().IndexOfAnyExcept((byte)0) < 0) blank.Add(c);
            }
        }
        // all but the space have ink at every size: the comparison is of real bitmaps
        Assert.Equal(" ", string.Concat(blank));
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void KerningBetweenEveryPairIsFontStashSharpsLoaders(bool bold)
    {
        var theirs = Loader(bold ? TestFonts.Bold : TestFonts.Regular);
        using var face = TestFonts.Face(bold);
        const string pairs = "AVTWyoL'.,가냥1-";
        var kerned = 0;
        foreach (var size in rasterSizes)
            foreach (var a in pairs)
                foreach (var b in pairs)
                {
                    var first = face.Find(a, size)!.Id;
                    var second = face.Find(b, size)!.Id;
                    var expected = theirs.GetGlyphKernAdvance(first, second, size);
                    Assert.Equal(expected, face.Kerning(first, second, size));
                    if (expected != 0) kerned++;
                }
        Assert.True(kerned > 0, "some of the pairs are kerned");
    }

    [Fact]
    public void AFaceWhoseFileIsUnmappedRefusesPlainly()
    {
        var face = TestFonts.Face();
        var font = face.At(20f);
        Assert.NotNull(font.GlyphOf('냥'));
        face.Dispose();
        face.Dispose();
        Assert.Throws<ObjectDisposedException>(() => face.At(31f));
        Assert.Throws<ObjectDisposedException>(() => font.GlyphOf('솔'));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(11, 0)]
    // a table directory claiming more tables than the file holds
    [InlineData(4096, 0xFF00)]
    // no tables at all
    [InlineData(4096, 0)]
    public void AFileThatIsNoFontIsRefusedBeforeAnythingReadsIt(int length, int tables)
    {
        var path = Path.Combine(Path.GetTempPath(), $"pinewhisker-not-a-font-{Environment.ProcessId}-{length}.ttf");
        try
        {
            var bytes = new byte[length];
            if (length > 5)
            {
                bytes[4] = (byte)(tables >> 8);
                bytes[5] = (byte)tables;
            }
            File.WriteAllBytes(path, bytes);
            Assert.Throws<InvalidDataException>(() => TestFonts.Face(path: path));
        }
        finally { File.Delete(path); }
    }
}

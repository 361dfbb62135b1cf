namespace Pinewhisker.Art.Tests;

public class AtlasTests
{
    /// <summary>Pages as plain pixel arrays: what the host uploads to textures, kept here to be read back.</summary>
    sealed class MemoryPages : IAtlasPages
    {
        public readonly List<byte[]> Pages = [];
        public int Size;

        public void AddPage(int page, int size)
        {
            Assert.Equal(Pages.Count, page);
            Size = size;
            Pages.Add(new byte[size * size * 4]);
        }

        public void Write(int page, int x, int y, int width, int height, byte[] block)
        {
            Assert.InRange(x, 0, Size - width);
            Assert.InRange(y, 0, Size - height);
            for (var row = 0; row < height; row++)
                Array.Copy(block, row * width * 4, Pages[page], ((y + row) * Size + x) * 4, width * 4);
        }

        public uint Pixel(int page, int x, int y) => BitConverter.ToUInt32(Pages[page], (y * Size + x) * 4);
    }

    static uint Pixel(ArtImage image, int x, int y) => BitConverter.ToUInt32(image.Pixels, (y * image.Width + x) * 4);

    /// <summary>
    /// Each picture's own pixels come back unchanged, the gutter round it repeats its nearest edge
    /// pixel (what smooth filtering reads past the edge of a texture of its own), and no picture or
    /// gutter overlaps another's.
    /// </summary>
    static void AssertPagesHold(MemoryPages pages, AtlasBook book, List<(string Path, ArtImage Image, AtlasPlace Place)> placed)
    {
        var g = book.Gutter;
        var owner = new Dictionary<int, int[]>();
        for (var i = 0; i < placed.Count; i++)
        {
            var (path, image, at) = placed[i];
            Assert.Equal((image.Width, image.Height), (at.Width, at.Height));
            if (!owner.TryGetValue(at.Page, out var map)) owner[at.Page] = map = new int[pages.Size * pages.Size];
            for (var y = -g; y < at.Height + g; y++)
                for (var x = -g; x < at.Width + g; x++)
                {
                    var px = at.X + x;
                    var py = at.Y + y;
                    Assert.True(px >= 0 && py >= 0 && px < pages.Size && py < pages.Size, $"{path} reaches off its page");
                    var cell = py * pages.Size + px;
                    Assert.True(map[cell] == 0, $"{path} overlaps {(map[cell] > 0 ? placed[map[cell] - 1].Path : "")} at {px},{py}");
                    map[cell] = i + 1;
                    var expected = Pixel(image, Math.Clamp(x, 0, at.Width - 1), Math.Clamp(y, 0, at.Height - 1));
                    var actual = pages.Pixel(at.Page, px, py);
                    if (actual != expected)
                        Assert.Fail($"{path}: pixel {x},{y} reads {actual:X8} from page {at.Page}, drawn {expected:X8}");
                }
        }
    }

    [Fact]
    public void EveryRegisteredPictureComesBackUnchangedFromItsPage()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages);
        var placed = new List<(string, ArtImage, AtlasPlace)>();
        foreach (var path in ArtCatalog.Paths)
        {
            var image = ArtCatalog.Draw(path);
            Assert.NotNull(image);
            var at = book.Place(image);
            Assert.True(at != null, $"{path} ({image.Width}×{image.Height}) found no room");
            placed.Add((path, image, at.Value));
        }
        AssertPagesHold(pages, book, placed);
    }

    [Fact]
    public void SmallPagesFillInTurnAndOpenNewOnesWithoutMovingWhatIsPlaced()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2);
        var placed = new List<(string, ArtImage, AtlasPlace)>();
        var rng = new Random(3);
        for (var i = 0; i < 60; i++)
        {
            var image = Noise(rng.Next(1, 40), rng.Next(1, 40), rng);
            var at = book.Place(image);
            Assert.NotNull(at);
            placed.Add(($"noise {i}", image, at.Value));
            // everything placed before is still where it was, unchanged
            AssertPagesHold(pages, book, placed);
        }
        Assert.True(book.PageCount > 1);
    }

    [Fact]
    public void ReservedRowsOfTheFirstPageAreLeftAlone()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2);
        book.ReserveTop(24);
        Assert.Single(pages.Pages);
        var rng = new Random(5);
        for (var i = 0; i < 30; i++)
        {
            var at = book.Place(Noise(rng.Next(1, 20), rng.Next(1, 20), rng));
            Assert.NotNull(at);
            if (at.Value.Page == 0) Assert.True(at.Value.Y - book.Gutter >= 24, $"picture {i} reaches into the reserved rows");
        }
        Assert.Throws<InvalidOperationException>(() => book.ReserveTop(8));
    }

    [Fact]
    public void APictureThatMayNotOpenAPageWaitsWhenTheOpenOnesAreFull()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2);
        Assert.Null(book.Place(Noise(10, 10, new Random(1)), mayOpenPage: false));
        Assert.Empty(pages.Pages);
        Assert.NotNull(book.Place(Noise(50, 50, new Random(2))));
        Assert.NotNull(book.Place(Noise(5, 5, new Random(3)), mayOpenPage: false));   // room beside the first
        Assert.Null(book.Place(Noise(40, 40, new Random(4)), mayOpenPage: false));
        Assert.Single(pages.Pages);
    }

    [Theory]
    [InlineData(60, 10, true)]    // fits with its gutter
    [InlineData(61, 10, false)]   // the gutter would reach off the page
    [InlineData(10, 61, false)]
    [InlineData(0, 10, false)]
    public void APictureTooBigForAPageIsRefusedAndWritesNothing(int width, int height, bool fits)
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2);
        var at = book.Place(Noise(width, height, new Random(1)));
        Assert.Equal(fits, at != null);
        Assert.Equal(fits ? 1 : 0, pages.Pages.Count);
    }

    static ArtImage Noise(int width, int height, Random rng)
    {
        var pixels = new byte[width * height * 4];
        rng.NextBytes(pixels);
        return new ArtImage { Width = width, Height = height, Pixels = pixels };
    }
}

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

    static readonly ArtImage white = new() { Width = 1, Height = 1, Pixels = [255, 255, 255, 255] };

    /// <summary>Every page's white pixel, as a picture placed like any other (so its gutter and overlaps are checked too).</summary>
    static IEnumerable<(string, ArtImage, AtlasPlace)> Whites(AtlasBook book) =>
        Enumerable.Range(0, book.PageCount).Select(p => ($"the white pixel of page {p}", white, book.WhiteOn(p)));

    [Fact]
    public void EveryRegisteredPictureComesBackUnchangedFromAPageOfItsShelf()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages);
        var placed = new List<(string, ArtImage, AtlasPlace)>();
        foreach (var path in ArtCatalog.Paths)
        {
            var image = ArtCatalog.Draw(path);
            Assert.NotNull(image);
            var shelf = AtlasBook.ShelfFor(path);
            var at = book.Place(image, shelf);
            Assert.True(at != null, $"{path} ({image.Width}×{image.Height}) found no room");
            Assert.Equal(shelf, book.ShelfOf(at.Value.Page));
            placed.Add((path, image, at.Value));
        }
        Assert.Contains(placed, p => p.Item3.Page == book.White(AtlasShelf.World).Page);
        Assert.Contains(placed, p => p.Item3.Page == book.White(AtlasShelf.Interface).Page);
        AssertPagesHold(pages, book, [.. placed, .. Whites(book)]);
    }

    [Theory]
    [InlineData("UI/panel", AtlasShelf.Interface)]
    [InlineData("Icon/GoldCone", AtlasShelf.Interface)]
    [InlineData("Item/12", AtlasShelf.Interface)]
    [InlineData("Portrait/3", AtlasShelf.Interface)]
    [InlineData("Cat/3/seat", AtlasShelf.World)]
    [InlineData("Face/front/0", AtlasShelf.World)]
    [InlineData("Building/CampFire/Flame/0", AtlasShelf.World)]
    [InlineData("Tile/Grass/0", AtlasShelf.World)]
    [InlineData("Effect/Spark", AtlasShelf.World)]
    [InlineData("UIish/thing", AtlasShelf.World)]   // a family is its whole first name, not a prefix of it
    public void PicturesGoToTheShelfOfTheirFamily(string path, AtlasShelf shelf) => Assert.Equal(shelf, AtlasBook.ShelfFor(path));

    [Fact]
    public void ShelvesNeverSharePagesAndEachFillsItsOwnInTurn()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2);
        var placed = new List<(string, ArtImage, AtlasPlace)>();
        var rng = new Random(7);
        for (var i = 0; i < 80; i++)
        {
            var shelf = rng.Next(3) == 0 ? AtlasShelf.Interface : AtlasShelf.World;
            var image = Noise(rng.Next(1, 30), rng.Next(1, 30), rng);
            var at = book.Place(image, shelf);
            Assert.NotNull(at);
            Assert.Equal(shelf, book.ShelfOf(at.Value.Page));
            placed.Add(($"noise {i} ({shelf})", image, at.Value));
        }
        Assert.True(book.PageCount >= 4, "both shelves should have needed more than one page");
        AssertPagesHold(pages, book, [.. placed, .. Whites(book)]);
        // the white pixel of a page is on that page, and a shelf's white is on the shelf's first page
        for (var p = 0; p < book.PageCount; p++) Assert.Equal(p, book.WhiteOn(p).Page);
        Assert.Equal(AtlasShelf.Interface, book.ShelfOf(book.White(AtlasShelf.Interface).Page));
    }

    [Fact]
    public void AShelfsWhitePixelOpensItsFirstPageWhenNothingElseHas()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2);
        var w = book.White(AtlasShelf.Interface);
        Assert.Single(pages.Pages);
        Assert.Equal(AtlasShelf.Interface, book.ShelfOf(w.Page));
        Assert.Equal(w, book.White(AtlasShelf.Interface));
        // the world's first picture does not go on the interface's page
        var at = book.Place(Noise(4, 4, new Random(1)), AtlasShelf.World);
        Assert.NotNull(at);
        Assert.NotEqual(w.Page, at.Value.Page);
        AssertPagesHold(pages, book, [.. Whites(book)]);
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
            var at = book.Place(image, AtlasShelf.World);
            Assert.NotNull(at);
            placed.Add(($"noise {i}", image, at.Value));
            // everything placed before is still where it was, unchanged
            AssertPagesHold(pages, book, [.. placed, .. Whites(book)]);
        }
        Assert.True(book.PageCount > 1);
    }

    [Fact]
    public void ReservedRowsOfAShelfsFirstPageAreLeftAlone()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2);
        book.ReserveTop(24, AtlasShelf.Interface);
        Assert.Single(pages.Pages);
        Assert.True(book.WhiteOn(0).Y - book.Gutter >= 24, "the white pixel reaches into the reserved rows");
        var rng = new Random(5);
        for (var i = 0; i < 30; i++)
        {
            var at = book.Place(Noise(rng.Next(1, 20), rng.Next(1, 20), rng), AtlasShelf.Interface);
            Assert.NotNull(at);
            if (at.Value.Page == 0) Assert.True(at.Value.Y - book.Gutter >= 24, $"picture {i} reaches into the reserved rows");
        }
        Assert.Throws<InvalidOperationException>(() => book.ReserveTop(8, AtlasShelf.Interface));
        // the other shelf still may, once
        book.ReserveTop(8, AtlasShelf.World);
        Assert.Throws<InvalidOperationException>(() => book.ReserveTop(8, AtlasShelf.World));
    }

    [Fact]
    public void APictureThatMayNotOpenAPageWaitsWhenTheOpenOnesAreFull()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2);
        Assert.Null(book.Place(Noise(10, 10, new Random(1)), AtlasShelf.Interface, mayOpenPage: false));
        Assert.Empty(pages.Pages);
        Assert.NotNull(book.Place(Noise(50, 50, new Random(2)), AtlasShelf.Interface));
        Assert.NotNull(book.Place(Noise(5, 5, new Random(3)), AtlasShelf.Interface, mayOpenPage: false));   // room under the white pixel
        Assert.Null(book.Place(Noise(40, 40, new Random(4)), AtlasShelf.Interface, mayOpenPage: false));
        // the room the world's shelf has is not the interface's
        Assert.NotNull(book.Place(Noise(8, 8, new Random(5)), AtlasShelf.World));
        Assert.Null(book.Place(Noise(8, 8, new Random(6)), AtlasShelf.Interface, mayOpenPage: false));
        Assert.Equal(2, pages.Pages.Count);
    }

    [Theory]
    [InlineData(60, 10, true)]    // fits with its gutter
    [InlineData(61, 10, false)]   // the gutter would reach off the page
    [InlineData(10, 55, true)]    // fits under the page's white pixel
    [InlineData(10, 56, false)]
    [InlineData(0, 10, false)]
    public void APictureTooBigForAPageIsRefusedAndWritesNothing(int width, int height, bool fits)
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2);
        var image = Noise(width, height, new Random(1));
        var at = book.Place(image, AtlasShelf.World);
        Assert.Equal(fits, at != null);
        Assert.Equal(fits ? 1 : 0, pages.Pages.Count);
        if (at is { } place) AssertPagesHold(pages, book, [("the picture", image, place), .. Whites(book)]);
    }

    static ArtImage Noise(int width, int height, Random rng)
    {
        var pixels = new byte[width * height * 4];
        rng.NextBytes(pixels);
        return new ArtImage { Width = width, Height = height, Pixels = pixels };
    }
}

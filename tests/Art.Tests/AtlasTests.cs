namespace Pinewhisker.Art.Tests;

public class AtlasTests
{
    /// <summary>Pages as plain pixel arrays: what the host uploads to textures, kept here to be read back.</summary>
    sealed class MemoryPages : IAtlasPages
    {
        public readonly List<(byte[] Pixels, int Width, int Height)> Pages = [];
        public readonly List<(int Width, int Height)> Opened = [];
        public int Grown;

        public void AddPage(int page, int width, int height)
        {
            Assert.Equal(Pages.Count, page);
            Opened.Add((width, height));
            Pages.Add((new byte[width * height * 4], width, height));
        }

        public void GrowPage(int page, int width, int height)
        {
            var (old, w, h) = Pages[page];
            Assert.True(width >= w && height >= h && (width, height) != (w, h), $"page {page} of {w}×{h} 'grown' to {width}×{height}");
            var grown = new byte[width * height * 4];
            for (var row = 0; row < h; row++) Array.Copy(old, row * w * 4, grown, row * width * 4, w * 4);
            Pages[page] = (grown, width, height);
            Grown++;
        }

        public void Write(int page, int x, int y, int width, int height, byte[] block)
        {
            var (pixels, w, h) = Pages[page];
            Assert.InRange(x, 0, w - width);
            Assert.InRange(y, 0, h - height);
            for (var row = 0; row < height; row++)
                Array.Copy(block, row * width * 4, pixels, ((y + row) * w + x) * 4, width * 4);
        }

        public uint Pixel(int page, int x, int y) => BitConverter.ToUInt32(Pages[page].Pixels, (y * Pages[page].Width + x) * 4);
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
            var (_, width, height) = pages.Pages[at.Page];
            Assert.Equal((width, height), book.SizeOf(at.Page));
            Assert.True(width <= book.LargestPage && height <= book.LargestPage, $"page {at.Page} grew past the largest a page may be");
            if (!owner.TryGetValue(at.Page, out var map)) owner[at.Page] = map = new int[width * height];
            for (var y = -g; y < at.Height + g; y++)
                for (var x = -g; x < at.Width + g; x++)
                {
                    var px = at.X + x;
                    var py = at.Y + y;
                    Assert.True(px >= 0 && py >= 0 && px < width && py < height, $"{path} reaches off its page");
                    var cell = py * width + px;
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
        AssertPagesHold(pages, book, [.. placed, .. Whites(book)]);
    }

    [Fact]
    public void EveryPageHasItsWhitePixelAndTheFirstOpensForItWhenNothingElseHas()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2, largestPage: 64);
        var w = book.White();
        Assert.Single(pages.Pages);
        Assert.Equal(0, w.Page);
        Assert.Equal(w, book.White());
        var placed = new List<(string, ArtImage, AtlasPlace)>();
        var rng = new Random(7);
        for (var i = 0; i < 40; i++)
        {
            var image = Noise(rng.Next(1, 30), rng.Next(1, 30), rng);
            var at = book.Place(image);
            Assert.NotNull(at);
            placed.Add(($"noise {i}", image, at.Value));
        }
        Assert.True(book.PageCount > 1);
        for (var p = 0; p < book.PageCount; p++) Assert.Equal(p, book.WhiteOn(p).Page);
        AssertPagesHold(pages, book, [.. placed, .. Whites(book)]);
    }

    [Fact]
    public void APageGrowsTallerToTheLargestSizeBeforeAnotherOpensAndNothingPlacedMoves()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2, largestPage: 128);
        var placed = new List<(string, ArtImage, AtlasPlace)>();
        var rng = new Random(3);
        var sizes = new List<(int, int)>();
        for (var i = 0; i < 90; i++)
        {
            var image = Noise(rng.Next(1, 40), rng.Next(1, 40), rng);
            var at = book.Place(image);
            Assert.NotNull(at);
            placed.Add(($"noise {i}", image, at.Value));
            // everything placed before is still where it was, unchanged, however the page grew
            AssertPagesHold(pages, book, [.. placed, .. Whites(book)]);
            if (sizes.Count == 0 || sizes[^1] != book.SizeOf(0)) sizes.Add(book.SizeOf(0));
            // a second page only once the first is as large as pages grow
            if (book.PageCount > 1) Assert.Equal((64, 128), book.SizeOf(0));
        }
        Assert.True(book.PageCount > 1);
        // the first page opened square, grew taller (never wider), and was as large as pages grow before the second opened
        Assert.Equal([(64, 64), (64, 128)], sizes);
    }

    [Fact]
    public void APageOpenedLowGrowsTallerAndNothingMovesWhenItsBufferIsLetGo()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2, largestPage: 128, openingHeight: 32);
        Assert.Equal((64, 32), (book.PageSize, book.OpeningHeight));
        var placed = new List<(string, ArtImage, AtlasPlace)>();
        var rng = new Random(11);
        var sizes = new List<(int, int)>();
        for (var i = 0; i < 90; i++)
        {
            // the buffer let go now and then, as after a burst of pictures: the next is laid out in a new one
            if (i % 7 == 3) book.ReleaseBuffer();
            var image = Noise(rng.Next(1, 40), rng.Next(1, 40), rng);
            var at = book.Place(image);
            Assert.NotNull(at);
            placed.Add(($"noise {i}", image, at.Value));
            if (sizes.Count == 0 || sizes[^1] != book.SizeOf(0)) sizes.Add(book.SizeOf(0));
        }
        AssertPagesHold(pages, book, [.. placed, .. Whites(book)]);
        Assert.True(book.PageCount > 1);
        // a step of its opening height at a time
        Assert.Equal([(64, 32), (64, 64), (64, 96), (64, 128)], sizes);
        // the pages after the first open at twice the first's height (a camp that filled one goes on
        // showing more), and the one made ready ahead is as they open
        Assert.Equal((64, 32), pages.Opened[0]);
        Assert.All(pages.Opened.Skip(1), size => Assert.Equal((64, 64), size));
        for (var i = 0; i < 1000 && book.Upcoming?.Page != book.PageCount; i++)
            Assert.NotNull(book.Place(Noise(6, 6, rng)));
        Assert.Equal((book.PageCount, 64, 64), book.Upcoming);
    }

    [Theory]
    [InlineData(64, 128)]   // higher than wide
    [InlineData(64, 8)]     // too low for anything
    public void APageCannotOpenHigherThanWideOrTooLow(int pageSize, int openingHeight) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new AtlasBook(new MemoryPages(), pageSize: pageSize, largestPage: 128, openingHeight: openingHeight));

    [Fact]
    public void APageGrowsForAShownPictureButNotForOneDrawnAhead()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 32, gutter: 2, largestPage: 64);
        var small = book.Place(Noise(10, 10, new Random(1)));
        Assert.NotNull(small);
        Assert.Equal((32, 32), book.SizeOf(0));
        var large = Noise(20, 40, new Random(2));
        // drawn ahead, it may not grow the page; shown, it does
        Assert.Null(book.Place(large, mayOpenPage: false));
        Assert.Equal(0, pages.Grown);
        var at = book.Place(large);
        Assert.NotNull(at);
        Assert.Equal(1, book.PageCount);
        Assert.Equal((32, 64), book.SizeOf(0));
        AssertPagesHold(pages, book, [("small", Noise(10, 10, new Random(1)), small.Value), ("large", large, at.Value), .. Whites(book)]);
    }

    [Fact]
    public void ReservedRowsOfTheFirstPageAreLeftAlone()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2, largestPage: 64);
        book.ReserveTop(24);
        Assert.Single(pages.Pages);
        Assert.True(book.WhiteOn(0).Y - book.Gutter >= 24, "the white pixel reaches into the reserved rows");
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
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2, largestPage: 64);
        Assert.Null(book.Place(Noise(10, 10, new Random(1)), mayOpenPage: false));
        Assert.Empty(pages.Pages);
        Assert.NotNull(book.Place(Noise(40, 30, new Random(2))));
        Assert.NotNull(book.Place(Noise(5, 5, new Random(3)), mayOpenPage: false));   // room beside it
        Assert.Null(book.Place(Noise(40, 40, new Random(4)), mayOpenPage: false));
        Assert.Single(pages.Pages);
        // shown, it opens the next page (the first is as large as pages grow here)
        Assert.NotNull(book.Place(Noise(40, 40, new Random(4))));
        Assert.Equal(2, pages.Pages.Count);
        Assert.Equal(0, pages.Grown);
    }

    [Fact]
    public void PicturesThatMayNotOpenAPageLeaveTheBottomOfItToShownOnes()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2, largestPage: 64);
        var placed = new List<(string, ArtImage, AtlasPlace)>();
        var rng = new Random(9);
        Assert.NotNull(book.Place(Noise(1, 1, rng)));   // opens the page
        for (var i = 0; i < 100; i++)
        {
            var image = Noise(6, 6, rng);
            if (book.Place(image, mayOpenPage: false) is not { } at) break;
            Assert.True(at.Y + at.Height + book.Gutter <= 48, $"picture {i} drawn ahead reaches into the bottom quarter");
            placed.Add(($"ahead {i}", image, at));
        }
        Assert.True(placed.Count > 10);
        var shown = Noise(6, 6, rng);
        var place = book.Place(shown);
        Assert.NotNull(place);
        Assert.Equal(0, place.Value.Page);
        Assert.Equal(1, book.PageCount);
        placed.Add(("shown", shown, place.Value));
        AssertPagesHold(pages, book, [.. placed, .. Whites(book)]);
    }

    [Fact]
    public void ANewestPageRunningLowNamesItsNextRoomUntilItHasIt()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2, largestPage: 128);
        Assert.Null(book.Upcoming);
        var rng = new Random(11);
        // drawn ahead, pictures never reach the bottom eighth, so the page never runs low for them
        Assert.NotNull(book.Place(Noise(1, 1, rng)));
        while (book.Place(Noise(6, 6, rng), mayOpenPage: false) != null) Assert.Null(book.Upcoming);
        // shown pictures fill the rest; the one that first reaches past row 56 makes the page run low
        while (book.Upcoming == null)
        {
            var at = book.Place(Noise(6, 6, rng))!.Value;
            Assert.Equal((64, 64), book.SizeOf(0));
            if (book.Upcoming != null) Assert.True(at.Y + at.Height + book.Gutter > 56, "the page ran low with room left in its bottom eighth");
            else Assert.True(at.Y + at.Height + book.Gutter <= 56, "a picture reached into the bottom eighth and the page did not run low");
        }
        Assert.Equal((0, 64, 128), book.Upcoming);
        // grown (by its opening height here), it has room again; running low at its largest, what comes next is a new page
        while (book.SizeOf(0) == (64, 64)) book.Place(Noise(6, 6, rng));
        Assert.Null(book.Upcoming);
        while (book.Upcoming == null) book.Place(Noise(6, 6, rng));
        Assert.Equal((1, 64, 128), book.Upcoming);
        Assert.Equal(1, book.PageCount);
        while (book.PageCount == 1) book.Place(Noise(6, 6, rng));
        Assert.Null(book.Upcoming);
    }

    [Fact]
    public void APageKeepingMoreRowsThanItsEighthRunsLowAndStopsDrawingAheadEarlier()
    {
        var pages = new MemoryPages();
        // 20 rows kept once low (more than the eighth's 8); drawing ahead then leaves 20 + 8
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2, largestPage: 128, lowRows: 20);
        var rng = new Random(13);
        Assert.NotNull(book.Place(Noise(1, 1, rng)));
        while (book.Place(Noise(6, 6, rng), mayOpenPage: false) is { } ahead)
            Assert.True(ahead.Y + ahead.Height + book.Gutter <= 36, "a picture drawn ahead reaches into the rows left to shown ones");
        while (book.Upcoming == null)
        {
            var at = book.Place(Noise(6, 6, rng))!.Value;
            if (book.Upcoming != null) Assert.True(at.Y + at.Height + book.Gutter > 44, "the page ran low with more than 20 rows below");
            else Assert.True(at.Y + at.Height + book.Gutter <= 44, "a picture left fewer than 20 rows and the page did not run low");
        }
        Assert.Equal((0, 64, 128), book.Upcoming);
    }

    [Fact]
    public void APageGrowsByItsStepAndATallPictureTakesAsManyStepsInOneGrowth()
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: 64, gutter: 2, largestPage: 128, openingHeight: 32, growthRows: 8);
        var small = Noise(10, 10, new Random(1));
        var first = book.Place(small)!.Value;
        // 54 rows with its gutter, resting on row 0 beside the small one: the first step that holds it is 56
        var tall = Noise(10, 50, new Random(2));
        var at = book.Place(tall);
        Assert.NotNull(at);
        Assert.Equal((64, 56), book.SizeOf(0));
        // one texture made for it, not one per step
        Assert.Equal(1, pages.Grown);
        AssertPagesHold(pages, book, [("small", small, first), ("tall", tall, at.Value), .. Whites(book)]);
        // once it runs low, its next room is a step more, not twice the page
        var rng = new Random(3);
        while (book.Upcoming == null && book.SizeOf(0) == (64, 56)) Assert.NotNull(book.Place(Noise(4, 4, rng)));
        Assert.Equal((0, 64, 64), book.Upcoming);
        // from twice its opening height on, it grows by its opening height
        var sizes = new List<int>();
        while (book.PageCount == 1)
        {
            if (sizes.Count == 0 || sizes[^1] != book.SizeOf(0).Height) sizes.Add(book.SizeOf(0).Height);
            Assert.NotNull(book.Place(Noise(4, 4, rng)));
        }
        Assert.Equal([56, 64, 96, 128], sizes);
    }

    [Fact]
    public void APageWhoseShownPicturesFitAboveItsBottomEighthNeitherGrowsNorNamesANextRoomAndDrawingAheadTakesOnlyItsSpareRoom()
    {
        // as the game's pages: 2048 wide, opening 1024 rows high, growing by 512
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, openingHeight: 1024, growthRows: 512);
        var rng = new Random(17);
        var placed = new List<(string, ArtImage, AtlasPlace)>();
        // what a camp shows at first: pictures of many sizes, while they leave the page its bottom eighth
        while (true)
        {
            var image = Noise(rng.Next(8, 260), rng.Next(8, 260), rng);
            var at = book.Place(image)!.Value;
            placed.Add(($"shown {placed.Count}", image, at));
            Assert.Equal(0, pages.Grown);
            Assert.Equal([(2048, 1024)], pages.Opened);
            if (at.Y + at.Height + book.Gutter > 1024 - 128) break;
            Assert.True(book.Upcoming == null, $"the page named its next room with {1024 - at.Y - at.Height - book.Gutter} rows under shown picture {placed.Count - 1}");
            // drawing ahead in between takes only the spare room it is told of, and never makes the page run low or grow
            var spare = book.SpareRoom;
            var ahead = Noise(rng.Next(4, 40), rng.Next(4, 40), rng);
            var blockArea = (ahead.Width + 4L) * (ahead.Height + 4);
            if (book.Place(ahead, mayOpenPage: false) is { } aheadAt)
            {
                Assert.True(book.SpareRoom <= spare - blockArea, "a picture drawn ahead took room the book did not count as spare");
                Assert.True(aheadAt.Y + aheadAt.Height + book.Gutter <= 1024 - 256, "a picture drawn ahead reached into the rows left to shown ones");
                placed.Add(($"ahead {placed.Count}", ahead, aheadAt));
            }
            Assert.Null(book.Upcoming);
        }
        // the shown picture that reached the bottom eighth makes the page name its next step
        Assert.Equal((0, 2048, 1536), book.Upcoming);
        Assert.Contains(placed, p => p.Item1.StartsWith("ahead", StringComparison.Ordinal));
        AssertPagesHold(pages, book, [.. placed, .. Whites(book)]);
    }

    [Theory]
    [InlineData(64, 60, 10, true)]    // fits with its gutter
    [InlineData(64, 61, 10, false)]   // the gutter would reach off the page
    [InlineData(64, 10, 55, true)]    // fits under the page's white pixel
    [InlineData(64, 10, 56, false)]
    [InlineData(64, 0, 10, false)]
    [InlineData(16, 10, 55, true)]    // taller than a page opens: the page grows to hold it
    [InlineData(16, 13, 10, false)]   // wider than a page opens: pages never grow wider
    public void APictureTooBigForTheLargestPageIsRefusedAndWritesNothing(int pageSize, int width, int height, bool fits)
    {
        var pages = new MemoryPages();
        var book = new AtlasBook(pages, pageSize: pageSize, gutter: 2, largestPage: 64);
        var image = Noise(width, height, new Random(1));
        var at = book.Place(image);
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

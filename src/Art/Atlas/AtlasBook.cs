namespace Pinewhisker.Art;

/// <summary>
/// Packs pictures into a few large pages as they are first asked for, so a frame draws from a
/// handful of textures instead of one per picture. A page grows taller by <see cref="GrowthRows"/>
/// at a time (what it holds staying where it is) when a picture finds no room, up to
/// <see cref="LargestPage"/>, and only then is another page opened: a page is memory the size of
/// its whole texture, so a camp pays for about the rows it shows, and a late camp's pictures, however
/// late each was first seen, lie on one or two textures. A page never grows wider: making a texture
/// costs in proportion to its pixels (a 4096×4096 one took 33–40 ms to make under the software
/// renderer, as long as a frame may take), so growing and opening stay within a frame's spare time.
/// Once a shown picture leaves the newest page fewer rows than it keeps for shown ones
/// (see <see cref="LowRowsOf"/>: an eighth of the page, a quarter of a large one), <see cref="Upcoming"/> says
/// what the next growth or page will be, so the host can make it ready ahead, in frames with time
/// to spare; while what is shown leaves more, nothing more is made. A picture is placed once and
/// never moves, so nothing is ever re-packed.
/// Round every picture lies a gutter of its own edge pixels repeated outwards; smooth filtering at
/// any zoom then reads the picture's edge (as it would at the edge of a texture of its own), never
/// a neighbour.
/// </summary>
public sealed class AtlasBook
{
    /// <summary>Side of a page as it opens (its width, when it opens lower): room for a camp's first pictures without paying for a late camp's.</summary>
    public const int DefaultPageSize = 2048;

    /// <summary>The tallest a page grows: what every graphics device of the profile we ask for can hold.</summary>
    public const int DefaultLargestPage = 4096;

    /// <summary>One pixel of gutter is all smooth filtering reads past an edge; the second covers rounding at odd scales and turns.</summary>
    public const int DefaultGutter = 2;

    readonly IAtlasPages pages;
    readonly List<Page> open = [];
    // a picture with its gutter, as it goes to its page: kept from one picture to the next, let go after a burst of them
    byte[] block = [];

    /// <param name="openingHeight">how high a page opens, when not <paramref name="pageSize"/> (it grows taller from there)</param>
    /// <param name="lowRows">rows a page keeps for shown pictures at the least once it runs low (see <see cref="Upcoming"/>): room for the largest block expected meanwhile</param>
    /// <param name="growthRows">rows a page grows by at a time while under twice its opening height, when not its opening height</param>
    public AtlasBook(IAtlasPages pages, int pageSize = DefaultPageSize, int gutter = DefaultGutter, int largestPage = DefaultLargestPage, int openingHeight = 0, int lowRows = 0, int growthRows = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(lowRows);
        ArgumentOutOfRangeException.ThrowIfNegative(growthRows);
        LowRows = lowRows;
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 16);
        ArgumentOutOfRangeException.ThrowIfNegative(gutter);
        ArgumentOutOfRangeException.ThrowIfLessThan(largestPage, pageSize);
        if (openingHeight != 0)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(openingHeight, 16);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(openingHeight, pageSize);
        }
        this.pages = pages;
        PageSize = pageSize;
        OpeningHeight = openingHeight == 0 ? pageSize : openingHeight;
        GrowthRows = growthRows == 0 ? OpeningHeight : growthRows;
        Gutter = gutter;
        LargestPage = largestPage;
    }

    /// <summary>The width a page opens at (see <see cref="DefaultPageSize"/>).</summary>
    public int PageSize { get; }

    /// <summary>The height the first page opens at: <see cref="PageSize"/> unless asked for lower.</summary>
    public int OpeningHeight { get; }

    /// <summary>
    /// The height the pages after the first open at: twice <see cref="OpeningHeight"/> (up to
    /// <see cref="LargestPage"/>). A camp that has filled a page goes on showing more, so its next
    /// page skips the small steps, each of which would be a texture made and the page copied.
    /// </summary>
    public int LaterOpeningHeight => Math.Min(LargestPage, 2 * OpeningHeight);
    public int LargestPage { get; }

    /// <summary>Rows a page grows by when a shown picture finds no room, while it is under twice its opening height; beyond, it grows by its opening height (the last step may be less, up to <see cref="LargestPage"/>).</summary>
    public int GrowthRows { get; }
    public int Gutter { get; }
    public int PageCount => open.Count;

    /// <summary>How large page number <paramref name="page"/> is now.</summary>
    public (int Width, int Height) SizeOf(int page) => (open[page].Room.Width, open[page].Room.Height);

    /// <summary>
    /// The white pixel every page has at its top-left (under any reserved rows), with a gutter of
    /// white round it: lines, plain rectangles and particles without a picture draw from the page
    /// the pictures round them are on, instead of turning to another texture for one pixel.
    /// </summary>
    public AtlasPlace WhiteOn(int page) => open[page].White;

    /// <summary>The white pixel of the first page, which is opened if there is none yet.</summary>
    public AtlasPlace White() => (open.Count > 0 ? open[0] : Open(0)).White;

    /// <summary>
    /// Keeps the top <paramref name="rows"/> rows of the first page out of the packing, for someone
    /// else to fill; opens that page. Only before the first page is open.
    /// </summary>
    public void ReserveTop(int rows)
    {
        if (open.Count > 0) throw new InvalidOperationException("the first page is already in use");
        ArgumentOutOfRangeException.ThrowIfNegative(rows);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(rows, OpeningHeight / 2);
        Open(rows);
    }

    /// <summary>Whether a picture of this size fits a page grown as large as pages grow, with its gutter (under the page's white pixel).</summary>
    public bool Fits(int width, int height) =>
        width > 0 && height > 0 && width + 2 * Gutter <= PageSize && height + 2 * Gutter + WhiteSide <= LargestPage;

    /// <summary>
    /// What the book will need next, once the newest page runs low (a shown picture reached into its
    /// bottom rows, <see cref="LowRowsOf"/>): that page grown by
    /// a step, or, when it is as large as pages grow, a new page (number <see cref="PageCount"/>) of
    /// <see cref="LaterOpeningHeight"/>; null while there is room enough.
    /// </summary>
    public (int Page, int Width, int Height)? Upcoming
    {
        get
        {
            if (open.Count == 0 || !open[^1].RunningLow) return null;
            var newest = open[^1];
            return newest.Room.Height < LargestPage
                ? (newest.Number, newest.Room.Width, Grown(newest.Room.Height))
                : (open.Count, PageSize, LaterOpeningHeight);
        }
    }

    /// <summary>
    /// The pixels of room the open pages have for pictures placed without leave to open a page (above
    /// the rows each leaves to shown ones): at most that much drawn for them can still find room.
    /// </summary>
    public long SpareRoom
    {
        get
        {
            long room = 0;
            foreach (var page in open) room += page.Room.FreeAbove(page.Room.Height - LeftToShownRows(page.Room.Height));
            return room;
        }
    }

    // the white pixel with its gutter
    int WhiteSide => 1 + 2 * Gutter;

    /// <summary>
    /// Places the picture and writes it, with its gutter, to its page; null when it is too big for
    /// a page (the caller then gives it a texture of its own), or when the open pages are full and
    /// <paramref name="mayOpenPage"/> is false (for pictures that are only wanted if they cost no
    /// new room: such a picture neither grows a page nor opens one, nor makes it run low: it
    /// leaves a page's bottom rows to pictures that are shown, an eighth of the page before it runs
    /// low and what it keeps once it does, see <see cref="LeftToShownRows"/>).
    /// </summary>
    public AtlasPlace? Place(ArtImage image, bool mayOpenPage = true)
    {
        if (!Fits(image.Width, image.Height) || image.Pixels.Length < image.Width * image.Height * 4) return null;
        var w = image.Width + 2 * Gutter;
        var h = image.Height + 2 * Gutter;
        Page? page = null;
        var x = 0;
        var y = 0;
        for (var i = 0; i < open.Count && page == null; i++)
        {
            var room = open[i].Room;
            if (room.TryPlace(w, h, mayOpenPage ? room.Height : room.Height - LeftToShownRows(room.Height), out x, out y)) page = open[i];
        }
        if (page == null && !mayOpenPage) return null;
        if (page == null)
        {
            // the newest page grows first, in one go to the first step that holds the picture; a new
            // page only once it is as large as pages grow
            if (open.Count > 0 && GrowFor(open[^1], w, h)) page = open[^1];
            else
            {
                page = Open(0);
                // taller than a page opens: the fresh page grows at once
                if (!page.Room.CanPlace(w, h, page.Room.Height) && !GrowFor(page, w, h)) return null;   // cannot happen for a picture that fits
            }
            page.Room.TryPlace(w, h, page.Room.Height, out x, out y);
        }
        var bytes = Extrude(image, Gutter, ref block);
        pages.Write(page.Number, x, y, w, h, bytes);
        if (mayOpenPage && y + h > page.Room.Height - LowRowsOf(page.Room.Height)) page.RunningLow = true;
        return new AtlasPlace(page.Number, x + Gutter, y + Gutter, image.Width, image.Height);
    }

    /// <summary>
    /// The rows a page of this height keeps for shown pictures once it runs low: <see cref="LowRows"/>,
    /// or its bottom eighth if more; its bottom quarter once it is three times its opening height,
    /// where growing it in the frame that needs the room would cost the most (a larger texture made
    /// and more rows copied), so its next room is made ready earlier.
    /// </summary>
    public int LowRowsOf(int height) => Math.Max(height >= 3 * OpeningHeight ? height / 4 : height / 8, LowRows);

    /// <summary>
    /// The bottom rows of a page of this height that pictures placed without leave to open a page
    /// may not use: what it keeps once it runs low, and an eighth more for shown pictures before it
    /// does.
    /// </summary>
    public int LeftToShownRows(int height) => LowRowsOf(height) + height / 8;

    public int LowRows { get; }

    Page Open(int reserved)
    {
        var number = open.Count;
        var room = new Skyline(PageSize, number == 0 ? OpeningHeight : LaterOpeningHeight, reserved);
        pages.AddPage(number, PageSize, room.Height);
        var side = WhiteSide;
        if (!room.TryPlace(side, side, room.Height, out var x, out var y)) throw new InvalidOperationException("no room for the white pixel");
        var white = new byte[side * side * 4];
        Array.Fill(white, (byte)255);
        pages.Write(number, x, y, side, side, white);
        var page = new Page(number, room, new AtlasPlace(number, x + Gutter, y + Gutter, 1, 1));
        open.Add(page);
        return page;
    }

    // the height a page of this height grows to: small steps while it is under twice its opening
    // height (where a camp's page stays, and each step is 4 MB held), steps of its opening height
    // beyond, so a large page is made and copied twice more, not six times, each made ready in time
    int Grown(int height) => Math.Min(LargestPage, height + (height < 2 * OpeningHeight ? GrowthRows : OpeningHeight));

    // taller by as many steps as a block of this size needs to find room (at once: each growth is a
    // texture made and the page copied into it); false when no growth up to the largest page holds it
    bool GrowFor(Page page, int width, int height)
    {
        var h = page.Room.Height;
        do
        {
            if (h >= LargestPage) return false;
            h = Grown(h);
        }
        while (!page.Room.CanPlace(width, height, h));
        pages.GrowPage(page.Number, page.Room.Width, h);
        page.Room.Grow(page.Room.Width, h);
        page.RunningLow = false;
        return true;
    }

    /// <summary>
    /// Lets go of the buffer pictures are laid out in on their way to a page: it is as large as the
    /// largest picture placed lately (a megabyte and more), and is made again by the next one.
    /// </summary>
    public void ReleaseBuffer() => block = [];

    sealed record Page(int Number, Skyline Room, AtlasPlace White)
    {
        /// <summary>A shown picture reached into the rows the page keeps once it runs low: its next room should be made ready.</summary>
        public bool RunningLow { get; set; }
    }

    /// <summary>The picture with its edge pixels repeated <paramref name="gutter"/> times outwards on every side.</summary>
    static byte[] Extrude(ArtImage image, int gutter, ref byte[] block)
    {
        var sw = image.Width;
        var sh = image.Height;
        var w = sw + 2 * gutter;
        var h = sh + 2 * gutter;
        if (block.Length < w * h * 4) block = new byte[Math.Max(w * h * 4, block.Length * 2)];
        var src = image.Pixels.AsSpan();
        for (var row = 0; row < h; row++)
        {
            var sy = Math.Clamp(row - gutter, 0, sh - 1);
            var from = src.Slice(sy * sw * 4, sw * 4);
            var to = block.AsSpan(row * w * 4, w * 4);
            from.CopyTo(to[(gutter * 4)..]);
            var first = from[..4];
            var last = from[^4..];
            for (var g = 0; g < gutter; g++)
            {
                first.CopyTo(to[(g * 4)..]);
                last.CopyTo(to[((gutter + sw + g) * 4)..]);
            }
        }
        return block;
    }

    /// <summary>
    /// The free room of a page as a skyline: for each run of columns, the row below which the page
    /// is taken. A picture goes where its top would be lowest (then furthest left), resting on the
    /// skyline, which then rises under it. Pictures of any mix of sizes pack closely this way, in
    /// the order they come.
    /// </summary>
    sealed class Skyline(int width, int height, int reserved)
    {
        readonly List<(int X, int Y, int Width)> sky = [(0, reserved, width)];

        public int Width { get; private set; } = width;
        public int Height { get; private set; } = height;

        /// <summary>The page is now this large: rows below the old bottom are free, and so are the new columns, from the top.</summary>
        public void Grow(int newWidth, int newHeight)
        {
            if (newWidth > Width)
            {
                sky.Add((Width, 0, newWidth - Width));
                Width = newWidth;
                Merge();
            }
            Height = Math.Max(Height, newHeight);
        }

        /// <summary>Places a block whose bottom stays above row <paramref name="below"/>.</summary>
        public bool TryPlace(int width, int height, int below, out int x, out int y)
        {
            var best = Find(width, height, below, out x, out y);
            if (best < 0) return false;
            Raise(best, x, width, y + height);
            return true;
        }

        /// <summary>The free pixels above row <paramref name="row"/>, under the skyline's runs.</summary>
        public long FreeAbove(int row)
        {
            long free = 0;
            foreach (var (_, y, width) in sky)
                if (y < row) free += (long)(row - y) * width;
            return free;
        }

        /// <summary>Whether a block would find room with its bottom above row <paramref name="below"/> (nothing is placed).</summary>
        public bool CanPlace(int width, int height, int below) => Find(width, height, below, out _, out _) >= 0;

        // the run the block would rest on and its top-left corner; -1 when there is no room
        int Find(int width, int height, int below, out int x, out int y)
        {
            x = y = 0;
            var best = -1;
            var bestTop = int.MaxValue;
            for (var i = 0; i < sky.Count; i++)
            {
                var left = sky[i].X;
                if (left + width > Width) break;
                // the picture rests on the highest run under its width
                var rest = 0;
                for (int j = i, covered = 0; covered < width; j++)
                {
                    rest = Math.Max(rest, sky[j].Y);
                    covered = sky[j].X + sky[j].Width - left;
                }
                if (rest + height > below || rest + height >= bestTop) continue;
                best = i;
                bestTop = rest + height;
                x = left;
                y = rest;
            }
            return best;
        }

        // the runs under [x, x + width) become one run at the picture's top
        void Raise(int index, int x, int width, int top)
        {
            var right = x + width;
            sky.Insert(index, (x, top, width));
            var i = index + 1;
            while (i < sky.Count && sky[i].X < right)
            {
                var run = sky[i];
                var end = run.X + run.Width;
                if (end <= right) sky.RemoveAt(i);
                else
                {
                    sky[i] = (right, run.Y, end - right);
                    break;
                }
            }
            Merge();
        }

        // neighbours at one height are one run
        void Merge()
        {
            for (var j = sky.Count - 1; j > 0; j--)
                if (sky[j].Y == sky[j - 1].Y)
                {
                    sky[j - 1] = (sky[j - 1].X, sky[j - 1].Y, sky[j - 1].Width + sky[j].Width);
                    sky.RemoveAt(j);
                }
        }
    }
}

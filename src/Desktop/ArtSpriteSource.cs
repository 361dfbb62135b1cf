using System.Diagnostics;
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Pinewhisker.Art;
using Pinewhisker.Engine;
using XRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Pinewhisker.Desktop;

/// <summary>
/// Sprites from the art catalogue. A listed picture is drawn only when something first needs its
/// shape (in practice when it first comes near the screen) and put on an atlas page the first
/// time it is put on screen, so the start-up draws only what the first frame shows. Once on its
/// page the picture's pixels are let go: the GPU holds the only copy.
/// </summary>
public sealed class ArtSpriteSource : ISpriteSource
{
    readonly GraphicsDevice device;
    readonly Dictionary<Sprite, ArtImage> waiting = [];
    readonly AtlasTextures pages;
    readonly AtlasBook atlas;

    public ArtSpriteSource(GraphicsDevice device)
    {
        this.device = device;
        pages = new AtlasTextures(device);
        atlas = new AtlasBook(pages, openingHeight: PageOpeningHeight, growthRows: PageGrowthRows);
    }

    /// <summary>
    /// How high an atlas page opens (2048 wide): a page is memory the size of the whole texture from
    /// the moment it opens, however little is on it (7 MB here, 8 for 2048×1024). What a new camp
    /// shows at 1280×720, its pictures and two glyph areas, reaches row 712 (its interface's icons
    /// drawn from their half-size copies), above the bottom eighth the page keeps before its next
    /// room is made ready, so no larger texture is made for it; a camp that shows more grows the
    /// page taller.
    /// </summary>
    public const int PageOpeningHeight = 896;

    /// <summary>
    /// Rows a page grows by at a time up to 2048×1920 (then by its opening height, to 2816, 3712 and 4096): 4 MB a step,
    /// so a camp holds about the rows it shows. Under the software renderer growing costs a texture
    /// made and the page's rows copied into it: 9–19 ms in the frame that needs the room up to
    /// 2048×3072 when it was not made ready ahead, 0 ms when it was.
    /// </summary>
    public const int PageGrowthRows = 512;

    public int Drawn { get; private set; }

    /// <summary>Time spent drawing pictures and putting them on the GPU, for the start-up's account.</summary>
    public double DrawMilliseconds { get; private set; }
    public double UploadMilliseconds { get; private set; }

    /// <summary>Pictures put on the GPU so far, and the pixels they hold.</summary>
    public int Uploaded { get; private set; }
    public long UploadedPixels { get; private set; }

    public int PageCount => pages.Count;

    long drawAllocated, drawPixelBytes;

    /// <summary>The atlas pages and their packer, shared with the text's glyphs (<see cref="GlyphAtlas"/>).</summary>
    public AtlasBook Atlas => atlas;
    public AtlasTextures Pages => pages;

    /// <summary>The texture of an atlas page.</summary>
    public Texture2D Page(int page) => pages[page];

    /// <summary>Pictures drawn and not yet on the GPU, and the bytes their pixels hold meanwhile, for the memory trace.</summary>
    public string WaitingLine()
    {
        long bytes = 0;
        foreach (var image in waiting.Values) bytes += image.Pixels.Length;
        return $"{Uploaded} pictures of {UploadedPixels} pixels on {PageCount} pages; {waiting.Count} pictures drawn, not yet on the GPU ({bytes / 1048576.0:0.0} MB); {Drawn} drawn, allocating {drawAllocated / 1048576.0:0.0} MB ({drawPixelBytes / 1048576.0:0.0} MB of it their pixels)";
    }

    /// <summary>
    /// A white pixel for lines, particles without a picture and plain rectangles: the one on the
    /// page the last picture handed out is on, so they batch with the pictures round them.
    /// </summary>
    public SpriteRegion White
    {
        get
        {
            var page = last?.Page ?? -1;
            if (white != null && white.Page == page) return white;
            if (page < 0) page = atlas.White().Page;
            while (whites.Count <= page) whites.Add(null);
            return white = whites[page] ??= Placed(atlas.WhiteOn(page));
        }
    }

    SpriteRegion? white;
    SpriteRegion? last;
    readonly List<SpriteRegion?> whites = [];

    public Pinewhisker.Engine.Sprite? Load(string path)
    {
        if (ArtCatalog.Has(path)) return new Pinewhisker.Engine.Sprite(path, DrawNow);
        // not listed: draw it at once, so a missing picture is known (and logged) when it is asked for
        var image = ArtCatalog.Draw(path);
        if (image == null) return null;
        var sprite = new Pinewhisker.Engine.Sprite(path, 1, 1, new Vector2(0.5f));
        Keep(sprite, image);
        return sprite;
    }

    void DrawNow(Pinewhisker.Engine.Sprite sprite) => Keep(sprite, DrawPicture(sprite.Name));

    ArtImage DrawPicture(string name)
    {
        var start = Stopwatch.GetTimestamp();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        ArtImage? image;
        try { image = ArtCatalog.Draw(name); }
        catch (Exception e)
        {
            Log.Write($"sprite {name} failed: {e.Message}");
            image = null;
        }
        if (image == null)
        {
            Log.Write($"no picture drawn for {name}, shown empty");
            image = new ArtImage { Width = 1, Height = 1, Pixels = new byte[4] };
        }
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        DrawMilliseconds += ms;
        drawAllocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        drawPixelBytes += image.Pixels.Length;
        if (ms > SlowPictureMs) Log.Write($"drawing {name} ({image.Width}×{image.Height}) took {ms:0} ms");
        return image;
    }

    void Keep(Pinewhisker.Engine.Sprite sprite, ArtImage image)
    {
        Drawn++;
        sprite.SetShape(image.Width, image.Height, new Vector2(image.PivotX, image.PivotY), image.PixelsPerUnit,
            new Vector4(image.SliceLeft, image.SliceBottom, image.SliceRight, image.SliceTop));
        waiting[sprite] = image;
    }

    /// <summary>
    /// Milliseconds of picture drawing one frame may spend; past them, pictures still to be drawn
    /// wait for the next frame (a panel full of new icons fills in over a few frames instead of
    /// stalling one).
    /// </summary>
    public const double FrameArtBudgetMs = 8;

    /// <summary>
    /// Once pictures of this many bytes have gone to their pages (or been let go) since the last time,
    /// <see cref="CollectAfterBurst"/> collects: about a batch drawn ahead, or a panel full of new icons.
    /// </summary>
    const long CollectAfterBytes = 4 << 20;

    long pixelBytesSinceCollection;

    // where pixelBytesSinceCollection stood at the last collection in a frame (see CollectInFrame)
    long pixelBytesAtFrameCollection;

    // whether a picture went to its page to be shown since the last CollectAfterBurst
    bool shownNew;

    // drawing ahead has just come to its end: the collection after it does not wait for a full burst
    bool aheadEnded;

    /// <summary>Collections after bursts of pictures, and the milliseconds they took in all.</summary>
    public int Collections { get; private set; }
    public double CollectMilliseconds { get; private set; }

    /// <summary>
    /// After a burst of new pictures (the first frame, a batch drawn ahead, a panel's new icons) their
    /// pixels, copied to the pages, lie dead on the managed heap, most of them among its large
    /// objects, which only a full collection frees; left there they make the heap grow by as much
    /// again and keep that memory. So once enough has been drawn, at the end of a frame, a full
    /// collection frees them and hands the emptied memory back (about 10 ms, a few times at the start),
    /// in the first frame after such a burst that puts no new picture on screen. The atlas's buffer for
    /// the way to a page goes with them.
    /// </summary>
    public void CollectAfterBurst(bool inPlay)
    {
        // in play, not in the frame after one that put new pictures on screen, which has had its share
        // of work (unless the garbage has piled up regardless); drawing ahead does not count, its frames
        // are light; the start-up's frames collect at once
        var waitForQuiet = inPlay && shownNew && pixelBytesSinceCollection < 4 * CollectAfterBytes;
        shownNew = false;
        // drawing ahead's end is a burst's end too: what its last batches left dead goes, however little
        var enough = pixelBytesSinceCollection >= CollectAfterBytes || (aheadEnded && pixelBytesSinceCollection > 0);
        if (!enough || waitForQuiet) return;
        pixelBytesSinceCollection = 0;
        pixelBytesAtFrameCollection = 0;
        aheadEnded = false;
        Collections++;
        var start = Stopwatch.GetTimestamp();
        atlas.ReleaseBuffer();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        CollectMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>A picture that takes longer than this to draw is named in the log.</summary>
    const double SlowPictureMs = 20;

    /// <summary>An upload that takes longer than this is logged (a page grown or opened for it, or a write that waited).</summary>
    const double SlowUploadMs = 10;

    double frameStartMs;
    bool budgeted;
    Queue<string>? ahead;
    readonly List<Pinewhisker.Engine.Sprite> drawnAhead = [];

    long drawnAheadPixels;

    /// <summary>
    /// Pictures drawn ahead go to their page together once this many pixels wait: writing to a page
    /// that the frame before is still being drawn from waits for that frame, so once for many.
    /// </summary>
    const long DrawAheadBatchPixels = 1 << 20;

    /// <summary>Drawing ahead stops once the pages' spare room is less than this many pixels: about an icon with its gutter.</summary>
    const long LeastRoomAhead = 132 * 132;

    /// <summary>
    /// The interface's pictures (panels, icons, items) are drawn ahead in the spare time of the
    /// first frames, so a panel opened for the first time finds its pictures ready instead of
    /// drawing forty of them in one frame (the build menu's building cards among them).
    /// </summary>
    static readonly string[] drawnAheadPaths = ["UI/", "Icon/", "Item/", "Card/"];

    /// <summary>Draws and uploads pictures the interface will want, for up to <paramref name="budgetMs"/>; false once all are done.</summary>
    public bool DrawAhead(double budgetMs)
    {
        ahead ??= new Queue<string>(ArtCatalog.Paths.Where(p => Array.Exists(drawnAheadPaths, a => p.StartsWith(a, StringComparison.Ordinal))));
        var start = Stopwatch.GetTimestamp();
        // what is drawn already goes to the pages before anything more is drawn for them
        if (drawnAhead.Count == 0 && waiting.Count > 0 && !SettleWaiting(start, budgetMs)) return ahead.Count > 0;
        // no more is drawn than the pages' spare room can take: what found no room would only be let
        // go again, after its pixels had added to the peak
        var batch = Math.Min(DrawAheadBatchPixels, atlas.SpareRoom);
        if (batch < LeastRoomAhead && drawnAhead.Count == 0 && ahead.Count > 0)
        {
            Log.Write($"no spare room on the atlas pages: drawing ahead stops, {ahead.Count} pictures before the end");
            ahead.Clear();
        }
        while (ahead.Count > 0 && drawnAheadPixels < batch && Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMs)
        {
            var sprite = Assets.LoadSprite(ahead.Dequeue());
            if (sprite == null || sprite.Texture != null || sprite.IsDrawn) continue;
            sprite.EnsureDrawn();
            drawnAhead.Add(sprite);
            drawnAheadPixels += (long)sprite.PixelWidth * sprite.PixelHeight;
        }
        if (drawnAheadPixels >= batch || ahead.Count == 0)
        {
            foreach (var sprite in drawnAhead)
            {
                // only into the room the open pages have: drawing ahead never grows a page or costs one of its own
                if (!waiting.TryGetValue(sprite, out var image)) continue;
                if (atlas.Place(image, mayOpenPage: false) is not { } at)
                {
                    if (ahead.Count > 0) Log.Write($"the atlas pages are full: drawing ahead stops at {sprite.Name}, {ahead.Count} pictures before the end");
                    ahead.Clear();
                    // its pixels are not kept against the day it is shown: it is drawn again then (see TakePixels)
                    waiting.Remove(sprite);
                    pixelBytesSinceCollection += image.Pixels.Length;
                    continue;
                }
                waiting.Remove(sprite);
                pixelBytesSinceCollection += image.Pixels.Length;
                Uploaded++;
                UploadedPixels += (long)image.Width * image.Height;
                sprite.Texture = Placed(at);
                checkedPictures?.Add((sprite.Name, (SpriteRegion)sprite.Texture, false));
            }
            drawnAhead.Clear();
            drawnAheadPixels = 0;
        }
        if (ahead.Count > 0) return true;
        aheadEnded = true;
        return false;
    }

    /// <summary>
    /// Once drawing ahead is over, pictures still drawn for their shape only (the pond's frames as the
    /// water comes into view, a panel's new pictures) go to the pages' spare room in quiet frames as
    /// they did meanwhile, instead of keeping their pixels for the rest of the run.
    /// </summary>
    public void SettleLeftOver(double budgetMs)
    {
        if (waiting.Count == 0) return;
        int before = waiting.Count;
        // like drawing ahead's end, the end of such a settling is a burst's end: its dead pixels are collected
        if (SettleWaiting(Stopwatch.GetTimestamp(), budgetMs) && waiting.Count < before) aheadEnded = true;
    }

    /// <summary>
    /// Pictures drawn for their shape and not shown yet (the world's just off screen, a panel's not
    /// opened yet: in a new camp some 60, 3–4 MB) keep their pixels on the managed heap meanwhile. In
    /// drawing ahead's time they go into the room the open pages already have, the world's at half
    /// size, as the camp's usual view shows them (zoomed in, the picture itself is drawn again, the half
    /// one standing in meanwhile, as for any halved picture), and their pixels are let go; one that finds
    /// no room lets them go too, to be drawn again when it is first shown. They are
    /// written together, as drawing ahead's are: the first write to a page waits for the frame still
    /// being drawn from it, the rest do not. False when the budget ran out first (the rest wait for
    /// the next frame).
    /// </summary>
    bool SettleWaiting(long start, double budgetMs)
    {
        settling.Clear();
        foreach (var (sprite, image) in waiting)
        {
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMs) break;
            var halved = MayHalve(sprite);
            settling.Add((sprite, image, halved ? PictureHalving.Halve(image) : image, halved));
        }
        foreach (var (sprite, image, onPage, halved) in settling)
        {
            if (atlas.Place(onPage, mayOpenPage: false) is not { } at)
            {
                // no room: its pixels go, and it is drawn again when it is first shown (see TakePixels)
                waiting.Remove(sprite);
                pixelBytesSinceCollection += image.Pixels.Length + (halved ? onPage.Pixels.Length : 0);
                continue;
            }
            waiting.Remove(sprite);
            pixelBytesSinceCollection += image.Pixels.Length + (halved ? onPage.Pixels.Length : 0);
            Uploaded++;
            UploadedPixels += (long)onPage.Width * onPage.Height;
            var region = Placed(at);
            if (halved) sprite.HalfTexture = region;
            else sprite.Texture = region;
            checkedPictures?.Add((sprite.Name, region, halved));
        }
        var done = settling.Count == 0 || waiting.Count == 0;
        settling.Clear();
        return done;
    }

    readonly List<(Pinewhisker.Engine.Sprite Sprite, ArtImage Image, ArtImage OnPage, bool Halved)> settling = [];

    /// <summary>A new frame: its time for new pictures starts now (before the update, whose layout may draw some).</summary>
    public void StartFrame() => frameStartMs = DrawMilliseconds + UploadMilliseconds;

    /// <summary>Sets whether the frame being drawn keeps to the budget; an unlimited frame (the first, a screenshot) draws and uploads everything it shows at once.</summary>
    public void BeginFrame(bool limited)
    {
        pages.ReleaseRetired();
        budgeted = limited;
    }

    public bool MayDrawNow => !budgeted || DrawMilliseconds + UploadMilliseconds - frameStartMs < FrameArtBudgetMs;

    // pictures made while a frame was being drawn (whole or halved), to go on their pages before the next frame is
    readonly List<(Pinewhisker.Engine.Sprite Sprite, ArtImage Image, bool Halved)> toUpload = [];

    bool Queued(Pinewhisker.Engine.Sprite sprite, bool halved)
    {
        foreach (var q in toUpload)
            if (q.Halved == halved && ReferenceEquals(q.Sprite, sprite)) return true;
        return false;
    }

    /// <summary>
    /// Where the sprite's picture is on the GPU; null when there is none, or when it is not there
    /// yet. Unlimited, a picture not there is drawn and uploaded now. Otherwise it is drawn now if
    /// the frame's budget allows and put on its page at the start of the next frame
    /// (<see cref="UploadDrawn"/>): written now, while the frame's first draws are already queued
    /// from that page, the write would wait for them (llvmpipe).
    /// </summary>
    public SpriteRegion? RegionOf(Pinewhisker.Engine.Sprite sprite)
    {
        if (sprite.Texture is SpriteRegion region) return last = region;
        if (budgeted && Queued(sprite, false)) return null;
        if (OverBudget(sprite)) return null;
        if (TakePixels(sprite) is not { } image) return null;
        if (budgeted)
        {
            toUpload.Add((sprite, image, false));
            return null;
        }
        return last = OnPage(sprite, image, false);
    }

    /// <summary>Puts the pictures the last frame made on their pages, before anything of this frame is drawn from them.</summary>
    /// <summary>Whether pictures made since the last frame wait to go on their pages.</summary>
    public bool HasDrawnToUpload => toUpload.Count > 0;

    public void UploadDrawn()
    {
        // before this frame's new pictures: a frame in play after one that wrote nothing to the pages
        // has time to make the atlas's next room ready, a step at a time
        if (budgeted && toUpload.Count == 0) pages.PrepareStep(atlas.Upcoming);
        foreach (var (sprite, image, halved) in toUpload)
            if ((halved ? sprite.HalfTexture : sprite.Texture) == null) OnPage(sprite, image, halved);
        toUpload.Clear();
    }

    SpriteRegion OnPage(Pinewhisker.Engine.Sprite sprite, ArtImage image, bool halved)
    {
        shownNew = true;
        var region = Upload(image);
        if (halved) sprite.HalfTexture = region;
        else sprite.Texture = region;
        checkedPictures?.Add((sprite.Name, region, halved));
        if (!budgeted && pixelBytesSinceCollection - pixelBytesAtFrameCollection >= CollectAfterBytes) CollectInFrame();
        return region;
    }

    /// <summary>
    /// A frame that puts everything it shows on the pages at once (the first: a hundred pictures,
    /// 10 MB of pixels) leaves each picture's pixels dead on the heap as it goes. Left to the
    /// collector's own pace they pile up to the frame's end, or not, as its budgets happen to fall
    /// (a few megabytes allocated elsewhere before the frame move its first collection by a
    /// picture or twenty); so every few megabytes of them the frame collects, and the room they
    /// leave takes the pictures after them. Not compacted nor handed back: the frame goes on
    /// allocating there; the collection after the burst (<see cref="CollectAfterBurst"/>) still comes.
    /// </summary>
    void CollectInFrame()
    {
        pixelBytesAtFrameCollection = pixelBytesSinceCollection;
        Collections++;
        var start = Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        CollectMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// A world picture shown at this many screen pixels to one of its own, or fewer, is drawn from
    /// a copy of half its size (see <see cref="PictureHalving"/>): the camp's usual view shows its
    /// pictures at a little over half their size, and the GPU then reads a quarter of the pixels.
    /// </summary>
    public const float HalfSizeAtOrBelow = 0.6f;

    /// <summary>
    /// Where to draw the sprite's picture from when it is shown at <paramref name="screenPixelsPerPixel"/>:
    /// its half-size copy when that is small enough and the picture is the world's, else the picture itself.
    /// </summary>
    public SpriteRegion? RegionOf(Pinewhisker.Engine.Sprite sprite, float screenPixelsPerPixel) =>
        RegionOf(sprite, screenPixelsPerPixel, MayHalve(sprite));

    /// <summary>
    /// Where to draw an interface picture from when the whole of it is shown at
    /// <paramref name="screenPixelsPerPixel"/>: its half-size copy when that is small enough, as for
    /// the world's. The interface's pictures are drawn for a window three times the reference
    /// layout's size, so at 1280×720 its icons show at a third of theirs (a 128 one as 42 pixels):
    /// the half copy is a truer shrinking than the GPU's four samples of the whole, and the page
    /// holds a quarter of the pixels. Sliced panels keep their own size (their borders are drawn at it).
    /// </summary>
    public SpriteRegion? InterfaceRegionOf(Pinewhisker.Engine.Sprite sprite, float screenPixelsPerPixel) =>
        RegionOf(sprite, screenPixelsPerPixel, Halvable(sprite));

    SpriteRegion? RegionOf(Pinewhisker.Engine.Sprite sprite, float screenPixelsPerPixel, bool mayHalve)
    {
        var small = screenPixelsPerPixel <= HalfSizeAtOrBelow;
        if (small && sprite.HalfTexture is SpriteRegion half) return last = half;
        // while this frame's budget is spent, the size there is stands in for the one still to be drawn
        if (!small || !mayHalve)
            return RegionOf(sprite) ?? (sprite.HalfTexture is SpriteRegion halfOnly ? last = halfOnly : null);
        if (OverBudget(sprite) || (budgeted && Queued(sprite, true))) return sprite.Texture is SpriteRegion full ? last = full : null;
        if (TakePixels(sprite) is not { } image) return null;
        var start = Stopwatch.GetTimestamp();
        var halved = PictureHalving.Halve(image);
        DrawMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (budgeted)
        {
            toUpload.Add((sprite, halved, true));
            return sprite.Texture is SpriteRegion stand ? last = stand : null;
        }
        return last = OnPage(sprite, halved, true);
    }

    // a world picture; the interface's ask for their half copies themselves, when drawn whole (see InterfaceRegionOf)
    static bool MayHalve(Pinewhisker.Engine.Sprite sprite) => Halvable(sprite) && !IsInterfacePicture(sprite.Name);

    // small ones gain nothing
    static bool Halvable(Pinewhisker.Engine.Sprite sprite) =>
        sprite.IsDrawn && sprite.PixelWidth >= 16 && sprite.PixelHeight >= 16 && !sprite.IsSliced;

    static bool IsInterfacePicture(string path) =>
        path.StartsWith("UI/", StringComparison.Ordinal) || path.StartsWith("Icon/", StringComparison.Ordinal) ||
        path.StartsWith("Item/", StringComparison.Ordinal) || path.StartsWith("Portrait/", StringComparison.Ordinal) || path.StartsWith("Card/", StringComparison.Ordinal);

    // whether this frame's budget for drawing pictures is spent and the sprite's picture would have to be drawn
    bool OverBudget(Pinewhisker.Engine.Sprite sprite) =>
        budgeted && (!sprite.IsDrawn || !waiting.ContainsKey(sprite)) && !MayDrawNow;

    /// <summary>
    /// The picture's pixels, to put on a page: the ones drawn and waiting, or, once those have gone
    /// to the GPU in the other size, the picture drawn again.
    /// </summary>
    ArtImage? TakePixels(Pinewhisker.Engine.Sprite sprite)
    {
        shownNew = true;
        sprite.EnsureDrawn();
        if (TakeWaiting(sprite) is { } waitingImage) return waitingImage;
        var image = DrawPicture(sprite.Name);
        if (image.Width != sprite.PixelWidth || image.Height != sprite.PixelHeight)
        {
            Log.Write($"{sprite.Name} came out {image.Width}×{image.Height} drawn again, not {sprite.PixelWidth}×{sprite.PixelHeight}: shown empty");
            return null;
        }
        pixelBytesSinceCollection += image.Pixels.Length;
        return image;
    }

    // the waiting pixels go to the GPU and are let go after: counted towards the next collection
    ArtImage? TakeWaiting(Pinewhisker.Engine.Sprite sprite)
    {
        if (!waiting.Remove(sprite, out var image)) return null;
        pixelBytesSinceCollection += image.Pixels.Length;
        return image;
    }

    /// <summary>
    /// With PINEWHISKER_ATLAS_CHECK=1 every picture put on the GPU is noted, so that
    /// <see cref="CheckPictures"/> can read them back at the end of a run: anything else written to
    /// a page (text's glyphs, another picture) shows as a changed picture.
    /// </summary>
    public const string CheckVariable = "PINEWHISKER_ATLAS_CHECK";

    public static bool CheckRequested => Environment.GetEnvironmentVariable(CheckVariable) == "1";

    readonly List<(string Name, SpriteRegion Region, bool Halved)>? checkedPictures = CheckRequested ? [] : null;

    /// <summary>Reads every noted picture back from the GPU and compares it with the picture drawn again; a line for the log, null when not asked for.</summary>
    public string? CheckPictures()
    {
        if (checkedPictures == null) return null;
        var changed = 0;
        int halves = 0, interfaceHalves = 0;
        string? first = null;
        byte[] back = [];
        foreach (var (name, region, halved) in checkedPictures)
        {
            if (halved)
            {
                halves++;
                if (IsInterfacePicture(name)) interfaceHalves++;
            }
            var drawn = ArtCatalog.Draw(name);
            if (drawn == null) continue;
            if (halved) drawn = PictureHalving.Halve(drawn);
            var r = region.Source;
            var length = r.Width * r.Height * 4;
            if (back.Length < length) back = new byte[length];
            region.Texture.GetData(0, r, back, 0, length);
            if (drawn.Width == r.Width && drawn.Height == r.Height && back.AsSpan(0, length).SequenceEqual(drawn.Pixels.AsSpan(0, length))) continue;
            changed++;
            first ??= name;
        }
        return $"atlas check: {checkedPictures.Count} pictures read back, {changed} changed{(first == null ? "" : ", the first " + first)}; " +
            $"{halves} of them half-size copies, {interfaceHalves} the interface's";
    }

    SpriteRegion Upload(ArtImage image)
    {
        var start = Stopwatch.GetTimestamp();
        Uploaded++;
        UploadedPixels += (long)image.Width * image.Height;
        SpriteRegion region;
        if (atlas.Place(image) is { } at)
            region = Placed(at);
        else
        {
            // larger than a page: a texture of its own
            var texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
            texture.SetData(image.Pixels);
            region = new SpriteRegion(texture, new XRectangle(0, 0, image.Width, image.Height));
        }
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        UploadMilliseconds += ms;
        if (ms > SlowUploadMs) Log.Write($"putting a picture of {image.Width}×{image.Height} on the GPU took {ms:0} ms");
        return region;
    }

    SpriteRegion Placed(AtlasPlace at) => new(pages, at.Page, new XRectangle(at.X, at.Y, at.Width, at.Height));
}

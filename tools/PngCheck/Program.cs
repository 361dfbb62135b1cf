using SkiaSharp;

// PngCheck FILE.png: fails when a screenshot is missing, unreadable or one flat colour (the game drew nothing).
// PngCheck A.png B.png [LEVELS] [SHARE]: fails when the two differ by more than LEVELS (of 255, default 8) on
// any channel in more than SHARE of their pixels (default 0.001), or differ in size; for checking that a
// change to how frames are drawn left the picture as it was.
if (args.Length is < 1 or > 4)
{
    Console.Error.WriteLine("usage: PngCheck FILE.png | PngCheck A.png B.png [LEVELS] [SHARE]");
    return 2;
}
if (args.Length >= 2) return Compare(args);

using var bitmap = SKBitmap.Decode(args[0]);
if (bitmap == null)
{
    Console.Error.WriteLine($"{args[0]}: not a picture");
    return 1;
}
var colours = new HashSet<uint>();
for (var y = 0; y < bitmap.Height; y += 4)
    for (var x = 0; x < bitmap.Width; x += 4)
        colours.Add((uint)bitmap.GetPixel(x, y));
Console.WriteLine($"{args[0]}: {bitmap.Width}x{bitmap.Height}, {colours.Count} colours");
if (colours.Count < 2)
{
    Console.Error.WriteLine("the picture is a single flat colour");
    return 1;
}
return 0;

static int Compare(string[] args)
{
    var levels = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 8;
    var share = args.Length > 3 ? double.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 0.001;
    using var a = SKBitmap.Decode(args[0]);
    using var b = SKBitmap.Decode(args[1]);
    if (a == null || b == null)
    {
        Console.Error.WriteLine($"{(a == null ? args[0] : args[1])}: not a picture");
        return 1;
    }
    if (a.Width != b.Width || a.Height != b.Height)
    {
        Console.Error.WriteLine($"sizes differ: {a.Width}x{a.Height} and {b.Width}x{b.Height}");
        return 1;
    }
    var worst = 0;
    var over = 0L;
    var differ = 0L;
    int left = a.Width, top = a.Height, right = -1, bottom = -1;
    for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
        {
            var p = a.GetPixel(x, y);
            var q = b.GetPixel(x, y);
            var d = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha)));
            if (d > 0) differ++;
            if (d > levels)
            {
                over++;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
            worst = Math.Max(worst, d);
        }
    var total = (double)a.Width * a.Height;
    Console.WriteLine($"{differ} pixels differ ({differ / total:P3}), {over} by more than {levels} ({over / total:P3}); the largest difference is {worst}{(over > 0 ? $", those within x {left}..{right}, y {top}..{bottom}" : "")}");
    return over / total > share ? 1 : 0;
}

using SkiaSharp;

// Fails when a screenshot is missing, unreadable or one flat colour: the game drew nothing.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PngCheck FILE.png");
    return 2;
}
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

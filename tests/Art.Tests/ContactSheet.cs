/*
 * Builds one large canvas: a top row showing the six faces on look 0, then a row for each
 * requested look with one column per pose. Compose sizes the grid and works out where the feet
 * stand in each cell, and Cell picks the recipe for a column name. Upright poses go through
 * Standing, which layers the separate parts at offsets read from the RigTable; the seated, lying,
 * spa and portrait poses are placed directly. Later drawing covers earlier drawing, so the order
 * of calls matters throughout.
 */
using System.Numerics;
using SkiaSharp;

namespace Pinewhisker.Art.Tests;

/// <summary>
/// Assembles every look in every facing and pose from its parts, using the README's offsets, the
/// way the game's renderer will, so the pictures can be looked at side by side.
/// </summary>
public static class ContactSheet
{
    /// <summary>
    /// Cell size in pixels at scale 1; the fixed distances below are in the same unit and are
    /// multiplied by scale where used.
    /// </summary>
    const int CellW = 150, CellH = 165;
    static readonly SKColor Grass = new(0x8D, 0xBF, 0x6A);

    /// <summary>
    /// Order here is the left-to-right order on the sheet. The names must match the cases in Cell,
    /// where an unmatched name draws nothing, and run0 to run3 also become part of the picture
    /// path.
    /// </summary>
    public static readonly string[] Columns =
        ["front", "side", "back", "run0", "run1", "run2", "run3", "front run", "eat", "seat", "lie", "spa", "portrait", "album"];

    /// <summary>
    /// The caller owns the returned canvas and must dispose it.
    /// </summary>
    public static Canvas Compose(IReadOnlyList<int> looks, float scale = 1f)
    {
        var rig = RigTable.Load();
        int w = (int)(CellW * scale), h = (int)(CellH * scale);
        var canvas = new Canvas(w * Columns.Length, h * (looks.Count + 1), Grass);
        Faces(canvas, rig, scale, w, h);
        for (int row = 0; row < looks.Count; row++)
        {
            int look = looks[row];
            for (int col = 0; col < Columns.Length; col++)
            {
                // Feet are centred and 14 above the cell's bottom edge. Row 0 uses row + 2 because
                // the faces take the top row: at scale 1 its feet are at y = 2 * 165 - 14 = 316.
                var feet = new SKPoint(col * w + w * 0.5f, (row + 2) * h - 14 * scale);
                Cell(canvas, rig, look, Columns[col], feet, scale);
            }
        }
        return canvas;
    }

    static void Faces(Canvas canvas, RigTable rig, float scale, int w, int h)
    {
        for (int i = 0; i < 6; i++)
        {
            var feet = new SKPoint(i * w + w * 0.5f, h - 14 * scale);
            Standing(canvas, rig, 0, "front", feet, scale, face: i, scarf: false);
            // Front faces fill columns 0 to 5 and side faces 7 to 12, leaving column 6 empty as a
            // gap.
            var side = new SKPoint((i + 7) * w + w * 0.5f, h - 14 * scale);
            Standing(canvas, rig, 0, "side", side, scale, face: i, scarf: false);
        }
    }

    static void Cell(Canvas canvas, RigTable rig, int look, string column, SKPoint feet, float scale)
    {
        switch (column)
        {
            case "front":
            case "side":
            case "back":
                Standing(canvas, rig, look, column, feet, scale, face: 0, scarf: true);
                break;
            case "run0":
            case "run1":
            case "run2":
            case "run3":
                // The column name doubles as the body frame. The arm swings 20 degrees one way on
                // run0, the other way on run2, and rests on run1 and run3.
                Standing(canvas, rig, look, "side", feet, scale, face: 0, scarf: false, body: column, armSwing: column == "run0" ? 20 : column == "run2" ? -20 : 0);
                break;
            case "front run":
                Standing(canvas, rig, look, "front", feet, scale, face: 0, scarf: false, body: "run0");
                break;
            case "eat":
                Standing(canvas, rig, look, "front", feet, scale, face: 3, scarf: false, armSwing: 150, nod: 6);
                break;
            case "seat":
                Shadow(canvas, feet, scale);
                canvas.Place($"Cat/{look}/seat", feet, default, scale);
                canvas.Place("Face/front/0", feet, rig["seat", "face"], scale);
                canvas.Place("Cat/scarf/front", feet, rig["seat", "scarf"], scale);
                break;
            case "lie":
                Shadow(canvas, feet, scale, 1.6f);
                canvas.Place($"Cat/{look}/lie", feet, default, scale);
                canvas.Place("Face/front/1", feet, rig["lie", "face"], scale);
                break;
            case "spa":
                // Water goes down first so the cat covers it; water, cat and face share a point 20
                // above the feet.
                using (var water = new SKPaint { IsAntialias = true, Color = new SKColor(0x7C, 0xC3, 0xE0) })
                    canvas.Sk.DrawOval(feet.X, feet.Y - 20 * scale, 60 * scale, 24 * scale, water);
                canvas.Place($"Cat/{look}/spa", new SKPoint(feet.X, feet.Y - 20 * scale), default, scale);
                canvas.Place("Face/front/1", new SKPoint(feet.X, feet.Y - 20 * scale), rig["spa", "face"], scale);
                break;
            case "portrait":
                canvas.Place($"Portrait/{look}", new SKPoint(feet.X, feet.Y - 60 * scale), default, scale * 0.85f);
                break;
            case "album":
                var at = new SKPoint(feet.X, feet.Y - 60 * scale);
                // The face goes on top at the same point and scale as the silhouette, which works
                // because portrait layers share size and pivot.
                Silhouette(canvas, ArtCatalog.Draw($"Portrait/{look}/bare")!, at, scale * 0.85f);
                canvas.Place("Portrait/face/0", at, default, scale * 0.85f);
                break;
        }
    }

    /// <summary>One standing cat assembled from its parts in the game's drawing order.</summary>
    public static void Standing(Canvas canvas, RigTable rig, int look, string facing, SKPoint feet, float scale,
        int face, bool scarf, string body = "body", float armSwing = 0, float nod = 0)
    {
        string root = $"Cat/{look}/{facing}";
        Shadow(canvas, feet, scale);
        bool back = facing == "back";
        // From the front and side the tail is behind the body, so it is drawn first; from the back
        // it is nearest the viewer and is drawn after the head.
        if (!back) canvas.Place(root + "/tail", feet, rig[facing, "tail"], scale);
        canvas.Place(root + "/" + body, feet, default, scale);
        if (scarf) canvas.Place("Cat/scarf/" + facing, feet, rig[facing, "scarf"], scale);
        canvas.Place(root + "/head", feet, rig[facing, "head"], scale, degrees: nod);
        if (!back)
        {
            // The face rides on the head: turn its offset from the neck with the head's nod.
            var neck = rig[facing, "head"];
            var rel = rig[facing, "face"] - neck;
            // Negated because offsets have y up while the canvas turns clockwise for positive
            // degrees. With nod 6, a face one cell above the neck moves to about (0.10, 0.99), to
            // the right like the head.
            float a = -nod * MathF.PI / 180f;
            var turned = new Vector2(rel.X * MathF.Cos(a) - rel.Y * MathF.Sin(a), rel.X * MathF.Sin(a) + rel.Y * MathF.Cos(a));
            canvas.Place($"Face/{(facing == "side" ? "side" : "front")}/{face}", feet, neck + turned, scale, degrees: nod);
        }
        if (back) canvas.Place(root + "/tail", feet, rig[facing, "tail"], scale);
        canvas.Place(root + "/arm", feet, rig[facing, "arm"], scale, degrees: -armSwing);
        // The held item's offset suits only a resting arm, so a swung arm gets no marker.
        if (armSwing == 0) canvas.Dot(feet, rig[facing, "held item"], scale);
    }

    /// <summary>
    /// Only the width is stretched by wide: lying uses 1.6, giving a horizontal radius of 48
    /// instead of 30 at scale 1.
    /// </summary>
    static void Shadow(Canvas canvas, SKPoint feet, float scale, float wide = 1f)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 46) };
        canvas.Sk.DrawOval(feet.X, feet.Y, 30 * scale * wide, 8 * scale, paint);
    }

    static void Silhouette(Canvas canvas, ArtImage image, SKPoint at, float scale)
    {
        using var bitmap = Canvas.ToBitmap(image);
        // SrcIn replaces the colour but keeps the picture's alpha, so soft edges stay soft.
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0x2A, 0x22, 0x1E), SKBlendMode.SrcIn) };
        canvas.Sk.Save();
        canvas.Sk.Translate(at.X, at.Y);
        canvas.Sk.Scale(scale);
        // PivotY counts up from the bottom while bitmaps are drawn downwards from the top: a
        // picture 100 high with PivotY 0.25 starts 75 above the point.
        canvas.Sk.DrawBitmap(bitmap, -image.PivotX * image.Width, -(1 - image.PivotY) * image.Height, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        canvas.Sk.Restore();
    }
}

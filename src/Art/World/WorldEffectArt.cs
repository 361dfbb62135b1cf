using SkiaSharp;
using static Pinewhisker.Art.WorldPalette;
using static Pinewhisker.Art.WorldShapes;

namespace Pinewhisker.Art;

/// <summary>Pieces of the world's effects: falling leaves while a tree is worked, the fishing float and line, fire sparks.</summary>
internal static class WorldEffectArt
{
    /// <summary>The colour of the fishing line, for a line drawer that takes a plain colour.</summary>
    public static readonly SKColor FishingLine = new(0xFF, 0xF6, 0xE6, 230);

    public static void Register(Dictionary<string, Func<ArtImage>> d)
    {
        d["Effect/Leaf"] = () => FallingLeaf(Leaf, 20f);
        d["Effect/Leaf/1"] = () => FallingLeaf(LeafLight, -30f);
        d["Effect/Leaf/2"] = () => FallingLeaf(Hex(0xB9C95A), 60f);
        d["Effect/Fishing"] = Float;
        d["Effect/Fishing/Line"] = Line;
        d["Effect/Fishing/Ripple"] = Ripple;
        d["Effect/Spark"] = Spark;
        d["Effect/Select"] = SelectMarker;
        d["Effect/Dust"] = Dust;
    }

    /// <summary>One leaf, centred on its pivot, for the game to flutter down from the crown.</summary>
    static ArtImage FallingLeaf(SKColor colour, float angle)
    {
        using var s = new WorldSketch(-0.18f, -0.18f, 0.18f, 0.18f);
        WorldNatureArt.LeafShape(s, 0f, 0f, 0.13f, angle, colour);
        return s.Finish();
    }

    /// <summary>The float, standing on the water line (its pivot).</summary>
    static ArtImage Float()
    {
        using var s = new WorldSketch(-0.16f, -0.08f, 0.16f, 0.36f);
        using var low = Ellipse(0f, 0.06f, 0.1f, 0.09f);
        s.Body(low, Cream, CreamShade, 0.02f);
        using var top = new SKPathBuilder();
        top.MoveTo(-0.1f, 0.07f);
        top.QuadTo(-0.1f, 0.2f, 0f, 0.22f);
        top.QuadTo(0.1f, 0.2f, 0.1f, 0.07f);
        top.Close();
        using var cap = top.Detach();
        s.Body(cap, Hex(0xE8503F), Hex(0xC23A2E), 0.02f);
        s.Line(0f, 0.22f, 0f, 0.32f, WorldPalette.Ink, 4f);
        using var shine = Circle(-0.04f, 0.14f, 0.02f);
        s.Fill(shine, WithAlpha(SKColors.White, 0.8f));
        return s.Finish();
    }

    /// <summary>A short piece of line, to be stretched from the rod tip to the float.</summary>
    static ArtImage Line()
    {
        using var s = new WorldSketch(-0.03f, 0f, 0.03f, 1f, margin: 0f);
        using var strip = Rect(-0.012f, 0f, 0.012f, 1f);
        s.Fill(strip, FishingLine);
        return s.Finish();
    }

    static ArtImage Ripple()
    {
        using var s = new WorldSketch(-0.4f, -0.16f, 0.4f, 0.16f);
        using var ring = Ellipse(0f, 0f, 0.32f, 0.1f);
        s.Stroke(ring, WithAlpha(WaterLight, 0.9f), 3f);
        using var ring2 = Ellipse(0f, 0f, 0.18f, 0.055f);
        s.Stroke(ring2, WithAlpha(WaterLight, 0.7f), 2f);
        return s.Finish();
    }

    /// <summary>
    /// The marker over a tapped cell: a round-tipped arrow pointing down at the cell, its tip on the pivot,
    /// white so the game can fade it by its tint.
    /// </summary>
    static ArtImage SelectMarker()
    {
        using var s = new WorldSketch(-0.26f, -0.02f, 0.26f, 0.42f);
        using var shape = new SKPathBuilder();
        shape.MoveTo(0f, 0f);
        shape.LineTo(-0.22f, 0.2f);
        shape.QuadTo(-0.24f, 0.24f, -0.19f, 0.25f);
        shape.LineTo(-0.08f, 0.25f);
        shape.LineTo(-0.08f, 0.37f);
        shape.QuadTo(-0.08f, 0.4f, -0.05f, 0.4f);
        shape.LineTo(0.05f, 0.4f);
        shape.QuadTo(0.08f, 0.4f, 0.08f, 0.37f);
        shape.LineTo(0.08f, 0.25f);
        shape.LineTo(0.19f, 0.25f);
        shape.QuadTo(0.24f, 0.24f, 0.22f, 0.2f);
        shape.Close();
        using var arrow = shape.Detach();
        s.Body(arrow, Hex(0xFFFDF4), Hex(0xE9DEC4), 0.04f);
        return s.Finish();
    }

    /// <summary>A soft puff of path dust kicked up by running paws.</summary>
    static ArtImage Dust()
    {
        using var s = new WorldSketch(-0.12f, -0.12f, 0.12f, 0.12f);
        using var puff = Circle(0f, 0f, 0.09f);
        s.FillSoft(puff, WithAlpha(Hex(0xE9D3AE), 0.75f), 0.03f);
        return s.Finish();
    }

    static ArtImage Spark()
    {
        using var s = new WorldSketch(-0.08f, -0.08f, 0.08f, 0.08f);
        using var glow = Circle(0f, 0f, 0.07f);
        s.FillSoft(glow, WithAlpha(Hex(0xFFD27A), 0.9f), 0.02f);
        using var core = Circle(0f, 0f, 0.025f);
        s.Fill(core, Hex(0xFFF4C8));
        return s.Finish();
    }
}

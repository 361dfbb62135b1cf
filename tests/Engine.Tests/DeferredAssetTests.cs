/*
 * Builds sprites and audio clips from a callback instead of finished data, and counts how often
 * the callback runs. Reading a property that depends on the result must run it once, while reading
 * the name must not run it at all. The callback fills in the object it is given, through SetShape
 * for a sprite or through Length and Data for a clip, and later reads return those values.
 */
using System.Numerics;

namespace Pinewhisker.Engine.Tests;

/// <summary>Sprites and clips made before their pictures and sounds: the work happens once, when first needed.</summary>
public sealed class DeferredAssetTests
{
    /// <summary>
    /// At 96 pixels per unit the 192 by 96 picture is 2 by 1 units, and its border makes it sliced.
    /// The hook lets a test count the drawings.
    /// </summary>
    static Sprite Deferred(Action<Sprite>? onDraw = null) => new("Tile/Grass/0", s =>
    {
        onDraw?.Invoke(s);
        s.SetShape(192, 96, new Vector2(0.5f, 0f), 96f, new Vector4(1, 2, 3, 4));
    });

    [Theory]
    [InlineData("width")]
    [InlineData("height")]
    [InlineData("pivot")]
    [InlineData("ppu")]
    [InlineData("border")]
    [InlineData("size")]
    [InlineData("sliced")]
    public void ASpriteIsDrawnOnceByTheFirstReadOfAnyPartOfItsShape(string read)
    {
        var draws = 0;
        var sprite = Deferred(_ => draws++);
        Assert.False(sprite.IsDrawn);
        Assert.Equal(0, draws);
        // Only the chosen arm is evaluated, so each case shows that this one property is enough to
        // start the drawing.
        _ = read switch
        {
            "width" => sprite.PixelWidth,
            "height" => sprite.PixelHeight,
            "pivot" => sprite.Pivot.X,
            "ppu" => sprite.PixelsPerUnit,
            "border" => sprite.Border.X,
            "size" => sprite.Size.X,
            _ => sprite.IsSliced ? 1f : 0f,
        };
        // Counted before the other properties are read, since those reads could start the drawing
        // themselves.
        Assert.Equal(1, draws);
        Assert.True(sprite.IsDrawn);
        Assert.Equal(new Vector2(2f, 1f), sprite.Size);
        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
        Assert.True(sprite.IsSliced);
        sprite.EnsureDrawn();
        Assert.Equal(1, draws);
    }

    [Fact]
    public void TheNameAndTextureOfASpriteDoNotDrawIt()
    {
        var draws = 0;
        var sprite = Deferred(_ => draws++);
        Assert.Equal("Tile/Grass/0", sprite.Name);
        sprite.Texture = "texture";
        Assert.Equal("texture", sprite.Texture);
        Assert.Equal(0, draws);
    }

    [Fact]
    public void ASpriteWhoseDrawingReadsItsOwnShapeDoesNotDrawTwice()
    {
        var draws = 0;
        var sprite = new Sprite("UI/panel", s =>
        {
            draws++;
            // This read happens while the sprite is being drawn. The sprite must have noted the
            // start before calling back, or the read would call back again without end.
            _ = s.PixelWidth;
            s.SetShape(48, 48, new Vector2(0.5f), 0f, Vector4.Zero);
        });
        Assert.Equal(48, sprite.PixelWidth);
        Assert.Equal(1, draws);
        // pixels per unit of zero or less falls back to the usual 96
        Assert.Equal(96f, sprite.PixelsPerUnit);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClipIsMadeOnceByTheFirstReadOfItsLengthOrSamples(bool lengthFirst)
    {
        var makes = 0;
        var clip = new AudioClip("bgm_Day", c =>
        {
            makes++;
            c.Length = 38.4f;
            c.Data = "samples";
        });
        Assert.False(clip.IsMade);
        Assert.Equal("bgm_Day", clip.Name);
        Assert.Equal(0, makes);
        // Either read must fill in both values, as the one callback sets them together.
        if (lengthFirst) Assert.Equal(38.4f, clip.Length);
        else Assert.Equal("samples", clip.Data);
        Assert.True(clip.IsMade);
        Assert.Equal(38.4f, clip.Length);
        Assert.Equal("samples", clip.Data);
        clip.EnsureMade();
        Assert.Equal(1, makes);
    }
}

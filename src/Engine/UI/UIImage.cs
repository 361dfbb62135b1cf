namespace Pinewhisker.Engine;

/// <summary>
/// Shows a sprite over its rectangle (or a plain colour when it has none): simple, nine-sliced from
/// <see cref="Sprite.Border"/>, or filled (a gauge) by <see cref="FillAmount"/>.
/// </summary>
public sealed class UIImage : UIGraphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (a button's pressed picture).</summary>
    public Sprite? OverrideSprite { get; set; }

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public UIImageType Type { get; set; } = UIImageType.Simple;
    public UIFillMethod FillMethod { get; set; } = UIFillMethod.Horizontal;

    /// <summary>Where a fill starts; see <see cref="UIFillMethod"/> for each method's values.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Mathf.Clamp01(value); }

    /// <summary>Fit the picture inside the rectangle at its own proportions (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draw the centre piece of a sliced image.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Sliced images: sprite pixels per unit are multiplied by this, so a larger value gives thinner borders.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's own size (pixels over pixels per unit).</summary>
    public void SetNativeSize()
    {
        var s = ActiveSprite;
        if (s == null) return;
        UIRect.SizeDelta = s.Size;
    }

    internal override void Populate(in UIDrawContext context)
    {
        var r = UIRect.LocalRect;
        var color = DrawColor;
        var sprite = ActiveSprite;
        // a picture still to be drawn waits for a frame with time for it (its shape would draw it now)
        if (sprite is { IsDrawn: false } && !Assets.SpriteSource.MayDrawNow) return;
        if (sprite != null && PreserveAspect && Type != UIImageType.Sliced) r = FitAspect(r, sprite);
        switch (Type)
        {
            case UIImageType.Sliced when sprite is { IsSliced: true }:
                AddSliced(context, sprite, r, color);
                break;
            case UIImageType.Filled:
                AddFilled(context, sprite, r, color);
                break;
            default:
                if (sprite == null) context.AddSolid(r, color);
                else context.AddSprite(sprite, r, FullSource(sprite), color);
                break;
        }
    }

    static Rect FullSource(Sprite s) => new(0f, 0f, s.PixelWidth, s.PixelHeight);

    Rect FitAspect(Rect r, Sprite sprite)
    {
        if (sprite.PixelWidth <= 0 || sprite.PixelHeight <= 0 || r.Width <= 0f || r.Height <= 0f) return r;
        var spriteAspect = sprite.PixelWidth / (float)sprite.PixelHeight;
        var rectAspect = r.Width / r.Height;
        var pivot = UIRect.Pivot;
        if (rectAspect > spriteAspect)
        {
            var w = r.Height * spriteAspect;
            return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
        var h = r.Width / spriteAspect;
        return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
    }

    void AddFilled(in UIDrawContext context, Sprite? sprite, Rect r, Color color)
    {
        var a = fillAmount;
        if (a <= 0f) return;
        var w = sprite?.PixelWidth ?? 0;
        var h = sprite?.PixelHeight ?? 0;
        Rect dest, source;
        switch (FillMethod)
        {
            case UIFillMethod.Horizontal:
                dest = FillOrigin == 1 ? new Rect(r.XMax - r.Width * a, r.Y, r.Width * a, r.Height) : r with { Width = r.Width * a };
                source = FillOrigin == 1 ? new Rect(w - w * a, 0f, w * a, h) : new Rect(0f, 0f, w * a, h);
                break;
            case UIFillMethod.Vertical:
                // Source rows count from the picture's top, destination rows from the bottom.
                dest = FillOrigin == 1 ? new Rect(r.X, r.YMax - r.Height * a, r.Width, r.Height * a) : r with { Height = r.Height * a };
                source = FillOrigin == 1 ? new Rect(0f, 0f, w, h * a) : new Rect(0f, h - h * a, w, h * a);
                break;
            default:
                if (a < 1f)
                {
                    context.AddRadial(sprite, r, sprite == null ? default : FullSource(sprite), color, a, FillOrigin & 3, FillClockwise);
                    return;
                }
                dest = r;
                source = sprite == null ? default : FullSource(sprite);
                break;
        }
        if (sprite == null) context.AddSolid(dest, color);
        else context.AddSprite(sprite, dest, source, color);
    }

    void AddSliced(in UIDrawContext context, Sprite sprite, Rect r, Color color)
    {
        var border = sprite.Border; // left, bottom, right, top in pixels
        var ppu = sprite.PixelsPerUnit * (PixelsPerUnitMultiplier <= 0f ? 1f : PixelsPerUnitMultiplier);
        var left = border.X / ppu;
        var bottom = border.Y / ppu;
        var right = border.Z / ppu;
        var top = border.W / ppu;
        // A rectangle smaller than its borders shrinks them evenly instead of overlapping them.
        if (left + right > r.Width && left + right > 0f)
        {
            var k = r.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > r.Height && bottom + top > 0f)
        {
            var k = r.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }

        Span<float> dx = [r.X, r.X + left, r.XMax - right, r.XMax];
        Span<float> dy = [r.Y, r.Y + bottom, r.YMax - top, r.YMax];
        float w = sprite.PixelWidth, h = sprite.PixelHeight;
        Span<float> sx = [0f, border.X, w - border.Z, w];
        // Source rows from the picture's top: destination row 0 (bottom) takes the picture's last rows.
        Span<float> sy = [h, h - border.Y, border.W, 0f];

        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !FillCenter) continue;
                var dest = Rect.FromMinMax(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                if (dest.Width <= 0f || dest.Height <= 0f) continue;
                var source = Rect.FromMinMax(sx[col], sy[row + 1], sx[col + 1], sy[row]);
                if (source.Width <= 0f || source.Height <= 0f) continue;
                context.AddSprite(sprite, dest, source, color);
            }
        }
    }
}

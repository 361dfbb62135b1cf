/*
 * Turns a widget's rectangles, given in its own units, into window-pixel commands on a draw list.
 * Each Add method has Begin map the rectangle and stamp the group alpha, rotation and clip, lets
 * Visible drop what would not show, then fills the fields of its kind and appends. The list keeps
 * call order, so a widget must add its back pieces first.
 */
namespace Pinewhisker.Engine;

/// <summary>What a widget needs to add its draw commands: where its units are on the screen, the group alpha and the clip.</summary>
internal readonly ref struct UIDrawContext
{
    readonly UIDrawList list;
    readonly bool toWorld;
    readonly float alpha;
    readonly bool hasClip;
    readonly Rect clip;

    public UIDrawContext(UIDrawList list, bool toWorld, in UISpace space, float alpha, bool hasClip, Rect clip)
    {
        this.list = list;
        this.toWorld = toWorld;
        Space = space;
        this.alpha = alpha;
        this.hasClip = hasClip;
        this.clip = clip;
    }

    public UISpace Space { get; }

    public void AddSprite(Sprite sprite, Rect local, Rect source, Color color)
    {
        var c = Begin(UIDrawKind.Sprite, local, color);
        if (!Visible(c)) return;
        c.Sprite = sprite;
        c.Source = source;
        list.Add(toWorld, c);
    }

    public void AddSolid(Rect local, Color color)
    {
        var c = Begin(UIDrawKind.Solid, local, color);
        if (!Visible(c)) return;
        list.Add(toWorld, c);
    }

    public void AddRadial(Sprite? sprite, Rect local, Rect source, Color color, float amount, int origin, bool clockwise)
    {
        var c = Begin(UIDrawKind.RadialFill, local, color);
        if (!Visible(c)) return;
        c.Sprite = sprite;
        c.Source = source;
        c.FillAmount = amount;
        c.FillOrigin = origin;
        c.FillClockwise = clockwise;
        list.Add(toWorld, c);
    }

    public void AddText(string text, Rect localBox, float fontSize, bool bold, Color color)
    {
        var c = Begin(UIDrawKind.Text, localBox, color);
        if (!Visible(c)) return;
        c.Text = text;
        // The magnitude keeps the size positive under a negative scale: 20 at −1.5 gives 30.
        c.FontSize = fontSize * MathF.Abs(Space.Scale.Y);
        c.Bold = bold;
        list.Add(toWorld, c);
    }

    /// <summary>
    /// The rectangle stays unrotated, with the angle and its turning point sent beside it. Alphas
    /// multiply: 0.5 in a group at 0.5 gives 0.25.
    /// </summary>
    UIDrawCommand Begin(UIDrawKind kind, Rect local, Color color)
    {
        var space = Space;
        var rect = space.UnrotatedScreenRect(local, out var flipX, out var flipY);
        return new UIDrawCommand
        {
            Kind = kind,
            Rect = rect,
            Rotation = space.Rotation,
            Origin = space.Position,
            FlipX = flipX,
            FlipY = flipY,
            Color = color with { A = color.A * alpha },
            HasClip = hasClip,
            Clip = clip,
        };
    }

    /// <summary>Leaves out what cannot be seen: transparent, empty, off the window or outside the clip.</summary>
    bool Visible(in UIDrawCommand c)
    {
        if (c.Color.A <= 0f || c.Rect.Width <= 0f || c.Rect.Height <= 0f) return false;
        // The rectangle is still unrotated here, so its edges do not tell where a turned one
        // lands; the tests below could drop something visible.
        if (c.Rotation != 0f) return true;
        var screen = Camera.ScreenSize;
        var r = c.Rect;
        if (r.XMax < 0f || r.YMax < 0f || r.X > screen.X || r.Y > screen.Y) return false;
        if (!hasClip) return true;
        // Merely touching the clip's edge gives no area and drops the command; a partial overlap
        // passes whole, leaving the cut to the host.
        var overlap = r.Intersect(clip);
        return overlap.Width > 0f && overlap.Height > 0f;
    }
}

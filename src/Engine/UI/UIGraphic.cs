using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// Something an interface object shows: an image or a text. It fills its object's
/// <see cref="UIRect"/> (added when missing). <see cref="RaycastTarget"/> decides whether presses
/// stop at it; a press that stops goes to the nearest handler on this object or above.
/// </summary>
public abstract class UIGraphic : Component, IColorTarget
{
    UIRect? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Presses stop at this graphic (and never reach what is behind it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint of the selectable that owns this graphic (hover, pressed, disabled); white when none.</summary>
    internal Color StateTint { get; set; } = Color.White;

    public UIRect UIRect => rect ??= GameObject.GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();

    protected internal override void Awake() => _ = UIRect;

    /// <summary>The colour drawn: own colour times the state tint.</summary>
    internal Color DrawColor
    {
        get
        {
            var c = Color;
            var t = StateTint;
            return new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A);
        }
    }

    internal abstract void Populate(in UIDrawContext context);

    /// <summary>Whether a screen point lies on this graphic, using the last layout.</summary>
    internal virtual bool HitTest(Vector2 screen)
    {
        var r = UIRect;
        // A widget shrunk to nothing (waiting to pop in, or popped out) covers no point; without
        // this its inverse scale would fold the whole screen onto its pivot.
        var scale = r.Space.Scale;
        if (scale.X == 0f || scale.Y == 0f) return false;
        return r.LocalRect.Contains(r.Space.ToLocal(screen));
    }
}

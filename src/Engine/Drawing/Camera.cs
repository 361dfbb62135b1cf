using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// An orthographic camera: it shows <see cref="OrthographicSize"/> world units above and below its
/// centre. Screen points are in pixels from the bottom-left corner of the window.
/// </summary>
public sealed class Camera : Component
{
    public static Camera? Main { get; private set; }

    /// <summary>The window's size in pixels, kept current by the host.</summary>
    public static Vector2 ScreenSize { get; set; } = new(1280, 720);

    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = Color.Hex("#8DBF6A");

    public float Aspect => ScreenSize.Y <= 0 ? 1f : ScreenSize.X / ScreenSize.Y;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => ScreenSize.Y <= 0 ? 0f : 2f * OrthographicSize / ScreenSize.Y;

    protected internal override void Awake()
    {
        if (Main == null || Main.IsDestroyed) Main = this;
    }

    protected internal override void OnDestroy()
    {
        if (Main == this) Main = null;
    }

    public void MakeMain() => Main = this;

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var centre = Transform.Position;
        var k = UnitsPerPixel;
        return new Vector3(centre.X + (screen.X - ScreenSize.X / 2f) * k, centre.Y + (screen.Y - ScreenSize.Y / 2f) * k, 0f);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var centre = Transform.Position;
        var k = UnitsPerPixel;
        if (k == 0) return Vector2.Zero;
        return new Vector2((world.X - centre.X) / k + ScreenSize.X / 2f, (world.Y - centre.Y) / k + ScreenSize.Y / 2f);
    }

    /// <summary>The world rectangle in view: min corner and max corner.</summary>
    public (Vector2 min, Vector2 max) ViewBounds()
    {
        var c = Transform.Position;
        var h = OrthographicSize;
        var w = h * Aspect;
        return (new Vector2(c.X - w, c.Y - h), new Vector2(c.X + w, c.Y + h));
    }
}

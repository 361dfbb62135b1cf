using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Keeps a sprite laid over exactly what the camera shows, whatever its place and zoom: the day's tint
/// then covers the whole view and nothing beyond it needs drawing. While the tint is clear it is not drawn.
/// </summary>
public class ViewOverlay : Component
{
    /// <summary>How far past the view's edges the sprite reaches, in world units, so no edge ever shows.</summary>
    public const float margin = 1f;

    SpriteRenderer? overlay;

    protected override void Awake() => overlay = GetComponent<SpriteRenderer>();

    protected override void LateUpdate() => Follow();

    /// <summary>Moves and stretches the sprite over the main camera's view now.</summary>
    public void Follow()
    {
        var camera = Camera.Main;
        if (overlay == null || camera == null || camera.IsDestroyed) return;
        // a clear tint (the whole day) would only cost a full screen of blending
        overlay.Visible = overlay.Color.A > 0.002f;
        var (min, max) = camera.ViewBounds();
        var centre = (min + max) / 2f;
        Transform.Position = new Vector3(centre.X, centre.Y, Transform.Position.Z);
        overlay.DrawSize = max - min + new Vector2(2f * margin, 2f * margin);
    }
}

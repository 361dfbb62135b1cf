using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A lamp's light: it follows the dusk as the player sees it, coming up while the evening's tint deepens and
/// going as the morning clears it, so every lamp in the camp lights in step with the sky.
/// </summary>
public class NightLight : Component
{
    /// <summary>The tint's opacity at which the light is full: the evening's.</summary>
    const float fullAt = 0.3f;

    public SpriteRenderer? glow;

    float shown = -1f;

    protected override void Update()
    {
        var overlay = TimeManager.instance?.nightOverlay;
        if (glow == null || overlay == null) return;
        float alpha = Math.Clamp(overlay.Color.A / fullAt, 0f, 1f);
        if (MathF.Abs(alpha - shown) < 0.004f) return;
        shown = alpha;
        glow.Color = Color.White with { A = alpha };
    }
}

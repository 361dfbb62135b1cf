using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>A lamp's light: it fades in as the evening comes and out with the new day.</summary>
public class NightLight : Component
{
    const float fadeSeconds = 1.5f;

    public SpriteRenderer? glow;

    TimeType shown = TimeType.Day;

    protected override void Update()
    {
        var clock = TimeManager.instance;
        if (clock == null || glow == null || clock.currentTimeType == shown) return;
        shown = clock.currentTimeType;
        Tweens.KillAll(glow);
        glow.Tween().FadeTo(shown == TimeType.Day ? 0f : 1f, fadeSeconds);
    }
}

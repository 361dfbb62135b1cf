using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A progress gauge over a working worker or a growing crop: it fills from a starting fraction over a
/// time and goes away half a second after it is full (or empty, for a countdown). Until the interface
/// draws it, it keeps its numbers.
/// </summary>
public class UI_ActionInfo : Component
{
    public float time;
    public float progress;
    public bool reverse;
    public Color color = Color.White;

    /// <summary>Starts filling over <paramref name="seconds"/> from <paramref name="startProgress"/> (0 to 1).</summary>
    public void Init(float seconds, float startProgress, bool isReverse = false)
    {
        time = seconds;
        progress = Mathf.Clamp01(startProgress);
        reverse = isReverse;
    }

    public void SetColor(Color c) => color = c;

    float doneFor;

    protected override void Update()
    {
        if (time > 0f)
        {
            float step = Time.DeltaTime / time;
            progress = Mathf.Clamp01(reverse ? progress - step : progress + step);
        }
        bool done = time <= 0f || (reverse ? progress <= 0f : progress >= 1f);
        if (!done) return;
        doneFor += Time.DeltaTime;
        if (doneFor >= 0.5f) GameObject.Destroy(GameObject);
    }
}

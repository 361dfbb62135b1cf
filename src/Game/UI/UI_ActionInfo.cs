using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A progress gauge: over a working cat, a growing crop or the camp fire. It moves in one-second
/// steps, filling (work) or emptying (fuel), and when it is done it shrinks away and is destroyed.
/// </summary>
public class UI_ActionInfo : Component
{
    /// <summary>The fill; its fill amount is the gauge's value (a <see cref="GaugeFill"/> beside it draws it as a growing pill).</summary>
    public UIImage gauge = null!;

    Routine? running;

    /// <summary>The share of the gauge filled now, 0 to 1.</summary>
    public float Fill => gauge.FillAmount;

    /// <summary>Fills over <paramref name="time"/> seconds, as if <paramref name="startTime"/> of them had passed.</summary>
    public void WorkStart(float time, float startTime) => Run(TimerRoutine(time, startTime));

    /// <summary>Empties over <paramref name="time"/> seconds.</summary>
    public void CounterStart(float time) => Run(ReverseTimerRoutine(time));

    public void SetColor(Color color) => gauge.Color = color;

    void Run(IEnumerator routine)
    {
        StopRoutine(running);
        running = StartRoutine(routine);
    }

    // The first step shows at once: a three-second job reads 1/3, 2/3, full.
    public IEnumerator TimerRoutine(float targetTime, float startTime)
    {
        var t = startTime;
        var second = Wait.Seconds(1f);
        while (true)
        {
            t += 1f;
            if (t >= targetTime)
            {
                SetFill(1f);
                yield return ShrinkAway();
                yield break;
            }
            SetFill(t / targetTime);
            yield return second;
        }
    }

    public IEnumerator ReverseTimerRoutine(float targetTime)
    {
        var t = targetTime;
        var second = Wait.Seconds(1f);
        while (true)
        {
            t -= 1f;
            if (t < 0f)
            {
                SetFill(0f);
                yield return ShrinkAway();
                yield break;
            }
            SetFill(targetTime <= 0f ? 0f : t / targetTime);
            yield return second;
        }
    }

    // About half a second: each frame the gauge loses a tenth of its size.
    IEnumerator ShrinkAway()
    {
        var s = 1f;
        while (true)
        {
            s -= 2f * Time.DeltaTime;
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector3(scale.X * 0.9f, scale.Y * 0.9f, scale.Z);
            if (s < 0f)
            {
                GameObject.Destroy(GameObject);
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Shows <paramref name="amount"/> of the gauge filled.</summary>
    public void SetFill(float amount) => gauge.FillAmount = amount;
}

/*
 * Provides stateless clamping, blending and stepping for floats and vectors. The Lerp overloads
 * hold t within 0 to 1 through Clamp01, while LerpUnclamped lets it run past either end.
 */
using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>Small float helpers the game uses everywhere.</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;

    /// <summary>a + b, held at int.MinValue or int.MaxValue instead of wrapping round past them.</summary>
    public static int AddSaturated(int a, int b) => (int)System.Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>a − b, held at the limits instead of wrapping round.</summary>
    public static int SubtractSaturated(int a, int b) => (int)System.Math.Clamp((long)a - b, int.MinValue, int.MaxValue);
    public static float Clamp01(float v) => Clamp(v, 0f, 1f);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Lands on the target once it is within maxDelta, so repeated calls never overshoot: from 0
    /// towards 10 by 3 gives 3, 6, 9, 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Clamp01(t));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var distance = delta.Length();
        // The second test keeps a near-zero distance away from the division below, which a
        // negative maxDistance would otherwise let through.
        if (distance <= maxDistance || distance < 1e-6f) return target;
        return current + delta / distance * maxDistance;
    }
}

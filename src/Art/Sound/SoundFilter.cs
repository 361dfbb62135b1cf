namespace Pinewhisker.Art;

/// <summary>A state-variable filter (trapezoidal form): stable while its cutoff moves, which glides and swishes need.</summary>
internal struct SoundFilter
{
    readonly float k;
    float a1, a2, a3;
    float ic1, ic2;

    public SoundFilter(float q)
    {
        k = 1f / q;
        a1 = a2 = a3 = 0f;
        ic1 = ic2 = 0f;
    }

    public void Tune(float cutoff)
    {
        float f = Math.Clamp(cutoff, 20f, SoundSynth.Rate * 0.45f);
        float g = MathF.Tan(MathF.PI * f / SoundSynth.Rate);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    float Step(float x, out float low)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        low = v2;
        return v1;
    }

    /// <summary>Band-pass with unity gain at the centre.</summary>
    public float BandPass(float x) => k * Step(x, out _);

    public float LowPass(float x)
    {
        Step(x, out float low);
        return low;
    }
}

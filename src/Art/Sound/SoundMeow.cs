using static Pinewhisker.Art.SoundSynth;

namespace Pinewhisker.Art;

/// <summary>
/// A soft meow: a buzzing voice whose pitch rises and falls, shaped by three mouth resonances that glide
/// from a closed "m" through "ee" and "ah" to a rounded "ow".
/// </summary>
internal static class SoundMeow
{
    public static float[] Meow(int variant)
    {
        float length = variant switch { 0 => 0.55f, 1 => 0.42f, _ => 0.7f };
        float pitch = variant switch { 0 => 560f, 1 => 680f, _ => 500f };
        var b = Buffer(length);
        var rng = new SoundRandom(50u + (uint)variant);
        var f1 = new SoundFilter(5f);
        var f2 = new SoundFilter(7f);
        var f3 = new SoundFilter(6f);
        var smooth = new SoundFilter(0.7f);
        smooth.Tune(3800f);
        double phase = 0.0;
        int n = b.Length;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            if ((i & 15) == 0)
            {
                // Mouth shapes over the call: m -> ee -> ah -> ow.
                float a = Shape(t, 280f, 320f, 850f, 450f);
                float c = Shape(t, 900f, 2300f, 1350f, 800f);
                float d = Shape(t, 2400f, 3000f, 2600f, 2300f);
                f1.Tune(a);
                f2.Tune(c);
                f3.Tune(d);
            }
            // Pitch climbs to its top a third of the way in, then sags; a slight waver keeps it alive.
            float contour = t < 0.35f ? 0.85f + 0.3f * (t / 0.35f) : 1.15f - 0.45f * ((t - 0.35f) / 0.65f);
            float f0 = pitch * contour * (1f + 0.012f * MathF.Sin(i * 2f * MathF.PI * 6f / Rate));
            phase += f0 / Rate;
            if (phase >= 1.0) phase -= 1.0;
            float saw = (float)(2.0 * phase - 1.0) + rng.Signed() * 0.08f;
            float voice = f1.BandPass(saw) * 1.0f + f2.BandPass(saw) * 0.55f + f3.BandPass(saw) * 0.2f;
            float env = MathF.Min(1f, t / 0.12f) * MathF.Pow(1f - t, 1.3f);
            b[i] = smooth.LowPass(voice) * env;
        }
        return b;
    }

    static float Shape(float t, float m, float ee, float ah, float ow)
    {
        if (t < 0.15f) return Lerp(m, ee, t / 0.15f);
        if (t < 0.45f) return Lerp(ee, ah, (t - 0.15f) / 0.3f);
        return Lerp(ah, ow, MathF.Min(1f, (t - 0.45f) / 0.45f));
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

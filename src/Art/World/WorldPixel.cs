using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>One pixel being composed, premultiplied, layer over layer.</summary>
internal struct WorldPixel
{
    public float R;
    public float G;
    public float B;
    public float A;

    /// <summary>Lays <paramref name="c"/> (its own alpha times <paramref name="cover"/>) over what is there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Over(SKColor c, float cover)
    {
        const float inv = 1f / 255f;
        float a = c.Alpha * inv * Math.Clamp(cover, 0f, 1f);
        if (a <= 0f) return;
        float k = 1f - a;
        float ac = a * inv;
        R = (c.Red * ac) + (R * k);
        G = (c.Green * ac) + (G * k);
        B = (c.Blue * ac) + (B * k);
        A = a + (A * k);
    }

    public readonly void Store(byte[] pixels, int offset)
    {
        pixels[offset] = ToByte(R);
        pixels[offset + 1] = ToByte(G);
        pixels[offset + 2] = ToByte(B);
        pixels[offset + 3] = ToByte(A);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Smooth(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>Coverage of an edge at signed distance <paramref name="d"/> pixels (positive inside), anti-aliased over one pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Cover(float d) => Math.Clamp(d + 0.5f, 0f, 1f);

    /// <summary>A stable hash of two integers to [0, 1).</summary>
    public static float Hash(int x, int y, int seed = 0)
    {
        unchecked
        {
            uint h = (uint)((x * 374761393) + (y * 668265263) + (seed * 982451653));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }
}

namespace Pinewhisker.Art;

/// <summary>
/// The synthesizer's building blocks. Every block adds into a float buffer at 22 050 samples a second;
/// times are in seconds. A buffer marked as a loop wraps what rings past its end round to its start,
/// so a looped track has no seam.
/// </summary>
internal static class SoundSynth
{
    public const int Rate = 22050;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>
    /// One decaying sine partial, made with a damped two-pole resonator (two multiply-adds a sample).
    /// The amplitude falls by e every <paramref name="decay"/> seconds; a short ramp softens the onset.
    /// </summary>
    public static void Partial(float[] buf, float start, float freq, float amp, float decay, float attack = 0.003f, bool wrap = false)
    {
        if (freq <= 0f || freq >= Rate * 0.45f || amp == 0f) return;
        int n = buf.Length;
        int at = (int)(start * Rate);
        if (!wrap && at >= n) return;
        double w = 2.0 * Math.PI * freq / Rate;
        double r = Math.Exp(-1.0 / (decay * Rate));
        double c1 = 2.0 * r * Math.Cos(w), c2 = -r * r;
        int remaining = (int)Math.Min(decay * TailTimeConstants * Rate, wrap ? n : n - at);
        int ramp = Math.Max(1, (int)(attack * Rate));
        double y1 = 0.0, y2 = -amp * Math.Sin(w) / r;
        int index = wrap ? ((at % n) + n) % n : at;
        int i = 0;
        while (remaining > 0)
        {
            // One unbroken run of the buffer at a time, so the loop body has no wrap test.
            var run = buf.AsSpan(index, Math.Min(remaining, n - index));
            for (int k = 0; k < run.Length; k++, i++)
            {
                double y = c1 * y1 + c2 * y2;
                y2 = y1;
                y1 = y;
                run[k] += i < ramp ? (float)y * (i / (float)ramp) : (float)y;
            }
            remaining -= run.Length;
            index = 0;
            if (!wrap) return;
        }
    }

    const int MaxPartials = 8;

    /// <summary>A partial is let go after this many time constants: 54 dB down, under the hiss of any room.</summary>
    const float TailTimeConstants = 6.2f;

    /// <summary>
    /// Several partials of one note rung together. Their resonators run side by side in one pass over the buffer,
    /// which keeps the processor busy on independent sums instead of waiting on one chain; a partial drops out
    /// once it has faded away.
    /// </summary>
    public static void Partials(float[] buf, float start, ReadOnlySpan<float> freqs, ReadOnlySpan<float> amps, ReadOnlySpan<float> decays, float attack, bool wrap)
    {
        int n = buf.Length;
        int at = (int)(start * Rate);
        if (!wrap && at >= n) return;
        Span<double> c1 = stackalloc double[MaxPartials];
        Span<double> c2 = stackalloc double[MaxPartials];
        Span<double> y1 = stackalloc double[MaxPartials];
        Span<double> y2 = stackalloc double[MaxPartials];
        Span<int> ends = stackalloc int[MaxPartials];
        int count = 0;
        int limit = wrap ? n : n - at;
        for (int k = 0; k < freqs.Length && count < MaxPartials; k++)
        {
            float freq = freqs[k];
            if (freq <= 0f || freq >= Rate * 0.45f || amps[k] == 0f) continue;
            double w = 2.0 * Math.PI * freq / Rate;
            double r = Math.Exp(-1.0 / (decays[k] * Rate));
            int end = (int)Math.Min(decays[k] * TailTimeConstants * Rate, limit);
            // Keep the partials ordered longest first, so the ones still ringing are always a prefix.
            int slot = count++;
            while (slot > 0 && ends[slot - 1] < end)
            {
                c1[slot] = c1[slot - 1];
                c2[slot] = c2[slot - 1];
                y2[slot] = y2[slot - 1];
                ends[slot] = ends[slot - 1];
                slot--;
            }
            c1[slot] = 2.0 * r * Math.Cos(w);
            c2[slot] = -r * r;
            y1[slot] = 0.0;
            y2[slot] = -amps[k] * Math.Sin(w) / r;
            ends[slot] = end;
        }
        for (int k = 0; k < count; k++) y1[k] = 0.0;
        if (count == 0) return;
        int total = ends[0];
        int active = count;
        int ramp = Math.Max(1, (int)(attack * Rate));
        int index = wrap ? ((at % n) + n) % n : at;
        int i = 0;
        while (i < total)
        {
            var run = buf.AsSpan(index, Math.Min(total - i, n - index));
            for (int k = 0; k < run.Length; k++, i++)
            {
                while (active > 1 && ends[active - 1] <= i) active--;
                double sum = 0.0;
                for (int p = 0; p < active; p++)
                {
                    double y = c1[p] * y1[p] + c2[p] * y2[p];
                    y2[p] = y1[p];
                    y1[p] = y;
                    sum += y;
                }
                run[k] += i < ramp ? (float)sum * (i / (float)ramp) : (float)sum;
            }
            index = 0;
            if (!wrap) return;
        }
    }

    /// <summary>A struck bar: partials at the given ratios, the higher ones quieter and shorter.</summary>
    public static void Mallet(float[] buf, float start, float freq, float amp, float decay, ReadOnlySpan<float> ratios, ReadOnlySpan<float> levels, bool wrap = false)
    {
        int count = Math.Min(ratios.Length, MaxPartials);
        Span<float> freqs = stackalloc float[count];
        Span<float> amps = stackalloc float[count];
        Span<float> decays = stackalloc float[count];
        for (int k = 0; k < count; k++)
        {
            freqs[k] = freq * ratios[k];
            amps[k] = amp * levels[k];
            decays[k] = decay / (1f + k * 2.2f);
        }
        Partials(buf, start, freqs, amps, decays, 0.002f, wrap);
    }

    /// <summary>
    /// A plucked string: harmonics weighted as for a string plucked near its end, the higher ones dying sooner.
    /// <paramref name="brightness"/> from 0 (thumb on nylon) to 1 (pick on steel).
    /// </summary>
    public static void Pluck(float[] buf, float start, float freq, float amp, float decay, float brightness, bool wrap = false)
    {
        const float position = 0.18f;
        int harmonics = (int)Math.Min(MaxPartials, Rate * 0.4f / freq);
        float first = MathF.Sin(MathF.PI * position);
        Span<float> freqs = stackalloc float[MaxPartials];
        Span<float> amps = stackalloc float[MaxPartials];
        Span<float> decays = stackalloc float[MaxPartials];
        int count = 0;
        for (int h = 1; h <= harmonics; h++)
        {
            float weight = MathF.Abs(MathF.Sin(h * MathF.PI * position)) / MathF.Pow(h, 2f - brightness);
            // Harmonics 30 dB under the first are lost in the mix anyway.
            if (weight < first * 0.03f) continue;
            freqs[count] = freq * h * (1f + 0.0006f * h * h);
            amps[count] = amp * weight;
            decays[count] = decay / (1f + (h - 1) * (1.2f - brightness * 0.6f));
            count++;
        }
        Partials(buf, start, freqs[..count], amps[..count], decays[..count], 0.0015f, wrap);
    }

    /// <summary>A sine whose pitch glides exponentially from f0 to f1: bubbles, plops and pops.</summary>
    public static void Chirp(float[] buf, float start, float f0, float f1, float duration, float amp, float decay)
    {
        int at = (int)(start * Rate);
        int length = Math.Min((int)(duration * Rate), buf.Length - at);
        double phase = 0.0;
        double ratio = Math.Log(f1 / f0);
        int ramp = Math.Max(1, (int)(0.002f * Rate));
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)length;
            double f = f0 * Math.Exp(ratio * t);
            phase += 2.0 * Math.PI * f / Rate;
            float env = MathF.Exp(-i / (decay * Rate));
            if (i < ramp) env *= i / (float)ramp;
            // A cosine tail-off over the last fifth so the glide ends at rest.
            if (t > 0.8) env *= (float)(0.5 + 0.5 * Math.Cos((t - 0.8) / 0.2 * Math.PI));
            buf[at + i] += amp * env * (float)Math.Sin(phase);
        }
    }

    /// <summary>
    /// Filtered noise: a band-pass whose centre glides from f0 to f1 with the given Q,
    /// shaped by a rise of <paramref name="attack"/> seconds and an exponential fall.
    /// </summary>
    public static void Noise(float[] buf, float start, float duration, float amp, float f0, float f1, float q, float attack, float decay, ref SoundRandom rng, float grain = 0f)
    {
        int at = (int)(start * Rate);
        int length = Math.Min((int)(duration * Rate), buf.Length - at);
        var filter = new SoundFilter(q);
        int riseSamples = Math.Max(1, (int)(attack * Rate));
        float fall = 1f / (decay * Rate);
        float scale = amp * MathF.Sqrt(q) * 1.6f;
        for (int i = 0; i < length; i++)
        {
            if ((i & 15) == 0)
            {
                float t = i / (float)length;
                filter.Tune(f0 * MathF.Pow(f1 / f0, t));
            }
            float x = rng.Signed();
            // Grain makes rustles and sizzles: sparse louder crackles in the hiss.
            if (grain > 0f && rng.Unit() < grain) x *= 6f;
            float env = i < riseSamples ? i / (float)riseSamples : MathF.Exp(-(i - riseSamples) * fall);
            float tail = length - i < 64 ? (length - i) / 64f : 1f;
            buf[at + i] += scale * env * tail * filter.BandPass(x);
        }
    }

    /// <summary>A short click of bright noise: the contact of a mallet, a knock, a chop.</summary>
    public static void Click(float[] buf, float start, float amp, float centre, ref SoundRandom rng) =>
        Noise(buf, start, 0.012f, amp, centre, centre * 0.7f, 1.2f, 0.0005f, 0.003f, ref rng);

    /// <summary>Scales the sound so its loudest sample sits at <paramref name="peak"/> (0.5 is −6 dBFS) and fades its ends.</summary>
    public static short[] Finish(float[] buf, float peak, bool loop = false)
    {
        if (!loop)
        {
            // Both ends come to rest: a hair of fade-in, a few milliseconds of fade-out.
            int fadeIn = Math.Min(buf.Length / 4, (int)(0.0005f * Rate));
            int fadeOut = Math.Min(buf.Length / 4, (int)(0.004f * Rate));
            for (int i = 0; i < fadeIn; i++) buf[i] *= i / (float)fadeIn;
            for (int i = 0; i < fadeOut; i++) buf[buf.Length - 1 - i] *= i / (float)fadeOut;
        }
        float max = 0f;
        for (int i = 0; i < buf.Length; i++) max = MathF.Max(max, MathF.Abs(buf[i]));
        float gain = max > 0f ? peak * 32767f / max : 0f;
        var samples = new short[buf.Length];
        for (int i = 0; i < buf.Length; i++) samples[i] = (short)Math.Clamp((int)MathF.Round(buf[i] * gain), -32767, 32767);
        return samples;
    }
}

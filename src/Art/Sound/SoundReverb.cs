namespace Pinewhisker.Art;

/// <summary>
/// A small room: four damped feedback combs in parallel and three all-passes in a row.
/// Mono, at the synthesizer's rate; enough to put the instruments in one warm space.
/// </summary>
internal sealed class SoundReverb
{
    readonly float[][] combs = [new float[557], new float[593], new float[641], new float[677]];
    readonly int[] combAt = new int[4];
    readonly float[] combLow = new float[4];
    readonly float[][] passes = [new float[278], new float[220], new float[112]];
    readonly int[] passAt = new int[3];
    readonly float feedback;
    readonly float damp;

    public SoundReverb(float feedback, float damp)
    {
        this.feedback = feedback;
        this.damp = damp;
    }

    public float Step(float x)
    {
        float input = x * 0.25f;
        float sum = 0f;
        for (int k = 0; k < 4; k++)
        {
            var line = combs[k];
            int at = combAt[k];
            float y = line[at];
            combLow[k] = y * (1f - damp) + combLow[k] * damp;
            line[at] = input + combLow[k] * feedback;
            if (++at == line.Length) at = 0;
            combAt[k] = at;
            sum += y;
        }
        for (int k = 0; k < 3; k++)
        {
            var line = passes[k];
            int at = passAt[k];
            float delayed = line[at];
            float y = delayed - sum * 0.5f;
            line[at] = sum + delayed * 0.5f;
            if (++at == line.Length) at = 0;
            passAt[k] = at;
            sum = y;
        }
        return sum;
    }

    /// <summary>
    /// Adds the room to a looping track. The room is first filled with the track's last seconds,
    /// so what rings over the seam at the start is what the end of the loop would leave behind.
    /// </summary>
    public void ApplyToLoop(float[] buf, float wet, float warmUpSeconds)
    {
        int n = buf.Length;
        int warm = Math.Min(n, (int)(warmUpSeconds * SoundSynth.Rate));
        for (int i = n - warm; i < n; i++) Step(buf[i]);
        for (int i = 0; i < n; i++) buf[i] += wet * Step(buf[i]);
    }
}

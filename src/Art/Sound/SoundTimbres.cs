namespace Pinewhisker.Art;

/// <summary>Partial ratios and levels of the struck instruments the sounds and the music share.</summary>
internal static class SoundTimbres
{
    /// <summary>A wooden marimba bar, tuned to the fourth partial.</summary>
    public static ReadOnlySpan<float> MarimbaRatios => [1f, 3.93f, 9.54f];
    public static ReadOnlySpan<float> MarimbaLevels => [1f, 0.26f, 0.07f];

    /// <summary>A glockenspiel or chime bar: bright, inharmonic.</summary>
    public static ReadOnlySpan<float> BellRatios => [1f, 2.76f, 5.40f, 8.93f];
    public static ReadOnlySpan<float> BellLevels => [1f, 0.42f, 0.2f, 0.08f];

    /// <summary>A hollow wood block: the knock of a button.</summary>
    public static ReadOnlySpan<float> WoodRatios => [1f, 2.57f, 4.31f];
    public static ReadOnlySpan<float> WoodLevels => [1f, 0.45f, 0.18f];

    /// <summary>A soft vibraphone-like bar for the night: almost pure, with a faint fourth partial.</summary>
    public static ReadOnlySpan<float> VibeRatios => [1f, 4f];
    public static ReadOnlySpan<float> VibeLevels => [1f, 0.12f];

    /// <summary>A small metal plate or coin: clinks.</summary>
    public static ReadOnlySpan<float> CoinRatios => [1f, 1.47f, 2.09f, 2.56f, 3.92f];
    public static ReadOnlySpan<float> CoinLevels => [1f, 0.7f, 0.5f, 0.35f, 0.2f];

    /// <summary>The frequency of a note given in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>The frequency of a MIDI note number (60 is middle C).</summary>
    public static float Midi(int note) => Note(note - 69);
}

namespace Pinewhisker.Art;

/// <summary>What a music loop is made of: its pace, its chords and how each instrument plays over them.</summary>
internal sealed class SoundSongPlan
{
    public required uint Seed { get; init; }
    public required float BeatsPerMinute { get; init; }

    /// <summary>One chord a bar, as MIDI notes from the root up.</summary>
    public required int[][] Chords { get; init; }

    /// <summary>The scale the melody walks on, as MIDI notes across its range.</summary>
    public required int[] MelodyScale { get; init; }

    /// <summary>Melody rhythms for one bar, in eighth notes (each adds up to 8).</summary>
    public required int[][] Rhythms { get; init; }

    /// <summary>Which chord tones the accompaniment picks, one entry per step.</summary>
    public required int[] Arpeggio { get; init; }

    /// <summary>Accompaniment steps per beat: 2 for eighths, 1 for quarters.</summary>
    public required int ArpeggioPerBeat { get; init; }

    public required bool NightVoice { get; init; }
    public float MelodyLevel { get; init; } = 0.55f;
    public float ArpeggioLevel { get; init; } = 0.25f;
    public float BassLevel { get; init; } = 0.45f;
    public float ShakerLevel { get; init; }
    public float TwinkleChance { get; init; }
    public float ReverbWet { get; init; } = 0.5f;
}

using static Pinewhisker.Art.SoundSynth;
using static Pinewhisker.Art.SoundTimbres;

namespace Pinewhisker.Art;

/// <summary>
/// The music loops, composed from a seed over a fixed chord plan: a walking mallet melody in four phrases
/// (the third echoes the first), a plucked accompaniment, a soft bass and, by day, a brushed shaker.
/// Every note that rings past the end of the loop wraps to its start, so the loop has no seam.
/// </summary>
internal static class SoundMusic
{
    // F major by day: bright, walking.
    static readonly int[][] dayChords =
    [
        [53, 57, 60], [48, 52, 55], [50, 53, 57], [46, 50, 53],
        [53, 57, 60], [55, 58, 62], [48, 52, 55], [48, 52, 55, 58],
        [53, 57, 60], [48, 52, 55], [50, 53, 57], [46, 50, 53],
        [55, 58, 62], [48, 52, 55, 58], [53, 57, 60], [53, 57, 60],
    ];

    // A minor to C by night: slow and open, with sevenths.
    static readonly int[][] nightChords =
    [
        [45, 52, 55, 60], [41, 48, 52, 57], [48, 52, 55, 59], [43, 50, 55, 59],
        [45, 52, 55, 60], [41, 48, 52, 57], [40, 47, 52, 55], [40, 47, 52, 56],
        [45, 52, 55, 60], [41, 48, 52, 57], [48, 52, 55, 59], [43, 50, 55, 62],
    ];

    // G major for the picture story: light and a little playful.
    static readonly int[][] storyChords =
    [
        [55, 59, 62], [52, 55, 59], [48, 52, 55], [50, 54, 57],
        [55, 59, 62], [52, 55, 59], [48, 52, 55], [50, 54, 57, 60],
    ];

    public static float[] Day() => Render(new SoundSongPlan
    {
        Seed = 20240501,
        BeatsPerMinute = 100f,
        Chords = dayChords,
        MelodyScale = [65, 67, 69, 70, 72, 74, 76, 77, 79, 81, 82, 84],
        Rhythms = [[2, 2, 2, 2], [3, 1, 2, 2], [2, 1, 1, 4], [1, 1, 2, 2, 2], [4, 2, 2], [2, 2, 4]],
        Arpeggio = [0, 2, 1, 2, 3, 2, 1, 2],
        ArpeggioPerBeat = 2,
        NightVoice = false,
        ShakerLevel = 0.05f,
        ReverbWet = 0.45f,
    });

    public static float[] Night() => Render(new SoundSongPlan
    {
        Seed = 20240502,
        BeatsPerMinute = 66f,
        Chords = nightChords,
        MelodyScale = [64, 67, 69, 71, 72, 74, 76, 79, 81],
        Rhythms = [[4, 4], [6, 2], [8], [2, 2, 4], [3, 5]],
        Arpeggio = [0, 1, 2, 3],
        ArpeggioPerBeat = 1,
        NightVoice = true,
        MelodyLevel = 0.45f,
        ArpeggioLevel = 0.22f,
        BassLevel = 0.4f,
        TwinkleChance = 0.18f,
        ReverbWet = 0.7f,
    });

    public static float[] Story() => Render(new SoundSongPlan
    {
        Seed = 20240503,
        BeatsPerMinute = 92f,
        Chords = [.. storyChords, .. storyChords],
        MelodyScale = [67, 69, 71, 72, 74, 76, 78, 79, 81, 83],
        Rhythms = [[2, 2, 2, 2], [1, 1, 2, 4], [3, 1, 4], [2, 2, 1, 1, 2]],
        Arpeggio = [0, 1, 2, 1],
        ArpeggioPerBeat = 2,
        NightVoice = false,
        MelodyLevel = 0.6f,
        ArpeggioLevel = 0.2f,
        TwinkleChance = 0.1f,
        ReverbWet = 0.5f,
    });

    static float[] Render(SoundSongPlan plan)
    {
        float beat = 60f / plan.BeatsPerMinute;
        int bars = plan.Chords.Length;
        var buf = Buffer(bars * 4 * beat);
        var rng = new SoundRandom(plan.Seed);
        Accompany(buf, plan, beat, ref rng);
        Sing(buf, plan, beat, ref rng);
        new SoundReverb(plan.NightVoice ? 0.82f : 0.76f, 0.35f).ApplyToLoop(buf, plan.ReverbWet, 3f);
        return buf;
    }

    static void Accompany(float[] buf, SoundSongPlan plan, float beat, ref SoundRandom rng)
    {
        int bars = plan.Chords.Length;
        float step = beat / plan.ArpeggioPerBeat;
        int steps = 4 * plan.ArpeggioPerBeat;
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = plan.Chords[bar];
            float barStart = bar * 4 * beat;
            // The bass on the first beat, and by day again on the third.
            float bassDecay = plan.NightVoice ? 1.6f : 0.8f;
            Pluck(buf, barStart, Midi(chord[0] - 12), plan.BassLevel, bassDecay, 0.15f, wrap: true);
            if (!plan.NightVoice) Pluck(buf, barStart + 2 * beat, Midi(chord[0] - 12 + (bar % 2 == 0 ? 7 : 0)), plan.BassLevel * 0.8f, bassDecay, 0.15f, wrap: true);
            for (int s = 0; s < steps; s++)
            {
                int pick = plan.Arpeggio[s % plan.Arpeggio.Length] % chord.Length;
                int note = chord[pick] + (pick == 0 ? 12 : 0);
                float humanize = rng.Signed() * 0.006f;
                float accent = s % plan.ArpeggioPerBeat == 0 ? 1f : 0.75f;
                float level = plan.ArpeggioLevel * accent * (0.85f + 0.15f * rng.Unit());
                float at = MathF.Max(0f, barStart + s * step + humanize);
                Pluck(buf, at, Midi(note), level, plan.NightVoice ? 1.3f : 0.55f, plan.NightVoice ? 0.2f : 0.45f, wrap: true);
                if (plan.ShakerLevel > 0f)
                {
                    float shake = s % 2 == 1 ? plan.ShakerLevel : plan.ShakerLevel * 0.5f;
                    Noise(buf, barStart + s * step, 0.05f, shake, 7000f, 6000f, 0.8f, 0.006f, 0.018f, ref rng);
                }
            }
        }
    }

    // Shapes a four-bar phrase can take, as scale steps from the middle of the melody's range, one a bar.
    static readonly int[][] contours =
    [
        [0, 2, 4, 1], [2, 4, 3, 0], [0, -2, 1, 0], [4, 2, 1, -1], [-1, 1, 3, 2], [1, 3, 0, -2],
    ];

    /// <summary>
    /// The melody: phrases of four bars, each following a rise-and-fall shape. Strong beats land on the chord tone
    /// nearest the shape, the notes between step towards the next one; the third phrase echoes the first,
    /// and the tune ends long on the root.
    /// </summary>
    static void Sing(float[] buf, SoundSongPlan plan, float beat, ref SoundRandom rng)
    {
        int bars = plan.Chords.Length;
        int phrases = (bars + 3) / 4;
        float eighth = beat / 2f;
        var scale = plan.MelodyScale;
        int middle = scale.Length / 2 - 1;
        var shapes = new int[phrases][];
        for (int p = 0; p < phrases; p++) shapes[p] = contours[rng.Below(contours.Length)];
        if (phrases >= 3) shapes[2] = shapes[0];
        var firstPhrase = new List<(int bar, int start, int length, int degree)>();
        int position = middle, previous = -1, repeats = 0;
        for (int bar = 0; bar < bars; bar++)
        {
            int phrase = bar / 4;
            bool echo = phrase == 2 && bar % 4 != 3;
            if (echo)
            {
                // The third phrase answers with the first one's tune; only its last bar turns a new way.
                foreach (var n in firstPhrase)
                    if (n.bar == bar % 4) Strike(buf, plan, (bar * 8 + n.start) * eighth, n.length * eighth, scale[n.degree], ref rng);
                continue;
            }
            bool cadence = bar % 4 == 3;
            bool last = bar == bars - 1;
            var chord = plan.Chords[bar];
            int[] rhythm = last ? [2, 6] : cadence ? [4, 4] : plan.Rhythms[rng.Below(plan.Rhythms.Length)];
            int here = middle + shapes[phrase][bar % 4];
            int next = bar + 1 < bars ? middle + shapes[(bar + 1) / 4 % phrases][(bar + 1) % 4] : middle;
            int at = 0;
            for (int k = 0; k < rhythm.Length; k++)
            {
                int target = at < 4 ? here : (here + next) / 2;
                if (at % 4 == 0) position = NearestChordTone(scale, chord, target, ref rng);
                else if (position != target) position += Math.Sign(target - position);
                else position += rng.Unit() < 0.5f ? 1 : -1;
                // Never the same note three times running.
                repeats = position == previous ? repeats + 1 : 0;
                if (repeats >= 2) position += position > target ? -1 : 1;
                position = Math.Clamp(position, 0, scale.Length - 1);
                if (last && k == rhythm.Length - 1) position = NearestRoot(scale, plan.Chords[0][0], position);
                // A rest now and then lets the tune breathe (never on the first note of a bar).
                bool rest = k > 0 && !cadence && rng.Unit() < 0.1f;
                if (!rest) Strike(buf, plan, (bar * 8 + at) * eighth, rhythm[k] * eighth, scale[position], ref rng);
                if (phrase == 0) firstPhrase.Add((bar, at, rhythm[k], position));
                previous = position;
                at += rhythm[k];
            }
        }
    }

    static void Strike(float[] buf, SoundSongPlan plan, float at, float length, int note, ref SoundRandom rng)
    {
        float level = plan.MelodyLevel * (0.85f + 0.15f * rng.Unit());
        float f = Midi(note);
        if (plan.NightVoice)
        {
            Mallet(buf, at, f, level, MathF.Min(2.2f, 0.5f + length), VibeRatios, VibeLevels, wrap: true);
            if (plan.TwinkleChance > 0f && rng.Unit() < plan.TwinkleChance)
                Mallet(buf, at + length * 0.5f, Midi(note + 24), level * 0.2f, 0.5f, BellRatios, BellLevels, wrap: true);
            return;
        }
        Mallet(buf, at, f, level, MathF.Min(0.9f, 0.3f + length * 0.4f), MarimbaRatios, MarimbaLevels, wrap: true);
        // Long notes are rolled, as a marimba player would hold them.
        if (length >= 4 * 0.3f) Mallet(buf, at + 0.12f, f, level * 0.45f, 0.5f, MarimbaRatios, MarimbaLevels, wrap: true);
        if (plan.TwinkleChance > 0f && rng.Unit() < plan.TwinkleChance)
            Mallet(buf, at, Midi(note + 12), level * 0.25f, 0.3f, BellRatios, BellLevels, wrap: true);
    }

    static int NearestChordTone(int[] scale, int[] chord, int position, ref SoundRandom rng)
    {
        int best = position, bestDistance = int.MaxValue;
        for (int i = 0; i < scale.Length; i++)
        {
            bool inChord = false;
            foreach (int c in chord) inChord |= (scale[i] - c) % 12 == 0;
            if (!inChord) continue;
            int distance = Math.Abs(i - position) * 2 + (int)(rng.Unit() * 2f);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }

    static int NearestRoot(int[] scale, int root, int position)
    {
        int best = position, bestDistance = int.MaxValue;
        for (int i = 0; i < scale.Length; i++)
        {
            if ((scale[i] - root) % 12 != 0) continue;
            int distance = Math.Abs(i - position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        return best;
    }
}

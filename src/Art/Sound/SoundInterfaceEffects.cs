using static Pinewhisker.Art.SoundSynth;
using static Pinewhisker.Art.SoundTimbres;

namespace Pinewhisker.Art;

/// <summary>Interface and reward sounds: taps, chimes, refusals, bubbles, pops, clinks and fanfares.</summary>
internal static class SoundInterfaceEffects
{
    static void Wood(float[] b, float at, float freq, float amp, float decay, ref SoundRandom rng)
    {
        Mallet(b, at, freq, amp, decay, WoodRatios, WoodLevels);
        Click(b, at, amp * 0.35f, freq * 3.2f, ref rng);
    }

    /// <summary>Switching a tab: a hollow wooden tap.</summary>
    public static float[] Tap()
    {
        var rng = new SoundRandom(11);
        var b = Buffer(0.16f);
        Wood(b, 0f, 880f, 1f, 0.028f, ref rng);
        return b;
    }

    /// <summary>Choosing an entry: a lighter, higher tap.</summary>
    public static float[] Item()
    {
        var rng = new SoundRandom(12);
        var b = Buffer(0.14f);
        Wood(b, 0f, 1240f, 1f, 0.022f, ref rng);
        Partial(b, 0f, 2480f, 0.12f, 0.012f);
        return b;
    }

    /// <summary>Sliders and the ground: the smallest tick.</summary>
    public static float[] Finger()
    {
        var rng = new SoundRandom(13);
        var b = Buffer(0.07f);
        Wood(b, 0f, 1760f, 1f, 0.01f, ref rng);
        return b;
    }

    /// <summary>The title screen's confirm: a rounder, lower knock.</summary>
    public static float[] Button()
    {
        var rng = new SoundRandom(14);
        var b = Buffer(0.2f);
        Wood(b, 0f, 660f, 1f, 0.04f, ref rng);
        Wood(b, 0.004f, 990f, 0.35f, 0.02f, ref rng);
        return b;
    }

    /// <summary>Success: a rising two-note chime (a fourth up).</summary>
    public static float[] Common()
    {
        var b = Buffer(0.65f);
        Mallet(b, 0f, Note(7), 0.8f, 0.22f, BellRatios, BellLevels);
        Mallet(b, 0f, Note(7 - 12), 0.35f, 0.2f, MarimbaRatios, MarimbaLevels);
        Mallet(b, 0.09f, Note(12), 1f, 0.3f, BellRatios, BellLevels);
        Mallet(b, 0.09f, Note(0), 0.4f, 0.25f, MarimbaRatios, MarimbaLevels);
        return b;
    }

    /// <summary>Cancelling and closing: a low two-note step down, soft as a shrug.</summary>
    public static float[] Negative()
    {
        var b = Buffer(0.5f);
        Mallet(b, 0f, Note(-12), 1f, 0.12f, MarimbaRatios, MarimbaLevels);
        Mallet(b, 0.11f, Note(-17), 1f, 0.16f, MarimbaRatios, MarimbaLevels);
        return b;
    }

    /// <summary>A refused action: two low, firmer "bonk"s on the same note, each sagging a little.</summary>
    public static float[] Warning()
    {
        var rng = new SoundRandom(15);
        var b = Buffer(0.45f);
        for (int k = 0; k < 2; k++)
        {
            float at = k * 0.13f;
            Mallet(b, at, Note(-14), 1f, 0.09f, MarimbaRatios, MarimbaLevels);
            Partial(b, at, Note(-14) * 2f, 0.3f, 0.05f);
            Chirp(b, at, Note(-14) * 1.02f, Note(-14) * 0.9f, 0.12f, 0.25f, 0.05f);
            Click(b, at, 0.15f, 900f, ref rng);
        }
        return b;
    }

    /// <summary>A bubble appears: a round blip that rises, and a small echo of it.</summary>
    public static float[] Bubble()
    {
        var b = Buffer(0.22f);
        Chirp(b, 0f, 380f, 980f, 0.09f, 1f, 0.05f);
        Chirp(b, 0.08f, 620f, 1300f, 0.07f, 0.45f, 0.035f);
        return b;
    }

    /// <summary>An item picked up: a quick bright pop.</summary>
    public static float[] GetItem()
    {
        var rng = new SoundRandom(16);
        var b = Buffer(0.14f);
        Chirp(b, 0f, 520f, 1500f, 0.05f, 1f, 0.025f);
        Partial(b, 0.035f, 1760f, 0.25f, 0.03f);
        Click(b, 0f, 0.2f, 3000f, ref rng);
        return b;
    }

    /// <summary>Money: two coins clinking.</summary>
    public static float[] GetMoney()
    {
        var rng = new SoundRandom(17);
        var b = Buffer(0.55f);
        Mallet(b, 0f, 2093f, 1f, 0.2f, CoinRatios, CoinLevels);
        Click(b, 0f, 0.3f, 5000f, ref rng);
        Mallet(b, 0.07f, 2637f, 0.8f, 0.25f, CoinRatios, CoinLevels);
        Click(b, 0.07f, 0.25f, 5500f, ref rng);
        return b;
    }

    /// <summary>Energy restored: a quick sparkle up a major chord.</summary>
    public static float[] GetPower()
    {
        var b = Buffer(0.6f);
        int[] steps = [3, 7, 10, 15];
        for (int i = 0; i < steps.Length; i++)
            Mallet(b, i * 0.05f, Note(steps[i] + 12), 0.7f + i * 0.1f, 0.14f, BellRatios, BellLevels);
        return b;
    }

    /// <summary>A camp or worker level-up: an arpeggio climbing to a held chord.</summary>
    public static float[] LevelUp()
    {
        var b = Buffer(1.5f);
        int[] steps = [3, 7, 10, 15];
        for (int i = 0; i < steps.Length; i++)
        {
            Mallet(b, i * 0.11f, Note(steps[i]), 0.9f, 0.35f, MarimbaRatios, MarimbaLevels);
            Partial(b, i * 0.11f, Note(steps[i] - 12), 0.3f, 0.3f);
        }
        const float chord = 0.48f;
        for (int i = 0; i < steps.Length; i++) Mallet(b, chord, Note(steps[i] + 12), 0.45f, 0.45f, BellRatios, BellLevels);
        Mallet(b, chord, Note(3 - 12), 0.5f, 0.5f, MarimbaRatios, MarimbaLevels);
        Pluck(b, chord, Note(3 - 24), 0.6f, 0.7f, 0.3f);
        return b;
    }

    /// <summary>A building level-up: a shorter rising figure with a sparkle on top.</summary>
    public static float[] BuildingLevelUp()
    {
        var b = Buffer(1.1f);
        int[] steps = [-2, 3, 7, 10];
        for (int i = 0; i < steps.Length; i++)
            Mallet(b, i * 0.08f, Note(steps[i]), 0.85f, 0.3f, MarimbaRatios, MarimbaLevels);
        Mallet(b, 0.34f, Note(15), 0.6f, 0.4f, BellRatios, BellLevels);
        Mallet(b, 0.40f, Note(22), 0.35f, 0.3f, BellRatios, BellLevels);
        Pluck(b, 0.34f, Note(-2 - 12), 0.5f, 0.6f, 0.4f);
        return b;
    }
}

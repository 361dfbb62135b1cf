using static Pinewhisker.Art.SoundSynth;
using static Pinewhisker.Art.SoundTimbres;

namespace Pinewhisker.Art;

/// <summary>Work sounds in the world: chops, knocks, rustles, swishes, water, cooking and crafting.</summary>
internal static class SoundWorkEffects
{
    /// <summary>An axe biting into a trunk: a dull thud, a woody ring and a splintery crack.</summary>
    public static float[] Wood()
    {
        var rng = new SoundRandom(21);
        var b = Buffer(0.3f);
        Chirp(b, 0f, 190f, 120f, 0.12f, 1f, 0.045f);
        Mallet(b, 0f, 520f, 0.45f, 0.05f, WoodRatios, WoodLevels);
        Noise(b, 0f, 0.06f, 0.5f, 1800f, 900f, 1.5f, 0.001f, 0.018f, ref rng);
        return b;
    }

    /// <summary>A hoe on stone: a hard tink and a crumble of grit.</summary>
    public static float[] Rock()
    {
        var rng = new SoundRandom(22);
        var b = Buffer(0.3f);
        Mallet(b, 0f, 2350f, 0.6f, 0.05f, CoinRatios, CoinLevels);
        Chirp(b, 0f, 160f, 110f, 0.08f, 0.6f, 0.03f);
        Noise(b, 0.005f, 0.2f, 0.6f, 2600f, 1400f, 1.2f, 0.002f, 0.05f, ref rng, 0.04f);
        return b;
    }

    /// <summary>Pulling weeds or picking berries: a leafy rustle.</summary>
    public static float[] Weed()
    {
        var rng = new SoundRandom(23);
        var b = Buffer(0.4f);
        Noise(b, 0f, 0.18f, 0.8f, 1800f, 3600f, 1.4f, 0.05f, 0.07f, ref rng, 0.05f);
        Noise(b, 0.14f, 0.24f, 0.7f, 3200f, 2000f, 1.4f, 0.04f, 0.08f, ref rng, 0.05f);
        return b;
    }

    /// <summary>Building work: two knocks of a hammer on a plank.</summary>
    public static float[] Build()
    {
        var rng = new SoundRandom(24);
        var b = Buffer(0.42f);
        for (int k = 0; k < 2; k++)
        {
            float at = k * 0.16f;
            Mallet(b, at, k == 0 ? 310f : 290f, 1f, 0.05f, WoodRatios, WoodLevels);
            Chirp(b, at, 150f, 100f, 0.07f, 0.5f, 0.025f);
            Click(b, at, 0.4f, 2400f, ref rng);
        }
        return b;
    }

    /// <summary>Casting the line: a swish through the air, then the float's plop.</summary>
    public static float[] Fishing()
    {
        var rng = new SoundRandom(25);
        var b = Buffer(0.75f);
        Noise(b, 0f, 0.3f, 0.6f, 900f, 3000f, 2f, 0.16f, 0.05f, ref rng);
        Plop(b, 0.42f, 1f, ref rng);
        return b;
    }

    /// <summary>A drop into water: the classic rising "bloop" and a little splash.</summary>
    static void Plop(float[] b, float at, float amp, ref SoundRandom rng)
    {
        Chirp(b, at, 280f, 1100f, 0.07f, amp, 0.04f);
        Noise(b, at + 0.01f, 0.12f, amp * 0.25f, 3000f, 1800f, 1f, 0.004f, 0.03f, ref rng, 0.03f);
    }

    /// <summary>Drawing water: a bucket dipped, a bloop and a slosh.</summary>
    public static float[] Water()
    {
        var rng = new SoundRandom(26);
        var b = Buffer(0.45f);
        Plop(b, 0f, 1f, ref rng);
        Chirp(b, 0.09f, 420f, 900f, 0.05f, 0.5f, 0.03f);
        Noise(b, 0.05f, 0.35f, 0.35f, 900f, 500f, 1.2f, 0.05f, 0.12f, ref rng, 0.02f);
        return b;
    }

    /// <summary>Sweeping: two strokes of a broom.</summary>
    public static float[] Sweep()
    {
        var rng = new SoundRandom(27);
        var b = Buffer(0.65f);
        Noise(b, 0f, 0.24f, 0.8f, 2200f, 4200f, 0.9f, 0.08f, 0.08f, ref rng, 0.02f);
        Noise(b, 0.3f, 0.28f, 0.7f, 2600f, 4800f, 0.9f, 0.09f, 0.09f, ref rng, 0.02f);
        return b;
    }

    /// <summary>Watering the field: a sprinkle of tiny drops over a soft hiss.</summary>
    public static float[] FarmWater()
    {
        var rng = new SoundRandom(28);
        var b = Buffer(0.75f);
        Noise(b, 0f, 0.7f, 0.25f, 5000f, 4000f, 0.8f, 0.1f, 0.3f, ref rng);
        for (int i = 0; i < 10; i++)
        {
            float at = 0.02f + rng.Unit() * 0.55f;
            float f = 700f + rng.Unit() * 900f;
            Chirp(b, at, f, f * 2.2f, 0.03f, 0.35f + rng.Unit() * 0.3f, 0.015f);
        }
        return b;
    }

    /// <summary>Something sprouts: a soft glide up and three quiet chimes.</summary>
    public static float[] Grow()
    {
        var b = Buffer(0.65f);
        Chirp(b, 0f, 300f, 700f, 0.25f, 0.5f, 0.15f);
        int[] steps = [10, 14, 17];
        for (int i = 0; i < steps.Length; i++) Mallet(b, 0.12f + i * 0.08f, Note(steps[i]), 0.55f, 0.15f, BellRatios, BellLevels);
        return b;
    }

    /// <summary>Harvesting: a crop pulled with a pop and a rustle of leaves.</summary>
    public static float[] Harvest()
    {
        var rng = new SoundRandom(29);
        var b = Buffer(0.4f);
        Noise(b, 0f, 0.16f, 0.6f, 2000f, 3400f, 1.4f, 0.04f, 0.06f, ref rng, 0.05f);
        Chirp(b, 0.12f, 260f, 620f, 0.06f, 1f, 0.03f);
        return b;
    }

    /// <summary>Cooking, one of three: a knife chopping on a board.</summary>
    public static float[] KitchenChop()
    {
        var rng = new SoundRandom(31);
        var b = Buffer(0.5f);
        for (int k = 0; k < 3; k++)
        {
            float at = k * 0.13f;
            Mallet(b, at, 420f + k * 15f, 0.8f, 0.025f, WoodRatios, WoodLevels);
            Click(b, at, 0.6f, 3200f, ref rng);
        }
        return b;
    }

    /// <summary>Cooking, two of three: something sizzling in the pan.</summary>
    public static float[] KitchenSizzle()
    {
        var rng = new SoundRandom(32);
        var b = Buffer(0.7f);
        Noise(b, 0f, 0.7f, 0.6f, 5200f, 4200f, 0.9f, 0.05f, 0.5f, ref rng, 0.08f);
        return b;
    }

    /// <summary>Cooking, three of three: a lid's clink and the pot bubbling.</summary>
    public static float[] KitchenPot()
    {
        var rng = new SoundRandom(33);
        var b = Buffer(0.65f);
        Mallet(b, 0f, 1560f, 0.7f, 0.12f, CoinRatios, CoinLevels);
        for (int i = 0; i < 5; i++)
        {
            float f = 260f + rng.Unit() * 260f;
            Chirp(b, 0.12f + i * 0.09f + rng.Unit() * 0.03f, f, f * 2f, 0.06f, 0.6f, 0.03f);
        }
        return b;
    }

    /// <summary>Crafting, one of three: two strokes of a saw.</summary>
    public static float[] WorkshopSaw()
    {
        var rng = new SoundRandom(41);
        var b = Buffer(0.7f);
        Noise(b, 0f, 0.3f, 0.8f, 1500f, 2600f, 3f, 0.12f, 0.12f, ref rng, 0.06f);
        Noise(b, 0.33f, 0.32f, 0.8f, 2600f, 1500f, 3f, 0.12f, 0.12f, ref rng, 0.06f);
        return b;
    }

    /// <summary>Crafting, two of three: three quick hammer taps.</summary>
    public static float[] WorkshopTaps()
    {
        var rng = new SoundRandom(42);
        var b = Buffer(0.5f);
        for (int k = 0; k < 3; k++)
        {
            float at = k * 0.12f;
            Mallet(b, at, 700f - k * 20f, 0.9f, 0.03f, WoodRatios, WoodLevels);
            Click(b, at, 0.4f, 2800f, ref rng);
        }
        return b;
    }

    /// <summary>Crafting, three of three: planks set down in a little clatter.</summary>
    public static float[] WorkshopClatter()
    {
        var rng = new SoundRandom(43);
        var b = Buffer(0.5f);
        for (int k = 0; k < 5; k++)
        {
            float at = k * 0.06f + rng.Unit() * 0.03f;
            Mallet(b, at, 380f + rng.Unit() * 420f, 0.9f - k * 0.12f, 0.03f, WoodRatios, WoodLevels);
            Click(b, at, 0.3f, 2000f, ref rng);
        }
        return b;
    }

    /// <summary>
    /// The camp fire, played over and over while it burns: a low breathing roar of the flames with dry
    /// crackles and a few pops scattered through it. It starts and ends quiet, so the repeats run on softly.
    /// </summary>
    public static float[] CampFireCrackle()
    {
        var rng = new SoundRandom(51);
        var b = Buffer(1.8f);
        Noise(b, 0f, 1.8f, 0.22f, 520f, 380f, 0.7f, 0.25f, 1.4f, ref rng, 0.02f);
        for (int i = 0; i < 26; i++)
        {
            float at = 0.08f + rng.Unit() * 1.62f;
            Click(b, at, 0.35f + rng.Unit() * 0.55f, 1800f + rng.Unit() * 2600f, ref rng);
        }
        for (int i = 0; i < 3; i++) Click(b, 0.3f + i * 0.5f + rng.Unit() * 0.2f, 1f, 900f + rng.Unit() * 500f, ref rng);
        return b;
    }
}

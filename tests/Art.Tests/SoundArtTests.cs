namespace Pinewhisker.Art.Tests;

public class SoundArtTests
{
    static readonly SoundArt sound = new();
    static readonly Dictionary<string, ArtSound> made = [];

    /// <summary>Each clip synthesized once for the whole class; the music takes a moment in a debug build.</summary>
    static ArtSound Clip(string name)
    {
        if (!made.TryGetValue(name, out var clip)) made[name] = clip = sound.Synthesize(name)!;
        return clip;
    }

    public static TheoryData<string> EffectNames() =>
    [
        "sfx_ActionWood", "sfx_ActionRock", "sfx_ActionWeed", "sfx_ActionBuild", "sfx_ActionFishing",
        "sfx_ActionWater", "sfx_ActionSweep", "sfx_ActionFarmWater", "sfx_ActionGrow", "sfx_ActionHarvest",
        "sfx_Kitchen0", "sfx_Kitchen1", "sfx_Kitchen2", "sfx_Workshop0", "sfx_Workshop1", "sfx_Workshop2", "sfx_CampFire",
        "sfx_GetItem", "sfx_GetMoney", "sfx_GetPower",
        "sfx_UI_Common", "sfx_UI_Bubble", "sfx_UI_Item", "sfx_UI_Negative", "sfx_UI_Tap", "sfx_UI_Finger",
        "sfx_LevelUp", "sfx_BuildingLvUp", "sfx_Warning", "sfx_Meow0", "sfx_Meow1", "sfx_Meow2", "sfx_Button",
    ];

    public static TheoryData<string> MusicNames() => ["bgm_Day", "bgm_Night", "bgm_Cartoon"];

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void EffectIsShortAudibleAndUnclipped(string name)
    {
        Assert.Contains(name, sound.Names);
        var clip = sound.Synthesize(name);
        Assert.NotNull(clip);
        Assert.Equal(22050, clip.SampleRate);
        Assert.False(clip.Loop);
        Assert.InRange(clip.Seconds, 0.03f, 2f);
        var (peak, rms) = Levels(clip.Samples);
        // Effects sit around −6 dBFS and never touch full scale.
        Assert.InRange(Db(peak), -7f, -5f);
        Assert.True(Db(rms) > -35f, $"{name} is almost silent: {Db(rms):F1} dB RMS");
        // Both ends come to rest, so starting or cutting a clip does not click.
        Assert.True(Math.Abs((int)clip.Samples[0]) < 300 && Math.Abs((int)clip.Samples[^1]) < 300);
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void MusicLoopsForHalfAMinuteWithoutASeam(string name)
    {
        var clip = Clip(name);
        Assert.True(clip.Loop);
        Assert.True(clip.Seconds >= 30f, $"{name} lasts {clip.Seconds:F1} s");
        var s = clip.Samples;
        int n = s.Length, around = clip.SampleRate / 2;
        // The curvature (second difference) across the seam must look like the curvature half a second
        // either side of it. A cut waveform shows its jump there, above nine tenths of what is around it.
        int Curve(int i) => Math.Abs(s[(i + 1) % n] - 2 * s[i % n] + s[(i - 1 + n) % n]);
        var nearby = new List<int>();
        for (int i = n - around; i < n + around; i++)
            if (i != n - 1 && i != n) nearby.Add(Curve(i));
        nearby.Sort();
        int usual = nearby[nearby.Count * 9 / 10];
        Assert.True(Curve(n - 1) <= usual && Curve(n) <= usual, $"seam curvature {Curve(n - 1)}, {Curve(n)} against {usual} around it");
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void MusicIsQuieterThanEffectsAndDoesNotRepeatWithinItself(string name)
    {
        var music = Clip(name).Samples;
        var (musicPeak, _) = Levels(music);
        var (effectPeak, _) = Levels(Clip("sfx_UI_Common").Samples);
        Assert.True(musicPeak < effectPeak * 0.7f);
        // Its second half is not a copy of its first: the loop really is as long as it says.
        int half = music.Length / 2;
        double difference = 0, energy = 0;
        for (int i = 0; i < half; i++)
        {
            double d = music[i] - music[i + half];
            difference += d * d;
            energy += (double)music[i] * music[i];
        }
        Assert.True(difference > energy * 0.3);
    }

    [Fact]
    public void DayAndNightAreDifferentTracks()
    {
        var day = Clip("bgm_Day");
        var night = Clip("bgm_Night");
        Assert.NotEqual(day.Samples.Length, night.Samples.Length);
    }

    [Fact]
    public void SynthesisIsDeterministic()
    {
        Assert.Equal(sound.Synthesize("sfx_Meow1")!.Samples, sound.Synthesize("sfx_Meow1")!.Samples);
        Assert.Equal(Clip("bgm_Night").Samples, sound.Synthesize("bgm_Night")!.Samples);
    }

    [Fact]
    public void UnknownNamesGiveNothingAndNamesAreUnique()
    {
        Assert.Null(sound.Synthesize("sfx_Nothing"));
        Assert.Null(sound.Synthesize("sfx_Meow3"));
        var names = sound.Names.ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        foreach (var name in names) Assert.NotNull(Clip(name));
    }

    [Fact]
    public void EffectsThatMeanDifferentThingsSoundDifferent()
    {
        // Success rises, a refusal falls or stays low: compare where each clip's energy sits in pitch.
        Assert.True(Brightness("sfx_UI_Common") > Brightness("sfx_UI_Negative"));
        Assert.True(Brightness("sfx_UI_Common") > Brightness("sfx_Warning"));
    }

    /// <summary>Mean absolute step over mean absolute level: rises with the pitch of the sound.</summary>
    static double Brightness(string name)
    {
        var s = Clip(name).Samples;
        double steps = 0, level = 0;
        for (int i = 1; i < s.Length; i++)
        {
            steps += Math.Abs(s[i] - s[i - 1]);
            level += Math.Abs((int)s[i]);
        }
        return steps / level;
    }

    static (float peak, float rms) Levels(short[] samples)
    {
        int peak = 0;
        double sum = 0;
        foreach (short x in samples)
        {
            peak = Math.Max(peak, Math.Abs((int)x));
            sum += (double)x * x;
        }
        return (peak / 32768f, (float)Math.Sqrt(sum / samples.Length) / 32768f);
    }

    static float Db(float level) => 20f * MathF.Log10(MathF.Max(level, 1e-9f));
}

/*
 * Turns a clip name into finished 16-bit samples. Synthesize tries the three music names first,
 * then walks the effects table, whose delegates render a float buffer that SoundSynth.Finish
 * scales to a peak and converts. Nothing is cached, so each call renders its clip again from fixed
 * seeds. The name list is built once from the same table, when the static fields are initialized.
 */
namespace Pinewhisker.Art;

/// <summary>
/// Every sound of the game, synthesized on request: effects peak at −6 dBFS, the music loops at −12 dBFS.
/// Clips that the game keeps in arrays (meows, kitchen and workshop sounds) are numbered from 0: "sfx_Meow0".
/// </summary>
public sealed class SoundArt : ISoundProvider
{
    /// <summary>
    /// Finish scales the loudest sample to this share of 32767, about 16384 here, however loud the
    /// recipe's own amplitudes add up.
    /// </summary>
    const float EffectPeak = 0.5f;
    const float MusicPeak = 0.25f;

    /// <summary>How many clips each numbered family has.</summary>
    public const int MeowCount = 3, KitchenCount = 3, WorkshopCount = 3;

    /// <summary>
    /// Each name here needs its own case in Synthesize; without one it would be listed in Names yet
    /// come back as null.
    /// </summary>
    public static readonly string[] MusicNames = ["bgm_Day", "bgm_Night", "bgm_Cartoon"];

    /// <summary>
    /// Delegates, so building the table renders no audio. An entry added here is both listed and
    /// playable; on a duplicate name the first one wins.
    /// </summary>
    static readonly (string name, Func<float[]> make)[] effects =
    [
        ("sfx_Meow0", () => SoundMeow.Meow(0)),
        ("sfx_Meow1", () => SoundMeow.Meow(1)),
        ("sfx_Meow2", () => SoundMeow.Meow(2)),
        ("sfx_ActionWood", SoundWorkEffects.Wood),
        ("sfx_ActionRock", SoundWorkEffects.Rock),
        ("sfx_ActionWeed", SoundWorkEffects.Weed),
        ("sfx_ActionBuild", SoundWorkEffects.Build),
        ("sfx_ActionFishing", SoundWorkEffects.Fishing),
        ("sfx_ActionWater", SoundWorkEffects.Water),
        ("sfx_ActionSweep", SoundWorkEffects.Sweep),
        ("sfx_ActionFarmWater", SoundWorkEffects.FarmWater),
        ("sfx_ActionGrow", SoundWorkEffects.Grow),
        ("sfx_ActionHarvest", SoundWorkEffects.Harvest),
        ("sfx_Kitchen0", SoundWorkEffects.KitchenChop),
        ("sfx_Kitchen1", SoundWorkEffects.KitchenSizzle),
        ("sfx_Kitchen2", SoundWorkEffects.KitchenPot),
        ("sfx_Workshop0", SoundWorkEffects.WorkshopSaw),
        ("sfx_Workshop1", SoundWorkEffects.WorkshopTaps),
        ("sfx_Workshop2", SoundWorkEffects.WorkshopClatter),
        ("sfx_CampFire", SoundWorkEffects.CampFireCrackle),
        ("sfx_GetItem", SoundInterfaceEffects.GetItem),
        ("sfx_GetMoney", SoundInterfaceEffects.GetMoney),
        ("sfx_GetPower", SoundInterfaceEffects.GetPower),
        ("sfx_UI_Common", SoundInterfaceEffects.Common),
        ("sfx_UI_Bubble", SoundInterfaceEffects.Bubble),
        ("sfx_UI_Item", SoundInterfaceEffects.Item),
        ("sfx_UI_Negative", SoundInterfaceEffects.Negative),
        ("sfx_UI_Tap", SoundInterfaceEffects.Tap),
        ("sfx_UI_Finger", SoundInterfaceEffects.Finger),
        ("sfx_LevelUp", SoundInterfaceEffects.LevelUp),
        ("sfx_BuildingLvUp", SoundInterfaceEffects.BuildingLevelUp),
        ("sfx_Warning", SoundInterfaceEffects.Warning),
        ("sfx_Button", SoundInterfaceEffects.Button),
    ];

    /// <summary>
    /// Must stay below MusicNames and effects: static fields initialize in textual order, and
    /// BuildNames reads both.
    /// </summary>
    static readonly string[] names = BuildNames();

    public IEnumerable<string> Names => names;

    /// <summary>The effect clips only (everything but the music), for a host that makes them all at start-up.</summary>
    public static IEnumerable<string> EffectNames
    {
        get
        {
            foreach (var (name, _) in effects) yield return name;
        }
    }

    public ArtSound? Synthesize(string name)
    {
        switch (name)
        {
            case "bgm_Day": return Music(SoundMusic.Day());
            case "bgm_Night": return Music(SoundMusic.Night());
            case "bgm_Cartoon": return Music(SoundMusic.Story());
        }
        // Exact, case-sensitive match; only the matching recipe runs.
        foreach (var (effectName, make) in effects)
            if (effectName == name)
                return new ArtSound { SampleRate = SoundSynth.Rate, Samples = SoundSynth.Finish(make(), EffectPeak) };
        return null;
    }

    /// <summary>
    /// Passing loop: true skips the end fades, which would be heard as a dip at the seam on every
    /// pass.
    /// </summary>
    static ArtSound Music(float[] buf) => new() { SampleRate = SoundSynth.Rate, Samples = SoundSynth.Finish(buf, MusicPeak, loop: true), Loop = true };

    /// <summary>
    /// Music first, then effects in table order: 3 + 33 = 36 names.
    /// </summary>
    static string[] BuildNames()
    {
        var list = new List<string>(effects.Length + MusicNames.Length);
        list.AddRange(MusicNames);
        foreach (var (name, _) in effects) list.Add(name);
        return [.. list];
    }
}

namespace Pinewhisker.Engine;

/// <summary>
/// A named, timed motion: number tracks on transforms of the player's object or its children
/// (found by path, "" for the object itself), sprite swaps, and timed events.
/// Built in code: <c>new AnimationClip("Idle", 1.2f).Track("", TrackProperty.ScaleY, (0, 1), (0.6f, 1.03f), (1.2f, 1))</c>.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = true)
{
    internal readonly List<NumberTrack> numberTracks = [];
    internal readonly List<SpriteTrack> spriteTracks = [];
    internal readonly List<(float time, string name)> events = [];

    public string Name { get; } = name;
    public float Length { get; } = length <= 0 ? 0.0001f : length;
    public bool Loop { get; } = loop;

    public AnimationClip Track(string path, TrackProperty property, params (float time, float value)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++) frames[i] = new Keyframe(keys[i].time, keys[i].value);
        Array.Sort(frames, static (a, b) => a.Time.CompareTo(b.Time));
        numberTracks.Add(new NumberTrack(path, property, frames));
        return this;
    }

    /// <summary>Shows these sprites on the renderer at <paramref name="path"/>, each from its time on.</summary>
    public AnimationClip Sprites(string path, params (float time, Sprite? sprite)[] keys)
    {
        var frames = ((float, Sprite?)[])keys.Clone();
        Array.Sort(frames, static (a, b) => a.Item1.CompareTo(b.Item1));
        spriteTracks.Add(new SpriteTrack(path, frames));
        return this;
    }

    /// <summary>Raises the player's event with this name when the clip passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string eventName)
    {
        events.Add((time, eventName));
        return this;
    }

    internal sealed record NumberTrack(string Path, TrackProperty Property, Keyframe[] Keys)
    {
        public float Sample(float t)
        {
            var keys = Keys;
            if (keys.Length == 0) return 0;
            if (t <= keys[0].Time) return keys[0].Value;
            for (var i = 1; i < keys.Length; i++)
            {
                if (t > keys[i].Time) continue;
                var a = keys[i - 1];
                var b = keys[i];
                var span = b.Time - a.Time;
                var k = span <= 0 ? 1f : (t - a.Time) / span;
                // smooth in and out between keys, so procedural motion stays soft
                k = k * k * (3f - 2f * k);
                return a.Value + (b.Value - a.Value) * k;
            }
            return keys[^1].Value;
        }
    }

    internal sealed record SpriteTrack(string Path, (float time, Sprite? sprite)[] Keys)
    {
        public Sprite? Sample(float t)
        {
            var current = Keys.Length > 0 ? Keys[0].sprite : null;
            foreach (var (time, sprite) in Keys)
            {
                if (time > t) break;
                current = sprite;
            }
            return current;
        }
    }
}

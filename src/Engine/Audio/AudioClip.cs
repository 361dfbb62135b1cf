namespace Pinewhisker.Engine;

/// <summary>
/// A sound by name; the host keeps its samples in <see cref="Data"/>. A clip may be made before
/// its sound: the sound is then made the first time its samples or its length are asked for, so
/// a sound never played is never made.
/// </summary>
public sealed class AudioClip
{
    float length;
    object? data;
    Action<AudioClip>? make;

    public AudioClip(string name, float length)
    {
        Name = name;
        this.length = length;
    }

    /// <summary>A clip whose sound is made when first needed: <paramref name="make"/> runs once and sets <see cref="Length"/> and <see cref="Data"/>.</summary>
    public AudioClip(string name, Action<AudioClip> make)
    {
        Name = name;
        this.make = make;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length
    {
        get
        {
            EnsureMade();
            return length;
        }
        set => length = value;
    }

    public object? Data
    {
        get
        {
            EnsureMade();
            return data;
        }
        set => data = value;
    }

    /// <summary>False while the sound of a clip made before it is still to be made.</summary>
    public bool IsMade => make == null;

    /// <summary>Makes the sound now if it waits to be made.</summary>
    public void EnsureMade()
    {
        if (make is not { } pending) return;
        make = null;
        pending(this);
    }

    public override string ToString() => Name;
}

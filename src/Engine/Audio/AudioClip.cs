namespace Pinewhisker.Engine;

/// <summary>A sound by name; the host keeps its samples in <see cref="Data"/>.</summary>
public sealed class AudioClip(string name, float length)
{
    public string Name { get; } = name;

    /// <summary>Seconds.</summary>
    public float Length { get; } = length;

    public object? Data { get; set; }

    public override string ToString() => Name;
}

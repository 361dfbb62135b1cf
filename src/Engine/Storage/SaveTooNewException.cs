namespace Pinewhisker.Engine;

/// <summary>The save was written by a newer version of the game; it is left exactly as it is.</summary>
public sealed class SaveTooNewException(string path, long layout, string? writtenBy) : Exception(
    $"Pinewhisker cannot open its save ({path}): it was written by a newer version of the game " +
    $"({(writtenBy != null ? "Pinewhisker " + writtenBy : "save layout " + layout)}); " +
    $"this is version {App.Version}. Start that newer version, or give another folder with --data-dir DIR.")
{
    public string Path { get; } = path;
    public string? WrittenBy { get; } = writtenBy;
}

namespace Pinewhisker.Engine;

/// <summary>What happened to the save as it opened, for the game to tell the player.</summary>
public sealed class SaveOpenReport
{
    /// <summary>Where an unreadable save was moved, or null when nothing was moved.</summary>
    public string? MovedAsideTo { get; set; }

    /// <summary>When the backup that took the unreadable save's place was made, or null when none did.</summary>
    public DateTime? RestoredFrom { get; set; }

    /// <summary>True when the save file was there but empty, so the camp started over.</summary>
    public bool StartedEmpty { get; set; }

    /// <summary>Nothing worth telling the player happened.</summary>
    public bool Quiet => MovedAsideTo == null && !StartedEmpty;
}

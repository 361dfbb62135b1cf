namespace Pinewhisker.Game;

/// <summary>
/// A building standing on the map: a world object with a footprint, and the few operations the interface
/// already calls. Its levels, buttons and lifecycle arrive with the buildings themselves.
/// </summary>
public class BuildingObject : WorldObject
{
    public bool isBuildEnd = true;

    /// <summary>Construction is finished (a building from the save or the map always is).</summary>
    public bool IsBuildEnd => isBuildEnd;

    /// <summary>A tap on the finished building: opens its buttons and answers true, or answers false when it has none.</summary>
    public virtual bool ShowInterface() => false;

    /// <summary>Closes the buttons <see cref="ShowInterface"/> opened.</summary>
    public virtual void HideInterface() { }

    /// <summary>What the next level brings, shown in the level-up dialog.</summary>
    public virtual string LevelUpExplainText() => "";

    /// <summary>Ends a placement: true keeps the building where it stands, false takes it away.</summary>
    public virtual void BuildConfirm(bool isConfirm) { }

    /// <summary>Ends a move: true keeps the new place, false puts the building back where it was.</summary>
    public virtual void ReinstallConfirm(bool isConfirm) { }
}

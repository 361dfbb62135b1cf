namespace Pinewhisker.Game;

/// <summary>
/// A building standing on the map: a world object with a footprint, and the few operations the interface
/// already calls. Its levels, buttons and lifecycle arrive with the buildings themselves.
/// </summary>
public class BuildingObject : WorldObject
{
    /// <summary>What the next level brings, shown in the level-up dialog.</summary>
    public virtual string LevelUpExplainText() => "";

    /// <summary>Ends a placement: true keeps the building where it stands, false takes it away.</summary>
    public virtual void BuildConfirm(bool isConfirm) { }

    /// <summary>Ends a move: true keeps the new place, false puts the building back where it was.</summary>
    public virtual void ReinstallConfirm(bool isConfirm) { }
}

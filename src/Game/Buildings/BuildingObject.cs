namespace Pinewhisker.Game;

/// <summary>
/// A building standing on the map. For now only its place in a build recipe and the few operations the
/// interface already calls; its footprint, levels and lifecycle arrive with the buildings themselves.
/// </summary>
public class BuildingObject
{
    /// <summary>What the next level brings, shown in the level-up dialog.</summary>
    public virtual string LevelUpExplainText() => "";

    /// <summary>Ends a placement: true keeps the building where it stands, false takes it away.</summary>
    public virtual void BuildConfirm(bool isConfirm) { }

    /// <summary>Ends a move: true keeps the new place, false puts the building back where it was.</summary>
    public virtual void ReinstallConfirm(bool isConfirm) { }
}

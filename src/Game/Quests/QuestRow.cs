namespace Pinewhisker.Game;

/// <summary>
/// One quest of a line. <see cref="objective"/> is what is asked for: an item id for the item kinds,
/// a <see cref="BuildingObjectType"/> or <see cref="NatureObjectType"/> value, a fuel code, 1 for
/// pine cones and 0 for gold cones, or unused. <see cref="count"/> is the target (for money a
/// negative count asks for spending). <see cref="fromNowOn"/>: item and camp-level quests count from
/// 0 rather than from what the player has. <see cref="reward"/> is in gold cones, or in pine cones
/// when negative.
/// </summary>
public readonly record struct QuestRow(int id, QuestKind kind, int objective, int count, bool fromNowOn, int reward);

namespace Pinewhisker.Game;

/// <summary>
/// One endless achievement chain. At step n the target is <see cref="targetStart"/> +
/// <see cref="targetStep"/> × n, or <see cref="targetStart"/> × 2^n when <see cref="doubling"/>;
/// the reward (gold cones) is <see cref="rewardStart"/> + <see cref="rewardStep"/> × n, never more
/// than <see cref="rewardCap"/>. <see cref="objective"/> is as in <see cref="QuestRow"/>.
/// </summary>
public readonly record struct AchievementChain(
    QuestKind kind, int objective, bool fromNowOn,
    int targetStart, int targetStep, bool doubling,
    int rewardStart, int rewardStep, int rewardCap);

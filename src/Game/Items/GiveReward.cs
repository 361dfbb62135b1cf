namespace Pinewhisker.Game;

/// <summary>What an advertisement watched to the end pays out.</summary>
public delegate void GiveReward();

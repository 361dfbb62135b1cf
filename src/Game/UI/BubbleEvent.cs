namespace Pinewhisker.Game;

/// <summary>What an event bubble does when tapped, or what a speech bubble does when it goes.</summary>
public delegate void BubbleEvent();

namespace Pinewhisker.Game;

/// <summary>A completion callback without arguments: an action ended, a question was answered.</summary>
public delegate void ActionCallback();

namespace Pinewhisker.Game;

/// <summary>The placement guide's OK (true) or cancel (false).</summary>
public delegate void BuildStartEvent(bool isConfirm);

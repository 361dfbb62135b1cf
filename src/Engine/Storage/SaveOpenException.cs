namespace Pinewhisker.Engine;

/// <summary>The save cannot be opened for a reason outside the file: the message is one line for the player.</summary>
public sealed class SaveOpenException(string message) : Exception(message);

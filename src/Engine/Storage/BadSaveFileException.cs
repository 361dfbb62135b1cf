namespace Pinewhisker.Engine;

/// <summary>A save file that opens but is not laid out as our save.</summary>
sealed class BadSaveFileException(string message) : Exception(message);

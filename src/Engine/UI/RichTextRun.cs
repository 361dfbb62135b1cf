namespace Pinewhisker.Engine;

/// <summary>
/// A piece of a text with one colour and no line break inside: <see cref="Length"/> characters of the
/// source text from <see cref="Start"/>. A run with <see cref="IsLineBreak"/> stands for one line break.
/// <see cref="Color"/> is null where the text's own colour applies.
/// </summary>
public readonly record struct RichTextRun(int Start, int Length, Color? Color, bool IsLineBreak = false);

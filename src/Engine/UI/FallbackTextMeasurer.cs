namespace Pinewhisker.Engine;

/// <summary>
/// A font-free measurer for headless runs and tests: a Hangul syllable (or any other wide
/// character) is one font size wide, everything else 0.55 of it; bold adds 5 %; a line is
/// 1.2 font sizes tall. Good enough to lay out, and the same on every machine.
/// </summary>
public sealed class FallbackTextMeasurer : ITextMeasurer
{
    public const float NarrowWidth = 0.55f;
    public const float WideWidth = 1f;
    public const float LineFactor = 1.2f;
    public const float BoldFactor = 1.05f;

    public static readonly FallbackTextMeasurer Instance = new();

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var units = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsLowSurrogate(c)) continue;
            units += IsWide(c) ? WideWidth : NarrowWidth;
        }
        return units * fontSize * (bold ? BoldFactor : 1f);
    }

    public float LineHeight(float fontSize, bool bold) => fontSize * LineFactor;

    /// <summary>Hangul, CJK ideographs, kana and full-width forms.</summary>
    public static bool IsWide(char c) =>
        c is (>= '\uAC00' and <= '\uD7A3') or (>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F')
            or (>= '\u3040' and <= '\u30FF') or (>= '\u4E00' and <= '\u9FFF') or (>= '\uFF01' and <= '\uFF60');
}

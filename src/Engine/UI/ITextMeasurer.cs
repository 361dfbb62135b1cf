namespace Pinewhisker.Engine;

/// <summary>
/// Measures text for layout. The desktop host answers with the real font; headless runs use
/// <see cref="FallbackTextMeasurer"/>. Sizes are in the same units as the font size asked for.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of <paramref name="text"/> (one line, no tags) at <paramref name="fontSize"/>.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The distance from one line to the next at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize, bool bold);
}

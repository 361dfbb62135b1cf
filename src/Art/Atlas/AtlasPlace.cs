namespace Pinewhisker.Art;

/// <summary>Where a picture sits in an atlas: its page and its own pixels' rectangle (the gutter lies round it).</summary>
public readonly record struct AtlasPlace(int Page, int X, int Y, int Width, int Height);

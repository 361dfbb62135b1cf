using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>One coat: the colours and the marking that make a look recognisable.</summary>
internal sealed class CatLook
{
    public required string Name { get; init; }
    public required SKColor Fur { get; init; }

    /// <summary>Muzzle, chest and belly; the fur colour when the coat has no lighter front.</summary>
    public SKColor? Belly { get; init; }

    public SKColor EarInner { get; init; } = new(0xF4, 0xB4, 0xAA);

    /// <summary>Paws of a socked coat, and the tail tip when <see cref="TailTip"/> is set.</summary>
    public SKColor? Paw { get; init; }

    /// <summary>Stripes or the main patch colour.</summary>
    public SKColor Mark { get; init; }

    /// <summary>A second patch colour (calico black, camouflage brown).</summary>
    public SKColor Mark2 { get; init; }

    /// <summary>A third patch colour (camouflage sand).</summary>
    public SKColor Mark3 { get; init; }

    public SKColor? TailTip { get; init; }
    public CatMarking Marking { get; init; } = CatMarking.Plain;
    public bool RoundEars { get; init; }
}

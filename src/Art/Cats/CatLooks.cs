/*
 * Holds the coat table from which the drawing code takes its colours and marking. A look's id is
 * its position in the array, so reordering or inserting entries changes which coat an id shows. An
 * entry sets just what differs from the defaults in CatLook, and the drawing code picks its
 * details from the Marking value together with the colours given here.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>The twenty coats, by look id (the collection's order).</summary>
internal static class CatLooks
{
    /// <summary>
    /// Written by hand rather than taken from the array, so it has to change together with the
    /// number of entries in All.
    /// </summary>
    public const int Count = 20;

    /// <summary>
    /// Ink and Snow must stay above All: static fields are initialised in textual order, and a
    /// table built before them would pick up fully transparent colours.
    /// </summary>
    static readonly SKColor Ink = new(0x3A, 0x34, 0x40);
    static readonly SKColor Snow = new(0xFF, 0xFC, 0xF6);

    /// <summary>
    /// Ids run from 0 (cream) to 19 (snow). An unset Belly, Paw or TailTip is null, which lets
    /// users fall back to another colour, as the portrait paws do with Paw ?? Fur. An unset Mark,
    /// Mark2 or Mark3 is a transparent colour instead, so a marking that paints with one needs it
    /// set here.
    /// </summary>
    public static readonly CatLook[] All =
    [
        new() { Name = "cream", Fur = new(0xF3, 0xD9, 0xAE), Belly = new(0xFF, 0xF3, 0xDF) },
        new() { Name = "tuxedo", Fur = Ink, Belly = Snow, Paw = Snow, EarInner = new(0xD9, 0x95, 0x98), Marking = CatMarking.Tuxedo },
        new() { Name = "grey", Fur = new(0xA9, 0xA8, 0xAE), Belly = new(0xDC, 0xDA, 0xDC), Mark = new(0x8F, 0x8D, 0x95), Marking = CatMarking.Plain },
        new() { Name = "white", Fur = new(0xFF, 0xFD, 0xF8) },
        new() { Name = "black socks", Fur = new(0xF8, 0xF0, 0xE2), Paw = Ink, TailTip = Ink, Marking = CatMarking.Socks },
        new() { Name = "calico", Fur = Snow, Mark = new(0xF2, 0xA0, 0x52), Mark2 = new(0x4A, 0x40, 0x48), Marking = CatMarking.Calico },
        new() { Name = "white socks", Fur = new(0x5E, 0x52, 0x5A), Paw = Snow, TailTip = Snow, EarInner = new(0xD9, 0x98, 0x9C), Marking = CatMarking.Socks },
        new() { Name = "black", Fur = Ink, EarInner = new(0xC9, 0x8C, 0x93) },
        new() { Name = "brown tabby", Fur = new(0xBA, 0x8A, 0x5C), Belly = new(0xE9, 0xD0, 0xA8), Mark = new(0x7A, 0x54, 0x34), Marking = CatMarking.Tabby },
        new() { Name = "ginger", Fur = new(0xF4, 0xA2, 0x58), Belly = new(0xFF, 0xE5, 0xC6), Mark = new(0xDD, 0x7A, 0x34), Marking = CatMarking.Tabby },
        new() { Name = "moon-bear", Fur = new(0x30, 0x2B, 0x31), Belly = new(0xFF, 0xF0, 0xD2), Mark = new(0xC8, 0xA6, 0x80), EarInner = new(0x5A, 0x4C, 0x50), Marking = CatMarking.MoonBear, RoundEars = true },
        new() { Name = "rascal", Fur = new(0xB3, 0x9A, 0x7E), Belly = new(0xD9, 0xC6, 0xAC), Mark = new(0x5E, 0x48, 0x3A), Mark2 = new(0xE0, 0x8C, 0x8C), Marking = CatMarking.Rascal },
        new() { Name = "camouflage", Fur = new(0xA9, 0x9C, 0x6A), Mark = new(0x6B, 0x88, 0x4C), Mark2 = new(0x6E, 0x52, 0x3A), Mark3 = new(0xD2, 0xC3, 0x8E), Marking = CatMarking.Camouflage },
        new() { Name = "tiger", Fur = new(0xF5, 0x98, 0x38), Belly = new(0xFF, 0xF4, 0xE4), Mark = new(0x3C, 0x2E, 0x2C), Marking = CatMarking.Tiger },
        new() { Name = "glow-in-the-dark", Fur = new(0xCF, 0xF6, 0xDF), Belly = new(0xF0, 0xFF, 0xF4), Mark = new(0xB4, 0xFF, 0xC8), Mark2 = new(0xFF, 0xF0, 0x5C), EarInner = new(0xF2, 0xFF, 0xB8), Marking = CatMarking.Glow },
        new() { Name = "panda", Fur = Snow, Mark = Ink, Paw = Ink, EarInner = Ink, Marking = CatMarking.Panda, RoundEars = true },
        new() { Name = "blue", Fur = new(0xA6, 0xC6, 0xEC), Belly = new(0xDD, 0xEC, 0xFB), EarInner = new(0xF2, 0xB8, 0xC9) },
        new() { Name = "pink", Fur = new(0xF6, 0xB5, 0xCA), Belly = new(0xFE, 0xE5, 0xEE), EarInner = new(0xEC, 0x86, 0xA4) },
        new() { Name = "transparent", Fur = new(0xEC, 0xF4, 0xFA), Belly = new(0xF6, 0xFA, 0xFC), EarInner = new(0xF6, 0xC6, 0xCE), Marking = CatMarking.SeeThrough },
        new() { Name = "snow", Fur = new(0xFB, 0xFD, 0xFF), Mark = new(0xB9, 0xD6, 0xF2), Mark2 = new(0x8E, 0xB8, 0xE4), EarInner = new(0xC6, 0xDC, 0xF4), Marking = CatMarking.Snow },
    ];
}

/*
 * Fixed joint tables for the three facings, in a space whose origin lies at the feet and whose y
 * grows downwards, so each joint has a negative y. For picks the table, CatScarf hangs its picture
 * on the neck found there, and CatShapes and CatSheet read the limb widths and the pixel scale.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>The cat's proportions: one skeleton per facing, measured from the feet in pixels.</summary>
internal static class CatRig
{
    /// <summary>
    /// The default scale of CatSheet.Finish: 96 picture pixels make one unit.
    /// </summary>
    public const float PixelsPerCell = 96f;

    /// <summary>Legs are this long from hip to sole.</summary>
    public const float LegLength = 16f;

    public const float LegWidth = 16f;
    public const float ArmWidth = 13f;
    public const float TailWidth = 12f;

    /// <summary>
    /// Hips at y -16 plus LegLength put the soles at y 0, so change both together.
    /// </summary>
    public static readonly CatJoints Front = new()
    {
        Neck = new(0, -58),
        Head = new(0, -84),
        TailRoot = new(10, -16),
        NearShoulder = new(17, -46),
        NearPaw = new(22, -27),
        FarShoulder = new(-17, -46),
        FarPaw = new(-22, -27),
        NearHip = new(10, -16),
        FarHip = new(-10, -16),
        Torso = new(0, -32),
    };

    public static readonly CatJoints Side = new()
    {
        Neck = new(2, -58),
        Head = new(4, -84),
        TailRoot = new(14, -18),
        NearShoulder = new(-3, -46),
        NearPaw = new(-11, -28),
        FarShoulder = new(7, -46),
        FarPaw = new(1, -28),
        NearHip = new(-5, -16),
        FarHip = new(8, -16),
        Torso = new(1, -32),
    };

    /// <summary>
    /// Matches Front except for the tail root, which is centred.
    /// </summary>
    public static readonly CatJoints Back = new()
    {
        Neck = new(0, -58),
        Head = new(0, -84),
        TailRoot = new(0, -16),
        NearShoulder = new(17, -46),
        NearPaw = new(22, -27),
        FarShoulder = new(-17, -46),
        FarPaw = new(-22, -27),
        NearHip = new(10, -16),
        FarHip = new(-10, -16),
        Torso = new(0, -32),
    };

    /// <summary>
    /// A value other than Side or Back gets Front.
    /// </summary>
    public static CatJoints For(CatFacing facing) => facing switch
    {
        CatFacing.Side => Side,
        CatFacing.Back => Back,
        _ => Front,
    };
}

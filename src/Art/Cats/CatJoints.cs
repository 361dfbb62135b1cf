using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// Where the parts of a standing cat meet, in pixels from the feet (x to the right, y downwards,
/// so a point above the feet has a negative y). The README lists the same points in cells, y up.
/// </summary>
internal sealed class CatJoints
{
    /// <summary>The head hangs here and nods around it.</summary>
    public required SKPoint Neck { get; init; }

    /// <summary>The centre of the head; the face picture's pivot goes here.</summary>
    public required SKPoint Head { get; init; }

    public required SKPoint TailRoot { get; init; }

    /// <summary>The arm the game moves (the one holding tools): its shoulder and its paw.</summary>
    public required SKPoint NearShoulder { get; init; }
    public required SKPoint NearPaw { get; init; }

    /// <summary>The other arm, drawn into the body.</summary>
    public required SKPoint FarShoulder { get; init; }
    public required SKPoint FarPaw { get; init; }

    /// <summary>Hips of the leg nearer the viewer (the right one seen from the front) and of the other.</summary>
    public required SKPoint NearHip { get; init; }
    public required SKPoint FarHip { get; init; }

    public required SKPoint Torso { get; init; }
}

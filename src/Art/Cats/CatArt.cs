/*
 * Turns a slash-separated path into a cat picture and lists the paths it offers. Draw splits the
 * path and lets its first piece choose one of three methods, which check the remaining pieces
 * through Look, Face and Facing before calling the drawing classes. Null means the path names
 * nothing here, and ArtCatalog.Draw then tries its next provider. Paths and the switches are
 * written separately, so a new part or pose has to go into both: ArtCatalog.Has answers from Paths
 * alone.
 */
using SkiaSharp;

namespace Pinewhisker.Art;

/// <summary>
/// Every cat picture, drawn on request: rig parts per look and facing, whole pictures for the still
/// poses, the shared faces, portraits and the worker's scarf. The README beside this file lists the
/// paths, pivots and the offsets that assemble the rig.
/// </summary>
public sealed class CatArt : IArtProvider
{
    static readonly string[] Facings = ["front", "side", "back"];
    static readonly string[] Parts = ["body", "head", "tail", "arm", "run0", "run1", "run2", "run3"];
    static readonly string[] Poses = ["seat", "lie", "spa"];

    public IEnumerable<string> Paths
    {
        get
        {
            // Each look yields 27 paths: 3 facings times 8 parts, then 3 poses.
            for (int look = 0; look < CatLooks.Count; look++)
            {
                foreach (var facing in Facings)
                    foreach (var part in Parts)
                        yield return $"Cat/{look}/{facing}/{part}";
                foreach (var pose in Poses) yield return $"Cat/{look}/{pose}";
            }
            foreach (var facing in Facings) yield return $"Cat/scarf/{facing}";
            for (int face = 0; face < CatFaces.Count; face++)
            {
                yield return $"Face/front/{face}";
                yield return $"Face/side/{face}";
            }
            for (int look = 0; look < CatLooks.Count; look++)
            {
                yield return $"Portrait/{look}";
                yield return $"Portrait/{look}/bare";
            }
            for (int face = 0; face < CatFaces.Count; face++) yield return $"Portrait/face/{face}";
        }
    }

    public ArtImage? Draw(string path)
    {
        // Split returns at least one piece even for an empty path, so bits[0] exists.
        var bits = path.Split('/');
        return bits[0] switch
        {
            "Cat" => DrawCat(bits),
            "Face" => DrawFace(bits),
            "Portrait" => DrawPortrait(bits),
            _ => null,
        };
    }

    static ArtImage? DrawCat(string[] bits)
    {
        // Tested before the look is parsed, because "scarf" is no look number and would end in
        // null below.
        if (bits.Length == 3 && bits[1] == "scarf")
            return Facing(bits[2]) is { } f ? CatScarf.Draw(f) : null;
        if (Look(bits.Length > 1 ? bits[1] : "") is not { } look) return null;
        // The piece count tells the forms apart: "Cat/3/seat" has three and is a whole pose,
        // "Cat/3/side/arm" has four and is a rig part.
        if (bits.Length == 3)
        {
            return bits[2] switch
            {
                "seat" => CatPoses.Seat(look),
                "lie" => CatPoses.Lie(look),
                "spa" => CatPoses.Spa(look),
                _ => null,
            };
        }
        if (bits.Length != 4 || Facing(bits[2]) is not { } facing) return null;
        return bits[3] switch
        {
            "body" => CatFigure.Body(look, facing, -1),
            "head" => CatFigure.Head(look, facing),
            "tail" => CatFigure.Tail(look, facing),
            "arm" => CatFigure.Arm(look, facing),
            "run0" => CatFigure.Body(look, facing, 0),
            "run1" => CatFigure.Body(look, facing, 1),
            "run2" => CatFigure.Body(look, facing, 2),
            "run3" => CatFigure.Body(look, facing, 3),
            _ => null,
        };
    }

    static ArtImage? DrawFace(string[] bits)
    {
        if (bits.Length != 3 || Face(bits[2]) is not { } index) return null;
        // "back" falls to null, matching Paths, which lists faces for front and side only. The
        // cast gives the switch its nullable type.
        var facing = bits[1] switch
        {
            "front" => CatFacing.Front,
            "side" => CatFacing.Side,
            _ => (CatFacing?)null,
        };
        if (facing == null) return null;
        // The sheet is disposed on return, after Finish has produced the image.
        using var sheet = CatSheet.ForCat();
        CatFaces.Draw(sheet.Canvas, facing.Value, index);
        return sheet.Finish(new SKPoint(0, 0));
    }

    static ArtImage? DrawPortrait(string[] bits)
    {
        if (bits.Length == 3 && bits[1] == "face")
            return Face(bits[2]) is { } index ? CatPortrait.Face(index) : null;
        if (bits.Length < 2 || Look(bits[1]) is not { } look) return null;
        if (bits.Length == 2) return CatPortrait.Framed(look);
        return bits.Length == 3 && bits[2] == "bare" ? CatPortrait.Bare(look) : null;
    }

    /// <summary>
    /// Accepts only the exact spelling Paths produces, so one picture has one path: "7" parses,
    /// while "07" and "+7" fail the comparison with i.ToString(). Two characters at most limits
    /// looks to 0 to 99.
    /// </summary>
    static CatLook? Look(string id) =>
        id.Length is > 0 and <= 2 && int.TryParse(id, out int i) && i >= 0 && i < CatLooks.Count && id == i.ToString()
            ? CatLooks.All[i]
            : null;

    /// <summary>
    /// A single character limits faces to 0 to 9, and also rules out signs and leading zeros.
    /// </summary>
    static int? Face(string id) =>
        id.Length == 1 && int.TryParse(id, out int i) && i >= 0 && i < CatFaces.Count ? i : null;

    static CatFacing? Facing(string name) => name switch
    {
        "front" => CatFacing.Front,
        "side" => CatFacing.Side,
        "back" => CatFacing.Back,
        _ => null,
    };
}

namespace Pinewhisker.Game;

/// <summary>
/// The sprite paths of the cat pictures: rig parts per look and facing ("Cat/3/side/head"), the still
/// poses ("Cat/3/seat"), the worker's scarf, the shared faces and the portraits. One place, so the
/// pictures and the bodies built from them agree.
/// </summary>
public static class CatSprites
{
    public const string body = "body";
    public const string head = "head";
    public const string tail = "tail";
    public const string arm = "arm";

    /// <summary>The running body has four frames.</summary>
    public const int runFrameCount = 4;

    /// <summary>The soft ellipse under a cat's feet (the cat pictures have none of their own).</summary>
    public const string shadow = "Cat/shadow";

    /// <summary>The puffs of dust behind a running cat.</summary>
    public const string dust = "Effect/Dust";

    /// <summary>The float at the end of the fishing line.</summary>
    public const string fishingFloat = "Effect/Fishing";

    static readonly string[] runFrames = ["run0", "run1", "run2", "run3"];

    public static string FacingName(AnimationDirection facing) => facing switch
    {
        AnimationDirection.Front => "front",
        AnimationDirection.Back => "back",
        _ => "side",
    };

    public static string Part(int look, AnimationDirection facing, string part) => "Cat/" + look + "/" + FacingName(facing) + "/" + part;

    public static string RunFrame(int look, AnimationDirection facing, int frame) => Part(look, facing, runFrames[frame]);

    /// <summary>A still pose, drawn whole as seen from the front: seat, lie or spa.</summary>
    public static string Pose(int look, AnimationStateType pose) => "Cat/" + look + "/" + pose switch
    {
        AnimationStateType.Lie => "lie",
        AnimationStateType.Spa => "spa",
        _ => "seat",
    };

    public static string Scarf(AnimationDirection facing) => "Cat/scarf/" + FacingName(facing);

    /// <summary>Faces come in a front and a side table; the back of the head has none.</summary>
    public static string Face(AnimationDirection facing, int index) =>
        "Face/" + (facing == AnimationDirection.Front ? "front" : "side") + "/" + index;

    public static string Portrait(int look) => "Portrait/" + look;
}

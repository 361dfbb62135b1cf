using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The farm's asset: the patch like any building, and its twelve plots, each a <see cref="FarmCrop"/> with its
/// crop picture and the pop it plays when sown and when picked. The patch is drawn behind everything standing on
/// it, so a cat working the front row walks in front of the back row's crops.
/// </summary>
public static class FarmPainter
{
    public const string plotName = "Crop";
    public const string cropSpriteName = "Sprite";

    // the field lies flat: drawn at the depth of its back fence, so the plots (at most 1.9 up) stand in front of it
    const float fieldDepth = 3f;

    public static void Farm(GameObject root, BuildingKind kind)
    {
        BuildingPainters.Plain(root, kind);
        var field = root.Transform.Find(BuildingClips.picture);
        if (field != null) field.LocalPosition = field.LocalPosition with { Z = fieldDepth };
        for (int i = 0; i < FarmLayouts.maxPlots; i++) Plot(root, i);
    }

    static void Plot(GameObject root, int index)
    {
        var plot = new GameObject(plotName + index, root.Transform);
        var picture = new GameObject(cropSpriteName, plot.Transform);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = StandInAssets.objectLayer;
        // bare soil until something is sown; the picture is only there to be swapped
        renderer.Sprite = ResourceLoader.LoadCropSprite(CropType.SweetPotato, 0, false);
        renderer.Visible = false;
        var animator = plot.AddComponent<AnimationPlayer>();
        animator.AddState(Place()).AddState(Harvest());
        animator.Enabled = false;
        var crop = plot.AddComponent<FarmCrop>();
        crop.cropRenderer = renderer;
        crop.cropAnimator = animator;
        plot.SetActive(false);
    }

    /// <summary>Sown: the shoot springs up from the soil.</summary>
    static AnimationClip Place() =>
        new AnimationClip(FarmCrop.placeState, 0.45f, loop: false)
            .Track(cropSpriteName, TrackProperty.ScaleX, (0f, 0.2f), (0.25f, 1.15f), (0.45f, 1f))
            .Track(cropSpriteName, TrackProperty.ScaleY, (0f, 0.1f), (0.25f, 1.2f), (0.45f, 1f))
            .Track(cropSpriteName, TrackProperty.Alpha, (0f, 0f), (0.1f, 1f), (0.45f, 1f));

    /// <summary>Picked: the crop stretches up out of the soil and is gone.</summary>
    static AnimationClip Harvest() =>
        new AnimationClip(FarmCrop.harvestState, 0.4f, loop: false)
            .Track(cropSpriteName, TrackProperty.ScaleX, (0f, 1f), (0.12f, 0.85f), (0.4f, 0.2f))
            .Track(cropSpriteName, TrackProperty.ScaleY, (0f, 1f), (0.12f, 1.3f), (0.4f, 0.2f))
            .Track(cropSpriteName, TrackProperty.Alpha, (0f, 1f), (0.2f, 1f), (0.4f, 0f));
}

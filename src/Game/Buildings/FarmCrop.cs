using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// One plot of a farm: the crop sprite on it, young after sowing and ripe at the end, with a little pop when
/// sown ("Place") and when picked ("Harvest").
/// </summary>
public class FarmCrop : Component
{
    public const string placeState = "Place";
    public const string harvestState = "Harvest";

    static readonly Vector3 youngOffset = new(0f, 0.3f, 0.1f);
    static readonly Vector3 ripeOffset = new(0f, 0.5f, 0.1f);

    public AnimationPlayer? cropAnimator;
    public SpriteRenderer? cropRenderer;
    public CropType currentCrop;
    public int currentFlowerIndex;

    protected override void Awake()
    {
        cropAnimator ??= GetComponentInChildren<AnimationPlayer>(true);
        cropRenderer ??= GetComponentInChildren<SpriteRenderer>(true);
    }

    /// <summary>The crop as it was just sown.</summary>
    public void SetNewCrop(CropType cropType, int flowerIndex)
    {
        currentCrop = cropType;
        currentFlowerIndex = flowerIndex;
        if (cropRenderer != null)
        {
            cropRenderer.Sprite = ResourceLoader.LoadCropSprite(cropType, flowerIndex, false);
            cropRenderer.Transform.LocalPosition = youngOffset;
            cropRenderer.Visible = true;
        }
        cropAnimator?.Play(placeState);
    }

    /// <summary>The grown crop, ready to pick (a flower shows its colour).</summary>
    public void SetHarvestable()
    {
        if (cropRenderer == null) return;
        cropRenderer.Sprite = ResourceLoader.LoadCropSprite(currentCrop, currentFlowerIndex, true);
        cropRenderer.Transform.LocalPosition = ripeOffset;
    }

    public void Harvest() => cropAnimator?.Play(harvestState);

    /// <summary>Bare soil again.</summary>
    public void Clear()
    {
        if (cropRenderer != null) cropRenderer.Visible = false;
    }

    /// <summary>The picture showing on the plot now: none on bare soil.</summary>
    public Sprite? ShownSprite => cropRenderer is { Visible: true } r ? r.Sprite : null;
}

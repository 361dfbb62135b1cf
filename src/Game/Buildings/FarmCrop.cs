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

    // the pops are short: the player rests once they are over, so a field of still crops costs no frame time
    static readonly WaitSeconds popTime = Wait.Seconds(0.5f);

    Routine? settle;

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
        Pop(placeState);
    }

    /// <summary>The grown crop, ready to pick (a flower shows its colour).</summary>
    public void SetHarvestable()
    {
        if (cropRenderer == null) return;
        cropRenderer.Sprite = ResourceLoader.LoadCropSprite(currentCrop, currentFlowerIndex, true);
        cropRenderer.Transform.LocalPosition = ripeOffset;
    }

    public void Harvest() => Pop(harvestState);

    void Pop(string state)
    {
        if (cropAnimator == null) return;
        cropAnimator.Enabled = true;
        cropAnimator.Play(state);
        StopRoutine(settle);
        settle = GameObject.ActiveInHierarchy ? StartRoutine(Settle()) : null;
    }

    System.Collections.IEnumerator Settle()
    {
        yield return popTime;
        if (cropAnimator != null) cropAnimator.Enabled = false;
        settle = null;
    }

    /// <summary>Bare soil again.</summary>
    public void Clear()
    {
        if (cropRenderer != null) cropRenderer.Visible = false;
    }

    /// <summary>The picture showing on the plot now: none on bare soil.</summary>
    public Sprite? ShownSprite => cropRenderer is { Visible: true } r ? r.Sprite : null;
}

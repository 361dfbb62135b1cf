using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// An item lying on the ground: it hops out of where it came from in an arc, bounces once and lies still
/// until the player's finger sweeps over it with the item catcher. Then it goes into the inventory at once and
/// flies off to the camp center. Items on the ground are not saved.
/// </summary>
public class WorldDropItem : Component, ITriggerHandler
{
    /// <summary>The tag on a dropped item's collider, which a press on the map looks for.</summary>
    public const string itemTag = InputHandler.worldItemTag;

    /// <summary>The arc's curvature: the first hop peaks at 1.96 at t = 0.35, the bounce at 0.36 at t = 0.85.</summary>
    public const float gravityModifier = -16f;

    /// <summary>Where the drop ends its first hop and begins the bounce.</summary>
    const float bounceAt = 0.7f;

    /// <summary>Where the flying item heads when no camp center stands on the map.</summary>
    static readonly Vector3 campCenterFallback = new(29f, 43f, 0f);

    public Item? itemInfo;
    public Collider2D? myCollider;
    public SpriteRenderer? spriteRenderer;

    /// <summary>The soft shadow that stays on the ground while the item hops.</summary>
    public SpriteRenderer? shadowRenderer;

    public float timeScale = 0.7f;
    public bool safeFlag = true;

    /// <summary>
    /// The light the item's look adds to its picture: grey fading to none (black) while it falls, white as it
    /// flies off. The picture itself is drawn untinted.
    /// </summary>
    public Color tint = Color.Black;

    Vector3 startPosition;
    Vector3 targetPosition;
    bool landed;
    Routine? dropRoutine;
    Action<float>? setFlash;

    /// <summary>True once the item lies on the ground and can be picked up.</summary>
    public bool IsLying => landed && safeFlag;

    /// <summary>Where the item lands (or has landed).</summary>
    public Vector3 TargetPosition => targetPosition;

    protected override void Awake()
    {
        myCollider ??= GetComponent<Collider2D>();
        spriteRenderer ??= GetComponentInChildren<SpriteRenderer>();
    }

    /// <summary>Drops toward a random spot near the start: up to 2 cells aside and 0.7 up or down.</summary>
    public void Drop(Item item, Vector3 startWorldPos)
    {
        Show(item, startWorldPos);
        var target = startWorldPos + new Vector3(Rng.Range(-2f, 2f), Rng.Range(-0.7f, 0.7f), 0f);
        Begin(startWorldPos, target);
    }

    /// <summary>Drops toward a given spot.</summary>
    public void Drop(Item item, Vector3 startWorldPos, Vector3 targetPos)
    {
        Show(item, startWorldPos);
        Begin(startWorldPos, targetPos);
    }

    /// <summary>Puts the item at the depth of the ground point <paramref name="referecedY"/>, keeping x and y.</summary>
    public void SetZOrder(float referecedY)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, referecedY);
    }

    void Show(Item item, Vector3 start)
    {
        itemInfo = item;
        if (spriteRenderer != null) spriteRenderer.Sprite = item.GetSprite();
        Transform.Position = start;
    }

    void Begin(Vector3 start, Vector3 target)
    {
        startPosition = start;
        targetPosition = target;
        timeScale = Rng.Range(0.67f, 0.73f);
        landed = false;
        dropRoutine?.Stop();
        dropRoutine = StartRoutine(DropRoutine());
    }

    // A drop lasts about 1.4 s: t runs from 0 to 1 at the drop's own pace.
    IEnumerator DropRoutine()
    {
        if (myCollider != null) myCollider.Enabled = false;
        float t = 0f;
        while (t <= 1f)
        {
            var floor = Vector3.Lerp(startPosition, targetPosition, t);
            float height = t <= bounceAt
                ? gravityModifier * t * (t - bounceAt)
                : (t - 1f) * (t - bounceAt) * gravityModifier;
            Transform.Position = new Vector3(floor.X, floor.Y + height, floor.Y);
            SetZOrder(floor.Y);
            KeepShadowOnGround(height);
            tint = new Color(1f - t, 1f - t, 1f - t, 1f);
            yield return null;
            t += Time.DeltaTime * timeScale;
        }
        Transform.Position = new Vector3(targetPosition.X, targetPosition.Y, targetPosition.Y);
        SetZOrder(targetPosition.Y);
        KeepShadowOnGround(0f);
        tint = Color.Black;
        landed = true;
        if (myCollider != null) myCollider.Enabled = true;
    }

    void KeepShadowOnGround(float height)
    {
        if (shadowRenderer == null) return;
        var shadow = shadowRenderer.Transform;
        shadow.LocalPosition = new Vector3(0f, -height, shadow.LocalPosition.Z);
        // the shadow shrinks a little as the item rises
        float s = 1f - Math.Clamp(height * 0.2f, 0f, 0.4f);
        shadow.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>The item's touch area is a trigger of its own, so it hears the item catcher come in.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == InputHandler.itemCatcherTag) OnCatch();
    }

    /// <summary>
    /// The item catcher touched the item: it goes into the inventory (once) and flies off to the camp center.
    /// An item still in the air cannot be picked up.
    /// </summary>
    public void OnCatch()
    {
        if (!landed || !safeFlag) return;
        safeFlag = false;
        if (itemInfo != null) PlayerData.AddItem(itemInfo);
        else Log.Write("a dropped item without an item was picked up");
        SoundManager.instance?.PlayGetItem(Transform.Position);
        if (myCollider != null) myCollider.Enabled = false;
        PickUpAnimation();
    }

    // White, bigger and up by 2 over half a second; then to the camp center, shrinking to nothing, over a second.
    void PickUpAnimation()
    {
        if (shadowRenderer != null) shadowRenderer.Visible = false;
        if (spriteRenderer != null) spriteRenderer.SortingLayerName = "Effect";
        var p = Transform.Position;
        var center = CampCenterPosition();
        GameObject.Tween()
            .ScaleTo(1.5f, 0.5f).MoveYTo(p.Y + 2f, 0.5f)
            .Then().MoveTo(new Vector3(center.X, center.Y, p.Z), 1f).ScaleTo(0f, 1f);
        setFlash ??= SetFlash;
        this.Tween().Value(0f, 1f, 0.5f, setFlash);
        GameObject.Destroy(GameObject, 2f);
    }

    void SetFlash(float v) => tint = new Color(v, v, v, 1f);

    /// <summary>Where the camp center stands: the building on its cell, else its fixed place.</summary>
    static Vector3 CampCenterPosition()
    {
        var map = World.instance?.nodeMap;
        var center = map?[(int)campCenterFallback.Y, (int)campCenterFallback.X].refObject;
        return center != null && !center.IsDestroyed ? center.Transform.Position : campCenterFallback;
    }
}

using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>Counts the times the item catcher came into this object's touch area.</summary>
sealed class TriggerProbe : Component, ITriggerHandler
{
    public int caught;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == InputHandler.itemCatcherTag) caught++;
    }

    /// <summary>A dropped item lying on the ground at a world point: a small trigger tagged "WorldItem".</summary>
    public static TriggerProbe LyingItem(float x, float y)
    {
        var item = GameObject.Create("Item", new System.Numerics.Vector3(x, y, y));
        item.Tag = InputHandler.worldItemTag;
        var area = item.AddComponent<CircleCollider2D>();
        area.Radius = 0.3f;
        area.IsTrigger = true;
        return item.AddComponent<TriggerProbe>();
    }
}

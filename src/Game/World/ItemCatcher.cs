using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The small trigger area that follows the finger while the player collects items: every dropped item lying
/// on the ground that it touches is picked up.
/// </summary>
public class ItemCatcher : Component, ITriggerHandler
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != WorldDropItem.itemTag) return;
        other.GetComponent<WorldDropItem>()?.OnCatch();
    }
}

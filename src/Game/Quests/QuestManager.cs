using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The quests' events. Other parts of the game raise them here as things happen; each quest
/// subscribes to the event it counts and unsubscribes when it is claimed. With no quest listening,
/// raising an event does nothing.
/// </summary>
public class QuestManager : Component
{
    public static QuestManager? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>An item was put into the inventory (not a lent tool coming back).</summary>
    public event Action<Item>? onGetItem;

    public event Action<int>? onGetPineCone;
    public event Action<int>? onGetGoldCone;
    public event Action<int>? onConsumePineCone;
    public event Action<int>? onConsumeGoldCone;

    /// <summary>The camp gained levels (always 1 at a time).</summary>
    public event Action<int>? onLevelUpCamp;

    /// <summary>A worker gathered a tree, rock, weed, leaf pile or berry bush.</summary>
    public event Action<NatureObjectType>? onCollectNature;

    /// <summary>A worker joined; carries the number of workers now employed.</summary>
    public event Action<int>? onRecruit;

    /// <summary>Sets up the quest lines once the player state has loaded (start sequence).</summary>
    public void Init() { }

    public void OnGetItem(Item item) => onGetItem?.Invoke(item);

    public void OnCollectNature(NatureObjectType type) => onCollectNature?.Invoke(type);

    public void OnRecruit(int count) => onRecruit?.Invoke(count);

    public void OnGetPineCone(int amount) => onGetPineCone?.Invoke(amount);

    public void OnGetGoldCone(int amount) => onGetGoldCone?.Invoke(amount);

    public void OnConsumePineCone(int amount) => onConsumePineCone?.Invoke(amount);

    public void OnConsumeGoldCone(int amount) => onConsumeGoldCone?.Invoke(amount);

    public void OnLevelUpCamp(int amount) => onLevelUpCamp?.Invoke(amount);
}

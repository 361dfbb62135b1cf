using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The quests' events. Other parts of the game raise them here as things happen; each quest
/// subscribes to the event it counts and unsubscribes when it is claimed. With no quest listening,
/// raising an event does nothing.
/// </summary>
public partial class QuestManager : Component
{
    public static QuestManager? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>An item was put into the inventory through <c>PlayerData.AddItem</c> (crafted,
    /// cooked, bought, picked up, caught, drawn from the river). A lent tool coming back and the
    /// items loaded at start do not pass here.</summary>
    public event Action<Item>? onGetItem;

    /// <summary>A building was registered with the camp (placed and built, not moved or loaded).</summary>
    public event Action<BuildingObjectType>? onBuildBuilding;

    /// <summary>A worker finished gathering a tree, rock, weed, leaf pile or berry bush.</summary>
    public event Action<NatureObjectType>? onCollectNature;

    /// <summary>Currency gained or spent, with the amount; raised by the currency setters.</summary>
    public event Action<int>? onGetPineCone;
    public event Action<int>? onGetGoldCone;
    public event Action<int>? onConsumePineCone;
    public event Action<int>? onConsumeGoldCone;

    /// <summary>The camp gained levels (always 1 at a time).</summary>
    public event Action<int>? onLevelUpCamp;

    /// <summary>A worker joined; carries the number of workers now employed.</summary>
    public event Action<int>? onRecruit;

    /// <summary>Fuel went on the camp fire: 0 log, 1 charcoal, 2 coal.</summary>
    public event Action<int>? onAddFuel;

    public void OnGetItem(Item item) => onGetItem?.Invoke(item);

    public void OnBuildBuilding(BuildingObjectType bType) => onBuildBuilding?.Invoke(bType);

    public void OnCollectNature(NatureObjectType nType) => onCollectNature?.Invoke(nType);

    public void OnGetPineCone(int amount) => onGetPineCone?.Invoke(amount);

    public void OnGetGoldCone(int amount) => onGetGoldCone?.Invoke(amount);

    public void OnConsumePineCone(int amount) => onConsumePineCone?.Invoke(amount);

    public void OnConsumeGoldCone(int amount) => onConsumeGoldCone?.Invoke(amount);

    public void OnLevelUpCamp(int amount) => onLevelUpCamp?.Invoke(amount);

    public void OnRecruit(int amount) => onRecruit?.Invoke(amount);

    public void OnAddFuel(int itemType) => onAddFuel?.Invoke(itemType);
}

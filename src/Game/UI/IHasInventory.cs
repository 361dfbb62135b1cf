namespace Pinewhisker.Game;

/// <summary>A panel that shows inventory slots and hears their taps.</summary>
public interface IHasInventory
{
    void OnClickSlot(int index, int? itemId);
}

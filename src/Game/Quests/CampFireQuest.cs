/*
 * Finishes when the wanted fuel is added to the fire once. Init listens to the owner's onAddFuel,
 * SetObjective sets the fuel and a target of 1, and Unsubscribe detaches the same handler.
 */
namespace Pinewhisker.Game;

/// <summary>Light the camp fire with one kind of fuel: 0 a log, 1 charcoal, 2 coal.</summary>
public class CampFireQuest : Quest
{
    public int objectiveItem;

    public CampFireQuest(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    public override void Init()
    {
        if (Owner is { } manager) manager.onAddFuel += OnAddFuel;
    }

    public void SetObjective(int itemType)
    {
        objectiveItem = itemType;
        progressMax = 1;
        progressCurrent = 0;
    }

    void OnAddFuel(int itemType)
    {
        // Sets 1 outright instead of adding, so further matching fuel can't push it past the
        // target. Other fuel leaves progress alone but still calls SaveSelf.
        if (itemType == objectiveItem) SetProgress(1);
        else SaveSelf();
    }

    protected override void Unsubscribe()
    {
        if (Owner is { } manager) manager.onAddFuel -= OnAddFuel;
    }

    public static string FuelName(int code) => code switch
    {
        0 => "통나무",
        1 => "목탄",
        2 => "석탄",
        _ => "item_code",
    };

    public override string ObjectiveString()
    {
        string fuel = FuelName(objectiveItem);
        return "캠프파이어에 " + fuel + ObjectParticle(fuel) + " 이용해\n불을 피워라냥";
    }
}

namespace Pinewhisker.Game;

/// <summary>A cat statue: moved and demolished, never levelled; it adds to the camp's reputation.</summary>
public class B_Statue : BuildingObject
{
    public StatueType statueType;

    protected override void OnKindApplied(BuildingKind kind) => statueType = (StatueType)(kind.id - PlacableObjectID.StatueN);

    public override bool ShowInterface() => ShowMoveDemolish();

    public override string GetSaveString() => base.GetSaveString() + "," + (int)statueType;
}

namespace Pinewhisker.Game;

/// <summary>A street lamp whose light comes up at dusk: moved and demolished, never levelled.</summary>
public class B_Light : BuildingObject
{
    public LightType lightType;

    protected override void OnKindApplied(BuildingKind kind) => lightType = (LightType)(kind.id - PlacableObjectID.LightW);

    public override bool ShowInterface() => ShowMoveDemolish();

    public override string GetSaveString() => base.GetSaveString() + "," + (int)lightType;
}

namespace Pinewhisker.Game;

/// <summary>The camp fire, 2 by 2, made by the map generator at every start and never saved.</summary>
public class B_CampFire : BuildingObject
{
}

namespace Pinewhisker.Game;

/// <summary>
/// One level of a research line: the materials paid when it starts from 0 %, the time and energy of the
/// whole level, the saved progress and what to call when the level is done.
/// </summary>
public struct ResearchRecipe
{
    public int recipeIndex;
    public int researchLevel;
    public string researchName;
    public string researchExplain;
    public ItemBundle requireMaterials;
    public float requireTime;
    public int currentProgress;
    public int costEnergy;
    public Action researchEndCallback;
}

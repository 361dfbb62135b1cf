namespace Pinewhisker.Game;

/// <summary>
/// Reach a level of one research line. Nothing in the catalogue asks for one yet, so it listens to
/// no event and shows the plain objective.
/// </summary>
public class ResearchQuest : Quest
{
    public int objectiveResearchIndex;

    public ResearchQuest(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    public void SetObjective(int researchIndex, int objectiveLevel)
    {
        objectiveResearchIndex = researchIndex;
        progressMax = objectiveLevel;
        progressCurrent = PlayerData.ResearchLv_WithIndex(researchIndex);
    }
}

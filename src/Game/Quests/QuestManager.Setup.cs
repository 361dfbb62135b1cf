namespace Pinewhisker.Game;

public partial class QuestManager
{
    /// <summary>Sets up the quest lines once the player state has loaded (start sequence).</summary>
    public void Init() { }
}

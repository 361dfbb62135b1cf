namespace Pinewhisker.Game;

/// <summary>
/// One goal of a quest line or an achievement chain. Each kind counts its own kind of event: it
/// subscribes the moment it is made (<see cref="Init"/>, from the constructor) and unsubscribes when
/// its reward is paid (<see cref="Finish"/>). The record saved for it is "id,progress".
/// </summary>
public class Quest
{
    public const string baseObjective = "업데이트를.. 기다려라냥..";

    public bool isAchieve;
    public int questID;
    public bool rewardIsPineCone;
    public int rewardCone;
    public int progressCurrent;
    public int progressMax;

    bool finished;
    readonly QuestManager? owner;

    /// <summary>The manager whose events this quest listens to: the one running when it was made.</summary>
    protected QuestManager? Owner => owner;

    /// <summary>A negative <paramref name="reward"/> is paid in pine cones, a positive one in gold cones.</summary>
    public Quest(int id, int reward, bool isAchieve)
    {
        this.isAchieve = isAchieve;
        questID = id;
        rewardIsPineCone = reward < 0;
        rewardCone = reward < 0 ? -reward : reward;
        owner = QuestManager.instance;
        Init();
    }

    /// <summary>True once the reward has been paid.</summary>
    public bool IsFinished => finished;

    public virtual bool CheckFinish() => progressCurrent >= progressMax;

    /// <summary>Subscribes to the event this kind counts; the plain quest counts nothing.</summary>
    public virtual void Init() { }

    /// <summary>
    /// Pays the reward, once. The quest leaves its event first, so a reward in cones never counts
    /// toward the quest that pays it.
    /// </summary>
    public virtual void Finish()
    {
        if (finished) return;
        finished = true;
        Unsubscribe();
        if (rewardCone <= 0) return;
        if (rewardIsPineCone) PlayerData.AddPineCone(rewardCone);
        else PlayerData.AddGoldCone(rewardCone);
    }

    /// <summary>Leaves the event this kind counts.</summary>
    protected virtual void Unsubscribe() { }

    /// <summary>Drops the quest without paying: it stops counting and saving itself.</summary>
    public void Discard()
    {
        if (finished) return;
        finished = true;
        Unsubscribe();
    }

    public virtual string ObjectiveString() => baseObjective;

    public virtual string GetSaveString() => questID + "," + progressCurrent;

    public virtual void LoadProgress(int loadedProgress) => progressCurrent = loadedProgress;

    /// <summary>A goal nothing advances: the placeholder of an empty list.</summary>
    public void SetNeverCompleteObjective() => progressMax = 1;

    /// <summary>Writes this quest's record to its list entry.</summary>
    public void SaveSelf()
    {
        var manager = Owner;
        if (manager == null) return;
        if (isAchieve) manager.SaveAchieve(this);
        else manager.SaveQuest(this);
    }

    /// <summary>
    /// Adds <paramref name="amount"/> to the count; reaching the target stops the count there and
    /// lights the quest button's mark. Saves the new count.
    /// </summary>
    protected void Advance(int amount)
    {
        // nothing counts down, and a huge gain stops at the largest count instead of wrapping round
        if (amount <= 0) return;
        SetProgress((int)Math.Min((long)progressCurrent + amount, int.MaxValue));
    }

    /// <summary>Sets the count, stopping it at the target with the mark, and saves a change.</summary>
    protected void SetProgress(int value)
    {
        if (finished) return;
        if (value >= progressMax)
        {
            value = progressMax;
            QuestManager.MarkNew();
        }
        // a count that did not move (a quest already at its target) is saved already
        if (value == progressCurrent) return;
        progressCurrent = value;
        SaveSelf();
    }

    /// <summary>
    /// The object particle after <paramref name="word"/>: "을" after a Hangul syllable that ends in a
    /// consonant, "를" otherwise. A character outside the syllable block counts as its offset from the
    /// block's start, so anything below it (digits, Latin letters) takes "를".
    /// </summary>
    public static string ObjectParticle(string word)
    {
        if (string.IsNullOrEmpty(word)) return "를";
        int r = (word[^1] - 0xAC00) % 28;
        return r > 0 ? "을" : "를";
    }
}

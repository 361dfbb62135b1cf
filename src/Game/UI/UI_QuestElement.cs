using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// One row of the quest panel: the objective, the gauge with its count (which may pass the target
/// and is shown as it is), the reward with its cone, and the claim button, tinted until the quest is
/// done. The count follows the quest live while the panel is open.
/// </summary>
public class UI_QuestElement : Component
{
    public static readonly Color claimTint = new(0.7f, 0.7f, 0.7f, 1f);

    /// <summary>At most this many cones fly to the counter for one claim.</summary>
    public const int flyingConesMax = 5;

    public UIText? txt_Objective, txt_Progress, txt_Reward;
    public UIImage? img_Gauge, img_Cone;
    public UIButton? btn_Claim;

    public Quest? quest;
    public bool isAchieve;

    int shownProgress = int.MinValue, shownMax = int.MinValue;

    public void Init(Quest quest_, bool isAchieve_)
    {
        quest = quest_;
        isAchieve = isAchieve_;
        if (txt_Objective != null) txt_Objective.Text = quest.ObjectiveString();
        if (txt_Reward != null) txt_Reward.Text = quest.rewardCone.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (img_Cone != null) img_Cone.Sprite = Assets.LoadSprite(quest.rewardIsPineCone ? "Icon/PineCone" : "Icon/GoldCone");
        ShowProgress();
    }

    protected override void Update()
    {
        if (quest != null && (quest.progressCurrent != shownProgress || quest.progressMax != shownMax)) ShowProgress();
    }

    void ShowProgress()
    {
        if (quest == null) return;
        shownProgress = quest.progressCurrent;
        shownMax = quest.progressMax;
        if (txt_Progress != null) txt_Progress.Text = shownProgress + "/" + shownMax;
        if (img_Gauge != null) img_Gauge.FillAmount = shownMax > 0 ? Math.Clamp((float)shownProgress / shownMax, 0f, 1f) : 0f;
        // tinted, not disabled: a tap below the target is still heard, and refused
        if (btn_Claim?.TargetGraphic is { } face) face.Color = quest.CheckFinish() ? Color.White : claimTint;
    }

    /// <summary>The claim button: a done quest sends its cones flying to the counter and pays.</summary>
    public void OnClickClaim()
    {
        var manager = QuestManager.instance;
        if (quest == null || manager == null) return;
        var sound = SoundManager.instance;
        if (!quest.CheckFinish() || quest.IsFinished)
        {
            sound?.PlayUIFx(sound.sfx_Warning);
            return;
        }
        FlyCones(quest);
        if (isAchieve) manager.OnClickFinishAchieve(quest);
        else manager.OnClickFinishQuest(quest);
    }

    void FlyCones(Quest claimed)
    {
        var emitter = TextEmitter.instance;
        if (emitter == null || btn_Claim == null || claimed.rewardCone <= 0) return;
        var from = btn_Claim.GetComponent<UIRect>()?.ScreenRect.Center ?? Vector2.Zero;
        int cones = Math.Clamp(claimed.rewardCone / 10, 1, flyingConesMax);
        for (int i = 0; i < cones; i++)
            emitter.EmitMoneyEffectFromScreen(from + new Vector2((i - (cones - 1) * 0.5f) * 18f, 0f), claimed.rewardIsPineCone);
    }
}

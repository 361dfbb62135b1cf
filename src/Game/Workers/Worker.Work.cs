using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

public partial class Worker
{
    /// <summary>
    /// The slowest a worker works or recovers. A damaged save can leave skill or health at 0, which
    /// would stretch every job (and every recovery) without end.
    /// </summary>
    public const float minimumSpeed = 0.1f;

    static readonly Color researchGaugeColor = new(0f, 1f, 1f, 1f);

    Vector3 FeetPosition => Transform.Position;

    /// <summary>
    /// Spends energy: fails and changes nothing when there is too little. Each point spent is one point of
    /// the camp's experience and one of the worker's.
    /// </summary>
    public bool ConsumeEnergy(int amount)
    {
        if (amount < 0 || currentEnergy < amount) return false;
        if (amount == 0) return true;
        currentEnergy -= amount;
        UIManager.instance?.RefreshWorkerUI(index, this);
        TextEmitter.instance?.EmitEnergyText(EnergyTextPoint(), -amount);
        PlayerData.OnConsumeEnergy(amount);
        GainExp(amount);
        PlayerData.SaveWorker(this);
        return true;
    }

    // the work gauge stands over a cat at work: the energy it spends floats up from just above the gauge, not through it
    Vector3 EnergyTextPoint()
    {
        if (currentGauge is not { IsDestroyed: false } gauge || !gauge.GameObject.ActiveInHierarchy) return FeetPosition;
        var above = gauge.Transform.Position + new Vector3(0f, gaugeClearance - TextElement.startLift, 0f);
        return new Vector3(FeetPosition.X, above.Y, FeetPosition.Z);
    }

    /// <summary>Cells from the gauge's middle to where a text over it starts: half the gauge and a little air.</summary>
    const float gaugeClearance = 0.6f;

    /// <summary>Restores energy up to the maximum; the "+" text and the sound come even when already full.</summary>
    public void RegenEnergy(int amount)
    {
        if (amount < 0) amount = 0;
        currentEnergy = (int)Math.Min((long)currentEnergy + amount, maxEnergy);
        if (currentEnergy < 0) currentEnergy = 0;
        UIManager.instance?.RefreshWorkerUI(index, this);
        TextEmitter.instance?.EmitEnergyText(FeetPosition, amount);
        var sound = SoundManager.instance;
        sound?.PlaySpatialFx(sound.sfx_GetPower, FeetPosition);
        PlayerData.SaveWorker(this);
    }

    /// <summary>The reward of an advertisement watched from the food panel.</summary>
    public void RegenAdReward() => RegenEnergy(10);

    /// <summary>Puts a borrowed tool in the paw.</summary>
    public void GiveTool(Item? tool)
    {
        if (holdingTool != null) Log.Write("Tool already allocated");
        holdingTool = tool;
        if (tool != null) charRenderer?.SetToolSprite(tool.GetToolSprite());
    }

    /// <summary>Shows a thing in the paw that was not lent (the water bottle while watering).</summary>
    public void GiveTool_NoBorrow(Item? tool)
    {
        if (holdingTool != null) Log.Write("Tool already allocated");
        if (tool != null) charRenderer?.SetToolSprite(tool.GetToolSprite());
    }

    /// <summary>Empties the paw and answers the lent tool, if there was one, for the caller to return.</summary>
    public Item? RecallTool()
    {
        charRenderer?.SetToolSprite(null);
        var tool = holdingTool;
        holdingTool = null;
        return tool;
    }

    /// <summary>
    /// The timed work of an action: the time is divided by the work speed and the energy drains one point
    /// at a time, evenly over it. A worker short of energy still finishes; it spends what it can.
    /// </summary>
    public IEnumerator ConsumeEnergyRoutine(float time, int costEnergy)
    {
        time *= 1f / Math.Max(workSpeed, minimumSpeed);
        currentGauge = TextEmitter.instance?.EmitGauge(FeetPosition, time, 0f);
        if (costEnergy <= 0)
        {
            yield return Wait.Seconds(time);
            yield break;
        }
        var interval = Wait.Seconds(time / costEnergy);
        for (int i = 0; i < costEnergy; i++)
        {
            yield return interval;
            ConsumeEnergy(1);
        }
    }

    /// <summary>The research gauge above the worker: <paramref name="time"/> seconds from <paramref name="progress"/>, in cyan.</summary>
    public void SetResearchGauge(float time, float progress)
    {
        currentGauge = TextEmitter.instance?.EmitGauge(FeetPosition + new Vector3(0f, 1f, 0f), time, progress);
        currentGauge?.SetColor(researchGaugeColor);
    }

    /// <summary>Faces right and holds the rod out over the water at <paramref name="waterPosition"/>.</summary>
    public void FishingAnimation(Vector3 waterPosition)
    {
        if (charRenderer == null) return;
        charRenderer.SetDirection(AnimationDirection.Right);
        charRenderer.Fishing(waterPosition);
    }

    public void DestroyGauge()
    {
        if (currentGauge != null && !currentGauge.IsDestroyed) GameObject.Destroy(currentGauge.GameObject);
        currentGauge = null;
    }

    /// <summary>Removes the worker's scene object with its body.</summary>
    public void Destroy() => GameObject.Destroy(GameObject);
}

/*
 * Tracks one currency in one direction. SetObjective does the subscribing, because only then is it
 * known which of the four owner events applies; OnMoney then adds each reported amount to the
 * progress.
 */
namespace Pinewhisker.Game;

/// <summary>Earn or spend an amount of pine cones or gold cones; only the one direction counts.</summary>
public class MoneyQuest : Quest
{
    public bool isPineCone;
    public bool isConsume;

    bool subscribed;

    public MoneyQuest(int id, int reward, bool isAchieve) : base(id, reward, isAchieve) { }

    /// <summary>A negative <paramref name="count"/> asks for spending that much.</summary>
    public void SetObjective(int count, bool isPineCone)
    {
        // Must run before the fields change: they select the event to detach from, so new values
        // would leave the old handler attached.
        Unsubscribe();
        this.isPineCone = isPineCone;
        // A count of -50 becomes a spending goal of 50; zero counts as earning.
        isConsume = count < 0;
        progressMax = isConsume ? -count : count;
        progressCurrent = 0;
        var manager = Owner;
        if (manager == null) return;
        if (isPineCone && isConsume) manager.onConsumePineCone += OnMoney;
        else if (isPineCone) manager.onGetPineCone += OnMoney;
        else if (isConsume) manager.onConsumeGoldCone += OnMoney;
        else manager.onGetGoldCone += OnMoney;
        subscribed = true;
    }

    void OnMoney(int amount) => Advance(amount);

    protected override void Unsubscribe()
    {
        var manager = Owner;
        // The flag makes a repeated call harmless and lets the first SetObjective pass through.
        if (!subscribed || manager == null) return;
        subscribed = false;
        if (isPineCone && isConsume) manager.onConsumePineCone -= OnMoney;
        else if (isPineCone) manager.onGetPineCone -= OnMoney;
        else if (isConsume) manager.onConsumeGoldCone -= OnMoney;
        else manager.onGetGoldCone -= OnMoney;
    }

    public override string ObjectiveString()
    {
        string currency = isPineCone ? "솔방울" : "황금솔방울";
        return currency + ObjectParticle(currency) + "\n" + progressMax + "개 " + (isConsume ? "사용해라냥" : "얻어라냥");
    }
}

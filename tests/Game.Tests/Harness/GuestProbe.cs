namespace Pinewhisker.Game.Tests;

/// <summary>Stands in for the guests and writes down each call of the game driver, with the phase the clock showed then.</summary>
sealed class GuestProbe : GuestManager
{
    public readonly List<(string call, TimeType phase, float time)> calls = [];

    public int Count(string call) => calls.Count(c => c.call == call);

    public override void MorningCall() => Note(nameof(MorningCall));
    public override void TryEnterGuest() => Note(nameof(TryEnterGuest));
    public override void EveningCall() => Note(nameof(EveningCall));
    public override void NightCall() => Note(nameof(NightCall));

    void Note(string call)
    {
        var clock = TimeManager.instance!;
        calls.Add((call, clock.currentTimeType, clock.currentTime));
    }
}

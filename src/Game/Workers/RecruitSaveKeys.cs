using System.Globalization;

namespace Pinewhisker.Game;

/// <summary>
/// The recruit board's keys in the store: the three candidates on offer, the renewal price's stack and
/// its timer, and the moment the board was last closed. The candidates stay in the store while the
/// board is closed, so reopening it, or restarting the game, shows the same three.
/// </summary>
public static class RecruitSaveKeys
{
    /// <summary>1 while candidates are on offer, 0 after a hire.</summary>
    public const string exist = "recru_exist";

    /// <summary>Paid renewals since the price last went back to 200.</summary>
    public const string stack = "recu_stack";

    /// <summary>Seconds left on the price timer when the board was last closed.</summary>
    public const string remainSeconds = "recu_rs";

    /// <summary>The close time, as "recu_y", "recu_m", "recu_d", "recu_h", "recu_min", "recu_s".</summary>
    public const string closedAt = "recu";

    /// <summary>Candidate <paramref name="card"/> in the worker record format.</summary>
    public static string Candidate(int card) => "recru_" + card.ToString(CultureInfo.InvariantCulture);

    public static string Look(int card) => "recrul_" + card.ToString(CultureInfo.InvariantCulture);

    public static string Price(int card) => "recrup_" + card.ToString(CultureInfo.InvariantCulture);
}

using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// "Character/Guest": a guest without a body; <see cref="Guest.SetLookID"/> puts on one of the twenty looks,
/// the same bodies the workers wear, without the scarf. The game's boot registers it once.
/// </summary>
public static class GuestAssets
{
    public const string guestPath = "Character/Guest";

    public static void Register() => Assets.RegisterPrefab(guestPath, BuildGuest);

    static GameObject BuildGuest()
    {
        var obj = new GameObject("Guest");
        obj.AddComponent<Guest>();
        return obj;
    }
}

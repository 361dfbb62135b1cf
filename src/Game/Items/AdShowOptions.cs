namespace Pinewhisker.Game;

/// <summary>What is handed to the advertising service with each showing: where its result goes.</summary>
public sealed class AdShowOptions
{
    public Action<AdShowResult>? resultCallback;
}

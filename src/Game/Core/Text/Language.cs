namespace Pinewhisker.Game;

/// <summary>Languages the texts may be in; only the Korean tables exist.</summary>
public enum Language
{
    English = 0,
    Korean = 1,
}

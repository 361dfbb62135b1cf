namespace Pinewhisker.Game;

/// <summary>The game assembly's marker, for finding its embedded resources.</summary>
public static class GameAssembly
{
    public static System.Reflection.Assembly Assembly => typeof(GameAssembly).Assembly;
}

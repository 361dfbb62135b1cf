using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>Where the game's scenes are registered with the engine.</summary>
public static class GameBoot
{
    public const int TitleScene = 0;
    public const int GameScene = 1;

    /// <summary>A development scene with every widget over the map on show (never opened by the game).</summary>
    public const int FeedbackShowcaseScene = 90;

    /// <summary>
    /// A development aid: set to "1" to open the camp directly instead of the title (screenshots,
    /// trying out the interface).
    /// </summary>
    public const string SceneVariable = "PINEWHISKER_SCENE";

    /// <summary>A development scene with the cats on show in every look and activity (never opened by the game).</summary>
    public const int CharacterShowcaseScene = 91;

    /// <summary>Every scene <see cref="Register"/> registers: what <c>--scene</c> may name.</summary>
    public static readonly int[] Scenes = [TitleScene, GameScene, FeedbackShowcaseScene, CharacterShowcaseScene, SaveStressScene];

    /// <summary>
    /// A development scene: the real camp, writing to the save as fast as it can and saying so on
    /// the console after each commit (the crash test kills it at random moments).
    /// </summary>
    public const int SaveStressScene = 92;

    /// <summary>The scene a fresh start opens.</summary>
    public static int FirstScene =>
        Environment.GetEnvironmentVariable(SceneVariable) == "1" ? GameScene : TitleScene;

    public static void Register()
    {
        Assets.AddTextAssembly(GameAssembly.Assembly);
        FeedbackAssets.Register();
        InterfaceAssets.Register();
        WorldAssets.Register();
        BuildingKinds.RegisterAssets();
        BuildingPlacementAssets.Register();
        CharacterAssets.Register();
        GuestAssets.Register();
        SceneLoader.Register(TitleScene, WelcomeScene.Build);
        SceneLoader.Register(GameScene, global::Pinewhisker.Game.GameScene.Build);
        SceneLoader.Register(CharacterShowcaseScene, CharacterShowcase.Build);
        SceneLoader.Register(FeedbackShowcaseScene, FeedbackShowcase.Build);
        SceneLoader.Register(SaveStressScene, SaveStress.Build);
        StandInAssets.RegisterMissing();
    }
}

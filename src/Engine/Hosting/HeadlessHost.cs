namespace Pinewhisker.Engine;

/// <summary>
/// Runs the game loop without a window, one fixed step at a time. Tests and benchmarks drive the
/// game through it; the desktop build uses it for <c>--headless</c>.
/// </summary>
public sealed class HeadlessHost(float fixedStep = 1f / 60f)
{
    public float FixedStep { get; } = fixedStep;
    public int Frames { get; private set; }

    /// <summary>Loads the scene with this index now.</summary>
    public void Boot(int sceneIndex) => SceneLoader.LoadNow(sceneIndex);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Current.Step(FixedStep);
            Frames++;
        }
    }

    /// <summary>Steps as many frames as make up <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FixedStep - 1e-4f));

    /// <summary>Steps until the game asks to quit or <paramref name="maxFrames"/> have run; true if it quit.</summary>
    public bool RunUntilQuit(int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (App.QuitRequested) return true;
            Step();
        }
        return App.QuitRequested;
    }
}

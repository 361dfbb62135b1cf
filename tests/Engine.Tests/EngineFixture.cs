namespace Pinewhisker.Engine.Tests;

/// <summary>A fresh scene and clock for each test, stepped at a fixed 1/60 s.</summary>
public abstract class EngineFixture
{
    protected const float Step = 1f / 60f;

    protected EngineFixture()
    {
        Time.Reset();
        Scene.Reset();
        SceneLoader.Clear();
        Log.ToConsole = false;
        Log.ClearRecent();
    }

    protected static void Frames(int count)
    {
        for (var i = 0; i < count; i++) Scene.Current.Step(Step);
    }

    protected static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Step));
}

using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The first scene: a cat idling on the grass, a greeting, and a button that counts how many
/// times the camp has been opened (the count lives in the save, so it keeps rising).
/// </summary>
public static class WelcomeScene
{
    public const string VisitsKey = "welcome_visits";

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0.6f, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 2.4f;
        camera.MakeMain();

        var visits = Prefs.GetInt(VisitsKey, 0) + 1;
        Prefs.SetInt(VisitsKey, visits);
        Prefs.Flush();

        var cat = new GameObject("Cat");
        var body = cat.AddComponent<SpriteRenderer>();
        body.Sprite = Assets.LoadSprite("Portrait/0");
        body.SortingLayerName = "Character";
        cat.Tween().ScaleTo(new Vector3(1f, 1.03f, 1f), 0.9f).Ease(Ease.InOutSine).Loop(-1, yoyo: true);
    }
}

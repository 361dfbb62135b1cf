using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

public static partial class UIManagerLayout
{
    const string exitHintText = "화면을 누르면 닫힌다냥";

    static void BuildCampLevelUp(UIManager ui, Transform popup)
    {
        var parts = LevelUpCard(popup, "CampLevelUp", new Vector2(580f, 344f), "캠프 레벨 업!");
        var level = Label(parts.frame.Transform, "Level", "Lv 2", 46f, true, UIColors.Accent, TopCenter, new Vector2(0f, -88f), new Vector2(300f, 60f));
        var explain = Label(Box(parts.frame.Transform, "Explain", TopCenter, TopCenter, new Vector2(0f, -132f), new Vector2(500f, 180f)),
            "", 23f, true, UIColors.Text, TextAnchor.UpperCenter);
        explain.LineSpacing = 1.25f;
        var card = new UI_CampLevelUp { txt_Explain = explain, txt_Level = level };
        ui.ui_CampLevelUp = Finish(parts, card);
    }

    static void BuildWorkerLevelUp(UIManager ui, Transform popup)
    {
        var parts = LevelUpCard(popup, "WorkerLevelUp", new Vector2(460f, 360f), "레벨 업!");
        var frame = Box(parts.frame.Transform, "HeadFrame", Center, Center, new Vector2(0f, -14f), new Vector2(170f, 170f));
        Picture(frame, "UI/slot");
        var head = Picture(Stretched(frame.Transform, "Head", 10f), null, sliced: false);
        head.PreserveAspect = true;
        var card = new UI_WorkerLevelUp { workerHead = head, txt_Title = parts.title };
        ui.ui_WorkerLevelUp = Finish(parts, card);
    }

    readonly record struct CardParts(GameObject root, UIRect frame, UIImage bgBlack, Transform bgEffect, GameObject blocker, GameObject hint, UIText? title);

    /// <summary>A full-screen card: the dimming, the card with its turning light behind, a hint, and the touch catcher on top.</summary>
    static CardParts LevelUpCard(Transform popup, string name, Vector2 size, string title)
    {
        var root = Stretched(popup, name);
        var dim = Cover(root.Transform, "BgBlack", UIColors.Dim, catchesPresses: false);
        var frame = Box(root.Transform, "Frame", Center, Center, new Vector2(0f, 10f), size);
        var light = Box(frame.Transform, "BgEffect", Center, Center, new Vector2(0f, 10f), new Vector2(1000f, 1000f));
        Picture(light, "UI/rays", sliced: false);
        var titleText = PanelBody(frame, title, 32f);
        var hint = Label(frame.Transform, "ExitHint", exitHintText, 16f, true, UIColors.TextSoft, BottomCenter, new Vector2(0f, 26f), new Vector2(360f, 26f));
        var blocker = Cover(root.Transform, "Blocker", Color.Clear, catchesPresses: true);
        return new CardParts(root.GameObject, frame, dim, light.Transform, blocker.GameObject, hint.GameObject, titleText);
    }

    static T Finish<T>(CardParts parts, T card) where T : UI_LevelUpPopup
    {
        card.frame = parts.frame.Transform;
        card.bgEffect = parts.bgEffect;
        card.bgBlack = parts.bgBlack;
        card.blocker = parts.blocker;
        card.exitHint = parts.hint;
        parts.root.AddComponent(card);
        var tap = parts.blocker.AddComponent<UIButton>();
        tap.Transition = UITransition.None;
        tap.OnClick.AddListener(card.OnClickBg);
        return card;
    }
}

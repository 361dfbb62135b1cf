/*
 * Builds the two level-up cards, one for the camp and one for a worker, and stores each on the
 * UIManager, whose ShowCampLevelUp and ShowWorkerLevelUp later call Show on them. Both builders
 * take the same path: LevelUpCard makes the common shell and returns its pieces as a CardParts,
 * the builder hangs its own widgets on the frame, and Finish copies the pieces into the card
 * component and wires the tap. Nothing moves here; the widgets only get their starting state.
 */
using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

public static partial class UIManagerLayout
{
    const string exitHintText = "화면을 누르면 닫힌다냥";

    /// <summary>Rows of what a level opens: the new visitor and at most three buildings or places.</summary>
    const int campLevelUpRows = 4;
    /// <summary>
    /// A multiple of six keeps the ring regular, because size and reach alternate every 2 sparkles
    /// and colours repeat every 3.
    /// </summary>
    const int campLevelUpSparkles = 12;

    static void BuildCampLevelUp(UIManager ui, Transform popup)
    {
        var parts = LevelUpCard(popup, "CampLevelUp", new Vector2(600f, 470f), "캠프 레벨 업!");
        var medal = Box(parts.frame.Transform, "Medal", TopCenter, Center, new Vector2(0f, -112f), new Vector2(10f, 10f));
        var sparkles = new UIRect?[campLevelUpSparkles];
        var targets = new Vector2[campLevelUpSparkles];
        for (int i = 0; i < campLevelUpSparkles; i++)
        {
            // Equal steps round a full turn, 30 degrees each for 12 sparkles.
            float angle = MathF.Tau * i / campLevelUpSparkles;
            float reach = i % 2 == 0 ? 150f : 105f;
            // The circle is flattened into a wide ellipse. Sparkle 0 (angle 0, reach 150) ends at
            // (240, 0); sparkle 3 (90 degrees, reach 105) ends at about (0, 73.5).
            targets[i] = new Vector2(MathF.Cos(angle) * reach * 1.6f, MathF.Sin(angle) * reach * 0.7f);
            var sparkle = Box(medal.Transform, "Sparkle" + i, Center, Center, Vector2.Zero, new Vector2(i % 2 == 0 ? 34f : 24f, i % 2 == 0 ? 34f : 24f));
            Picture(sparkle, "UI/sparkle", i % 3 == 0 ? UIColors.Glow : i % 3 == 1 ? Color.White : UIColors.Accent, sliced: false);
            // Scaled to nothing at the medal's centre, the sparkle stays unseen until the card
            // enlarges it; its end point reaches the card separately, under the same index in
            // sparkleTargets.
            sparkle.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            sparkles[i] = sparkle;
        }
        Icon(medal.Transform, "Badge", "Icon/Level", Center, new Vector2(-70f, 0f), 78f);
        var level = Label(medal.Transform, "Level", "Lv 2", 46f, true, UIColors.Accent, Center, new Vector2(40f, 0f), new Vector2(180f, 60f));

        // the full text stays with the card for whoever reads it; the rows show it line by line with pictures
        var explain = Label(Box(parts.frame.Transform, "Explain", TopCenter, TopCenter, new Vector2(0f, -150f), new Vector2(500f, 180f)),
            "", 23f, true, UIColors.Text, TextAnchor.UpperCenter);
        explain.GameObject.SetActive(false);

        // The three arrays share one index, so entry i of each belongs to the same row.
        var rows = new GameObject?[campLevelUpRows];
        var icons = new UIImage?[campLevelUpRows];
        var texts = new UIText?[campLevelUpRows];
        for (int i = 0; i < campLevelUpRows; i++)
        {
            // Rows are 52 high and 58 apart. The last one (i = 3) starts 164 + 174 = 338 below the
            // top edge and ends at 390 of the card's 470; a fifth would end at 448 and run into
            // the hint.
            var row = Box(parts.frame.Transform, "Opened" + i, TopCenter, TopCenter, new Vector2(0f, -164f - i * 58f), new Vector2(420f, 52f));
            Picture(row, "UI/slot");
            icons[i] = Icon(row.Transform, "Icon", "Icon/Paw", MiddleLeft, new Vector2(34f, 0f), 46f);
            texts[i] = Label(row.Transform, "Text", "", 22f, true, UIColors.Text, MiddleLeft, new Vector2(232f, 0f), new Vector2(340f, 40f), TextAnchor.MiddleLeft);
            rows[i] = row.GameObject;
        }

        var card = new UI_CampLevelUp
        {
            txt_Explain = explain,
            txt_Level = level,
            rows = rows,
            rowIcons = icons,
            rowTexts = texts,
            sparkles = sparkles,
            sparkleTargets = targets,
        };
        ui.ui_CampLevelUp = Finish(parts, card);
    }

    static void BuildWorkerLevelUp(UIManager ui, Transform popup)
    {
        var parts = LevelUpCard(popup, "WorkerLevelUp", new Vector2(460f, 360f), "레벨 업!");
        var frame = Box(parts.frame.Transform, "HeadFrame", Center, Center, new Vector2(0f, -14f), new Vector2(170f, 170f));
        Picture(frame, "UI/slot");
        // Built without a picture, since the worker is known only when Show receives one; keeping
        // the aspect stops a portrait from being stretched to the square.
        var head = Picture(Stretched(frame.Transform, "Head", 10f), null, sliced: false);
        head.PreserveAspect = true;
        var badge = Box(parts.frame.Transform, "LevelBadge", Center, Center, new Vector2(0f, -112f), new Vector2(110f, 40f));
        Picture(badge, "UI/badge");
        var level = Label(badge.Transform, "Level", "Lv 1", 22f, true, UIColors.TextOnDark, Center, Vector2.Zero, new Vector2(110f, 40f));
        var card = new UI_WorkerLevelUp { workerHead = head, txt_Title = parts.title, txt_Level = level };
        ui.ui_WorkerLevelUp = Finish(parts, card);
    }

    /// <summary>
    /// Carries the shell from LevelUpCard to Finish, so a builder can add its widgets in between.
    /// The title is used by the worker card alone.
    /// </summary>
    readonly record struct CardParts(GameObject root, UIRect frame, UIImage bgBlack, Transform bgEffect, GameObject blocker, GameObject hint, UIText? title);

    /// <summary>A full-screen card: the dimming, the card with its turning light behind, a hint, and the touch catcher on top.</summary>
    static CardParts LevelUpCard(Transform popup, string name, Vector2 size, string title)
    {
        var root = Stretched(popup, name);
        var dim = Cover(root.Transform, "BgBlack", UIColors.Dim, catchesPresses: false);
        var frame = Box(root.Transform, "Frame", Center, Center, new Vector2(0f, 10f), size);
        // As a child of the frame the light follows its movement and scale, and being made before
        // the body and hint it comes first in drawing order.
        var light = Box(frame.Transform, "BgEffect", Center, Center, new Vector2(0f, 10f), new Vector2(1000f, 1000f));
        Picture(light, "UI/rays", sliced: false);
        var titleText = PanelBody(frame, title, 32f);
        var hint = Label(frame.Transform, "ExitHint", exitHintText, 16f, true, UIColors.TextSoft, BottomCenter, new Vector2(0f, 26f), new Vector2(360f, 26f));
        // Added after the frame, this clear cover lies over the whole card, so a tap on the card
        // itself also lands here; the dimming below catches none.
        var blocker = Cover(root.Transform, "Blocker", Color.Clear, catchesPresses: true);
        return new CardParts(root.GameObject, frame, dim, light.Transform, blocker.GameObject, hint.GameObject, titleText);
    }

    static T Finish<T>(CardParts parts, T card) where T : UI_LevelUpPopup
    {
        // The shared fields are filled before the component is attached, so any start-up code that
        // attaching runs finds them set.
        card.frame = parts.frame.Transform;
        card.bgEffect = parts.bgEffect;
        card.bgBlack = parts.bgBlack;
        card.blocker = parts.blocker;
        card.exitHint = parts.hint;
        parts.root.AddComponent(card);
        var tap = parts.blocker.AddComponent<UIButton>();
        // The cover is fully transparent, so there is nothing to tint on a press.
        tap.Transition = UITransition.None;
        tap.OnClick.AddListener(card.OnClickBg);
        return card;
    }
}

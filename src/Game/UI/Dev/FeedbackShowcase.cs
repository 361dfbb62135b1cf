using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A development scene that shows every widget over the camp at once, to look at them: cats
/// at work with gauges and floating numbers, one talking, the button ring open round a point,
/// event bubbles, coins flying to the corner, a fire's countdown and the explanation bubble.
/// Not reachable from the game; the desktop host opens it on request.
/// </summary>
public static class FeedbackShowcase
{
    /// <summary>The camp itself, with the stage on top of it.</summary>
    public static void Build()
    {
        GameScene.Build();
        new GameObject("Stage").AddComponent<ShowcaseStage>();
    }

    /// <summary>Cats and what happens over them, played out over the first two seconds.</summary>
    sealed class ShowcaseStage : Component
    {
        TextEmitter emitter = null!;
        Vector3 centre;

        protected override void Start()
        {
            emitter = TextEmitter.instance!;
            var c = Camera.Main!.Transform.Position;
            centre = new Vector3(c.X, c.Y, 0f);
            StartRoutine(Play());
        }

        /// <summary>A point of the view, from its centre, at the depth of the map there.</summary>
        Vector3 At(float x, float y) => new(centre.X + x, centre.Y + y, centre.Y + y);

        IEnumerator Play()
        {
            var worker = Cat(At(-7f, -3.2f), 9);
            var cook = Cat(At(-3.2f, -4.6f), 1);
            var talker = Cat(At(6.5f, -4.2f), 15);
            var listener = Cat(At(9.2f, -4.6f), 3);

            emitter.EmitGauge(worker.Position, 6f, 0.3f);
            emitter.EmitGauge(cook.Position, 4f, 0.1f)?.SetColor(Color.Hex("#F28C6B"));
            emitter.EmitReverseGauge(At(-4.5f, 1.2f), 20f);

            var ring = Assets.Instantiate(FeedbackAssets.ObjectInterfacePath)!.GetComponent<UI_ObjectInterface>()!;
            ActionIconType[] icons = [ActionIconType.Collect, ActionIconType.Craft, ActionIconType.LevelUp, ActionIconType.Reinstall, ActionIconType.Demolish];
            ring.SetButtonCount(icons.Length);
            for (var i = 0; i < icons.Length; i++) ring.SetFunction(i, null, ResourceLoader.LoadActionIcon(icons[i]));
            ring.SetLevel(3);
            ring.Show(At(1f, 0.5f));

            var loader = ResourceLoader.instance!;
            loader.GetEventBubble(At(4.5f, 1.5f))?.Init(null, Assets.LoadSprite("Icon/PineCone"));
            var cleaning = loader.GetEventBubble(At(7.3f, 1.2f));
            cleaning?.Init(null, ResourceLoader.LoadActionIcon(ActionIconType.Cleaning));
            cleaning?.SetPriority(1);
            loader.GetEventBubble(At(9.6f, 1.7f))?.Init(null, ResourceLoader.LoadItemSprite(9));

            var speech = loader.GetTextBubble(talker, 0);
            speech?.Init("고양이는\n과학적으로\n액체다냥$냐아아앙", null);
            loader.GetTextBubble(listener, 0)?.Init("냥", null);

            yield return Wait.Seconds(0.4f);
            speech?.OnClick();
            emitter.EmitEnergyText(worker.Position, -1);
            emitter.EmitItemText(cook.Position, new Item(0, 3), false, 0f);
            emitter.EmitMoneyEffect(At(4.5f, 3.5f), true);

            yield return Wait.Seconds(0.5f);
            emitter.EmitEnergyText(cook.Position, -1);
            emitter.EmitMoneyText(At(4.5f, 1.5f), 120, true);
            emitter.EmitMoneyEffect(At(4.5f, 3.5f), false);
            emitter.EmitBuildingLevelUpEffect(At(-4.5f, -0.5f));
            // over open ground between the menu and the action buttons, clear of the worker row and its arrow
            UI_ExplainBubble.instance?.Show(new Vector2(700f, 150f), "<color>삼색이</color>\n언젠가 캠핑장에 놀러올 것 같다냥!");

            yield return Wait.Seconds(0.5f);
            emitter.EmitEnergyText(worker.Position, -1);
            emitter.EmitItemText(cook.Position, new Item(30, 1), true, 0.2f);
            emitter.EmitTextOnly(At(1f, -3.5f), "레벨 업!", 0f);
        }

        /// <summary>A standing cat from its parts, with the soft shadow under its feet.</summary>
        Transform Cat(Vector3 feet, int look)
        {
            var cat = GameObject.Create("Cat" + look, feet);
            Part(cat, "Shadow", "Shadow/Ellipse", new Vector3(0f, 0.02f, 0f), -1).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            Part(cat, "Tail", $"Cat/{look}/front/tail", new Vector3(0.104f, 0.167f, 0f), 0);
            Part(cat, "Body", $"Cat/{look}/front/body", Vector3.Zero, 1);
            var head = Part(cat, "Head", $"Cat/{look}/front/head", new Vector3(0f, 0.604f, 0f), 3);
            Part(head, "Face", "Face/front/0", new Vector3(0f, 0.271f, 0f), 4);
            Part(cat, "Arm", $"Cat/{look}/front/arm", new Vector3(0.177f, 0.479f, 0f), 5);
            return cat.Transform;
        }

        static GameObject Part(GameObject parent, string name, string sprite, Vector3 local, int order)
        {
            var part = new GameObject(name, parent.Transform);
            part.Transform.LocalPosition = local;
            var sr = part.AddComponent<SpriteRenderer>();
            sr.Sprite = Assets.LoadSprite(sprite);
            sr.SortingLayerName = "Character";
            sr.SortingOrder = order;
            return part;
        }
    }
}

/*
 * Builds the store for gold cones and the full-screen advertisement. BuildInApp lays card 0 for
 * the advertisement and cards 1 onward for IAPManager.products, all through StoreCard, whose
 * button reports its index to the panel's OnClickPurchase. A cover with a clock lies over the
 * first card and is handed to the panel, which also gets the clock's hand and the label for the
 * time left. BuildAdvertisement makes a separate root with its own screen component, a progress
 * bar and a skip button.
 */
using System.Globalization;
using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

public static partial class InterfaceAssets
{
    // The store: the advertisement card first, then the seven packs, four to a row. A bigger pack shows a
    // bigger pile of gold cones.

    static readonly Vector2 storeCard = new(220f, 210f);
    const float storeStepX = 232f, storeStepY = 222f;

    /// <summary>Where the cones of a pile lie, from the bottom up; a pack shows as many as its place.</summary>
    static readonly Vector2[] conePile =
    [
        new(0f, 0f), new(-30f, -6f), new(30f, -6f), new(-15f, 22f), new(15f, 22f), new(-45f, 18f), new(45f, 18f),
    ];

    static GameObject BuildInApp()
    {
        var frame = PanelRoot(UIManager.InAppPath, new Vector2(4 * storeStepX + 40f, 2 * storeStepY + 96f), out var root);
        PanelBody(frame, "금솔방울");
        var panel = new UI_InAppPanel { closeOnBackground = true };
        CloseButton(frame, panel.DestroySelf);

        var grid = Box(frame.Transform, "Cards", TopLeft, TopLeft, new Vector2(26f, -70f), new Vector2(4 * storeStepX, 2 * storeStepY));
        // Contents of a card go on its face, the part that sinks when pressed, not on the card
        // itself.
        var ad = StoreCard(grid.Transform, 0, panel);
        Icon(Face(ad), "Cone", "Icon/GoldCone", Center, new Vector2(0f, 24f), 92f);
        Label(Face(ad), "Amount", "+" + UI_InAppPanel.adReward, 30f, true, UIColors.Text, Center, new Vector2(0f, -44f), new Vector2(200f, 40f));
        Label(Face(ad), "Word", "광고 보기", 20f, true, UIColors.Accent, BottomCenter, new Vector2(0f, 26f), new Vector2(200f, 30f));

        // the wait after an advertisement: a clock whose hand goes round, and the minutes and seconds left
        var cover = Box(ad.Transform, "Wait", Center, Center, Vector2.Zero, storeCard);
        // The cover hangs from the card rather than its face, so it stays still when the face
        // sinks and, being added later, lies over it.
        Picture(cover, "UI/panel", new Color(0.55f, 0.5f, 0.46f, 1f)).RaycastTarget = true;
        var clock = Icon(cover.Transform, "Clock", "Icon/Time", Center, new Vector2(0f, 22f), 96f);
        // The pivot is near the hand's lower end and sits on the clock's centre, so turning the
        // hand swings it round that point: about 5 of its 32 units lie below and 27 above.
        var hand = Box(clock.Transform, "Hand", Center, new Vector2(0.5f, 0.16f), Vector2.Zero, new Vector2(10f, 32f));
        Picture(hand, "UI/clock_hand", sliced: false);
        var remain = Label(cover.Transform, "Remain", "03:00", 30f, true, UIColors.TextOnDark, Center, new Vector2(0f, -58f), new Vector2(200f, 40f));

        // Starts at 1 because card 0 is the advertisement, so product i - 1 belongs to card i. The
        // grid has room for two rows of four; an eighth product would begin a third row below it.
        for (int i = 1; i <= IAPManager.products.Length; i++)
        {
            var card = StoreCard(grid.Transform, i, panel);
            var pile = Box(Face(card), "Pile", Center, Center, new Vector2(0f, 26f), new Vector2(160f, 110f));
            // Added from the top of the pile down, so the lower cones are drawn in front. Card 3
            // adds cones 2, 1 and 0; Math.Min stops a later card from reading past the array.
            for (int c = Math.Min(i, conePile.Length) - 1; c >= 0; c--)
                Icon(pile.Transform, "Cone" + c, "Icon/GoldCone", Center, conePile[c] - new Vector2(0f, 6f), 72f);
            var cones = IAPManager.products[i - 1].goldCones;
            // The invariant culture keeps the comma between thousands whatever the machine's
            // language: 1200 shows as 1,200.
            Label(Face(card), "Amount", cones.ToString("N0", CultureInfo.InvariantCulture), 28f, true, UIColors.Text, Center, new Vector2(0f, -44f), new Vector2(200f, 40f));
            Label(Face(card), "Word", "체험 구매", 18f, true, UIColors.TextSoft, BottomCenter, new Vector2(0f, 26f), new Vector2(200f, 30f));
        }

        panel.go_AdCondition = cover.GameObject;
        panel.txt_RemainTime = remain;
        panel.clockHand = hand.Transform;
        root.AddComponent(panel);
        BlockerOnTop(root);
        return root;
    }

    /// <summary>
    /// The stand-in advertisement: the whole screen dimmed and untappable, a card with a little notice
    /// from the forest's camping shop, a bar filling as it plays, the seconds left and a skip button.
    /// </summary>
    static GameObject BuildAdvertisement()
    {
        var root = new GameObject(UIManager.AdvertisementPath);
        root.AddComponent<UIRect>().Stretch();
        Cover(root.Transform, "Dim", new Color(0.16f, 0.11f, 0.08f, 0.88f), catchesPresses: true);
        var card = Box(root.Transform, "Card", Center, Center, Vector2.Zero, new Vector2(720f, 430f));
        PanelBody(card, "광고");
        // Needed before the skip button, whose callback is bound to it, and attached to the root
        // once its bar and label are set.
        var screen = new UI_AdvertisementScreen();

        Icon(card.Transform, "Shop", "Icon/Shop", Center, new Vector2(-210f, 40f), 170f);
        Icon(card.Transform, "Axe", "Item/11", Center, new Vector2(-120f, -30f), 80f);
        var pitch = Label(card.Transform, "Pitch", "숲속 캠핑 용품점\n\n반짝이는 새 도끼가 들어왔다냥!\n나무 베기가 훨씬 즐거워진다냥.", 24f, true, UIColors.Text,
            Center, new Vector2(120f, 40f), new Vector2(400f, 200f));
        pitch.LineSpacing = 1.2f;
        Label(card.Transform, "StandIn", "데스크톱에서 보여주는 체험 광고다냥.", 16f, false, UIColors.TextSoft, BottomCenter, new Vector2(0f, 136f), new Vector2(600f, 24f));

        var bar = Box(card.Transform, "Progress", BottomCenter, BottomCenter, new Vector2(-60f, 46f), new Vector2(480f, 32f));
        Picture(bar, "UI/bar_back");
        screen.img_Progress = UIManagerLayout.Gauge(bar, "UI/bar_fill", 480f, 32f, 4f);
        screen.txt_Remain = Label(card.Transform, "Remain", "", 20f, true, UIColors.Text, BottomCenter, new Vector2(-60f, 100f), new Vector2(120f, 28f));
        TextButton(card.Transform, "Skip", ButtonStyle.Wood, "건너뛰기", 20f, BottomRight, new Vector2(-90f, 62f), new Vector2(140f, 60f), screen.OnClickSkip);

        root.AddComponent(screen);
        return root;
    }

    /// <summary>One pressable card of the store at its place; its index is the panel's purchase index.</summary>
    static UIButton StoreCard(Transform parent, int index, UI_InAppPanel panel)
    {
        int column = index % 4, row = index / 4;
        // The box is placed by its centre, so half a card is added to the steps: index 5 is column
        // 1, row 1, centred at (110 + 232, -105 - 222) = (342, -327).
        var center = new Vector2(storeCard.X / 2f + column * storeStepX, -storeCard.Y / 2f - row * storeStepY);
        var rect = Box(parent, "Pack" + index, TopLeft, Center, center, storeCard);
        var image = Picture(rect, "UI/slot");
        image.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        button.HighlightedColor = Color.White;
        button.PressedColor = new Color(0.9f, 0.86f, 0.8f);
        button.OnClick.AddListener(() => panel.OnClickPurchase(index));
        var face = Stretched(rect.Transform, "Face");
        rect.GameObject.AddComponent(new ButtonFeel { face = face, restOffset = Vector2.Zero, pressedOffset = new Vector2(0f, -3f) });
        return button;
    }
}

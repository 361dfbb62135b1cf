/*
 * Builds the recruiting panel: candidate cards, the row of worker places and two renewal buttons,
 * one paid and one by advertisement. BuildRecruit lays out the frame and stores the parts that
 * change in a UI_RecruitPanel. For each candidate it calls RecruitCard, which builds the card and
 * returns its UI_RecruitElement, kept in panel.elements under the same index. Panel and card
 * objects are created before their buttons, since the clicks are bound to their methods, and are
 * attached as components at the end.
 */
using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

public static partial class InterfaceAssets
{
    /// <summary>
    /// The card spacing and the inner widths in RecruitCard follow from this size. Three cards with
    /// two gaps of 22 take 3 * 318 + 2 * 22 = 998 of the 1080 wide frame.
    /// </summary>
    static readonly Vector2 recruitCard = new(318f, 404f);

    static GameObject BuildRecruit()
    {
        var frame = PanelRoot(UIManager.RecruitPath, new Vector2(1080f, 620f), out var root);
        PanelBody(frame, "알바생 채용");
        var panel = new UI_RecruitPanel { closeOnBackground = true };
        CloseButton(frame, panel.DestroySelf);

        // the message line sits where the cards would be, seen while there are none
        panel.txt_Exlpain = Label(frame.Transform, "Explain", "", 30f, true, UIColors.TextSoft, TopCenter, new Vector2(0f, -270f), new Vector2(900f, 140f));
        panel.txt_Exlpain.LineSpacing = 1.3f;
        // The panel brings the elements array, which must hold at least elementCountMax entries. A
        // fourth card would have its centre at 680, past the frame's right edge at 540.
        for (int i = 0; i < UI_RecruitPanel.elementCountMax; i++)
            panel.elements[i] = RecruitCard(frame.Transform, i);

        // the places: who works here, the free chairs, and the button that buys one more
        var places = Box(frame.Transform, "Places", BottomLeft, BottomLeft, new Vector2(26f, 22f), new Vector2(500f, 112f));
        Picture(places, "UI/slot");
        panel.txt_Remain = Label(places.Transform, "Remain", "남은 자리 (1/1)", 19f, true, UIColors.Text, TopLeft, new Vector2(110f, -20f), new Vector2(200f, 28f), TextAnchor.MiddleLeft);
        // The centre of place i is placesLeft + placeStep * i, and the portrait array needs at
        // least placesShownMax entries.
        for (int i = 0; i < UI_RecruitPanel.placesShownMax; i++)
        {
            var seat = Picture(Box(places.Transform, "Place" + i, MiddleLeft, Center, new Vector2(UI_RecruitPanel.placesLeft + UI_RecruitPanel.placeStep * i, -12f), new Vector2(58f, 58f)), "Portrait/0", sliced: false);
            seat.PreserveAspect = true;
            panel.portrait[i] = seat;
        }
        // Starts at the x of Place1, the seat formula with i = 1. The panel receives the button's
        // rect, so the button can be moved along the row without being built again.
        var plus = Button(places.Transform, "Plus", ButtonStyle.Accent, MiddleLeft, new Vector2(UI_RecruitPanel.placesLeft + UI_RecruitPanel.placeStep, -12f), new Vector2(54f, 54f), panel.OnClickPlusButton);
        Label(Stretched(Face(plus), "Plus"), "+", 30f, true, UIColors.TextOnDark);
        panel.rect_PlusButton = plus.GetComponent<UIRect>();

        // the renewals: paid, with its timer above it, and by advertisement
        panel.txt_RemainTime = Label(frame.Transform, "RemainTime", "", 17f, true, UIColors.Accent, BottomRight, new Vector2(-386f, 118f), new Vector2(260f, 26f));
        var paid = Button(frame.Transform, "Refresh", ButtonStyle.Positive, BottomRight, new Vector2(-386f, 64f), new Vector2(250f, 84f), panel.OnClickAdvancedRefresh);
        Label(Box(Face(paid), "Word", TopCenter, TopCenter, new Vector2(0f, -10f), new Vector2(230f, 28f)), "새 채용 공고", 20f, true, UIColors.TextOnDark);
        Icon(Face(paid), "Cone", "Icon/PineCone", BottomCenter, new Vector2(-46f, 26f), 34f);
        // Of this button's contents only the price label is handed to the panel; the word and the
        // cone stay as they are built here.
        panel.txt_RecruitPrice = Label(Box(Face(paid), "Price", BottomCenter, BottomCenter, new Vector2(24f, 12f), new Vector2(110f, 30f)), "200", 22f, true, UIColors.TextOnDark, TextAnchor.MiddleLeft);
        var ad = Button(frame.Transform, "Ad", ButtonStyle.Accent, BottomRight, new Vector2(-136f, 64f), new Vector2(230f, 84f), panel.OnClickAdRecruit);
        Label(Box(Face(ad), "Word", TopCenter, TopCenter, new Vector2(0f, -10f), new Vector2(210f, 28f)), "광고 보고", 20f, true, UIColors.TextOnDark);
        Label(Box(Face(ad), "Free", BottomCenter, BottomCenter, new Vector2(0f, 12f), new Vector2(210f, 30f)), "무료 공고", 22f, true, UIColors.TextOnDark);

        root.AddComponent(panel);
        return root;
    }

    /// <summary>A candidate's card: the cat on a stage, its name, its five abilities and the hire button with the price.</summary>
    static UI_RecruitElement RecruitCard(Transform frame, int index)
    {
        // Index 1 stands in the middle. The step is 318 + 22 = 340, so indices 0, 1 and 2 have
        // their centres at -340, 0 and 340. A card ends 68 + 404 = 472 below the frame's top, 14
        // above the places box, which begins at 620 - 22 - 112 = 486.
        var card = Box(frame, "Candidate" + index, TopCenter, TopCenter, new Vector2((index - 1) * (recruitCard.X + 22f), -68f), recruitCard);
        Picture(card, "UI/slot");
        var stage = Box(card.Transform, "Stage", TopCenter, TopCenter, new Vector2(0f, -12f), new Vector2(recruitCard.X - 24f, 190f));
        Picture(stage, "UI/panel");
        Picture(Box(stage.Transform, "Shadow", BottomCenter, Center, new Vector2(0f, 22f), new Vector2(120f, 26f)), "UI/glow", new Color(0.35f, 0.25f, 0.18f, 0.35f), sliced: false);
        // The figure's height of 20 goes with the shadow's centre at 22; move both together or the
        // cat no longer stands on its shadow.
        var figure = UI_CatFigure.Build(stage.Transform, "Cat", BottomCenter, new Vector2(0f, 20f), 128f, true);

        var name = Label(card.Transform, "Name", "", 24f, true, UIColors.Text, TopCenter, new Vector2(0f, -224f), new Vector2(recruitCard.X - 20f, 34f));
        var abilities = Label(Box(card.Transform, "Abilities", TopCenter, TopCenter, new Vector2(0f, -246f), new Vector2(180f, 112f)), "", 16f, true, UIColors.TextSoft, TextAnchor.UpperCenter);
        abilities.LineSpacing = 1.12f;

        var ribbon = Box(card.Transform, "Rarity", TopLeft, TopLeft, new Vector2(16f, -18f), new Vector2(78f, 34f));
        Picture(ribbon, "UI/badge");
        var rarityWord = Label(Stretched(ribbon.Transform, "Word"), "", 17f, true, UIColors.TextOnDark);
        // Hidden until something switches it on. The element holds the ribbon's whole GameObject,
        // so one switch shows or hides the picture and its word together.
        ribbon.GameObject.SetActive(false);

        // The cost label has to be set further down: it stands on the hire button, and that button
        // first needs this object's OnClickRecruit.
        var element = new UI_RecruitElement { txt_Name = name, txt_Spec = abilities, portraitTr = figure, rarity = ribbon.GameObject, txt_Rarity = rarityWord };
        var hire = Button(card.Transform, "Hire", ButtonStyle.Positive, BottomCenter, new Vector2(0f, 16f), new Vector2(230f, 62f), element.OnClickRecruit);
        Label(Box(Face(hire), "Word", MiddleLeft, MiddleLeft, new Vector2(18f, 0f), new Vector2(70f, 36f)), "고용", 22f, true, UIColors.TextOnDark);
        Icon(Face(hire), "Cone", "Icon/PineCone", Center, new Vector2(6f, 2f), 36f);
        element.txt_Cost = Label(Box(Face(hire), "Cost", MiddleRight, MiddleRight, new Vector2(-16f, 0f), new Vector2(80f, 36f)), "1000", 22f, true, UIColors.TextOnDark, TextAnchor.MiddleRight);
        card.GameObject.AddComponent(element);
        return element;
    }
}

/*
 * Builds the album of cat looks: a frame sized to fit a fixed five-column grid, with one tile for
 * each entry of the panel's slots array. BuildCollection works out the grid and frame first, and
 * CollectionSlot then places and fills each tile, returning the component that the panel keeps.
 */
using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

public static partial class InterfaceAssets
{
    const int collectionColumns = 5;
    static readonly Vector2 collectionSlot = new(150f, 118f);
    const float collectionGap = 12f;

    static GameObject BuildCollection()
    {
        var width = collectionColumns * collectionSlot.X + (collectionColumns - 1) * collectionGap + 24f;
        // Division rounded up, so a part-filled last row still gets its height: 12 looks give (12
        // + 4) / 5 = 3 rows.
        var rows = (PlayerData.collectionCount + collectionColumns - 1) / collectionColumns;
        var height = rows * collectionSlot.Y + (rows - 1) * collectionGap + 24f;
        var frame = PanelRoot(UIManager.CollectionPath, new Vector2(width + 56f, height + 110f), out var root);
        PanelBody(frame, "도감");
        var panel = new UI_CollectionPanel { closeOnBackground = true };
        CloseButton(frame, panel.DestroySelf);

        var album = Box(frame.Transform, "Album", TopCenter, TopCenter, new Vector2(0f, -70f), new Vector2(width, height));
        Picture(album, "UI/slot");
        // The height above comes from collectionCount but the tiles from the array's length, so
        // the two must agree or tiles run past the album's edge.
        for (int i = 0; i < panel.slots.Length; i++) panel.slots[i] = CollectionSlot(album.Transform, i);

        root.AddComponent(panel);
        return root;
    }

    /// <summary>One look's tile: the cat's portrait without its frame, the face over it, and the padlock with its level.</summary>
    static UI_CollectionSlot CollectionSlot(Transform album, int index)
    {
        int column = index % collectionColumns, row = index / collectionColumns;
        // Steps are the tile plus the gap, 162 across and 130 down, after a margin of 12: index 7
        // is column 2, row 1, at (336, -142).
        var position = new Vector2(12f + column * (collectionSlot.X + collectionGap), -12f - row * (collectionSlot.Y + collectionGap));
        var rect = Box(album, "Look" + index, TopLeft, TopLeft, position, collectionSlot);
        var back = Picture(rect, "UI/panel");
        back.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = back;
        button.HighlightedColor = Color.White;
        button.PressedColor = new Color(0.92f, 0.88f, 0.82f);
        rect.GameObject.AddComponent(new ButtonFeel());

        var picture = Box(rect.Transform, "Cat", Center, Center, new Vector2(0f, 2f), new Vector2(104f, 104f));
        // Head and face fill the same square and both keep their proportions, so the face lands on
        // the head as long as the two pictures share a shape.
        var head = Picture(Stretched(picture.Transform, "Head"), CatSprites.Portrait(index) + "/bare", sliced: false);
        head.PreserveAspect = true;
        var face = Picture(Stretched(picture.Transform, "Face"), "Portrait/face/0", sliced: false);
        face.PreserveAspect = true;
        var padlock = Icon(rect.Transform, "Lock", "Icon/Lock", Center, new Vector2(0f, 10f), 56f);
        var condition = Label(rect.Transform, "Condition", "", 18f, true, UIColors.TextSoft, BottomCenter, new Vector2(0f, 18f), new Vector2(collectionSlot.X, 26f));

        var slot = new UI_CollectionSlot { img_CatHead = head, img_CatFace = face, img_Lock = padlock, txt_Condition = condition };
        rect.GameObject.AddComponent(slot);
        return slot;
    }
}

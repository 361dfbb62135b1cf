using System.Numerics;
using Pinewhisker.Engine;
using static Pinewhisker.Game.UIWidgets;

namespace Pinewhisker.Game;

/// <summary>
/// A whole cat standing in the interface, facing the viewer, made of the same pictures as the cats on
/// the map (tail, body, scarf, head, face, arm, back to front) hung at the same points of the rig. The
/// object it sits on marks the feet; <see cref="pixelsPerCell"/> sets its size.
/// </summary>
public class UI_CatFigure : Component
{
    /// <summary>Interface pixels per world cell: a standing cat is about 1.3 cells tall.</summary>
    public float pixelsPerCell = 130f;

    public bool withScarf = true;

    readonly UIRect?[] parts = new UIRect?[partCount];
    readonly UIImage?[] images = new UIImage?[partCount];

    const int partCount = 6;
    const int tail = 0, body = 1, scarf = 2, head = 3, face = 4, arm = 5;
    static readonly string[] partNames = ["Tail", "Body", "Scarf", "Head", "Face", "Arm"];

    /// <summary>The look shown, −1 before any.</summary>
    public int Look { get; private set; } = -1;

    /// <summary>Builds the parts (hidden until a look is set) under a point at the feet.</summary>
    public static UI_CatFigure Build(Transform parent, string name, Vector2 anchor, Vector2 feet, float pixelsPerCell, bool withScarf)
    {
        var root = Box(parent, name, anchor, Center, feet, Vector2.Zero);
        var figure = new UI_CatFigure { pixelsPerCell = pixelsPerCell, withScarf = withScarf };
        for (int i = 0; i < partCount; i++)
        {
            var rect = Box(root.Transform, partNames[i], Center, Center, Vector2.Zero, Vector2.Zero);
            var image = Picture(rect, null, sliced: false);
            image.GameObject.SetActive(false);
            figure.parts[i] = rect;
            figure.images[i] = image;
        }
        root.GameObject.AddComponent(figure);
        return figure;
    }

    /// <summary>Shows look <paramref name="look"/>; a look the catalogue cannot draw leaves that part empty.</summary>
    public void SetLook(int look)
    {
        if (look < 0 || look >= PlayerData.collectionCount) look = 0;
        Look = look;
        var rig = CharacterRigLayout.front;
        Place(tail, CatSprites.Part(look, AnimationDirection.Front, "tail"), rig.Tail);
        Place(body, CatSprites.Part(look, AnimationDirection.Front, "body"), Vector2.Zero);
        Place(scarf, withScarf ? CatSprites.Scarf(AnimationDirection.Front) : null, rig.Scarf);
        Place(head, CatSprites.Part(look, AnimationDirection.Front, "head"), rig.Head);
        Place(face, CatSprites.Face(AnimationDirection.Front, 0), rig.Face);
        Place(arm, CatSprites.Part(look, AnimationDirection.Front, "arm"), rig.Arm);
    }

    // A picture's pivot goes on its rig point: the rectangle takes the picture's size and pivot.
    void Place(int part, string? path, Vector2 rigPoint)
    {
        var rect = parts[part];
        var image = images[part];
        if (rect == null || image == null) return;
        var sprite = path == null ? null : Assets.LoadSprite(path);
        image.Sprite = sprite;
        image.GameObject.SetActive(sprite != null);
        if (sprite == null) return;
        rect.Pivot = sprite.Pivot;
        rect.SizeDelta = sprite.Size * pixelsPerCell;
        rect.AnchoredPosition = rigPoint * pixelsPerCell;
    }
}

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

    readonly Sprite?[] sprites = new Sprite?[partCount];

    /// <summary>True while the look's pictures are still to be drawn and the figure waits, hidden, for frames with time for them.</summary>
    public bool Waiting { get; private set; }

    /// <summary>
    /// Shows look <paramref name="look"/>; a look the catalogue cannot draw leaves that part empty.
    /// Placing a part reads its picture's shape, which draws a picture not drawn yet: once the
    /// frame's time for new pictures is spent, the figure waits, hidden, and is drawn over the next
    /// frames, a picture at a time, then shown whole (three new candidates are a dozen new pictures).
    /// </summary>
    public void SetLook(int look)
    {
        if (look < 0 || look >= PlayerData.collectionCount) look = 0;
        Look = look;
        sprites[tail] = Load(CatSprites.Part(look, AnimationDirection.Front, "tail"));
        sprites[body] = Load(CatSprites.Part(look, AnimationDirection.Front, "body"));
        sprites[scarf] = withScarf ? Load(CatSprites.Scarf(AnimationDirection.Front)) : null;
        sprites[head] = Load(CatSprites.Part(look, AnimationDirection.Front, "head"));
        sprites[face] = Load(CatSprites.Face(AnimationDirection.Front, 0));
        sprites[arm] = Load(CatSprites.Part(look, AnimationDirection.Front, "arm"));
        Waiting = true;
        TryShow();
    }

    static Sprite? Load(string? path) => path == null ? null : Assets.LoadSprite(path);

    protected override void Update()
    {
        if (Waiting) TryShow();
    }

    // every part's picture drawn while the frame has time for it, then all placed at once
    void TryShow()
    {
        foreach (var sprite in sprites)
        {
            if (sprite == null || sprite.IsDrawn) continue;
            if (!Assets.SpriteSource.MayDrawNow)
            {
                foreach (var image in images) image?.GameObject.SetActive(false);
                return;
            }
            sprite.EnsureDrawn();
        }
        Waiting = false;
        var rig = CharacterRigLayout.front;
        Place(tail, rig.Tail);
        Place(body, Vector2.Zero);
        Place(scarf, rig.Scarf);
        Place(head, rig.Head);
        Place(face, rig.Face);
        Place(arm, rig.Arm);
    }

    // A picture's pivot goes on its rig point: the rectangle takes the picture's size and pivot.
    void Place(int part, Vector2 rigPoint)
    {
        var rect = parts[part];
        var image = images[part];
        if (rect == null || image == null) return;
        var sprite = sprites[part];
        image.Sprite = sprite;
        image.GameObject.SetActive(sprite != null);
        if (sprite == null) return;
        rect.Pivot = sprite.Pivot;
        rect.SizeDelta = sprite.Size * pixelsPerCell;
        rect.AnchoredPosition = rigPoint * pixelsPerCell;
    }
}

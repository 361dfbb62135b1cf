using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A cat on the map, worker or guest: it walks or runs over the grid along the path finder's routes,
/// faces one of four ways and shows its body through a <see cref="CharacterRenderer"/> child. Those
/// who drive it (the worker actions, the guest routines) start its moves as routines on the character
/// itself, so stopping the character's routines stops the move where it is.
/// Its depth always equals its height on the map, so lower cats stand in front.
/// </summary>
public class CharacterObject : Component
{
    public int lookID;
    public float characterMoveSpeed = 5f;
    public CharacterRenderer? charRenderer;
    public bool isShowing = true;

    // a cat made apart from the scene (a hiring candidate's values, a card's picture) has no body yet;
    // it keeps its look and puts the body on when it is given a scene object
    bool inScene;

    public int LookID => lookID;

    /// <summary>Whether the cat was made as a bare value and never stood on a scene object.</summary>
    public bool IsBareValue => !inScene;

    protected override void Awake()
    {
        inScene = true;
        if (charRenderer == null && lookSet) SetLookID(lookID);
    }

    bool lookSet;

    public bool IsShowing => isShowing;

    /// <summary>
    /// Wears look <paramref name="lookID_"/>: its body, "Character/" and the id, becomes a child of this cat.
    /// A cat not yet in the scene only remembers the look.
    /// </summary>
    public virtual void SetLookID(int lookID_)
    {
        lookID = lookID_;
        lookSet = true;
        if (!inScene) return;
        if (charRenderer != null && !charRenderer.IsDestroyed) GameObject.DestroyImmediate(charRenderer.GameObject);
        charRenderer = null;
        var resources = ResourceLoader.instance;
        if (resources == null)
        {
            Log.Write("no resource catalogue: look " + lookID + " has no body");
            return;
        }
        charRenderer = resources.LoadCharacterRenderer(lookID, Transform);
        if (charRenderer != null && !isShowing) charRenderer.Hide();
    }

    /// <summary>Places the cat at the point, its depth equal to its height on the map.</summary>
    public void SetPosition(Vector3 position) => Transform.Position = new Vector3(position.X, position.Y, position.Y);

    internal void SetPosition(Vector2 position) => Transform.Position = new Vector3(position.X, position.Y, position.Y);

    public Vector2 Position2D
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// Moves to the point and ends on arrival: straight when it is close, else along the path finder's
    /// route between the walkable cells nearest to both ends, and straight (through whatever is in the way)
    /// when there is no route. Leaves the body in the move's animation; the caller decides what comes next.
    /// </summary>
    public IEnumerator MoveTo(Vector3 destination, MoveType moveType) => FreeMove().ToPoint(destination, moveType);

    // the cat's own move, unless one it handed out is still under way
    CharacterMove FreeMove()
    {
        ownMove ??= new CharacterMove(this);
        return ownMove.InUse ? new CharacterMove(this) : ownMove;
    }

    CharacterMove? ownMove;

    /// <summary>Moves straight to the point at the cat's speed, a step every frame.</summary>
    public IEnumerator SimpleMove(Vector2 destination) => FreeMove().Straight(destination);

    /// <summary>
    /// Moves along the points at an even speed: what a frame carries past a point goes on into the next
    /// segment, at most one point is passed per frame, and whatever stands on a passed point's cell is told.
    /// </summary>
    public IEnumerator PathMove(List<Vector2>? points) => FreeMove().Along(points);

    public void ShowAnimation()
    {
        charRenderer?.Show();
        isShowing = true;
    }

    public void HideAnimation()
    {
        charRenderer?.Hide();
        isShowing = false;
    }

    public void SwingAnimation(AnimationDirection direction)
    {
        if (charRenderer == null) return;
        charRenderer.SetDirection(direction);
        charRenderer.Swing();
    }

    public void IdleAnimation(AnimationDirection direction)
    {
        if (charRenderer == null) return;
        charRenderer.SetDirection(direction);
        charRenderer.Idle();
        charRenderer.SetFace(0);
    }

    public void IdleAnimationLastDirection()
    {
        if (charRenderer == null) return;
        charRenderer.Idle();
        charRenderer.SetFace(0);
    }

    public void EatAnimation(Sprite? food)
    {
        if (charRenderer == null) return;
        charRenderer.SetDirection(AnimationDirection.Front);
        charRenderer.Eat(food);
    }

    public void SeatAnimation() => charRenderer?.Seat();

    /// <summary>Faces along a vector: mostly up is the back, mostly down the front, else a side.</summary>
    public void SetDirection(Vector2 direction) => charRenderer?.SetDirection(DirectionOf(direction));

    public void SetDirection(AnimationDirection direction) => charRenderer?.SetDirection(direction);

    /// <summary>
    /// The facing for a vector (x, y): above the diagonal y = x it is the back when y &gt; −x, else the left;
    /// below it the right when y ≥ −x, else the front; on it the right when x &gt; 0, else the left (so the
    /// zero vector faces left).
    /// </summary>
    public static AnimationDirection DirectionOf(Vector2 v)
    {
        if (v.Y > v.X) return v.Y > -v.X ? AnimationDirection.Back : AnimationDirection.Left;
        if (v.Y < v.X) return v.Y >= -v.X ? AnimationDirection.Right : AnimationDirection.Front;
        return v.X > 0f ? AnimationDirection.Right : AnimationDirection.Left;
    }
}

/*
 * Builds a fixed scene for checking by eye how cat bodies look and animate. Build runs once from
 * top to bottom: camera and resource loader first, then the ground, then the cats, which come from
 * the Cat and Worker helpers. Most cats are posed once through their character object or its
 * renderer and stay where they stand. The four in the last loop also get a Pacer, whose routine
 * keeps moving them after Build has returned.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// A development scene with the cats on show (never opened by the game): the twenty looks standing
/// in a row, one look in every facing and activity, a worker with its scarf and tool, and a few cats
/// walking about. Open it with <c>--scene 91</c>.
/// </summary>
public static class CharacterShowcase
{
    public static void Build()
    {
        var cameraObject = GameObject.Create("Main Camera", new Vector3(9.5f, 4.3f, -10f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 6f;
        camera.MakeMain();
        // Must come before the first cat: SetLookID takes the body from ResourceLoader.instance
        // and leaves the cat without one when that is null.
        _ = new ResourceLoader();

        for (int x = -2; x <= 22; x += 2)
            for (int y = -2; y <= 10; y += 2)
            {
                var tile = GameObject.Create("Grass", new Vector3(x, y, 100f));
                var sr = tile.AddComponent<SpriteRenderer>();
                // The mask keeps the index from 0 to 3 for negative cells too, where % could give
                // a negative number. With even x and y it is 0 or 2: (0, 0) gives 0, (0, 2) gives
                // 6 & 3 = 2.
                sr.Sprite = Assets.LoadSprite("Tile/Grass/" + ((x * 7 + y * 3) & 3));
                sr.SortingLayerName = "Ground";
            }

        // the twenty looks, alternately facing front and left
        for (int look = 0; look < CharacterAssets.lookCount; look++)
        {
            var cat = Cat(look, new Vector3(look, 7.2f - look % 2 * 0.35f, 0f));
            cat.SetDirection(look % 2 == 0 ? AnimationDirection.Front : AnimationDirection.Left);
        }

        // one look in every activity
        const int shown = 9;
        float x0 = 0f;
        Cat(shown, new Vector3(x0, 4f, 0f)).IdleAnimation(AnimationDirection.Front);
        Cat(shown, new Vector3(x0 + 1.2f, 4f, 0f)).IdleAnimation(AnimationDirection.Left);
        Cat(shown, new Vector3(x0 + 2.4f, 4f, 0f)).IdleAnimation(AnimationDirection.Right);
        Cat(shown, new Vector3(x0 + 3.6f, 4f, 0f)).IdleAnimation(AnimationDirection.Back);
        var runner = Cat(shown, new Vector3(x0 + 5f, 4f, 0f));
        runner.SetDirection(AnimationDirection.Left);
        // Move on the renderer only plays the animation, so this cat runs on the spot.
        runner.charRenderer?.Move(MoveType.Run);
        var walker = Cat(shown, new Vector3(x0 + 6.3f, 4f, 0f));
        walker.SetDirection(AnimationDirection.Right);
        walker.charRenderer?.Move(MoveType.Walk);
        Cat(shown, new Vector3(x0 + 7.6f, 4f, 0f)).SeatAnimation();
        var lying = Cat(shown, new Vector3(x0 + 9.2f, 4f, 0f));
        lying.charRenderer?.Lie();
        lying.charRenderer?.SetFace(1);
        var bathing = Cat(shown, new Vector3(x0 + 10.8f, 4f, 0f));
        bathing.charRenderer?.Spa();
        bathing.charRenderer?.SetFace(1);
        // Eating lasts one second; then the paw is emptied and the cat goes back to Idle, the
        // state it never left.
        Cat(shown, new Vector3(x0 + 12f, 4f, 0f)).EatAnimation(ResourceLoader.LoadItemSprite(21));

        // workers: scarf on, a tool in the paw, swinging and fishing
        var chopper = Worker(0, new Vector3(14f, 4f, 0f));
        chopper.GiveTool(new Item(11, 1));
        chopper.SwingAnimation(AnimationDirection.Right);
        var digger = Worker(5, new Vector3(15.6f, 4f, 0f));
        digger.GiveTool(new Item(13, 1));
        digger.SwingAnimation(AnimationDirection.Front);
        var fisher = Worker(12, new Vector3(17f, 4f, 0f));
        fisher.GiveTool(new Item(14, 1));
        fisher.FishingAnimation(new Vector3(19f, 3.5f, 0f));

        // a few cats trotting back and forth
        for (int i = 0; i < 4; i++)
        {
            // Gives looks 2, 7, 12 and 17, four units apart, so a 2.5 unit walk ends short of the
            // next cat's start.
            var cat = Cat(i * 5 + 2, new Vector3(2f + i * 4f, 1.2f + i % 2 * 0.6f, 0f));
            cat.characterMoveSpeed = i % 2 == 0 ? 3f : 5f;
            cat.AddComponent<Pacer>().moveType = i % 2 == 0 ? MoveType.Walk : MoveType.Run;
        }
    }

    /// <summary>
    /// The z of feet is dropped, as SetPosition uses y for depth: (2, 1.2, 0) becomes (2, 1.2,
    /// 1.2).
    /// </summary>
    static CharacterObject Cat(int look, Vector3 feet)
    {
        var cat = new GameObject("Cat" + look).AddComponent<CharacterObject>();
        cat.SetLookID(look);
        cat.SetPosition(feet);
        return cat;
    }

    static Worker Worker(int look, Vector3 feet)
    {
        var worker = new GameObject("Worker" + look).AddComponent<Worker>();
        worker.SetLookID(look);
        worker.SetPosition(feet);
        return worker;
    }

    /// <summary>Walks two cells to one side and back, for ever.</summary>
    sealed class Pacer : Component
    {
        public MoveType moveType;

        protected override void Start() => StartRoutine(Pace());

        System.Collections.IEnumerator Pace()
        {
            var cat = GetComponent<CharacterObject>()!;
            // Read once, so both ends of the walk stay fixed and the cat doesn't drift over many
            // rounds.
            var home = cat.Transform.Position;
            var rest = Wait.Seconds(0.8f);
            while (true)
            {
                cat.charRenderer?.Move(moveType);
                yield return cat.SimpleMove(new Vector2(home.X + 2.5f, home.Y));
                cat.IdleAnimationLastDirection();
                yield return rest;
                // Needed again for the way back, because the idle call before the rest ended the
                // walk or run state.
                cat.charRenderer?.Move(moveType);
                yield return cat.SimpleMove(new Vector2(home.X, home.Y));
                cat.IdleAnimationLastDirection();
                yield return rest;
            }
        }
    }
}

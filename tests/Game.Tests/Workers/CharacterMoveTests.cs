/*
 * Moves cats over the map of a loaded camp and checks their path, facing, pose, sprites and
 * drawing depth. A test either orders camp.Boss or makes a cat with Cat and starts its MoveTo or
 * PathMove routine by hand; the routine then advances as the camp is stepped, at 60 frames a
 * second. Looks are changed through CharacterObject or its charRenderer and read back from
 * spriteRenderers by slot number. The times and distances expected of walks follow from a speed of
 * 5 units a second.
 */
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

[Collection("Game")]
public class CharacterMoveTests
{
    readonly WorkerCamp camp = new WorkerCamp().Load();

    /// <summary>A passable world object that counts the cats walking through it.</summary>
    sealed class Grass : WorldObject
    {
        public int passes;

        /// <summary>
        /// Passable, so a route may lead through its cell; a cat sent round it would never set off
        /// the reaction.
        /// </summary>
        public Grass() => passable = true;

        public override void PassingReaction() => passes++;
    }

    /// <summary>
    /// This cat is not recruited, so a test moves it by starting routines itself. The look number
    /// is part of the sprite names: look 7 gives Cat/7/front/body.
    /// </summary>
    CharacterObject Cat(Vector3 at, int look = 4)
    {
        var cat = new GameObject("Cat").AddComponent<CharacterObject>();
        cat.SetLookID(look);
        cat.SetPosition(at);
        return cat;
    }

    [Fact]
    public void AWorkerWalkingAPathGoesRoundAWallAndReachesTheCell()
    {
        // Closes column 33 for five cells on either side of the goal's row 41.
        for (int y = 36; y <= 46; y++) camp.Wall(33, y);
        var goal = new Vector2(37.5f, 41.5f);
        var boss = camp.Boss;

        Assert.True(camp.workers.TryMove(goal));
        var crossed = new List<Vector2>();
        // The condition also records the position each time it is asked, which gives the path for
        // the check below.
        Assert.True(camp.StepUntil(() =>
        {
            crossed.Add(boss.Position2D);
            return boss.Position2D == goal;
        }, 20f));

        // Cutting X to an int gives the column of the cell. Row 46 ends at Y 47, hence the open
        // upper bound.
        Assert.DoesNotContain(crossed, p => (int)p.X == 33 && p.Y >= 36 && p.Y < 47);
        Assert.Equal(goal.Y, boss.Transform.Position.Z); // depth is height on the map
        // The standing pose is checked a little after the arrival, so the end of the walk has
        // frames in which to set it.
        camp.Step(2);
        Assert.Equal(AnimationStateType.Idle, boss.charRenderer!.currentState);
        Assert.Equal(AnimationDirection.Front, boss.charRenderer.currentDirection);
        Assert.Equal(WorkerState.Idle, boss.CurrentState);
    }

    [Fact]
    public void TheSpeedStaysEvenAcrossPathPoints()
    {
        var cat = Cat(new Vector3(10.5f, 10.5f, 0f));
        // The first point comes twice, giving a stretch of length 0. The lengths are 1, 0, 2 and 3
        // units.
        cat.StartRoutine(cat.PathMove([new(11.5f, 10.5f), new(11.5f, 10.5f), new(11.5f, 12.5f), new(14.5f, 12.5f)]));
        var points = new List<Vector2>();
        // 80 frames are more than the 72 the walk needs, so the last point recorded is the
        // destination.
        for (int i = 0; i < 80; i++)
        {
            camp.Step();
            points.Add(cat.Position2D);
        }

        Assert.Equal(new Vector2(14.5f, 12.5f), points[^1]);
        // 6 units at 5 per second: 72 frames, the repeated point costing no frame
        int arrived = points.IndexOf(new Vector2(14.5f, 12.5f));
        Assert.InRange(arrived, 70, 73);
        // Only the upper limit is tight: a frame that turns a corner covers its full 5/60 along
        // the path but less in a straight line.
        for (int i = 1; i < arrived; i++) Assert.InRange(Vector2.Distance(points[i - 1], points[i]), 0f, 5f / 60f + 1e-4f);
    }

    [Fact]
    public void ACloseDestinationIsAStraightMoveAndOurOwnSpotEndsAtOnce()
    {
        var cat = Cat(new Vector3(20.2f, 20.2f, 0f));
        camp.Wall(20, 21);
        // The way is about 1.2 units, or a quarter of a second of walking, so half a second is
        // enough.
        var routine = cat.StartRoutine(cat.MoveTo(new Vector3(20.7f, 21.3f, 0f), MoveType.Walk));
        camp.StepSeconds(0.5f);
        Assert.True(routine.IsDone);
        Assert.Equal(new Vector2(20.7f, 21.3f), cat.Position2D); // straight through the wall cell

        var stay = cat.StartRoutine(cat.MoveTo(new Vector3(20.7f, 21.3f, 0f), MoveType.Walk));
        // No frame has run since StartRoutine, so the routine must finish in its first run without
        // waiting.
        Assert.True(stay.IsDone);
        Assert.Equal(new Vector2(20.7f, 21.3f), cat.Position2D);
    }

    [Fact]
    public void AWalkStoppedPartWayLeavesTheNextWalkWholeAndTwoWalksAtOnceKeepTheirOwnRoutes()
    {
        var cat = Cat(new Vector3(8.5f, 30.5f, 0f));
        var first = cat.StartRoutine(cat.MoveTo(new Vector3(20.5f, 30.5f, 0f), MoveType.Walk));
        // One second covers about 5 units, which puts the cat near X 13.5, well short of the goal.
        camp.StepSeconds(1f);
        first.Stop();
        var stoppedAt = cat.Position2D;
        Assert.InRange(stoppedAt.X, 10f, 15f);

        var second = cat.StartRoutine(cat.MoveTo(new Vector3(8.5f, 36.5f, 0f), MoveType.Walk));
        Assert.True(camp.StepUntil(() => second.IsDone, 5f));
        Assert.Equal(new Vector2(8.5f, 36.5f), cat.Position2D);

        // a second walk handed out while the first is under way is a walk of its own: the first is not steered
        var other = Cat(new Vector3(30.5f, 20.5f, 0f));
        var a = cat.StartRoutine(cat.MoveTo(new Vector3(8.5f, 44.5f, 0f), MoveType.Walk));
        var b = other.StartRoutine(other.MoveTo(new Vector3(30.5f, 26.5f, 0f), MoveType.Walk));
        // Only created, not started: none of its code runs before MoveNext, so the walk under way
        // must not notice it.
        var c = cat.PathMove([new(9.5f, 36.5f)]);
        Assert.True(camp.StepUntil(() => a.IsDone && b.IsDone, 5f));
        Assert.Equal(new Vector2(8.5f, 44.5f), cat.Position2D);
        Assert.Equal(new Vector2(30.5f, 26.5f), other.Position2D);
        // After the other walks have ended this one still has its own route and takes a first
        // step.
        Assert.True(c.MoveNext());
    }

    [Fact]
    public void WithNoRouteTheCatGoesStraight()
    {
        // a closed box round the goal
        for (int x = 40; x <= 44; x++) { camp.Wall(x, 40); camp.Wall(x, 44); }
        for (int y = 41; y <= 43; y++) { camp.Wall(40, y); camp.Wall(44, y); }
        // The path finder is given the map with the finished box, so it finds no way to the goal
        // inside.
        AStarPathFinder.LoadWorldData(camp.world.nodeMap);
        var cat = Cat(new Vector3(30.5f, 42.5f, 0f));
        cat.StartRoutine(cat.MoveTo(new Vector3(42.5f, 42.5f, 0f), MoveType.Run));
        // About 6 units in 1.2 s bring the cat near X 36.5, still outside the box. The unchanged Y
        // shows that the line is straight.
        camp.StepSeconds(1.2f);
        Assert.InRange(cat.Position2D.X, 35.5f, 37.5f);
        Assert.Equal(42.5f, cat.Position2D.Y, 3);
    }

    [Fact]
    public void WhatStandsOnACellWalkedThroughIsTold()
    {
        var grass = new GameObject("Grass").AddComponent<Grass>();
        grass.Place(new Vector3(12.5f, 30.5f, 0f));
        var cat = Cat(new Vector3(8.5f, 30.5f, 0f));
        cat.StartRoutine(cat.MoveTo(new Vector3(16.5f, 30.5f, 0f), MoveType.Walk));
        // The 8 units take 1.6 s, so the walk is over by then.
        camp.StepSeconds(3f);
        Assert.Equal(new Vector2(16.5f, 30.5f), cat.Position2D);
        // Crossing one cell takes about 12 frames, yet the grass is told once and not in each
        // frame.
        Assert.Equal(1, grass.passes);
    }

    /// <summary>
    /// A diagonal with equal parts faces sideways, and a vector that is mainly vertical faces up or
    /// down: (0.3, -2) gives Front. The zero vector gives Left.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, AnimationDirection.Back)]
    [InlineData(0f, -1f, AnimationDirection.Front)]
    [InlineData(-1f, 0f, AnimationDirection.Left)]
    [InlineData(1f, 0f, AnimationDirection.Right)]
    [InlineData(-1f, 1f, AnimationDirection.Left)]    // up the left diagonal
    [InlineData(1f, 1f, AnimationDirection.Right)]    // exactly up-right
    [InlineData(1f, -1f, AnimationDirection.Right)]
    [InlineData(-1f, -1f, AnimationDirection.Left)]
    [InlineData(0f, 0f, AnimationDirection.Left)]
    [InlineData(0.3f, -2f, AnimationDirection.Front)]
    public void FacingFollowsTheVector(float x, float y, AnimationDirection facing) =>
        Assert.Equal(facing, CharacterObject.DirectionOf(new Vector2(x, y)));

    [Fact]
    public void TurningRightMirrorsTheBodyAndFrontKeepsIt()
    {
        var cat = Cat(new Vector3(10.5f, 10.5f, 0f));
        var body = cat.charRenderer!;
        // Right is the side view mirrored, with X scale -1 on animator layer 1; front and back do
        // not need the mirror.
        body.SetDirection(AnimationDirection.Right);
        Assert.Equal(-1f, body.Transform.LocalScale.X);
        Assert.Equal(1, body.currentLayer);
        Assert.Equal(1f, body.animator!.GetLayerWeight(1));

        body.SetDirection(AnimationDirection.Front);
        // The mirror from the turn to the right stays, and only the layer weights change, back to
        // layer 0.
        Assert.Equal(-1f, body.Transform.LocalScale.X);
        Assert.Equal((1f, 0f), (body.animator.GetLayerWeight(0), body.animator.GetLayerWeight(1)));

        // Hiding works by a scale of zero. A turn made meanwhile must not write the scale, or the
        // cat would reappear; ShowAnimation applies it afterwards.
        cat.HideAnimation();
        body.SetDirection(AnimationDirection.Left);
        Assert.Equal(Vector3.Zero, body.Transform.LocalScale); // still hidden
        cat.ShowAnimation();
        Assert.Equal(Vector3.One, body.Transform.LocalScale);
    }

    [Fact]
    public void TheSlotsHoldTheFaceTheHeldThingAndTheScarf()
    {
        var cat = Cat(new Vector3(10.5f, 10.5f, 0f), look: 7);
        var body = cat.charRenderer!;
        Assert.Equal("Face/front/0", body.spriteRenderers[CharacterRenderer.faceSlot].Sprite!.Name);
        Assert.Null(body.spriteRenderers[CharacterRenderer.scarfSlot].Sprite);
        Assert.Equal("Cat/7/front/body", body.spriteRenderers[1].Sprite!.Name);

        // The scarf and the tool are set while the cat faces front, so the checks below show that
        // they carry over to the new facing.
        body.ScarfSetActive(true);
        body.SetToolSprite(new Item(11, 1).GetToolSprite());
        body.SetDirection(AnimationDirection.Back);

        Assert.Equal("Cat/scarf/back", body.spriteRenderers[CharacterRenderer.scarfSlot].Sprite!.Name);
        Assert.Equal("Item/11", body.spriteRenderers[CharacterRenderer.heldSlot].Sprite!.Name);
        Assert.Null(body.spriteRenderers[CharacterRenderer.faceSlot].Sprite); // no face from behind
        body.SetDirection(AnimationDirection.Left);
        Assert.Equal("Face/side/0", body.spriteRenderers[CharacterRenderer.faceSlot].Sprite!.Name);
        Assert.Equal("Cat/7/side/head", body.spriteRenderers[3].Sprite!.Name);
    }

    [Fact]
    public void RunningSwapsTheLegFramesAndStoppingGivesTheStandingBodyBack()
    {
        var cat = Cat(new Vector3(10.5f, 10.5f, 0f), look: 2);
        var body = cat.charRenderer!;
        body.SetDirection(AnimationDirection.Left);
        body.Move(MoveType.Run);
        var seen = new HashSet<string>();
        for (int i = 0; i < 30; i++)
        {
            camp.Step();
            seen.Add(body.spriteRenderers[1].Sprite!.Name);
        }
        // The second set must contain the first, so the four running frames have to appear while
        // other names may as well.
        Assert.Superset(new HashSet<string> { "Cat/2/side/run0", "Cat/2/side/run1", "Cat/2/side/run2", "Cat/2/side/run3" }, seen);
        Assert.True(body.dustParticle!.Playing);

        body.Idle();
        // No frame is stepped after Idle, so the standing body must be back at once.
        Assert.Equal("Cat/2/side/body", body.spriteRenderers[1].Sprite!.Name);
        Assert.False(body.dustParticle.Playing);
    }

    [Fact]
    public void IdleWhileIdleDoesNotRestartTheAnimation()
    {
        var cat = Cat(new Vector3(10.5f, 10.5f, 0f));
        // Half a second moves the animation on from its start; otherwise a restart could not be
        // told from no restart.
        camp.StepSeconds(0.5f);
        float time = cat.charRenderer!.animator!.StateTime(0);
        cat.IdleAnimation(AnimationDirection.Front);
        Assert.Equal(time, cat.charRenderer.animator.StateTime(0));
    }

    [Fact]
    public void EatingKeepsTheStateAndEmptiesThePawAfterASecond()
    {
        var cat = Cat(new Vector3(10.5f, 10.5f, 0f));
        // Eating plays its own animator state, but currentState stays Idle.
        cat.EatAnimation(new Item(21, 1).GetSprite());
        var body = cat.charRenderer!;
        Assert.Equal(AnimationStateType.Idle, body.currentState);
        Assert.Equal("Eat", body.animator!.CurrentState(0));
        Assert.Equal("Item/21", body.spriteRenderers[CharacterRenderer.heldSlot].Sprite!.Name);
        // Just past the second after which the held slot is emptied.
        camp.StepSeconds(1.05f);
        Assert.Null(body.spriteRenderers[CharacterRenderer.heldSlot].Sprite);
    }

    [Theory]
    [InlineData(AnimationStateType.Seat, "seat")]
    [InlineData(AnimationStateType.Lie, "lie")]
    [InlineData(AnimationStateType.Spa, "spa")]
    public void AStillPoseShowsItsPictureAndTheFrontFace(AnimationStateType state, string picture)
    {
        var cat = Cat(new Vector3(10.5f, 10.5f, 0f), look: 5);
        var body = cat.charRenderer!;
        // Turned to the side first, so the front face during the pose and the side face after it
        // can be told apart.
        body.SetDirection(AnimationDirection.Right);
        if (state == AnimationStateType.Seat) cat.SeatAnimation();
        else if (state == AnimationStateType.Lie) body.Lie();
        else body.Spa();
        Assert.Equal(state, body.currentState);
        // Slot 6 holds the whole pose as one picture, and the body in slot 1 is hidden meanwhile.
        var pose = body.spriteRenderers[6];
        Assert.True(pose.Visible);
        Assert.Equal("Cat/5/" + picture, pose.Sprite!.Name);
        Assert.False(body.spriteRenderers[1].Visible);
        Assert.Equal("Face/front/0", body.spriteRenderers[CharacterRenderer.faceSlot].Sprite!.Name);

        // Goes back to the facing set before the pose, here Right, hence the side face.
        cat.IdleAnimationLastDirection();
        Assert.False(pose.Visible);
        Assert.True(body.spriteRenderers[1].Visible);
        Assert.Equal("Face/side/0", body.spriteRenderers[CharacterRenderer.faceSlot].Sprite!.Name);
    }

    /// <summary>
    /// At 0.5 s the line is not out yet, at 2 s it is; leaving must work in both cases.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void LeavingTheFishingStateRemovesTheLine(float after)
    {
        var worker = camp.Boss;
        worker.FishingAnimation(new Vector3(22.5f, 30f, 0f));
        camp.StepSeconds(after);
        var line = worker.charRenderer!.fishingEffect;
        Assert.Equal(after > 1f, line != null);

        worker.IdleAnimation(AnimationDirection.Front);
        // For the 0.5 s case this runs past the time the line would have come out, so a cast that
        // was not cancelled would show up.
        camp.StepSeconds(1.5f);

        Assert.Null(worker.charRenderer.fishingEffect);
        // Searching the scene also finds a line the renderer no longer refers to.
        Assert.Null(Scene.Current.FindFirst<FishingEffect>());
        if (line != null) Assert.True(line.IsDestroyed);
    }

    [Fact]
    public void TheFishingLineFollowsTheRod()
    {
        var worker = camp.Boss;
        worker.FishingAnimation(new Vector3(22.5f, 30f, 0f));
        camp.StepSeconds(1.5f);
        var effect = worker.charRenderer!.fishingEffect!;
        var line = effect.rodString!;
        // The target was given with Z 0, but the far end gets its Y of 30 as depth, like other
        // things on the map.
        Assert.Equal(new Vector3(22.5f, 30f, 30f), line.Points[1]);
        // The near end is compared with the rod's position at this later moment, so it has to be
        // kept up to date.
        camp.StepSeconds(0.7f);
        Assert.Equal(effect.rod!.Position + FishingEffect.rodOffset, line.Points[0]);
    }

    [Fact]
    public void AnIdleCatBlinksNowAndThenAndKeepsItsFace()
    {
        var cat = Cat(new Vector3(10.5f, 10.5f, 0f));
        var face = cat.charRenderer!.spriteRenderers[CharacterRenderer.faceSlot];
        var seen = new List<string>();
        for (int i = 0; i < 60 * 5; i++)
        {
            camp.Step();
            seen.Add(face.Sprite!.Name);
        }
        int shut = seen.Count(n => n == "Face/front/2");
        // One blink of 0.12 s is about 7 frames; two blinks would give about 14 and fail.
        Assert.InRange(shut, 5, 9); // about 0.12 s
        Assert.Equal("Face/front/0", seen[^1]);
        // The blink changes only the picture, so the cat's own face number stays 0.
        Assert.Equal(0, cat.charRenderer.currentFace);
    }

    [Fact]
    public void AnEatingCatChewsAndThenWearsItsOwnFaceAgain()
    {
        var cat = Cat(new Vector3(10.5f, 10.5f, 0f));
        // A face other than the default 0, so that going back to the wrong one is noticed.
        cat.charRenderer!.SetFace(1);
        cat.EatAnimation(new Item(21, 1).GetSprite());
        var face = cat.charRenderer.spriteRenderers[CharacterRenderer.faceSlot];
        var seen = new HashSet<string>();
        // 70 frames are about 1.17 s, past the end of the second of eating.
        for (int i = 0; i < 70; i++)
        {
            camp.Step();
            seen.Add(face.Sprite!.Name);
        }
        Assert.Contains("Face/front/3", seen);
        Assert.Equal("Face/front/1", face.Sprite!.Name);
    }

    /// <summary>
    /// Depth in the world, where a smaller Z is nearer to the viewer.
    /// </summary>
    static float Depth(CharacterRenderer body, int slot) => body.spriteRenderers[slot].Transform.Position.Z;

    [Fact]
    public void ThePartsAreDrawnInTheOrderOfTheirFacing()
    {
        var cat = Cat(new Vector3(10.5f, 10.5f, 0f));
        var body = cat.charRenderer!;
        body.ScarfSetActive(true);
        // back to front: tail 0, body 1, scarf 7, head 3, face 2, held item 4, arm 5 (a smaller depth is nearer)
        foreach (var facing in new[] { AnimationDirection.Front, AnimationDirection.Left, AnimationDirection.Right })
        {
            body.SetDirection(facing);
            int[] order = [0, 1, 7, 3, 2, 4, 5];
            for (int i = 1; i < order.Length; i++) Assert.True(Depth(body, order[i]) < Depth(body, order[i - 1]), facing + " " + order[i]);
        }
        body.SetDirection(AnimationDirection.Back);
        // From behind, the held item is farthest away and the tail lies over the head. Face slot 2
        // is left out because it has no sprite in this view.
        int[] back = [4, 1, 7, 3, 0, 5];
        for (int i = 1; i < back.Length; i++) Assert.True(Depth(body, back[i]) < Depth(body, back[i - 1]), "back " + back[i]);
        // all of it within a hair of the feet, so two cats never interleave
        Assert.All(body.spriteRenderers, r => Assert.InRange(r.Transform.Position.Z - 10.5f, -0.02f, 0.02f));
    }

    [Fact]
    public void ASideRunLeansIntoTheStrideAndTheMirrorLeansTheOtherWay()
    {
        var cat = Cat(new Vector3(10.5f, 10.5f, 0f));
        var body = cat.charRenderer!;
        body.SetDirection(AnimationDirection.Left);
        body.Move(MoveType.Run);
        Assert.Equal(CharacterRig.runLean, body.Transform.LocalRotation);
        body.SetDirection(AnimationDirection.Right);
        // The mirrored body needs the opposite angle to lean into its own stride.
        Assert.Equal(-CharacterRig.runLean, body.Transform.LocalRotation);
        body.SetDirection(AnimationDirection.Front);
        Assert.Equal(0f, body.Transform.LocalRotation);
        // Turned to the side again before stopping, so that Idle has to clear the lean in the view
        // that uses it.
        body.SetDirection(AnimationDirection.Left);
        body.Idle();
        Assert.Equal(0f, body.Transform.LocalRotation);
    }
}

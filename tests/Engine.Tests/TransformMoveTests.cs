/*
 * Checks that world positions, change counts and the render registry keep up when transforms move,
 * whether or not anyone reads them in between. The tests build small parent and child rigs, change
 * local values, and compare Position, Version or the output of RenderRegistry.Sorted. Where and
 * when a test reads a position is part of the test, since an extra read could hide a value that
 * was not brought up to date.
 */
using System.Numerics;

namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public sealed class TransformMoveTests : EngineFixture
{
    [Fact]
    public void AGrandchildFollowsEveryMoveOfItsParentsWhetherReadBetweenOrNot()
    {
        var root = new GameObject("root");
        var arm = new GameObject("arm", root.Transform);
        var paw = new GameObject("paw", arm.Transform);
        arm.Transform.LocalPosition = new Vector3(1, 0, 0);
        paw.Transform.LocalPosition = new Vector3(0, 1, 0);
        Assert.Equal(new Vector3(1, 1, 0), paw.Transform.Position);

        // moved twice without a look in between, then twice with one
        root.Transform.LocalPosition = new Vector3(10, 0, 0);
        arm.Transform.LocalRotation = 90;
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        // The arm sits at 10 + 2 × 1 = 12. The paw's local (0, 1) turned by 90 degrees is (-1, 0),
        // doubled to (-2, 0), so the paw ends at (10, 0, 0).
        AssertNear(new Vector3(10, 0, 0) + new Vector3(2, 0, 0) + new Vector3(-2, 0, 0), paw.Transform.Position);
        root.Transform.LocalPosition = new Vector3(0, 5, 0);
        // Read on purpose between two moves of the root: a place remembered from here would leave
        // the arm at y 5 instead of 7.
        _ = arm.Transform.Position;
        root.Transform.LocalPosition = new Vector3(0, 7, 0);
        arm.Transform.LocalRotation = 0;
        // Unturned again and still at scale 2: the arm is at (0 + 2, 7) and the paw 2 above it, at
        // (2, 9).
        AssertNear(new Vector3(2, 9, 0), paw.Transform.Position);
        AssertNear(new Vector3(2, 7, 0), arm.Transform.Position);
    }

    [Fact]
    public void SettingWhatIsThereMovesNothingButEveryChangeCountsEvenUnread()
    {
        var parent = new GameObject("panel");
        var child = new GameObject("label", parent.Transform);
        child.Transform.LocalPosition = new Vector3(3, 4, 0);
        var before = child.Transform.Version;
        child.Transform.LocalPosition = new Vector3(3, 4, 0);
        // Scale one and rotation zero are what a new transform already has, so these writes must
        // not count as changes.
        child.Transform.LocalScale = Vector3.One;
        child.Transform.LocalRotation = 0;
        Assert.Equal(before, child.Transform.Version);

        // the interface caches its layout by a transform's own count, its world place never read
        child.Transform.LocalScale = new Vector3(2, 2, 1);
        var once = child.Transform.Version;
        Assert.NotEqual(before, once);
        child.Transform.LocalRotation = 30;
        Assert.NotEqual(once, child.Transform.Version);
        // a zero's sign is a change of its own
        child.Transform.LocalRotation = 0;
        var zero = child.Transform.Version;
        // 0f == -0f is true in C#, so a plain comparison would take this for no change and leave
        // Version alone.
        child.Transform.LocalRotation = -0f;
        Assert.NotEqual(zero, child.Transform.Version);
        Assert.True(float.IsNegative(child.Transform.LocalRotation));
    }

    [Fact]
    public void ARendererDeepInARigIsFiledAgainAfterEachFrameOfMoves()
    {
        var cat = new GameObject("cat");
        var body = new GameObject("body", cat.Transform);
        var tail = new GameObject("tail", body.Transform);
        var r = tail.AddComponent<SpriteRenderer>();
        var other = new GameObject("stone").AddComponent<SpriteRenderer>();
        // Far to the left, so it is never in the view tested below, and at depth 5, between the
        // two depths the rig switches between.
        other.Transform.Position = new Vector3(-50, 0, 5);
        for (var frame = 0; frame < 4; frame++)
        {
            // the rig moves several times a frame, the tail's place is never looked at in between
            cat.Transform.LocalPosition = new Vector3(frame * 10, 0, frame % 2 == 0 ? 9 : 1);
            body.Transform.LocalScale = new Vector3(1, 1 + frame * 0.1f, 1);
            cat.Transform.LocalPosition += new Vector3(1, 0, 0);
            // The cat ends the frame at x = frame × 10 + 1. In frame 2 that is 21, inside the view
            // from 18 to 22, while the 11 of the frame before would be missed.
            var inView = RenderRegistry.Sorted(frame * 10 - 2, -2, frame * 10 + 2, 2, 0).ToList();
            Assert.Equal([r], inView);
            var names = RenderRegistry.Sorted().Select(x => x.GameObject.Name);
            // Greater depth comes first: the tail at 9 goes before the stone at 5, and at 1 after
            // it.
            Assert.Equal(frame % 2 == 0 ? ["tail", "stone"] : ["stone", "tail"], names);
        }
    }

    /// <summary>
    /// Turning by 90 degrees goes through floating-point arithmetic, so exact equality would be too
    /// strict.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}

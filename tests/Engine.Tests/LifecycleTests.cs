/*
 * Pins down when engine objects come to life, run, hide and die, and how transforms pass changes
 * down to children. The tests build small object trees, step the scene through the fixture's
 * Frames and Seconds, and read the hook names that Probe has recorded. Much of it is about timing:
 * some effects come at once, such as Awake inside AddComponent, while others wait for a frame,
 * such as Start, Destroy and scene loads. The transform tests need no frames, because world values
 * are worked out when read.
 */
namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public sealed class LifecycleTests : EngineFixture
{
    [Fact]
    public void HooksRunInOrderAndStopAfterDestroy()
    {
        var obj = new GameObject("cat");
        var probe = obj.AddComponent<Probe>();
        // Both hooks have run by the time AddComponent returns; Start waits for the first frame
        // and comes before that frame's Update.
        Assert.Equal(["Awake", "OnEnable"], probe.Calls);

        Frames(2);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "Update"], probe.Calls);

        GameObject.Destroy(obj);
        Assert.False(obj.IsDestroyed); // destroyed at the end of the frame
        Frames(1);
        Assert.True(obj.IsDestroyed);
        Assert.Equal("OnDestroy", probe.Calls[^1]);
        // The count is taken after OnDestroy, so one more hook call in the next three frames would
        // change it.
        var count = probe.Calls.Count;
        Frames(3);
        Assert.Equal(count, probe.Calls.Count);
    }

    [Fact]
    public void InactiveObjectsGetNoFramesAndChildrenFollowTheirParent()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var probe = child.AddComponent<Probe>();
        Frames(1);
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // No frame has run since SetActive, so OnDisable must be called from within it, and on a
        // child's component as well as on the parent's own.
        Assert.Equal("OnDisable", probe.Calls[^1]);
        var updates = probe.Calls.Count(c => c == "Update");
        Frames(5);
        Assert.Equal(updates, probe.Calls.Count(c => c == "Update"));
        parent.SetActive(true);
        Frames(1);
        Assert.Equal("Update", probe.Calls[^1]);
    }

    /// <summary>
    /// Each row blocks a component before its first frame, lets frames pass, then lifts the block
    /// in a different way. Start must still come exactly once, in a later frame and ahead of
    /// Update, whichever way the component became able to run.
    /// </summary>
    [Theory]
    [InlineData("enabled")]
    [InlineData("shown")]
    [InlineData("parent shown")]
    [InlineData("moved to a shown parent")]
    [InlineData("enabled by another's start")]
    public void AComponentThatWaitedToStartStartsTheFrameAfterItMayRun(string how)
    {
        var hidden = new GameObject("hidden parent");
        var obj = new GameObject("cat", hidden.Transform);
        // Added while still active and enabled, so Awake is already done and only Start is left
        // pending when the block is set.
        var probe = obj.AddComponent<Probe>();
        switch (how)
        {
            case "enabled" or "enabled by another's start": probe.Enabled = false; break;
            case "shown": obj.SetActive(false); break;
            // Covers both rows that block through the parent: "parent shown" and "moved to a shown
            // parent".
            default: hidden.SetActive(false); break;
        }
        // frames go by with nothing that could start it
        Frames(5);
        Assert.DoesNotContain("Start", probe.Calls);
        switch (how)
        {
            case "enabled": probe.Enabled = true; break;
            case "shown": obj.SetActive(true); break;
            case "parent shown": hidden.SetActive(true); break;
            case "moved to a shown parent": obj.Transform.SetParent(new GameObject("shown parent").Transform); break;
            case "enabled by another's start": new GameObject("starter").AddComponent<Starter>().Target = probe; break;
        }
        // In the starter row one frame must run first, because the probe is enabled by another
        // component's Start inside that frame; the probe must not join the same frame. In the
        // other rows zero frames run, which checks that lifting the block does not call Start on
        // the spot.
        Frames(how == "enabled by another's start" ? 1 : 0);
        Assert.DoesNotContain("Start", probe.Calls);
        Frames(1);
        // The filter leaves out Awake, OnEnable and OnDisable, whose number differs from row to
        // row.
        Assert.Equal(["Start", "Update"], probe.Calls.Where(c => c is "Start" or "Update"));
        Frames(1);
        Assert.Single(probe.Calls, "Start");
    }

    sealed class Starter : Component
    {
        public Component? Target;
        protected internal override void Start()
        {
            // Runs inside a frame, not inside AddComponent, so the test has time to set Target
            // after adding this component.
            if (Target != null) Target.Enabled = true;
        }
    }

    /// <summary>
    /// Active state has to follow a change of parent as well as SetActive. The component sits two
    /// levels below the hidden object, so the change must reach grandchildren, both for Update
    /// calls and for the render registry.
    /// </summary>
    [Fact]
    public void AnObjectMovedUnderAHiddenParentStopsGettingFramesAndShowsAgainWithIt()
    {
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var shown = new GameObject("shown");
        var cat = new GameObject("cat", shown.Transform);
        var paw = new GameObject("paw", cat.Transform);
        var probe = paw.AddComponent<Probe>();
        var stone = paw.AddComponent<SpriteRenderer>();
        Frames(1);
        Assert.Contains(stone, RenderRegistry.Sorted());

        cat.Transform.SetParent(hidden.Transform);
        // Read after the move but before a frame, so it holds the single Update from the first
        // frame. Two visible frames later the total must be 3, with nothing made up for the three
        // hidden ones.
        var updates = probe.Calls.Count(c => c == "Update");
        Frames(3);
        Assert.Equal(updates, probe.Calls.Count(c => c == "Update"));
        Assert.DoesNotContain(stone, RenderRegistry.Sorted());

        hidden.SetActive(true);
        Frames(2);
        Assert.Equal(updates + 2, probe.Calls.Count(c => c == "Update"));
        Assert.Contains(stone, RenderRegistry.Sorted());
        cat.SetActive(false);
        Frames(1);
        Assert.Equal(updates + 2, probe.Calls.Count(c => c == "Update"));
        Assert.DoesNotContain(stone, RenderRegistry.Sorted());
    }

    [Fact]
    public void DelayedDestroyHappensAfterGameTime()
    {
        var obj = new GameObject("bubble");
        GameObject.Destroy(obj, 0.3f);
        // 0.25 s is 15 frames and 0.1 s is 6 more, so the checks fall at 0.25 s and 0.35 s, on
        // either side of the 0.3 s delay.
        Seconds(0.25f);
        Assert.False(obj.IsDestroyed);
        Seconds(0.1f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void DestroyingAParentTakesItsChildren()
    {
        var parent = new GameObject("panel");
        var child = new GameObject("button", parent.Transform);
        GameObject.DestroyImmediate(parent);
        Assert.True(child.IsDestroyed);
        // No frame is stepped, so the parent must already be off the root list when
        // DestroyImmediate returns. The fixture's fresh scene makes empty the right answer.
        Assert.Empty(Scene.Current.Roots);
    }

    [Fact]
    public void ChildPositionsFollowParentScaleAndRotation()
    {
        var parent = new GameObject("p");
        parent.Transform.Position = new System.Numerics.Vector3(10, 5, 5);
        parent.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        parent.Transform.LocalRotation = 90;
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 0);
        // Scale is applied first, then rotation, then position: (1, 0) doubles to (2, 0), turns 90
        // degrees to (0, 2), and added to (10, 5) gives (10, 7).
        var p = child.Transform.Position;
        Assert.Equal(10f, p.X, 3);
        Assert.Equal(7f, p.Y, 3);

        // Setting a world position works backwards to a local one. The target is the parent's own
        // point, z included, so the local offset is zero.
        child.Transform.Position = new System.Numerics.Vector3(10, 5, 5);
        Assert.Equal(System.Numerics.Vector3.Zero, child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1f)]    // as drawn: the arm turned 90° brings the hand forward to x 2
    [InlineData(-1f)]   // mirrored: the same turn brings it to x −2, and the hand turns the mirrored way
    public void AMirroredParentTurnsItsChildrenTheMirroredWay(float mirror)
    {
        var body = new GameObject("body");
        body.Transform.LocalScale = new System.Numerics.Vector3(mirror, 1, 1);
        var arm = new GameObject("arm", body.Transform);
        arm.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 0);
        arm.Transform.LocalRotation = 90;
        var hand = new GameObject("hand", arm.Transform);
        hand.Transform.LocalPosition = new System.Numerics.Vector3(0, -1, 0);

        // The hand's (0, -1) turns 90 degrees to (1, 0), and with the arm's offset of (1, 0) makes
        // (2, 0). A body scale of -1 flips that to (-2, 0) and the turn to -90.
        var p = hand.Transform.Position;
        Assert.Equal(2f * mirror, p.X, 4);
        Assert.Equal(0f, p.Y, 4);
        Assert.Equal(90f * mirror, hand.Transform.Rotation, 4);

        // The local angle is -90 in both rows: the mirrored parent reverses the world turn, and
        // reverses it again on the way back to local.
        hand.Transform.Rotation = 0f;
        Assert.Equal(-90f, hand.Transform.LocalRotation, 4);
        hand.Transform.Position = new System.Numerics.Vector3(3f * mirror, 1f, 0f);
        Assert.Equal(3f * mirror, hand.Transform.Position.X, 4);
        Assert.Equal(1f, hand.Transform.Position.Y, 4);
    }

    [Fact]
    public void WorldValuesReadOnceFollowEveryLaterChangeOfAnAncestor()
    {
        var root = new GameObject("root");
        var arm = new GameObject("arm", root.Transform);
        arm.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 0);
        var hand = new GameObject("hand", arm.Transform);
        hand.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 0);
        var other = new GameObject("other");
        other.Transform.Position = new System.Numerics.Vector3(0, 10, 0);

        // each change comes after the hand's world values were read, so a kept value that went stale shows
        (string Change, System.Action Do, float X, float Y, float Rotation, float ScaleX)[] steps =
        [
            ("as placed", () => { }, 2f, 0f, 0f, 1f),
            ("root moved", () => root.Transform.LocalPosition = new System.Numerics.Vector3(5, 0, 0), 7f, 0f, 0f, 1f),
            ("root turned", () => root.Transform.LocalRotation = 90f, 5f, 2f, 90f, 1f),
            ("arm scaled", () => arm.Transform.LocalScale = new System.Numerics.Vector3(3, 3, 1), 5f, 4f, 90f, 3f),
            ("root mirrored", () => root.Transform.LocalScale = new System.Numerics.Vector3(-1, 1, 1), 5f, -4f, 90f, -3f),
            ("arm moved to another parent, keeping its place", () => arm.Transform.SetParent(other.Transform), 5f, -4f, 90f, -3f),
            ("that parent moved", () => other.Transform.Position = new System.Numerics.Vector3(1, 11, 0), 6f, -3f, 90f, -3f),
            ("arm taken off, its local values kept", () => arm.Transform.SetParent(null, worldPositionStays: false), 5f, -14f, 90f, -3f),
        ];
        // The steps build on one another, so their order matters. After the arm is scaled, the
        // hand is 1 + 3 = 4 along the root's turned axis, at (5, 4); mirroring makes it (5, -4).
        // Changing parent keeps that place, which under a parent at (0, 10) is the offset (5,
        // -14), and this is where the hand lands once the arm is taken off with its local values
        // kept.
        foreach (var (change, act, x, y, rotation, scaleX) in steps)
        {
            act();
            var t = hand.Transform;
            // The message names the step, since one loop checks them all and a bare failure would
            // not say which change went wrong.
            Assert.True(System.MathF.Abs(t.Position.X - x) < 1e-3f && System.MathF.Abs(t.Position.Y - y) < 1e-3f, $"{change}: hand at {t.Position}, expected ({x}, {y})");
            Assert.True(System.MathF.Abs(t.Rotation - rotation) < 1e-3f, $"{change}: hand turned {t.Rotation}, expected {rotation}");
            Assert.True(System.MathF.Abs(t.LossyScale.X - scaleX) < 1e-3f, $"{change}: hand scale {t.LossyScale.X}, expected {scaleX}");
        }
    }

    [Fact]
    public void FindWalksNamedPaths()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var b = new GameObject("b", a.Transform);
        // Find follows direct children one name at a time, so a grandchild needs the path "a/b"
        // and plain "b" gives null. FindDeep searches below the children too.
        Assert.Same(b.Transform, root.Transform.Find("a/b"));
        Assert.Same(b.Transform, root.Transform.FindDeep("b"));
        Assert.Null(root.Transform.Find("b"));
    }

    [Fact]
    public void SceneLoadHappensAtTheEndOfTheFrameAndKeepsPersistentObjects()
    {
        var built = 0;
        SceneLoader.Register(1, () => { built++; _ = new GameObject("fresh"); });
        var keeper = new GameObject("keeper") { Persistent = true };
        var old = new GameObject("old");
        SceneLoader.LoadAsync(1);
        // LoadAsync only notes the request. The builder runs during the next frame, where the old
        // objects go and persistent ones stay.
        Assert.Equal(0, built);
        Frames(1);
        Assert.Equal(1, built);
        Assert.True(old.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(1, SceneLoader.CurrentIndex);
    }

    [Fact]
    public void AFailingUpdateIsLoggedAndTheFrameGoesOn()
    {
        var bad = new GameObject("bad").AddComponent<Thrower>();
        var good = new GameObject("good").AddComponent<Probe>();
        // The exception must not leave the frame step, or this call would fail the test. The probe
        // still gets both updates, and the log names the hook, the component type and the object.
        Frames(2);
        Assert.True(Log.Contains("Update of Thrower on bad failed"));
        Assert.Equal(2, good.Calls.Count(c => c == "Update"));
        _ = bad;
    }

    /// <summary>
    /// The type name is part of the expected log text, so renaming this class breaks the test
    /// above.
    /// </summary>
    sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}

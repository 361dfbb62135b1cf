/*
 * Checks point queries and trigger events on 2D colliders. Box places tagged colliders; queries
 * answer at once, while enter and exit events come from stepping the scene and reach handlers on
 * the trigger's own object.
 */
using System.Numerics;

namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public sealed class PhysicsTests : EngineFixture
{
    static BoxCollider2D Box(string tag, Vector3 at, Vector2 size)
    {
        var obj = new GameObject(tag) { Tag = tag };
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    [Fact]
    public void ARayAtAPointFindsTheFrontMostColliderWithItsTag()
    {
        // The ground covers 3 to 7 on both axes and the item 4.5 to 5.5, so (5.3, 5.3) hits both
        // and the smaller z wins.
        Box("Ground", new Vector3(5, 5, 9), new Vector2(4, 4));
        var item = Box("WorldItem", new Vector3(5, 5, 2), new Vector2(1, 1));
        Assert.Same(item, Physics2D.RaycastPoint(new Vector2(5.3f, 5.3f)));
        Assert.Equal("WorldItem", Physics2D.RaycastPoint(new Vector2(5.3f, 5.3f))!.Tag);
        Assert.Equal("Ground", Physics2D.RaycastPoint(new Vector2(6.5f, 6.5f))!.Tag);
        Assert.Null(Physics2D.RaycastPoint(new Vector2(20, 20)));
        // No frame is stepped, so a hidden collider must drop out of queries at once.
        item.GameObject.SetActive(false);
        Assert.Equal("Ground", Physics2D.RaycastPoint(new Vector2(5.3f, 5.3f))!.Tag);
    }

    [Fact]
    public void ATriggerHearsEachColliderComeInOnceAndLeave()
    {
        var catcher = new GameObject("catcher");
        var circle = catcher.AddComponent<CircleCollider2D>();
        circle.Radius = 0.3f;
        circle.IsTrigger = true;
        var ear = catcher.AddComponent<Ear>();
        Box("WorldItem", new Vector3(3, 3, 3), new Vector2(0.5f, 0.5f));

        Frames(1);
        Assert.Empty(ear.Heard);
        // The circle's centre is now inside the box, which spans x 2.75 to 3.25. Their z values
        // differ, so depth plays no part in overlap. Three frames of contact must give one enter
        // event.
        catcher.Transform.Position = new Vector3(3.2f, 3, 0);
        Frames(3);
        Assert.Equal(["in WorldItem"], ear.Heard);
        catcher.Transform.Position = new Vector3(10, 10, 0);
        Frames(1);
        Assert.Equal(["in WorldItem", "out WorldItem"], ear.Heard);
    }

    sealed class Ear : Component, ITriggerHandler
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter2D(Collider2D other) => Heard.Add("in " + other.Tag);

        public void OnTriggerExit2D(Collider2D other) => Heard.Add("out " + other.Tag);
    }
}

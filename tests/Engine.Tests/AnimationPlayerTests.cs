/*
 * Plays short clips on small object trees and checks what AnimationPlayer writes to transforms and
 * sprites. Tracks name their target by child path, and the tests cover how that binding survives a
 * replaced child, how layer weights mix and what a finished clip leaves behind. Time moves only
 * through the fixture's Seconds and Frames, so a value is read after one of them has run.
 */
using System.Numerics;

namespace Pinewhisker.Engine.Tests;

[Collection("Engine")]
public sealed class AnimationPlayerTests : EngineFixture
{
    static (GameObject Cat, AnimationPlayer Player) Rig()
    {
        var cat = new GameObject("cat");
        new GameObject("tail", cat.Transform).Transform.LocalRotation = 10;
        var player = cat.AddComponent<AnimationPlayer>();
        // The tail's track climbs 40 degrees in one second, so half a second in it stands at 10 +
        // 40 * 0.5 = 30. The empty path in the next clip means the cat itself.
        player.AddState(new AnimationClip("Wag", 1f).Track("tail", TrackProperty.Rotation, (0, 10), (1, 50)));
        player.AddState(new AnimationClip("Bob", 1f, loop: false).Track("", TrackProperty.ScaleY, (0, 1), (1, 2)));
        return (cat, player);
    }

    [Fact]
    public void ATailReplacedUnderTheSameNameIsFoundAgain()
    {
        var (cat, player) = Rig();
        player.Play("Wag");
        Seconds(0.5f);
        var old = cat.Transform.Find("tail")!;
        Assert.Equal(30f, old.LocalRotation, 2);

        GameObject.DestroyImmediate(old.GameObject);
        var tail = new GameObject("tail", cat.Transform);
        // The new tail starts at 0, so a value just above 30 shows that it was bound again and
        // that the clip ran on instead of restarting.
        Frames(1);
        // the rest pose was the first tail's
        Assert.InRange(tail.Transform.LocalRotation, 30f, 32f);
    }

    [Fact]
    public void RebindFollowsAChildPutInPlaceOfAnother()
    {
        var (cat, player) = Rig();
        player.Play("Wag");
        Frames(1);
        var old = cat.Transform.Find("tail")!;
        // Renamed but still alive, the old tail remains a valid target, so the player has no dead
        // reference to make it search again.
        old.GameObject.Name = "old tail";
        var tail = new GameObject("tail", cat.Transform);
        Seconds(0.5f);
        // still bound to the old one until told
        Assert.Equal(0f, tail.Transform.LocalRotation);
        player.Rebind();
        Frames(1);
        Assert.InRange(tail.Transform.LocalRotation, 30f, 32f);
        var left = old.LocalRotation;
        Frames(3);
        Assert.Equal(left, old.LocalRotation);
    }

    [Fact]
    public void LayersBlendFromTheRestPoseAndAFinishedClipHoldsItsLastValue()
    {
        var (cat, player) = Rig();
        // Set before Play, so that 1.5 and not 1 is the rest pose.
        cat.Transform.LocalScale = new Vector3(1, 1.5f, 1);
        player.SetLayerWeight(0, 0.5f);
        player.Play("Bob");
        Seconds(2f);
        // half way from the rest pose (1.5) to the clip's end (2), not creeping on frame after frame
        Assert.Equal(1.75f, cat.Transform.LocalScale.Y, 4);
        // Blending from the current value instead of the rest pose would give 1.875 on the next
        // frame. The version shows that holding a value does not mark the transform as changed
        // either.
        var version = cat.Transform.Version;
        Frames(5);
        Assert.Equal(1.75f, cat.Transform.LocalScale.Y, 4);
        Assert.Equal(version, cat.Transform.Version);

        // a second layer blends over what the first wrote
        player.AddState(new AnimationClip("Wag2", 1f).Track("", TrackProperty.ScaleY, (0, 3), (1, 3)));
        player.SetLayerWeight(1, 0.5f);
        player.Play("Wag2", 1);
        Frames(1);
        Assert.Equal(1.75f + (3f - 1.75f) * 0.5f, cat.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void ASpriteTrackSwapsTheRenderersPicture()
    {
        var cat = new GameObject("cat");
        var face = new GameObject("face", cat.Transform).AddComponent<SpriteRenderer>();
        var open = new Sprite("open", 4, 4, new Vector2(0.5f));
        var shut = new Sprite("shut", 4, 4, new Vector2(0.5f));
        var player = cat.AddComponent<AnimationPlayer>();
        player.AddState(new AnimationClip("Blink", 1f).Sprites("face", (0, open), (0.5f, shut)));
        player.Play("Blink");
        Frames(1);
        Assert.Same(open, face.Sprite);
        // With the frame before, this passes the key at 0.5 and stays short of the clip's end at
        // 1.
        Seconds(0.6f);
        Assert.Same(shut, face.Sprite);
    }
}

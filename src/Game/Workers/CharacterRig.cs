using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The skeleton of a cat's body: the mounts its parts hang on, moved into place for each facing and
/// for the still poses, the running frames the animation swaps in, and the pose pictures. The
/// animation only moves the parts relative to their mounts, so one set of states serves every facing.
/// </summary>
public class CharacterRig : Component
{
    /// <summary>Frame events of the run and walk states; each shows that running frame.</summary>
    public static readonly string[] runFrameEvents = ["run0", "run1", "run2", "run3"];

    public Transform? tailMount;
    public Transform? headMount;
    public Transform? armMount;
    public SpriteRenderer? tail;
    public SpriteRenderer? torso;
    public SpriteRenderer? face;
    public SpriteRenderer? skull;
    public SpriteRenderer? held;
    public SpriteRenderer? armPicture;
    public SpriteRenderer? pose;
    public SpriteRenderer? scarf;

    /// <summary>The running frames for the front, the side and the back.</summary>
    public Sprite?[][] runFrames = [[], [], []];

    /// <summary>The still poses: sitting, lying, soaking.</summary>
    public Sprite? seatPicture;
    public Sprite? liePicture;
    public Sprite? spaPicture;

    CharacterRenderer? owner;
    Action<string>? onEvent;

    /// <summary>Listens to the frame events of the body's animation player.</summary>
    public void Bind(AnimationPlayer animator, CharacterRenderer body)
    {
        owner = body;
        onEvent ??= OnAnimationEvent;
        animator.OnEvent -= onEvent;
        animator.OnEvent += onEvent;
    }

    /// <summary>Hangs every part where the facing or the still pose puts it.</summary>
    public void Apply(AnimationDirection facing, AnimationStateType state)
    {
        if (CharacterPoseLayout.IsPose(state)) ApplyPose(state);
        else ApplyStanding(facing);
    }

    void ApplyStanding(AnimationDirection facing)
    {
        var l = CharacterRigLayout.For(facing);
        Place(tailMount, l.Tail, l.TailDepth);
        Place(headMount, l.Head, l.HeadDepth);
        Place(armMount, l.Arm, l.ArmDepth);
        Place(face?.Transform, l.FaceOnHead, faceDepth);
        Place(held?.Transform, l.HeldOnArm, 0f);
        Place(scarf?.Transform, l.Scarf, l.ScarfDepth);
        Show(tail, true);
        Show(torso, true);
        Show(skull, true);
        Show(armPicture, true);
        Show(held, true);
        Show(scarf, true);
        Show(pose, false);
    }

    void ApplyPose(AnimationStateType state)
    {
        // the pose pictures are drawn from the front, so their parts hang as the front's do
        var p = CharacterPoseLayout.For(state);
        var f = CharacterRigLayout.front;
        Place(headMount, p.Face - f.FaceOnHead, f.HeadDepth);
        Place(face?.Transform, f.FaceOnHead, faceDepth);
        if (p.Held is { } paw)
        {
            Place(armMount, paw - f.HeldOnArm, f.ArmDepth);
            Place(held?.Transform, f.HeldOnArm, 0f);
        }
        if (p.Scarf is { } neck) Place(scarf?.Transform, neck, f.ScarfDepth);
        Show(tail, false);
        Show(torso, false);
        Show(skull, false);
        Show(armPicture, false);
        Show(held, p.Held != null);
        Show(scarf, p.Scarf != null);
        if (pose != null)
        {
            pose.Sprite = state switch
            {
                AnimationStateType.Lie => liePicture,
                AnimationStateType.Spa => spaPicture,
                _ => seatPicture,
            };
            pose.Visible = true;
        }
    }

    // the face lies on the head, the paw over the tool's handle
    const float faceDepth = -0.0005f;

    static void Place(Transform? t, Vector2 at, float depth)
    {
        if (t != null) t.LocalPosition = new Vector3(at.X, at.Y, depth);
    }

    static void Show(SpriteRenderer? r, bool visible)
    {
        if (r != null) r.Visible = visible;
    }

    void OnAnimationEvent(string name)
    {
        if (owner == null || torso == null) return;
        if (owner.currentState is not (AnimationStateType.Run or AnimationStateType.Walk)) return;
        int frame = Array.IndexOf(runFrameEvents, name);
        if (frame < 0) return;
        var frames = runFrames[owner.currentLayer];
        if (frame < frames.Length) torso.Sprite = frames[frame];
    }
}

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

    /// <summary>Face events: shut the eyes for a moment, open the mouth to chew, back to the face the cat wears.</summary>
    public const string blinkEvent = "blink";
    public const string chewEvent = "chew";
    public const string faceBackEvent = "face";

    // faces of the face tables used by the events
    const int blinkFace = 2;
    const int chewFace = 3;

    /// <summary>Leaning into the stride, in the side view only, in degrees.</summary>
    public const float runLean = 4f;
    public const float walkLean = 1.5f;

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
        // forward is left as drawn; the right side is the mirror, so its lean turns the other way
        float lean = facing is AnimationDirection.Left or AnimationDirection.Right
            ? state switch { AnimationStateType.Run => runLean, AnimationStateType.Walk => walkLean, _ => 0f }
            : 0f;
        Transform.LocalRotation = facing == AnimationDirection.Right ? -lean : lean;
    }

    void ApplyStanding(AnimationDirection facing)
    {
        var l = CharacterRigLayout.For(facing);
        Place(tailMount, l.Tail, l.TailDepth);
        Place(headMount, l.Head, l.HeadDepth);
        Place(armMount, l.Arm, l.ArmDepth);
        Place(face?.Transform, l.FaceOnHead, faceDepth);
        Place(held?.Transform, l.HeldOnArm, l.HeldDepth);
        Place(scarf?.Transform, l.Scarf, l.ScarfDepth);
        // the item pictures face right and the side pictures left, so in the side view the tool turns round
        if (held != null) held.FlipX = facing is AnimationDirection.Left or AnimationDirection.Right;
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
            Place(held?.Transform, f.HeldOnArm, f.HeldDepth);
        }
        if (p.Scarf is { } neck) Place(scarf?.Transform, neck, f.ScarfDepth);
        if (held != null) held.FlipX = false;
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
        if (owner == null) return;
        switch (name)
        {
            case blinkEvent:
                // only the everyday face blinks; a cat seen from behind has no face to blink
                if (owner.currentFace == 0) ShowFace(blinkFace);
                return;
            case chewEvent:
                ShowFace(chewFace);
                return;
            case faceBackEvent:
                ShowFace(owner.currentFace);
                return;
        }
        if (torso == null || owner.currentState is not (AnimationStateType.Run or AnimationStateType.Walk)) return;
        int frame = Array.IndexOf(runFrameEvents, name);
        if (frame < 0) return;
        var frames = runFrames[owner.currentLayer];
        if (frame < frames.Length) torso.Sprite = frames[frame];
    }

    // a passing face that leaves the cat's own face (currentFace) as it was
    void ShowFace(int index)
    {
        if (face == null || owner == null) return;
        var facing = CharacterPoseLayout.IsPose(owner.currentState) ? AnimationDirection.Front : owner.currentDirection;
        face.Sprite = ResourceLoader.instance?.GetCharacterFace(facing, index);
    }
}

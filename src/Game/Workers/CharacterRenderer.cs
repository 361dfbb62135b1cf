using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The body of a cat: its sprite slots, the sprite set of each facing, and the animation states of its
/// activities. Facing switches the animation layer (0 front, 1 side, 2 back), the mirroring and the
/// sprites; every state is played on all three layers and only the facing's layer shows.
/// Slot 2 is the face (from the face tables), slot 4 what the paw holds, slot 7 the scarf.
/// </summary>
public class CharacterRenderer : Component
{
    public const int faceSlot = 2;
    public const int heldSlot = 4;
    public const int scarfSlot = 7;
    public const int layerCount = 3;

    public AnimationPlayer? animator;
    public SpriteRenderer[] spriteRenderers = [];
    public ParticleEmitter? dustParticle;
    public bool scarfActive;
    public Sprite?[] frontSet = [];
    public Sprite?[] sideSet = [];
    public Sprite?[] backSet = [];
    public int currentLayer;
    public AnimationStateType currentState = AnimationStateType.Idle;
    public int currentFace;
    public AnimationDirection currentDirection = AnimationDirection.Front;
    public FishingEffect? fishingEffect;
    public Routine? fishingRoutine;

    CharacterRig? rig;
    Routine? eatRoutine;
    bool hidden;

    // +1 while facing left (the side pictures as drawn), −1 once turned right; front and back keep it
    float mirror = 1f;

    static readonly WaitSeconds eatTime = Wait.Seconds(1f);
    static readonly WaitSeconds fishingLineDelay = Wait.Seconds(1f);

    protected override void Awake()
    {
        animator = GetComponentInChildren<AnimationPlayer>(true);
        spriteRenderers = [.. GetGameObjectSprites()];
        dustParticle = GetComponentInChildren<ParticleEmitter>(true);
        dustParticle?.Stop();
        rig = GetComponent<CharacterRig>();
        if (animator != null)
        {
            animator.SetLayerCount(layerCount);
            for (int i = 0; i < layerCount; i++) animator.SetLayerWeight(i, i == currentLayer ? 1f : 0f);
            if (rig != null) rig.Bind(animator, this);
            PlayState(AnimationStateType.Idle);
        }
    }

    List<SpriteRenderer> GetGameObjectSprites() => GameObject.GetComponentsInChildren<SpriteRenderer>(true);

    public void ScarfSetActive(bool isActive)
    {
        scarfActive = isActive;
        if (isActive) SetDirection(currentDirection);
        else if (scarfSlot < spriteRenderers.Length) spriteRenderers[scarfSlot].Sprite = null;
    }

    public void ChangeState(AnimationStateType state)
    {
        if (currentState == AnimationStateType.Fishing) EndFishing();
        if (currentState == AnimationStateType.Run) dustParticle?.Stop();
        currentState = state;
        // the running frames give way to the facing's own body, a pose rearranges the parts, and a
        // blink or a bite cut short by the change is undone
        ApplySet();
        rig?.Apply(currentDirection, state);
        RefreshFace();
    }

    public void SetToolSprite(Sprite? sprite)
    {
        if (heldSlot < spriteRenderers.Length) spriteRenderers[heldSlot].Sprite = sprite;
    }

    public void Show()
    {
        hidden = false;
        Transform.LocalScale = new Vector3(mirror, 1f, 1f);
    }

    public void Hide()
    {
        hidden = true;
        Transform.LocalScale = Vector3.Zero;
        Idle();
    }

    public void Move(MoveType moveType)
    {
        if (moveType == MoveType.Run)
        {
            if (currentState == AnimationStateType.Run) return;
            ChangeState(AnimationStateType.Run);
            PlayState(AnimationStateType.Run);
            dustParticle?.Play();
        }
        else
        {
            if (currentState == AnimationStateType.Walk) return;
            ChangeState(AnimationStateType.Walk);
            PlayState(AnimationStateType.Walk);
            dustParticle?.Stop();
        }
    }

    public void Idle()
    {
        if (currentState == AnimationStateType.Idle) return;
        ChangeState(AnimationStateType.Idle);
        PlayState(AnimationStateType.Idle);
    }

    public void Swing()
    {
        if (currentState == AnimationStateType.Swing) return;
        ChangeState(AnimationStateType.Swing);
        PlayState(AnimationStateType.Swing);
        dustParticle?.Stop();
    }

    public void Seat() => Still(AnimationStateType.Seat);

    public void Lie() => Still(AnimationStateType.Lie);

    public void Spa() => Still(AnimationStateType.Spa);

    void Still(AnimationStateType state)
    {
        if (currentState == state) return;
        ChangeState(state);
        PlayState(state);
    }

    /// <summary>Plays the eating animation without leaving the current state; the paw holds the food for a second.</summary>
    public void Eat(Sprite? food)
    {
        PlayState(AnimationStateType.Eat);
        if (eatRoutine != null) StopRoutine(eatRoutine);
        eatRoutine = IsActiveAndEnabled ? StartRoutine(EatRoutine(food)) : null;
    }

    IEnumerator EatRoutine(Sprite? food)
    {
        SetToolSprite(food);
        yield return eatTime;
        SetToolSprite(null);
        eatRoutine = null;
        // the body goes back to what it was doing (eating does not change the state)
        PlayState(currentState);
        RefreshFace();
    }

    public void Fishing(Vector3 waterPosition)
    {
        if (currentState == AnimationStateType.Fishing) return;
        ChangeState(AnimationStateType.Fishing);
        PlayState(AnimationStateType.Fishing);
        fishingRoutine = IsActiveAndEnabled ? StartRoutine(FishingEffectRoutine(waterPosition)) : null;
    }

    IEnumerator FishingEffectRoutine(Vector3 waterPosition)
    {
        yield return fishingLineDelay;
        var effectObject = ResourceLoader.instance?.LoadEffect(CharacterAssets.fishingEffectName);
        fishingEffect = effectObject?.GetComponent<FishingEffect>();
        if (fishingEffect == null)
        {
            if (effectObject != null) GameObject.Destroy(effectObject);
            yield break;
        }
        var rod = heldSlot < spriteRenderers.Length ? spriteRenderers[heldSlot].Transform : Transform;
        fishingEffect.Active(waterPosition, rod);
    }

    public void EndFishing()
    {
        if (fishingRoutine != null)
        {
            StopRoutine(fishingRoutine);
            fishingRoutine = null;
        }
        if (fishingEffect != null)
        {
            if (!fishingEffect.IsDestroyed) GameObject.Destroy(fishingEffect.GameObject);
            fishingEffect = null;
        }
    }

    public void SetDirection(AnimationDirection direction)
    {
        currentDirection = direction;
        if (animator != null) animator.SetLayerWeight(currentLayer, 0f);
        currentLayer = LayerOf(direction);
        if (animator != null) animator.SetLayerWeight(currentLayer, 1f);
        if (direction == AnimationDirection.Left) mirror = 1f;
        else if (direction == AnimationDirection.Right) mirror = -1f;
        // a body hidden inside a building stays hidden whichever way it turns
        if (!hidden && direction is AnimationDirection.Left or AnimationDirection.Right)
            Transform.LocalScale = new Vector3(mirror, 1f, 1f);
        ApplySet();
        RefreshFace();
        rig?.Apply(direction, currentState);
    }

    public void SetFace(int index)
    {
        currentFace = index;
        RefreshFace();
    }

    public static int LayerOf(AnimationDirection direction) => direction switch
    {
        AnimationDirection.Front => 0,
        AnimationDirection.Back => 2,
        _ => 1,
    };

    public Sprite?[] SetOf(AnimationDirection direction) => direction switch
    {
        AnimationDirection.Front => frontSet,
        AnimationDirection.Back => backSet,
        _ => sideSet,
    };

    /// <summary>Whether the body is shown (hiding scales it to nothing).</summary>
    public bool IsHidden => hidden;

    void ApplySet()
    {
        var set = SetOf(currentDirection);
        int count = Math.Min(set.Length, spriteRenderers.Length);
        for (int i = 0; i < count; i++)
        {
            if (i == faceSlot || i == heldSlot) continue;
            if (i == scarfSlot && !scarfActive) continue;
            spriteRenderers[i].Sprite = set[i];
        }
    }

    void RefreshFace()
    {
        if (faceSlot >= spriteRenderers.Length) return;
        // the still poses are drawn from the front and show the front face whichever way the cat turned
        var facing = CharacterPoseLayout.IsPose(currentState) ? AnimationDirection.Front : currentDirection;
        spriteRenderers[faceSlot].Sprite = ResourceLoader.instance?.GetCharacterFace(facing, currentFace);
    }

    /// <summary>The animation state of each activity: the value's name ("Eat" included).</summary>
    public static readonly string[] stateNames = Enum.GetNames<AnimationStateType>();

    void PlayState(AnimationStateType state)
    {
        if (animator == null) return;
        var name = stateNames[(int)state];
        for (int layer = 0; layer < layerCount; layer++) animator.Play(name, layer);
    }
}

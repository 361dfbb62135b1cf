using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Something that grows or lies on the map and can be gathered: a tree, a rock, a weed, a leaf pile or a berry
/// bush. A worker reserves it, walks to one of its sides and works on it with a tool; then it drops its yield on
/// the ground and goes. Each kind sets its own size, work and side distance when it is created, and overrides
/// what happens when the work starts, succeeds or is abandoned.
/// </summary>
public abstract class NatureObject : WorldObject, Collectable
{
    /// <summary>A work animation whose worker has long stopped swinging ends this many seconds after the work time.</summary>
    const float abandonedWorkGrace = 2f;

    public NatureObjectType objectType;

    /// <summary>The object's place in the collect protocol.</summary>
    public readonly CollectState collect = new();

    public CollectRecipe collectRecipe { get => collect.recipe; set => collect.recipe = value; }
    public Worker? allocatedWorker { get => collect.allocatedWorker; set => collect.allocatedWorker = value; }
    public bool isNowCollecting { get => collect.isNowCollecting; set => collect.isNowCollecting = value; }
    public ReservationEndCallback? reservationEndCallback { get => collect.reservationEndCallback; set => collect.reservationEndCallback = value; }

    /// <summary>The running work animation, or none.</summary>
    public Routine? animationRoutine;

    /// <summary>How far left or right of the centre a worker stands to work.</summary>
    protected float sideDistance = 1f;

    bool removing;

    public NatureObjectType ObjectType => objectType;

    /// <summary>True once the object has been gathered and is on its way out.</summary>
    public bool IsRemoving => removing;

    protected override bool IsMapObject => true;

    /// <summary>The kind's own values, which win over whatever the asset says.</summary>
    protected void SetUp(NatureObjectType type, ObjectSize size, float requireTime, int costEnergy, int toolId, float side)
    {
        objectType = type;
        objectSize = size;
        collectRecipe = new CollectRecipe
        {
            requireTool = new Item(toolId, 1),
            target = this,
            requireTime = requireTime,
            costEnergy = costEnergy,
        };
        sideDistance = side;
    }

    /// <summary>The spot beside the object where a worker stands: left or right of the centre.</summary>
    public override Vector3 GetInteractionPosition(bool isLeftSide) =>
        new(centerPosition.X + (isLeftSide ? -sideDistance : sideDistance), centerPosition.Y, 0f);

    // ---- the collect protocol ----

    public virtual Vector3 GetPosition() => Transform.Position;

    /// <summary>How far above its foot the queue's number sits: just over the object's drawn top, or on a tall tree's trunk.</summary>
    public virtual float OrderBadgeHeight => ReservationLabel.defaultHeight;

    public virtual Vector3 GetCollectPosition(bool isLeft) => GetInteractionPosition(isLeft);

    public virtual bool TryCollect(Worker reservedWorker) => collect.TryCollect(reservedWorker);

    public virtual void CollectStart() => collect.isNowCollecting = true;

    public virtual void CollectSuccess() => collect.Succeeded(this);

    public virtual void CollectCancel()
    {
    }

    public virtual bool IsAllocated() => collect.IsAllocated;

    public virtual void AllocateWorker(Worker allocated) => collect.Allocate(allocated);

    public virtual void FreeWorker() => collect.Free();

    public virtual bool IsNowCollecting() => collect.isNowCollecting;

    public virtual void SetReservation(ReservationEndCallback? callback) => collect.reservationEndCallback = callback;

    // ---- what the kinds share ----

    /// <summary>Plays an animation state on the object's animation player (a weed plays it on all of them).</summary>
    protected abstract void PlayState(string state);

    /// <summary>
    /// The first call of a success; a second success of the same object (it is already leaving) is logged and
    /// gives nothing, so nothing is dropped twice.
    /// </summary>
    protected bool BeginSuccess()
    {
        if (removing)
        {
            Log.Write("collected twice: " + Name);
            return false;
        }
        removing = true;
        return true;
    }

    /// <summary>One item (count 1) drops from the object onto the ground around it.</summary>
    protected void Drop(int itemId)
    {
        var resources = ResourceLoader.instance;
        if (resources == null)
        {
            Log.Write("no resource catalogue to drop item " + itemId);
            return;
        }
        resources.DropItem(new Item(itemId, 1), Transform.Position);
    }

    /// <summary>A chance of 1 in n: an integer from 0 to n − 1 comes out as 0.</summary>
    protected static bool OneIn(int n) => Rng.Range(0, n - 1) == 0;

    /// <summary>The research's extra chance: an integer from 0 to 9 below the research level.</summary>
    protected static bool ResearchRoll(int level) => Rng.Range(0, 9) < level;

    /// <summary>The lucky extra: a number between 0 and <paramref name="range"/> below the worker's bonus rate.</summary>
    protected bool BonusRoll(float range) => Rng.Range(0f, range) < (allocatedWorker?.BonusItemRate ?? 0f);

    /// <summary>Stops the running work animation, if any.</summary>
    protected void StopWorkAnimation()
    {
        animationRoutine?.Stop();
        animationRoutine = null;
    }

    /// <summary>
    /// The work animation of trees, weeds, leaf piles and bushes: the work sound, a shake 0.4 s later, and as
    /// many work yields as the worker's speed has earned by then (the first at once), once a second.
    /// </summary>
    protected IEnumerator DropWhileWorking(AudioClip? sound, Action dropWorkYield)
    {
        int dropCount = 0;
        float timer = 0f;
        float speed = WorkSpeed();
        float dropInterval = 1f / speed;
        float limit = WorkLimit(speed);
        while (true)
        {
            SoundManager.instance?.PlaySpatialFx(sound, Transform.Position);
            yield return Wait.Seconds(0.4f);
            PlayState("Shake");
            while (timer >= dropInterval * dropCount)
            {
                dropWorkYield();
                dropCount++;
            }
            yield return Wait.Seconds(0.6f);
            timer += 1f;
            if (timer > limit)
            {
                Log.Write("work on " + Name + " outlived its worker; the animation stops");
                yield break;
            }
        }
    }

    /// <summary>The worker's work speed; 1 when no worker is set.</summary>
    protected float WorkSpeed() => allocatedWorker?.WorkSpeed ?? 1f;

    /// <summary>
    /// Seconds of work after which the animation gives up: the worker swings for the work time over its speed,
    /// and nobody ends the animation of a worker whose action was stopped from elsewhere.
    /// </summary>
    protected float WorkLimit(float speed) =>
        (speed > 0f ? collectRecipe.requireTime / speed : collectRecipe.requireTime) + abandonedWorkGrace;

    /// <summary>Leaves the grid and the store at once, plays "Destroy" and is gone a second later.</summary>
    protected void StartRemoval() => StartRoutine(RemovalRoutine());

    IEnumerator RemovalRoutine()
    {
        DeregisterToWorld();
        PlayState("Destroy");
        yield return Wait.Seconds(1f);
        GameObject.Destroy(GameObject);
    }
}

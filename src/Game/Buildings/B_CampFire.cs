using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The camp fire, one in every camp at its fixed place. Workers feed it a log, charcoal or coal; each unit
/// adds burning time, longer with the burning research. While it burns its flames dance, its light shows
/// (over the night's darkness), it crackles, a gauge over it counts down, and every worker is stronger.
/// Its fuel is not saved: after a restart the fire is out.
/// </summary>
public class B_CampFire : BuildingObject
{
    public static B_CampFire? uniqueInstance;

    public const int width = 2, height = 2;

    public const int logId = 0, charcoalId = 103, coalId = 104;

    /// <summary>The fuels by button (and by the quest's fuel index), with the seconds one unit burns before research.</summary>
    public static readonly (int itemId, int seconds)[] fuels = [(logId, 60), (charcoalId, 300), (coalId, 600)];

    public const string flameName = "Flame", lightName = "Light", sparkName = "Sparks";
    public const string burnState = "Burn";
    const int flameFrames = 4;
    const float flameFramesPerSecond = 8f;

    public ParticleEmitter? fireParticle;
    public AudioSource? audioObject;
    public GameObject? lightObject;
    public GameObject? flameObject;
    public bool isOn;
    public float remainFuel;
    public UI_ActionInfo? relatedInfo;

    /// <summary>How far above a cat's feet its buff text starts.</summary>
    const float buffTextLift = 1.4f;

    Routine? fireRoutine;
    static readonly WaitSeconds tick = Wait.Seconds(1f);

    public bool IsOn => isOn;

    protected override void Awake()
    {
        base.Awake();
        uniqueInstance = this;
        objectSize = new ObjectSize(width, height);
        MakePieces();
        fireParticle?.Stop(clear: true);
        lightObject?.SetActive(false);
        flameObject?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (uniqueInstance == this) uniqueInstance = null;
    }

    /// <summary>
    /// The flames (four pictures in a loop), the sparks, the warm light and the crackle. The light and the
    /// flames are drawn over the night's tint, so the fire glows in the dark.
    /// </summary>
    void MakePieces()
    {
        var foot = new Vector3(0f, -height * 0.5f, 0f);
        if (Transform.Find(flameName) == null)
        {
            var flame = new GameObject(flameName, Transform);
            flame.Transform.LocalPosition = foot + new Vector3(0f, 0f, -0.02f);
            var picture = flame.AddComponent<SpriteRenderer>();
            picture.Sprite = Assets.LoadSprite("Building/CampFire/Flame/0");
            picture.SortingLayerName = "Overlay";
            picture.SortingOrder = 2;
            var animator = flame.AddComponent<AnimationPlayer>();
            var burn = new AnimationClip(burnState, flameFrames / flameFramesPerSecond);
            var keys = new (float, Sprite?)[flameFrames];
            for (int f = 0; f < flameFrames; f++) keys[f] = (f / flameFramesPerSecond, Assets.LoadSprite("Building/CampFire/Flame/" + f));
            burn.Sprites("", keys);
            animator.AddState(burn);
            animator.Play(burnState);
        }
        if (Transform.Find(lightName) == null)
        {
            var light = new GameObject(lightName, Transform);
            light.Transform.LocalPosition = foot + new Vector3(0f, 0f, -0.01f);
            var glow = light.AddComponent<SpriteRenderer>();
            glow.Sprite = Assets.LoadSprite("Building/CampFire/Glow");
            glow.SortingLayerName = "Overlay";
            glow.SortingOrder = 1;
        }
        if (Transform.Find(sparkName) == null)
        {
            var sparks = new GameObject(sparkName, Transform);
            sparks.Transform.LocalPosition = foot + new Vector3(0f, 0.9f, -0.03f);
            var emitter = sparks.AddComponent<ParticleEmitter>();
            emitter.Sprite = Assets.LoadSprite("Effect/Spark");
            emitter.SortingLayerName = "Overlay";
            emitter.SortingOrder = 3;
            emitter.RatePerSecond = 4f;
            emitter.LifetimeMin = 0.6f;
            emitter.LifetimeMax = 1.3f;
            emitter.SpeedMin = 0.6f;
            emitter.SpeedMax = 1.4f;
            emitter.Direction = 90f;
            emitter.Spread = 35f;
            emitter.SizeStart = 0.16f;
            emitter.SizeEnd = 0.04f;
            emitter.SpawnArea = new Vector2(0.6f, 0.2f);
            emitter.Capacity = 16;
        }
        flameObject = Transform.Find(flameName)?.GameObject;
        lightObject = Transform.Find(lightName)?.GameObject;
        fireParticle = Transform.Find(sparkName)?.GameObject.GetComponent<ParticleEmitter>();
        audioObject = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        audioObject.Loop = true;
        audioObject.Spatial = true;
    }

    /// <summary>Seconds one unit of the fuel on button <paramref name="fuel"/> burns, with the burning research.</summary>
    public static int BurnSeconds(int fuel)
    {
        float r = PlayerData.CampFireTimeBonusRate(PlayerData.ResearchLv_CampFireEfficiency);
        int seconds = fuels[fuel].seconds;
        return (int)(r * seconds) + seconds;
    }

    public override bool ShowInterface()
    {
        var sound = SoundManager.instance;
        sound?.PlayUIFx(sound.sfx_UI_Common);
        var ring = UIManager.instance?.objectInterface;
        if (ring == null) return false;
        ring.SetButtonCount(fuels.Length);
        ring.SetFunction(0, AddFuelOrder_Wood, ResourceLoader.LoadItemSprite(logId));
        ring.SetFunction(1, AddFuelOrder_Charcoal, ResourceLoader.LoadItemSprite(charcoalId));
        ring.SetFunction(2, AddFuelOrder_Coal, ResourceLoader.LoadItemSprite(coalId));
        ring.Show(Transform.Position);
        return true;
    }

    public void AddFuelOrder_Wood() => Order(AddFuel_Wood, logId);

    public void AddFuelOrder_Charcoal() => Order(AddFuel_Charcoal, charcoalId);

    public void AddFuelOrder_Coal() => Order(AddFuel_Coal, coalId);

    static void Order(ActionCallback onFed, int fuelId)
    {
        WorkerManager.instance?.TryAddFuelAction(onFed, fuelId);
        World.instance?.CancelSelect();
    }

    public void AddFuel_Wood() => AddFuel(0);

    public void AddFuel_Charcoal() => AddFuel(1);

    public void AddFuel_Coal() => AddFuel(2);

    void AddFuel(int fuel)
    {
        QuestManager.instance?.OnAddFuel(fuel);
        AddTime(BurnSeconds(fuel));
    }

    /// <summary>More time to burn; an unlit fire lights. The gauge is made again to show the whole time left.</summary>
    public void AddTime(int addValue)
    {
        remainFuel += addValue;
        if (fireRoutine == null) fireRoutine = StartRoutine(FireRoutine());
        if (relatedInfo != null && !relatedInfo.IsDestroyed) GameObject.Destroy(relatedInfo.GameObject);
        // three cells above the fire, counting down the whole time left
        relatedInfo = TextEmitter.instance?.EmitReverseGauge(Transform.Position, remainFuel);
    }

    IEnumerator FireRoutine()
    {
        FireOn();
        while (true)
        {
            yield return tick;
            remainFuel -= 1f;
            if (remainFuel <= 0f) break;
        }
        remainFuel = 0f;
        fireRoutine = null;
        FireOff();
    }

    public void FireOn()
    {
        isOn = true;
        lightObject?.SetActive(true);
        flameObject?.SetActive(true);
        fireParticle?.Play();
        var sound = SoundManager.instance;
        if (audioObject != null && sound != null && sound.FxIsOn)
        {
            audioObject.Clip = sound.sfx_CampFire;
            audioObject.Play();
        }
        var workers = WorkerManager.instance;
        workers?.SetBuffWorkers(true);
        UIManager.instance?.BuffNotice();
        // and over every cat out in the camp, what it gained
        var emitter = TextEmitter.instance;
        if (workers != null && emitter != null)
            foreach (var worker in workers.workerList)
                if (worker.IsShowing)
                    emitter.EmitTextOnly(new Vector3(worker.Position2D.X, worker.Position2D.Y + buffTextLift, 0f), "능력치 +" + worker.BuffValue, 0f);
    }

    public void FireOff()
    {
        isOn = false;
        lightObject?.SetActive(false);
        flameObject?.SetActive(false);
        fireParticle?.Stop();
        audioObject?.Stop();
        WorkerManager.instance?.SetBuffWorkers(false);
    }
}

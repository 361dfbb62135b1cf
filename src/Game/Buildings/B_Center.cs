using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The camp center, one in every camp at its fixed place: its ring opens the kitchen, the workshop,
/// research, the inventory, the shop, the store and recruiting. While at least one cat crafts or cooks
/// inside, its chimney smokes and the work sounds play in turn from its sound sources. It is never
/// counted, saved, moved, levelled or demolished.
/// </summary>
public class B_Center : BuildingObject
{
    public static B_Center? uniqueInstance;

    public const int width = 8, height = 5;

    /// <summary>The notice for what is not there yet ("still being prepared").</summary>
    public const int noticeNotReady = 22;

    /// <summary>Where the chimney puffs, from the building's position (the middle of its footprint).</summary>
    static readonly Vector3 chimneyOffset = new(2.45f, 2.5f, -0.05f);

    const int audioSourceCount = 3;

    /// <summary>A puff of smoke this often while the chimney works.</summary>
    const float puffSeconds = 0.6f;

    public const string chimneyName = "Chimney";
    public const string workState = "Work", idleState = "Idle";
    const string puffEvent = "Puff";

    public AnimationPlayer? chimneyAnimator;
    public AudioSource[] audio = [];
    public int craftRoutineCount;
    public int audioIndex;
    public Routine? soundRoutine;

    /// <summary>The sound routine plays kitchen clips (true) or workshop clips.</summary>
    public bool cookingSound;

    ParticleEmitter? smoke;
    static readonly WaitSeconds soundTick = Wait.Seconds(1f);

    /// <summary>Whether the chimney shows work now.</summary>
    public bool IsChimneyWorking => chimneyAnimator?.CurrentState() == workState;

    protected override void Awake()
    {
        base.Awake();
        uniqueInstance = this;
        objectSize = new ObjectSize(width, height);
        MakeChimney();
        MakeAudio();
    }

    protected override void OnDestroy()
    {
        if (uniqueInstance == this) uniqueInstance = null;
    }

    // The chimney's smoke and its two states; "Work" releases a puff every 0.6 s.
    void MakeChimney()
    {
        var chimney = Transform.Find(chimneyName)?.GameObject;
        if (chimney == null)
        {
            chimney = new GameObject(chimneyName, Transform);
            chimney.Transform.LocalPosition = chimneyOffset;
            smoke = chimney.AddComponent<ParticleEmitter>();
            smoke.Sprite = Assets.LoadSprite("Building/Center/Smoke");
            smoke.SortingLayerName = "Effect";
            smoke.RatePerSecond = 0f;
            smoke.LifetimeMin = 1.4f;
            smoke.LifetimeMax = 1.8f;
            smoke.SpeedMin = 0.55f;
            smoke.SpeedMax = 0.75f;
            smoke.Direction = 95f;
            smoke.Spread = 12f;
            smoke.SizeStart = 0.45f;
            smoke.SizeEnd = 1.1f;
            smoke.Capacity = 8;
            var animator = chimney.AddComponent<AnimationPlayer>();
            animator.AddState(new AnimationClip(workState, puffSeconds).Event(0f, puffEvent)).AddState(new AnimationClip(idleState, 1f));
            animator.Play(idleState);
        }
        smoke ??= chimney.GetComponent<ParticleEmitter>();
        chimneyAnimator = chimney.GetComponent<AnimationPlayer>();
        if (chimneyAnimator != null) chimneyAnimator.OnEvent += OnChimneyEvent;
    }

    void OnChimneyEvent(string name)
    {
        if (name == puffEvent) smoke?.Emit(1);
    }

    void MakeAudio()
    {
        var found = GameObject.GetComponentsInChildren<AudioSource>();
        for (int i = found.Count; i < audioSourceCount; i++)
        {
            var source = new GameObject("Audio" + i, Transform).AddComponent<AudioSource>();
            source.Spatial = true;
            found.Add(source);
        }
        audio = [.. found];
    }

    /// <summary>The door the workers use: the middle of the front row of the footprint.</summary>
    public override Vector3 GetEnterPosition() => new(centerPosition.X, centerPosition.Y - height / 2, 0f);

    public override bool ShowInterface()
    {
        var sound = SoundManager.instance;
        sound?.PlayUIFx(sound.sfx_UI_Common);
        var ring = UIManager.instance?.objectInterface;
        if (ring == null) return false;
        ring.SetButtonCount(8);
        ring.SetFunction(0, ShowCookUI, Icon(ActionIconType.Cook));
        ring.SetFunction(1, ShowCraftUI, Icon(ActionIconType.Craft));
        ring.SetFunction(2, ShowResearchUI, Icon(ActionIconType.Research));
        ring.SetFunction(3, ShowSkinUI, Icon(ActionIconType.Skin));
        ring.SetFunction(4, ShowInventoryUI, Icon(ActionIconType.Inventory));
        ring.SetFunction(5, ShowShopUI, Icon(ActionIconType.Shop));
        ring.SetFunction(6, ShowInAppUI, Icon(ActionIconType.InApp));
        ring.SetFunction(7, ShowRecruitUI, Icon(ActionIconType.Recruit));
        ring.Show(Transform.Position);
        return true;
    }

    static Sprite? Icon(ActionIconType icon) => ResourceLoader.LoadActionIcon(icon);

    public void ShowCookUI() => Open(UIManager.KitchenPath, ui => ui.ShowKitchen());

    public void ShowCraftUI() => Open(UIManager.WorkShopPath, ui => ui.ShowWorkShop());

    public void ShowResearchUI() => Open(UIManager.ResearchPath, ui => ui.ShowResearch());

    public void ShowInventoryUI() => Open(UIManager.InventoryPath, ui => ui.ShowInventory());

    public void ShowShopUI() => Open(UIManager.ShopPath, ui => ui.ShowShop());

    public void ShowInAppUI() => Open(UIManager.InAppPath, ui => ui.ShowInAppShop());

    public void ShowRecruitUI() => Open(UIManager.RecruitPath, ui => ui.ShowRecruit());

    /// <summary>Skins are still being made.</summary>
    public void ShowSkinUI()
    {
        World.instance?.CancelSelect();
        UIManager.instance?.Notice(noticeNotReady);
    }

    // A panel that is not in the game yet says so instead of opening nothing.
    static void Open(string path, Action<UIManager> open)
    {
        World.instance?.CancelSelect();
        var ui = UIManager.instance;
        if (ui == null) return;
        if (!Assets.HasPrefab(path))
        {
            ui.Notice(noticeNotReady);
            return;
        }
        open(ui);
    }

    /// <summary>A craft or a cooking begins inside: the chimney works, and the sounds follow the latest one.</summary>
    public void StartCraftAnimation(bool isCooking)
    {
        if (craftRoutineCount == 0) chimneyAnimator?.Play(workState);
        if (soundRoutine != null) StopRoutine(soundRoutine);
        cookingSound = isCooking;
        soundRoutine = StartRoutine(SoundRoutine(isCooking));
        craftRoutineCount++;
    }

    /// <summary>One craft or cooking ended; with the last one the chimney rests and the sounds stop.</summary>
    public void EndCraftAnimation()
    {
        if (craftRoutineCount <= 0)
        {
            Log.Write("camp center: a craft ended that never began");
            craftRoutineCount = 0;
            return;
        }
        craftRoutineCount--;
        if (craftRoutineCount > 0) return;
        chimneyAnimator?.Play(idleState);
        if (soundRoutine != null) StopRoutine(soundRoutine);
        soundRoutine = null;
        foreach (var source in audio) source.Stop();
    }

    // A work clip every second, from the sources in turn.
    IEnumerator SoundRoutine(bool isCooking)
    {
        while (true)
        {
            var sound = SoundManager.instance;
            if (sound != null && sound.FxIsOn && audio.Length > 0)
            {
                var source = audio[audioIndex];
                source.Stop();
                source.Clip = isCooking ? sound.GetRandomKitchenClip() : sound.GetRandomWorkshopClip();
                source.Play();
                audioIndex = (audioIndex + 1) % audio.Length;
            }
            yield return soundTick;
        }
    }
}

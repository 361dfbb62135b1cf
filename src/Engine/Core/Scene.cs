using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Pinewhisker.Engine;

/// <summary>
/// The live scene: every object, who needs a frame hook, and what is due to be destroyed.
/// There is one current scene; <see cref="Step"/> runs one frame of it.
/// </summary>
public sealed class Scene
{
    static readonly Dictionary<(Type, string), bool> overrides = [];

    readonly List<GameObject> roots = [];
    readonly List<Component> updaters = [];
    readonly List<Component> lateUpdaters = [];
    readonly List<Component> starting = [];
    readonly List<Component> startingNow = [];
    readonly List<GameObject> destroyAtEndOfFrame = [];
    readonly List<(GameObject obj, float due)> destroyLater = [];
    bool updatersDirty;

    // Components awoken but not started wait in the start list while their object is inactive or they
    // are disabled. Only an awakening, an object shown or moved to another parent, or a component
    // enabled can change that, so the list is gone over again only after one of those.
    static bool startsMayRun;

    /// <summary>Something may have made a waiting component startable: the next frame goes over the start list.</summary>
    internal static void NoteMayStart() => startsMayRun = true;

    public static Scene Current { get; private set; } = new();

    public IReadOnlyList<GameObject> Roots => roots;
    public int ObjectCount { get; private set; }

    /// <summary>Begins a fresh, empty scene (tests use it between games).</summary>
    public static Scene Reset()
    {
        Current.DestroyAll(keepPersistent: false);
        Current = new Scene();
        Routines.Clear();
        Tweens.Clear();
        Physics2D.Clear();
        RenderRegistry.Clear();
        Input.Reset();
        UISystem.Reset();
        return Current;
    }

    /// <summary>Runs one frame: time, starts, updates, routines, animations, late updates, destroys.</summary>
    public void Step(float realSeconds)
    {
        Time.Advance(realSeconds);
        RunStarts();
        RunUpdates(updaters, late: false);
        Routines.Tick();
        Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
        RunUpdates(lateUpdaters, late: true);
        Physics2D.Step();
        RunDestroys();
        SceneLoader.RunPendingLoad();
        Prefs.Store.Tick();
    }

    internal void Register(GameObject obj)
    {
        roots.Add(obj);
        ObjectCount++;
    }

    internal void Unregister(GameObject obj)
    {
        roots.Remove(obj);
        ObjectCount--;
        updatersDirty = true;
    }

    internal int RootIndexOf(GameObject obj) => roots.IndexOf(obj);

    internal void OnParentChanged(GameObject obj, bool wasRoot)
    {
        var isRoot = obj.Transform.Parent == null;
        if (wasRoot && !isRoot) roots.Remove(obj);
        else if (!wasRoot && isRoot) roots.Add(obj);
    }

    internal void OnComponentAdded(Component c)
    {
        if (Overrides(c, nameof(Component.Update))) updaters.Add(c);
        if (Overrides(c, nameof(Component.LateUpdate))) lateUpdaters.Add(c);
        if (c is Renderer r) RenderRegistry.Add(r);
        if (c.GameObject.ActiveInHierarchy) AwakeComponent(c);
    }

    internal void AwakeComponent(Component c)
    {
        c.Awoken = true;
        try
        {
            c.Awake();
            if (!c.IsDestroyed && c.Enabled && c.GameObject.ActiveInHierarchy) c.OnEnable();
        }
        catch (Exception e) { Log.Write($"Awake of {c} failed: {e}"); }
        if (!c.IsDestroyed)
        {
            starting.Add(c);
            startsMayRun = true;
        }
    }

    void RunStarts()
    {
        if (starting.Count == 0 || !startsMayRun) return;
        // a Start that enables or shows something, or awakens a component, sets it again
        startsMayRun = false;
        startingNow.AddRange(starting);
        starting.Clear();
        foreach (var c in startingNow)
        {
            if (c.IsDestroyed || c.Started) continue;
            if (!c.IsActiveAndEnabled) { starting.Add(c); continue; }
            c.Started = true;
            try { c.Start(); }
            catch (Exception e) { Log.Write($"Start of {c} failed: {e}"); }
        }
        startingNow.Clear();
    }

    void RunUpdates(List<Component> list, bool late)
    {
        if (updatersDirty) Compact();
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.RunsFrames) continue;
            try
            {
                if (late) c.LateUpdate();
                else c.Update();
            }
            catch (Exception e) { Log.Write($"{(late ? "LateUpdate" : "Update")} of {c} failed: {e}"); }
        }
    }

    void Compact()
    {
        updaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        updatersDirty = false;
    }

    internal void ScheduleDestroy(GameObject obj, float delay)
    {
        if (delay <= 0f)
        {
            if (obj.DestroyPending) return;
            obj.DestroyPending = true;
            destroyAtEndOfFrame.Add(obj);
        }
        else destroyLater.Add((obj, Time.GameTime + delay));
    }

    void RunDestroys()
    {
        for (var i = destroyLater.Count - 1; i >= 0; i--)
        {
            var (obj, due) = destroyLater[i];
            if (obj.IsDestroyed) { destroyLater.RemoveAt(i); continue; }
            if (Time.GameTime + 1e-5f >= due)
            {
                destroyLater.RemoveAt(i);
                ScheduleDestroy(obj, 0f);
            }
        }
        for (var i = 0; i < destroyAtEndOfFrame.Count; i++) destroyAtEndOfFrame[i].DestroyNow();
        destroyAtEndOfFrame.Clear();
    }

    internal void DestroyAll(bool keepPersistent)
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            var obj = roots[i];
            if (keepPersistent && obj.Persistent) continue;
            obj.DestroyNow();
        }
        destroyAtEndOfFrame.Clear();
        destroyLater.RemoveAll(static d => d.obj.IsDestroyed);
    }

    /// <summary>Every object in the scene with a component of this kind (active ones unless asked).</summary>
    public void FindAll<T>(List<T> result, bool includeInactive = false) where T : class
    {
        foreach (var root in roots) root.GetComponentsInChildren(result, includeInactive);
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    static bool Overrides(Component c, string hook)
    {
        var type = c.GetType();
        if (!overrides.TryGetValue((type, hook), out bool found)) overrides[(type, hook)] = found = DeclaresHook(type, hook);
        return found;
    }

    // A component's methods are kept whole in a trimmed build (Component asks for them), so this look
    // at its hooks sees what the game wrote.
    static bool DeclaresHook([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}

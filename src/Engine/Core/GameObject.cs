using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// A thing in the scene: a name, a tag, an active flag, a transform and its components.
/// Objects are made in the current scene and live until <see cref="Destroy"/>.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;
    bool lastActiveInHierarchy = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = Scene.Current;
        Scene.Register(this);
        if (parent != null) Transform.SetParent(parent, false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; set; }

    /// <summary>Kept when another scene loads.</summary>
    public bool Persistent { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The same list, for the engine's own passes over every object each frame (no interface calls).</summary>
    internal List<Component> ComponentList => components;

    public static GameObject Create(string name, Vector3 position, Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.Position = position;
        return obj;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        GetComponentsInChildren(result, includeInactive);
        return result;
    }

    public void GetComponentsInChildren<T>(List<T> result, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t) result.Add(t);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(result, includeInactive);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        OnHierarchyChanged();
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.Scene.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys the object and its children at once.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.DestroyNow();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).GameObject.DestroyNow();
        IsDestroyed = true;
        Routines.StopAllOf(this);
        Tweens.KillAll(this);
        Tweens.KillAll(Transform);
        foreach (var c in components)
        {
            Tweens.KillAll(c);
            if (c.Awoken)
            {
                try { c.OnDestroy(); }
                catch (Exception e) { Log.Write($"OnDestroy of {c} failed: {e}"); }
            }
        }
        Transform.Parent?.RemoveChildOnDestroy(Transform);
        Scene.Unregister(this);
        foreach (var c in components)
        {
            if (c is Renderer r) RenderRegistry.Remove(r);
            c.Detach();
        }
        components.Clear();
    }

    /// <summary>Called when this object or an ancestor changed active state or parent.</summary>
    internal void OnHierarchyChanged()
    {
        Scene.NoteMayStart();
        // whether a renderer here is shown may have changed with it
        foreach (var c in components)
            if (c is Renderer r) RenderRegistry.NoteChanged(r);
        var now = ActiveInHierarchy;
        if (now != lastActiveInHierarchy)
        {
            lastActiveInHierarchy = now;
            foreach (var c in components)
            {
                if (!c.Enabled) continue;
                if (now)
                {
                    if (!c.Awoken) Scene.AwakeComponent(c);
                    else c.OnEnable();
                }
                else
                {
                    Routines.StopAll(c);
                    c.OnDisable();
                }
            }
        }
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.OnHierarchyChanged();
    }

    internal bool LastActiveInHierarchy { get => lastActiveInHierarchy; set => lastActiveInHierarchy = value; }

    /// <summary>
    /// <see cref="ActiveInHierarchy"/> as last worked out: every change of an active flag or a parent
    /// brings it up to date for the whole branch before returning, so outside of those hooks it is the
    /// same, without a walk up through every parent (the frame's updates ask it of every component).
    /// </summary>
    internal bool ActiveInHierarchyKept => lastActiveInHierarchy;

    public override string ToString() => Name;
}

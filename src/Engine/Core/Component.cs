using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Pinewhisker.Engine;

/// <summary>
/// Behaviour attached to a scene object. The scene calls the hooks: <see cref="Awake"/> when the
/// component is added, <see cref="Start"/> before its first frame, <see cref="Update"/> and
/// <see cref="LateUpdate"/> every frame while its object is active, <see cref="OnDestroy"/> when
/// its object goes. Its methods are kept whole in a trimmed build, since the scene looks up which hooks
/// a component writes.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    GameObject? gameObject;
    // the object's transform, kept here: drawing and sorting read it for every renderer each frame
    Transform? transform;
    bool enabled = true;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => transform ?? throw new InvalidOperationException("component is not attached");
    public string Name => GameObject.Name;
    public bool IsDestroyed => gameObject == null || gameObject.IsDestroyed;

    internal bool Started { get; set; }

    /// <summary>Routines this component owns that have not ended, so a destroy can skip the search when there are none.</summary>
    internal int RunningRoutines { get; set; }
    internal bool Awoken { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (value) Scene.NoteMayStart();
            if (this is Renderer r) RenderRegistry.NoteChanged(r);
            if (gameObject is { ActiveInHierarchy: true })
            {
                if (value) OnEnable();
                else OnDisable();
            }
        }
    }

    /// <summary>Active and enabled: this component's frame hooks run.</summary>
    public bool IsActiveAndEnabled => enabled && gameObject is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>The same as <see cref="IsActiveAndEnabled"/> between the hooks that change it (see <see cref="GameObject.ActiveInHierarchyKept"/>).</summary>
    internal bool RunsFrames => enabled && gameObject is { ActiveInHierarchyKept: true, IsDestroyed: false };

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        transform = owner.Transform;
    }

    internal bool IsAttachedTo(GameObject obj) => ReferenceEquals(gameObject, obj);
    internal void Detach()
    {
        gameObject = null;
        transform = null;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs <paramref name="routine"/> from this frame on; it stops when this object is destroyed or deactivated.</summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {gameObject?.Name ?? "(destroyed)"}";
}

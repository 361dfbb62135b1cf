using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The touch surface behind the world. One finger drags the map one to one; two fingers pinch the zoom
/// between sizes 6 and 9 (on the desktop the wheel and + / − do the same, a notch being one pinch step).
/// A touch is a tap when it lifts having dragged for less than 0.1 s and less than 0.05 screen heights: only
/// the time spent dragging counts, so a finger (or a mouse button) that rests before it lifts still taps, and
/// while the camera may not move a drag counts for nothing at all. A tap goes to the world by the interface's
/// input mode. A press on an item lying on the ground turns the whole touch
/// into gathering: the item catcher follows the finger and picks up what it touches, and the map stays put.
/// </summary>
public class InputHandler : Component, IWorldPointerHandler
{
    public static InputHandler? instance;

    /// <summary>Dropped items carry this tag on their touch area.</summary>
    public const string worldItemTag = "WorldItem";

    /// <summary>The item catcher's own tag, so items know what touched them.</summary>
    public const string itemCatcherTag = "ItemCatcher";

    public const float tapSeconds = 0.1f;
    public const float tapScreenHeights = 0.05f;

    /// <summary>One wheel notch (or + / −) zooms like a pinch step of this factor.</summary>
    public const float wheelStep = 0.9f;

    /// <summary>The catcher's reach about the fingertip, in world units.</summary>
    public const float itemCatcherRadius = 0.35f;

    public bool itemCatchable = true;
    public bool objectSelectable = true;
    public bool cameraMovable = true;
    public Camera? mainCamera;
    public GameObject? itemCatcher;
    public float dragRate = 18f;
    public Vector2 accumulateDelta;
    public float accumulateTime;
    public bool itemCatchMode;
    public float minZoom = 6f;
    public float maxZoom = 9f;
    public bool zoomFlag;
    public Vector2 touchOnePrevPos, touchTwoPrevPos;
    public Routine? inertiaRoutine;
    public float inertiaRate;
    public Vector2 currentInertiaVector;

    /// <summary>Raised with the world point of every tap, after it has been routed to the world.</summary>
    public event Action<Vector3>? onTap;

    // a touch that took part in a pinch is no tap, whichever finger lifts first
    bool pinchedSinceDown;

    // the frame whose time the drag has counted: however many moves a frame brings, it counts once
    int dragCountedFrame = -1;

    protected override void Awake()
    {
        instance = this;
        mainCamera = Camera.Main;
        if (mainCamera != null) dragRate = 2f * mainCamera.OrthographicSize;
        itemCatcher = new GameObject("ItemCatcher", Transform) { Tag = itemCatcherTag };
        var reach = itemCatcher.AddComponent<CircleCollider2D>();
        reach.Radius = itemCatcherRadius;
        reach.IsTrigger = true;
        itemCatcher.SetActive(false);
        Input.WorldSurface = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (Input.WorldSurface == this) Input.WorldSurface = null;
    }

    public void OnWorldPress(PointerEventData e)
    {
        if (Input.ActiveTouchCount <= 1) pinchedSinceDown = false;
        if (!itemCatchable || mainCamera == null) return;
        var point = WorldPoint(e.Position);
        var hit = Physics2D.RaycastPoint(new Vector2(point.X, point.Y), worldItemTag);
        if (hit == null) return;
        itemCatchMode = true;
        MoveItemCatcher(point);
        itemCatcher?.SetActive(true);
    }

    public void OnWorldDrag(PointerEventData e)
    {
        // a second finger makes it a pinch, which the frame update handles
        if (Input.ActiveTouchCount > 1) return;
        if (itemCatchMode)
        {
            if (itemCatchable && mainCamera != null) MoveItemCatcher(WorldPoint(e.Position));
            return;
        }
        DragToMoveCamera(e.Delta);
    }

    public void OnWorldRelease(PointerEventData e)
    {
        inertiaRate = 0f;
        if (itemCatchMode)
        {
            itemCatchMode = false;
            itemCatcher?.SetActive(false);
        }
        else if (objectSelectable && !e.Canceled && !pinchedSinceDown && Input.ActiveTouchCount == 0)
        {
            if (IsTap(accumulateDelta, accumulateTime)) RouteTap(WorldPoint(e.Position));
        }
        accumulateDelta = Vector2.Zero;
        accumulateTime = 0f;
        dragCountedFrame = -1;
    }

    /// <summary>A touch that dragged for <paramref name="seconds"/> over <paramref name="pixels"/> on this screen is a tap.</summary>
    public static bool IsTap(Vector2 pixels, float seconds)
    {
        float height = Camera.ScreenSize.Y;
        if (height <= 0f) return false;
        return seconds < tapSeconds && (pixels / height).Length() < tapScreenHeights;
    }

    protected override void Update()
    {
        if (!cameraMovable) return;
        PinchZoom();
        WheelZoom();
    }

    /// <summary>Feeds the drag's coasting: the view keeps drifting with the last drag, slowing to a stop.</summary>
    public void InertiaHandling(Vector2 translateAmount)
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        currentInertiaVector = Vector2.Lerp(currentInertiaVector, translateAmount / dt, Mathf.Clamp01(10f * dt));
        float oldRate = inertiaRate;
        inertiaRate = 1f;
        if (oldRate < 0.02f)
        {
            StopRoutine(inertiaRoutine);
            inertiaRoutine = StartRoutine(InertiaRoutine());
        }
    }

    IEnumerator InertiaRoutine()
    {
        while (true)
        {
            yield return null;
            float height = Camera.ScreenSize.Y;
            if (height > 0f)
            {
                var v = currentInertiaVector * (inertiaRate * dragRate / height * Time.DeltaTime);
                CameraControl.instance?.Translate(new Vector3(-v.X, -v.Y, 0f));
            }
            inertiaRate *= 1f - 0.2f * Time.DeltaTime;
            if (inertiaRate < 0.02f)
            {
                inertiaRate = 0f;
                currentInertiaVector = Vector2.Zero;
                yield break;
            }
        }
    }

    void DragToMoveCamera(Vector2 delta)
    {
        // a locked camera counts neither time nor distance, so the release is still a tap
        if (!cameraMovable) return;
        if (dragCountedFrame != Time.FrameCount)
        {
            dragCountedFrame = Time.FrameCount;
            accumulateTime += Time.UnscaledDeltaTime;
        }
        accumulateDelta += delta;
        float height = Camera.ScreenSize.Y;
        if (height <= 0f) return;
        // whoever zoomed last (a pinch, the wheel, a glide to a building), the map follows the finger one to one
        if (mainCamera != null) dragRate = 2f * mainCamera.OrthographicSize;
        var move = -dragRate * delta / height;
        CameraControl.instance?.Translate(new Vector3(move.X, move.Y, 0f));
    }

    // Two fingers on the world and no panel open: their spread zooms, their midpoint pans.
    void PinchZoom()
    {
        if (!TwoWorldFingers(out var one, out var two) || PanelOpen() || mainCamera == null)
        {
            zoomFlag = false;
            return;
        }
        if (!zoomFlag)
        {
            touchOnePrevPos = one;
            touchTwoPrevPos = two;
            zoomFlag = true;
            pinchedSinceDown = true;
        }
        // both distances through the camera as it stands now, so their ratio is the fingers' spread
        float before = Vector3.Distance(WorldPoint(touchOnePrevPos), WorldPoint(touchTwoPrevPos));
        float after = Vector3.Distance(WorldPoint(one), WorldPoint(two));
        if (before > 1e-4f && after > 1e-4f) Zoom(mainCamera.OrthographicSize * before / after);
        DragToMoveCamera((one + two - (touchOnePrevPos + touchTwoPrevPos)) / 2f);
        touchOnePrevPos = one;
        touchTwoPrevPos = two;
    }

    void WheelZoom()
    {
        float notches = Input.ZoomDelta;
        if (notches == 0f || PanelOpen() || mainCamera == null) return;
        Zoom(mainCamera.OrthographicSize * MathF.Pow(wheelStep, notches));
    }

    void Zoom(float size)
    {
        CameraControl.instance?.SetOrthographicSize(Math.Clamp(size, minZoom, maxZoom));
        if (mainCamera != null) dragRate = 2f * mainCamera.OrthographicSize;
    }

    static bool TwoWorldFingers(out Vector2 one, out Vector2 two)
    {
        one = two = default;
        int found = 0;
        int count = Input.TouchCount;
        for (int i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Ended) continue;
            if (touch.OverUI || ++found > 2) return false;
            if (found == 1) one = touch.Position;
            else two = touch.Position;
        }
        return found == 2;
    }

    static bool PanelOpen() => UIManager.instance != null && UIManager.instance.currentPanelObject != null;

    void RouteTap(Vector3 point)
    {
        var ui = UIManager.instance;
        var world = World.instance;
        var mode = ui?.InputMode ?? WorldInputMode.Normal;
        switch (mode)
        {
            case WorldInputMode.Collect:
                world?.OnClickWorldPosition_CollectMode(point);
                break;
            case WorldInputMode.Build:
                world?.OnClickWorldPosition_BuildMode(point);
                break;
            default:
                var worker = WorkerManager.instance?.GetWorkerWithWorldPosition(point);
                if (worker != null) ui?.OnClickWorker(worker.Index);
                else world?.OnClickWorldPosition_NormalMode(point);
                break;
        }
        onTap?.Invoke(point);
    }

    void MoveItemCatcher(Vector3 point)
    {
        if (itemCatcher != null) itemCatcher.Transform.Position = new Vector3(point.X, point.Y, point.Y);
    }

    Vector3 WorldPoint(Vector2 screen) => mainCamera?.ScreenToWorldPoint(screen) ?? Vector3.Zero;
}

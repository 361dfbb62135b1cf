using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// The root of a tree of interface objects. A screen canvas covers the window and lays its
/// children out against <see cref="ReferenceResolution"/> (1280×720), scaled to the window by
/// <see cref="ScaleMode"/>; canvases draw in <see cref="SortOrder"/> (higher on top), then in the
/// order they were enabled. A world canvas stands in the world at its transform: its rectangle is
/// its own <see cref="UIRect.SizeDelta"/> around its pivot, its transform's scale gives world units
/// per canvas unit (for example 1/96: one canvas unit per art pixel), and it is drawn and
/// hit-tested through <see cref="Camera.Main"/>.
/// <para>
/// A screen canvas should be a root object: it sets its own transform to the origin with the
/// screen scale, so that the transforms of its widgets are in screen pixels.
/// </para>
/// </summary>
public sealed class Canvas : Component
{
    CanvasRenderMode renderMode = CanvasRenderMode.ScreenOverlay;
    int sortOrder;
    UIRect? root;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set { renderMode = value; UISystem.CanvasOrderChanged(); }
    }

    public int SortOrder
    {
        get => sortOrder;
        set { sortOrder = value; UISystem.CanvasOrderChanged(); }
    }

    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Fit;

    /// <summary>For <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float Match { get; set; } = 0.5f;

    /// <summary>
    /// Screen canvases never scale below this, however small the window: the interface then lays out
    /// on less room instead of shrinking its text past reading. 0 (the default) sets no floor.
    /// </summary>
    public static float MinimumScale { get; set; }

    /// <summary>Window pixels per reference pixel (screen canvases) at the current window size.</summary>
    public float ScaleFactor => MathF.Max(FittedScale, MinimumScale);

    float FittedScale
    {
        get
        {
            var screen = Camera.ScreenSize;
            var reference = ReferenceResolution;
            if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
            var w = screen.X / reference.X;
            var h = screen.Y / reference.Y;
            if (ScaleMode == CanvasScaleMode.Fit) return MathF.Min(w, h);
            var m = Mathf.Clamp01(Match);
            return MathF.Exp(MathF.Log(w) * (1f - m) + MathF.Log(h) * m);
        }
    }

    public UIRect Root => root ??= GameObject.GetComponent<UIRect>() ?? GameObject.AddComponent<UIRect>();

    /// <summary>Order of enabling, the tie-break between canvases of one sort order.</summary>
    internal long Sequence { get; set; }

    /// <summary>Builds a screen canvas as a root object.</summary>
    public static Canvas CreateScreen(string name, int sortOrder = 0)
    {
        var obj = new GameObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>Builds a world canvas of <paramref name="size"/> canvas units at a world position.</summary>
    public static Canvas CreateWorld(string name, Vector3 position, Vector2 size, float worldUnitsPerCanvasUnit, Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(worldUnitsPerCanvasUnit, worldUnitsPerCanvasUnit, 1f);
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.World;
        canvas.Root.SizeDelta = size;
        return canvas;
    }

    protected internal override void Awake()
    {
        Root.RootOf = this;
    }

    protected internal override void OnEnable() => UISystem.Register(this);

    protected internal override void OnDisable() => UISystem.Unregister(this);

    protected internal override void OnDestroy() => UISystem.Unregister(this);

    /// <summary>Lays out the root rectangle; false when the canvas cannot be seen (a world canvas without a camera).</summary>
    internal bool ResolveRoot()
    {
        if (IsDestroyed) return false;
        var r = Root;
        if (renderMode == CanvasRenderMode.ScreenOverlay)
        {
            var s = ScaleFactor;
            var t = Transform;
            var lp = t.LocalPosition;
            if (lp.X != 0f || lp.Y != 0f) t.LocalPosition = new Vector3(0f, 0f, lp.Z);
            var ls = t.LocalScale;
            if (ls.X != s || ls.Y != s) t.LocalScale = new Vector3(s, s, 1f);
            if (t.LocalRotation != 0f) t.LocalRotation = 0f;
            var screen = Camera.ScreenSize;
            r.SetRootLayout(new UISpace(Vector2.Zero, 0f, new Vector2(s, s)), new Rect(0f, 0f, screen.X / s, screen.Y / s));
            return true;
        }

        var camera = Camera.Main;
        if (camera == null || camera.IsDestroyed) return false;
        var k = camera.UnitsPerPixel;
        if (k <= 0f) return false;
        var tr = Transform;
        var position = tr.Position;
        var scale = tr.LossyScale;
        var screenPos = camera.WorldToScreenPoint(position);
        r.SetRootLayout(new UISpace(screenPos, tr.Rotation, new Vector2(scale.X / k, scale.Y / k)), r.OwnSizeRect());
        return true;
    }

    /// <summary>Depth for ordering world canvases (greater z further back, as in the world).</summary>
    internal float Depth => Transform.Position.Z;
}

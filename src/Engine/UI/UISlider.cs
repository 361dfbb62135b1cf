/*
 * Turns presses and drags along a track into a clamped number and shows it by moving anchors. The
 * pointer position becomes a 0 to 1 fraction in SetFromPointer, then passes through
 * NormalizedValue and Value to Set, which clamps, stores, re-anchors the fill and knob, and raises
 * OnValueChanged only if the number differs. Changing the range or the rounding sends the current
 * value through Set again, so that can raise the event too. OnPointerDown sets the grip that later
 * drags subtract.
 */
using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along
/// the track. <see cref="FillRect"/> (the filled part) and <see cref="HandleRect"/> (the knob) are
/// re-anchored to show the value; the track is the knob's parent rectangle (else the fill's, else
/// the slider's own). Pressing on the knob keeps the grip, so the knob does not jump.
/// </summary>
public sealed class UISlider : UISelectable, IDragHandler
{
    float minValue;
    float maxValue = 1f;
    bool wholeNumbers;
    float value;
    UIRect? fillRect;
    UIRect? handleRect;
    UISliderDirection direction = UISliderDirection.LeftToRight;
    /// <summary>
    /// Press point minus knob centre, in track units; zero when the press missed the knob.
    /// </summary>
    Vector2 grip;

    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>
    /// The value is re-clamped at once against the other bound as it stands: from 0 in 0..1,
    /// setting the minimum to 5 gives 1, and setting the maximum to 10 then gives 5.
    /// </summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, notify: true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, notify: true); } }

    /// <summary>Only whole values (a count, a volume step).</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, notify: true); } }

    public UISliderDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }

    public UIRect? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }
    public UIRect? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        // Equal bounds give 0 instead of dividing by zero.
        get => maxValue == minValue ? 0f : Mathf.Clamp01((value - minValue) / (maxValue - minValue));
        set => Value = Mathf.LerpUnclamped(minValue, maxValue, Mathf.Clamp01(value));
    }

    bool Reversed => direction is UISliderDirection.RightToLeft or UISliderDirection.TopToBottom;
    int Axis => direction is UISliderDirection.LeftToRight or UISliderDirection.RightToLeft ? 0 : 1;

    float Clamp(float v)
    {
        // Ordering the bounds lets MinValue exceed MaxValue, which makes the value fall as the
        // fraction grows.
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = Mathf.Clamp(v, lo, hi);
        // Halves round to the even neighbour: 2.5 gives 2, 3.5 gives 4.
        return wholeNumbers ? MathF.Round(v) : v;
    }

    void Set(float v, bool notify)
    {
        v = Clamp(v);
        var changed = v != value;
        value = v;
        // Runs even for an unchanged value, because a new range moves its fraction.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Axis;
        if (fillRect != null && !fillRect.IsDestroyed)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // At n = 0.25 the fill spans 0.75 to 1 when reversed, otherwise 0 to 0.25.
            if (Reversed) Set(ref min, axis, 1f - n);
            else Set(ref max, axis, n);
            fillRect.SetAnchors(min, max);
        }
        if (handleRect != null && !handleRect.IsDestroyed)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            var at = Reversed ? 1f - n : n;
            // Both anchors meet on the sliding axis, while the other axis stays stretched across
            // the track.
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            handleRect.SetAnchors(min, max);
        }
    }

    static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x;
        else v.Y = x;
    }

    UIRect Track
    {
        get
        {
            var parent = handleRect?.Transform.Parent ?? fillRect?.Transform.Parent;
            var track = parent?.GameObject.GetComponent<UIRect>();
            return track ?? GetComponent<UIRect>() ?? AddComponent<UIRect>();
        }
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable) return;
        grip = Vector2.Zero;
        if (handleRect != null && handleRect.ContainsScreenPoint(e.Position))
        {
            var track = Track;
            // The centre goes through screen space because knob and track have different local
            // units.
            var handleCentre = track.ScreenToLocal(handleRect.LocalToScreen(handleRect.Rect.Center));
            grip = track.ScreenToLocal(e.Position) - handleCentre;
            return;
        }
        SetFromPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable) SetFromPointer(e.Position);
    }

    void SetFromPointer(Vector2 screen)
    {
        var track = Track;
        var rect = track.Rect;
        var local = track.ScreenToLocal(screen) - grip;
        float t;
        // With a track from -100, 200 wide, a local X of 50 gives 0.75, or 0.25 once reversed.
        if (Axis == 0) t = rect.Width <= 0f ? 0f : (local.X - rect.X) / rect.Width;
        else t = rect.Height <= 0f ? 0f : (local.Y - rect.Y) / rect.Height;
        t = Mathf.Clamp01(t);
        NormalizedValue = Reversed ? 1f - t : t;
    }
}

using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The ring of up to ten round buttons around a selected building or river cell. The one who
/// opens it sets the number of buttons, each button's action and icon, optionally the building's
/// level, then shows it at its position; it spins open and spins shut.
/// </summary>
public class UI_ObjectInterface : Component
{
    public const int buttonCountMax = 10;

    /// <summary>Seconds the ring takes to spin open or shut.</summary>
    public const float SpinSeconds = 0.5f;

    /// <summary>"Lv " and the selected building's level, or empty.</summary>
    public UIText txt_Level = null!;

    /// <summary>The little plate under the level text; shown while there is a level.</summary>
    public GameObject? levelBadge;

    /// <summary>The ring itself: it spins and scales.</summary>
    public Transform frame = null!;

    public Transform[] buttons = new Transform[buttonCountMax];
    public UIImage[] images = new UIImage[buttonCountMax];
    public Vector3[] targetPos = new Vector3[buttonCountMax];
    public ObjectInterfaceEvent?[] functions = new ObjectInterfaceEvent?[buttonCountMax];
    public int buttonCount = buttonCountMax;

    /// <summary>Whether the ring is open (shown and not hidden since).</summary>
    public bool IsShown { get; private set; }

    /// <summary>The ring's radius in cells for a number of buttons: a wider ring from six on.</summary>
    public static float RadiusFor(int count) => count < 6 ? 2f : 3f;

    /// <summary>
    /// Uses the first <paramref name="count"/> buttons, evenly round the ring: the first just past the
    /// bottom going clockwise, so two buttons stand above and below, four left, top, right and bottom.
    /// </summary>
    public void SetButtonCount(int count)
    {
        if (count < 0 || count > buttonCountMax)
        {
            Log.Write($"ring with {count} buttons");
            count = Math.Clamp(count, 0, buttonCountMax);
        }
        buttonCount = count;
        var r = RadiusFor(count);
        for (var i = 0; i < buttonCountMax; i++)
        {
            var button = buttons[i];
            if (button == null) continue;
            if (i >= count)
            {
                button.GameObject.SetActive(false);
                continue;
            }
            var a = 3f * MathF.PI / 2f - (i + 1) * 2f * MathF.PI / count;
            var local = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
            button.GameObject.SetActive(true);
            var rect = button.GameObject.GetComponent<UIRect>();
            if (rect != null) rect.AnchoredPosition = local * FeedbackLook.UnitsPerCell;
            else button.LocalPosition = new Vector3(local * FeedbackLook.UnitsPerCell, 0f);
        }
    }

    /// <summary>Where button <paramref name="index"/> stands from the ring's centre, in cells.</summary>
    public Vector2 ButtonOffset(int index)
    {
        var rect = buttons[index].GameObject.GetComponent<UIRect>();
        var p = rect != null ? rect.AnchoredPosition : new Vector2(buttons[index].LocalPosition.X, buttons[index].LocalPosition.Y);
        return p / FeedbackLook.UnitsPerCell;
    }

    public void SetFunction(int functionIndex, ObjectInterfaceEvent? function, Sprite? icon)
    {
        if (functionIndex < 0 || functionIndex >= buttonCountMax) return;
        functions[functionIndex] = function;
        if (images[functionIndex] != null) images[functionIndex].Sprite = icon;
    }

    public void SetLevel(int level)
    {
        txt_Level.Text = "Lv " + level;
        levelBadge?.SetActive(true);
    }

    /// <summary>Opens the ring at a world position: it grows while turning once clockwise.</summary>
    public void Show(Vector3 position)
    {
        Transform.Position = position;
        IsShown = true;
        Tweens.KillAll(frame);
        frame.LocalRotation %= 360f;
        frame.Tween().ScaleTo(1f, SpinSeconds).Ease(Ease.OutBack).RotateTo(-360f, SpinSeconds).Ease(Ease.OutCubic);
        if (levelBadge is { ActiveSelf: true })
        {
            Tweens.KillAll(levelBadge.Transform);
            levelBadge.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            levelBadge.Tween().Wait(0.2f).Then().ScaleTo(1.1f, 0.2f).Then().ScaleTo(1f, 0.1f);
        }
    }

    /// <summary>Closes the ring: it shrinks away while turning once the other way.</summary>
    public void Hide()
    {
        txt_Level.Text = "";
        levelBadge?.SetActive(false);
        IsShown = false;
        Tweens.KillAll(frame);
        frame.LocalRotation %= 360f;
        frame.Tween().ScaleTo(0f, SpinSeconds).Ease(Ease.InQuad).RotateTo(360f, SpinSeconds).Ease(Ease.InQuad);
    }

    public void OnClickButton(int buttonIndex)
    {
        if (buttonIndex < 0 || buttonIndex >= buttonCount) return;
        functions[buttonIndex]?.Invoke();
    }
}

using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The button that stops a fishing cat: a round coral button with a cross, standing over the fishing spot
/// on the map, above the other widgets there so nothing hides it. A tap on it ends the catch chain.
/// </summary>
public static class CancelButtonLook
{
    /// <summary>The face's size in canvas units (sixtieths of a cell): a finger's width at the usual zoom.</summary>
    public static readonly Vector2 faceSize = new(84f, 90f);

    /// <summary>Builds the button, hidden, under <paramref name="parent"/>; its position is the spot it stands over.</summary>
    public static GameObject Build(Transform parent, CollectReservation queue)
    {
        var root = new GameObject("Cancel", parent);
        var canvas = FeedbackLook.WorldCanvas("Button", Vector3.Zero, faceSize, FeedbackLook.RingOrder + 1, root.Transform);
        var face = FeedbackLook.Image(canvas.Transform, "Face", "UI/round", Vector2.Zero, faceSize, catchesPresses: true);
        face.PreserveAspect = false;
        face.Color = FeedbackLook.Accent;
        var button = face.AddComponent<UIButton>();
        button.TargetGraphic = face;
        button.HighlightedColor = new Color(1f, 0.93f, 0.88f);
        button.PressedColor = new Color(0.85f, 0.74f, 0.7f);
        button.OnClick.AddListener(queue.OnClickCancel);
        var icon = FeedbackLook.Image(face.Transform, "Icon", "Icon/Close", new Vector2(0f, 3f), new Vector2(50f, 50f));
        icon.Color = FeedbackLook.Cream;
        root.SetActive(false);
        return root;
    }
}

using System.Collections;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The fishing line: from the tip of the rod in the cat's paw to the float on the water. The line's
/// near end follows the rod every frame, so it sways with the paw until the effect is destroyed.
/// </summary>
public class FishingEffect : Component
{
    public LineRenderer? rodString;

    /// <summary>From the held item's slot to the rod's tip.</summary>
    public static readonly Vector3 rodOffset = new(0.4f, 0.35f, 0f);

    public Transform? rod;

    protected override void Awake() => rodString ??= GetComponent<LineRenderer>();

    public void Active(Vector3 waterPosition, Transform rodTransform)
    {
        rod = rodTransform;
        Transform.Position = new Vector3(waterPosition.X, waterPosition.Y, waterPosition.Y);
        if (rodString != null)
        {
            rodString.SetPositionCount(2);
            rodString.SetPosition(0, rod.Position + rodOffset);
            rodString.SetPosition(1, new Vector3(waterPosition.X, waterPosition.Y, waterPosition.Y));
        }
        StartRoutine(RodTracking());
    }

    IEnumerator RodTracking()
    {
        while (true)
        {
            if (rod == null || rod.GameObject.IsDestroyed) yield break;
            rodString?.SetPosition(0, rod.Position + rodOffset);
            yield return null;
        }
    }
}

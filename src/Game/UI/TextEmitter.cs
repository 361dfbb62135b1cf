using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The factory of the things that float over the map: numbers and item icons, gauges. The floating texts are
/// drawn by the interface once it exists; gauges are already real objects, so their owners can destroy them.
/// </summary>
public class TextEmitter : Component
{
    public static TextEmitter? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The energy icon and an amount over a worker ("-1" spent, "1" regained).</summary>
    public void EmitEnergyText(Vector3 worldPos, int amount) { }

    /// <summary>An item's icon with "-" or "+" and its count.</summary>
    public void EmitItemText(Vector3 worldPos, Item item, bool minus, float timeDelay) { }

    /// <summary>A gauge at <paramref name="worldPos"/> + (0, 3, 0) that fills over <paramref name="time"/> seconds from <paramref name="startProgress"/>.</summary>
    public UI_ActionInfo EmitGauge(Vector3 worldPos, float time, float startProgress)
    {
        var gauge = GameObject.Create("Gauge", worldPos + new Vector3(0f, 3f, 0f), Transform).AddComponent<UI_ActionInfo>();
        gauge.Init(time, startProgress);
        return gauge;
    }
}

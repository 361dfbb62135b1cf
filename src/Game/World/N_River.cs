using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The river, one component for all its cells. A touch on a river cell offers water and fishing; either way the
/// worker goes to the bank two cells left of where that stretch of river begins.
/// </summary>
public class N_River : Component
{
    public static N_River? uniqueInstance;

    /// <summary>The centre of the river cell touched last.</summary>
    public Vector3 recentClickedPos;

    protected override void Awake() => uniqueInstance = this;

    protected override void OnDestroy()
    {
        if (uniqueInstance == this) uniqueInstance = null;
    }

    /// <summary>
    /// The player touched a river cell: it is remembered for the two actions, water (item 9) and fishing
    /// (item 14), which the button ring offers there.
    /// </summary>
    public void ShowInterface(Vector3 p)
    {
        recentClickedPos = p;
        var ring = UIManager.instance?.objectInterface;
        if (ring == null)
        {
            // no ring in this scene: the touch itself picks the action, water while a bucket is at hand,
            // else fishing while a rod is, else water (which tells the player the bucket is missing)
            if (PlayerData.HaveItem(new Item(WorkerManager.bucketId, 1))) TryGetWater();
            else if (PlayerData.HaveItem(new Item(WorkerManager.fishingRodId, 1))) TryFishing();
            else TryGetWater();
            return;
        }
        ring.SetButtonCount(2);
        ring.SetFunction(0, TryGetWater, ResourceLoader.LoadItemSprite(WorkerManager.waterId));
        ring.SetFunction(1, TryFishing, ResourceLoader.LoadItemSprite(WorkerManager.fishingRodId));
        ring.Show(p);
    }

    public void HideInterface() => UIManager.instance?.objectInterface?.Hide();

    /// <summary>
    /// The bank spot for a touch on the river: from the touched cell, step left while the cell is river; the
    /// step after the last river cell lands one further left, so the spot is two cells left of the water. The
    /// march stops at the map's left edge.
    /// </summary>
    public Vector3 GetInteractionPosition(Vector3 clicked)
    {
        var map = World.instance?.nodeMap;
        if (map == null || !WorldRule.GetNodeIndex(new Vector2(clicked.X, clicked.Y), out var cell)) return clicked;
        int x = cell.x;
        bool wasRiver;
        do
        {
            wasRiver = map[cell.y, x].nodeType == NodeType.River;
            if (x == 0) break;
            x--;
        }
        while (wasRiver);
        return new Vector3(x + 0.5f, cell.y + 0.5f, 0f);
    }

    public void TryGetWater()
    {
        WorkerManager.instance?.TryGetWater(GetInteractionPosition(recentClickedPos));
        World.instance?.CancelSelect();
    }

    public void TryFishing()
    {
        var workers = WorkerManager.instance;
        workers?.TryFishing(GetInteractionPosition(recentClickedPos), workers.CurrentSelectedWorker);
        World.instance?.CancelSelect();
    }
}

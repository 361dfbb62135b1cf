using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game.Tests;

/// <summary>
/// A new player's first minutes, driven by a finger on the real camp: the boss is there, walks where it is
/// sent, fells a tree in collect mode, its logs are swept up by a drag, and all of it is still so after a restart.
/// </summary>
[Collection("Game")]
public class FirstLoopTests
{
    readonly GameHarness game = new();

    static World World => World.instance!;
    static WorkerManager Workers => WorkerManager.instance!;
    static UIManager UI => UIManager.instance!;

    static Vector2 Screen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world);

    void LookAt(Vector3 point) => CameraControl.instance!.SetPosition(new Vector3(point.X, point.Y, -10f));

    void TapWorld(Vector3 point)
    {
        LookAt(point);
        game.TapScreen(Screen(point));
    }

    bool StepUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            if (done()) return true;
            game.Step();
        }
        return done();
    }

    static int Count(int id)
    {
        int n = 0;
        foreach (var item in PlayerData.ItemList.containItems)
            if (item.ID == id) n += item.Count;
        return n;
    }

    static N_Tree NearestTree(Vector2 from)
    {
        N_Tree? best = null;
        float bestDistance = float.MaxValue;
        foreach (var node in World.nodeMap)
            if (node.refObject is N_Tree t && Vector2.Distance(t.centerPosition, from) is var d && d < bestDistance)
            {
                best = t;
                bestDistance = d;
            }
        return best!;
    }

    [Fact]
    public void ATreeFelledInCollectModeGoesFromTapToInventoryAndStaysSoAfterARestart()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();

        // the boss is in the camp, in the row and selected
        var boss = Workers.Ceo;
        Assert.Equal(1, Workers.WorkerCount);
        Assert.NotNull(boss.charRenderer);
        Assert.True(UI.workerSlot[0].GameObject.ActiveSelf);
        Assert.Equal("Portrait/0", UI.workerSlot[0].img_Portrait!.Sprite!.Name);
        Assert.Same(boss, Workers.CurrentSelectedWorker);

        // collect mode by its button, then a tap on the nearest tree queues it as number 1
        var tree = NearestTree(boss.Position2D);
        var treeKey = World.ObjectKey(tree.zeroNodeIndex.x, tree.zeroNodeIndex.y);
        var collected = new List<NatureObjectType>();
        var got = new List<int>();
        QuestManager.instance!.onCollectNature += collected.Add;
        QuestManager.instance.onGetItem += item => got.Add(item.ID);
        game.TapScreen(ScreenProbe.CentreOf(UI.img_actionBtn[1]!));
        Assert.Equal(WorldInputMode.Collect, UI.InputMode);

        var treeCell = new Vector3(tree.zeroNodeIndex.x + 0.5f, tree.zeroNodeIndex.y + 0.5f, 0f);
        TapWorld(treeCell);
        Assert.Same(tree, Workers.reservations[0].First);
        Assert.Equal("1", Workers.reservations[0].orderTextList[0]!.text);
        int energyBefore = boss.CurrentEnergy;

        // the boss walks over, swings, and the tree comes down
        Assert.True(StepUntil(() => boss.CurrentState == WorkerState.Work, 2f));
        Assert.True(StepUntil(() => tree.IsDestroyed, 60f));
        Assert.Equal([NatureObjectType.Tree], collected);
        Assert.True(boss.CurrentEnergy < energyBefore);
        Assert.Equal(0, game.store.GetInt(treeKey, -1));

        // the logs hop out and land; one drag over all of them sweeps them up
        game.StepSeconds(2f);
        var lying = new List<WorldDropItem>();
        Scene.Current.FindAll(lying);
        lying.RemoveAll(d => !d.IsLying);
        Assert.NotEmpty(lying);
        int logsBefore = Count(0);
        LookAt(lying[0].Transform.Position);
        var lift = new Vector3(0f, 0.3f, 0f);
        Input.PointerDown(0, Screen(lying[0].Transform.Position + lift));
        game.Step();
        foreach (var drop in lying)
        {
            Input.PointerMove(0, Screen(drop.Transform.Position + lift));
            game.Step();
        }
        Input.PointerUp(0, Screen(lying[^1].Transform.Position + lift));
        game.Step();

        Assert.Equal(lying.Count, got.Count);
        Assert.Contains(0, got);
        int logs = Count(0);
        Assert.True(logs > logsBefore);
        Assert.Equal(logs, game.store.GetInt("iv0"));
        int energy = boss.CurrentEnergy, exp = boss.Exp;
        Assert.Equal(WorkerState.Idle, boss.CurrentState);

        game.Restart();

        Assert.Equal(logs, Count(0));
        Assert.Null(World.nodeMap[tree.zeroNodeIndex.y, tree.zeroNodeIndex.x].refObject as N_Tree);
        Assert.Equal(1, Workers.WorkerCount);
        Assert.Equal(energy, Workers.Ceo.CurrentEnergy);
        Assert.Equal(exp, Workers.Ceo.Exp);
        Assert.NotNull(Workers.Ceo.charRenderer);
    }

    [Fact]
    public void TheBossWalksWhereTheFingerTapsAndIsStillThereToSelectAfterwards()
    {
        game.store.SetString(UpdateListPanel.versionKey, App.Version);
        game.PastTutorial().Boot();
        var boss = Workers.Ceo;
        var goal = new Vector3(boss.Position2D.X + 4f, boss.Position2D.Y - 3f, 0f);
        var cell = World.FindNearestNode(goal)!;
        Assert.True(cell.Passable);

        TapWorld(goal);
        var centre = new Vector2(cell.WorldPosition.X, cell.WorldPosition.Y);
        Assert.True(StepUntil(() => boss.Position2D == centre, 10f));

        // a tap a cell above its feet hits it: already selected, so its panel opens
        Assets.RegisterPrefab("UI/Worker", () => new GameObject("UI/Worker"));
        TapWorld(new Vector3(centre.X, centre.Y + 1f, 0f));
        Assert.Equal("UI/Worker", UI.currentPanelObject!.Name);
    }
}

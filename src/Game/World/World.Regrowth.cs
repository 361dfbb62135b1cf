using System.Collections;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Regrowth: five endless routines grow new trees, flowers, weeds and leaf piles, berry bushes and rocks on
/// free cells, each up to its own number. How many of each have regrown is kept in the store ("rg_tree", …);
/// after a restart the first stored objects of each kind, in row order, stand for the regrown ones.
/// </summary>
public partial class World
{
    public const int maxTreeRegen = 10;
    public const int maxFlowerRegen = 3;
    public const int maxWeedRegen = 5;
    public const int maxBerryRegen = 2;
    public const int maxRockRegen = 4;

    public const string treeRegenKey = "rg_tree";
    public const string flowerRegenKey = "rg_flower";
    public const string weedRegenKey = "rg_weed";
    public const string berryRegenKey = "rg_berry";
    public const string rockRegenKey = "rg_rock";

    // Seconds between two tries of each kind.
    public const float treeRegenInterval = 66f;
    public const float flowerRegenInterval = 40f;
    public const float weedRegenInterval = 20f;
    public const float berryRegenInterval = 88f;
    public const float rockRegenInterval = 54f;

    // Where regrowth looks for room: a random cell in these columns and rows, ten tries at most.
    const int regenMinX = 4, regenMaxX = 50, regenMinY = 4, regenMaxY = 59;
    const int regenTries = 10;

    static readonly ObjectSize oneByOne = new(1, 1);
    static readonly ObjectSize twoByOne = new(2, 1);
    static readonly ObjectSize twoByTwo = new(2, 2);

    public readonly WorldObject?[] regenedTree = new WorldObject?[maxTreeRegen];
    public readonly WorldObject?[] regenedFlowers = new WorldObject?[maxFlowerRegen];
    public readonly WorldObject?[] regenedWeeds = new WorldObject?[maxWeedRegen];
    public readonly WorldObject?[] regenedBerrys = new WorldObject?[maxBerryRegen];
    public readonly WorldObject?[] regenedRocks = new WorldObject?[maxRockRegen];

    readonly List<Routine> regenRoutines = [];

    /// <summary>
    /// Starts regrowth and lets the stored objects (in row order; none or null for a fresh start) fill the slots
    /// the store says were taken. Starting it again replaces the running routines.
    /// </summary>
    public void InitRegen(List<WorldObject>? list)
    {
        int trees = ReadRegenCount(treeRegenKey, maxTreeRegen);
        int flowers = ReadRegenCount(flowerRegenKey, maxFlowerRegen);
        int weeds = ReadRegenCount(weedRegenKey, maxWeedRegen);
        int berrys = ReadRegenCount(berryRegenKey, maxBerryRegen);
        int rocks = ReadRegenCount(rockRegenKey, maxRockRegen);

        foreach (var routine in regenRoutines) routine.Stop();
        regenRoutines.Clear();
        regenRoutines.Add(StartRoutine(FlowerRegenRoutine()));
        regenRoutines.Add(StartRoutine(TreeRegenRoutine()));
        regenRoutines.Add(StartRoutine(WeedRegenRoutine()));
        regenRoutines.Add(StartRoutine(RockRegenRoutine()));
        regenRoutines.Add(StartRoutine(BerryRegenRoutine()));

        if (list == null) return;
        int treeTaken = 0, flowerTaken = 0, weedTaken = 0, berryTaken = 0, rockTaken = 0;
        foreach (var o in list)
        {
            if (o is N_Tree && treeTaken < trees) regenedTree[treeTaken++] = o;
            else if (o is C_Flower && flowerTaken < flowers) regenedFlowers[flowerTaken++] = o;
            // the weed slots hold leaf piles as well, so a regrown leaf pile is counted again after a restart
            else if ((o is N_Weed || o is N_Leaves) && weedTaken < weeds) regenedWeeds[weedTaken++] = o;
            else if (o is N_BerryBush && berryTaken < berrys) regenedBerrys[berryTaken++] = o;
            else if (o is N_Rock && rockTaken < rocks) regenedRocks[rockTaken++] = o;
        }
    }

    static int ReadRegenCount(string key, int max)
    {
        return Prefs.ReadInt(key, 0, 0, max);
    }

    public IEnumerator TreeRegenRoutine()
    {
        Func<WorldObject?> generate = RandomGenerateTree;
        while (true)
        {
            yield return Wait.Seconds(treeRegenInterval);
            RegrowOne(regenedTree, generate, treeRegenKey);
        }
    }

    public IEnumerator FlowerRegenRoutine()
    {
        Func<WorldObject?> generate = RandomGenerateFlower;
        while (true)
        {
            yield return Wait.Seconds(flowerRegenInterval);
            RegrowOne(regenedFlowers, generate, flowerRegenKey);
        }
    }

    public IEnumerator WeedRegenRoutine()
    {
        Func<WorldObject?> generate = RandomGenerateWeed;
        while (true)
        {
            yield return Wait.Seconds(weedRegenInterval);
            RegrowOne(regenedWeeds, generate, weedRegenKey);
        }
    }

    public IEnumerator BerryRegenRoutine()
    {
        Func<WorldObject?> generate = RandomGenerateBerry;
        while (true)
        {
            yield return Wait.Seconds(berryRegenInterval);
            RegrowOne(regenedBerrys, generate, berryRegenKey);
        }
    }

    public IEnumerator RockRegenRoutine()
    {
        Func<WorldObject?> generate = RandomGenerateRock;
        while (true)
        {
            yield return Wait.Seconds(rockRegenInterval);
            RegrowOne(regenedRocks, generate, rockRegenKey);
        }
    }

    /// <summary>
    /// One turn of a regrowth routine (each routine makes its generator once: a turn with every slot
    /// taken makes nothing): the first empty slot gets what the generator makes (maybe nothing),
    /// then the number of filled slots is written under the kind's key.
    /// </summary>
    void RegrowOne(WorldObject?[] slots, Func<WorldObject?> generate, string key)
    {
        int free = FirstEmptySlot(slots);
        if (free >= 0) slots[free] = generate();
        int empty = 0;
        for (int i = 0; i < slots.Length; i++)
            if (IsEmptySlot(slots[i])) empty++;
        Prefs.SetInt(key, slots.Length - empty);
    }

    /// <summary>A slot is empty when it holds nothing or an object that has been destroyed since.</summary>
    static bool IsEmptySlot(WorldObject? o) => o == null || o.IsDestroyed;

    static int FirstEmptySlot(WorldObject?[] slots)
    {
        for (int i = 0; i < slots.Length; i++)
            if (IsEmptySlot(slots[i])) return i;
        return -1;
    }

    /// <summary>One tree in twenty is an apple tree.</summary>
    public WorldObject? RandomGenerateTree() =>
        TryGenerateObject(Rng.Value < 0.05f ? MapObjectTable.appleTreeId : MapObjectTable.treeId, oneByOne);

    /// <summary>Yellow, red and blue a fifth each, the rare flower one time in twenty, and nothing the rest (35 %).</summary>
    public WorldObject? RandomGenerateFlower()
    {
        float r = Rng.Value;
        if (r < 0.2f) return TryGenerateObject(MapObjectTable.flowerYellowId, oneByOne);
        if (r < 0.4f) return TryGenerateObject(MapObjectTable.flowerRedId, oneByOne);
        if (r < 0.6f) return TryGenerateObject(MapObjectTable.flowerBlueId, oneByOne);
        if (r < 0.95f) return null;
        return TryGenerateObject(MapObjectTable.flowerRareId, oneByOne);
    }

    /// <summary>Four times in five one of the five weeds (2 by 2), else a leaf pile (2 by 1).</summary>
    public WorldObject? RandomGenerateWeed()
    {
        if (Rng.Value < 0.8f) return TryGenerateObject(Rng.Range(MapObjectTable.firstWeedId, MapObjectTable.lastWeedId), twoByTwo);
        return TryGenerateObject(MapObjectTable.leavesId, twoByOne);
    }

    public WorldObject? RandomGenerateBerry() => TryGenerateObject(MapObjectTable.berryBushId, twoByOne);

    public WorldObject? RandomGenerateRock() => TryGenerateObject(Rng.Range(MapObjectTable.firstRockId, MapObjectTable.lastRockId), oneByOne);

    /// <summary>
    /// Up to ten random cells are tried; on the first with room the object of that id is made, placed with its
    /// zero cell there and remembered in the store. None when no room was found or the asset is missing.
    /// </summary>
    public WorldObject? TryGenerateObject(int objectId, ObjectSize size)
    {
        for (int attempt = 0; attempt < regenTries; attempt++)
        {
            int nodeX = Rng.Range(regenMinX, regenMaxX);
            int nodeY = Rng.Range(regenMinY, regenMaxY);
            if (!RegenPlacable(nodeX, nodeY, size)) continue;
            var created = WorldGridGenerater.CreateMapObject(objectId);
            if (created == null) return null;
            created.Place(new System.Numerics.Vector3(nodeX + 0.5f, nodeY + 0.5f, 0f));
            created.parseID = objectId;
            OnRegenNature(created);
            return created;
        }
        return null;
    }

    /// <summary>
    /// Room for a regrown object with its zero cell at (nodeX, nodeY): every cell of the footprint placable, and
    /// the cells just left and just right of it walkable in every row, so nobody is walled in.
    /// </summary>
    public bool RegenPlacable(int nodeX, int nodeY, ObjectSize size)
    {
        if (size.x < 1 || size.y < 1) return false;
        for (int i = 0; i < size.x; i++)
            for (int j = 0; j < size.y; j++)
            {
                int x = nodeX + i, y = nodeY + j;
                if (!WorldRule.IsValidNodeIndex(x, y) || !nodeMap[y, x].Placable) return false;
            }
        for (int j = 0; j < size.y; j++)
        {
            int y = nodeY + j;
            // the right-hand side is the column past the footprint, also for objects two cells wide
            if (!IsPassable(nodeX - 1, y) || !IsPassable(nodeX + size.x, y)) return false;
        }
        return true;
    }

    bool IsPassable(int x, int y) => WorldRule.IsValidNodeIndex(x, y) && nodeMap[y, x].Passable;
}

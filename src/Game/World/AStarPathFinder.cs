using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pinewhisker.Engine;
using Priority_Queue;

namespace Pinewhisker.Game;

/// <summary>
/// A* over the camp grid with eight neighbours: side steps cost 10, diagonal steps 14, and a diagonal is
/// taken even between two blocked side cells. The estimate counts side steps only, so the route found is
/// the first that reaches the goal in this order, not always the cheapest. All search state lives in the
/// grid's own nodes and one queue made at start-up; a search allocates only the route it returns, and nothing when it writes into the caller's list.
/// </summary>
public static class AStarPathFinder
{
    const int sideCost = 10;
    const int diagonalCost = 14;
    const int queueCapacity = 4098;
    const int expansionLimit = 4096;

    public static StablePriorityQueue<Node> openQueue = new(queueCapacity);
    public static Node[,] nodePath = new Node[0, 0];
    public static Node? currentNode;

    // the same nodes in one flat row-first array, for the reset pass and the neighbour look-ups
    static Node[] cells = [];
    static int width;
    static int height;

    /// <summary>Takes the world's grid; runs once at start-up, after the world has loaded.</summary>
    public static void LoadWorldData()
    {
        var world = World.instance;
        if (world == null)
        {
            Log.Write("path finder: no world to load");
            return;
        }
        LoadWorldData(world.nodeMap);
    }

    public static void LoadWorldData(Node[,] grid)
    {
        nodePath = grid;
        height = grid.GetLength(0);
        width = grid.GetLength(1);
        cells = new Node[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) cells[y * width + x] = grid[y, x];
        openQueue = new StablePriorityQueue<Node>(Math.Max(queueCapacity, cells.Length + 2));
        currentNode = null;
    }

    /// <summary>The route as cell centres from the start to the destination, both included; null when there is none.</summary>
    public static List<Vector2>? FindVectorPath(Node startNode, Node destNode)
    {
        var route = new List<Vector2>();
        return FindVectorPath(startNode, destNode, route) ? route : null;
    }

    /// <summary>
    /// The same route written into <paramref name="route"/> (emptied first), so a walker can keep one list for
    /// all its walks; false, and the list left empty, when there is none.
    /// </summary>
    public static bool FindVectorPath(Node startNode, Node destNode, List<Vector2> route)
    {
        route.Clear();
        if (startNode != null && startNode == destNode)
        {
            var single = startNode.WorldPosition;
            route.Add(new Vector2(single.X, single.Y));
            return true;
        }
        var end = Search(startNode, destNode);
        if (end == null) return false;
        int count = RouteLength(end);
        CollectionsMarshal.SetCount(route, count);
        var span = CollectionsMarshal.AsSpan(route);
        for (var node = end; node != null; node = node.parent)
        {
            var p = node.WorldPosition;
            span[--count] = new Vector2(p.X, p.Y);
        }
        return true;
    }

    /// <summary>The same search, answering the nodes themselves.</summary>
    public static List<Node>? FindPath(Node startNode, Node destNode)
    {
        if (startNode != null && startNode == destNode) return [startNode];
        var end = Search(startNode, destNode);
        if (end == null) return null;
        int count = RouteLength(end);
        var route = new List<Node>(count);
        CollectionsMarshal.SetCount(route, count);
        var span = CollectionsMarshal.AsSpan(route);
        for (var node = end; node != null; node = node.parent) span[--count] = node;
        return route;
    }

    // The start has no parent, so the walk back from the end stops on it.
    static int RouteLength(Node end)
    {
        int count = 0;
        for (var node = end; node != null; node = node.parent) count++;
        return count;
    }

    // Runs the search and answers the reached destination, whose parent links lead back to the start.
    static Node? Search(Node? startNode, Node? destNode)
    {
        if (cells.Length == 0 || !IsOnGrid(startNode) || !IsOnGrid(destNode))
        {
            Log.Write("Path Not Found");
            return null;
        }

        // every search starts from a clean grid
        var all = cells;
        for (int i = 0; i < all.Length; i++)
        {
            var node = all[i];
            node.visited = false;
            node.parent = null;
        }

        currentNode = startNode;
        startNode.visited = true;
        startNode.G = 0;
        startNode.H = Estimate(startNode, destNode);
        startNode.F = startNode.H;
        openQueue.Clear();

        for (int expanded = 0; expanded < expansionLimit; expanded++)
        {
            // this order decides which of two equal routes is found
            for (int toX = -1; toX <= 1; toX++)
                for (int toY = -1; toY <= 1; toY++)
                    if (toX != 0 || toY != 0) TestNearByNodes(toX, toY, destNode);

            if (openQueue.Count == 0) break;
            var next = openQueue.Dequeue();
            currentNode = next;
            next.visited = true;
            if (next == destNode || next.H == 0) return next;
        }

        Log.Write("Path Not Found");
        return null;
    }

    /// <summary>One neighbour of the node being expanded: discover it, or lower its cost when this way is shorter.</summary>
    public static void TestNearByNodes(int toX, int toY, Node destNode)
    {
        var from = currentNode;
        if (from == null) return;
        int x = from.nodeIndex.x + toX, y = from.nodeIndex.y + toY;
        if (x < 0 || x >= width || y < 0 || y >= height) return;
        var node = cells[y * width + x];
        if (!node.Passable || node.visited) return;

        int step = toX != 0 && toY != 0 ? diagonalCost : sideCost;
        int g = from.G + step;
        if (node.parent == null)
        {
            node.parent = from;
            node.G = g;
            node.H = Estimate(node, destNode);
            node.F = g + node.H;
            openQueue.Enqueue(node, node.F);
        }
        else if (g < node.G)
        {
            node.parent = from;
            node.G = g;
            node.F = g + node.H;
            UpdatePriority(node);
        }
    }

    // Kept apart so the neighbour test stays small enough to inline into the expansion loop.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void UpdatePriority(Node node)
    {
        try
        {
            openQueue.UpdatePriority(node, node.F);
        }
        catch (Exception e)
        {
            Log.Write("EXCEP: " + node.nodeIndex.x + ", " + node.nodeIndex.y + "\n" + e.StackTrace);
        }
    }

    // side steps only: ten per column and per row still to go
    static int Estimate(Node node, Node destNode) =>
        sideCost * (Math.Abs(destNode.nodeIndex.x - node.nodeIndex.x) + Math.Abs(destNode.nodeIndex.y - node.nodeIndex.y));

    static bool IsOnGrid([NotNullWhen(true)] Node? node)
    {
        if (node == null) return false;
        int x = node.nodeIndex.x, y = node.nodeIndex.y;
        return x >= 0 && x < width && y >= 0 && y < height && cells[y * width + x] == node;
    }
}

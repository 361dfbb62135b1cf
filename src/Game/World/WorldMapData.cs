using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Reads the two map resources, "wld" (the ground) and "obj" (what stands on it at the start of a new game):
/// 64 lines of 64 characters each, the first line being the bottom row. A damaged map never stops the load:
/// unknown characters and missing cells count as open ground or no object, and one log line says so.
/// </summary>
public static class WorldMapData
{
    public const string terrainMapName = "wld";
    public const string objectMapName = "obj";

    // the two farm lots, held so nothing else can be built there; columns 24 and 25 stay free between them
    public const int farmLotBottom = 10, farmLotTop = 16;
    public const int farmLotALeft = 11, farmLotARight = 23;
    public const int farmLotBLeft = 26, farmLotBRight = 38;

    /// <summary>A text resource of the game by name; an empty text when it is missing (the asset registry logs it).</summary>
    public static string ReadText(string name)
    {
        Assets.AddTextAssembly(GameAssembly.Assembly);
        return Assets.LoadText(name) ?? "";
    }

    /// <summary>A grid of open ground everywhere, for a world that has not loaded its map yet.</summary>
    public static Node[,] OpenGrid()
    {
        int size = World.gridSize;
        var map = new Node[size, size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++) map[y, x] = new Node(new NodeIndex(x, y), NodeType.Normal);
        return map;
    }

    /// <summary>The ground of every cell, indexed [y, x].</summary>
    public static Node[,] ParseTerrain(string? text)
    {
        int size = World.gridSize;
        var map = new Node[size, size];
        var lines = SplitLines(text);
        int badCount = 0, missingCount = 0;
        string firstBad = "";
        for (int y = 0; y < size; y++)
        {
            string line = y < lines.Length ? lines[y] : "";
            for (int x = 0; x < size; x++)
            {
                var type = NodeType.Normal;
                if (x >= line.Length) missingCount++;
                else
                {
                    int value = line[x] - '0';
                    if (value >= (int)NodeType.Normal && value <= (int)NodeType.River) type = (NodeType)value;
                    else if (badCount++ == 0) firstBad = " (first '" + line[x] + "' at " + x + "," + y + ")";
                }
                map[y, x] = new Node(new NodeIndex(x, y), type);
            }
        }
        if (badCount > 0) Log.Write("wld: " + badCount + " cells of unknown ground taken as open ground" + firstBad);
        if (missingCount > 0) Log.Write("wld: map too short, " + missingCount + " missing cells taken as open ground");
        return map;
    }

    /// <summary>The object-map id of every cell, indexed [y, x]; 0 where nothing stands.</summary>
    public static int[,] ParseObjectMap(string? text)
    {
        int size = World.gridSize;
        var ids = new int[size, size];
        var lines = SplitLines(text);
        if (lines.Length < size) Log.Write("obj: map too short, " + lines.Length + " of " + size + " rows");
        int badCount = 0;
        string firstBad = "";
        for (int y = 0; y < size && y < lines.Length; y++)
        {
            string line = lines[y];
            for (int x = 0; x < size && x < line.Length; x++)
            {
                if (line[x] <= '0') continue;
                int id = line[x] - '0';
                if (MapObjectTable.IsValidId(id)) ids[y, x] = id;
                else if (badCount++ == 0) firstBad = " (first '" + line[x] + "' at " + x + "," + y + ")";
            }
        }
        if (badCount > 0) Log.Write("obj: " + badCount + " unknown object ids ignored" + firstBad);
        return ids;
    }

    /// <summary>Holds the two farm lots: nothing else may be placed on them.</summary>
    public static void ReserveFarmLots(Node[,] map)
    {
        for (int y = farmLotBottom; y <= farmLotTop; y++)
        {
            for (int x = farmLotALeft; x <= farmLotARight; x++) map[y, x].isReservated = true;
            for (int x = farmLotBLeft; x <= farmLotBRight; x++) map[y, x].isReservated = true;
        }
    }

    // Lines split at line feeds; a carriage return left at the end of a short line is dropped too.
    static string[] SplitLines(string? text)
    {
        if (string.IsNullOrEmpty(text)) return [];
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
            if (lines[i].EndsWith('\r')) lines[i] = lines[i][..^1];
        return lines;
    }
}

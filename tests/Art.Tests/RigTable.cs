using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Pinewhisker.Art.Tests;

/// <summary>The rig offsets as the README gives them to the game: cells from the feet, y up.</summary>
public sealed partial class RigTable
{
    readonly Dictionary<string, Dictionary<string, Vector2>> rows = [];

    public Vector2 this[string row, string column] => rows[row][column];

    public bool Has(string row, string column) => rows.TryGetValue(row, out var r) && r.ContainsKey(column);

    public static string ReadmePath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "src", "Art", "Cats", "README.md")))
            dir = dir.Parent;
        if (dir == null) throw new FileNotFoundException("src/Art/Cats/README.md not found above the test folder");
        return Path.Combine(dir.FullName, "src", "Art", "Cats", "README.md");
    }

    /// <summary>
    /// Every markdown table cell that holds an "(x, y)" pair, keyed by its row's first cell and its
    /// column's header; rows of the same name in several tables are merged.
    /// </summary>
    public static RigTable Load()
    {
        var table = new RigTable();
        string[]? header = null;
        foreach (var raw in File.ReadAllLines(ReadmePath()))
        {
            var line = raw.Trim();
            if (!line.StartsWith('|')) { header = null; continue; }
            var cells = line.Trim('|').Split('|').Select(c => c.Trim().Trim('`')).ToArray();
            if (cells.All(c => c.StartsWith("---") || c.Length == 0)) continue;
            if (header == null) { header = cells; continue; }
            if (!table.rows.TryGetValue(cells[0], out var row)) row = [];
            for (int i = 1; i < cells.Length && i < header.Length; i++)
            {
                var m = Pair().Match(cells[i]);
                if (m.Success)
                    row[header[i]] = new Vector2(
                        float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
                        float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
            }
            if (row.Count > 0) table.rows[cells[0]] = row;
        }
        return table;
    }

    [GeneratedRegex(@"^\((-?[0-9.]+),\s*(-?[0-9.]+)\)$")]
    private static partial Regex Pair();
}

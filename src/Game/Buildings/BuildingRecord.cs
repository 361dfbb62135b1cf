using System.Globalization;

namespace Pinewhisker.Game;

/// <summary>A building's saved record: decimal integers joined by ",".</summary>
public static class BuildingRecord
{
    /// <summary>The fields of a record, or none when any field is not a plain decimal integer.</summary>
    public static int[]? TryParse(string? data)
    {
        if (string.IsNullOrEmpty(data)) return null;
        var parts = data.Split(',');
        var fields = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out fields[i])) return null;
        return fields;
    }

    /// <summary>The fields of a record known to parse; an unreadable one gives no fields.</summary>
    public static int[] Parse(string? data) => TryParse(data) ?? [];
}

namespace Pinewhisker.Engine;

/// <summary>
/// Reads the colour tags of interface texts: <c>&lt;color=#rrggbbaa&gt;</c>, <c>&lt;color=#rrggbb&gt;</c>,
/// a colour name (<c>&lt;color=yellow&gt;</c>) or a bare <c>&lt;color&gt;</c> (the text's accent colour),
/// each closed by <c>&lt;/color&gt;</c>; tags nest. A line break (<c>\n</c>, with or without <c>\r</c>)
/// ends a line. Anything that is not a well-formed tag, and a closing tag with nothing open, is shown as text.
/// </summary>
public static class RichText
{
    static readonly List<Color?> stack = [];

    static readonly (string name, uint rgba)[] names =
    [
        ("aqua", 0x00FFFFFF), ("black", 0x000000FF), ("blue", 0x0000FFFF), ("brown", 0xA52A2AFF),
        ("cyan", 0x00FFFFFF), ("darkblue", 0x0000A0FF), ("fuchsia", 0xFF00FFFF), ("green", 0x008000FF),
        ("grey", 0x808080FF), ("gray", 0x808080FF), ("lightblue", 0xADD8E6FF), ("lime", 0x00FF00FF),
        ("magenta", 0xFF00FFFF), ("maroon", 0x800000FF), ("navy", 0x000080FF), ("olive", 0x808000FF),
        ("orange", 0xFFA500FF), ("purple", 0x800080FF), ("red", 0xFF0000FF), ("silver", 0xC0C0C0FF),
        ("teal", 0x008080FF), ("white", 0xFFFFFFFF), ("yellow", 0xFFFF00FF),
    ];

    /// <summary>
    /// Splits <paramref name="text"/> into <paramref name="runs"/> (cleared first). With
    /// <paramref name="rich"/> false, tags are plain text and only line breaks split runs.
    /// </summary>
    public static void Parse(string text, bool rich, Color accent, List<RichTextRun> runs)
    {
        runs.Clear();
        stack.Clear();
        Color? current = null;
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n' || c == '\r')
            {
                Flush(runs, runStart, i, current);
                if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
                runs.Add(new RichTextRun(i, 0, current, IsLineBreak: true));
                i++;
                runStart = i;
                continue;
            }
            if (rich && c == '<' && TryReadTag(text, i, accent, out var length, out var opens, out var color)
                && (opens || stack.Count > 0))
            {
                Flush(runs, runStart, i, current);
                if (opens)
                {
                    stack.Add(current);
                    current = color;
                }
                else
                {
                    current = stack[^1];
                    stack.RemoveAt(stack.Count - 1);
                }
                i += length;
                runStart = i;
                continue;
            }
            i++;
        }
        Flush(runs, runStart, text.Length, current);
        stack.Clear();
    }

    static void Flush(List<RichTextRun> runs, int start, int end, Color? color)
    {
        if (end > start) runs.Add(new RichTextRun(start, end - start, color));
    }

    /// <summary>A colour tag at <paramref name="at"/>: its length, whether it opens, and the colour it opens.</summary>
    static bool TryReadTag(string text, int at, Color accent, out int length, out bool opens, out Color? color)
    {
        length = 0;
        opens = false;
        color = null;
        var close = -1;
        for (var j = at + 1; j < text.Length; j++)
        {
            var c = text[j];
            if (c == '>') { close = j; break; }
            if (c is '<' or '\n' or '\r') return false;
        }
        if (close < 0) return false;
        var body = text.AsSpan(at + 1, close - at - 1);
        length = close - at + 1;

        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase)) return true;
        if (body.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            opens = true;
            color = accent;
            return true;
        }
        if (!body.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return false;
        var value = body[6..];
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
        if (value.Length > 0 && value[0] == '#')
        {
            var parsed = Color.FromHex(value);
            if (parsed == null) return false;
            opens = true;
            color = parsed;
            return true;
        }
        foreach (var (name, rgba) in names)
        {
            if (!value.Equals(name, StringComparison.OrdinalIgnoreCase)) continue;
            opens = true;
            color = new Color(((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
            return true;
        }
        return false;
    }
}

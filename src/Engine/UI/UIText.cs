using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// Shows a text in its rectangle: font size (reference pixels), bold, one of nine alignments,
/// wrapping at the right edge, line spacing, and colour tags (<see cref="RichText"/>): a bare
/// <c>&lt;color&gt;</c> shows in <see cref="AccentColor"/>. The text is parsed and laid out again
/// only when something it depends on changes (text, size, rectangle, font). Texts do not catch
/// presses unless <see cref="UIGraphic.RaycastTarget"/> is set.
/// </summary>
public sealed class UIText : UIGraphic
{
    string text = "";
    float fontSize = 24f;
    bool bold;
    TextAnchor alignment = TextAnchor.UpperLeft;
    bool wrap = true;
    float lineSpacing = 1f;
    bool richText = true;
    Color accentColor = Color.Hex("#F28C6B");

    readonly List<RichTextRun> runs = [];
    readonly List<TextPiece> pieces = [];
    readonly List<TextLine> lines = [];
    int version;
    int laidOutVersion = -1;
    int laidOutMeasurer = -1;
    Rect laidOutRect;
    Vector2 preferredSize;

    public UIText() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(text, value, StringComparison.Ordinal)) return;
            text = value;
            version++;
        }
    }

    public float FontSize { get => fontSize; set { if (fontSize != value) { fontSize = value; version++; } } }
    public bool Bold { get => bold; set { if (bold != value) { bold = value; version++; } } }
    public TextAnchor Alignment { get => alignment; set { if (alignment != value) { alignment = value; version++; } } }

    /// <summary>Break lines at the right edge of the rectangle (otherwise only at line breaks).</summary>
    public bool Wrap { get => wrap; set { if (wrap != value) { wrap = value; version++; } } }

    /// <summary>Line distance as a multiple of the font's line height.</summary>
    public float LineSpacing { get => lineSpacing; set { if (lineSpacing != value) { lineSpacing = value; version++; } } }

    /// <summary>Read colour tags; when false they show as typed (input fields).</summary>
    public bool RichText { get => richText; set { if (richText != value) { richText = value; version++; } } }

    /// <summary>The colour of a bare <c>&lt;color&gt;</c> tag: the game's highlight for numbers and key words.</summary>
    public Color AccentColor { get => accentColor; set { if (accentColor != value) { accentColor = value; version++; } } }

    /// <summary>The size the text takes at the current width: its widest line and its height.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            UIRect.ResolveNow();
            EnsureLayout();
            return preferredSize;
        }
    }

    /// <summary>The laid-out runs (in own units), after the last layout.</summary>
    public IReadOnlyList<TextPiece> Pieces
    {
        get
        {
            UIRect.ResolveNow();
            EnsureLayout();
            return pieces;
        }
    }

    public int LineCount
    {
        get
        {
            UIRect.ResolveNow();
            EnsureLayout();
            return lines.Count;
        }
    }

    internal void EnsureLayout()
    {
        var area = UIRect.LocalRect;
        if (laidOutVersion == version && laidOutMeasurer == UISystem.MeasurerGeneration && laidOutRect == area) return;
        laidOutVersion = version;
        laidOutMeasurer = UISystem.MeasurerGeneration;
        laidOutRect = area;
        Engine.RichText.Parse(text, richText, accentColor, runs);
        var settings = new TextLayout.Settings { FontSize = fontSize, Bold = bold, LineSpacing = lineSpacing, Wrap = wrap, Anchor = alignment };
        preferredSize = TextLayout.Build(text, runs, UISystem.TextMeasurer, settings, area, pieces, lines);
    }

    /// <summary>Where a caret before character <paramref name="index"/> stands (own units): the bottom of its line.</summary>
    internal Vector2 CaretPosition(int index, out float height)
    {
        EnsureLayout();
        height = UISystem.TextMeasurer.LineHeight(fontSize, bold);
        if (lines.Count == 0) return new Vector2(UIRect.LocalRect.X, UIRect.LocalRect.Y);
        var l = 0;
        for (var i = 1; i < lines.Count; i++)
            if (lines[i].SourceStart <= index) l = i;
        var line = lines[l];
        var from = Math.Clamp(line.SourceStart, 0, text.Length);
        var to = Math.Clamp(index, from, text.Length);
        var x = line.X + UISystem.TextMeasurer.Measure(text.AsSpan(from, to - from), fontSize, bold);
        return new Vector2(x, line.Y);
    }

    internal override void Populate(in UIDrawContext context)
    {
        EnsureLayout();
        var own = DrawColor;
        var tint = StateTint;
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            Color color;
            if (p.Color is { } c) color = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * own.A);
            else color = own;
            context.AddText(p.Text, new Rect(p.X, p.Y, p.Width, p.Height), fontSize, bold, color);
        }
    }
}

/*
 * Turns parsed text runs into positioned pieces and lines. Build has Tokenize cut the runs into
 * words, spaces and breaks, then walks these tokens, collecting the current line in raw. EndLine
 * turns raw into finished pieces with X counted from the line's start, and Align finally shifts
 * everything into the area, once the number of lines is known. The token and raw lists are static
 * and shared by all calls, so two layouts must not overlap.
 */
using System.Numerics;

namespace Pinewhisker.Engine;

/// <summary>
/// Lays runs of text out in a rectangle: lines break at line breaks and, when wrapping, before a
/// word that would pass the right edge (a word longer than a whole line breaks between characters);
/// spaces at a wrap are dropped. Lines are then aligned by the anchor. Runs the game gives once
/// per change of the text, never per frame.
/// </summary>
public static class TextLayout
{
    const byte Word = 0;
    const byte Space = 1;
    const byte Break = 2;

    /// <summary>
    /// A stretch of word or space characters inside one run, or one line break. Start indexes the
    /// source text, tags included.
    /// </summary>
    struct Token
    {
        public int Run;
        public int Start;
        public int Length;
        public byte Kind;
        public float Width;
    }

    /// <summary>
    /// A token, or a part of one, already placed on the current line. It has no position, since
    /// EndLine works that out after merging.
    /// </summary>
    struct RawPiece
    {
        public int Run;
        public int Start;
        public int Length;
        public float Width;
    }

    static readonly List<Token> tokens = [];
    /// <summary>
    /// Holds the current line alone; EndLine empties it.
    /// </summary>
    static readonly List<RawPiece> raw = [];

    public struct Settings
    {
        public float FontSize;
        public bool Bold;
        /// <summary>
        /// Multiplies the line height to give the step between lines; zero or less counts as 1.
        /// </summary>
        public float LineSpacing;
        public bool Wrap;
        public TextAnchor Anchor;
    }

    /// <summary>Fills <paramref name="pieces"/> and <paramref name="lines"/>; returns the size the text wants (widest line, total height).</summary>
    public static Vector2 Build(string text, List<RichTextRun> runs, ITextMeasurer measurer, in Settings settings, Rect area,
        List<TextPiece> pieces, List<TextLine> lines)
    {
        pieces.Clear();
        lines.Clear();
        raw.Clear();
        Tokenize(text, runs, measurer, settings);

        var size = settings.FontSize;
        var bold = settings.Bold;
        var lineHeight = measurer.LineHeight(size, bold);
        // Infinity makes every overflow test below fail, which turns wrapping off without a
        // separate path.
        var maxWidth = settings.Wrap ? MathF.Max(area.Width, 0f) : float.PositiveInfinity;
        var x = 0f;
        var hasContent = false;
        // Spaces wait here until the next token shows whether they are kept or dropped at a wrap.
        // They are neighbours in the token list, so a first index and a count describe them.
        var pendingFirst = -1;
        var pendingCount = 0;
        var pendingWidth = 0f;
        // Kept apart from the pieces because an empty line has none to take its source position
        // from.
        var lineSource = 0;

        var i = 0;
        while (i < tokens.Count)
        {
            var t = tokens[i];
            if (t.Kind == Break)
            {
                // Spaces before a line break are kept and count towards the line's width.
                EmitPending(ref x, pendingFirst, pendingCount);
                EndLine(text, runs, measurer, settings, pieces, lines, lineSource);
                // For \r\n, RichText.Parse puts the run's Start on the \n, so adding 1 passes both
                // characters.
                lineSource = t.Start + 1;
                x = 0f;
                hasContent = false;
                pendingFirst = -1;
                pendingCount = 0;
                pendingWidth = 0f;
                i++;
                continue;
            }
            if (t.Kind == Space)
            {
                if (pendingFirst < 0) pendingFirst = i;
                pendingCount++;
                pendingWidth += t.Width;
                i++;
                continue;
            }

            // A colour change splits a word into several tokens. Adding them up here keeps a word
            // such as "un<color=red>do</color>" from wrapping at the tag.
            var j = i;
            var wordWidth = 0f;
            while (j < tokens.Count && tokens[j].Kind == Word)
            {
                wordWidth += tokens[j].Width;
                j++;
            }

            // With a width of 100, x at 60, a space of 5 and a word of 40, the sum of 105 wraps
            // the word and drops the space. Without hasContent, an overlong first word would leave
            // an empty line above it. The 0.01 absorbs float rounding.
            if (hasContent && x + pendingWidth + wordWidth > maxWidth + 0.01f)
            {
                EndLine(text, runs, measurer, settings, pieces, lines, lineSource);
                lineSource = t.Start;
                x = 0f;
                hasContent = false;
            }
            else EmitPending(ref x, pendingFirst, pendingCount);
            pendingFirst = -1;
            pendingCount = 0;
            pendingWidth = 0f;

            // x is not always 0 here: spaces that open a line are kept as an indent and use up
            // room.
            if (x + wordWidth > maxWidth + 0.01f)
            {
                // Longer than a whole line: break between characters.
                for (var k = i; k < j; k++)
                {
                    var part = tokens[k];
                    var c = part.Start;
                    var end = part.Start + part.Length;
                    while (c < end)
                    {
                        // Keeps a surrogate pair together, as half of one is not a valid
                        // character.
                        var n = char.IsHighSurrogate(text[c]) && c + 1 < end ? 2 : 1;
                        var w = measurer.Measure(text.AsSpan(c, n), size, bold);
                        // hasContent lets the first character of a line through even if it is too
                        // wide, so every line takes at least one and a zero width still lays out.
                        if (hasContent && x + w > maxWidth + 0.01f)
                        {
                            EndLine(text, runs, measurer, settings, pieces, lines, lineSource);
                            lineSource = c;
                            x = 0f;
                        }
                        AddRaw(part.Run, c, n, w);
                        x += w;
                        hasContent = true;
                        c += n;
                    }
                }
            }
            else
            {
                for (var k = i; k < j; k++)
                {
                    var part = tokens[k];
                    AddRaw(part.Run, part.Start, part.Length, part.Width);
                    x += part.Width;
                }
                hasContent = true;
            }
            i = j;
        }
        // Closes the last line, which no break follows. Empty text therefore gives one empty line,
        // and text ending in a break gives an extra one.
        EmitPending(ref x, pendingFirst, pendingCount);
        EndLine(text, runs, measurer, settings, pieces, lines, lineSource);

        return Align(settings, area, lineHeight, pieces, lines);
    }

    static void Tokenize(string text, List<RichTextRun> runs, ITextMeasurer measurer, in Settings settings)
    {
        tokens.Clear();
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (run.IsLineBreak)
            {
                tokens.Add(new Token { Run = r, Start = run.Start, Kind = Break });
                continue;
            }
            var end = run.Start + run.Length;
            var s = run.Start;
            while (s < end)
            {
                var space = IsSpace(text[s]);
                // Starting at s + 1 makes each token at least one character long, so the outer
                // loop moves on.
                var e = s + 1;
                while (e < end && IsSpace(text[e]) == space) e++;
                tokens.Add(new Token
                {
                    Run = r,
                    Start = s,
                    Length = e - s,
                    Kind = space ? Space : Word,
                    Width = measurer.Measure(text.AsSpan(s, e - s), settings.FontSize, settings.Bold),
                });
                s = e;
            }
        }
    }

    /// <summary>
    /// Characters not listed, such as the no-break space, count as part of a word and give no place
    /// to wrap.
    /// </summary>
    static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    /// <summary>
    /// With nothing pending, first is -1 and count is 0, so the loop never uses the index.
    /// </summary>
    static void EmitPending(ref float x, int first, int count)
    {
        for (var k = 0; k < count; k++)
        {
            var t = tokens[first + k];
            AddRaw(t.Run, t.Start, t.Length, t.Width);
            x += t.Width;
        }
    }

    static void AddRaw(int run, int start, int length, float width) =>
        raw.Add(new RawPiece { Run = run, Start = start, Length = length, Width = width });

    /// <summary>Merges the line's touching pieces of one run, measures them whole and stores the line.</summary>
    static void EndLine(string text, List<RichTextRun> runs, ITextMeasurer measurer, in Settings settings,
        List<TextPiece> pieces, List<TextLine> lines, int lineSource)
    {
        var first = pieces.Count;
        var x = 0f;
        var k = 0;
        while (k < raw.Count)
        {
            var p = raw[k];
            var end = p.Start + p.Length;
            var m = k + 1;
            // Joins pieces only where the source has no gap and the run is the same. "Hello world"
            // on one line goes from three raw pieces to a single one, while a tag or a colour
            // change starts a new piece.
            while (m < raw.Count && raw[m].Run == p.Run && raw[m].Start == end)
            {
                end += raw[m].Length;
                m++;
            }
            var length = end - p.Start;
            // Merged text is measured again because its width may differ from the sum of its
            // parts, for instance through kerning. The stored line width can thus differ slightly
            // from the x Build wrapped by.
            var width = m == k + 1 ? p.Width : measurer.Measure(text.AsSpan(p.Start, length), settings.FontSize, settings.Bold);
            pieces.Add(new TextPiece
            {
                Text = p.Start == 0 && length == text.Length ? text : text.Substring(p.Start, length),
                SourceStart = p.Start,
                Length = length,
                Color = runs[p.Run].Color,
                X = x,
                Width = width,
                Line = lines.Count,
            });
            x += width;
            k = m;
        }
        raw.Clear();
        // Added even when raw was empty, so blank lines still take up height.
        lines.Add(new TextLine { FirstPiece = first, PieceCount = pieces.Count - first, Width = x, SourceStart = lineSource });
    }

    static Vector2 Align(in Settings settings, Rect area, float lineHeight, List<TextPiece> pieces, List<TextLine> lines)
    {
        var advance = lineHeight * (settings.LineSpacing <= 0f ? 1f : settings.LineSpacing);
        // The last line adds its height but no spacing: three lines of height 24 at spacing 1.5
        // take 24 + 2 * 36 = 96.
        var total = lines.Count == 0 ? 0f : lineHeight + (lines.Count - 1) * advance;
        // Y points up, so this is the upper edge of the block. In an area from 0 to 200, a middle
        // anchor puts a total of 96 at 148, leaving 52 above and below. Text too tall for the area
        // spills past both edges when centred, and past the top when anchored low.
        var top = settings.Anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => area.YMax,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => area.Y + (area.Height + total) * 0.5f,
            _ => area.Y + total,
        };
        var widest = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (line.Width > widest) widest = line.Width;
            var left = settings.Anchor switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => area.X,
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => area.X + (area.Width - line.Width) * 0.5f,
                _ => area.XMax - line.Width,
            };
            // The lower edge of the line. In the same example the lines get 124, 88 and 52.
            var y = top - lineHeight - l * advance;
            line.X = left;
            line.Y = y;
            lines[l] = line;
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
            {
                var piece = pieces[p];
                // Until here X was counted from the line's start, so this must run once per piece.
                piece.X += left;
                piece.Y = y;
                piece.Height = lineHeight;
                pieces[p] = piece;
            }
        }
        // Not limited to the area, so a caller can compare the two to detect overflow.
        return new Vector2(widest, total);
    }
}

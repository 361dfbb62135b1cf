namespace Pinewhisker.Engine.Tests;

// the parser keeps one shared stack, like everything else on the main thread: no parallel runs
[Collection("Engine")]
public class RichTextTests
{
    static readonly Color Accent = Color.Hex("#F28C6B");

    /// <summary>Runs as "text" (own colour), "text@rrggbbaa" (tagged) and "/" (line break), joined by '|'.</summary>
    static string Describe(string text, bool rich = true)
    {
        var runs = new List<RichTextRun>();
        RichText.Parse(text, rich, Accent, runs);
        return string.Join("|", runs.Select(r => r.IsLineBreak ? "/" : text.Substring(r.Start, r.Length) + (r.Color is { } c ? "@" + Hex(c) : "")));
    }

    static string Hex(Color c) =>
        $"{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}{(int)MathF.Round(c.A * 255):x2}";

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("", "")]
    [InlineData("ab<color=#ff0000ff>cd</color>e", "ab|cd@ff0000ff|e")]
    [InlineData("<color=#00ff00>x</color>", "x@00ff00ff")]                          // six digits: opaque
    [InlineData("<color=#ff8888ff>체력+1</color>", "체력+1@ff8888ff")]
    [InlineData("<color>Lv 2</color>로 승급", "Lv 2@f28c6bff|로 승급")]              // bare tag: the accent colour
    [InlineData("<color=#ff0000>a<color=#0000ff>b</color>c</color>d", "a@ff0000ff|b@0000ffff|c@ff0000ff|d")] // nesting
    [InlineData("<color=#ff0000>abc", "abc@ff0000ff")]                              // never closed: to the end
    [InlineData("<COLOR=#FF0000>a</COLOR>", "a@ff0000ff")]
    [InlineData("<color=yellow>y</color>", "y@ffff00ff")]
    [InlineData("<color=\"#0000ff\">q</color>", "q@0000ffff")]
    [InlineData("<color=#zzz>x</color>", "<color=#zzz>x</color>")]                  // bad value: all shown as text
    [InlineData("<color=#12345>x", "<color=#12345>x")]                              // wrong length
    [InlineData("<color=salmonish>x", "<color=salmonish>x")]                        // unknown name
    [InlineData("<b>bold</b>", "<b>bold</b>")]                                      // other tags are text
    [InlineData("a</color>b", "a</color>b")]                                        // closing nothing
    [InlineData("a<color=#ff0000 b", "a<color=#ff0000 b")]                          // no closing bracket
    [InlineData("<<color=#ff0000>a</color>", "<|a@ff0000ff")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("a\nb", "a|/|b")]
    [InlineData("a\r\nb", "a|/|b")]
    [InlineData("a\n\nb", "a|/|/|b")]
    [InlineData("\n", "/")]
    [InlineData("<color=#ff0000>a\nb</color>c", "a@ff0000ff|/|b@ff0000ff|c")]      // a colour goes on past a line break
    [InlineData("<color=#ff0000\n>x", "<color=#ff0000|/|>x")]                       // a tag cannot span lines
    public void ParsesColourTagsAndLineBreaks(string text, string expected) => Assert.Equal(expected, Describe(text));

    [Fact]
    public void PlainModeShowsTagsAsTyped() =>
        Assert.Equal("<color=#ff0000>a</color>|/|b", Describe("<color=#ff0000>a</color>\nb", rich: false));
}

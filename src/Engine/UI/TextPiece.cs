namespace Pinewhisker.Engine;

/// <summary>
/// One laid-out run of a text: its characters, where its line box sits in the text's own units
/// (X left edge, Y bottom of the line), its width, and its colour (null: the text's colour).
/// </summary>
public struct TextPiece
{
    public string Text;
    public int SourceStart;
    public int Length;
    public Color? Color;
    public float X;
    public float Y;
    public float Width;
    public float Height;
    public int Line;
}

namespace Pinewhisker.Engine;

/// <summary>One laid-out line: its pieces, its left edge and width, and where it begins in the source text.</summary>
public struct TextLine
{
    public int FirstPiece;
    public int PieceCount;
    public float X;
    public float Y;
    public float Width;
    public int SourceStart;
}

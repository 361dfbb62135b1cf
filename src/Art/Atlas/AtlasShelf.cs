namespace Pinewhisker.Art;

/// <summary>
/// Which pages a picture goes on. The world is drawn back to front, its pictures in any order, so
/// they keep to pages of their own: the camp then draws from one page, not from whichever page had
/// room when each picture was first seen. The interface's pictures (many of them drawn ahead, most
/// never shown in the camp) keep to theirs.
/// </summary>
public enum AtlasShelf
{
    World,
    Interface,
}

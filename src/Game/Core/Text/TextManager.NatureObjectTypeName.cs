namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Names of the nature objects, by NatureObjectType.</summary>
    public static readonly string[] natureObjectTypeName =
    [
        "돌", // 0: rock
        "나무", // 1: tree
        "블루베리", // 2: blueberry bush
        "잡초", // 3: weed
        "나뭇잎더미", // 4: leaf pile
    ];
}

namespace Pinewhisker.Engine;

public enum UIImageType
{
    /// <summary>The whole picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine pieces from the sprite's border: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only the part <see cref="UIImage.FillAmount"/> is shown, by <see cref="UIImage.FillMethod"/>.</summary>
    Filled,
}

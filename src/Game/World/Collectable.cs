namespace Pinewhisker.Game;

/// <summary>
/// Something a worker can gather: a tree, a rock, a weed, a leaf pile, a berry bush, a planted tree or
/// flower. For now only the target of a collect recipe; its operations arrive with the nature objects.
/// </summary>
public interface Collectable
{
}

using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Makes the asset of a kind from its row: a root named after the kind, the kind's pictures and animation
/// states from its painter, then its component, which takes its footprint and type from the row.
/// </summary>
public static class BuildingAssets
{
    public static GameObject Build(BuildingKind kind)
    {
        var root = new GameObject(kind.id.ToString());
        kind.painter?.Invoke(root, kind);
        var building = kind.Attach(root);
        building?.ApplyKind(kind);
        return root;
    }
}

using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// Everything the game knows about one placeable kind, in one row: its id, the class that runs it, its
/// footprint, the registry type it counts as, the camp level that unlocks it (−1 for never), the counter it
/// counts against, its asset path and the painter that hangs its pictures on the asset.
/// </summary>
public sealed class BuildingKind
{
    public readonly PlacableObjectID id;

    /// <summary>The component class; none for a kind that is only shown in the menu.</summary>
    public readonly Type? objectClass;

    public readonly ObjectSize footprint;

    /// <summary>The registry's type; none for the camp center and camp fire, which the registry never keeps.</summary>
    public readonly BuildingObjectType? type;

    public readonly int unlockLevel;
    public readonly BuildingLimit limit;
    public readonly string assetPath;

    /// <summary>Hangs the kind's pictures on a new asset; none for a kind never built.</summary>
    public readonly BuildingPainter? painter;

    readonly Func<GameObject, BuildingObject>? attach;

    public BuildingKind(PlacableObjectID id, Type? objectClass, Func<GameObject, BuildingObject>? attach, ObjectSize footprint,
        BuildingObjectType? type, int unlockLevel, BuildingLimit limit, BuildingPainter? painter)
    {
        this.id = id;
        this.objectClass = objectClass;
        this.attach = attach;
        this.footprint = footprint;
        this.type = type;
        this.unlockLevel = unlockLevel;
        this.limit = limit;
        assetPath = BuildingKinds.AssetPathOf(id);
        this.painter = painter;
    }

    /// <summary>Whether the kind can stand on the map (everything but the playground).</summary>
    public bool IsBuildable => attach != null && painter != null;

    /// <summary>Adds the kind's component to an asset under construction; none for a kind never built.</summary>
    public BuildingObject? Attach(GameObject root) => attach?.Invoke(root);

    public override string ToString() => id.ToString();
}

using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>Hangs a kind's pictures (and their extra pieces) on the asset being made for it.</summary>
public delegate void BuildingPainter(GameObject root, BuildingKind kind);

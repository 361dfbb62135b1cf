using System.Numerics;

namespace Pinewhisker.Game;

/// <summary>The placement guide was dragged to a world point.</summary>
public delegate void BuildingDragEvent(Vector3 worldPosition);

namespace Pinewhisker.Game;

/// <summary>
/// Whether a worker may take an order. A worker walking to a point on a plain move order is still
/// idle; research and exploring pause its energy regeneration.
/// </summary>
public enum WorkerState
{
    Idle = 0,
    Work = 1,
    Research = 2,
    Explore = 3,
}

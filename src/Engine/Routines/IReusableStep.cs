using System.Collections;

namespace Pinewhisker.Engine;

/// <summary>
/// A step a routine can yield that its maker hands out again once it is over, so a routine that starts the
/// same kind of step again and again makes nothing new. The routine running it tells it when it is stopped
/// part-way, as the step never reaches its own end then.
/// </summary>
public interface IReusableStep : IEnumerator
{
    /// <summary>The routine running this step was stopped: the step is free to be handed out again.</summary>
    void Abandon();
}

using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>The entries of one tab of the build menu, in menu order.</summary>
public class UI_BuildCategory : Component
{
    public UI_BuildElement[] elements = [];
}

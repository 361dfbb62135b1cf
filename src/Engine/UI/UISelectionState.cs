/*
 * UISelectable.State picks one, testing Disabled first, then Pressed, then Highlighted.
 */
namespace Pinewhisker.Engine;

public enum UISelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

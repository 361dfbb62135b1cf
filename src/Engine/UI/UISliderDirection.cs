/*
 * Names the four ways a slider can run, two per axis.
 */
namespace Pinewhisker.Engine;

public enum UISliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

namespace Pinewhisker.Engine;

/// <summary>A widget that draws something over its own children (an input field's caret).</summary>
internal interface IUIOverlay
{
    void PopulateOverlay(UIDrawList list, bool toWorld, float alpha, bool hasClip, Rect clip);
}

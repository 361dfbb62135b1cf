using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>One entry of the build menu: image 0 its card, the others its picture (grey while the kind is locked).</summary>
public class UI_BuildElement : Component
{
    public static readonly Color lockedColor = new(0.55f, 0.55f, 0.55f, 1f);

    public UIImage[] sprites = [];

    /// <summary>The entry's place in its tab, handed back when it is tapped.</summary>
    public int index;
    public Action<int>? onClick;

    protected override void Awake()
    {
        sprites = [.. GameObject.GetComponentsInChildren<UIImage>(includeInactive: true)];
        GetComponent<UIButton>()?.OnClick.AddListener(() => onClick?.Invoke(index));
    }

    public void SetBgColor(Color color)
    {
        if (sprites.Length > 0) sprites[0].Color = color;
    }

    public void SetIconColor(bool isUnlock)
    {
        for (int i = 1; i < sprites.Length; i++) sprites[i].Color = isUnlock ? Color.White : lockedColor;
    }
}

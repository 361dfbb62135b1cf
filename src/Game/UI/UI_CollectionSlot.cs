using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// One look in the album: locked (a padlock and the camp level that opens it), reachable but not yet
/// seen (the cat as a black silhouette) or visited (the cat in its own colours). A tap asks the album
/// to explain it.
/// </summary>
public class UI_CollectionSlot : Component
{
    public UIImage? img_CatHead;
    public UIImage? img_CatFace;
    public UIImage? img_Lock;
    public UIText? txt_Condition;
    public int index;
    public UI_CollectionPanel? master;

    public CollectType state;

    /// <summary>A reachable look not seen yet shows as the cat's shape in black.</summary>
    public static readonly Color silhouette = new(0.18f, 0.14f, 0.12f, 1f);

    protected override void Awake() => GetComponent<UIButton>()?.OnClick.AddListener(OnClick);

    public void Init(CollectType cType, int index_, UI_CollectionPanel master_)
    {
        master = master_;
        index = index_;
        state = cType;
        if (img_CatHead != null) img_CatHead.Sprite = Assets.LoadSprite(CatSprites.Portrait(index) + "/bare");
        switch (cType)
        {
            case CollectType.Own: HighLight(); break;
            case CollectType.Unlock: Unlock(); break;
            default: Lock(); break;
        }
    }

    public void Lock()
    {
        img_CatHead?.GameObject.SetActive(false);
        img_CatFace?.GameObject.SetActive(false);
        img_Lock?.GameObject.SetActive(true);
        if (txt_Condition != null) txt_Condition.Text = "Lv " + (index + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void Unlock()
    {
        Show(silhouette);
    }

    public void HighLight()
    {
        Show(Color.White);
    }

    void Show(Color tint)
    {
        if (img_CatHead != null)
        {
            img_CatHead.GameObject.SetActive(true);
            img_CatHead.Color = tint;
        }
        img_CatFace?.GameObject.SetActive(true);
        img_Lock?.GameObject.SetActive(false);
        if (txt_Condition != null) txt_Condition.Text = "";
    }

    void OnClick()
    {
        if (master == null || master.IsClosing) return;
        if (SoundManager.instance is { } sound) sound.PlayUIFx(state == CollectType.Lock ? sound.sfx_Warning : sound.sfx_UI_Common);
        master.OnClickCollection(index);
    }
}

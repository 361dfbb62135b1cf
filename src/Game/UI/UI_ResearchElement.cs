using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// One research line's tile in the research panel: its picture, its level and how far it has got. A touch
/// going down selects it at once (the panel has no scrolling to tell apart from a tap).
/// </summary>
public class UI_ResearchElement : Component, IPointerHandler
{
    public UIImage? img_Research;
    public UIText? txt_Level;
    public UI_ResearchPanel? master;
    public int myIndex;

    /// <summary>"연구 중" on the line being researched, the kept percent on a paused one, else empty.</summary>
    public UIText? txt_State;

    public void Init(int index, UI_ResearchPanel master_)
    {
        myIndex = index;
        master = master_;
        Refresh(WorkerManager.instance?.currentProgressResearch ?? -1);
    }

    public void Refresh(int runningLine)
    {
        if (txt_Level != null) txt_Level.Text = "Lv." + PlayerData.ResearchLv_WithIndex(myIndex).ToString(CultureInfo.InvariantCulture);
        if (txt_State == null) return;
        var progress = PlayerData.ResearchProgress_WithIndex(myIndex);
        txt_State.Text = runningLine == myIndex ? "연구 중"
            : progress > 0 ? progress.ToString(CultureInfo.InvariantCulture) + "%"
            : "";
    }

    public void OnPointerDown(PointerEventData e) => master?.OnClickResearchSlot(myIndex);

    public void SetBgColor(Color color)
    {
        if (img_Research != null) img_Research.Color = color;
    }
}

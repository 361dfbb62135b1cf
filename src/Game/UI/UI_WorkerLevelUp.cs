using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>A worker's level-up card: its portrait and "name 레벨 업!".</summary>
public class UI_WorkerLevelUp : UI_LevelUpPopup
{
    public UIImage? workerHead;
    public UIText? txt_Title;

    public void Show(Worker worker)
    {
        if (workerHead != null) workerHead.Sprite = UI_WorkerSlot.Portrait(worker.LookID);
        if (txt_Title != null) txt_Title.Text = worker.Name + " 레벨 업!";
        BeginShow();
    }
}

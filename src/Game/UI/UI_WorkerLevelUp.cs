using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>A worker's level-up card: its portrait, "name 레벨 업!" and the level it has reached ("Lv 2").</summary>
public class UI_WorkerLevelUp : UI_LevelUpPopup
{
    public UIImage? workerHead;
    public UIText? txt_Title;

    /// <summary>The level reached, under the portrait.</summary>
    public UIText? txt_Level;

    public void Show(Worker worker)
    {
        if (workerHead != null) workerHead.Sprite = UI_WorkerSlot.Portrait(worker.LookID);
        if (txt_Title != null) txt_Title.Text = worker.Name + " 레벨 업!";
        if (txt_Level != null) txt_Level.Text = "Lv " + worker.Level;
        BeginShow();
    }
}

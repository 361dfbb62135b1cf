using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// One candidate's card on the recruit board: the cat standing, its name, its abilities and its hiring
/// price, with the button that hires it. The candidate is a worker made apart from the scene; it takes a
/// body on the map only if it is hired.
/// </summary>
public class UI_RecruitElement : Component
{
    public const int defaultCost = 1000;

    public UIText? txt_Name;
    public UIText? txt_Spec;
    public UIText? txt_Cost;

    /// <summary>Where the candidate stands on the card.</summary>
    public UI_CatFigure? portraitTr;

    public int index;
    public UI_RecruitPanel? master;
    public Worker? worker;
    public int randomCost = defaultCost;

    /// <summary>The ribbon of a lucky or rare candidate, and its word.</summary>
    public GameObject? rarity;
    public UIText? txt_Rarity;

    public const string luckyWord = "행운";
    public const string rareWord = "희귀";

    public void Init(int index_, UI_RecruitPanel master_)
    {
        index = index_;
        master = master_;
    }

    public void SetWorker(Worker worker_, int cost)
    {
        worker = worker_;
        randomCost = cost;
        portraitTr?.SetLook(worker_.LookID);
        if (txt_Name != null) txt_Name.Text = worker_.Name;
        if (txt_Spec != null) txt_Spec.Text = worker_.StatToString();
        if (txt_Cost != null) txt_Cost.Text = cost.ToString(CultureInfo.InvariantCulture);
        // a name from the lucky or the rare list tells the candidate's rarity, which is not kept otherwise
        string word = Array.IndexOf(TextManager.luckyCatName, worker_.Name) >= 0 ? luckyWord
            : Array.IndexOf(TextManager.rareCatName, worker_.Name) >= 0 ? rareWord : "";
        rarity?.SetActive(word.Length > 0);
        if (txt_Rarity != null) txt_Rarity.Text = word;
    }

    public Worker? GetWorker() => worker;

    public void OnClickRecruit()
    {
        if (worker == null) return;
        master?.OnClickRecruit(index, randomCost);
    }

    /// <summary>The card forgets its candidate; one never hired had no body to destroy.</summary>
    public void ClearElement() => worker = null;

    /// <summary>The hired candidate now belongs to the roster, not to the card.</summary>
    public void FreeWorker() => worker = null;
}

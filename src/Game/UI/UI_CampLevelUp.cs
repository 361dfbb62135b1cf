using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>The camp's level-up card: the new level and what it opens, one line each.</summary>
public class UI_CampLevelUp : UI_LevelUpPopup
{
    public UIText? txt_Explain;

    /// <summary>The level reached, in the card's title.</summary>
    public UIText? txt_Level;

    public void Show(string levelUpExplain)
    {
        if (txt_Explain != null) txt_Explain.Text = levelUpExplain;
        BeginShow();
    }

    /// <summary>The level written in the title ("Lv " and the level).</summary>
    public void SetLevel(int level)
    {
        if (txt_Level != null) txt_Level.Text = "Lv " + level.ToString(CultureInfo.InvariantCulture);
    }
}

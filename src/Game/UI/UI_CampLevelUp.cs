using System.Globalization;
using System.Numerics;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The camp's level-up card: the medal with the new level, a burst of sparkles, and one row for each
/// thing the level opened, each with its picture: first the new kind of visitor (its shape, not yet its
/// colours), then the buildings and the worker place.
/// </summary>
public class UI_CampLevelUp : UI_LevelUpPopup
{
    /// <summary>The whole text of what the level opened, as the level-up texts give it.</summary>
    public UIText? txt_Explain;

    /// <summary>The level reached, under the medal.</summary>
    public UIText? txt_Level;

    /// <summary>The rows of what was opened: the new visitor first, then one per building or place.</summary>
    public GameObject?[] rows = [];
    public UIImage?[] rowIcons = [];
    public UIText?[] rowTexts = [];

    /// <summary>The sparkles of the burst and where each flies to from the medal.</summary>
    public UIRect?[] sparkles = [];
    public Vector2[] sparkleTargets = [];

    /// <summary>The new visitor's shape is shown dark, as the album shows a look not yet seen.</summary>
    public static readonly Color newVisitorTint = UI_CollectionSlot.silhouette;

    /// <summary>The card's height above and below its rows, and the height of each row with its gap.</summary>
    public const float cardBaseHeight = 226f;
    public const float rowHeight = 58f;

    public void Show(string levelUpExplain)
    {
        if (txt_Explain != null) txt_Explain.Text = levelUpExplain;
        BeginShow();
        Burst();
    }

    /// <summary>The level in the card ("Lv " and the level) and the rows of what reaching it opened.</summary>
    public void SetLevel(int level)
    {
        if (txt_Level != null) txt_Level.Text = "Lv " + level.ToString(CultureInfo.InvariantCulture);
        var lines = TextManager.CampLevelUpLines(level);
        // the card grows with its rows, so a level that opens one thing shows no empty space
        if (frame?.GameObject.GetComponent<UIRect>() is { } card)
            card.SizeDelta = new Vector2(card.SizeDelta.X, cardBaseHeight + rowHeight * Math.Min(lines.Length + 1, rows.Length));
        for (int i = 0; i < rows.Length; i++)
        {
            bool used = i <= lines.Length;
            rows[i]?.SetActive(used);
            if (!used) continue;
            if (i == 0)
            {
                SetRow(i, CatSprites.Portrait(Math.Clamp(level - 1, 0, PlayerData.collectionCount - 1)) + "/bare", newVisitorTint, TextManager.campLevelUpHead);
                continue;
            }
            int line = lines[i - 1];
            SetRow(i, CampLevelUpArt.icons[line], Color.White, TextManager.campLevelUpString[line]);
        }
    }

    void SetRow(int row, string icon, Color tint, string text)
    {
        if (row < rowIcons.Length && rowIcons[row] is { } image)
        {
            image.Sprite = Assets.LoadSprite(icon);
            image.Color = tint;
        }
        if (row < rowTexts.Length && rowTexts[row] is { } label) label.Text = text;
    }

    // The sparkles fly out from the medal while the card pops in, and fade as they go.
    void Burst()
    {
        for (int i = 0; i < sparkles.Length && i < sparkleTargets.Length; i++)
        {
            var sparkle = sparkles[i];
            if (sparkle == null) continue;
            Tweens.KillAll(sparkle.Transform);
            sparkle.AnchoredPosition = Vector2.Zero;
            sparkle.Transform.LocalScale = new Vector3(0f, 0f, 1f);
            float delay = 0.15f + 0.04f * i;
            sparkle.Transform.Tween().Wait(delay).Then()
                .AnchoredTo(sparkleTargets[i], 0.6f).ScaleTo(1.1f, 0.25f).Then()
                .ScaleTo(0f, 0.5f);
        }
    }
}

/*
 * Fills one cell of the overview from a category and the player's profile. Initialize may be
 * called again to refresh the cell; it reads the share found and the unpaid rewards anew each
 * time. Widgets that are not assigned are skipped, and without a profile both figures count as 0.
 * TitleOf and FoundShare are static, so they can be used without a cell.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

/// <summary>One category of the collectables overview: title, icon, share found and a badge of unpaid rewards.</summary>
public class CollectableCategoryCell : Component
{
    public Label? TitleLabel;
    public Sprite? Icon;
    public Slider? ProgressSlider;
    public Sprite? BadgeBG;
    public Label? BadgeLabel;
    public ButtonMessage? ButtonMsg;
    public int CategoryId = -1;

    /// <summary>Ids 2 to 18 read "CollectableCategoryCell_" + (id − 1), id 19 "CollectableCategoryCell_18"; others their own title.</summary>
    public static string TitleOf(CollectableCategory category) => category.Id switch
    {
        >= 2 and <= 18 => StringZh.Txt("CollectableCategoryCell_" + (category.Id - 1).ToString(CultureInfo.InvariantCulture)),
        19 => StringZh.Txt("CollectableCategoryCell_18"),
        _ => category.Title,
    };

    /// <summary>
    /// An empty category counts as complete, which also avoids dividing by zero.
    /// </summary>
    public static float FoundShare(CollectableCategory category)
    {
        if (category.CollectableIdList.Count == 0) return 1f;
        var found = GameProfile.SharedInstance?.Player.GetNumUniqueCollectablesFoundInCategory(category.Id) ?? 0;
        // The cast comes before the division: 3 of 12 gives 0.25, where integer division would
        // give 0.
        return (float)found / category.CollectableIdList.Count;
    }

    public void Initialize(CollectableCategory? category)
    {
        // A null category leaves the cell as it was, including its previous id and texts.
        if (category == null) return;
        CategoryId = category.Id;
        if (TitleLabel != null) TitleLabel.Text = TitleOf(category);
        (ButtonMsg ??= GetComponentInChildren<ButtonMessage>())?.SetCallback(UIManager.SharedInstance?.collectVC?.Object, "OnCategoryClicked");
        if (Icon != null)
        {
            // The icon keeps its present atlas when the manager has none to offer; the sprite name
            // is set either way.
            if (UIManager.SharedInstance?.GetCollectableAtlas(CollectableAtlasType.CollectAtlas_Categories) is { } atlas) Icon.Atlas = atlas;
            Icon.SpriteName = category.IconName;
        }
        if (ProgressSlider != null) ProgressSlider.Value = FoundShare(category);
        var n = GameProfile.SharedInstance?.Player.GetNumUnrewardedCollectablesInCategory(category.Id) ?? 0;
        // The badge is switched both ways, so a refresh after the last reward is paid hides it
        // again.
        BadgeBG?.Object.SetActive(n > 0);
        if (BadgeLabel != null)
        {
            BadgeLabel.Object.SetActive(n > 0);
            BadgeLabel.Text = n.ToString(CultureInfo.InvariantCulture);
        }
    }
}

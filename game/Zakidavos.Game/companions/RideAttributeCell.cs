/*
 * Fills one row of the upgrade screen with a bonus at the current level and at the next, both
 * worked out by RideBonusManager. SetBonus hides the next value and the arrow when the level-up
 * would not change this bonus.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Companions;

/// <summary>One bonus row of the mount upgrade screen: this level's value, the next level's, or the max marker.</summary>
public class RideAttributeCell : Component
{
    public Label? currentBonusLabel, nextBonusLabel;
    public Sprite? arrowSprite;
    public SceneObject? maxBouns;

    /// <summary>
    /// One calculator serves all rows, since the level is passed in with each call.
    /// </summary>
    private static readonly RideBonusManager Bonuses = new();

    public void SetBonus(int level, BonusType type)
    {
        nextBonusLabel?.Object.SetActive(true);
        arrowSprite?.Object.SetActive(true);
        maxBouns?.SetActive(false);
        var now = Bonuses.GetSize(type, level);
        var next = Bonuses.GetSize(type, level + 1);
        var unit = GetUnit(type);
        if (currentBonusLabel != null) currentBonusLabel.Text = now.ToString(CultureInfo.InvariantCulture) + unit;
        if (nextBonusLabel != null) nextBonusLabel.Text = next.ToString(CultureInfo.InvariantCulture) + unit;
        // Some bonuses rise only every third level: MagnetTime is 1 at levels 1 and 2, so no arrow
        // shows at level 1, but it goes from 1 to 2 between levels 2 and 3.
        var differs = now != next;
        nextBonusLabel?.Object.SetActive(differs);
        arrowSprite?.Object.SetActive(differs);
    }

    public static string? GetUnit(BonusType type) => type switch
    {
        BonusType.CoinMultiplier => "%",
        BonusType.ScoreMultiplier => "X",
        BonusType.BoostDistance => StringZh.Txt("UIRideAttributeCell_1"),
        BonusType.MagnetTime or BonusType.ShieldTime => StringZh.Txt("UIRideAttributeCell_2"),
        _ => null,
    };

    /// <summary>
    /// Call it after SetBonus, which hides the max marker and writes the current value that this
    /// method leaves in place.
    /// </summary>
    public void MaxBonus()
    {
        maxBouns?.SetActive(true);
        nextBonusLabel?.Object.SetActive(false);
        arrowSprite?.Object.SetActive(false);
    }
}

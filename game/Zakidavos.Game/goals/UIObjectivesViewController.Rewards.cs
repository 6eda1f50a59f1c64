/*
 * Turns a reward key and an amount into a picture with a count and, when asked, pays it out.
 * RewardLook maps the key to an atlas slot and sprite name, and ForArardTexture applies that to a
 * cell, to a loose sprite and label, or to both. The grant flag separates drawing from paying, so
 * a list can be redrawn without giving anything.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

// A task reward by its key: shown in a task cell or a sprite and label, and granted on request.
public partial class UIObjectivesViewController
{
    /// <summary>Atlases of the task rewards: 0 keys, 1 coins and gems, 2 props.</summary>
    public Atlas?[] todayAwardAtlas = new Atlas?[3];

    private static (int Atlas, string Sprite)? RewardLook(string key) => key switch
    {
        "key" => (0, "key"),
        "coins" => (1, "store_coins_medium"),
        "diamonds" => (1, "gem"),
        "mooncake" => (2, "mooncake"),
        "radar" => (2, "radar"),
        "pokeball" => (2, "pokeball"),
        _ => null,
    };

    public static void ForArardTexture(string key, int amount, CellData? cell, Sprite? sprite, Label? label, bool grant)
    {
        // An unknown key ends the call here, so it is neither drawn nor granted; a new reward
        // needs an entry in RewardLook as well as a case below.
        if (RewardLook(key) is not { } look) return;
        var atlases = UIManager.SharedInstance?.ObjectivesVC?.todayAwardAtlas;
        // Without a loaded goals screen or atlas the target keeps its own atlas and only the
        // sprite name changes.
        var atlas = atlases != null && look.Atlas < atlases.Length ? atlases[look.Atlas] : null;
        var count = "x" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (cell != null)
        {
            if (cell.awardSprite != null)
            {
                if (atlas != null) cell.awardSprite.Atlas = atlas;
                cell.awardSprite.SpriteName = look.Sprite;
            }
            if (cell.awardCount != null) cell.awardCount.Text = count;
        }
        if (sprite != null && label != null)
        {
            if (atlas != null) sprite.Atlas = atlas;
            sprite.SpriteName = look.Sprite;
            label.Text = count;
        }
        if (!grant) return;
        var stats = GameProfile.SharedInstance?.Player;
        switch (key)
        {
            case "coins" when stats != null:
                // The report takes the balance after the gain, worked out before the field
                // changes: 100 coins plus 50 reports 150. Moving it below the addition would count
                // the amount twice.
                Quilix.OnPexoMoneyFlow(1, amount, stats.coinCount + amount, 0, 12, 0);
                stats.coinCount += amount;
                break;
            case "diamonds" when stats != null:
                Quilix.OnPexoMoneyFlow(2, amount, stats.specialCurrencyCount + amount, 0, 12, 0);
                stats.specialCurrencyCount += amount;
                break;
            case "mooncake":
                UIGamePropViewController.LuckyDrawGainPropByID(1, amount);
                break;
            case "radar":
                UIGamePropViewController.LuckyDrawGainPropByID(3, amount);
                break;
            case "pokeball":
                UIGamePropViewController.LuckyDrawGainPropByID(6, amount);
                break;
        }
    }
}

/*
 * Fills the cells of the inventory's power and upgrade grids from the stores and the player's
 * purchases. updatePowerups and updateArtifacts walk a grid, hide cells bound to an unavailable
 * character and reposition it at the end. For each cell a per-kind method reduces store data and
 * player state to plain values, and updateCellData turns those into labels, icons, buttons and
 * bars. The cell's Data holds the id being shown, and updateArtifacts may rewrite it.
 * updateCellData also reads currentFilterIsPowerups, so that flag must match the grid being
 * filled.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

public partial class UIInventoryViewController
{
    /// <summary>Shows the power cells the player may see (unbound, or bound to an available character) and fills them.</summary>
    public void updatePowerups()
    {
        var player = Player;
        var profile = GameProfile.SharedInstance;
        if (player == null) return;
        foreach (var cell in Cells(powerupGrid))
        {
            // An id the store does not know leaves its cell visible, but updatePowerCellData then
            // returns before touching its contents. Without a profile, bound powers are hidden.
            var power = PowerStore.PowerFromID(cell.Data);
            var show = power == null || power.mBoundCharacter < 0 || (profile?.IsCharacterAvailable(power.mBoundCharacter) ?? false);
            cell.Object.SetActive(show);
            updatePowerCellData(cell, player);
        }
        powerupGrid?.Reposition();
    }

    /// <summary>
    /// Works out whether an unowned power can be bought yet. While it cannot, the reason is
    /// appended to the description and the cell is drawn as undiscovered, which greys the icon and
    /// hides price and buy button.
    /// </summary>
    public void updatePowerCellData(CellData cell, PlayerStats player)
    {
        var id = cell.Data;
        if (PowerStore.PowerFromID(id) is not { } power) return;
        var owned = player.IsPowerPurchased(id);
        var equipped = player.IsPowerEquipped(id);
        var right = player.IsProperCharacterSelectedForPower(id);
        var description = power.mDescription ?? "";
        var known = true;
        if (!owned)
        {
            var unlocker = player.GetCharacterThatUnlocksPowerID(id);
            // The character condition comes first: the level text appears only when no character
            // unlocks the power or that character is already purchased. An unowned power with any
            // other unlock type then stays discovered and shows its price.
            if (unlocker == null || player.IsCharacterPurchased(unlocker.CharacterId))
            {
                if (power.mUnlockType == UnlockType.Level)
                {
                    description += Txt("UIInventoryViewController_7") + Decimal(power.mUnlockValue);
                    known = false;
                }
            }
            else
            {
                description += Txt("UIInventoryViewController_5") + CharacterName(unlocker) + Txt("UIInventoryViewController_6");
                known = false;
            }
        }
        // A progress of -1 keeps the progress bar hidden.
        updateCellData(cell, power.mTitle ?? "", power.mIconName ?? "", description, Decimal(power.mCost), power.mCostType, owned, -1, 0,
            equipped, known, false, right);
    }

    /// <summary>Moves each owned upgrade cell to the next unowned step of its chain and fills it.</summary>
    public void updateArtifacts()
    {
        var player = Player;
        var profile = GameProfile.SharedInstance;
        if (player == null) return;
        foreach (var cell in Cells(artifactGrid))
        {
            var bound = ArtifactStore.GetBoundCharacterFromArtifact(cell.Data);
            if (bound >= 0 && !(profile?.IsCharacterAvailable(bound) ?? false))
            {
                cell.Object.SetActive(false);
                continue;
            }
            if (player.IsArtifactPurchased(cell.Data) && ArtifactStore.GetProgressionFromArtifact(cell.Data) is { } chain)
            {
                // The search starts after the current step, so earlier unowned steps are not
                // revisited. When no later step is unowned, Data stays on the owned one and the
                // cell is drawn as purchased.
                var at = chain.IndexOf(cell.Data);
                for (var i = at + 1; i < chain.Count; i++)
                    if (!player.IsArtifactPurchased(chain[i]))
                    {
                        cell.Data = chain[i];
                        break;
                    }
            }
            updateArifactCellData(cell, player);
        }
        artifactGrid?.Reposition();
    }

    /// <summary>
    /// Derives the two bar values from the upgrade's position in its chain. This can also advance
    /// the cell's break-through state and save the profile, so it is more than a display refresh.
    /// </summary>
    public void updateArifactCellData(CellData cell, PlayerStats player)
    {
        var id = cell.Data;
        if (ArtifactStore.GetArtifactProtoData(id) is not { } artifact) return;
        var owned = player.IsArtifactPurchased(id);
        var chain = ArtifactStore.GetProgressionFromArtifact(id);
        var counter = cell.GetComponent<BreakThrougher>();
        float progress, red;
        // Negative values hide both bars, for an upgrade that belongs to no chain.
        if (chain == null) (progress, red) = (-1, -1);
        else if (owned) (progress, red) = (1, counter != null && counter.GetBreakThroughState() != 0 ? 1 : 0);
        else
        {
            var i = chain.IndexOf(id);
            if (i < 0) (progress, red) = (1, 0);
            else
            {
                // The first bar fills over the first BreakThroughStep positions, the red one over
                // the next. If the step were 5, index 3 would give progress 0.6 and red 0, and
                // index 7 progress 1 and red 0.4. The float cast prevents integer division from
                // truncating the fraction.
                red = i is >= BreakThroughStep and <= 2 * BreakThroughStep - 1 ? i % BreakThroughStep / (float)BreakThroughStep : 0;
                progress = i <= BreakThroughStep ? i / (float)BreakThroughStep : 1;
                // Runs before updateCellData, which reads the state again, so the same refresh
                // already shows the change. The test for state 0 keeps later refreshes from adding
                // and saving again once the state has moved on.
                if (chain.Count > BreakThroughStep && i >= BreakThroughStep && counter != null && counter.GetBreakThroughState() == 0)
                {
                    counter.AddState();
                    GameProfile.SharedInstance?.Serialize();
                }
            }
        }
        var bound = ArtifactStore.GetBoundCharacterFromArtifact(id);
        // An available but unpurchased character leaves the cell visible, with a grey icon and a
        // text in place of the price.
        var right = bound < 0 || player.IsCharacterPurchased(bound);
        updateCellData(cell, artifact._title ?? "", artifact._iconName ?? "", artifact._description ?? "", Decimal(artifact._cost), artifact._costType,
            owned, progress, red, false, true, true, right);
    }

    /// <summary>Fills one cell's named parts from its computed state.</summary>
    public void updateCellData(CellData cell, string title, string iconName, string description, string coinValue, CostType costType,
        bool purchased, float progress, float redProgress, bool equipped, bool discovered, bool removeButtonClick, bool characterBoundSuccess)
    {
        var o = cell.Object;
        var counter = cell.GetComponent<BreakThrougher>();
        // -1 stands for a cell without a counter; the button override further down is skipped for
        // it.
        var state = counter?.GetBreakThroughState() ?? -1;
        if (Part<Label>(o, "Title") is { } titleLabel)
        {
            titleLabel.Text = title;
            titleLabel.Color = Color.White;
        }
        if (removeButtonClick && o.GetComponentInChildren<ButtonSound>(true) is { } sound) sound.Clip = null;
        if (Part<Sprite>(o, "Icon") is { } icon)
        {
            icon.SpriteName = iconName;
            icon.Color = discovered && characterBoundSuccess ? Color.White : new Color(0.5f, 0.5f, 0.5f, 1f);
            icon.MakePixelPerfect();
        }
        // An owned upgrade with a chain, or a cell in state 1, shows a fixed text instead of its
        // own description.
        if (Part<Label>(o, "Description") is { } text)
            text.Text = (progress > 0 && purchased && !currentFilterIsPowerups) || state == 1 ? Txt("UIInventoryViewController_2") : description;
        var coinIcon = Part<Sprite>(o, "CoinDisplayIcon");
        if (coinIcon != null)
        {
            coinIcon.Object.SetActive(discovered);
            coinIcon.SpriteName = costType != CostType.Coin ? "gem" : "coin";
        }
        var buy = UIManager.GetChildByName("BuyButton", o);
        var background = UIManager.GetChildByName("Background", o);
        // Purchased upgrades lose their buy button, while purchased powers keep it as an equip
        // control unless already equipped or the wrong character is selected.
        if (Part<Label>(o, "Cost") is { } cost)
        {
            buy?.SetActive(discovered);
            background?.SetActive(discovered);
            if (discovered && purchased)
            {
                coinIcon?.Object.SetActive(false);
                background?.SetActive(false);
                if (!currentFilterIsPowerups) buy?.SetActive(false);
                else if (equipped)
                {
                    cost.Text = Txt("UIInventoryViewController_3");
                    buy?.SetActive(false);
                }
                else if (characterBoundSuccess)
                {
                    cost.Text = Txt("UIInventoryViewController_4");
                    buy?.SetActive(true);
                }
                else buy?.SetActive(false);
            }
            else if (discovered)
            {
                buy?.SetActive(true);
                cost.Text = characterBoundSuccess ? coinValue : Txt("UIInventoryViewController_23");
                coinIcon?.Object.SetActive(true);
                background?.SetActive(true);
            }
        }
        // Has to follow the cost block, because it overrides the buy button set there: any state
        // other than 0 or 2 hides it.
        if (counter != null)
        {
            UIManager.GetChildByName("BreakThroughButton", o)?.SetActive(discovered && state == 1);
            if (state is not (0 or 2)) buy?.SetActive(false);
        }
        if (Part<Slider>(o, "Progress Bar") is { } bar)
        {
            var show = progress >= 0 && !currentFilterIsPowerups;
            bar.Object.SetActive(show);
            if (show) bar.Value = progress;
        }
        if (Part<Slider>(o, "Red Progress Bar") is { } redBar)
        {
            var show = redProgress >= 0 && !currentFilterIsPowerups && counter is { Enabled: true };
            redBar.Object.SetActive(show);
            if (show) redBar.Value = redProgress;
        }
    }

    /// <summary>
    /// Gives null when the child or its component is missing, so callers skip parts a cell does not
    /// have.
    /// </summary>
    private static T? Part<T>(SceneObject root, string name) where T : Component =>
        UIManager.GetChildByName(name, root)?.GetComponent<T>();
}

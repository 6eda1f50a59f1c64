/*
 * Answers the presses and dialog replies of the inventory screen. A press on a list cell finds its
 * CellData on the pressed object or a parent, takes the item id from it, and then buys, equips or
 * explains through the confirm dialog. The dialog replies through static events on
 * UIConfirmDialog, so a handler is added when a question is shown and has to remove itself when it
 * runs. What a reply or a later press needs is kept in fields: selectcharacterID for the unlock
 * question and equippedPower for the gem button. After a change the touched cells, the equipped
 * panel or the currency display are refreshed from the player's data.
 */
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

public partial class UIInventoryViewController
{
    /// <summary>A power cell: unlock its character, buy it, equip it, or say why not.</summary>
    public void OnPowerItemPressed(SceneObject? button)
    {
        var cell = button?.GetComponent<CellData>() ?? button?.GetComponentInParent<CellData>();
        var player = Player;
        var dialog = Dialog;
        // A press that leads to no cell, or to an id the store doesn't know, ends here without a
        // message.
        if (cell == null || player == null || PowerStore.PowerFromID(cell.Data) is not { } power) return;
        var id = cell.Data;
        var owned = player.IsPowerPurchased(id);
        var right = player.IsProperCharacterSelectedForPower(id);
        // The cases for a power not yet owned are tried in order: character missing, rank too low,
        // affordable, too expensive. Buying doesn't equip, because this branch returns, so
        // equipping takes a second press.
        if (!owned)
        {
            var unlocker = player.GetCharacterThatUnlocksPowerID(id);
            if (unlocker != null && !player.IsCharacterPurchased(unlocker.CharacterId))
            {
                // The event handlers take no arguments, so the character is remembered here for
                // OnToUnLockCharacter to read after the answer.
                selectcharacterID = unlocker.CharacterId;
                dialog?.ShowConfirmDialog(Txt("UIInventoryViewController_23"), Txt("UIInventoryViewController_24") + CharacterName(unlocker),
                    Txt("UIInventoryViewController_13"), Txt("UIInventoryViewController_14"));
                // Both answers are hooked, and either handler removes both. A handler left on
                // these static events would also run on the answer to a later, unrelated dialog.
                UIConfirmDialog.onNegativeResponse += OnNoToUnLockCharacter;
                UIConfirmDialog.onPositiveResponse += OnToUnLockCharacter;
            }
            else if (power.mUnlockType == UnlockType.Level && player.GetCurrentRank() < power.mUnlockValue)
                dialog?.ShowInfoDialog(Txt("UIInventoryViewController_17"),
                    Txt("UIInventoryViewController_18") + Decimal(power.mUnlockValue) + Txt("UIInventoryViewController_19"), Txt("UIInventoryViewController_10"), false);
            else if (player.CanAffordPower(id))
            {
                player.PurchasePower(id);
                updatePowerCellData(cell, player);
                updateCurrency(false, 0, 0);
            }
            else ShowShortage(power.mCostType);
            return;
        }
        if (right && !player.IsPowerEquipped(id))
        {
            // The choice is stored on the active character's own record, so each character keeps
            // its own power, and that character's card is redrawn to match.
            if (player.GetActiveCharacter() is { } active)
            {
                active.CurrPowerId = id;
                (characterSelectVC ?? UIManager.SharedInstance?.characterSelectVC)?.updateCharacterCard(active.CharacterId);
            }
            // This must be set before updateEquippedCell, which reads it. The null title is enough
            // there, as a title is used only when no power is equipped.
            equippedPower = id;
            updateEquippedCell(null);
            GameProfile.SharedInstance?.Serialize();
            updatePowerups();
        }
        else if (right)
        {
            dialog?.ShowInfoDialog(power.mTitle ?? "", Txt("UIInventoryViewController_20"), Txt("UIInventoryViewController_10"), false);
            UIConfirmDialog.onPositiveResponse += OnCantEquip;
        }
        else
        {
            // The power belongs to another character. Its name opens the title and is also put
            // into the message's format string; without profile data for it the name is empty.
            var bound = GameProfile.SharedInstance?.GetCharacterDataByCharacterId(power.mBoundCharacter);
            var name = bound == null ? "" : CharacterName(bound);
            dialog?.ShowInfoDialog(name + Txt("UIInventoryViewController_25"), string.Format(System.Globalization.CultureInfo.InvariantCulture,
                Txt("UIInventoryViewController_26"), name), "Ok", false);
        }
    }

    // Too little of the cost's currency: ask whether to open the store, or only say so in the store demo.
    private void ShowShortage(CostType costType)
    {
        var dialog = Dialog;
        // Every cost type other than Coin gets the gem texts and gem handlers.
        var gems = costType != CostType.Coin;
        var title = Txt(gems ? "UIInventoryViewController_15" : "UIInventoryViewController_11");
        var text = Txt(gems ? "UIInventoryViewController_16" : "UIInventoryViewController_12");
        if (GameProfile.SharedInstance?.isRestrictedDemo ?? false)
        {
            dialog?.ShowInfoDialog(title, text, Txt("UIInventoryViewController_10"), false);
            return;
        }
        dialog?.ShowConfirmDialog(title, text, Txt("UIInventoryViewController_13"), Txt("UIInventoryViewController_14"));
        // The reply handlers differ by currency, so the pair hooked here must match the texts
        // chosen above.
        if (gems)
        {
            UIConfirmDialog.onNegativeResponse += OnNeedMoreGemsNo;
            UIConfirmDialog.onPositiveResponse += OnNeedMoreGemsYes;
        }
        else
        {
            UIConfirmDialog.onNegativeResponse += OnNeedMoreCoinsNo;
            UIConfirmDialog.onPositiveResponse += OnNeedMoreCoinsYes;
        }
    }

    /// <summary>An upgrade cell: buys its next step when the screen was opened for a slot.</summary>
    public void OnArtifactCellPressed(SceneObject? button)
    {
        // Total is the field's initial value, so presses do nothing until another slot type is
        // set.
        if (equipInSlot == ArtifactSlotType.Total) return;
        var cell = button?.GetComponent<CellData>() ?? button?.GetComponentInParent<CellData>();
        var player = Player;
        var dialog = Dialog;
        if (cell == null || player == null) return;
        var id = cell.Data;
        // A negative id has no upgrade to look up, so it is answered with a notice before the
        // store is asked.
        if (id < 0)
        {
            dialog?.ShowInfoDialog(Txt("UIInventoryViewController_8"), Txt("UIInventoryViewController_9"), Txt("UIInventoryViewController_10"), false);
            UIConfirmDialog.onPositiveResponse += OnCantEquip;
            return;
        }
        if (ArtifactStore.GetArtifactProtoData(id) is not { } artifact) return;
        // A negative result means no character is required; zero and above is a character id that
        // must be owned first.
        var bound = ArtifactStore.GetBoundCharacterFromArtifact(id);
        if (bound >= 0 && !player.IsCharacterPurchased(bound))
        {
            dialog?.ShowConfirmDialog(Txt("UIInventoryViewController_11"), Txt("UIInventoryViewController_12"),
                Txt("UIInventoryViewController_13"), Txt("UIInventoryViewController_14"));
            return;
        }
        if (player.IsArtifactPurchased(id)) return;
        // Bought with money, not gems (its price reads 0): asked of the purchase service as the store asks for it,
        // which grants it when paid and otherwise says why not.
        if (artifact._costType == CostType.RealMoney)
        {
            var store = UIManager.SharedInstance?.IAPStoreVC;
            // Only the coin multiplier is bought directly here. Other real-money upgrades, or a
            // missing store controller, lead to the store screen.
            if (store != null && artifact._statType == StatType.CoinMultiplier) store.BuyProduct(UIIAPViewController.IAP_COINDOUBLER);
            else OnShowIAPStore();
            return;
        }
        if (player.CanAffordArtifact(id))
        {
            player.PurchaseArtifact(id);
            var chain = ArtifactStore.GetProgressionFromArtifact(id);
            var at = chain?.IndexOf(id) ?? -1;
            // The cell moves on to the next step of its chain, so the same cell sells that one
            // next. In a chain of 10, 11, 12, buying 11 (index 1) sets the cell to 12. Buying 12
            // (index 2) leaves the id alone, as 2 + 1 is not below 3, and a further press stops at
            // the purchased check above.
            if (chain != null && at >= 0 && at + 1 < chain.Count) cell.Data = chain[at + 1];
            updateArifactCellData(cell, player);
            updateCurrency(false, 0, 0);
            AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cashRegister, 1f, 1f);
        }
        // Outside the store demo the press would otherwise go unanswered: offer the store as a power cell does.
        else ShowShortage(artifact._costType);
    }

    /// <summary>The breakthrough button of an upgrade cell: its counter passes the gate.</summary>
    public void OnArtifactCellBreakThroughPressed(SceneObject? button)
    {
        // The counter sits on the button's parent, not on the button. The list is refilled after
        // the counter changes, so the cells show the new state.
        var counter = button?.Transform.Parent?.Object.GetComponent<BreakThrougher>();
        if (counter == null) return;
        counter.AddState();
        updateArtifacts();
        GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>Buys one charge of the equipped power's buff with gems.</summary>
    public void OnGemItemPressed()
    {
        var player = Player;
        // An equippedPower of -1 means none is equipped, so there is nothing to charge.
        if (equippedPower == -1 || player == null || PowerStore.PowerFromID(equippedPower) is not { } power) return;
        // A separate Buff is built for the price query, so setting itemID doesn't write to the
        // power's own prototype.
        var proto = new Buff(power.mProtoBuff.ToDict()) { itemID = equippedPower };
        var cost = player.GetBuffCost(BuffType.Powerup, equippedPower, proto);
        // A negative price is charged as 1 gem, while a price of 0 stays free.
        if (cost < 0) cost = 1;
        if (player.specialCurrencyCount < cost)
        {
            ShowShortage(CostType.Special);
            AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.buttonClick, 1f, 1f);
            return;
        }
        // Gems are taken only when the buff is created; a refusal costs nothing and plays the
        // plain click.
        if (player.CreateBuff(BuffType.Powerup, equippedPower, power.mProtoBuff))
        {
            var balance = player.specialCurrencyCount;
            // The cost and the balance left are reported before the balance is written. With 10
            // gems and a cost of 3, it reports 3 and 7, then stores 7.
            Quilix.OnPexoMoneyFlow(2, cost, balance - cost, 1, 13, 0);
            player.specialCurrencyCount = balance - cost;
            if (player.specialCurrencyCount < 0)
            {
                Quilix.OnPexoMoneyFlow(2, player.specialCurrencyCount, 0, 1, 13, 0);
                player.specialCurrencyCount = 0;
            }
            AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cashRegister, 1f, 1f);
            GameProfile.SharedInstance?.Serialize();
        }
        else AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.buttonClick, 1f, 1f);
        // Runs after a refused charge too, so the stars, price and balance match the player's data
        // either way.
        updateEquippedCell(null);
        updateCurrency(false, 0, 0);
    }

    public void OnToUnLockCharacter()
    {
        // Both handlers go first, before any screen changes, so neither stays hooked when a later
        // step returns early.
        UIConfirmDialog.onNegativeResponse -= OnNoToUnLockCharacter;
        UIConfirmDialog.onPositiveResponse -= OnToUnLockCharacter;
        disappear(false);
        var select = characterSelectVC ?? UIManager.SharedInstance?.characterSelectVC;
        if (select == null) return;
        select.appear();
        // The character screen has to appear before it is told which character to centre on; -1
        // skips the centring.
        if (selectcharacterID != -1) select.doDelayRecenter(selectcharacterID);
    }

    public void OnNoToUnLockCharacter()
    {
        UIConfirmDialog.onNegativeResponse -= OnNoToUnLockCharacter;
        UIConfirmDialog.onPositiveResponse -= OnToUnLockCharacter;
    }

    /// <summary>
    /// Removes itself on the first confirmation, so it acts once for each time it was hooked.
    /// </summary>
    public void OnCantEquip() => UIConfirmDialog.onPositiveResponse -= OnCantEquip;
}

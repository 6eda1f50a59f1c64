namespace Zakidavos.Game;

// Unlocking characters from the screen: with coins or gems, by the prize wheel, by the key gift or as a grant.
public partial class UICharacterSelectViewController
{
    /// <summary>The unlock button of a card (or the popup's, or the after-try offer's).</summary>
    public void OnUnlockCharacter(SceneObject? sender = null)
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickBuyCharacter", "Character ID:" + getSelectedCharacterID().ToString(System.Globalization.CultureInfo.InvariantCulture));
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var card = sender?.GetComponentInParent<CharacterCard>(true) ?? GetSelectedCharacterCard();
        if (card == null) return;
        var definition = profile.GetCharacterDataByCharacterId(card.CharacterID);
        var player = profile.Player;
        if (definition == null || definition.UnlockInfos.Count == 0 || player.IsCharacterPurchased(card.CharacterID)) return;
        switch (definition.UnlockInfos[0].CostType)
        {
            case CostType.RealMoney:
                BuyKestrelSucess();
                return;
            case CostType.Draw:
                UIManager.SharedInstance?.saveMeVC?.PrizeDrawingTriggered();
                return;
            case CostType.Collectable:
                var dialog = UIManager.SharedInstance?.confirmDialog;
                if (dialog == null) return;
                dialog.ShowConfirmDialog(StringZh.Txt("UIKeyGiftInfo_0"), StringZh.Txt("UICharacterSelectViewController_21"),
                    StringZh.Txt("UIInGameViewController_9"), StringZh.Txt("UIInGameViewController_10"));
                if (UIBuyCharacter.SharedInstance is { } popup) UIConfirmDialog.onPositiveResponse += popup.OnCancelUnlockClick;
                return;
        }
        if (player.CanAffordCharacter(card.CharacterID))
        {
            BuyCharacter(card.CharacterID);
            return;
        }
        var info = UIManager.SharedInstance?.confirmDialog;
        if (profile.isRestrictedDemo)
            info?.ShowInfoDialog(StringZh.Txt("UIInventoryViewController_11"), StringZh.Txt("UIInventoryViewController_12"), StringZh.Txt("UIInventoryViewController_10"), false);
        else
            // Say what is missing rather than leave the press unanswered; the character stays locked.
            info?.ShowInfoDialog(StringZh.Txt("UICharacterSelectViewController_NeedTitle"),
                StringZh.Txt(definition.IsGem() ? "UICharacterSelectViewController_NeedGems" : "UICharacterSelectViewController_NeedCoins"),
                StringZh.Txt("CharacterCard_Msg_3"), false);
    }

    /// <summary>Buys a character with its coin or gem price (nothing for a real-money one) and shows it owned at once.</summary>
    public void BuyCharacter(int CharacterId)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        profile.Player.PurchaseCharacter(CharacterId);
        if (!profile.Player.IsCharacterPurchased(CharacterId)) return;
        // The coins or gems are spent: keep the purchase even if the game stops now.
        profile.Serialize();
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cashRegister, 1f, 1f);
        UIManager.SharedInstance?.updateCurrency();
        updateCharacterCard(CharacterId);
    }

    /// <summary>Grants the selected character with its unlock gift.</summary>
    public void BuyKestrelSucess()
    {
        var card = GetSelectedCharacterCard();
        if (card != null) Grant(card.CharacterID);
    }

    private void Grant(int id)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null || profile.Player.IsCharacterPurchased(id)) return;
        var definition = profile.GetCharacterDataByCharacterId(id);
        var player = profile.Player;
        if (definition != null && definition.IsRealMoney())
        {
            if (definition.UnLckGiftDiamonds > 0)
            {
                Quilix.OnPexoMoneyFlow(2, definition.UnLckGiftDiamonds, player.specialCurrencyCount + definition.UnLckGiftDiamonds, 0, 17, id);
                player.specialCurrencyCount += definition.UnLckGiftDiamonds;
                profile.Serialize();
            }
            else if (definition.UnLockGiftCoins > 0)
            {
                Quilix.OnPexoMoneyFlow(1, definition.UnLockGiftCoins, player.coinCount + definition.UnLockGiftCoins, 0, 17, id);
                player.coinCount += definition.UnLockGiftCoins;
                profile.Serialize();
            }
        }
        BuyCharacter(id);
        updateCharacterCard(id);
        var tryMenu = UIManager.SharedInstance?.TryPlayPurchaseMenu;
        if (tryMenu is { isBuyFromHere: true })
        {
            player.activePlayerCharacter = id;
            player.VerifyLevelRewards();
            tryMenu.isBuyFromHere = false;
            profile.Serialize();
            tryMenu.disappear();
        }
    }

    /// <summary>Starts a run with the default runner (the key-gift character's way to collect keys).</summary>
    public void StartGameWithVarrell()
    {
        var player = GameProfile.SharedInstance?.Player;
        if (player == null) return;
        player.activePlayerCharacter = getSelectedCharacterID() < 0 ? 0 : getSelectedCharacterID();
        setActiveCharacter(0);
        GamePlayer.SharedInstance?.doSetupCharacter();
        disappear();
        PetCard.sharedInstance?.ClosePanel();
        UIIdolMenuViewController.SharedInstance?.OnPlayClicked();
    }
}

using System.Globalization;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

// Unlocking characters from the screen: with coins or gems, by the prize wheel, by the key gift, and grants by product id.
public partial class UICharacterSelectViewController
{
    /// <summary>The unlock button of a card (or the popup's, or the after-try offer's).</summary>
    public void OnUnlockCharacter(SceneObject? sender)
    {
        var selectedId = getSelectedCharacterID();
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickBuyCharacter", "Character ID:" + selectedId.ToString(CultureInfo.InvariantCulture));
        var ui = UIManager.SharedInstance;
        var selected = getSelectedCharacter();
        if (selected != null && selected.CharacterId == CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID && selected.characterState == CharacterState.YUSOU)
        {
            ui?.ShowBuyKestrelForm(3, "", "", 0);
            return;
        }
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var card = sender?.GetComponentInParent<CharacterCard>(true);
        var definition = card != null ? getCharacterFromCard(card) : selected;
        var player = profile.Player;
        if (definition == null || definition.UnlockInfos.Count == 0 || player.IsCharacterPurchased(definition.CharacterId))
        {
            if (definition is { UnlockInfos.Count: 0 }) NothingToUnlockAfterTry();
            return;
        }
        switch (definition.UnlockInfos[0].CostType)
        {
            case CostType.RealMoney:
                BuyKestrelSucess();
                return;
            case CostType.Draw:
                ui?.saveMeVC?.PrizeDrawingTriggered();
                return;
            case CostType.Collectable:
                var dialog = ui?.confirmDialog;
                if (dialog == null) return;
                dialog.ShowConfirmDialog(StringZh.Txt("UIKeyGiftInfo_0"), StringZh.Txt("UICharacterSelectViewController_21"),
                    StringZh.Txt("UIInGameViewController_9"), StringZh.Txt("UIInGameViewController_10"));
                if (UIBuyCharacter.SharedInstance is { } popup) UIConfirmDialog.onPositiveResponse += popup.OnCancelUnlockClick;
                return;
        }
        if (player.CanAffordCharacter(definition.CharacterId))
        {
            BuyCharacter(definition.CharacterId);
            return;
        }
        var info = ui?.confirmDialog;
        if (profile.isRestrictedDemo)
            info?.ShowInfoDialog(StringZh.Txt("UIInventoryViewController_11"), StringZh.Txt("UIInventoryViewController_12"), StringZh.Txt("UIInventoryViewController_10"), false);
        else
            // Say what is missing rather than leave the press unanswered; the character stays locked.
            info?.ShowInfoDialog(StringZh.Txt("UICharacterSelectViewController_NeedTitle"),
                StringZh.Txt(definition.IsGem() ? "UICharacterSelectViewController_NeedGems" : "UICharacterSelectViewController_NeedCoins"),
                StringZh.Txt("CharacterCard_Msg_3"), false);
    }

    // A character not to be had yet has no unlock: the after-try offer that asked says so and leads on to the results.
    private static void NothingToUnlockAfterTry()
    {
        var ui = UIManager.SharedInstance;
        if (ui?.TryPlayPurchaseMenu is not { isBuyFromHere: true } offer || !offer.Object.ActiveSelf) return;
        offer.isBuyFromHere = false;
        offer.disappear();
        ui.confirmDialog?.ShowInfoDialog(StringZh.Txt("UICharacterSelectViewController_16"), "", StringZh.Txt("CharacterCard_Msg_3"), false);
    }

    /// <summary>Buys a character with its coin or gem price (nothing for a real-money one) and shows it owned at once.</summary>
    public void BuyCharacter(int CharacterId)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        profile.Player.PurchaseCharacter(CharacterId);
        if (profile.Player.IsCharacterPurchased(CharacterId)) Bought(CharacterId);
    }

    private void Bought(int CharacterId)
    {
        // The coins or gems are spent: keep the purchase even if the game stops now.
        GameProfile.SharedInstance?.Serialize();
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cashRegister, 1f, 1f);
        updateCurrency(false, 0, 0);
        updateCharacterCard(CharacterId);
    }

    /// <summary>Grants the centred character with its unlock gift.</summary>
    public void BuyKestrelSucess()
    {
        var selected = getSelectedCharacter();
        var profile = GameProfile.SharedInstance;
        if (selected == null || profile == null || profile.Player.IsCharacterPurchased(selected.CharacterId)) return;
        Grant(selected);
        if (selected.CharacterId == CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID && selected.characterState == CharacterState.YUSOU)
            UIManager.SharedInstance?.ShowBuyKestrelForm(1, "", "", 0);
        var tryMenu = UIManager.SharedInstance?.TryPlayPurchaseMenu;
        if (tryMenu is not { isBuyFromHere: true }) return;
        var player = profile.Player;
        player.activePlayerCharacter = selected.CharacterId;
        player.VerifyLevelRewards();
        tryMenu.isBuyFromHere = false;
        profile.Serialize();
        tryMenu.disappear();
    }

    // A character sold for money brings its unlock gift, gems before coins; then it is owned.
    private void Grant(CharacterData definition)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null || profile.Player.IsCharacterPurchased(definition.CharacterId)) return;
        var player = profile.Player;
        var id = definition.CharacterId;
        if (definition.IsRealMoney())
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
        // A grant is free: a character with a coin or gem price is recorded as owned without charging it.
        if (definition.IsRealMoney()) BuyCharacter(id);
        else
        {
            player.CompleteCharacterPurchase(id);
            Bought(id);
        }
        updateCharacterCard(id);
    }

    /// <summary>The main menu's grant after a promotion product: the character sold under that product id.</summary>
    public void PromoHero(string heroProductID)
    {
        foreach (var (id, product) in UIBuyCharacter.htChar)
        {
            if (product != heroProductID) continue;
            BuyCharacter(id);
            updateCharacterCard(id);
            return;
        }
    }

    // The skins granted by their own product ids.
    private static SkinIDEnum? SkinOfProduct(string product) => product switch
    {
        nameof(Quilix.ProductsEnum.Zakidavos2_oressa_skin1) => SkinIDEnum.Oressa_RK,
        nameof(Quilix.ProductsEnum.Zakidavos2_oressa_skin2) => SkinIDEnum.Oressa_SJB,
        nameof(Quilix.ProductsEnum.Zakidavos2_oressa_skin3) => SkinIDEnum.Oressa_SJB2,
        nameof(Quilix.ProductsEnum.Zakidavos2_oressa_skin4) => SkinIDEnum.Oressa_QX,
        nameof(Quilix.ProductsEnum.Zakidavos2_oressa_skin5) => SkinIDEnum.Oressa_YJ,
        nameof(Quilix.ProductsEnum.Zakidavos2_oressa_skin6) => SkinIDEnum.Oressa_GMLY,
        nameof(Quilix.ProductsEnum.Zakidavos2_kestrel_skin1) => SkinIDEnum.Kestrel_Blue,
        nameof(Quilix.ProductsEnum.Zakidavos2_varrell_skin1) => SkinIDEnum.Varrell_Red,
        _ => null,
    };

    /// <summary>
    /// Grants whatever a product id names: a character, a skin, a pet, a mount or a mount's max level; then saves.
    /// Whether a purchase was needed is the caller's business.
    /// </summary>
    public void Unlock(string id, bool IsBuy)
    {
        var profile = GameProfile.SharedInstance;
        foreach (var (characterId, product) in UIBuyCharacter.htChar)
        {
            if (product != id) continue;
            if (profile?.GetCharacterDataByCharacterId(characterId) is { } definition) Grant(definition);
            break;
        }
        if (SkinOfProduct(id) is { } skin) CharacterSkinCardPanelManager.SharedInstance?.SetReadyToDoSkinInfo(skin, SkinOPEnum.BuySucceed);
        ProductIDManager.sharedInstance?.BuyPetSuccess(id);
        RideManager.sharedInstance?.GetTheRide(id);
        UnlockRideLevel(id);
        profile?.Serialize();
    }

    /// <summary>The preview button: loads the card's character.</summary>
    public void OnPreviewCharacter(SceneObject? sender)
    {
        var card = sender?.GetComponentInParent<CharacterCard>(true);
        if (card == null)
        {
            Log.Info("*** OnPreviewCharacter pressed!");
            Log.Info("\tNULL CharCard????");
            return;
        }
        var profile = GameProfile.SharedInstance;
        // A character with no bundle to load would leave the press unanswered: say it is not there yet, as a failed load does.
        if (profile != null && profile.GetBundleInfoFromCharacterID(card.CharacterID) == null)
        {
            UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog("", StringZh.Txt("UICharacterSelectViewController_20"),
                StringZh.Txt("UIConfirmDialog_PurchaBtnTxt"), false);
            return;
        }
        isClickPreviewButton = true;
        profile?.LoadCharacterBundleForID(card.CharacterID, false);
    }
}

/*
 * Draws one prize after a box has opened, grants it and shows it in the gift dialog. DrawItem is
 * the routine that OpenBox starts: it picks through DrawRandomItem, credits through Award, saves
 * the profile, then finds a picture with IconOf. UpdateAvailability runs before the pick and drops
 * prizes the player already holds in full, and GetProbability supplies the weight for the box in
 * BoxType. The payment has been taken by then, so both endings, prize or refund, go through
 * OnDialogOkPress to release the screen lock.
 */
using System.Collections;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

// Drawing a prize by the box's weights, granting it and showing it.
public partial class UILuckyDrawViewController
{
    public IEnumerator DrawItem(bool gem, bool free)
    {
        yield return new WaitForSeconds(1.25f);
        LuckyDrawItem? item;
        // HasSkin throws InvalidOperationException for a skin id that does not exist, and that
        // surfaces here through UpdateAvailability. Catching it turns the failure into an empty
        // draw, so the price is returned and the screen does not stay locked.
        try
        {
            item = DrawRandomItem(gem, free);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            item = null;
        }
        if (item == null)
        {
            // nothing could be drawn: the price goes back and the screen returns to idle
            RefundPrice(gem, free);
            OnDialogOkPress();
            yield break;
        }
        _lastDrawnItem = item;
        // Granting and saving come before the pause and the dialog, so quitting during the
        // presentation does not lose the prize. PayPrice makes no save call of its own, so this
        // save stores the payment and the prize together.
        Award(item);
        GameProfile.SharedInstance?.Serialize();
        yield return new WaitForSeconds(0.5f);
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.angelWings, 1f, 1f);
        var (atlas, sprite) = IconOf(item);
        // The amount sits in a different field by type: Parameter is the sum for coins and gems
        // but an id for the others, whose quantity is in Parameter2. Coins with Parameter 300 show
        // 300; a prop with Parameter 2 and Parameter2 5 shows 5.
        var count = item.Type switch
        {
            LuckyDrawItemType.Character or LuckyDrawItemType.Pet or LuckyDrawItemType.Ride => 1,
            LuckyDrawItemType.Coins or LuckyDrawItemType.Gems => item.Parameter,
            _ => item.Parameter2,
        };
        UIManager.SharedInstance?.getGiftDialog?.ShowDialog(StringZh.Txt("UIGetFreeDialog_1"), StringZh.Txt("UIGetFreeDialog_9"), atlas, sprite, count);
        // Runs straight after ShowDialog without waiting for a tap, so the boxes can be pressed
        // again as soon as the dialog has been asked for.
        OnDialogOkPress();
        yield return null;
    }

    private (Atlas? Atlas, string Sprite) IconOf(LuckyDrawItem item)
    {
        if (!item.IsFrowServer)
        {
            var atlases = LuckyDrawManager.SharedInstance?.Atlases ?? [];
            return (item.AtlasIndex >= 0 && item.AtlasIndex < atlases.Length ? atlases[item.AtlasIndex] : null, item.SpriteName);
        }
        // For coins and gems Parameter is an amount, so the fixed ids 0 and 1 are used for the
        // lookup; other types look up by their own id.
        var id = item.Type switch { LuckyDrawItemType.Coins => 0, LuckyDrawItemType.Gems => 1, _ => item.Parameter };
        var face = FaceManager.SharedInstance?.GetFaceInfo(item.Type.ToString(), id);
        if (face == null) return (null, item.SpriteName);
        item.SpriteName = face.spriteName;
        Log.Info(face.atlasType + "  " + face.spriteName);
        return (UIManager.SharedInstance?.GetMasterAtlas((int)face.atlasType), face.spriteName);
    }

    /// <summary>Back to idle after a draw.</summary>
    public void OnDialogOkPress()
    {
        CollectableIcon?.Object.SetActive(false);
        quantityLabel?.Object.SetActive(false);
        CollectableRoot?.SetActive(false);
        messageLabel?.Object.SetActive(true);
        if (_lastDrawnItem is { PixelPerfect: true }) UIManager.SharedInstance?.rewardDialog?.ResetIconSize();
        ExitCriticalSection();
    }

    public void ShowIcon(LuckyDrawItem item)
    {
        if (CollectableIcon == null) return;
        var atlases = LuckyDrawManager.SharedInstance?.Atlases ?? [];
        if (item.AtlasIndex >= 0 && item.AtlasIndex < atlases.Length && atlases[item.AtlasIndex] is { } a) CollectableIcon.Atlas = a;
        CollectableIcon.SpriteName = item.SpriteName;
        CollectableIcon.Object.SetActive(true);
    }

    public void ShowQuantity(LuckyDrawItem item)
    {
        if (quantityLabel == null) return;
        quantityLabel.Text = item.Parameter2 < 2 ? "" : item.Parameter2.ToString(System.Globalization.CultureInfo.InvariantCulture);
        quantityLabel.Object.SetActive(true);
    }

    /// <summary>The weight of a prize in the box being opened.</summary>
    public float GetProbability(LuckyDrawItem item, bool gem, bool free) =>
        BoxType == LuckyDrawBoxType.MoreGem ? item.WeightForMoreGems
        : gem ? (free ? item.WeightForGemsFree : item.WeightForGems)
        : free ? item.WeightForCoinsFree : item.WeightForCoins;

    /// <summary>One available prize, drawn by weight in table order; null when none has a weight in this box.</summary>
    public LuckyDrawItem? DrawRandomItem(bool gem, bool free) => DrawRandomItem(gem, free, GameRandom.Value);

    public LuckyDrawItem? DrawRandomItem(bool gem, bool free, float r)
    {
        UpdateAvailability();
        var items = (LuckyDrawManager.SharedInstance?.Items ?? new List<LuckyDrawItem>()).Where(i => i.Available).ToList();
        var total = items.Sum(i => GetProbability(i, gem, free));
        var sum = 0f;
        foreach (var item in items)
        {
            var w = GetProbability(item, gem, free);
            // Without this skip a roll of 0 would return a leading prize of weight 0, because 0 <=
            // 0 holds.
            if (w == 0) continue;
            sum += w;
            // The first prize whose running sum reaches total * r wins. With weights 10, 0 and 30
            // the total is 40: r = 0.25 gives 10 and picks the first, r = 0.5 gives 20 and picks
            // the third at sum 40.
            if (total * r <= sum) return item;
        }
        Log.Error("Didn't return any random item");
        return null;
    }

    /// <summary>Owned characters at the top level, owned skins and owned pets can no longer be drawn.</summary>
    public void UpdateAvailability()
    {
        // This pass clears Available and never sets it, so an item already marked unavailable
        // stays so.
        var player = GameProfile.SharedInstance?.Player;
        foreach (var item in LuckyDrawManager.SharedInstance?.Items ?? new List<LuckyDrawItem>())
        {
            switch (item.Type)
            {
                // Owning a character is not enough to exclude it, since Award turns a repeat into
                // a level-up until the top level.
                case LuckyDrawItemType.Character:
                    if (player != null && player.IsCharacterPurchased(item.Parameter)
                        && CharacterUpgradeManager.SharedInstance?.GetCharacterUpgrade(item.Parameter).IsMaxLevel() == true)
                        item.Available = false;
                    break;
                case LuckyDrawItemType.Skin:
                    if (HasSkin(item.Parameter)) item.Available = false;
                    break;
                case LuckyDrawItemType.Pet:
                    if (PetCard.sharedInstance?.IsPetInBuyList(item.Parameter) == true) item.Available = false;
                    break;
            }
        }
    }

    public bool HasSkin(int id)
    {
        if (!CharacterSkinCardPanelManager.IsExistSkin(id)) throw new InvalidOperationException("Couldn't find skin");
        return CharacterSkinCardPanelManager.SharedInstance?.IsHasSkin(id) ?? false;
    }

    public bool SkinIsActivate(int id)
    {
        if (!CharacterSkinCardPanelManager.IsExistSkin(id)) throw new InvalidOperationException("Couldn't find skin");
        return CharacterSkinCardPanelManager.SharedInstance?.IsActiveSkin(id) ?? false;
    }

    /// <summary>
    /// Changes the profile in memory; apart from the pet case, this method leaves saving to its
    /// caller. Without a profile nothing is granted.
    /// </summary>
    public void Award(LuckyDrawItem item)
    {
        var player = GameProfile.SharedInstance?.Player;
        if (player == null) return;
        switch (item.Type)
        {
            case LuckyDrawItemType.Coins:
                // The report carries the balance after the grant, worked out before the field
                // changes: 100 coins plus a prize of 50 reports 150. Moving it below the addition
                // would count the prize twice.
                Quilix.OnPexoMoneyFlow(1, item.Parameter, player.coinCount + item.Parameter, 0, 3, 0);
                player.coinCount += item.Parameter;
                CurrencyChanged();
                break;
            case LuckyDrawItemType.Gems:
                Quilix.OnPexoMoneyFlow(2, item.Parameter, player.specialCurrencyCount + item.Parameter, 0, 3, 0);
                player.specialCurrencyCount += item.Parameter;
                CurrencyChanged();
                break;
            case LuckyDrawItemType.Character:
                var upgrade = CharacterUpgradeManager.SharedInstance?.GetCharacterUpgrade(item.Parameter);
                if (player.IsCharacterPurchased(item.Parameter) && upgrade != null && !upgrade.IsMaxLevel()) upgrade.LevelUp();
                else player.CompleteCharacterPurchase(item.Parameter);
                break;
            case LuckyDrawItemType.Skin:
                AwardOressaSkin(item.Parameter);
                break;
            case LuckyDrawItemType.Pet:
                PetCard.sharedInstance?.GetPetByPetID(item.Parameter)?.UnlockPet();
                GameProfile.SharedInstance?.Serialize();
                CurrencyChanged();
                break;
            case LuckyDrawItemType.Prop:
                AwardProp(item.Parameter, item.Parameter2);
                break;
            case LuckyDrawItemType.Ride:
                // the mount registry grants by product id
                if (RideManager.sharedInstance?.FindFromRideList(item.Parameter) is { } ride)
                    RideManager.sharedInstance.GetTheRide(ride.ProductText);
                break;
        }
    }

    public void AwardOressaSkin(int id)
    {
        var skins = CharacterSkinCardPanelManager.SharedInstance;
        if (skins == null) return;
        skins.SetReadyToDoSkinInfo(id, (int)SkinOPEnum.Get_True);
        skins.SetReadyToDoSkinInfo(id, (int)SkinOPEnum.New_True);
    }

    public void AwardProp(int id, int quantity)
    {
        // Id 0 first gives the quantity to each of props 1 to 4, so a quantity of 3 makes four
        // grants of 3.
        if (id == 0)
            for (var p = 1; p <= 4; p++) UIGamePropViewController.LuckyDrawGainPropByID(p, quantity);
        UIGamePropViewController.LuckyDrawGainPropByID(id, quantity);
    }
}

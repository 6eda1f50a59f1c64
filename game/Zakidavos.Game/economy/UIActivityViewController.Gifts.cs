using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

// The clothes-gift and family-gift panels: each grants a bundle of items and marks those already owned.
public partial class UIActivityViewController
{
    private static readonly Color Usable = new(1, 1, 1, 1), Greyed = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The outfits of the clothes gift, in mark order.</summary>
    public static readonly int[] ClothesGiftSkins = { (int)SkinIDEnum.Oressa_SJB, (int)SkinIDEnum.Oressa_QX, (int)SkinIDEnum.Oressa_SJB2 };

    // Grant order of the clothes gift.
    private static readonly int[] ClothesGrantOrder = { (int)SkinIDEnum.Oressa_SJB2, (int)SkinIDEnum.Oressa_SJB, (int)SkinIDEnum.Oressa_QX };

    public SceneObject? GiftPanle;
    public SceneObject?[] HaveClothesMark = new SceneObject?[3];
    public ImageButton? SureButton;

    public SceneObject? m_FamilyGiftPanel;
    public SceneObject? m_TwoGiftRoot, m_ThreeGiftRoot;
    public Sprite?[] m_TwoGiftSprites = new Sprite?[2], m_ThreeGiftSprites = new Sprite?[3];
    public SceneObject?[] m_TwoGiftTips = new SceneObject?[2], m_ThreeGiftTips = new SceneObject?[3];
    public ImageButton? m_BuyFamilyGiftButton;

    /// <summary>Icon atlases of the family prizes: 0 skins and pets, 1 characters and mounts, 3 props, 4 coins and gems.</summary>
    public Atlas?[] Atlases = new Atlas?[5];

    /// <summary>Amount labels under the prize sprites of the two- and three-prize layouts ("x500" for coins, gems and props).</summary>
    public Label?[] m_TwoGiftAmounts = new Label?[2], m_ThreeGiftAmounts = new Label?[3];

    /// <summary>What tells the family gift now offered from earlier ones (its dates and prizes); set by the family-gift reply.</summary>
    public string m_familyGiftId = "";

    /// <summary>Key of the claimed family gift among the activity ids saved with the profile.</summary>
    public const string FamilyGiftClaimKey = "family_gift_claimed";

    /// <summary>
    /// True once the family gift now offered has been claimed. The claim is saved with the profile before its
    /// prizes are granted, so neither a second press nor the same gift sent again after a restart grants twice.
    /// </summary>
    public bool FamilyGiftGranted =>
        ActivityController.ActivityIdDic.TryGetValue(FamilyGiftClaimKey, out var claimed) && claimed == m_familyGiftId;

    public bool IsClothesGiftShown => GiftPanle != null && GiftPanle.ActiveSelf;

    public void OnClothesGift()
    {
        GiftPanle?.SetActive(true);
        ShowHaveMark();
    }

    public void CloseGiftPanle() => GiftPanle?.SetActive(false);

    public void ShowHaveMark()
    {
        var skins = CharacterSkinCardPanelManager.SharedInstance;
        var anyMissing = false;
        for (var i = 0; i < ClothesGiftSkins.Length; i++)
        {
            var owned = skins != null && skins.IsHasSkin(ClothesGiftSkins[i]);
            if (!owned) anyMissing = true;
            if (i < HaveClothesMark.Length) HaveClothesMark[i]?.SetActive(owned);
        }
        Style(SureButton, anyMissing);
    }

    public void BuyClothesGiftSuccess()
    {
        var skins = CharacterSkinCardPanelManager.SharedInstance;
        if (skins != null)
            foreach (var id in ClothesGrantOrder) skins.SetReadyToDoSkinInfo(id, (int)SkinOPEnum.BuySucceed);
        GameProfile.SharedInstance?.Serialize();
        ShowHaveMark();
    }

    public void OnFamilyGift() => ShowFamilyGift();

    public void CloseFamilyGiftPanel() => m_FamilyGiftPanel?.SetActive(false);

    public void ShowFamilyGift()
    {
        if (m_familyGifts is not { Count: > 0 } gifts) return;
        m_FamilyGiftPanel?.SetActive(true);
        // two prizes use the two-place layout, any other count the three-place one
        var three = gifts.Count != 2;
        m_TwoGiftRoot?.SetActive(!three);
        m_ThreeGiftRoot?.SetActive(three);
        var sprites = three ? m_ThreeGiftSprites : m_TwoGiftSprites;
        var tips = three ? m_ThreeGiftTips : m_TwoGiftTips;
        var amounts = three ? m_ThreeGiftAmounts : m_TwoGiftAmounts;
        foreach (var label in amounts)
            if (label != null) label.Text = "";
        var leftToGrant = false;
        var slot = 0;
        foreach (var gift in gifts)
        {
            if (gift.Type == 7) continue;
            if (slot >= sprites.Length) break;
            var owned = HaveGift(gift);
            if (!owned) leftToGrant = true;
            if (slot < tips.Length) tips[slot]?.SetActive(owned);
            if (sprites[slot] is { } sprite)
            {
                var (scale, atlas, name) = PrizeLook(gift);
                sprite.Transform.LocalScale = new Vector3(scale, scale, 1);
                if (atlas < Atlases.Length && Atlases[atlas] is { } a) sprite.Atlas = a;
                sprite.SpriteName = name;
            }
            if (slot < amounts.Length && amounts[slot] is { } amount) amount.Text = AmountText(gift);
            slot++;
        }
        Style(m_BuyFamilyGiftButton, leftToGrant && !FamilyGiftGranted);
    }

    private static (float Scale, int Atlas, string Sprite) PrizeLook(GiftInfo gift) => gift.Type switch
    {
        0 => (120, 4, "store_coins_medium"),
        1 => (120, 4, "store_gems_huge"),
        2 => (130, 1, gift.SpriteName),
        3 => (150, 0, gift.SpriteName),
        4 => (150, 0, gift.SpriteName),
        5 => (130, 1, gift.SpriteName),
        _ => (120, 3, gift.SpriteName),
    };

    // The count a prize grants, where it has one: coins and gems their amount, a prop its quantity.
    private static string AmountText(GiftInfo gift) => gift.Type switch
    {
        0 or 1 => "x" + gift.Parameter1.ToString(System.Globalization.CultureInfo.InvariantCulture),
        6 => "x" + gift.Parameter2.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "",
    };

    /// <summary>True when the player already owns the prize; coins, gems, props and outside prizes never are.</summary>
    public bool HaveGift(GiftInfo gift)
    {
        switch (gift.Type)
        {
            case 2: return GameProfile.SharedInstance?.Player.IsCharacterPurchased(gift.Parameter1) ?? false;
            case 3: return CharacterSkinCardPanelManager.SharedInstance?.IsHasSkin(gift.Parameter1) ?? false;
            case 4: return PetCard.sharedInstance?.IsPetInBuyList(gift.Parameter1) ?? false;
            case 5:
                var ride = RideManager.sharedInstance?.FindFromRideList(ActivityController.MapRideID(gift.SpriteName));
                return ride is { alreadyBuyed: true };
            default: return false;
        }
    }

    /// <summary>Grants one prize of the family gift.</summary>
    public void GotGift(GiftInfo gift)
    {
        var profile = GameProfile.SharedInstance;
        var player = profile?.Player;
        switch (gift.Type)
        {
            case 0 when player != null:
                Quilix.OnPexoMoneyFlow(1, gift.Parameter1, player.coinCount + gift.Parameter1, 0, 29, 0);
                player.coinCount += gift.Parameter1;
                CurrencyChanged();
                break;
            case 1 when player != null:
                Quilix.OnPexoMoneyFlow(2, gift.Parameter1, player.specialCurrencyCount + gift.Parameter1, 0, 29, 0);
                player.specialCurrencyCount += gift.Parameter1;
                CurrencyChanged();
                break;
            case 2:
                player?.CompleteCharacterPurchase(gift.Parameter1);
                break;
            case 3:
                var skins = CharacterSkinCardPanelManager.SharedInstance;
                if (skins != null)
                {
                    skins.SetReadyToDoSkinInfo(gift.Parameter1, (int)SkinOPEnum.Get_True);
                    skins.SetReadyToDoSkinInfo(gift.Parameter1, (int)SkinOPEnum.New_True);
                }
                profile?.Serialize();
                break;
            case 4:
                var pet = PetCard.sharedInstance?.GetPetByPetID(gift.Parameter1);
                if (pet == null) Log.Warning("Family gift names no known pet: " + gift.Parameter1);
                pet?.UnlockPet();
                profile?.Serialize();
                break;
            case 5:
                RideManager.sharedInstance?.BuyRideSuccess(ActivityController.MapRideID(gift.SpriteName));
                break;
            case 6:
                UIGamePropViewController.LuckyDrawGainPropByID(gift.Parameter1, gift.Parameter2);
                break;
        }
    }

    public void BuyFamilyGiftSuccess()
    {
        if (m_familyGifts == null || FamilyGiftGranted) return;
        ActivityController.ActivityIdDic[FamilyGiftClaimKey] = m_familyGiftId;
        GameProfile.SharedInstance?.Serialize();
        foreach (var gift in m_familyGifts) GotGift(gift);
        ShowFamilyGift();
        // the family gift costs nothing: its dialog names a free gift, not a purchase
        UIManager.SharedInstance?.confirmDialog?.ShowPurchaseDialog(UIConfirmDialog.DialogTitle.FreeGetTitle);
    }

    public void CurrencyChanged()
    {
        var ui = UIManager.SharedInstance;
        if (ui == null) return;
        GameProfile.SharedInstance?.Serialize();
        ui.updateCurrency();
    }

    // Enables or disables a grant button and greys its sprite and label with it.
    private static void Style(ImageButton? button, bool enabled)
    {
        if (button == null) return;
        button.IsEnabled = enabled;
        // a press tint on the button would put its own colour back over the grey
        if (button.GetComponent<ButtonColor>() is { } tint) tint.IsEnabled = enabled;
        var colour = enabled ? Usable : Greyed;
        if (button.Target is { } target) target.Color = colour;
        foreach (var sprite in button.Object.GetComponentsInChildren<Sprite>(true)) sprite.Color = colour;
        foreach (var label in button.Object.GetComponentsInChildren<Label>(true)) label.Color = colour;
    }
}

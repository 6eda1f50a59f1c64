using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Audio;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Companions;

/// <summary>
/// One pet: its template in the registry (one per pet, in the scene) and, copied into the pet panel, its card.
/// </summary>
public partial class PetShow : Component
{
    public int nPetID;
    public Quilix.ProductsEnum PetProductsID;
    public bool Activated = true;
    public bool callPetImmediately = true;
    public bool IsBuy;
    public bool IsCalled;

    /// <summary>The model copied for the runner's companion and for a wild pet in a run.</summary>
    public GamePetVisual? PetPrefab;

    private int _unLockGiftCoins, _unLckGiftDiamonds;
    public int UnLockGiftCoins { get => _unLockGiftCoins; set => _unLockGiftCoins = value; }
    public int UnLckGiftDiamonds { get => _unLckGiftDiamonds; set => _unLckGiftDiamonds = value; }

    public PetCard? petCard;

    // ----- card parts -----
    public Label? PurchaseLabel;
    public Label? NameLabel;
    public SceneObject? PetObj;
    public string CurrentAnimation = "show";
    public int animationMode;
    public Action? onDraging;
    public ButtonMessage? tryPlayBtn;
    public Sprite? SaleImage;
    public Label? UnLockGiftLabel;
    public AudioClip? PetSound;

    /// <summary>The product text: the product member's name.</summary>
    public string ProductText => PetProductsID.ToString();

    private static PetCard? Registry => PetCard.sharedInstance;

    // ----- grants -----
    /// <summary>The plain grant; its callers save.</summary>
    public void UnlockPet()
    {
        SetLabel("UIPetCard_1");
        IsBuy = true;
        IsCalled = callPetImmediately;
        var registry = Registry;
        if (registry != null)
        {
            registry.AddtoBuyList(this);
            registry.ChangeShowUI(this);
            var card = registry.FindPetFromShowListUI(nPetID);
            if (card != null && card.IsCalled)
            {
                card.IsCalled = false;
                card.OnChoosePet();
            }
            else if (IsCalled)
            {
                registry.ChangePet(this);
            }
        }
        AchieveManager.instance?.gainStatValue(AchieveBean.Type.HaveXPet, 1, true, true);
    }

    /// <summary>The full grant: the pet, its gifts, a save and the reports.</summary>
    public void BuyPetSucceed()
    {
        UnlockPet();
        GetGiven(this);
        UIManager.SharedInstance?.updateCurrency();
        GameProfile.SharedInstance?.Serialize();
        Quilix.BuyPetTrackEvent(ProductText);
        var offer = UIManager.SharedInstance?.TryPlayPurchaseMenu;
        if (offer is { isBuyFromHere: true })
        {
            offer.isBuyFromHere = false;
            offer.disappear();
        }
        PetCard.ReportOwnedPet();
    }

    /// <summary>Fetches the unlock gifts of the pet's product onto the pet and its template.</summary>
    public void GetGivens()
    {
        var pair = GameProfile.SharedInstance?.GetGivens(ProductText);
        var template = Registry?.GetPetByPetID(nPetID);
        var coins = pair is { Length: >= 2 } ? pair[0] : 0;
        var gems = pair is { Length: >= 2 } ? pair[1] : 0;
        UnLockGiftCoins = coins;
        UnLckGiftDiamonds = gems;
        if (template != null)
        {
            template.UnLockGiftCoins = coins;
            template.UnLckGiftDiamonds = gems;
        }
    }

    /// <summary>Pays the gifts stored on the pet once: the gems when there are some, else the coins.</summary>
    public void GetGiven(PetShow pet)
    {
        if (pet.UnLockGiftCoins <= 0 && pet.UnLckGiftDiamonds <= 0) return;
        var player = GameProfile.SharedInstance?.Player;
        if (player != null)
        {
            if (pet.UnLckGiftDiamonds > 0)
            {
                Quilix.OnPexoMoneyFlow(2, pet.UnLckGiftDiamonds, player.specialCurrencyCount + pet.UnLckGiftDiamonds, 0, 17, 0);
                player.specialCurrencyCount += pet.UnLckGiftDiamonds;
            }
            else
            {
                Quilix.OnPexoMoneyFlow(1, pet.UnLockGiftCoins, player.coinCount + pet.UnLockGiftCoins, 0, 17, 0);
                player.coinCount += pet.UnLockGiftCoins;
            }
        }
        pet.UnLockGiftCoins = 0;
        pet.UnLckGiftDiamonds = 0;
    }

    internal void SetLabel(string key)
    {
        if (PurchaseLabel != null) PurchaseLabel.Text = StringZh.Txt(key);
    }
}

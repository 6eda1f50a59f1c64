using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

/// <summary>The character unlock popup: the registry fills one of its forms, and every button closes it.</summary>
public partial class UIBuyCharacter : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIBuyCharacter? SharedInstance;
        public bool bCancelUnlockNoStartGame;
        public readonly Dictionary<int, string> htChar = new();
    }

    private static Shared S => World.State<Shared>();

    public static UIBuyCharacter? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>When set, cancelling only closes the popup instead of starting a run with the default runner.</summary>
    public static bool bCancelUnlockNoStartGame { get => S.bCancelUnlockNoStartGame; set => S.bCancelUnlockNoStartGame = value; }

    /// <summary>Characters that can be granted by product id: character id to product name.</summary>
    public static Dictionary<int, string> htChar => S.htChar;

    /// <summary>The price of the offered unlock.</summary>
    public int cost;

    protected override void OnCreated()
    {
        SharedInstance = this;
        htChar.Clear();
        foreach (var (id, product) in CharacterProducts) htChar[id] = product;
    }

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    // The characters sold or given by product: the celebrity characters and the ones bought with real money.
    private static readonly (int, string)[] CharacterProducts =
    {
        (CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_kestrel)),
        (CharacterIDDefine.kHACK_SANTA_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_Santa)),
        (CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_oressa)),
        (CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_tolvo)),
        (CharacterIDDefine.kHACK_BRANNOCH_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_brannoch)),
        (CharacterIDDefine.kHACK_PELSU_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_pelsu)),
        (CharacterIDDefine.kHACK_NIMBREY_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_nimbrey)),
        (CharacterIDDefine.kHACK_SUCCUBUS_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_Succubus)),
        (CharacterIDDefine.kHACK_HALVESK_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_Halvesk)),
        (CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_orrivane)),
        (CharacterIDDefine.kHACK_DRAVIK1_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_dravik1)),
        (CharacterIDDefine.kHACK_DRAVIK2_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_dravik2)),
        (CharacterIDDefine.kHACK_PELLAM_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_pellam)),
        (CharacterIDDefine.kHACK_KORVASH_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_korvash)),
        (CharacterIDDefine.kHACK_SEVRIN_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_sevrin)),
        (CharacterIDDefine.kHACK_MARVOTH_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_marvoth)),
        (CharacterIDDefine.kHACK_TRESKAL_CHARACTER_ID, nameof(Quilix.ProductsEnum.Zakidavos2_treskal)),
    };

    public void OnCharacterBuyByGem() => BuySelected();

    public void OnCharacterBuyByCoin() => BuySelected();

    private void BuySelected()
    {
        Hide();
        var screen = UICharacterSelectViewController.SharedInstance;
        screen?.OnUnlockCharacter(screen.GetSelectedCharacterCard()?.Object);
    }

    public void OnDrowKestrelClick()
    {
        Hide();
        UIManager.SharedInstance?.saveMeVC?.PrizeDrawingTriggered();
    }

    public void OnDownloadClick() => Hide();

    /// <summary>The pre-sale reservation: the selected character is granted, then the popup closes.</summary>
    public void BuyKestrelSucess()
    {
        UICharacterSelectViewController.SharedInstance?.BuyKestrelSucess();
        Hide();
    }

    public void OnCancelUnlockClick()
    {
        if (!bCancelUnlockNoStartGame) UICharacterSelectViewController.SharedInstance?.StartGameWithVarrell();
        PetCard.sharedInstance?.ClosePanel();
        UIManager.SharedInstance?.ridesSkillVC?.disappear();
        Hide();
        bCancelUnlockNoStartGame = false;
    }

    public void CloseBuyKestrelDialog() => Hide();

    public void SetShowedKestrelFlag()
    {
        Preferences.SetString("SHOWEDKESTREL", "TRUE");
        Hide();
    }

    private void Hide() => Object.SetActive(false);
}

public partial class UIBuyCharacter
{
    /// <summary>The character a store product id names; 0 when no character has it.</summary>
    public static int GetCharacterIDbyProductsID(string productsID)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null || string.IsNullOrEmpty(productsID)) return 0;
        foreach (var c in profile.GetCharacterDataList())
            if (c != null && c.ProductId == productsID) return c.CharacterId;
        return 0;
    }
}

using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Characters;

/// <summary>Sits on a menu model: the model's store product, the skin it stands for and its unlock gift.</summary>
public class BaseCharacterSkinScript : Component
{
    public int SkinProductsID;
    public int SkinID;
    private int _unLockGiftCoins, _unLckGiftDiamonds;

    public int UnLockGiftCoins { get => _unLockGiftCoins; set => _unLockGiftCoins = value; }
    public int UnLckGiftDiamonds { get => _unLckGiftDiamonds; set => _unLckGiftDiamonds = value; }

    /// <summary>Reads the gift of the model's product from the profile: coins first, gems second.</summary>
    public void GetGivens()
    {
        var name = Enum.IsDefined(typeof(Quilix.ProductsEnum), SkinProductsID) ? ((Quilix.ProductsEnum)SkinProductsID).ToString() : SkinProductsID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var gifts = GameProfile.SharedInstance?.GetGivens(name);
        UnLockGiftCoins = gifts is { Length: > 0 } ? gifts[0] : 0;
        UnLckGiftDiamonds = gifts is { Length: > 1 } ? gifts[1] : 0;
    }

    public virtual void UpdateState() => GetGivens();
}

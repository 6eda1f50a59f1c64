using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Companions;

public partial class GameRide
{
    /// <summary>One paid level up; false at the top or when the price cannot be paid.</summary>
    public bool Upgrade()
    {
        if (level >= maxLevel) return false;
        if (!AffordUpgrade(RideManager.CurrencyToUpgradeToLevel(level + 1))) return false;
        level++;
        var ridden = GamePlayer.SharedInstance?.GameRide;
        if (ridden != null && ridden != this && ridden.productsID == productsID) ridden.level++;
        GameProfile.SharedInstance?.Serialize();
        UIManager.SharedInstance?.updateCurrency();
        return true;
    }

    /// <summary>Pays the price of the next level in that currency; false, spending nothing, when it cannot.</summary>
    public bool AffordUpgrade(CostType currency)
    {
        var player = GameProfile.SharedInstance?.Player;
        if (player == null) return false;
        var price = RideManager.PriceToUpgradeToLevel(level + 1);
        switch (currency)
        {
            case CostType.Special:
                if (player.specialCurrencyCount < price) return false;
                Quilix.OnPexoMoneyFlow(2, price, player.specialCurrencyCount - price, 1, 14, 0);
                player.specialCurrencyCount -= price;
                return true;
            case CostType.Coin:
                if (player.coinCount < price) return false;
                Quilix.OnPexoMoneyFlow(1, price, player.coinCount - price, 1, 14, 0);
                player.coinCount -= price;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Straight to the top level; false when already there.</summary>
    public bool UpgradeToMax()
    {
        if (level >= maxLevel) return false;
        level = maxLevel;
        var ridden = GamePlayer.SharedInstance?.GameRide;
        if (ridden != null && ridden != this && ridden.productsID == productsID) ridden.level = maxLevel;
        GameProfile.SharedInstance?.Serialize();
        return true;
    }
}

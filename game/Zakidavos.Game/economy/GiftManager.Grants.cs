/*
 * Hands out the contents of a gift pack and moves the pack to its next state. GetGiftResult checks
 * the service's answer and passes an accepted claim to GetGift, which finds the pack in
 * m_giftList, grants its items one by one through GetProp and then decides whether it can be taken
 * again. SetGiftInfo must have filled the list first, and the gift screen's catalogue lists supply
 * the numeric ids for characters and tools.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

// Granting a gift pack's contents.
public sealed partial class GiftManager
{
    /// <summary>The answer of a free-pack claim: the pack is granted when the service accepted it.</summary>
    public void GetGiftResult(string strData, string productID)
    {
        if (JsonCodec.Parse(strData) is not IDictionary<string, object?> reply) return;
        if (reply.TryGetValue("code", out var code) && JsonValue.Text(code) != "0")
        {
            // A numeric refusal such as 1100 ends quietly, while a code that is no number throws,
            // so callers must expect a FormatException.
            if (!JsonValue.TryInt(code, out _)) throw new FormatException("the claim's \"code\" is not a number");
            return;
        }
        GetGift(productID);
    }

    /// <summary>Grants every item of the pack sold as this product; a one-off pack, or one no longer fully grantable, is done.</summary>
    public void GetGift(string productID)
    {
        var index = GetGiftNodeIndexByProductID(productID);
        if (index < 0)
        {
            Log.Warning("GetGift: no gift pack known for " + productID);
            return;
        }
        var screen = UIManager.SharedInstance?.m_giftMain;
        screen?.ReportGiftEvent("GetOK");
        // An index of 0 or more proves the list exists, since the lookup returns -1 for a null
        // list.
        var pack = m_giftList![index];
        // This stops a one-off pack from being granted twice, because its first grant leaves it
        // InValid.
        if (pack.state == GiftState.InValid) return;
        foreach (var item in pack.propList) GetProp(item);
        var again = pack.repeatFlag;
        // The check runs after the grant on purpose of ownership: a repeatable pack holding a
        // character the player now owns fails CheckValidProp and is closed, while one with only
        // active coin entries stays open.
        if (again)
            foreach (var item in pack.propList)
                if (!CheckValidProp(item))
                {
                    again = false;
                    break;
                }
        pack.state = again ? GiftState.Got : GiftState.InValid;
        m_giftList[index] = pack;
        screen?.RefreshUI();
    }

    /// <summary>Grants one item of a pack, with the money flow reported before coins or gems change.</summary>
    public void GetProp(PropNodeForGift prop)
    {
        var screen = UIManager.SharedInstance?.m_giftMain;
        var profile = GameProfile.SharedInstance;
        switch (prop.propType)
        {
            case "Character":
                if (GetPropID(screen?.m_characterList, prop.productID) is { } character) profile?.Player.CompleteCharacterPurchase(character.id);
                break;
            case "Pet":
                ProductIDManager.sharedInstance?.BuyPetSuccess(prop.productID);
                break;
            case "Ride":
                RideManager.sharedInstance?.GetTheRide(prop.productID);
                break;
            case "Tools":
                if (GetPropID(screen?.m_toolList, prop.productID) is not { } tool) break;
                // Finding the item matters only for the report; the grant below goes ahead either
                // way.
                if (UIGamePropViewController.SharedInstance?.GetPropByID(tool.id) is { } item)
                    Quilix.OnPexoItemMoneyFlow(1, (int)item.pexoItemID, prop.num, item.nCost, 0, 99);
                UIGamePropViewController.LuckyDrawGainPropByID(tool.id, prop.num);
                break;
            case "Coins":
                if (profile == null) break;
                // The sum is passed because coinCount has not changed yet: 100 coins and a num of
                // 50 report 150. Adding first would report 200.
                Quilix.OnPexoMoneyFlow(1, prop.num, profile.Player.coinCount + prop.num, 0, 34, 0);
                profile.Player.coinCount += prop.num;
                profile.Serialize();
                UIManager.SharedInstance?.updateCurrency();
                break;
            case "Diamonds":
                if (profile == null) break;
                Quilix.OnPexoMoneyFlow(2, prop.num, profile.Player.specialCurrencyCount + prop.num, 0, 34, 0);
                profile.Player.specialCurrencyCount += prop.num;
                profile.Serialize();
                UIManager.SharedInstance?.updateCurrency();
                break;
        }
    }
}

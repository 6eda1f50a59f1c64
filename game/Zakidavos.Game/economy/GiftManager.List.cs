using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

// The server's gift list: reading it, deciding which packs can still be taken, and what the player has seen.
public sealed partial class GiftManager
{
    /// <summary>Preference: the packs seen, as "id,version" pairs joined by "&amp;".</summary>
    public const string SeenKey = "gift_info";

    /// <summary>The packs of the last good gift-list reply; none until one was read.</summary>
    public List<GiftNode>? m_giftList;

    /// <summary>At least one listed pack can be taken.</summary>
    public bool m_haveValidGift;

    /// <summary>
    /// Reads the packs of a gift-list reply ("data"."giftinfo"), keeping those the local catalogue knows and has
    /// active. A reply that is rejected or has no pack object leaves everything as it was; a pack with a missing
    /// key or an unreadable number ends the reading with a <see cref="JsonParseException"/>, the packs read
    /// before it staying in the list.
    /// </summary>
    public void SetGiftInfo(string strData)
    {
        if (JsonCodec.Parse(strData) is not IDictionary<string, object?> reply) return;
        if (reply.TryGetValue("code", out var code) && Int(code, "code") != 0) return;
        if (!reply.TryGetValue("data", out var dv) || dv is not IDictionary<string, object?> data) return;
        if (!data.TryGetValue("giftinfo", out var iv) || iv is not IDictionary<string, object?> packs) return;
        // read whole before it replaces the list: a bad pack leaves the packs known before
        var list = new List<GiftNode>();
        foreach (var (_, value) in packs)
        {
            if (value is not IDictionary<string, object?> pack) throw Fault("a gift pack is not an object");
            var local = CheckValidGiftByLocal(Text(pack, "productid"));
            if (local == null) continue;
            var node = new GiftNode
            {
                id = Int(pack, "giftboxId"),
                priority = Int(pack, "priority"),
                version = Int(pack, "refresh"),
                repeatFlag = Text(pack, "repeattype") == "Y",
                productID = Text(pack, "productid"),
                caption = Text(pack, "giftboxCaption"),
                desc = Text(pack, "descr"),
                filter = Text(pack, "filter"),
                conditional = pack.TryGetValue("conditional", out var c) ? JsonValue.Text(c) : "",
                startTime = Text(pack, "starttime"),
                EndTime = Text(pack, "endtime"),
                showInMenu = local.showInMenu,
            };
            var coins = pack.TryGetValue("priceCoins", out var pc) ? Amount(pc, "priceCoins", ServerAmount.MaxCoins) : 0;
            var gems = pack.TryGetValue("priceDiamond", out var pd) ? Amount(pd, "priceDiamond", ServerAmount.MaxGems) : 0;
            if (coins != 0) (node.priceType, node.price) = (GiftPriceType.Coin, coins);
            else if (gems != 0) (node.priceType, node.price) = (GiftPriceType.Diamond, gems);
            else (node.priceType, node.price) = (GiftPriceType.RMB, 0);
            node.state = Int(pack, "statu") switch { 0 => GiftState.Valid, 1 => GiftState.Got, _ => GiftState.InValid };
            if (!pack.TryGetValue("stuff_list", out var sv) || sv is not List<object?> stuff) throw Fault("\"stuff_list\" is missing or no list");
            foreach (var s in stuff)
            {
                if (s is not IDictionary<string, object?> item) throw Fault("a gift item is not an object");
                node.propList.Add(new PropNodeForGift
                {
                    id = Int(item, "itemid"),
                    productID = Text(item, "productid"),
                    caption = Text(item, "itemname"),
                    propType = Text(item, "type"),
                    num = Amount(item.TryGetValue("count", out var n) ? n : null, "count",
                        Text(item, "type") switch { "Coins" => ServerAmount.MaxCoins, "Diamonds" => ServerAmount.MaxGems, _ => ServerAmount.MaxCount }),
                });
            }
            list.Add(node);
        }
        if (m_giftList == null) m_giftList = list;
        else
        {
            m_giftList.Clear();
            m_giftList.AddRange(list);
        }
    }

    // A price or count: whole and from 0 to what one reply may carry of its kind.
    private static int Amount(object? value, string key, int max) =>
        ServerAmount.TryRead(value, 0, max, out var n) ? n : throw Fault("\"" + key + "\" is out of range: " + JsonValue.Text(value));

    private static JsonParseException Fault(string message) => new(message, -1);

    private static string Text(IDictionary<string, object?> o, string key) =>
        o.TryGetValue(key, out var v) ? JsonValue.Text(v) : throw Fault("\"" + key + "\" is missing");

    private static int Int(IDictionary<string, object?> o, string key) => Int(o.TryGetValue(key, out var v) ? v : throw Fault("\"" + key + "\" is missing"), key);

    private static int Int(object? value, string key) =>
        JsonValue.TryInt(value, out var n) ? n : throw Fault("\"" + key + "\" is not a whole number");

    /// <summary>The active catalogue entry of the pack with that product id, or none.</summary>
    public PropID? CheckValidGiftByLocal(string productID)
    {
        var list = UIManager.SharedInstance?.m_giftMain?.m_giftList;
        if (list == null) return null;
        foreach (var p in list)
            if (p.productID == productID) return p.isActive ? p : null;
        return null;
    }

    /// <summary>Packs whose contents can no longer all be granted become invalid; any shown valid pack lights the flag.</summary>
    public void CheckValidGift()
    {
        if (m_giftList == null || m_giftList.Count == 0) return;
        foreach (var pack in m_giftList)
        {
            if (pack.state == GiftState.Valid || (pack.state == GiftState.Got && pack.repeatFlag))
                foreach (var item in pack.propList)
                    if (!CheckValidProp(item))
                    {
                        pack.state = GiftState.InValid;
                        break;
                    }
            if (pack.state == GiftState.Valid && pack.showInMenu) m_haveValidGift = true;
        }
    }

    /// <summary>The catalogue list that serves an item type, or none when such items cannot be granted.</summary>
    public static List<PropID>? CatalogueFor(string propType)
    {
        var screen = UIManager.SharedInstance?.m_giftMain;
        if (screen == null) return null;
        return propType switch
        {
            "Character" => screen.m_characterList,
            "Pet" => screen.m_petList,
            "Ride" => screen.m_rideList,
            "Tools" => screen.m_toolList,
            "Coins" or "Diamonds" => screen.m_coinAndGemList,
            _ => null,
        };
    }

    /// <summary>The item has an active catalogue entry and the player does not already own it.</summary>
    public bool CheckValidProp(PropNodeForGift prop)
    {
        var list = CatalogueFor(prop.propType);
        if (list == null) return false;
        foreach (var entry in list)
            if (entry.productID == prop.productID) return entry.isActive && CheckLockProp(prop, entry);
        return false;
    }

    /// <summary>True when the item is not owned yet (goods the player can own), or always (props and currency).</summary>
    public bool CheckLockProp(PropNodeForGift prop, PropID entry) => prop.propType switch
    {
        "Character" => GameProfile.SharedInstance?.Player.IsCharacterPurchased(entry.id) != true,
        "Pet" => PetCard.sharedInstance?.IsPetInBuyList(entry.id) != true,
        "Ride" => RideManager.sharedInstance?.IsBuyThisRide(entry.productID) != true,
        _ => true,
    };

    /// <summary>Flags new content when some pack's id and version are not among those remembered as seen.</summary>
    public void CheckNewContent()
    {
        if (m_giftList == null || m_giftList.Count == 0) return;
        var stored = Preferences.GetString(SeenKey, "");
        if (stored.Length == 0)
        {
            m_haveNewContent = true;
            return;
        }
        var seen = new HashSet<GiftFlagNode>();
        foreach (var part in stored.Split('&'))
        {
            var numbers = part.Split(',');
            if (numbers.Length < 2 || !int.TryParse(numbers[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                || !int.TryParse(numbers[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var version))
            {
                // A damaged record cannot say what was seen: everything counts as new, so opening the gift screen
                // writes the record afresh instead of the gift button staying hidden for good.
                Log.Warning("AskGiftInfoByNet() error : the seen gift record \"" + part + "\" is not an id and a version");
                m_haveNewContent = true;
                return;
            }
            seen.Add(new GiftFlagNode(id, version));
        }
        foreach (var pack in m_giftList)
            if (!seen.Contains(new GiftFlagNode(pack.id, pack.version)))
            {
                m_haveNewContent = true;
                return;
            }
    }

    /// <summary>Remembers every listed pack as seen.</summary>
    public void SaveGiftInfo()
    {
        if (m_giftList == null || m_giftList.Count == 0) return;
        var text = new System.Text.StringBuilder();
        foreach (var pack in m_giftList)
        {
            if (text.Length > 0) text.Append('&');
            text.Append(pack.id.ToString(CultureInfo.InvariantCulture)).Append(',').Append(pack.version.ToString(CultureInfo.InvariantCulture));
        }
        Preferences.SetString(SeenKey, text.ToString());
    }

    public int GetGiftNodeIndexByProductID(string productID)
    {
        if (m_giftList == null) return -1;
        for (var i = 0; i < m_giftList.Count; i++)
            if (m_giftList[i].productID == productID) return i;
        return -1;
    }

    public int GetGiftNodeIndexByID(int id)
    {
        if (m_giftList == null) return -1;
        for (var i = 0; i < m_giftList.Count; i++)
            if (m_giftList[i].id == id) return i;
        return -1;
    }
}

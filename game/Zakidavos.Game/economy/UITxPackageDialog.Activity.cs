/*
 * Carries a gift from the kit's JSON to the player's profile in three steps. GetActivityInfo
 * builds the table from prize id to items, OnShowActivityViewSuccess looks the won id up there and
 * leaves the result in _PrizeList and _awardList, and OnReportUserGameDataSuccess grants
 * _PrizeList once the claim is confirmed. The record therefore has to be read before an answer
 * arrives, or the answer ends on the no-prize page. The three answer handlers act only when the
 * kind equals _GiftType.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

// The kit's activity record and its answers to the activity view and the claim report.
public partial class UITxPackageDialog
{
    /// <summary>Reads a kit activity record of this dialog's kind: its id and the game items of each prize.</summary>
    public void GetActivityInfo(IDictionary<string, object?> activity)
    {
        // read whole before it replaces the prizes known: an amount out of its range refuses the record
        var read = new Dictionary<int, PrizeStruct[]?>();
        if (activity.TryGetValue("prize_list", out var prizes) && prizes is IList<object?> list)
            foreach (var entry in list)
            {
                if (entry is not IDictionary<string, object?> prize) continue;
                var key = prize.TryGetValue("pz_identity", out var k) ? JsonValue.ToInt(k, -1) : -1;
                if (key < 0 || !prize.TryGetValue("game_prop_list", out var props) || props is not IList<object?> items) continue;
                // Stays null when no item is usable. With one usable item the second slot keeps
                // the struct default, which is Coins with Numbers 0: a lone "coins" of 50 gives 50
                // coins plus 0 coins, so code that indexes both slots still works.
                PrizeStruct[]? pair = null;
                var n = 0;
                foreach (var itemValue in items)
                {
                    if (itemValue is not IDictionary<string, object?> item || !item.TryGetValue("pp_identity", out var word)) continue;
                    if (n == 2) break;
                    var prizeWord = JsonValue.Text(word);
                    var most = prizeWord switch { "coins" => ServerAmount.MaxCoins, "diamonds" => ServerAmount.MaxGems, _ => ServerAmount.MaxCount };
                    // Remains 0 when pp_num is absent; only an amount that is present but
                    // unreadable or out of range refuses the record.
                    var amount = 0;
                    if (item.TryGetValue("pp_num", out var num) && !ServerAmount.TryRead(num, 0, most, out amount))
                    {
                        Log.Warning("GetActivityInfo: the kit's prize " + prizeWord + " has an amount out of range: " + JsonValue.Text(num));
                        return;
                    }
                    pair ??= new PrizeStruct[2];
                    pair[n++] = Prize(prizeWord, amount);
                }
                // A null pair is stored too, so the id is known but wins nothing; a repeated id
                // keeps its last entry.
                read[key] = pair;
            }
        // A record without an id keeps the earlier ActivityID, though its prizes still replace the
        // table.
        if (activity.TryGetValue("id", out var id)) ActivityID = JsonValue.ToInt(id);
        _TotalPrizeList ??= new Dictionary<int, PrizeStruct[]?>();
        _TotalPrizeList.Clear();
        foreach (var (key, pair) in read) _TotalPrizeList[key] = pair;
        UIIdolMenuViewController.SharedInstance?.ShowTxGiftButton();
    }

    /// <summary>The kit's activity view answered with the prize won, as JSON.</summary>
    public void OnShowActivityViewSuccess(string value, string kind)
    {
        if (kind != _GiftType || string.IsNullOrEmpty(value) || value == "{}") return;
        _awardList = "";
        IDictionary<string, object?>? answer;
        try
        {
            answer = JsonCodec.Parse(value) as IDictionary<string, object?>;
        }
        catch (JsonParseException e)
        {
            Log.Warning("OnShowActivityViewSuccess: " + e.Message);
            OpenDialog(false);
            return;
        }
        if (answer == null || !answer.TryGetValue("prizes", out var prizesValue) || prizesValue is not IList<object?> prizes)
        {
            OpenDialog(false);
            return;
        }
        foreach (var entry in prizes)
        {
            if (entry is not IDictionary<string, object?> prize || !prize.TryGetValue("pz_identity", out var idValue)) continue;
            var key = JsonValue.ToInt(idValue, -1);
            // A missing or non-positive count ends the handling with no page opened, whereas an id
            // without items only moves on to the next entry.
            if (!prize.TryGetValue("pz_num", out var num) || JsonValue.ToInt(num) <= 0) return;
            // a prize the record described without items grants nothing: it shows the no-prize page
            if (_TotalPrizeList != null && _TotalPrizeList.TryGetValue(key, out var items) && items != null)
            {
                // The first entry with items wins. _PrizeList must be set before the two refresh
                // calls below, which read it.
                _PrizeList = items;
                _awardList = JsonValue.Text(idValue);
                OpenDialog(true);
                UpdateUserProps();
                UpDatePrizeIco();
                return;
            }
        }
        OpenDialog(false);
    }

    public void OnShowActivityViewFaile(string value, string kind)
    {
        if (kind == _GiftType) OpenDialog(false);
    }

    /// <summary>The kit confirmed the claim: the won items are granted and the dialog closes.</summary>
    public void OnReportUserGameDataSuccess(string kind)
    {
        if (kind != _GiftType) return;
        var profile = GameProfile.SharedInstance;
        if (_PrizeList != null && profile != null)
        {
            foreach (var item in _PrizeList) Grant(profile.Player, item);
            // Saved once, after both items are added, so the stored profile holds the whole prize.
            profile.Serialize();
        }
        CloseDialog();
    }

    private static void Grant(PlayerStats player, PrizeStruct item)
    {
        // The money-flow calls take the balance after the grant, so they come before the addition:
        // 20 coins won on 100 report 20 and 120.
        switch (item.PrizeType)
        {
            case PrizeTypeEnum.Coins:
                Quilix.OnPexoMoneyFlow(1, item.Numbers, player.coinCount + item.Numbers, 0, 23, 0);
                player.coinCount += item.Numbers;
                break;
            case PrizeTypeEnum.Gems:
                Quilix.OnPexoMoneyFlow(2, item.Numbers, player.specialCurrencyCount + item.Numbers, 0, 23, 0);
                player.specialCurrencyCount += item.Numbers;
                break;
            case PrizeTypeEnum.Props:
                UIGamePropViewController.LuckyDrawGainPropByID(item.Id, item.Numbers);
                break;
            case PrizeTypeEnum.FireCracker:
                player.MatchCount += item.Numbers;
                break;
        }
    }

    public void OnReportUserGameDataFaile(string kind)
    {
        // A refused claim grants nothing.
        if (kind == _GiftType) CloseDialog();
    }
}

/*
 * Rolls a weighted random buff when a stone is bought or an award stone is used, then carries it
 * from run to run. Roll sets randomBuffID and buff as a pair, UseProp applies the buff, and
 * MinusCount drops it and spends a stone. The stones are split between nCount, the one in hand,
 * and awardCount, the stock. SetBuff only rolls; the cell then calls BaseMinusCount, which spends
 * a stone but keeps the new buff. Saves hold only the index, and toRead looks the buff up again
 * from it.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// The random-buff stone: each purchase or use rolls one of its buffs by weight, which applies at the start of every
/// run until a run's end drops it. Holds a stone in hand and a stock of award stones spent from its cell.
/// </summary>
public class RandomBuffStoneGameProp : BaseGameProp
{
    public bool isShowBuffName;
    public PropBuff? buff;
    /// <summary>
    /// Index into buffs, saved in place of the buff itself; -1 means no buff is rolled.
    /// </summary>
    public int randomBuffID = -1;
    public int awardCount;

    /// <summary>Index of the buff chosen by weight; the draw in [0, 1] is taken from the shared generator.</summary>
    public int GetRandomBuffID() => GetRandomBuffID(GameRandom.Value);

    /// <summary>
    /// Walks the running sum of the weights and returns the first index whose sum reaches total *
    /// draw. With weights 1 and 3, a draw of 0.25 gives r = 1 and index 0, while 0.5 gives r = 2
    /// and index 1. An empty list has no index to return and throws.
    /// </summary>
    public int GetRandomBuffID(float draw)
    {
        var total = 0f;
        foreach (var b in buffs) total += b.weight;
        var r = total * draw;
        var sum = 0f;
        for (var i = 0; i < buffs.Length; i++)
        {
            sum += buffs[i].weight;
            if (r <= sum) return i;
        }
        throw new InvalidOperationException("Didn't return any randomID");
    }

    /// <summary>
    /// Leaves both counts alone; the caller spends the stone with BaseMinusCount.
    /// </summary>
    public void SetBuff()
    {
        Roll();
        UIGamePropViewController.SharedInstance?.showBuffTip();
    }

    private void Roll()
    {
        randomBuffID = GetRandomBuffID();
        buff = buffs[randomBuffID];
        PrepareCharacter();
        SetBuffTip();
    }

    /// <summary>
    /// Runs after a roll and after a load, so a character buff read from a save also sets the
    /// static id and requests its bundle.
    /// </summary>
    private void PrepareCharacter()
    {
        if (buff == null || !buff.IsGetUseCharacterBuff()) return;
        var id = buff.GetUseCharacterBuffCharacter();
        PropBuff.randomCharacterID = id;
        var profile = GameProfile.SharedInstance;
        var definition = profile?.GetCharacterDataByCharacterId(id);
        // A loading or full definition needs no request.
        if (profile != null && definition is null or { IsLoading: false, Skins.Count: 0 }) profile.LoadCharacterBundleForID(id, false);
    }

    public void SetBuffTip()
    {
        isShowBuffName = true;
        UIGamePropViewController.SharedInstance?.SetBuffTip(buff);
    }

    public bool IsCharacter() => buff != null && buff.IsGetUseCharacterBuff();

    /// <summary>
    /// An active treasure mode skips the buff, and MinusCount likewise keeps buff and stones there.
    /// </summary>
    public override void UseProp()
    {
        if (buff != null && TreasureModeController.sharedInstance is not { isActivate: true }) buff.UseBuff();
    }

    /// <summary>
    /// The first stone goes in hand and later ones into the award stock: from 0 and 0, two calls
    /// give nCount 1 and awardCount 1 when MAXPROP is above 1.
    /// </summary>
    public override bool AddCount()
    {
        if (bOnlyOne && nCount != 1)
        {
            nCount = 1;
            return true;
        }
        if (nCount >= MAXPROP || awardCount >= MAXPROP) return false;
        if (nCount <= 0) nCount++;
        else awardCount++;
        return true;
    }

    public override bool AddCountFromLuckyDraw(int quantity)
    {
        awardCount += quantity;
        return true;
    }

    public override bool IsFull() => !bOnlyOne && nCount >= MAXPROP;

    public override bool BuyProp()
    {
        isShowBuffName = false;
        try
        {
            if (!Pay()) return false;
            // With a stone already in hand, the purchase pays only for a new roll and nCount does
            // not grow.
            if (nCount == 0) AddCount();
            var cell = GetComponent<GamePropCell>();
            cell?.ShowBuyEffect();
            cell?.UpdateUI();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Prop Buying failed");
            return false;
        }
        // Rolled after the payment has succeeded, so a refused purchase keeps the earlier buff.
        Roll();
        UIGamePropViewController.SharedInstance?.showBuffTip();
        MissionController.SharedInstance?.AddMissionNum(MissionType.BuyGameProp_3, 1, true, false);
        return true;
    }

    /// <summary>Spends one stone when an award stone is used from the cell.</summary>
    public bool BaseMinusCount()
    {
        if (!bCanBeMinusInGameOver) return false;
        if (bOnlyOne)
        {
            if (nCount != 1) return false;
            nCount = 0;
        }
        else if (nCount <= 0)
        {
            if (awardCount <= 0) return false;
            awardCount--;
        }
        else if (awardCount <= 0) nCount--;
        else awardCount--;
        MissionController.SharedInstance?.IsUsedProp = true;
        return true;
    }

    public override bool MinusCount()
    {
        // These refusals must stay ahead of the reset below, or the buff would be lost in runs
        // that spend no stone.
        if (GameController.SharedInstance is { } run && run.tryPlaying.type != TryPlayingType.None) return false;
        if (TreasureModeController.sharedInstance is { isActivate: true }) return false;
        // With the leopard as the runner's mount, a rolled buff of 10 to 17 is kept and no stone is spent.
        if (GamePlayer.SharedInstance?.GameRide is { productsID: Quilix.ProductsEnum.Zakidavos2_Leopard_ride } && randomBuffID is >= 10 and <= 17) return false;
        // From here the buff is gone even if the method returns false; the remaining tests decide
        // only whether a stone is spent.
        buff = null;
        isShowBuffName = false;
        randomBuffID = -1;
        UIGamePropViewController.SharedInstance?.SetBuffTip(null);
        if (!bCanBeMinusInGameOver) return false;
        if (bOnlyOne)
        {
            if (nCount != 1) return false;
            nCount = 0;
        }
        else
        {
            // With nothing in hand the award stock is not touched. With nCount 1 and awardCount 2,
            // one call leaves 1 and 1.
            if (nCount <= 0) return false;
            if (awardCount > 0) awardCount--;
            else nCount--;
        }
        MissionController.SharedInstance?.IsUsedProp = true;
        return true;
    }

    public override OrderedDict toSave() => new()
    {
        ["buffID"] = randomBuffID,
        ["propID"] = nPropID,
        ["activate"] = bActivate,
        ["count"] = nCount,
        ["awardCount"] = awardCount,
    };

    public override void WriteSave(JsonStreamWriter w)
    {
        // Same keys and order as toSave. The caller opens and closes the object, because it adds a
        // member of its own.
        w.Member("buffID", randomBuffID);
        w.Member("propID", nPropID);
        w.Member("activate", bActivate);
        w.Member("count", nCount);
        w.Member("awardCount", awardCount);
    }

    public override bool toRead(IDictionary<string, object?> dict)
    {
        isShowBuffName = false;
        var all = PropRecord.ReadInt(dict, "propID", ref nPropID);
        // The &= operator does not short-circuit, so later keys are read even after one was
        // missing.
        all &= PropRecord.ReadBool(dict, "activate", ref bActivate);
        var count = nCount;
        all &= PropRecord.ReadInt(dict, "count", ref count);
        nCount = count;
        all &= PropRecord.ReadInt(dict, "awardCount", ref awardCount);
        // Starting at -1, a text that does not parse ends as no buff, whereas a missing key
        // returns false and leaves the current buff in place.
        var id = -1;
        if (!PropRecord.ReadInt(dict, "buffID", ref id)) return false;
        // A saved index outside the list (an older list, a damaged file) reads as no buff.
        randomBuffID = id >= 0 && id < buffs.Length ? id : -1;
        buff = randomBuffID >= 0 ? buffs[randomBuffID] : null;
        if (buff != null)
        {
            SetBuffTip();
            PrepareCharacter();
        }
        return all;
    }
}

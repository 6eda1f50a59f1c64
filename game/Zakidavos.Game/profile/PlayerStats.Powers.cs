/*
 * Handles the player's powers, the consumable buffs and the prices of resurrections and head
 * starts. A purchase goes from CanAffordPower to PurchasePower, which records the power, takes its
 * cost, reports objectives and saves the profile; a granted power goes through AddPowerupToStats,
 * which charges nothing and does not call for a save. Buffs live in the shared buffs list, where
 * CreateBuff adds uses and ConsumeBuffUse takes them away. The price methods combine base prices
 * with adjustments from the running profile and compare them with the two balances.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Profile;

public sealed partial class PlayerStats
{
    public bool IsPowerPurchased(int powerID) => powerID >= 0 && powersPurchased.Contains(powerID);

    /// <summary>
    /// Owned, unknown and negatively priced powers all give false. Cost type 0 is checked against
    /// coins, any other type against special currency; a price of 500 coins passes with 500 and
    /// fails with 499.
    /// </summary>
    public bool CanAffordPower(int powerID)
    {
        if (IsPowerPurchased(powerID)) return false;
        var power = PowerStore.PowerFromID(powerID);
        if (power == null) return false;
        return power.mCost >= 0 && (power.mCostType == 0 ? coinCount : specialCurrencyCount) >= power.mCost;
    }

    /// <summary>Buys a power. The balance is set without a flow first, so the setter reports it (reason 99).</summary>
    public void PurchasePower(int powerID)
    {
        // CanAffordPower rejects owned and unknown ids, so a repeated call charges nothing and the
        // lookup below cannot miss.
        if (powerID < 0 || !CanAffordPower(powerID)) return;
        var power = PowerStore.PowerFromID(powerID)!;
        if (!powersPurchased.Contains(powerID)) powersPurchased.Add(powerID);
        var cost = Math.Abs(power.mCost);
        if (power.mCostType != 0) specialCurrencyCount -= cost;
        else coinCount -= cost;
        AddObjectiveStat(ObjectiveType.UnlockPowerups, ObjectiveTimeType.OverTime, ObjectiveFilterType.None, 1, false);
        AddObjectiveStat(ObjectiveType.UnlockPowerups, ObjectiveTimeType.LifeTime, ObjectiveFilterType.None, 1, false);
        // Saving comes after the list, balance and objectives have changed, so one save carries
        // them together.
        GameProfile.SharedInstance?.Serialize();
        Quilix.BuygoodsTrackEvent("PowerID:" + powerID);
    }

    /// <summary>A granted power (a character's bound power, a rank reward); duplicates are kept, the reader drops them.</summary>
    public void AddPowerupToStats(int inPowerId)
    {
        powersPurchased.Add(inPowerId);
        // The per-run figure is the length of the list, not 1: after Reset leaves the list holding
        // power 0, the first grant passes 2.
        AddObjectiveStat(ObjectiveType.UnlockPowerups, ObjectiveTimeType.PerRun, ObjectiveFilterType.None, powersPurchased.Count, false);
        AddObjectiveStat(ObjectiveType.UnlockPowerups, ObjectiveTimeType.OverTime, ObjectiveFilterType.None, 1, false);
        AddObjectiveStat(ObjectiveType.UnlockPowerups, ObjectiveTimeType.LifeTime, ObjectiveFilterType.None, 1, false);
    }

    public CharacterData? GetCharacterThatUnlocksPowerID(int powerID)
    {
        if (powerID < 0) return null;
        var power = PowerStore.PowerFromID(powerID);
        if (power == null || power.mUnlockType != UnlockType.Character) return null;
        return GameProfile.SharedInstance?.GetCharacterDataByCharacterId(power.mUnlockValue);
    }

    public bool IsPowerEquipped(int powerID) => powerID >= 0 && GetActiveCharacter()?.CurrPowerId == powerID;

    /// <summary>
    /// False only when the power is bound to one character and a different one is active; unknown
    /// or unbound powers, or no active character, give true.
    /// </summary>
    public bool IsProperCharacterSelectedForPower(int powerId)
    {
        var power = PowerStore.PowerFromID(powerId);
        if (power == null || power.mBoundCharacter < 0) return true;
        var active = GetActiveCharacterData();
        return active == null || active.CharacterId == power.mBoundCharacter;
    }

    public Buff? findActiveBuff(BuffType buffType, int itemID)
    {
        foreach (var b in buffs) if (b.buffType == buffType && b.itemID == itemID) return b;
        return null;
    }

    /// <summary>
    /// The prototype's usesLeft is the cap. With a cap of 3, three calls give 1, 2 and 3 uses and
    /// return true; a fourth is cut back to 3 and returns false.
    /// </summary>
    public bool CreateBuff(BuffType buffType, int itemID, Buff protoBuff)
    {
        var existing = findActiveBuff(buffType, itemID);
        if (existing != null)
        {
            existing.usesLeft++;
            if (existing.usesLeft <= protoBuff.usesLeft) return true;
            existing.usesLeft = protoBuff.usesLeft;
            return false;
        }
        // A separate copy is stored, so counting uses down leaves the prototype's cap unchanged.
        var copy = new Buff(protoBuff.ToDict()) { buffType = buffType, itemID = itemID, usesLeft = 1 };
        buffs.Add(copy);
        return true;
    }

    public void ConsumeBuffUse(BuffType buffType, int itemID)
    {
        var b = findActiveBuff(buffType, itemID);
        if (b == null) return;
        b.usesLeft--;
        // A spent buff leaves the list, so the next CreateBuff starts a new entry at one use.
        if (b.usesLeft <= 0) buffs.Remove(b);
    }

    public int GetBuffCost(BuffType buffType, int itemID, Buff? protoBuff) => protoBuff?.cost ?? Buff.BaseCost;

    public float GetBuffProgress(BuffType buffType, int itemID, Buff protoBuff)
    {
        var b = findActiveBuff(buffType, itemID);
        // The cast keeps the fraction, so 2 uses of 3 give about 0.67.
        return b == null || protoBuff.usesLeft == 0 ? 0f : b.usesLeft / (float)protoBuff.usesLeft;
    }

    public bool CanAffordResurrect(int temp)
    {
        var profile = GameProfile.SharedInstance;
        return profile != null && specialCurrencyCount + temp >= profile.GetResurrectionCost();
    }

    /// <summary>
    /// The shortfall goes to zero or below once the balance suffices: cost 5, temp 1 and balance 2
    /// leave 2. It is also 0 without a profile, where CanAffordResurrect says false.
    /// </summary>
    public int LessGemsForResurrect(int temp)
    {
        var profile = GameProfile.SharedInstance;
        return profile == null ? 0 : profile.GetResurrectionCost() - temp - specialCurrencyCount;
    }

    /// <summary>Free with a pet that grants free head starts.</summary>
    public int GetHeadStartCost()
    {
        var pet = GamePlayer.SharedInstance?.GamePet;
        if (pet != null && pet.visual != null && pet.visual.impacts.Contains(GamePetImpact.FreeHeadStart)) return 0;
        // The discount is added, so it must be negative to lower the price: -500 gives 2000.
        return HeadStartCost + (GameProfile.SharedInstance?.GetHeadStartDiscount() ?? 0);
    }

    public int GetMegaHeadStartCost() => MegaHeadStartCost + (GameProfile.SharedInstance?.GetMegaHeadStartDiscount() ?? 0);

    public bool CanAffordHeadStart(bool mega) => coinCount >= (mega ? GetMegaHeadStartCost() : GetHeadStartCost());
}

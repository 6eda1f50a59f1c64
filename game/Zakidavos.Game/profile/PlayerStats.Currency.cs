/*
 * Keeps the coin and gem balances and spends them on artifacts. A balance change goes through a
 * property setter that expects a money-flow report beforehand, then lets Settle hold the result
 * within range before storing it. PurchaseArtifact follows that order: test, record ownership,
 * report, deduct, count objectives, save, then log. The remaining methods ask ArtifactStore for
 * definitions and progressions to tell what can be bought or shown.
 */
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Profile;

public sealed partial class PlayerStats
{
    /// <summary>Upgrade ids whose purchase sets an achievement counter.</summary>
    private static readonly (int Id, AchieveBean.Type Stat, float Value)[] UpgradeAchievements =
    {
        (61, AchieveBean.Type.UpgradeXShield, 6), (65, AchieveBean.Type.UpgradeXShield, 10),
        (71, AchieveBean.Type.UpgradeXSprint, 6), (75, AchieveBean.Type.UpgradeXSprint, 10),
    };

    /// <summary>Coin balance. Callers report the change with <see cref="Quilix.OnPexoMoneyFlow"/> first.</summary>
    public int coinCount
    {
        get => _coinCount;
        set
        {
            // An unreported change is logged and reported here instead. Changes made while the
            // record is being built, or before the profile has loaded, are exempt.
            if (!Quilix.hasOnPexoMoneyFlow_Coin && !_building && ProfileHasLoaded())
            {
                Log.Error("Are You Forget To Call The Quilix.OnPexoMoneyFlow() Before Change Coin.");
                // The amount is the signed difference: going from 100 to 40 reports -60.
                ReportUnannouncedFlow(1, value - _coinCount, value);
            }
            // Cleared on each assignment, so one report covers one change and the next change
            // needs its own.
            Quilix.hasOnPexoMoneyFlow_Coin = false;
            _coinCount = Settle(_coinCount, value, "coin");
        }
    }

    /// <summary>Gem balance; a rise also counts toward the gem achievement.</summary>
    public int specialCurrencyCount
    {
        get => _specialCurrencyCount;
        set
        {
            if (!Quilix.hasOnPexoMoneyFlow_Gem && !_building && ProfileHasLoaded())
            {
                Log.Error("Are You Forget To Call The Quilix.OnPexoMoneyFlow() Before Change Gem.");
                ReportUnannouncedFlow(2, value - _specialCurrencyCount, value);
            }
            Quilix.hasOnPexoMoneyFlow_Gem = false;
            // Settled before the comparison below, so the achievement gains the amount really kept
            // and not a wrapped one.
            value = Settle(_specialCurrencyCount, value, "gem");
            // Has to run while the field still holds the old balance: a change from 10 to 15
            // counts 5, and a drop counts nothing.
            if (value > _specialCurrencyCount)
                AchieveManager.instance?.gainStatValue(AchieveBean.Type.HaveXGem, value - _specialCurrencyCount, true, true);
            _specialCurrencyCount = value;
        }
    }

    /// <summary>
    /// The balance a change from <paramref name="old"/> to <paramref name="value"/> leaves, held between 0 and
    /// <see cref="int.MaxValue"/>. Callers add and take amounts with plain int arithmetic, which wraps; a
    /// non-negative balance changed by one int can only land below zero by going under 0 (old − value fits
    /// 2^31) or by wrapping past the top (it does not), so the two are told apart exactly.
    /// </summary>
    internal static int Settle(int old, int value, string currency)
    {
        if (value >= 0) return value;
        // The long cast keeps the difference from wrapping. 2000000000 plus 500000000 wraps to
        // -1794967296, a difference of 3794967296, above 2147483648, so the top is kept. 100 minus
        // 300 gives -200, a difference of 300, so the result is 0.
        var wrapped = old >= 0 && (long)old - value > 1L << 31;
        Log.Warning((wrapped ? "A " + currency + " gain past the top was held at the top: " : "A " + currency + " balance below zero was held at 0: ")
            + old.ToString(System.Globalization.CultureInfo.InvariantCulture) + " → " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return wrapped ? int.MaxValue : 0;
    }

    /// <summary>
    /// False when there is no profile as well as when one has not finished loading.
    /// </summary>
    private static bool ProfileHasLoaded() => GameProfile.SharedInstance is { LoadedProfileData: true };

    /// <summary>
    /// Type 1 is coins and 2 is gems. Exceptions are logged and swallowed, so a failing report does
    /// not stop the balance change that follows.
    /// </summary>
    private static void ReportUnannouncedFlow(int type, int amount, int after)
    {
        try
        {
            Quilix.OnPexoMoneyFlow(type, amount, after, 0, 99, 0);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Money-flow report of an unannounced balance change");
        }
    }

    public bool IsArtifactPurchased(int artifactID) => artifactID >= 0 && artifactsPurchased.Contains(artifactID);

    /// <summary>
    /// An owned artifact gives false. Callers that already hold the definition pass it to avoid the
    /// lookup; a cost of 0 is affordable, a negative one is not.
    /// </summary>
    public bool CanAffordArtifact(int artifactID, ArtifactProtoData? definition = null)
    {
        if (IsArtifactPurchased(artifactID)) return false;
        definition ??= ArtifactStore.GetArtifactProtoData(artifactID);
        if (definition == null) return false;
        return definition._cost >= 0 && (definition._costType == CostType.Coin ? coinCount : specialCurrencyCount) >= definition._cost;
    }

    /// <summary>
    /// True as soon as one unowned artifact of this cost type, in any progression open to the
    /// player, can be paid for.
    /// </summary>
    public bool canAffordArtifactByType(int costType)
    {
        var profile = GameProfile.SharedInstance;
        for (var i = 0; i < ArtifactStore.GetNumberOfArtifacts(); i++)
        {
            var a = ArtifactStore.GetArtifactProtoDataByIndex(i);
            var progression = ArtifactStore.GetProgressionFromArtifactData(a);
            if (a == null || progression == null) continue;
            var bound = ArtifactStore.GetBoundCharacterFromArtifact(a._id);
            // An artifact bound to an unavailable character is skipped; with no profile loaded,
            // bound artifacts count as unavailable.
            if (bound >= 0 && (profile == null || !profile.IsCharacterAvailable(bound))) continue;
            foreach (var id in progression)
            {
                var def = ArtifactStore.GetArtifactProtoData(id);
                if (def != null && (int)def._costType == costType && !IsArtifactPurchased(id) && CanAffordArtifact(id, def)) return true;
            }
        }
        return false;
    }

    public int GetBadgeCountForArtifacts()
    {
        if (coinCount == 0) return 0;
        var profile = GameProfile.SharedInstance;
        // Ids of progressions already handled, so a chain adds at most 1 to the badge. If 4, 5 and
        // 6 form one progression, visiting 4 marks all three and 5 and 6 are passed over.
        var seen = new HashSet<int>();
        var count = 0;
        for (var i = 0; i < ArtifactStore.GetNumberOfArtifacts(); i++)
        {
            var a = ArtifactStore.GetArtifactProtoDataByIndex(i);
            if (a == null || seen.Contains(a._id)) continue;
            var progression = ArtifactStore.GetProgressionFromArtifactData(a);
            if (progression == null) continue;
            var bound = ArtifactStore.GetBoundCharacterFromArtifact(a._id);
            if (bound < 0 || (profile != null && profile.IsCharacterAvailable(bound)))
                foreach (var id in progression)
                    if (!IsArtifactPurchased(id) && CanAffordArtifact(id))
                    {
                        count++;
                        break;
                    }
            // Marked even when nothing in the chain was affordable or its character is
            // unavailable, so its other members do not repeat the work.
            foreach (var id in progression) seen.Add(id);
        }
        return count;
    }

    /// <summary>
    /// A listed artifact counts as discovered, and without checkRank so does any id of 0 or above.
    /// Otherwise the local player's rank must reach the required one.
    /// </summary>
    public bool IsArtifactDiscovered(int artifactID, bool checkRank, ArtifactProtoData? definition = null)
    {
        if (artifactID < 0) return false;
        if (artifactsDiscovered.Contains(artifactID) || !checkRank) return true;
        definition ??= ArtifactStore.GetArtifactProtoData(artifactID);
        return definition != null && LocalPlayer.GetCurrentRank() >= definition._requiredRank;
    }

    public void PurchaseArtifact(int artifactID, ArtifactProtoData? definition = null)
    {
        if (artifactID < 0) return;
        definition ??= ArtifactStore.GetArtifactProtoData(artifactID);
        // An unknown, owned or unaffordable artifact ends the call with nothing changed or
        // reported.
        if (definition == null || !CanAffordArtifact(artifactID, definition)) return;
        if (!artifactsPurchased.Contains(artifactID)) artifactsPurchased.Add(artifactID);
        var cost = Math.Abs(definition._cost);
        if (definition._costType != CostType.Coin)
        {
            // Reported before the deduction, as the balance setter requires; the third argument is
            // the balance that will remain.
            Quilix.OnPexoMoneyFlow(2, cost, specialCurrencyCount - cost, 1, 6, 0);
            specialCurrencyCount -= cost;
        }
        else
        {
            Quilix.OnPexoMoneyFlow(1, cost, coinCount - cost, 1, 6, 0);
            coinCount -= cost;
        }
        AddObjectiveStat(ObjectiveType.UnlockArtifacts, ObjectiveTimeType.OverTime, ObjectiveFilterType.None, 1, false);
        AddObjectiveStat(ObjectiveType.UnlockArtifacts, ObjectiveTimeType.LifeTime, ObjectiveFilterType.None, 1, false);
        GameProfile.SharedInstance?.Serialize();
        BKAnalytics.logEventWithParameters("purchaseArtifact", new Dictionary<string, string> { ["Title"] = definition._title ?? "" }, true, false);
        BKAnalytics.logEventWithParameters("purchaseArtifact" + (definition._title ?? "").Replace(" ", "") + "Lvl"
            + ArtifactStore.GetProgressionSequenceIndexFromArtifact(artifactID), null, true, false);
        // Buying artifact 61 sets the shield counter to 6 and buying 65 sets it to 10; ids not in
        // the table leave the achievements alone.
        foreach (var (id, stat, value) in UpgradeAchievements)
            if (id == artifactID) AchieveManager.instance?.setStatValue(stat, value, false, true);
    }
}

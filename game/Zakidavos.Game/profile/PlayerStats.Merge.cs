/*
 * Folds a second record of one player into this one in place, then rebuilds what depends on the
 * combined result. Counters are settled first, then the id lists through Unite, then buffs,
 * characters, attachments and collectables, where an entry missing here is taken over from the
 * other side. The closing step clears the active goals and runs RefillObjectives and
 * VerifyLevelRewards; both read the merged counters and lists, so they have to stay last.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Profile;

public sealed partial class PlayerStats
{
    /// <summary>
    /// Merges another copy of the same player's record: bests and totals take the larger value, owned things
    /// are united, balances and settings stay as they are here.
    /// </summary>
    public bool ResolveConflicts(PlayerStats otherData)
    {
        // The id check precedes the first assignment, so a record with another id leaves this one
        // untouched.
        if (otherData.playerId != playerId) return false;
        // Taking the maximum instead of a sum lets the same copy be merged repeatedly without
        // inflating a counter: 500 here and 300 there give 500, and a second merge still gives
        // 500.
        bestScore = Math.Max(bestScore, otherData.bestScore);
        bestScoreNoResurrection = Math.Max(bestScoreNoResurrection, otherData.bestScoreNoResurrection);
        bestCoinScore = Math.Max(bestCoinScore, otherData.bestCoinScore);
        bestSpecialCurrencyScore = Math.Max(bestSpecialCurrencyScore, otherData.bestSpecialCurrencyScore);
        bestDistanceScore = Math.Max(bestDistanceScore, otherData.bestDistanceScore);
        lifetimePlays = Math.Max(lifetimePlays, otherData.lifetimePlays);
        lifetimeCoins = Math.Max(lifetimeCoins, otherData.lifetimeCoins);
        lifetimeSpecialCurrency = Math.Max(lifetimeSpecialCurrency, otherData.lifetimeSpecialCurrency);
        lifetimeDistance = Math.Max(lifetimeDistance, otherData.lifetimeDistance);
        lifetimeDistance_Dorvy = Math.Max(lifetimeDistance_Dorvy, otherData.lifetimeDistance_Dorvy);
        lifetimeDistance_Quarn = Math.Max(lifetimeDistance_Quarn, otherData.lifetimeDistance_Quarn);
        lifetimeDistance_Grumm = Math.Max(lifetimeDistance_Grumm, otherData.lifetimeDistance_Grumm);
        lifetimeDistance_Velisa = Math.Max(lifetimeDistance_Velisa, otherData.lifetimeDistance_Velisa);
        lifetimeDistance_Vastreo = Math.Max(lifetimeDistance_Vastreo, otherData.lifetimeDistance_Vastreo);
        lifetimeDistance_Mirrel = Math.Max(lifetimeDistance_Mirrel, otherData.lifetimeDistance_Mirrel);
        lifetimeDistance_Kettrin = Math.Max(lifetimeDistance_Kettrin, otherData.lifetimeDistance_Kettrin);
        lifetimeDistance_Cadrem = Math.Max(lifetimeDistance_Cadrem, otherData.lifetimeDistance_Cadrem);
        lifetimeDistance_Kestrel = Math.Max(lifetimeDistance_Kestrel, otherData.lifetimeDistance_Kestrel);
        lifetimeDistance_Succubus = Math.Max(lifetimeDistance_Succubus, otherData.lifetimeDistance_Succubus);
        numberResurectsUsed = Math.Max(numberResurectsUsed, otherData.numberResurectsUsed);
        lifetimeDailyChallengesCompleted = Math.Max(lifetimeDailyChallengesCompleted, otherData.lifetimeDailyChallengesCompleted);
        lifetimeWeeklyChallengesCompleted = Math.Max(lifetimeWeeklyChallengesCompleted, otherData.lifetimeWeeklyChallengesCompleted);
        lifetimeInstantChallengesCompleted = Math.Max(lifetimeInstantChallengesCompleted, otherData.lifetimeInstantChallengesCompleted);

        Unite(artifactsPurchased, otherData.artifactsPurchased);
        Unite(artifactsDiscovered, otherData.artifactsDiscovered);
        Unite(objectivesEarned, otherData.objectivesEarned);
        Unite(powersPurchased, otherData.powersPurchased);

        foreach (var theirs in otherData.buffs)
        {
            // Only artifact buffs cross over, paired by itemID; buffs of other types stay as they
            // are on this side.
            if (theirs.buffType != BuffType.Artifact) continue;
            var mine = findActiveBuff(BuffType.Artifact, theirs.itemID);
            if (mine != null) mine.ResolveConflicts(theirs);
            else buffs.Add(new Buff(theirs.ToDict()));
        }

        if (otherData.Characters != null)
        {
            Characters ??= new List<PlayableCharacter>();
            // A character already owned here is skipped whole, so its state on this side wins.
            foreach (var c in otherData.Characters)
                if (!IsCharacterPurchased(c.CharacterId)) Characters.Add(c.Copy());
        }

        foreach (var a in otherData.CharacterAttachments)
        {
            if (a.AttachmentId == CharacterAttachmentData.InvalidId) continue;
            var have = false;
            foreach (var mine in CharacterAttachments) have |= mine.AttachmentId == a.AttachmentId;
            if (!have) CharacterAttachments.Add(a.Copy());
        }

        foreach (var c in otherData.CollectablesFound)
        {
            var mine = GetCollectableFoundData(c.CollectableId);
            if (mine != null) mine.ResolveConflicts(c);
            else CollectablesFound.Add(new CollectableFoundData
            {
                CollectableId = c.CollectableId, NumFound = c.NumFound, NumRewarded = c.NumRewarded, FoundState = c.FoundState,
            });
        }

        Log.Info("*** Resolve calling RefillObjectives!");
        // Null makes RefillObjectives see every slot as empty and choose again, so a goal earned
        // on the other side cannot stay active here. With an empty catalogue the refill returns
        // early and the list stays null.
        objectivesActive = null;
        RefillObjectives();
        VerifyLevelRewards();
        return true;
    }

    /// <summary>
    /// Appends unknown ids in their order on the other side. Each check sees earlier additions, so
    /// 1, 2 united with 2, 3, 3 gives 1, 2, 3.
    /// </summary>
    private static void Unite(List<int> mine, List<int> theirs)
    {
        foreach (var id in theirs) if (!mine.Contains(id)) mine.Add(id);
    }
}

/*
 * Settles the gem and collectable weights for one run, leaving the base weights untouched. Each
 * call overwrites the ThisRun fields before any doubling, so repeated calls do not compound.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Pickups;

public sealed partial class BonusItemProtoData
{
    /// <summary>Draws this run's gem and collectable weights from the profile's candidate lists.</summary>
    public void PrepareNextRun()
    {
        var data = GameProfile.SharedInstance?.ProfileData;
        ProbabilityGemThisRun = Draw(data?.gemProbabilities, ProbabilityGem);
        ProbabilityCollectableThisRun = Draw(data?.CollectableProbabilities, ProbabilityCollectable);
        ProbabilityCollectableSpecialThisRun = Draw(data?.CollectableSpecialProbabilities, ProbabilityCollectableSpecial);

        var runner = GamePlayer.SharedInstance;
        var active = GameProfile.SharedInstance?.Player?.activePlayerCharacter ?? -1;
        // Doubling follows the draw, so it applies to drawn and fallback weights alike: a fallback
        // collectable weight of 10 becomes 20.
        if (runner != null && runner.CompanionHasSkill(GamePetImpact.DoubleChestsForSanta)
            && (active == CharacterIDDefine.kHACK_SANTA_CHARACTER_ID || active == CharacterIDDefine.kHACK_PELSU_CHARACTER_ID))
        {
            ProbabilityCollectableThisRun *= 2;
            ProbabilityCollectableSpecialThisRun *= 2;
        }
    }

    /// <summary>
    /// A missing profile, a missing list and an empty list all end in the fallback weight.
    /// </summary>
    private static int Draw(List<int>? candidates, int fallback) =>
        candidates is { Count: > 0 } ? candidates[GameRandom.Range(0, candidates.Count)] : fallback;
}

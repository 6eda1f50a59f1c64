/*
 * Computes the runner's effective stats from a base value, the upgrades the player owns and, for
 * some stats, a temporary prop buff. Each getter passes its base to GetStatValue, which folds in
 * the matching upgrades, and some then scale the result by a PropBuff factor. Values are worked
 * out anew on each call, so a purchase or buff shows at the next read. The getters that take their
 * base from Runner need a runner in the scene.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfile
{
    /// <summary>Folds every owned upgrade of a stat into its default, in order of purchase; nothing is cached.</summary>
    public float GetStatValue(StatType statType, float defaultValue)
    {
        var result = defaultValue;
        var owned = Player.artifactsPurchased;
        var count = owned.Count;
        for (var i = 0; i < count; i++)
        {
            var def = ArtifactStore.GetArtifactProtoData(owned[i]);
            // An owned id without a definition is skipped, so it leaves the stat unchanged.
            if (def == null || def._statType != statType) continue;
            var value = (float)def._statValue;
            // Percent is taken from the default, not the running result, and Absolute discards
            // what was added before it, so purchase order matters. From 10, Relative 2, Absolute
            // 15 and Percent 0.5 give 12, 15 and 20; with the Absolute bought last the result is
            // 15.
            switch (def._statValueType)
            {
                case StatValueType.Percent: result += value * defaultValue; break;
                case StatValueType.Absolute: result = value; break;
                case StatValueType.Relative: result += value; break;
            }
        }
        return result;
    }

    /// <summary>
    /// Looked up on each read, so the shared tuning takes over from the defaults as soon as it
    /// exists.
    /// </summary>
    private static BonusItemProtoData Tuning => BonusItemProtoData.SharedInstance ?? DefaultTuning;
    private static readonly BonusItemProtoData DefaultTuning = new();

    public float GetMaxSpeed() => GetStatValue(StatType.MaxSpeed, 21f);
    public float GetMinSpeed() => GetStatValue(StatType.MinSpeed, 10f);
    public float GetHeadStart() => GetStatValue(StatType.HeadStart, 0f);
    public float GetBoostDistance() => GetStatValue(StatType.BoostDistance, Tuning.BoostRunDistance);
    public float GetKestrelDistance() => GetStatValue(StatType.KestrelDistance, Tuning.KestrelRunDistance) * (1f + PropertyStatValue.KestrelMultplier);
    public float GetFlyDistance() => GetStatValue(StatType.FlyDistance, Tuning.FlyRunDistance);
    public float GetEvilFlyDistance() => GetStatValue(StatType.EvilFlyDistance, Tuning.FlyRunDistance);
    public float GetCoinMultiplierBoost() => GetStatValue(StatType.CoinMultiplier, 1f);
    public float GetMagnetDurationBoost() => GetStatValue(StatType.MagnetDuration, 10f) * GetMagnetTimeIncreaseFromProp();
    public float GetShieldDurationBoost() => GetStatValue(StatType.ShieldDuration, 10f) * GetShieldTimeIncreaseFromProp();
    public float GetPropModeVIPBoostProbability() => GetStatValue(StatType.PropModeVIPBoost, 0f);
    /// <summary>
    /// The cast drops the fraction, so a total of -1.9 counts as -1.
    /// </summary>
    public int GetHeadStartDiscount() => (int)GetStatValue(StatType.HeadStartDiscount, 0f);
    public int GetMegaHeadStartDiscount() => (int)GetStatValue(StatType.MegaHeadStartDiscount, 0f);
    public int GetResurrectionDiscount() => (int)GetStatValue(StatType.ResurrectionDiscount, 0f);
    /// <summary>
    /// Without an upgrade the start lies about ten million away. An Absolute upgrade replaces that
    /// figure, while a small Relative one barely moves it.
    /// </summary>
    public float GetDoubleCoinStartDistance() => GetStatValue(StatType.DoubleCoinStartDistance, 9999999f);
    public float GetTripleCoinStartDistance() => GetStatValue(StatType.TripleCoinStartDistance, 9999990f);
    public float GetCoinMeterFillCount() => GetStatValue(StatType.CoinMeterFillCount, 200f) * GetEnergyIncreaseFromProp(1f);
    public float GetDistanceBetweenBonusItems() => GetStatValue(StatType.DistanceBetweenBonusItems, 500f) * GetItemIncreaseFromProp(1f);

    /// <summary>The run's base continue price plus the discount, never below 1; 1 without a run controller.</summary>
    public int GetResurrectionCost()
    {
        var controller = GameController.SharedInstance;
        if (controller == null) return 1;
        // The discount is added, so it must be negative to lower the price: 3 with -1 costs 2, and
        // 3 with -5 stops at 1.
        return Math.Max(1, controller.ResurrectionCost + GetResurrectionDiscount());
    }

    private static GamePlayer Runner => GamePlayer.SharedInstance ?? throw new InvalidOperationException("No runner in the scene.");

    /// <summary>
    /// Returns only what upgrades add to the runner's own time: 0 without any, and 1 for a base of
    /// 5 with Percent 0.2.
    /// </summary>
    public float GetTessarnDuration() => GetStatValue(StatType.TessarnDuration, Runner.DeathByMonkeyTime) - Runner.DeathByMonkeyTime;

    public float GetRelayProbability() => GetStatValue(StatType.RelayProbability, Runner.relayProbability) - 1f;

    public float GetEightDiagramsPalmTimes() => GetStatValue(StatType.EightDiagramsPalmTimes, Runner.eightDiagramsPalmTimes);

    /// <summary>
    /// Buffs for duration lengthen: 0.5 turns a magnet's 10 into 15.
    /// </summary>
    public float GetMagnetTimeIncreaseFromProp() => PropBuff.magnetBuffTime + 1f;
    public float GetShieldTimeIncreaseFromProp() => PropBuff.shieldBuffTime + 1f;
    /// <summary>
    /// Here a larger buff shrinks the result: 0.25 lowers a meter of 200 to 150, so it fills
    /// sooner. The item buff shortens the gap between bonus items the same way.
    /// </summary>
    public float GetEnergyIncreaseFromProp(float percent) => (1f - PropBuff.powerMultiplier) * percent;
    public float GetItemIncreaseFromProp(float percent) => (1f - PropBuff.itemOdd) * percent;
}

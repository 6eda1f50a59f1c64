/*
 * Turns a mount's level into the size of each bonus. Coin and score grow by a fixed gain per level
 * from the two tables, while distance, magnet and shield climb in steps through integer division.
 */
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Companions;

/// <summary>The five bonuses a mount's level gives the run.</summary>
public class RideBonusManager
{
    private readonly Dictionary<BonusType, float> _gainsPerLevel = new()
    {
        [BonusType.CoinMultiplier] = 1f,
        [BonusType.ScoreMultiplier] = 1f,
    };

    private readonly Dictionary<BonusType, float> _initialValue = new()
    {
        [BonusType.CoinMultiplier] = 0f,
        [BonusType.ScoreMultiplier] = 0f,
    };

    /// <summary>The bonus of the mount in the runner's slot, ridden or not; 0 without one.</summary>
    public float GetSize(BonusType type)
    {
        var ride = GamePlayer.SharedInstance?.GameRide;
        return ride == null ? 0f : GetSize(type, ride.level);
    }

    public float GetSize(BonusType type, int level) => type switch
    {
        BonusType.CoinMultiplier or BonusType.ScoreMultiplier => CalculateSizeForLevelLinear(type, level),
        BonusType.BoostDistance => CalculateBoostDistanceBonus(level),
        BonusType.MagnetTime => CalculateMagnetTimeBonus(level),
        BonusType.ShieldTime => CalculateShieldTimeBonus(level),
        _ => throw new InvalidOperationException("Unsupported bonus type"),
    };

    /// <summary>
    /// Level 3 gives 1 * 3 + 0 = 3. A type missing from either table throws, so a new linear bonus
    /// needs an entry in both.
    /// </summary>
    public float CalculateSizeForLevelLinear(BonusType type, int level) => _gainsPerLevel[type] * level + _initialValue[type];

    /// <summary>
    /// Level 1 gives 10, levels 2 to 4 give 20, levels 5 to 7 give 30. Without its own case level 1
    /// would also give 20, as -1 / 3 is 0.
    /// </summary>
    public static float CalculateBoostDistanceBonus(int level) => level == 1 ? 10 : (level - 2) / 3 * 10 + 20;

    /// <summary>
    /// Levels 1 and 2 give 1, levels 3 to 5 give 2.
    /// </summary>
    public static float CalculateMagnetTimeBonus(int level) => level / 3 + 1;

    /// <summary>
    /// Steps one level later than the magnet: levels 1 to 3 give 1, levels 4 to 6 give 2.
    /// </summary>
    public static float CalculateShieldTimeBonus(int level) => (level - 1) / 3 + 1;
}

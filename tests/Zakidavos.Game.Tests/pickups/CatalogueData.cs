/*
 * Builds the power and upgrade catalogues from compact tables and turns them into asset text.
 * PowersData and ArtifactsData expand the rows into nested dictionaries and lists, and AssetText
 * wraps such data and writes it as JSON. The asset tests compare that text exactly with the
 * shipped files, so a changed value here also requires the files to be rewritten. The reader tests
 * pass their own small catalogues through AssetText.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Pickups;

/// <summary>The shipped power and upgrade catalogues as data, written through the game's own writer and wrapper.</summary>
internal static class CatalogueData
{
    /// <summary>
    /// UnlockValue is a character number only when Unlock is "Character". Pid is written twice, as
    /// the power's PID and as the id inside its ProtoBuff.
    /// </summary>
    private record PowerRow(int Pid, string Type, double Value, string Icon, string Unlock, int UnlockValue, int Cost, string CostType,
        int BuffCost, int BuffUses, string BuffKind, double BuffValue, string Title, string Description);

    private static readonly PowerRow[] PowerRows =
    {
        new(0, "InstaShieldPower", 10, "powerup_shield_meter", "None", 0, 0, "Coin", 120, 10, "Percent", 0.25, "Shield", "Blocks one obstacle."),
        new(1, "InstaBoostPower", 250, "powerup_boost_meter", "Character", 1, 2000, "Coin", 120, 10, "Percent", 0.25, "Boost", "Rush ahead, untouchable."),
        new(2, "InstaKestrelPower", 300, "powerup_kestrel", "Character", 4, 5000, "Coin", 150, 10, "Percent", 0.25, "Sprint", "Sprint and pull in coins."),
        new(3, "InstaScoreBonus", 2500, "powerup_score_bonus_meter", "Character", 3, 2000, "Coin", 120, 10, "Percent", 0.5, "Score Bonus", "Instant points."),
        new(4, "InstaMagnetPower", 10, "powerup_magnet_meter", "Character", 24, 2000, "Coin", 120, 10, "Percent", 0.25, "Magnet", "Pulls in nearby coins."),
        new(5, "InstaCoinBonus", 250, "powerup_coin_bonus", "Character", 2, 2000, "Coin", 120, 10, "Percent", 0.5, "Coin Bonus", "Instant coins."),
        new(6, "InstaGemBonus", 1, "powerup_gem_bonus_meter", "None", -1, 5, "Special", 2, 5, "Absolute", 2, "Gem Bonus", "An instant gem."),
        new(7, "InstaFlyPower", 400, "FlySkillIcon", "Character", 14, 0, "Coin", 150, 10, "Percent", 0.25, "Flight", "Fly over the track."),
        new(8, "InstaEvilFlyPower", 400, "EvilFlySkillIcon", "Character", 17, 0, "Coin", 150, 10, "Percent", 0.25, "Dark Flight", "Fly on dark wings."),
        new(9, "InstaWingChunPower", 5000, "edp", "Character", 18, 0, "Coin", 120, 10, "Percent", 0.5, "Palm Burst", "A burst of points."),
    };

    /// <summary>
    /// BoundCharacter is derived and has no column: a "Character" unlock copies UnlockValue,
    /// anything else gives -1. Row 1 is therefore bound to character 1, while row 0 gets -1
    /// although its UnlockValue is 0.
    /// </summary>
    public static object PowersData()
    {
        var list = new List<object?>();
        // Whole numbers are cast to long because the dictionary holds objects, and an uncast int
        // would reach the writer boxed as an int.
        foreach (var r in PowerRows)
            list.Add(new OrderedDict
            {
                ["Title"] = r.Title,
                ["IconName"] = r.Icon,
                ["Description"] = r.Description,
                ["BuffDescription"] = "Lasts longer with upgrades.",
                ["Cost"] = (long)r.Cost,
                ["Value"] = r.Value,
                ["CostType"] = r.CostType,
                ["ProtoBuff"] = new OrderedDict
                {
                    ["v"] = 1L, ["c"] = (long)r.BuffCost, ["t"] = "Powerup", ["id"] = (long)r.Pid, ["u"] = (long)r.BuffUses,
                    ["StatValueType"] = r.BuffKind, ["StatValue"] = r.BuffValue,
                },
                ["PID"] = (long)r.Pid,
                ["UnlockType"] = r.Unlock,
                ["UnlockValue"] = (long)r.UnlockValue,
                ["BoundCharacter"] = (long)(r.Unlock == "Character" ? r.UnlockValue : -1),
                ["Type"] = r.Type,
            });
        return list;
    }

    /// <summary>
    /// Values needs an entry for each of the five levels. ArtifactsData indexes it by level, so a
    /// shorter array throws and extra entries are ignored.
    /// </summary>
    private record Chain(string Stat, string Icon, string Title, double[] Values);

    /// <summary>
    /// A chain's position sets its upgrade IDs, so inserting or moving a chain renumbers those
    /// behind it. Nine chains fill IDs 1 to 45; a tenth would start at 46, which the Coin Doubler
    /// already uses. Some chains improve by falling, such as the start distances for double and
    /// triple coins.
    /// </summary>
    private static readonly Chain[] Chains =
    {
        new("MagnetDuration", "powerup_magnet_meter", "Magnet", new double[] { 12, 14, 16, 18, 20 }),
        new("ShieldDuration", "powerup_shield_meter", "Shield", new double[] { 12, 14, 16, 18, 20 }),
        new("BoostDistance", "powerup_boost_meter", "Boost", new double[] { 300, 350, 400, 450, 500 }),
        new("KestrelDistance", "powerup_kestrel", "Sprint", new double[] { 300, 350, 400, 450, 500 }),
        new("DoubleCoinStartDistance", "store_coins_small", "Double Coins", new double[] { 3000, 2500, 2000, 1500, 1000 }),
        new("TripleCoinStartDistance", "store_coins_medium", "Triple Coins", new double[] { 6000, 5000, 4000, 3000, 2000 }),
        new("CoinMeterFillCount", "upgrade_power_meter", "Power Meter", new double[] { 180, 160, 140, 120, 100 }),
        new("DistanceBetweenBonusItems", "storeItemBoost@2x", "More Power-ups", new double[] { 450, 400, 350, 300, 250 }),
        new("HeadStartDiscount", "upgrade_head_start_discount", "Head Start Discount", new double[] { 250, 500, 750, 1000, 1250 }),
    };

    /// <summary>
    /// Indexed by level and shared by the chains, so level 3 costs 7500 whatever the stat.
    /// </summary>
    private static readonly long[] Costs = { 1000, 3000, 7500, 15000, 30000 };

    public static object ArtifactsData()
    {
        var list = new List<object?>();
        var progressions = new OrderedDict();
        // Counts from 1 because p is also written as Prog and used as the key in progressions;
        // only the array access subtracts one.
        for (var p = 1; p <= Chains.Length; p++)
        {
            var chain = Chains[p - 1];
            var ids = new List<object?>();
            for (var level = 1; level <= 5; level++)
            {
                // Five consecutive IDs per chain: chain 3, level 3 gives 5 * 2 + 3 = 13, and chain
                // 9, level 5 gives 45.
                var pid = 5 * (p - 1) + level;
                ids.Add((long)pid);
                // NextProg points to the following ID and is -1 at level 5, so a chain does not
                // run into the next one. The rank rises by two per level, from 0 to 8.
                list.Add(Upgrade(chain.Title + " " + level, chain.Icon, "MasterAtlas_Second", $"Level {level} of 5.", Costs[level - 1],
                    chain.Stat, "Absolute", chain.Values[level - 1], "Coin", p, level < 5 ? pid + 1 : -1, pid, 2 * (level - 1)));
            }
            progressions[p.ToString(System.Globalization.CultureInfo.InvariantCulture)] = ids;
        }
        // This upgrade stands outside the chains: Prog and NextProg are -1, and its ID appears in
        // no progression list.
        list.Add(Upgrade("Coin Doubler", "coin_doubler", "MasterAtlas_Second", "Every coin counts twice.", 0,
            "CoinMultiplier", "Absolute", 2, "RealMoney", -1, -1, 46, 0));
        return new OrderedDict { ["list"] = list, ["progressions"] = progressions };
    }

    /// <summary>
    /// The int arguments are widened to long here, so callers can pass plain numbers; cost already
    /// arrives as a long.
    /// </summary>
    private static OrderedDict Upgrade(string title, string icon, string atlas, string description, long cost, string stat, string kind,
        double value, string costType, int prog, int next, int pid, int rank) => new()
        {
            ["Title"] = title,
            ["IconName"] = icon,
            ["Atlas"] = atlas,
            ["Description"] = description,
            ["BuffDescription"] = "Permanent.",
            ["Cost"] = cost,
            ["StatType"] = stat,
            ["StatValueType"] = kind,
            ["StatValue"] = value,
            ["CostType"] = costType,
            ["Prog"] = (long)prog,
            ["NextProg"] = (long)next,
            ["PID"] = (long)pid,
            ["rank"] = (long)rank,
            ["boundCharacterId"] = -1L,
        };

    /// <summary>The asset text: the data in the integrity wrapper, written by the game's writer.</summary>
    public static string AssetText(object data) => JsonCodec.Write(SaveLoad.Save(data));
}

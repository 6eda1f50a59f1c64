/*
 * Generates the objective and collectable tables that GoalAssetTests compares with the shipped
 * files. ObjectivesData turns the ordered rows into a list whose ids come from row position;
 * CollectablesData writes one dictionary with numbered keys for the pieces and then for the
 * categories. AssetText wraps either result in the game's save envelope and writes it as JSON, and
 * the loading test in CollectableDrawTests uses it too. Ids, key numbers and name counts depend on
 * each other across these methods, so they have to be changed together.
 */
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Goals;

/// <summary>The shipped objective and collectable tables as data, written through the game's own writer and envelope.</summary>
internal static class GoalData
{
    /// <summary>
    /// One objective without an id, since that comes from its place in the list. Type, Time and
    /// Filter are written to the table as the text given here.
    /// </summary>
    private record ObjectiveRow(string Type, string Time, string Filter, int Target, string Title, string Description);

    /// <summary>
    /// Groups digits with commas, so 10000 becomes "10,000". The invariant culture keeps the
    /// generated text equal to the shipped file on every machine.
    /// </summary>
    private static string N(int v) => v.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Rows are best added at the end: one inserted earlier shifts the id, points and difficulty of
    /// those after it. GoalAssetTests expects 60 rows and a WithoutCoins filter on the fourth.
    /// </summary>
    private static IEnumerable<ObjectiveRow> ObjectiveRows()
    {
        // In rising targets; the table position gives the id and the difficulty.
        var rows = new List<ObjectiveRow>();
        // The filter comes last because it is optional; without it a row gets "None". The target
        // is passed separately from the wording, so a changed target must also be changed in the
        // description.
        void Add(string type, string time, int target, string title, string description, string filter = "None") =>
            rows.Add(new ObjectiveRow(type, time, filter, target, title, description));
        // The first row gets id 1. Within one type and time span targets do not fall: the coin
        // rows go 100, 250, 500, 750, 1000, 1500, 2000, 2500.
        Add("CollectCoins", "PerRun", 100, "Pocket Change", $"Collect {N(100)} coins in one run");
        Add("Distance", "PerRun", 500, "First Steps", $"Run {N(500)} m in one run");
        // Being OverTime, this third row gets Progress true, which GoalAssetTests checks by id 3.
        Add("Runs", "OverTime", 5, "Warming Up", "Play 5 runs");
        // Same distance as the second row; the filter alone makes it a different objective.
        Add("Distance", "PerRun", 500, "Coin Shy", $"Run {N(500)} m in one run without a coin", "WithoutCoins");
        Add("Score", "PerRun", 10000, "Scorer", $"Score {N(10000)} points in one run");
        Add("CollectPowerups", "PerRun", 2, "Power Pair", "Pick up 2 power-ups in one run");
        Add("UnlockCharacters", "OverTime", 2, "A Friend", "Own 2 characters");
        // The type names starting with "get" have a small first letter and reach the table spelled
        // that way.
        Add("getTheShield", "PerRun", 2, "Double Guard", "Pick up 2 shields in one run");
        Add("CollectCoins", "PerRun", 250, "Coin Purse", $"Collect {N(250)} coins in one run");
        Add("Distance", "PerRun", 1000, "Kilometre", $"Run {N(1000)} m in one run");
        // LifeTime targets are separate from the PerRun ones of the same type, so 5000 m here may
        // come before a smaller distance for a single run.
        Add("Distance", "LifeTime", 5000, "Wanderer", $"Run {N(5000)} m in total");
        Add("Distance", "PerRun", 1000, "Sure Footed", $"Run {N(1000)} m in one run without a stumble", "WithoutStumble");
        Add("HeadStarts", "OverTime", 1, "Quick Start", "Use a head start");
        Add("Resurrects", "OverTime", 1, "Back Again", "Continue a run once");
        // Some type names differ from the player's wording: the vacuum is called a magnet, the big
        // coin a mega coin, special currency gems and artifacts upgrades.
        Add("getTheVacuum", "PerRun", 2, "Magnetic", "Pick up 2 magnets in one run");
        Add("Score", "PerRun", 25000, "Hot Streak", $"Score {N(25000)} points in one run");
        Add("CollectSpecialCurrency", "LifeTime", 5, "Gem Spotter", "Collect 5 gems in total");
        Add("UnlockPowerups", "OverTime", 2, "Empowered", "Own 2 powers");
        Add("CollectablesUnique", "OverTime", 5, "Curious", "Find 5 different collectables");
        Add("CollectCoins", "PerRun", 500, "Coin Bag", $"Collect {N(500)} coins in one run");
        Add("Runs", "OverTime", 15, "Regular", "Play 15 runs");
        Add("getTheBigCoin", "PerRun", 2, "Mega Grab", "Pick up 2 mega coins in one run");
        Add("Distance", "PerRun", 1500, "Coin Free", $"Run {N(1500)} m in one run without a coin", "WithoutCoins");
        Add("Score", "PerRun", 50000, "Pure Skill", $"Score {N(50000)} points in one run without a power-up", "WithoutPowerups");
        Add("UnlockArtifacts", "OverTime", 3, "Tinkerer", "Buy 3 upgrades");
        Add("DailyChallengesTotal", "OverTime", 1, "Challenger", "Complete a daily challenge");
        Add("CollectPowerups", "PerRun", 4, "Power Hungry", "Pick up 4 power-ups in one run");
        Add("Distance", "LifeTime", 25000, "Roamer", $"Run {N(25000)} m in total");
        Add("CollectCoins", "PerRun", 750, "Coin Chest", $"Collect {N(750)} coins in one run");
        Add("Score", "PerRun", 100000, "Big Score", $"Score {N(100000)} points in one run");
        Add("UnlockCharacters", "OverTime", 4, "Crew", "Own 4 characters");
        Add("Resurrects", "OverTime", 5, "Never Quit", "Continue 5 times");
        Add("Runs", "OverTime", 40, "Devoted", "Play 40 runs");
        Add("CollectSpecialCurrency", "LifeTime", 25, "Gem Collector", "Collect 25 gems in total");
        Add("Distance", "PerRun", 3000, "Steady Feet", $"Run {N(3000)} m in one run without a stumble", "WithoutStumble");
        Add("CollectCoins", "PerRun", 1000, "Coin Vault", $"Collect {N(1000)} coins in one run");
        Add("UnlockArtifacts", "OverTime", 10, "Engineer", "Buy 10 upgrades");
        Add("CollectablesUnique", "OverTime", 15, "Hoarder", "Find 15 different collectables");
        Add("Score", "PerRun", 250000, "High Roller", $"Score {N(250000)} points in one run");
        Add("HeadStarts", "OverTime", 10, "Early Bird", "Use 10 head starts");
        Add("CollectPowerups", "PerRun", 6, "Power Feast", "Pick up 6 power-ups in one run");
        Add("Distance", "LifeTime", 75000, "Voyager", $"Run {N(75000)} m in total");
        Add("UnlockPowerups", "OverTime", 5, "Full Power", "Own 5 powers");
        Add("CollectCoins", "PerRun", 1500, "Coin Mountain", $"Collect {N(1500)} coins in one run");
        Add("Distance", "PerRun", 5000, "Far Runner", $"Run {N(5000)} m in one run");
        Add("Score", "PerRun", 500000, "Score Hero", $"Score {N(500000)} points in one run");
        Add("DailyChallengesTotal", "OverTime", 10, "Challenge Pro", "Complete 10 daily challenges");
        Add("UnlockCharacters", "OverTime", 6, "Big Family", "Own 6 characters");
        Add("Runs", "OverTime", 100, "Veteran", "Play 100 runs");
        Add("CollectCoins", "PerRun", 2000, "Coin Hill", $"Collect {N(2000)} coins in one run");
        Add("Distance", "LifeTime", 150000, "Explorer", $"Run {N(150000)} m in total");
        Add("CollectPowerups", "PerRun", 8, "Power Glutton", "Pick up 8 power-ups in one run");
        Add("CollectablesUnique", "OverTime", 30, "Curator", "Find 30 different collectables");
        Add("Score", "PerRun", 1000000, "Millionaire", $"Score {N(1000000)} points in one run");
        Add("CollectSpecialCurrency", "LifeTime", 100, "Gem Master", "Collect 100 gems in total");
        Add("Distance", "PerRun", 10000, "Endless", $"Run {N(10000)} m in one run");
        Add("Distance", "LifeTime", 250000, "Legend", $"Run {N(250000)} m in total");
        Add("UnlockArtifacts", "OverTime", 20, "Master Builder", "Buy 20 upgrades");
        Add("Score", "PerRun", 2000000, "Score Legend", $"Score {N(2000000)} points in one run");
        // Row 60, the last: id and difficulty 60, and 600 points.
        Add("CollectCoins", "PerRun", 2500, "Coin Empire", $"Collect {N(2500)} coins in one run");
        return rows;
    }

    /// <summary>
    /// Builds the objectives table as a plain list, in row order. The result goes through AssetText
    /// before it is compared or written.
    /// </summary>
    public static object ObjectivesData()
    {
        var list = new List<object?>();
        // Raised before use, so ids start at 1 and not 0.
        var pid = 0;
        foreach (var r in ObjectiveRows())
        {
            pid++;
            // A PerRun goal gets Progress false; OverTime and LifeTime goals get true.
            var perRun = r.Time == "PerRun";
            // Points and difficulty both follow the id, so row 4 is worth 40 points at difficulty
            // 4. The same text serves as the description before and after completion, and earned
            // progress starts at 0.
            list.Add(new OrderedDict
            {
                ["Title"] = r.Title,
                ["IconNamePre"] = "objective_open",
                ["IconName"] = "objective_done",
                ["DescriptionPre"] = r.Description,
                ["Description"] = r.Description,
                ["Points"] = (long)(10 * pid),
                ["Hidden"] = false,
                ["CanEarnMoreThanOnce"] = false,
                ["Difficulty"] = (long)pid,
                ["T"] = r.Type,
                ["TT"] = r.Time,
                ["FT"] = r.Filter,
                ["SV"] = (long)r.Target,
                ["EarnedSV"] = 0L,
                ["PID"] = (long)pid,
                ["GCID"] = null,
                ["gchash"] = 0L,
                ["GPGID"] = null,
                ["Progress"] = !perRun,
            });
        }
        return list;
    }

    /// <summary>
    /// One set of six pieces. Attachment is the id of the hat the full set unlocks; 0 is a real id
    /// and -1 means no hat. IconWord is a stem that gets a piece number, unless it starts with
    /// "cat_", when it is the whole icon name.
    /// </summary>
    private record CategoryRow(int Id, string Title, string Phrase, string Kind, string Atlas, string IconWord, string ObjType, int Attachment, bool Active, bool Seasonal, string[] Names);

    /// <summary>
    /// Each entry needs at least six names, because the loop below reads six and would fail on a
    /// shorter list; a seventh would be ignored. Ids should stay unique and below 20: the category
    /// loop takes the first match, and an entry with id 20 would replace the police shields. The
    /// entry order decides the numbering of the collectable keys.
    /// </summary>
    private static readonly CategoryRow[] Categories =
    {
        new(0, "Rings", "rings found", "CollectKind_Common", "CollectAtlas_Rings", "ring", "CollectablesUniqueCategory_0", 0, true, false,
            new[] { "Copper Ring", "Silver Ring", "Gold Ring", "Jade Ring", "Ruby Ring", "Star Ring" }),
        new(1, "Masks", "masks found", "CollectKind_Common", "CollectAtlas_Masks", "mask", "CollectablesUniqueCategory_1", 5, true, false,
            new[] { "Fox Mask", "Owl Mask", "Tiger Mask", "Moon Mask", "Sun Mask", "Dragon Mask" }),
        new(2, "Critters", "critters found", "CollectKind_Common", "CollectAtlas_Critters", "beetle", "CollectablesUniqueCategory_2", -1, true, false,
            new[] { "Ladybird", "Stag Beetle", "Firefly", "Cricket", "Moth", "Golden Scarab" }),
        new(3, "Flowers", "flowers found", "CollectKind_Common", "CollectAtlas_Floral", "flower", "CollectablesUniqueCategory_3", 3, true, false,
            new[] { "Daisy", "Lotus", "Orchid", "Poppy", "Iris", "Moonflower" }),
        new(4, "Lanterns", "lanterns found", "CollectKind_Seasonal", "CollectAtlas_Holiday", "lantern", "CollectablesUniqueCategory_4", 7, true, true,
            new[] { "Paper Lantern", "Red Lantern", "Fish Lantern", "Star Lantern", "Lotus Lantern", "Dragon Lantern" }),
        new(5, "Snow Charms", "charms found", "CollectKind_Seasonal", "CollectAtlas_Holiday", "lantern", "CollectablesUniqueCategory_5", -1, false, true,
            new[] { "Snowflake", "Icicle", "Mitten", "Sled", "Snow Globe", "Frost Bell" }),
        new(6, "Actress Outfits", "outfits found", "CollectKind_Clothes", "CollectAtlas_Oressa", "outfit_o", "CollectablesUniqueCategory_6", -1, true, false,
            new[] { "Stage Gown", "Silk Scarf", "Sun Hat", "Pearl Shoes", "Lace Gloves", "Star Cape" }),
        new(7, "Sprinter Outfits", "outfits found", "CollectKind_Clothes", "CollectAtlas_Kestrel", "outfit_k", "CollectablesUniqueCategory_7", -1, true, false,
            new[] { "Track Top", "Wind Pants", "Head Band", "Spike Shoes", "Wrist Band", "Gold Medal" }),
        new(8, "Soldier Outfits", "outfits found", "CollectKind_Clothes", "CollectAtlas_Varrell", "outfit_v", "CollectablesUniqueCategory_8", -1, true, false,
            new[] { "Field Jacket", "Boots", "Beret", "Canteen", "Compass", "Badge" }),
        new(9, "Companions", "companions found", "CollectKind_Pet", "CollectAtlas_Pet", "pet_c", "CollectablesUniqueCategory_9", -1, true, false,
            new[] { "Feather", "Carrot", "Pine Cone", "Acorn", "Bell Collar", "Golden Bowl" }),
        new(10, "Old Rings", "rings found", "CollectKind_Common", "CollectAtlas_Rings", "ring", "CollectablesUniqueCategory_10", -1, true, false,
            new[] { "Iron Band", "Bronze Band", "Bone Ring", "Shell Ring", "Amber Ring", "Old Signet" }),
        new(11, "Festival Masks", "masks found", "CollectKind_Common", "CollectAtlas_Masks", "mask", "CollectablesUniqueCategory_11", -1, true, false,
            new[] { "Lion Mask", "Crane Mask", "Demon Mask", "Clown Mask", "Bird Mask", "Festival King" }),
        new(12, "Beetles", "beetles found", "CollectKind_Common", "CollectAtlas_Critters", "beetle", "CollectablesUniqueCategory_12", -1, true, false,
            new[] { "Dung Beetle", "Weevil", "Jewel Beetle", "Longhorn", "Rhino Beetle", "Titan Beetle" }),
        new(13, "Herbs", "herbs found", "CollectKind_Common", "CollectAtlas_Floral", "flower", "CollectablesUniqueCategory_13", -1, true, false,
            new[] { "Mint", "Basil", "Sage", "Thyme", "Ginseng", "Golden Herb" }),
        new(14, "Relics", "relics found", "CollectKind_Common", "CollectAtlas_Categories", "cat_14", "CollectablesUniqueCategory_14", 6, true, false,
            new[] { "Old Coin", "Clay Idol", "Bronze Key", "Stone Tablet", "Jade Seal", "Golden Idol" }),
    };

    /// <summary>
    /// Eight names for ids 201 to 208. The two shield loops below count to 8 by themselves, so a
    /// ninth name needs both changed, along with the count in GoalAssetTests.
    /// </summary>
    private static readonly string[] ShieldNames = { "Tin Shield", "Copper Shield", "Brass Shield", "Iron Shield", "Steel Shield", "Silver Shield", "Gold Shield", "Chief's Shield" };

    /// <summary>
    /// Builds the collectables table in two passes over one dictionary: first the pieces, then the
    /// categories that list them by id. The link between the two rests on both passes computing the
    /// same ids.
    /// </summary>
    public static object CollectablesData()
    {
        var data = new OrderedDict();
        // Numbers the keys across sets and shields without a gap. The loader stops at the first
        // missing number, so a skipped one would hide the pieces after it.
        var index = 0;
        // One chance for each piece of a set, falling from 100 for the first to 10 for the sixth.
        // Equal places in different sets are equally rare.
        int[] chances = { 100, 80, 60, 40, 20, 10 };
        // Adds one piece under the next free key and moves the shared index on. The key number is
        // separate from the id: the first piece is Collectables0 with id 1.
        void Collectable(int id, string title, string icon, int chance, string reward, int amount)
        {
            data["Collectables" + index.ToString(CultureInfo.InvariantCulture)] = new OrderedDict
            {
                ["Id"] = (long)id,
                ["RewardType"] = reward,
                ["RewardAmount"] = (long)amount,
                ["Title"] = title,
                ["Description"] = "A " + title.ToLowerInvariant() + " found on the run.",
                ["IconName"] = icon,
                ["RarityChance"] = (long)chance,
                ["RarityChanceSpecial"] = (long)chance,
            };
            index++;
        }
        foreach (var c in Categories)
            for (var n = 1; n <= 6; n++)
            {
                // Rings 1 to 6 become "ring_1" to "ring_6", and Old Rings reuse the same six
                // icons. The relics' stem "cat_14" is used unchanged, so those six pieces share
                // the category's icon.
                var icon = c.IconWord.StartsWith("cat_") ? c.IconWord : c.IconWord + "_" + n.ToString(CultureInfo.InvariantCulture);
                // The id is category * 10 + piece, so the relics run from 141 to 146. The third
                // piece of a set gives 100 coins, the sixth gives 1 gem, and the rest give
                // nothing.
                Collectable(c.Id * 10 + n, c.Names[n - 1], icon, chances[n - 1], n == 3 ? "Coins" : n == 6 ? "Gems" : "None", n == 3 ? 100 : n == 6 ? 1 : 0);
            }
        // Chances fall by 10 a shield, from 100 for id 201 to 100 - 70 = 30 for id 208. Shields
        // carry no reward of their own.
        for (var n = 1; n <= 8; n++) Collectable(200 + n, ShieldNames[n - 1], "shield_" + n.ToString(CultureInfo.InvariantCulture), 100 - 10 * (n - 1), "None", 0);

        var categoryIndex = 0;
        // Adds one category under the next free key. The icon name is derived from the id, and the
        // hat texts are filled in for an attachment of 0 or more and left empty for -1.
        void Category(int id, string title, string phrase, string kind, string atlas, string objType, int attachment, bool active, bool seasonal, List<object?> ids)
        {
            data["CollectableCategories" + categoryIndex.ToString(CultureInfo.InvariantCulture)] = new OrderedDict
            {
                ["Id"] = (long)id,
                ["Title"] = title,
                ["CollectPhrase"] = phrase,
                ["IconName"] = "cat_" + id.ToString(CultureInfo.InvariantCulture),
                ["ObjType"] = objType,
                ["AtlasType"] = atlas,
                ["KindType"] = kind,
                ["Seasonal"] = seasonal,
                ["Active"] = active,
                ["AttachmentId"] = (long)attachment,
                ["AttachUnlockTitle"] = attachment >= 0 ? "Hat unlocked" : "",
                ["AttachUnlockDesc"] = attachment >= 0 ? "Complete the set to unlock a hat." : "",
                ["AttachCongratsTitle"] = attachment >= 0 ? "Set complete!" : "",
                ["AttachCongratsDesc"] = attachment >= 0 ? "You found every piece and unlocked a hat." : "",
                ["AttachCongratsQuestion"] = attachment >= 0 ? "Wear it now?" : "",
                ["AttachPromoTitle"] = attachment >= 0 ? "A hat to win" : "",
                ["AttachPromoDesc"] = attachment >= 0 ? "Find every piece of this set to win a hat." : "",
                ["AttachPromoQuestion"] = attachment >= 0 ? "Look at the set?" : "",
                ["CollectableIdList"] = ids,
            };
            categoryIndex++;
        }
        // Covers ids 0 to 20 in order, so the key number equals the id and the total is the 21
        // that GoalAssetTests expects.
        for (var id = 0; id <= 20; id++)
        {
            // Finds the set by its Id and not by its position in the table; ids 15 to 19 have no
            // entry and fall through to the placeholder.
            var row = Array.Find(Categories, c => c.Id == id);
            if (row != null)
            {
                var ids = new List<object?>();
                // Repeats the id formula used when the pieces were written. If one changes and the
                // other does not, the category would claim ids that do not exist.
                for (var n = 1; n <= 6; n++) ids.Add((long)(id * 10 + n));
                Category(id, row.Title, row.Phrase, row.Kind, row.Atlas, row.ObjType, row.Attachment, row.Active, row.Seasonal, ids);
            }
            else if (id < 20)
            {
                // Inactive and without pieces, this placeholder keeps the key numbers unbroken so
                // that loading goes on to category 20.
                Category(id, "Coming Soon", "found", "CollectKind_Common", "CollectAtlas_Categories", "None", -1, false, false, new List<object?>());
            }
            else
            {
                var ids = new List<object?>();
                // Has to name the same ids, 201 to 208, that the shield loop above created.
                for (var n = 1; n <= 8; n++) ids.Add((long)(200 + n));
                // The objective type ends in 15 although the category id is 20, so unlike in the
                // sets above it cannot be worked out from the id.
                Category(20, "Police Shields", "shields found", "CollectKind_PoliceShield", "CollectAtlas_Police", "CollectablesUniqueCategory_15", -1, true, false, ids);
            }
        }
        return data;
    }

    /// <summary>
    /// Save puts the data into the game's envelope first, then the codec turns it into text. Tests
    /// that load a table need this form and not the bare data.
    /// </summary>
    public static string AssetText(object data) => JsonCodec.Write(SaveLoad.Save(data));
}

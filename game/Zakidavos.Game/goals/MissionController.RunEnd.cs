/*
 * Turns the totals of a run into mission progress. The first ReportRunEnd gathers them from the
 * controller, the runner, the profile and the pet card into a RunTotals; the second compares them
 * with the snapshot in MissionBeforeNum and passes the differences on. Ordinary missions go
 * through Report, while special missions go through AddCurSpecialMisNum with a product name.
 * MissionCount and ResetMission close the report.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

// The end-of-run report. Every type is reported; AddMissionNum keeps only the current mission's, and the special
// reports only the one naming the current special mission's product. Each count is taken as the difference from
// the snapshot, so a second report within one run adds only what is new.
public sealed partial class MissionController
{
    /// <summary>What the end-of-run report reads of a finished run.</summary>
    public struct RunTotals
    {
        public float Distance;
        public int MegaCoins, Boosts, Shields, Vacuums;
        public int Score, Coins;
        public int Stumbles, Jumps, Slides, Crossings;
        public bool Female, Riding, PetFollows;
        public int CharacterId;

        /// <summary>Products of the ridden mount and the accompanying pet; empty when none.</summary>
        public string RideProduct, PetProduct;
    }

    /// <summary>The report of the run the run controller and runner hold now.</summary>
    public void ReportRunEnd(GameController controller, GamePlayer player)
    {
        var c = controller.collectedBonusItemPerRun;
        // Without a profile the run counts as a male character with id 0.
        var stats = GameProfile.SharedInstance?.Player;
        ReportRunEnd(new RunTotals
        {
            Distance = controller.DistanceTraveled,
            MegaCoins = c[(int)BonusItemType.MegaCoin],
            Boosts = c[(int)BonusItemType.Boost],
            Shields = c[(int)BonusItemType.Shield],
            Vacuums = c[(int)BonusItemType.Vacuum],
            Score = player.Score,
            Coins = player.CoinCountTotal,
            Stumbles = controller.StumblesNum,
            Jumps = controller.JumpNum,
            Slides = controller.SlideNum,
            Crossings = controller.CrossNum,
            Female = stats?.ActiveCharacterData?.IsFemale ?? false,
            Riding = player.GameRide is { IsRiding: true },
            PetFollows = PetCard.sharedInstance?.PetCall != null,
            CharacterId = stats?.activePlayerCharacter ?? 0,
            RideProduct = player.GameRide?.productsID.ToString() ?? "",
            PetProduct = PetCard.sharedInstance?.PetCall?.PetProductsID.ToString() ?? "",
        });
    }

    public void ReportRunEnd(RunTotals run)
    {
        var b = MissionBeforeNum;
        var d = 0;
        // The distance is cut to whole metres before comparing: 1200.7 against a snapshot of 1000
        // gives d = 200 and a new snapshot of 1200. A distance of 0 or less leaves d at 0 and the
        // snapshot unchanged.
        if (run.Distance > 0)
        {
            var metres = (int)run.Distance;
            d = metres - b.distance;
            b.distance = metres;
        }
        Report(MissionType.OnceDistance_5000, d);
        Report(MissionType.CumsumDistance_20000, d);

        // Every difference has to be taken before its snapshot field is overwritten below, or it
        // would come out as 0. With 3 collected and a snapshot of 1, the report gets 2.
        var mega = run.MegaCoins - b.megaCoin;
        var boost = run.Boosts - b.boost;
        var shield = run.Shields - b.shield;
        var vacuum = run.Vacuums - b.vacuum;
        b.megaCoin = run.MegaCoins;
        b.boost = run.Boosts;
        b.shield = run.Shields;
        b.vacuum = run.Vacuums;
        Report(MissionType.OnceGameProp_MegaCoin_3, mega);
        Report(MissionType.OnceGameProp_Boost_3, boost);
        Report(MissionType.OnceGameProp_Shield_3, shield);
        Report(MissionType.OnceGameProp_Vacuum_3, vacuum);
        Report(MissionType.CumsumGameProp_MegaCoin_10, mega);
        Report(MissionType.CumsumGameProp_Boost_10, boost);
        Report(MissionType.CumsumGameProp_Shield_10, shield);
        Report(MissionType.CumsumGameProp_Vacuum_10, vacuum);

        var score = run.Score - b.score;
        var coins = run.Coins - b.coin;
        b.score = run.Score;
        b.coin = run.Coins;
        // The last digit comes from the run's full coin total, not from the increase: 1237 coins
        // report 7.
        Report(MissionType.CoinEndBigThan_7, run.Coins % 10);
        Report(MissionType.OnceCoin_3000, coins);
        // The cast applies before the remainder, so 1234.9 becomes 1234 and reports 4.
        Report(MissionType.DistanceEndLittleThan_2, (int)run.Distance % 10);
        Report(MissionType.OnceScore_50W, score);

        // Same pattern as the pickups above: differences first, then the snapshot, then the
        // reports.
        var stumbles = run.Stumbles - b.stumblesNum;
        var jumps = run.Jumps - b.jumpNum;
        var slides = run.Slides - b.slideNum;
        var crossings = run.Crossings - b.crossNum;
        b.stumblesNum = run.Stumbles;
        b.jumpNum = run.Jumps;
        b.slideNum = run.Slides;
        b.crossNum = run.Crossings;
        Report(MissionType.OnceTrip_8, stumbles);
        Report(MissionType.UseJumpNum_500, jumps);
        Report(MissionType.UseSlideNum_500, slides);
        Report(MissionType.CrossNum_15, crossings);

        // This line and the next each credit the new distance to one of two opposite missions, so
        // the same metres count once for the character and once for riding or not.
        Report(run.Female ? MissionType.UseWomanGameDistance_10000 : MissionType.UseManGameDistance_10000, d);
        Report(run.Riding ? MissionType.UseRideGameDistance_20000 : MissionType.DontUseRideDistance_10000, d);
        if (run.PetFollows) Report(MissionType.UsePetGameDistance_20000, d);
        // The use mission gets a flat 1 however many props were used, and the distance mission
        // gets all of d, including metres run before the prop was used.
        if (IsUsedProp)
        {
            Report(MissionType.UsePropOnGame_3, 1);
            Report(MissionType.UsePropDistance_20000, d);
        }

        // With the test switch on, the distance goes to this product whichever character is
        // running.
        if (UITest.MissionTest) AddCurSpecialMisNum(d, Product(48));
        var id = run.CharacterId;
        if (id == CharacterIDDefine.kHACK_NVJING_CHARACTER_ID) AddCurSpecialMisNum(d, Product(48));
        if (id == CharacterIDDefine.kHACK_RENZHE_CHARACTER_ID) AddCurSpecialMisNum(d, Product(49));
        if (id == CharacterIDDefine.kHACK_PELSU_CHARACTER_ID) AddCurSpecialMisNum(d, Product(46));
        if (id == CharacterIDDefine.kHACK_SANTA_CHARACTER_ID) AddCurSpecialMisNum(d, Product(43));
        if (id == CharacterIDDefine.kHACK_HALVESK_CHARACTER_ID) AddCurSpecialMisNum(d, Product(56));
        if (id == CharacterIDDefine.kHACK_SUCCUBUS_CHARACTER_ID) AddCurSpecialMisNum(d, Product(55));
        if (run.Riding && !string.IsNullOrEmpty(run.RideProduct)) AddCurSpecialMisNum(d, run.RideProduct);
        // Depends only on the product name; PetFollows is not consulted here, unlike in the
        // ordinary pet mission above.
        if (!string.IsNullOrEmpty(run.PetProduct)) AddCurSpecialMisNum(d, run.PetProduct);

        // Both run after the last report, so neither works on a run that is only partly reported.
        MissionCount();
        ResetMission();
    }

    /// <summary>
    /// Passes false for both trailing flags of AddMissionNum, so all ordinary reports of a run are
    /// made on the same terms.
    /// </summary>
    private void Report(MissionType type, int num) => AddMissionNum(type, num, false, false);

    /// <summary>
    /// Products are matched by enum member name, so the number is turned into that name; a number
    /// without a member would come out as its digits.
    /// </summary>
    private static string Product(int member) => ((Quilix.ProductsEnum)member).ToString();
}

/*
 * Fills the mission, achievement, title, collectable and target managers with fixed content held
 * in code. Build looks for each manager in the world, creates the ones it doesn't find and hands
 * three of them to a Fill method, while the collectables manager gets a single number. Each Fill
 * method clears the manager's lists and rebuilds them from rows, so filling again replaces the
 * entries instead of doubling them. The rows are plain tuples in read-only tables, or in a local
 * array for targets, and fresh objects are made from them on each fill. Titles refer to
 * achievements by id, so the two tables have to be changed together.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Content;
using Zakidavos.Game.Goals;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// The goal services of "TheGame": missions with their definitions and special catalogue, achievements with
/// their titles, collectables and in-run targets, each published when the scene is built.
/// </summary>
public static partial class GoalsScene
{
    /// <summary>
    /// The four checks are independent: a manager that is already in the world keeps its present
    /// content and is not refilled, while the others are still created. A repeated call therefore
    /// adds no second copy of a manager the search finds.
    /// </summary>
    public static void Build(World world)
    {
        // The component is attached before FillMissions runs, because the call is its argument.
        // Its lists must exist by then, since the fill starts by clearing them.
        if (world.FindObjectOfType<MissionController>() == null) FillMissions(new SceneObject("MissionController").AddComponent<MissionController>());
        if (world.FindObjectOfType<AchieveManager>() == null) FillAchievements(new SceneObject("AchieveManager").AddComponent<AchieveManager>());
        if (world.FindObjectOfType<TargetManager>() == null) FillTargets(new SceneObject("TargetManager").AddComponent<TargetManager>());
        if (world.FindObjectOfType<CollectablesManager>() == null)
        {
            // The assignment is part of the using statement, so the limit of 2 is set while the
            // build scope is still open; the scope closes right after it, even if the statement
            // throws.
            using (world.BeginBuild()) new SceneObject("CollectablesManager").AddComponent<CollectablesManager>().MaxCollectablesPerRun = 2;
        }
    }

    /// <summary>
    /// Takes the controller as a parameter and touches nothing else in the world, so it can also
    /// refill one that already holds missions. Daily missions come from MissionRows by position,
    /// special ones from SpecialRows by their own id.
    /// </summary>
    public static void FillMissions(MissionController missions)
    {
        missions.missionList.Clear();
        // The loop needs the index, not just the row, because the position supplies both ID and
        // type. Inserting or reordering rows shifts every later mission onto another type; the 28
        // rows give IDs 0 to 27 and types 1 to 28.
        for (var k = 0; k < MissionRows.Length; k++)
        {
            // The invariant culture fixes the comma as the group separator whatever the player's
            // locale: row 1 with target 10000 becomes "Run 10,000 m in total", and a target of 2
            // stays "2".
            var (compare, target, info) = MissionRows[k];
            // The dialog shows a daily mission's text as it is: the target is written in.
            var text = info.Replace("{0}", target.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture));
            // MissionNum keeps the plain number beside the formatted text, so both come from the
            // same row and can't disagree. For row 7 that is Lesser with 2, which by its text is
            // met by a last digit of 0 or 1.
            missions.missionList.Add(new MissionEveryDay { ID = k, type = (MissionType)(k + 1), ComType = compare, MissionNum = target, Info = text });
        }
        missions.AllSpecialMisList.Clear();
        // No target is set for these, so "{0}" stays in Info, unlike in the daily texts. Ids start
        // at 101, clear of the daily IDs, and the equal weight of 10 favours no product over
        // another.
        foreach (var (id, product, info) in SpecialRows)
            missions.AllSpecialMisList.Add(new SpecialMission { ID = id, ComType = CompareType.Once, ProductsID = product, Info = info, weight = 10 });
    }

    // Distances to run for a prop; nothing in the game starts the cycle.
    public static void FillTargets(TargetManager targets)
    {
        targets.TargetTime = 60f;
        targets.targetList.Clear();
        // Looked up once and shared by all five cells; each cell picks its picture from it by
        // sprite name.
        var props = InterfaceAtlases.Get("PropAtlas");
        (int Id, string Name, float Min, float Max, int Weight, TargetType Type, string Sprite)[] rows =
        {
            (1, "Short run", 500, 500, 30, TargetType.mooncake, "mooncake"),
            (2, "Long run", 1500, 1500, 20, TargetType.spinach, "spinage"),
            (3, "Far run", 3000, 3000, 10, TargetType.radar, "radar"),
            (4, "Coin run", 300, 300, 25, TargetType.medicine, "medecine"),
            (5, "Big coin run", 800, 800, 15, TargetType.radar, "radar"),
        };
        // Type and sprite name are separate columns because the spellings differ, as with spinach
        // and "spinage", so one can't be derived from the other. Minimum and maximum are equal in
        // each row, which pins the distance: target 1 is exactly 500. The weights add up to 100.
        foreach (var r in rows)
            targets.targetList.Add(new TargetCell
            {
                targetID = r.Id, targetName = r.Name, minDistance = r.Min, maxDistance = r.Max, weigth = r.Weight, type = r.Type,
                spriteAtlas = props, spriteName = r.Sprite,
            });
    }

    /// <summary>
    /// Fills achievements first, then titles. Nothing here checks that a title's achievement ids
    /// exist, so an id removed from or renumbered in AchievementRows must also be changed in
    /// TitleRows.
    /// </summary>
    public static void FillAchievements(AchieveManager manager)
    {
        manager.achieves.Clear();
        foreach (var (id, type, lifetime, target, level) in AchievementRows)
        {
            // The id becomes the tail of both text names, so achievement 12 gets "Achieve_Name_12"
            // and "Achieve_Desc_12". Renumbering a row therefore changes which texts it asks for.
            var key = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            manager.achieves.Add(new AchieveBean
            {
                id = id, type = type, canAccumulative = lifetime, finishCount = target, level = level,
                name = "Achieve_Name_" + key, description = "Achieve_Desc_" + key,
            });
        }
        manager.titles.Clear();
        foreach (var (id, achievements, rewards, bonuses) in TitleRows)
        {
            var title = new TitleBean { id = id, level = 1, name = "Title_Name_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture) };
            // The ids are copied into the title's own list, so later changes to that list leave
            // the static table alone. This and the two loops below add to lists that a new
            // TitleBean must already have.
            title.achieveIDs.AddRange(achievements);
            // A title can carry several rewards, and a value of 0 is added like any other: title 8
            // gets Tolvo with 0 and then Gem with 20.
            foreach (var (type, value) in rewards) title.rewards.Add(new TitleBean.TitleRewards { giftType = type, giftValue = value });
            foreach (var (type, value) in bonuses) title.attributes.Add(new PropertyData(type, value));
            manager.titles.Add(title);
        }
    }

    // Position k is mission k; its type is k + 1. Run-end values with a last digit use Lesser and Biger.
    private static readonly (CompareType Compare, int Target, string Info)[] MissionRows =
    {
        (CompareType.Once, 2000, "Run {0} m in one run"),
        (CompareType.Normal, 10000, "Run {0} m in total"),
        (CompareType.Once, 2, "Pick up {0} mega coins in one run"),
        (CompareType.Normal, 6, "Pick up {0} mega coins"),
        (CompareType.Normal, 2, "Use props in {0} runs"),
        (CompareType.Normal, 5000, "Run {0} m in runs with a prop"),
        (CompareType.Normal, 2, "Buy {0} props"),
        (CompareType.Lesser, 2, "End a run on a distance whose last digit is below {0}"),
        (CompareType.Biger, 7, "End a run with a coin total whose last digit is above {0}"),
        (CompareType.Once, 50000, "Score {0} points in one run"),
        (CompareType.Once, 500, "Collect {0} coins in one run"),
        (CompareType.Normal, 5000, "Run {0} m with a male runner"),
        (CompareType.Normal, 5000, "Run {0} m with a female runner"),
        (CompareType.Normal, 5000, "Run {0} m with a pet"),
        (CompareType.Normal, 5000, "Run {0} m on a mount"),
        (CompareType.Normal, 5000, "Run {0} m without a mount"),
        (CompareType.Normal, 100, "Jump {0} times"),
        (CompareType.Normal, 100, "Slide {0} times"),
        (CompareType.Normal, 15, "Pass through {0} wall gates"),
        (CompareType.Normal, 3, "Play {0} online matches"),
        (CompareType.Normal, 5, "Play {0} runs"),
        (CompareType.Once, 3, "Stumble {0} times in one run"),
        (CompareType.Once, 2, "Pick up {0} magnets in one run"),
        (CompareType.Once, 2, "Pick up {0} shields in one run"),
        (CompareType.Once, 2, "Pick up {0} boosts in one run"),
        (CompareType.Normal, 6, "Pick up {0} magnets"),
        (CompareType.Normal, 6, "Pick up {0} shields"),
        (CompareType.Normal, 6, "Pick up {0} boosts"),
    };

    // Products whose runs the end-of-run report names: six characters, then mounts and pets.
    private static readonly (int Id, string Product, string Info)[] SpecialRows =
    {
        (101, "Zakidavos2_yselle", "Run {0} m as Yselle"),
        (102, "Zakidavos2_vazo", "Run {0} m as Vazo"),
        (103, "Zakidavos2_pelsu", "Run {0} m as Pelsu"),
        (104, "Zakidavos2_Santa", "Run {0} m as Santa"),
        (105, "Zakidavos2_Halvesk", "Run {0} m as Halvesk"),
        (106, "Zakidavos2_Succubus", "Run {0} m as Succubus"),
        (107, "Zakidavos2_Leopard_ride", "Run {0} m riding the leopard"),
        (108, "Zakidavos2_Deer_ride", "Run {0} m riding the deer"),
        (109, "Zakidavos2_Nian_ride", "Run {0} m riding the nian"),
        (110, "Zakidavos2_Owl_pet", "Run {0} m with the owl"),
    };

    /// <summary>
    /// Lifetime becomes canAccumulative and separates rows of the same type: 20 to 22 are jumps
    /// with it set, at 100, 1000 and 10000 for levels 1 to 3, while 23 asks for 50 jumps without
    /// it. Level is set by hand and doesn't follow row order. Ids run from 1 to 60 without gaps or
    /// repeats, and a new row needs an unused one.
    /// </summary>
    private static readonly (int Id, AchieveBean.Type Type, bool Lifetime, int Target, int Level)[] AchievementRows =
    {
        (1, AchieveBean.Type.RunXMeter, true, 10000, 1),
        (2, AchieveBean.Type.RunXMeter, true, 100000, 2),
        (3, AchieveBean.Type.RunXMeter, true, 1000000, 3),
        (4, AchieveBean.Type.RunXMeter, false, 3000, 2),
        (5, AchieveBean.Type.RunXScore, true, 1000000, 1),
        (6, AchieveBean.Type.RunXScore, true, 10000000, 3),
        (7, AchieveBean.Type.RunXScore, false, 100000, 2),
        (8, AchieveBean.Type.LevelX, false, 3, 1),
        (9, AchieveBean.Type.LevelX, false, 6, 2),
        (10, AchieveBean.Type.UnlockXCharacter, true, 3, 1),
        (11, AchieveBean.Type.UnlockXCharacter, true, 8, 3),
        (12, AchieveBean.Type.HaveXGem, true, 50, 1),
        (13, AchieveBean.Type.HaveXGem, true, 500, 3),
        (14, AchieveBean.Type.HaveXPet, true, 1, 1),
        (15, AchieveBean.Type.HaveUseMedicine, true, 5, 1),
        (16, AchieveBean.Type.HaveXGemBoost, true, 5, 2),
        (17, AchieveBean.Type.HaveUseXShield, true, 20, 1),
        (18, AchieveBean.Type.HaveUseXSprint, true, 20, 1),
        (19, AchieveBean.Type.HaveXRevive, true, 10, 1),
        (20, AchieveBean.Type.HaveXJump, true, 100, 1),
        (21, AchieveBean.Type.HaveXJump, true, 1000, 2),
        (22, AchieveBean.Type.HaveXJump, true, 10000, 3),
        (23, AchieveBean.Type.HaveXJump, false, 50, 2),
        (24, AchieveBean.Type.HaveXSlide, true, 100, 1),
        (25, AchieveBean.Type.HaveXSlide, true, 1000, 2),
        (26, AchieveBean.Type.HaveXSlide, true, 10000, 3),
        (27, AchieveBean.Type.HaveXTurn, true, 50, 1),
        (28, AchieveBean.Type.HaveXTurn, true, 500, 2),
        (29, AchieveBean.Type.HaveXTurn, true, 5000, 3),
        (30, AchieveBean.Type.HaveXGap, true, 50, 1),
        (31, AchieveBean.Type.HaveXFire, true, 50, 1),
        (32, AchieveBean.Type.HaveXWall, true, 50, 1),
        (33, AchieveBean.Type.FullUpgradeXCharacter, true, 1, 3),
        (34, AchieveBean.Type.UpgradeXShield, false, 10, 2),
        (35, AchieveBean.Type.UpgradeXSprint, false, 10, 2),
        (36, AchieveBean.Type.PickUpXShield, true, 25, 1),
        (37, AchieveBean.Type.PickUpXSprint, true, 25, 1),
        (38, AchieveBean.Type.PickUpCollectable, true, 5, 1),
        (39, AchieveBean.Type.PickUpCollectable, true, 50, 2),
        (40, AchieveBean.Type.RunXMeterUnilateralLeft, false, 300, 1),
        (41, AchieveBean.Type.RunXMeterUnilateralRight, false, 300, 1),
        (42, AchieveBean.Type.FinishXObjective, true, 5, 1),
        (43, AchieveBean.Type.FinishXObjective, true, 25, 3),
        (44, AchieveBean.Type.FinishXCollectableObjective, true, 1, 2),
        (45, AchieveBean.Type.Death_Fall, true, 1, 1),
        (46, AchieveBean.Type.Death_Eaten, true, 1, 1),
        (47, AchieveBean.Type.Death_Fire, true, 1, 1),
        (48, AchieveBean.Type.Death_Mine, true, 1, 1),
        (49, AchieveBean.Type.Death_MineLedge, true, 1, 1),
        (50, AchieveBean.Type.Death_MineTurn, true, 1, 1),
        (51, AchieveBean.Type.Death_Wheel, true, 1, 1),
        (52, AchieveBean.Type.Death_WaterFall, true, 1, 1),
        (53, AchieveBean.Type.Death_Ledge, true, 1, 1),
        (54, AchieveBean.Type.Death_SceneryTree, true, 1, 1),
        (55, AchieveBean.Type.Death_SceneryRock, true, 1, 1),
        (56, AchieveBean.Type.Death_TreasureModeEnd, true, 1, 1),
        (57, AchieveBean.Type.Death_Bayonet, true, 1, 1),
        (58, AchieveBean.Type.Death_Fall, true, 10, 2),
        (59, AchieveBean.Type.Death_Eaten, true, 10, 2),
        (60, AchieveBean.Type.Death_Eaten, true, 50, 3),
    };

    /// <summary>
    /// Achievements holds ids from AchievementRows, not positions: title 1 needs 1, 2, 4, 20 and
    /// 24. No id appears under two titles, and some, such as 11 and 13, belong to none. Rewards are
    /// whole numbers, while bonuses are floats such as 0.1 for a multiplier or 1 for ShieldTime.
    /// </summary>
    private static readonly (int Id, int[] Achievements, (TitleBean.TitleRewardsType Type, int Value)[] Rewards, (PropertyType Type, float Value)[] Bonuses)[] TitleRows =
    {
        (1, new[] { 1, 2, 4, 20, 24 }, new[] { (TitleBean.TitleRewardsType.Coin, 1000) }, new[] { (PropertyType.MagnetMultplier, 0.1f) }),
        (2, new[] { 21, 23, 25, 27, 30, 31 }, new[] { (TitleBean.TitleRewardsType.Gem, 5) }, new[] { (PropertyType.BoostMultplier, 0.1f) }),
        (3, new[] { 45, 46, 47, 48, 53, 51 }, new[] { (TitleBean.TitleRewardsType.Coin, 2000) }, new[] { (PropertyType.ShieldTime, 1f) }),
        (4, new[] { 36, 37, 38, 39, 44 }, new[] { (TitleBean.TitleRewardsType.Gem, 10) }, new[] { (PropertyType.MagnetMultplier, 0.1f) }),
        (5, new[] { 5, 6, 7, 8, 9 }, new[] { (TitleBean.TitleRewardsType.Coin, 3000) }, new[] { (PropertyType.BoostMultplier, 0.1f) }),
        (6, new[] { 17, 18, 16, 15, 19 }, new[] { (TitleBean.TitleRewardsType.Gem, 5) }, new[] { (PropertyType.ShieldTime, 1f) }),
        (7, new[] { 49, 50, 52, 54, 55, 56, 57 }, new[] { (TitleBean.TitleRewardsType.Coin, 1500) }, new[] { (PropertyType.MagnetMultplier, 0.1f) }),
        (8, new[] { 3, 22, 10, 33, 42, 43, 12, 14 }, new[] { (TitleBean.TitleRewardsType.Tolvo, 0), (TitleBean.TitleRewardsType.Gem, 20) }, new[] { (PropertyType.BoostMultplier, 0.1f) }),
    };
}

using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// The prop race's part of "TheGame": the race controller with its switch values, the ranking and race-state
/// registries, the rivals' roster, the wall-trap timer, the day's play setting, the ticket price and the awards.
/// </summary>
public static class RaceScene
{
    public const string RootName = "PropMode";

    public static PropMode Build(World world)
    {
        var root = new SceneObject(RootName);
        var race = root.AddComponent<PropMode>();
        race.state = RaceState();

        race.trackPieceController = root.AddComponent<PropModeTrackPieceController>();
        race.trackPieceController.callWallTrapTime = 25f;
        var info = root.AddComponent<PlayModeNetworkInfo>();
        info.mode = "PropMode";
        race.mPlayModeNetworkInfo = info;
        root.AddComponent<PropModeTicketCalculater>().mPlayModeNetworkInfo = info;
        root.AddComponent<RankingExplorer>();
        root.AddComponent<PropModePlayerBuffExplorer>();
        if (world.FindObjectOfType<MistakeExplorer>(true) == null) root.AddComponent<MistakeExplorer>();
        var awards = root.AddComponent<PropModeAwardManager>();
        awards.AwardsInfo.AddRange(Awards());

        // the rivals stand in the scene, parked; the roster takes them in their order
        var roster = root.AddComponent<PropModePlayerManager>();
        foreach (var ai in world.FindObjectsOfType<AIGamePlayer>(true)) roster.aiPlayers.Add(ai);
        race.playerManager = roster;

        var items = new SceneObject("PropBonusManager", root.Transform).AddComponent<PropBonusManager>();
        items.mPropMode = race;
        items.playerPropBonusCtrler = items.Object.AddComponent<PlayerPropBonusController>();
        race.mPropBonusManager = items;
        items.playerPropBonusCtrler.mPropBonusManager = items;
        RaceItemsScene.Build(items);
        foreach (var ai in roster.aiPlayers)
            if (ai?.mPropBonusController != null) ai.mPropBonusController.mPropBonusManager = items;

        var ring = new SceneObject("IntensifierRing", root.Transform);
        race._IntensifierRingObj = ring.AddComponent<IntensifierRingPropBonusItem>();
        var burst = RaceItemEffectModels.RingBurst(ring.Transform);
        burst.SetActive(false);
        race._IntensifierRingObj.effectObj = burst;
        ring.SetActive(false);

        var ui = world.FindObjectOfType<UIManager>(true);
        race.EnterDialog = ui?.propModeEnterDialog;
        new SceneObject("PropModeHookup", root.Transform).AddComponent<SceneCreatedHook>().Action = () => Connect(race, awards, ui);
        return race;
    }

    // The screens are built before the race: point them at it, and name the exchange's characters once the texts are in.
    private static void Connect(PropMode race, PropModeAwardManager awards, UIManager? ui)
    {
        if (ui == null) return;
        // screens built inactive publish themselves only when first shown; the race reaches them from the start
        UIPropModeEnter.SharedInstance ??= ui.propModeEnter;
        UIPropModePostGameVC.SharedInstance ??= ui.propModeVC;
        UIPropModeResurrectMenu.sharedInstance ??= ui.inGameVC?.propModeResurrectMenu?.Object.GetComponent<UIPropModeResurrectMenu>();
        if (ui.propModeVC is { } result)
        {
            result.propMode = race;
            result.awardManager = awards;
        }
        var play = ui.PaperVC?.PropModePlayBtn ?? ui.propModeEnter?.paperViewController?.PropModePlayBtn;
        foreach (var button in play?.GetComponentsInChildren<Zakidavos.Engine.Widgets.ButtonMessage>(true) ?? [])
            button.SetCallback(race.Object, nameof(PropMode.OnPropModePlay));
        // the rules are one text with its paragraph breaks written as \n
        var rules = StringZh.Txt("UIPropMode_RuleText").Replace("\\n", "\n");
        foreach (var holder in new[] { ui.propModeEnter?.RulePanel?.Object, ui.propModeRule })
            if (holder?.Transform.Find("Text")?.Object.GetComponent<Zakidavos.Engine.Widgets.Label>() is { } label) label.Text = rules;
        foreach (var cell in ui.propModeEnter?.cellList ?? [])
        {
            cell.name = StringZh.Txt("Character_DisplayName_" + cell.ID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (cell.namelabel != null)
            {
                cell.namelabel.Text = cell.name;
                FitNameBetweenIconAndButton(cell);
            }
            cell.SetAllInfo(cell.name, 1, cell.cost, StringZh.Txt("UIPropMode_Exchange_Desc"));
        }
    }

    // A long name shrinks to the room between the cell's picture and its button instead of running over them.
    private static void FitNameBetweenIconAndButton(PropModeExchangeCell cell)
    {
        var label = cell.namelabel!;
        if (cell.Transform.Find("Back")?.Object.GetComponent<Zakidavos.Engine.Widgets.Sprite>() is not { } back) return;
        var room = back.Size.X - 324;
        var printed = label.PrintedSize.X;
        if (room > 0 && printed > room) label.FontSize *= room / printed;
    }

    /// <summary>The race's switch values: race items instead of the power-ups, no side trips, no companions' extras.</summary>
    public static PropModeState RaceState() => new()
    {
        hasMegaCoinBonusItems = false,
        hasShieldBonusItems = false,
        hasBoostBonusItems = false,
        hasBoxBonusItems = false,
        hasSpecialBonusItems = false,
        hasJunction = false,
        hasPath = false,
        hasPorch = false,
        hasPetCatch = false,
        hasMission = false,
        hasCharacterPower = false,
        hasSkillItem = false,
        hasPowerGroove = false,
        hasStartHead = false,
        hasTutorial = false,
        hasBonusTime = false,
        hasNormalPowerIcon = false,
        hasRide = false,
        rideCallID = -1,
        hasPetHeadStart = false,
        hasRideHeadStart = false,
        hasTryPlay = false,
        hasPortal = false,
        hasPropStore = false,
        hasProp = false,
        showProps = new List<int>(),
        hasSpecialCharacterPower = false,
    };

    private static IEnumerable<PropModeAward> Awards()
    {
        PropModeAward A(int rank, int d0, int d1, int t0, int t1) => new()
        {
            ranking = rank,
            debrisCount = new RandomCount { startRange = d0, EndRange = d1 },
            ticketCount = new RandomCount { startRange = t0, EndRange = t1 },
        };
        yield return A(1, 30, 50, 2, 2);
        yield return A(2, 15, 30, 1, 1);
        yield return A(3, 5, 15, 0, 0);
    }
}

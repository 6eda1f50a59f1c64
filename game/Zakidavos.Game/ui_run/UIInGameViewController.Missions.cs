/*
 * Shows the current mission on a board that slides between an upper and a lower position, and
 * hands the finished run's totals to the mission controller. ShowMissionDisplay switches the board
 * on, fills it through UpdateMissionUI and slides it down; RetrieveMissionDisPlay slides it up,
 * and the end of that tween calls CloseMissionDisplay to switch it off. DropMissionAtStart skips
 * the slide and hides the board at once. The texts and counts are read from the shared
 * MissionController on each update, so none of them is kept here. MissionCount stands apart from
 * the board and only gathers numbers.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    public Transform? MissionDisplay;
    public Label? MissionInfoLabel, MissionFinishedLabel, MissionNumLabel;
    public Transform? SimpleMissionDisplay, SpecialMissionDisplay, OverClose;
    public Sprite? SimpleKeySprite, SpecialDiamondSprite;
    public Label? SimpleKeyLabel, SpecialDiamondLabel;
    /// <summary>
    /// Both points share x and z, so the slide is purely vertical, from y 400 down to y -75.
    /// </summary>
    public Vector3 MissionDisplayUpPos = new(0, 400, -5), MissionDisplayDownPos = new(0, -75, -5);
    public float displayTime = 20f;

    /// <summary>How long a mission notice that tells nothing new shows at a run's start.</summary>
    public const float NoNewsSeconds = 3f;

    /// <summary>
    /// Handle of the running start notice, kept so that DropMissionAtStart can stop it.
    /// </summary>
    private Routine? _missionAtStart;
    private bool _noNewsShown;

    /// <summary>
    /// Without a mission controller, missions count as closed.
    /// </summary>
    private static bool MissionsOpen => MissionController.SharedInstance?.isOpenMission ?? false;

    /// <summary>
    /// A missing controller counts as no news too; the pattern binds missions only when there is
    /// one, so the two calls after it never meet null.
    /// </summary>
    private static bool MissionHasNoNews =>
        MissionController.SharedInstance is not { } missions || missions.IsNoData() || missions.IsFinishAllMission();

    /// <summary>Takes the run-start mission notice away at once, off what the player must see next.</summary>
    private void DropMissionAtStart()
    {
        // The routine stops before the board is hidden, so none of its later steps can act on a
        // board already taken away.
        StopRoutine(_missionAtStart);
        _missionAtStart = null;
        CloseMissionDisplay();
    }

    private void RetrieveMissionDisPlay()
    {
        if (MissionDisplay == null) return;
        var up = TweenPosition.Begin(MissionDisplay.Object, 0.25f, MissionDisplayUpPos);
        // The board must stay active while it moves, so hiding it waits for the tween's end, which
        // reaches CloseMissionDisplay by name on this object.
        up.EventReceiver = Object;
        up.CallWhenFinished = nameof(CloseMissionDisplay);
    }

    public void CloseMissionDisplay() => MissionDisplay?.Object.SetActive(false);

    /// <summary>Shows the current mission under the top bar (the pause shows it).</summary>
    public void ShowMissionDisplay()
    {
        if (MissionDisplay == null) return;
        // With missions closed this hides the board; the update and the tween below still run.
        MissionDisplay.Object.SetActive(MissionsOpen);
        UpdateMissionUI();
        TweenPosition.Begin(MissionDisplay.Object, 0.25f, MissionDisplayDownPos);
    }

    public void UpdateMissionUI()
    {
        var missions = MissionController.SharedInstance;
        if (missions == null || missions.IsNoData())
        {
            if (MissionInfoLabel != null) MissionInfoLabel.Text = StringZh.Txt("UIMissionInfo_1");
            OverClose?.Object.SetActive(false);
            return;
        }
        missions.ActiveCurrentMission();
        var max = missions.MissionMaxNum;
        // Counts the mission in progress, not just those done: 4 finished of 10 shows (5/10). With
        // all 10 finished the sum would be 11, and the minimum holds it at (10/10).
        var n = Math.Min(max, missions.GetAllFinishedNum() + 1);
        var count = $"({n}/{max})";
        if (missions.IsFinishAllMission())
        {
            if (MissionInfoLabel != null) MissionInfoLabel.Text = StringZh.Txt("UIMissionInfo_0");
            if (MissionNumLabel != null) MissionNumLabel.Text = count;
            OverClose?.Object.SetActive(false);
            return;
        }
        OverClose?.Object.SetActive(true);
        var mission = missions.GetCurrentMission();
        if (mission == null) return;
        // Once the simple missions are done, the special one takes over, with its diamond reward
        // and its formatted text.
        if (missions.IsFinishedSimpleMis())
        {
            SimpleMissionDisplay?.Object.SetActive(false);
            SpecialMissionDisplay?.Object.SetActive(true);
            var gems = missions.specialDiamondAward;
            // Only the first award is shown; an empty list leaves the sprite and label as they
            // were.
            if (gems.Count > 0) UIObjectivesViewController.ForArardTexture("diamonds", gems[0], null, SpecialDiamondSprite, SpecialDiamondLabel, false);
            if (MissionInfoLabel != null) MissionInfoLabel.Text = mission.FormattedInfo;
        }
        else
        {
            SimpleMissionDisplay?.Object.SetActive(true);
            SpecialMissionDisplay?.Object.SetActive(false);
            // The number of finished simple missions doubles as the index of the one in progress:
            // with 2 finished, missionAward[2] holds its reward. The range check covers a count
            // beyond the list.
            var k = missions.GetSimpleFinishedNum();
            if (k >= 0 && k < missions.missionAward.Count)
                foreach (var (key, amount) in missions.missionAward[k])
                    if (amount != 0) UIObjectivesViewController.ForArardTexture(key, amount, null, SimpleKeySprite, SimpleKeyLabel, false);
            if (MissionInfoLabel != null) MissionInfoLabel.Text = mission.Info;
        }
        if (MissionFinishedLabel != null) MissionFinishedLabel.Text = $"{mission.TemporaryNum}/{mission.MissionNum}";
        if (MissionNumLabel != null) MissionNumLabel.Text = count;
    }

    /// <summary>Counts the run into the daily and special missions, with the mount's and pet's products.</summary>
    public void MissionCount()
    {
        var controller = GameController.SharedInstance;
        var player = GamePlayer.SharedInstance;
        if (controller == null || player == null) return;
        var c = controller.collectedBonusItemPerRun;
        var stats = GameProfile.SharedInstance?.Player;
        var ride = player.GameRide;
        // True only when a ride exists and is being ridden, which is why RideProduct below can use
        // the ride without a null check.
        var riding = ride is { IsRiding: true };
        var pet = PetCard.sharedInstance?.PetCall;
        MissionController.SharedInstance?.ReportRunEnd(new MissionController.RunTotals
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
            Riding = riding,
            PetFollows = pet != null,
            CharacterId = stats?.activePlayerCharacter ?? 0,
            RideProduct = riding ? ride!.ProductText : "",
            PetProduct = pet != null ? pet.PetProductsID.ToString() : "",
        });
    }
}

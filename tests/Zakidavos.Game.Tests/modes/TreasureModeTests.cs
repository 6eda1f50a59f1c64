/*
 * Exercises the treasure controller directly, without running a track. Most sequence checks go
 * through Ask, which offers the controller a made-up piece and returns the start and end flags it
 * raises, while the controller carries the current environment from one call to the next. The
 * order of the Ask calls therefore matters: a sequence must be walked from its first entry, after
 * the mode is active and StartTopSpeedMode has cleared the record. Other tests cover spending
 * plays, saved counters, the results screen's play button and the life of the shared instance.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.UiRun;
using E = Zakidavos.Game.Track.TrackPieceEnvironment;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>Treasure mode's plays, its environment sequence and its saved counters.</summary>
public class TreasureModeTests : RunTestBase
{
    private readonly World _world = new();
    /// <summary>
    /// Field initializers run in textual order, so the world exists before the controller is
    /// created in it. The other way round, the new world would clear the shared instance.
    /// </summary>
    private readonly TreasureModeController _treasure = new SceneObject("TreasureModeController").AddComponent<TreasureModeController>();

    private static TreasureModeController.Environment Entry(int id, E type, float distance, float baseDistance, PT entrance) =>
        new() { ID = id, type = type, distance = distance, baseDistance = baseDistance, pieceType = entrance };

    /// <summary>Asks the controller about one piece choice after a piece of that environment and distance.</summary>
    private (bool Start, bool End) Ask(E environment, float distance, TrackPieceTypeCategory category = TrackPieceTypeCategory.kTrackPieceCategoryNormal)
    {
        // A fresh piece and type are built per question, so nothing but the controller's own state
        // links one call to the next. Both flags start false, so a true in the result was set by
        // this call.
        var piece = new SceneObject("piece").AddComponent<TrackPiece>();
        piece.DistanceSinceLastEnvironmentChange = distance;
        var type = new TrackPieceTypeDefinition { Environment = environment, TrackCategory = category };
        bool start = false, end = false;
        _treasure.AllowChangeEnvironment(piece, type, ref start, ref end);
        return (start, end);
    }

    /// <summary>
    /// With 1 daily and 2 bonus plays, the first start takes the daily one and the next two take
    /// the bonus ones. The fourth finds nothing and must not push either count below zero.
    /// </summary>
    [Fact]
    public void Plays_spend_the_daily_play_first_then_the_bonus_plays_then_nothing()
    {
        _treasure.Count = 1;
        _treasure.BonusCount = 2;
        var spent = new List<(int, int)>();
        for (var i = 0; i < 4; i++)
        {
            _treasure.StartTopSpeedMode();
            spent.Add((_treasure.Count, _treasure.BonusCount));
        }
        Assert.Equal(new[] { (0, 2), (0, 1), (0, 0), (0, 0) }, spent);
        _treasure.isVisitServer = true;
        Assert.False(_treasure.HasPlaysLeft);
    }

    [Fact]
    public void Run_start_turns_off_magnets_and_the_builders_own_changes_and_reset_brings_them_back()
    {
        var builder = new SceneObject("TrackBuilder").AddComponent<TrackBuilder>();
        var tuning = new SceneObject("Tuning").AddComponent<BonusItemProtoData>();
        BonusItemProtoData.SharedInstance = tuning;
        tuning.ProbabilityVacuum = 100;
        _treasure.isActivate = true;
        // The record is filled with values other than the expected zeros, and isEnd is set, so the
        // checks after the start prove that both are cleared.
        _treasure.CurrentEnvironment = Entry(4, E.Mine, 300, 200, PT.kTPMineEntrance);
        _treasure.isEnd = true;

        _treasure.StartTopSpeedMode();
        Assert.Equal((0, E.Base, 0f, 0f, PT.kTPMineEntrance), (_treasure.CurrentEnvironment.ID, _treasure.CurrentEnvironment.type,
            _treasure.CurrentEnvironment.distance, _treasure.CurrentEnvironment.baseDistance, _treasure.CurrentEnvironment.pieceType));
        Assert.False(_treasure.isEnd);
        Assert.Equal(0, tuning.ProbabilityVacuum);
        Assert.Equal(0, builder.MinDistanceBetweenDefaultEnvironmentChange);

        // The reset must restore the magnet probability that was there before the start, here 100,
        // because the tuning object is shared and would otherwise keep the 0.
        _treasure.Reset();
        Assert.False(_treasure.isActivate);
        Assert.Equal(100, tuning.ProbabilityVacuum);
        Assert.Equal(450, builder.MinDistanceBetweenDefaultEnvironmentChange);
    }

    [Fact]
    public void Three_environments_pass_in_turn_and_the_run_ends_after_the_base_stretch_of_the_third()
    {
        // An entry is left when its own environment passes distance, and the next one opens when
        // the base environment after it passes baseDistance. Both limits are strict, and the same
        // counter is compared with each.
        _treasure.AreaList = new()
        {
            Entry(1, E.Mine, 100, 50, PT.kTPMineEntrance),
            Entry(2, E.Forest, 0, 30, PT.kTPForestEntrance),
            Entry(3, E.Narrows, 80, 40, PT.kTPNarrowStart),
        };
        _treasure.isActivate = true;
        _treasure.StartTopSpeedMode();

        Assert.Equal((false, false), Ask(E.Base, 0));            // strictly above 0 opens the first
        Assert.Equal((true, true), Ask(E.Base, 0.5f));          // past the zeroed record's length as well
        Assert.Equal(1, _treasure.CurrentEnvironment.ID);
        Assert.Equal((false, false), Ask(E.Forest, 500));        // another environment's piece gives nothing
        Assert.Equal((false, false), Ask(E.Mine, 100));          // exactly at its length: not yet
        // Leaving the mine turns the record's type to Base but keeps its lengths, so the base
        // pieces that follow are still measured against this entry.
        Assert.Equal((false, true), Ask(E.Mine, 101));
        Assert.Equal(E.Base, _treasure.CurrentEnvironment.type);
        Assert.Equal((false, false), Ask(E.Base, 50));           // the mine's base stretch
        // 51 is past the base stretch of 50 but not past the mine's length of 100, so start is
        // raised without end.
        Assert.Equal((true, false), Ask(E.Base, 51));
        Assert.Equal((2, E.Forest), (_treasure.CurrentEnvironment.ID, _treasure.CurrentEnvironment.type));
        // The entrance resets the distance; a zero-length environment ends at its first piece past 0.
        Assert.Equal((false, false), Ask(E.Forest, 70, TrackPieceTypeCategory.kTrackPieceCategoryEnvironmentTransitionStart));
        Assert.Equal((false, true), Ask(E.Forest, 1));
        // Here both flags rise: 31 is past the forest's base stretch of 30 and also past its
        // length of 0, which the record still holds.
        Assert.Equal((true, true), Ask(E.Base, 31));
        Assert.Equal(3, _treasure.CurrentEnvironment.ID);
        Assert.Equal((false, true), Ask(E.Narrows, 81));
        Assert.False(_treasure.isEnd);
        Assert.Equal((false, false), Ask(E.Base, 40));
        Assert.Equal((true, false), Ask(E.Base, 41));
        // With no entry left, the passed base stretch still raises start, but it sets isEnd and
        // leaves the record on the third entry.
        Assert.True(_treasure.isEnd);
        Assert.Equal(3, _treasure.CurrentEnvironment.ID);
    }

    [Fact]
    public void A_gap_in_the_sequence_stops_its_progression_and_nothing_happens_outside_the_mode()
    {
        // The ids jump from 1 to 3, so the entry that should follow the first cannot be found.
        _treasure.AreaList = new() { Entry(1, E.Mine, 10, 10, PT.kTPMineEntrance), Entry(3, E.Forest, 10, 10, PT.kTPForestEntrance) };
        // The mode is not active yet, so even a distance of 1000 raises no flag and leaves the
        // record at id 0.
        Assert.Equal((false, false), Ask(E.Base, 1000));
        Assert.Equal(0, _treasure.CurrentEnvironment.ID);

        _treasure.isActivate = true;
        _treasure.StartTopSpeedMode();
        Ask(E.Base, 1);
        Ask(E.Mine, 11);
        Assert.Throws<InvalidOperationException>(() => _treasure.GetNextEnvironment());
        // Asked directly, the lookup throws, but the same gap met through AllowChangeEnvironment
        // does not. The flags still rise, since 11 is past both lengths of 10, while the record
        // stays on entry 1 and the run is not marked as ended.
        Assert.Equal((true, true), Ask(E.Base, 11));
        Assert.Equal(1, _treasure.CurrentEnvironment.ID);
        Assert.False(_treasure.isEnd);
    }

    [Fact]
    public void The_counters_are_saved_in_their_order_and_read_back_from_text()
    {
        _treasure.Count = 2;
        _treasure.BonusCount = 5;
        _treasure.currentTime = 20240507;
        var dict = new OrderedDict();
        TreasureModeController.AddDataToJson(dict);
        Assert.Equal(new[] { "TreaseModeUnlock", "TreaseModeCount", "TreaseModeBonusCount", "TreaseModeResetTime" }, dict.Keys);
        Assert.Equal(true, dict["TreaseModeUnlock"]);

        // The second controller takes over as the shared instance, which is where the static
        // reader puts its values. The numbers arrive as text and as a long, and both must end up
        // as ints; the unlock flag is read as false to differ from the true written above.
        var read = new SceneObject("TreasureModeController").AddComponent<TreasureModeController>();
        TreasureModeController.ReadDataFromDict(new Dictionary<string, object?>
        {
            ["TreaseModeUnlock"] = false, ["TreaseModeCount"] = "2", ["TreaseModeBonusCount"] = 5L, ["TreaseModeResetTime"] = "20240507",
        });
        Assert.Equal((true, 2, 5, 20240507), (read.isUnlock, read.Count, read.BonusCount, read.currentTime));
    }

    [Fact]
    public void The_results_screens_play_re_arms_treasure_mode_only_while_a_play_is_left()
    {
        var post = new SceneObject("Post").AddComponent<UIPostGameViewController>();
        post.TreasureModeStatsRoot = new SceneObject("TreasureStats", post.Transform).Transform;
        _treasure.isActivate = true;
        _treasure.BonusCount = 1;
        post.OnPlayClicked();
        Assert.True(_treasure.isActivate);

        // With the last bonus play gone and no daily play set, the same click must switch the mode
        // off, so the next run is not a treasure run.
        _treasure.BonusCount = 0;
        post.OnPlayClicked();
        Assert.False(_treasure.isActivate);
    }

    [Fact]
    public void The_treasure_mode_and_the_try_outs_exist_only_once_their_world_creates_them()
    {
        // A new world drops the shared instance that the field initializer made, which gives the
        // state before any controller exists.
        _ = new World();
        Assert.Null(TreasureModeController.sharedInstance);
        Assert.Null(TryPlayManager.sharedInstance);
        // the profile's writer and reader, and the login's downloads, skip them until then
        var dict = new OrderedDict();
        // Without an instance the writers add no keys at all, rather than default values that a
        // later read would take for saved ones.
        TreasureModeController.AddDataToJson(dict);
        TryPlayManager.AddDataToJson(dict);
        Assert.Empty(dict);
        // These two calls have no assertion of their own; the test fails if either throws while
        // there is no instance.
        TreasureModeController.ReadDataFromDict(new Dictionary<string, object?> { ["TreaseModeCount"] = "2" });
        TryPlayManager.DownLoadData();

        var made = new SceneObject("TreasureModeController").AddComponent<TreasureModeController>();
        Assert.Same(made, TreasureModeController.sharedInstance);
        _ = new World();
        Assert.Null(TreasureModeController.sharedInstance);
    }
}

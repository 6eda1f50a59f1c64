/*
 * Checks the rules that hold during a run: score and coin multipliers, bonus time, the enlargement
 * tied to the magnet, envelope placement, drop weights and saved breakthrough states. Each test
 * opens a PickupWorld and builds the controllers it needs as components on fresh scene objects.
 * Runner and the tests with a GameController store theirs as the shared instance, where other
 * components can find it. Both are disabled, so tests set their fields, such as the remaining
 * vacuum time, by hand.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Pickups;

public class RunBookkeepingTests
{
    private static GamePlayer Runner()
    {
        var runner = new SceneObject("runner").AddComponent<GamePlayer>();
        runner.Enabled = false;
        GamePlayer.SharedInstance = runner;
        return runner;
    }

    [Fact]
    public void Plain_multipliers_are_one_for_coins_and_ten_plus_objectives_for_score()
    {
        using var w = new PickupWorld();
        var bonus = new BonusManager();
        Assert.Equal(1f, bonus.GetCoinMultiplier());
        Assert.Equal(10, bonus.GetScoreMultiplier());
        w.Player.objectivesEarned.Add(1);
        Assert.Equal(11, bonus.GetScoreMultiplier());
        // The buff is added to the base of one, 1 + 1 = 2, just as the earned objective is added
        // to the base of ten.
        PropBuff.coinMultiplier = 1;
        Assert.Equal(2f, bonus.GetCoinMultiplier());
        UITest.MaxScoreMultiplier = true;
        Assert.Equal(80, bonus.GetScoreMultiplier());
    }

    [Fact]
    public void The_mooncake_counts_from_rank_two_and_is_not_used_at_rank_one()
    {
        using var w = new PickupWorld();
        var cake = new SceneObject("cake").AddComponent<MoonCakeGameProp>();
        cake.nCount = 1;
        cake.buffs = new[] { PropShop.Buff(ePropBuffType.SCORE, ePropValueOP.EQUAL, 2) };
        var bonus = new BonusManager();
        Assert.Equal(10, bonus.GetScoreMultiplier());
        Assert.Equal(0f, PropBuff.scoreMultiplier);
        w.Player.objectivesEarned.AddRange(new[] { 1, 2 });
        // 10 + 2 objectives + 2 from the cake is 14. Asking again must give the same sum, so the
        // cake is not applied a second time.
        Assert.Equal(14, bonus.GetScoreMultiplier());
        Assert.Equal(14, bonus.GetScoreMultiplier());
    }

    [Fact]
    public void Pet_parts_add_to_both_multipliers()
    {
        using var w = new PickupWorld();
        var runner = Runner();
        runner.GamePet = new SceneObject("pet").AddComponent<GamePet>();
        runner.GamePet.visual = runner.GamePet.Object.AddComponent<GamePetVisual>();
        runner.GamePet.visual.multiplier = 2;
        runner.GamePet.visual.CoinMultiplier = 1.2f;
        var bonus = new BonusManager();
        // The pet's score part is added, 10 + 2, while its coin value already includes the base of
        // one: 1.2 gives 1.2 and not 2.2.
        Assert.Equal(12, bonus.GetScoreMultiplier());
        Assert.Equal(1.2f, bonus.GetCoinMultiplier(), 4);
    }

    [Fact]
    public void Bonus_time_runs_from_activation_to_its_single_end_and_counts_buffer_pieces_up_to_its_limit()
    {
        using var w = new PickupWorld();
        var bonus = new SceneObject("bonus").AddComponent<BonustimeController>();
        var tuning = new SceneObject("tuning").AddComponent<BonusItemProtoData>();
        var letters = new SceneObject("letters").AddComponent<LetterController>();
        letters.Init();
        bonus.Init();
        Assert.False(bonus.PlayerInBonusTime || bonus.activateBonustime);
        Assert.Equal(80f, tuning.MinDistanceBetweenCoinRuns);
        bonus.Activate();
        Assert.Contains(w.Kit.Records, r => r.Fields.Any(f => (f.Value as string) == "BK2_TrackEvent_BonustimeCount"));
        // Five calls against a limit of three: the counter stops at 3, and at that limit the end
        // piece is due.
        for (var i = 0; i < 5; i++) bonus.CountBufferPiece();
        Assert.Equal(3, bonus.bufferPieceCount);
        Assert.True(bonus.IsEndBufferPiece());
        bonus.EndBonustime();
        Assert.False(bonus.activateBonustime);
        Assert.True(letters.curLetterCreateCell!.isFinishThisRun);
        // Clearing the flag by hand makes a repeated effect visible: if the second EndBonustime
        // did its work again, the flag would turn true once more.
        letters.curLetterCreateCell.isFinishThisRun = false;
        bonus.EndBonustime();
        Assert.False(letters.curLetterCreateCell.isFinishThisRun);
    }

    [Fact]
    public void Lanes_are_drawn_without_repeats_only_on_invisible_pieces()
    {
        using var w = new PickupWorld();
        var bonus = new SceneObject("bonus").AddComponent<BonustimeController>();
        var piece = new SceneObject("p").AddComponent<TrackPiece>();
        var lanes = new[] { -1f, 0f, 1f };
        var left = lanes.Length;
        // 5 is not one of the lanes, so an untouched offset can be told from a drawn one.
        var offset = 5f;
        bonus.RandomCoinsInHorizontal(lanes, ref left, ref offset, piece);
        Assert.Equal((3, 5f), (left, offset));
        piece.forceInvisible = true;
        var drawn = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            bonus.RandomCoinsInHorizontal(lanes, ref left, ref offset, piece);
            drawn.Add(offset);
        }
        Assert.Equal(new[] { -1f, 0f, 1f }, drawn.OrderBy(x => x));
        Assert.Equal(0, left);
        // With no lanes left the call changes nothing, so the offset stays at the last lane drawn.
        bonus.RandomCoinsInHorizontal(lanes, ref left, ref offset, piece);
        Assert.Equal((0, drawn[^1]), (left, offset));
    }

    [Fact]
    public void The_enlargement_lasts_as_long_as_the_magnet()
    {
        using var w = new PickupWorld();
        var runner = Runner();
        w.Player.activePlayerCharacter = CharacterIDDefine.kHACK_KORVASH_CHARACTER_ID;
        var skills = new SceneObject("skills").AddComponent<SpecialSkillManager>();
        w.World.StepFrame();
        // After the profile's start, whose reset rebuilds (here: removes) the model.
        runner.CharacterModelCacheTransform = new SceneObject("model").Transform;
        runner.mbBonusTypeVacuumEffect = true;
        runner.VacuumDuration = 10f;
        skills.UseWhenVacuum();
        var frames = 0;
        // The disabled runner does not count its magnet down, so the loop does it and clears the
        // effect flag when the time runs out. The limit of 2000 frames ends the loop if the model
        // never shrinks, and the range check then fails.
        while (runner.CharacterModelCacheTransform.LocalScale.X > 1.5f && frames < 2000)
        {
            w.World.StepFrame();
            runner.VacuumDuration -= Frame.DeltaTime;
            if (runner.VacuumDuration < 0) runner.mbBonusTypeVacuumEffect = false;
            frames++;
        }
        // Ten seconds are 600 frames at 60 per second, with one frame of slack either way.
        Assert.InRange(frames / 60f, 10f - 1f / 60, 10f + 1f / 60);
    }

    [Fact]
    public void A_paused_run_keeps_the_enlargement_and_the_reset_reaches_every_skill()
    {
        using var w = new PickupWorld();
        var runner = Runner();
        w.Player.activePlayerCharacter = CharacterIDDefine.kHACK_KORVASH_CHARACTER_ID;
        var skills = new SceneObject("skills").AddComponent<SpecialSkillManager>();
        var run = new SceneObject("run").AddComponent<GameController>();
        run.Enabled = false;
        GameController.SharedInstance = run;
        w.World.StepFrame();
        runner.CharacterModelCacheTransform = new SceneObject("model").Transform;
        runner.mbBonusTypeVacuumEffect = true;
        runner.VacuumDuration = 10f;
        skills.UseWhenVacuum();
        run.IsPaused = true;
        w.StepSeconds(1f);
        var skill = (BiggerSkill)skills.skills[CharacterIDDefine.kHACK_KORVASH_CHARACTER_ID];
        Assert.Equal(0f, skill.duration);
        // The enlarged character is no longer the active one from here on, so OverAll must reach
        // its skill without going through the active character.
        w.Player.activePlayerCharacter = 0;
        skills.UseWhenVacuum();
        skills.OverAll();
        Assert.Equal(Vector3.One, runner.CharacterModelCacheTransform.LocalScale);
    }

    private static TrackPiece Piece(float length, TrackPiece? previous = null)
    {
        var p = new SceneObject("piece").AddComponent<TrackPiece>();
        p.TrackType = PT.kTPStraight;
        p.EstimatedPathLength = length;
        p.PreviousTrackPiece = previous;
        return p;
    }

    [Fact]
    public void An_envelope_is_due_a_fixed_distance_after_its_announcement_and_never_twice_in_a_chain()
    {
        using var w = new PickupWorld();
        var run = new SceneObject("run").AddComponent<GameController>();
        run.Enabled = false;
        GameController.SharedInstance = run;
        var runner = Runner();
        var envelopes = new SceneObject("envelopes").AddComponent<EnvelopeManager>();
        run.DistanceTraveled = 1200;
        envelopes.announceEnvelop = true;
        w.World.StepFrame();
        Assert.Equal((true, 1700f), (envelopes.envelopeComing, envelopes.envelopeAt));
        var here = Piece(100);
        runner.OnTrackPiece = here;
        var p = here;
        for (var i = 0; i < 3; i++) p = Piece(100, p);
        // The chain from the runner's piece to p holds four pieces, 400 in all, which reaches 1600
        // and falls short of 1700. The fifth piece brings the total to 500, both end pieces
        // included, and is the first that qualifies.
        Assert.False(envelopes.ShouldPlaceEnvelope(p));
        var due = Piece(100, p);
        Assert.Equal(500f, EnvelopeManager.Distance(here, due));
        Assert.True(envelopes.ShouldPlaceEnvelope(due));
        // The distance to due has not changed, but the piece before it now carries an envelope,
        // and that alone turns the answer to false.
        p.BonusItems!.Add(new SceneObject("env").AddComponent<BonusItem>().With(BonusItemType.Envelope));
        Assert.False(envelopes.ShouldPlaceEnvelope(due));
        runner.OnTrackPiece = p;
        w.World.StepFrame();
        Assert.False(envelopes.envelopeComing);
    }

    [Fact]
    public void Run_weights_come_from_the_profile_lists_or_fall_back()
    {
        using var w = new PickupWorld();
        var tuning = new SceneObject("tuning").AddComponent<BonusItemProtoData>();
        tuning.ProbabilityGem = 7;
        w.Profile.ProfileData.gemProbabilities = new List<int>();
        w.Profile.ProfileData.CollectableProbabilities = new List<int> { 42 };
        w.Profile.ProfileData.CollectableSpecialProbabilities = null;
        // Three cases in one call: an empty gem list falls back to the tuning value 7, a filled
        // list supplies 42, and a null list yields 100, which the test does not set.
        tuning.PrepareNextRun();
        Assert.Equal((7, 42, 100), (tuning.ProbabilityGemThisRun, tuning.ProbabilityCollectableThisRun, tuning.ProbabilityCollectableSpecialThisRun));
    }

    [Fact]
    public void Breakthrough_states_are_saved_for_enabled_cells_and_kept_while_no_cell_exists()
    {
        using var w = new PickupWorld();
        // The list is static and outlives a test, so it is emptied here and again at the end; a
        // cell left in it would affect what SaveFile writes.
        BreakThrougher.list.Clear();
        var saved = new OrderedDict { [BreakThrougher.SaveKey] = new List<object?> { new OrderedDict { ["breakThroughState"] = "2", ["progressionID"] = 3L } } };
        BreakThrougher.ReadFile(saved);
        var written = new OrderedDict();
        // With no cell to hold the state, SaveFile must write back what ReadFile took in,
        // otherwise saving before the cells exist would lose the progress.
        BreakThrougher.SaveFile(written);
        Assert.Equal(JsonCodec.Write(saved), JsonCodec.Write(written));

        ArtifactStore.Artifacts.Add(new ArtifactProtoData { _id = 11, _progressionID = 3 });
        var cell = new SceneObject("cell");
        // The cell gets its progression through its data: id 11 leads to the artifact with
        // progression 3, so the artifact and CellData are in place before the BreakThrougher is
        // added.
        cell.AddComponent<CellData>().Data = 11;
        var b = cell.AddComponent<BreakThrougher>();
        var off = new SceneObject("off").AddComponent<BreakThrougher>();
        off.Enabled = false;
        BreakThrougher.ReadFile(saved);
        Assert.Equal((3, 2), (b.progressionID, b.GetBreakThroughState()));
        b.AddState();
        BreakThrougher.SaveFile(written);
        // The state read from the text 2 is raised to 3 and written as a number. The disabled cell
        // leaves no entry.
        Assert.Equal("[{\"breakThroughState\":3,\"progressionID\":3}]", JsonCodec.Write(written[BreakThrougher.SaveKey]));
        BreakThrougher.list.Clear();
    }
}

/*
 * Drives three step-by-step tutorials inside a run: basic, mine cart and water slide. The pacing
 * pass limits track and pickups, then looks at the piece under the runner: off the teaching pieces
 * it asks for the next step, on them it creates the step's panel and arms the following advance.
 * The fade pass animates that panel by TimeSinceTutorialEnded, a clock the keyboard helpers hold
 * back to keep a panel up. A death rewinds the step and rebuilds the track, while finishing a
 * tutorial puts distance and score back to the values saved when its first step began. Those
 * values must therefore be taken, through BeginTutorialStep(-1), before either path restores them.
 */
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Run;

public partial class GameController
{
    /// <summary>
    /// Step counters: -1 means the first step has not begun, and each ShowNext method raises its
    /// own by one. Basic steps run 0 to 4, mine 0 to 1, water slide 0 to 3; a value above the last
    /// step makes the next ShowNext call end that tutorial.
    /// </summary>
    public int TutorialID = -1, TutorialMineID = -1, TutorialWaterslideID = -1;
    public int TutorialSegmentID, TutorialMineSegmentID, TutorialWaterslideSegmentID;
    /// <summary>
    /// Saved once, when a tutorial's first step begins, and shared by the three tutorials; both a
    /// restart after death and the end of the mode write these back.
    /// </summary>
    public float TutorialStartDistanceTraveled, TutorialMaxDistanceWithoutCoins;
    public int TutorialStartGems;

    /// <summary>The runner's score when the mode's first step began: the mode's score, like its distance, does not count.</summary>
    public int TutorialStartRunScore;
    /// <summary>
    /// Score, coins and gems are saved again at every step, so a death costs what was gained in
    /// that step and not in the earlier ones.
    /// </summary>
    public int TutorialStartScore { get; set; }
    public int TutorialStartCoins { get; set; }
    public TutorialPrompt? tutorialObjectShowing;
    /// <summary>
    /// Latch that stops a step from advancing on every pass: a ShowNext method clears it, and
    /// ArmTutorialStep sets it once the runner is on the new step's pieces.
    /// </summary>
    public bool canShowNextTutorialStep = true;
    /// <summary>
    /// Cleared by a death and by praise in the basic tutorial; set again when a panel has faded out
    /// completely.
    /// </summary>
    public bool canSayNiceJob = true;
    /// <summary>
    /// Cursor for the piece searches behind the swipe hints; null makes the next search start at
    /// the runner's own piece.
    /// </summary>
    public TrackPiece? lastTutorialPiece;

    private void ResetTutorialIds()
    {
        TutorialID = TutorialMineID = TutorialWaterslideID = -1;
        TutorialSegmentID = TutorialMineSegmentID = TutorialWaterslideSegmentID = 0;
        _hintedLedge = null;
        _leanTarget = null;
        // Step keys start at -1 (basic tutorial, id -1), so -2 matches no step and the next death
        // starts a fresh count.
        _stepDeathsId = -2;
        _leaveTutorialTrack = false;
    }

    /// <summary>
    /// Takes the id from before the increment, so -1 marks the start of a whole tutorial. The
    /// distance values are saved then and left alone by later steps, whereas the player's totals
    /// below are refreshed at each step.
    /// </summary>
    private void BeginTutorialStep(int oldId)
    {
        if (oldId == -1)
        {
            TutorialStartDistanceTraveled = DistanceTraveled;
            TutorialMaxDistanceWithoutCoins = MaxDistanceWithoutCoins;
            TutorialStartRunScore = Player?.Score ?? 0;
        }
        var player = Player;
        if (player != null)
        {
            TutorialStartScore = player.Score;
            TutorialStartCoins = player.CoinCountTotal;
            TutorialStartGems = player.GemCountTotal;
        }
    }

    private void SayNiceJob()
    {
        if (TimeSinceGameStart > 4f) UIManager.SharedInstance?.inGameVC?.ShowTutorialMessage(StringZh.Txt("GameController1"));
    }

    public void ShowNextTutorial()
    {
        // Tested before the latch on purpose of order: leaving step 4 raises the id to 5 and
        // clears the latch, and the next call off the tutorial pieces must still get through to
        // end the mode.
        if (TutorialID > 4)
        {
            endTutorial();
            return;
        }
        if (!canShowNextTutorialStep) return;
        var old = TutorialID;
        BeginTutorialStep(old);
        TutorialID++;
        if (old == -1)
        {
            // The jump segment is queued here just for the first step; a death in that step sets
            // the id straight back to 0, so the restart has to queue the segment itself.
            var queue = TrackBuilder.SharedInstance?.QueuedPiecesToAdd;
            if (queue != null) TrackSegment.QueueSegmentWithType(TrackSegment.SegmentType.TutorialJump, queue);
        }
        else if (canSayNiceJob && old <= 3)
        {
            SayNiceJob();
            canSayNiceJob = false;
        }
        // Dropping the reference is what makes the pacing pass build the new step's panel; with
        // the old one kept, its null test would fail.
        tutorialObjectShowing = null;
        canShowNextTutorialStep = false;
    }

    public void ShowNextMineTutorial()
    {
        // Two steps, 0 and 1: finishing step 1 raises the id to 2, and the following call ends the
        // tutorial here.
        if (TutorialMineID > 1)
        {
            endMineTutorial();
            return;
        }
        if (!canShowNextTutorialStep) return;
        var old = TutorialMineID;
        BeginTutorialStep(old);
        TutorialMineID++;
        if ((old == 0 || old == 1) && canSayNiceJob) SayNiceJob();
        tutorialObjectShowing = null;
        canShowNextTutorialStep = false;
    }

    public void ShowNextWaterslideTutorial()
    {
        if (TutorialWaterslideID > 3)
        {
            EndWaterslideTutorial();
            return;
        }
        if (!canShowNextTutorialStep) return;
        var old = TutorialWaterslideID;
        BeginTutorialStep(old);
        TutorialWaterslideID++;
        if ((old == 2 || old == 3) && canSayNiceJob) SayNiceJob();
        // The old panel is made invisible before its reference goes, since the fade pass works
        // through that reference and could no longer fade it.
        if (tutorialObjectShowing != null) tutorialObjectShowing.Alpha = 0;
        tutorialObjectShowing = null;
        canShowNextTutorialStep = false;
    }

    /// <summary>
    /// The mode flag goes off first, then the profile flag, and the save comes last so that it
    /// includes the change. A missing profile skips the saving but still ends the mode.
    /// </summary>
    public void endTutorial()
    {
        IsTutorialMode = false;
        tutorialObjectShowing = null;
        lastTutorialPiece = null;
        var profile = GameProfile.SharedInstance;
        if (profile != null) profile.ProfileData.ShowTutorial = false;
        FinishTutorialMode();
        // a finished tutorial stays finished even when the player leaves before the run ends
        profile?.Serialize();
    }

    public void endMineTutorial()
    {
        IsTutorialMode = false;
        IsMineTutoriailMode = false;
        tutorialObjectShowing = null;
        var profile = GameProfile.SharedInstance;
        if (profile != null) profile.ProfileData.ShowMineTutorial = false;
        FinishTutorialMode();
        profile?.Serialize();
    }

    public void EndWaterslideTutorial()
    {
        IsTutorialMode = false;
        IsWaterslideTutorialMode = false;
        tutorialObjectShowing = null;
        var profile = GameProfile.SharedInstance;
        if (profile != null)
        {
            profile.ProfileData.ShowWaterslideTutorial = false;
            profile.ProfileData.HasEverShownWaterslideTutorial = true;
        }
        FinishTutorialMode();
        profile?.Serialize();
    }

    /// <summary>
    /// Shared ending of the three tutorials. Distance goes back to the saved start, so a mode begun
    /// at 120 m and left at 480 m continues from 120 m. The builder and pickup switches turned off
    /// by the pacing pass are reopened for turns, obstacles and plain coins; the numeric limits are
    /// not touched here.
    /// </summary>
    private void FinishTutorialMode()
    {
        DistanceTraveledSinceLastTurnSection = 0;
        DistanceTraveled = TutorialStartDistanceTraveled;
        MaxDistanceWithoutCoins = TutorialMaxDistanceWithoutCoins;
        DropTutorialScore();
        var builder = TrackBuilder.SharedInstance;
        if (builder != null)
        {
            builder.AllowTurns = true;
            builder.AllowObstacles = true;
        }
        var pickups = BonusItemProtoData.SharedInstance;
        if (pickups != null) pickups.AllowCoins = true;
        // The closing message is held back during the first 3 seconds of a game, as the praise is
        // during the first 4.
        if (TimeSinceGameStart > 3f) UIManager.SharedInstance?.inGameVC?.ShowTutorialMessage(StringZh.Txt("GameController2"));
    }

    /// <summary>Takes the score back to the mode's start, as its distance is: the run counts both from there.</summary>
    public void DropTutorialScore()
    {
        var player = Player;
        // Lowers the score but does not raise it: with 500 saved, 820 becomes 500, while 450 stays
        // 450.
        if (player != null && player.Score > TutorialStartRunScore) player.Score = TutorialStartRunScore;
    }

    /// <summary>The tutorial half of the pacing pass.</summary>
    private void doHandleTutorialPacing()
    {
        if (IsIntroScene || (MainCamera != null && MainCamera.isFlyOuytMode)) return;
        var pickups = BonusItemProtoData.SharedInstance;
        if (pickups != null)
        {
            // Reapplied on every pass that gets this far, before the step logic below, so code
            // that wants coins in a step has to switch them on after this point.
            pickups.AllowCoins = pickups.AllowDoubleCoins = pickups.AllowTripleCoins = pickups.AllowBonusItems = false;
            pickups.MaxCoinsPerRun = 25;
            pickups.MinDistanceBetweenCoinRuns = 80;
        }
        var builder = TrackBuilder.SharedInstance;
        if (builder != null)
        {
            builder.AllowTurns = builder.AllowObstacles = builder.AllowTurnAfterObstacle = false;
            builder.MaxTrackPieceDifficulty = 0;
            builder.MinDistanceBetweenTurns = 25;
            builder.MaxDistanceBetweenTurns = 50;
            builder.MinDistanceBetweenObstacles = 10;
            builder.MaxDistanceBetweenObstacles = 20;
            builder.DistanceToTurnSection = 1000;
        }

        var player = Player;
        var piece = player?.OnTrackPiece;
        if (player == null) return;
        // With no piece under the runner this is false, which the branches below treat like plain
        // track: they ask for the next step instead of showing a panel.
        var onTutorialPiece = piece != null && piece.IsTutorialPiece;
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (IsWaterslideTutorialMode && player.IsSwimming)
        {
            // The slide's entrance counts as being between steps even when it is a tutorial piece,
            // so the id can move on there before the first panel is chosen.
            if (onTutorialPiece && piece!.TrackType != TrackPiece.PieceType.kTPWaterSlideBegin)
            {
                // A panel is built on the first pass over a step's pieces; later passes find it
                // set and go to the hints. The switch relies on the id having already been raised
                // by ShowNextWaterslideTutorial.
                if (tutorialObjectShowing == null && inGame != null)
                {
                    tutorialObjectShowing = TutorialWaterslideID switch
                    {
                        0 => inGame.ShowTiltInstruction(false, true),
                        1 => inGame.ShowTiltLeftRightInstruction(true),
                        2 => inGame.ShowTiltLeftRightInstruction(false),
                        _ => inGame.ShowSlideInstruction(false, true),
                    };
                    if (TutorialWaterslideID == 0) AllowCoinsAgain();
                    // Must follow the panel's creation, because it rewrites the label for the keys
                    // and picks the piece that the panel is about.
                    KeyboardWaterslideLean(piece!, inGame, true);
                }
                else if (inGame != null && TutorialWaterslideID is 1 or 2) KeyboardWaterslideLean(piece!, inGame, false);
                // On the keys the duck hint does not wait for the panel to fade: the first duck may come sooner.
                else if (tutorialObjectShowing != null && (!tutorialObjectShowing.IsActive || OnKeyboard) && TutorialWaterslideID == 3)
                {
                    lastTutorialPiece = player.FindNearestPieceOfTypeWithInDistance(lastTutorialPiece?.NextTrackPiece ?? piece, 10,
                        TrackPiece.PieceType.kTPWaterSlideDuckAny);
                    if (lastTutorialPiece != null) inGame?.ShowSwipeDown();
                }
                ArmTutorialStep();
            }
            else ShowNextWaterslideTutorial();
        }
        else if (IsMineTutoriailMode && player.IsOnMineCart)
        {
            // Entrance and curve pieces are treated as gaps between steps, so reaching one of them
            // lets an armed tutorial advance.
            if (onTutorialPiece && piece!.TrackType != TrackPiece.PieceType.kTPMineEntrance && piece.TrackType != TrackPiece.PieceType.kTPMineCurve)
            {
                if (tutorialObjectShowing == null && inGame != null)
                {
                    if (TutorialMineID == 1) tutorialObjectShowing = inGame.ShowSlideInstruction(true, false);
                    else
                    {
                        tutorialObjectShowing = inGame.ShowTiltInstruction(true, false);
                        // Queues the ducking stretch for step 1 while step 0 is being taught. This
                        // happens once per panel, since the null test above fails from the next
                        // pass on.
                        var queue = TrackBuilder.SharedInstance?.QueuedPiecesToAdd;
                        if (queue != null) TrackSegment.QueueSegmentWithType(TrackSegment.SegmentType.TutorialMineDuck, queue);
                        TutorialMineSegmentID = 1;
                    }
                }
                else if (tutorialObjectShowing != null && !tutorialObjectShowing.IsActive && inGame != null)
                {
                    if (TutorialMineID == 1) SwipeHintAt(piece, inGame, (TrackPiece.PieceType.kTPMineSlideUnder, inGame.ShowSwipeDown));
                    else if (TutorialMineID == 0)
                        SwipeHintAt(piece, inGame, (TrackPiece.PieceType.kTPMineTurnLeft, inGame.ShowSwipeLeft),
                            (TrackPiece.PieceType.kTPMineTurnRight, inGame.ShowSwipeRight),
                            (TrackPiece.PieceType.kTPMineLedgeLeftStart, inGame.ShowSwipeLeft),
                            (TrackPiece.PieceType.kTPMineLedgeRightStart, inGame.ShowSwipeRight));
                }
                ArmTutorialStep();
            }
            else ShowNextMineTutorial();
        }
        else if (IsTutorialMode)
        {
            if (!onTutorialPiece) ShowNextTutorial();
            else
            {
                // Runs ahead of the panel test because it can swap the tilt panel for one naming a
                // side. It needs the first tilt panel to exist, so it starts on the pass after
                // that panel was made.
                if (TutorialID == 3 && tutorialObjectShowing != null && inGame != null) KeyboardLedgeHints(player, piece!, inGame);
                if (tutorialObjectShowing == null && inGame != null)
                {
                    tutorialObjectShowing = TutorialID switch
                    {
                        0 => inGame.ShowJumpInstruction(),
                        1 => inGame.ShowTurnInstruction(),
                        2 => inGame.ShowSlideInstruction(false, false),
                        3 => inGame.ShowTiltInstruction(false, false),
                        _ => inGame.ShowMeterInstruction(),
                    };
                    if (TutorialID == 3) AllowCoinsAgain();
                    // A treasure mode or match in progress skips the tutorial as soon as a panel
                    // is created.
                    if (IsInTreasureOrMatch()) inGame.OnSkipTutorial();
                }
                else if (tutorialObjectShowing != null && !tutorialObjectShowing.IsActive && inGame != null)
                {
                    switch (TutorialID)
                    {
                        case 0:
                            // Order decides which hint wins: SwipeHintAt stops at the first type
                            // found, so a zip line in range is preferred to a jump even if the
                            // jump is nearer.
                            SwipeHintAt(piece, inGame, (TrackPiece.PieceType.kTPZipLine, inGame.ShowSwipeUp),
                                (TrackPiece.PieceType.kTPJumpOver, inGame.ShowSwipeUp));
                            break;
                        case 1:
                            SwipeHintAt(piece, inGame, (TrackPiece.PieceType.kTPTurnRight, inGame.ShowSwipeRight),
                                (TrackPiece.PieceType.kTPTurnLeft, inGame.ShowSwipeLeft));
                            break;
                        case 2:
                            SwipeHintAt(piece, inGame, (TrackPiece.PieceType.kTPSlideUnder, inGame.ShowSwipeDown),
                                (TrackPiece.PieceType.kTPJumpOrSlide, inGame.ShowSwipeDown));
                            break;
                    }
                }
                ArmTutorialStep();
            }
        }
    }

    // The swipe hint of the first piece type found within 5 m of pieces ahead; each search's result, found or not,
    // is where the next one starts.
    private void SwipeHintAt(TrackPiece? piece, UIInGameViewController inGame, params (TrackPiece.PieceType Type, Action Hint)[] options)
    {
        var player = Player;
        if (player == null) return;
        foreach (var (type, hint) in options)
        {
            // Starting one piece past the last hit keeps the next search from finding that same
            // piece at once. A miss stores null, so the search after it, even for the next option
            // in this loop, begins at the runner's piece again.
            lastTutorialPiece = player.FindNearestPieceOfTypeWithInDistance(lastTutorialPiece?.NextTrackPiece ?? piece, 5, type);
            if (lastTutorialPiece == null) continue;
            hint();
            return;
        }
    }

    /// <summary>
    /// Absent controllers count as inactive, and a match counts in any state but 0.
    /// </summary>
    private static bool IsInTreasureOrMatch() =>
        TreasureModeController.sharedInstance is { isActivate: true } || PVPController.SharedInstance is { m_state: not 0 };

    private static void AllowCoinsAgain()
    {
        var pickups = BonusItemProtoData.SharedInstance;
        if (pickups != null) pickups.AllowCoins = true;
    }

    // The prompt widgets belong to the in-run display; without them a step is armed as soon as its pieces are reached.
    private void ArmTutorialStep()
    {
        // Once armed, a step is left alone until a ShowNext method clears the latch. Without this
        // return the panel's alpha and clock would be reset on every pass and it would not fade
        // in.
        if (canShowNextTutorialStep) return;
        if (tutorialObjectShowing != null) tutorialObjectShowing.Alpha = 0;
        TimeSinceTutorialEnded = 0;
        canShowNextTutorialStep = true;
    }

    /// <summary>Fades the tutorial prompt in and out.</summary>
    private void doFadeTutorialPrompt()
    {
        var prompt = tutorialObjectShowing;
        if (IsIntroScene || prompt == null || !IsInAnyTutorialMode()) return;
        var t = Frame.SmoothDeltaTime;
        TimeSinceTutorialEnded += t;
        // The panel waits 0.15 s, gains 4 alpha per second and is full after about 0.25 s more.
        // From 2 s it loses 2 per second, so it is hidden at about 2.5 s. Holding the clock at 1 s
        // therefore keeps it at full strength.
        if (TimeSinceTutorialEnded > 0.15f && TimeSinceTutorialEnded < 2f) prompt.Alpha = MathF.Min(prompt.Alpha + 4f * t, 1f);
        else if (TimeSinceTutorialEnded >= 2f)
        {
            prompt.Alpha -= 2f * t;
            if (prompt.Alpha < 0 && prompt.IsActive)
            {
                prompt.Hide();
                canSayNiceJob = true;
            }
        }
    }

    // ----- desktop keys -----
    // On the phone a tilt answers at once; on the keys a lean takes a moment to build, so the tilt step shows
    // each ledge's side early and keeps it up until the ledge is behind, and a step failed again and again is
    // let go of rather than replayed without end.

    /// <summary>How far ahead, in seconds of running, the side of a ledge is shown on the keys.</summary>
    public const float KeyboardLedgeLeadSeconds = 2.5f;

    /// <summary>Deaths in one step of the basic tutorial after which the keys move on to the next step.</summary>
    public const int KeyboardDeathsBeforeStepPasses = 3;

    /// <summary>
    /// The ledge start whose side is on show, or null when none is; the flag below records that the
    /// runner has reached it.
    /// </summary>
    private TrackPiece? _hintedLedge;
    private bool _onHintedLedge;
    /// <summary>
    /// Identifies the step the deaths belong to, as built in KeyboardPassesStep, and how many there
    /// were in it.
    /// </summary>
    private int _stepDeathsId = -2, _stepDeaths;

    private bool OnKeyboard => InputController is PCInput;

    /// <summary>
    /// Gives 1 for a right ledge, -1 for a left one and 0 for other pieces, so start, middle and
    /// end of one ledge compare as equal.
    /// </summary>
    private static int LedgeSide(TrackPiece.PieceType t) => t switch
    {
        TrackPiece.PieceType.kTPLedgeRightStart or TrackPiece.PieceType.kTPLedgeRightMiddle or TrackPiece.PieceType.kTPLedgeRightEnd => 1,
        TrackPiece.PieceType.kTPLedgeLeftStart or TrackPiece.PieceType.kTPLedgeLeftMiddle or TrackPiece.PieceType.kTPLedgeLeftEnd => -1,
        _ => 0,
    };

    /// <summary>The tilt step on the keys: "Hold X to lean right" (or Z, left) from well before each ledge to its end.</summary>
    private void KeyboardLedgeHints(GamePlayer player, TrackPiece piece, UIInGameViewController inGame)
    {
        if (!OnKeyboard) return;
        if (_hintedLedge != null)
        {
            var side = LedgeSide(_hintedLedge.TrackType);
            // Comparing sides rather than pieces keeps the hint through a whole ledge. For a right
            // ledge the approach gives 0, start to end give 1, and the next flat piece gives 0
            // again; the flag tells that last 0 from the approach.
            var onSide = LedgeSide(piece.TrackType) == side;
            if (piece == _hintedLedge) _onHintedLedge = true;
            if (_onHintedLedge && !onSide) _hintedLedge = null;
            // Held up, at full strength, for as long as the ledge lasts.
            else if (TimeSinceTutorialEnded > 1f) TimeSinceTutorialEnded = 1f;
        }
        // Reached with null both before the first hint and in the very call that let a ledge go,
        // so the next ledge can be looked for without waiting a pass.
        if (_hintedLedge != null) return;

        // At speed 10 the lead is 25 m, and the floor of 1 gives 2.5 m when standing. Distance is
        // counted from the next piece on: with 10 m pieces, those starting at 0, 10 and 20 m are
        // checked, and 30 m ends the loop.
        var lead = MathF.Max(player.getRunVelocity(), 1f) * KeyboardLedgeLeadSeconds;
        var ahead = 0f;
        for (var p = piece.NextTrackPiece; p != null && ahead <= lead; p = p.NextTrackPiece)
        {
            if (p.TrackType is TrackPiece.PieceType.kTPLedgeRightStart or TrackPiece.PieceType.kTPLedgeLeftStart)
            {
                var left = LedgeSide(p.TrackType) < 0;
                _hintedLedge = p;
                _onHintedLedge = false;
                tutorialObjectShowing?.Hide();
                tutorialObjectShowing = inGame.ShowTiltLeftRightInstruction(left);
                if (inGame.tutorialTiltLabel != null) inGame.tutorialTiltLabel.Text = StringZh.Txt(left ? "RunScreens_LeanLeft" : "RunScreens_LeanRight");
                // Invisible and at time zero, the replacement goes through the normal fade-in; the
                // clock is held on later passes.
                tutorialObjectShowing.Alpha = 0;
                TimeSinceTutorialEnded = 0;
                // No swipe arrow: on the keys its Left or Right would be a turn, and a turn off a junction stumbles.
                return;
            }
            ahead += p.GeneratedPathLength;
        }
    }

    private bool _leaveTutorialTrack;

    /// <summary>
    /// Skipping the basic tutorial on its own pieces (a ledge, a gap) would drop the runner into the hazard it was
    /// being taught: the runner goes on, alive and at its speed, from a fresh plain stretch instead, as soon as it
    /// has its feet on the track (at the earliest in the next frame, once the tutorial is off).
    /// </summary>
    public void LeaveTutorialTrackAfterSkip()
    {
        if (Player?.OnTrackPiece is { IsTutorialPiece: true }) _leaveTutorialTrack = true;
    }

    private void TryLeaveTutorialTrack()
    {
        var player = Player;
        if (!_leaveTutorialTrack || player == null) return;
        // A death, the end of the game or any tutorial still running cancels the request for good,
        // while the airborne test below merely postpones it.
        if (player.IsDead || IsGameOver || IsHandlingEndGame || IsInAnyTutorialMode())
        {
            _leaveTutorialTrack = false;
            return;
        }
        if (player.IsHangingFromWire || player.IsJumping || !player.IsOnGround) return;
        // Cleared before the rebuild, so an early return further down does not repeat the whole
        // thing on the next call.
        _leaveTutorialTrack = false;
        // Read before the runner is moved, to be given back once it stands on the new track.
        var speed = player.getRunVelocity();
        player.ClearOldPieces();
        DeSpawnTrack();
        var queue = TrackBuilder.SharedInstance?.QueuedPiecesToAdd;
        // Pieces still queued for the skipped tutorial would otherwise be attached to the fresh
        // track.
        queue?.Clear();
        trackRoot = CreateTrackRoot(TrackPiece.PieceType.kTPStraightFlatIntro);
        if (trackRoot == null) return;
        trackRoot.Object.SetActive(true);
        trackRoot.AttachRandomPiecesOverDistance(TrackGrowCount, false, queue);
        player.OnTrackPiece = trackRoot;
        player.currentSegment = 0;
        if (!player.MovePlayerToNextSafeSpot()) return;
        player.SetPlayerVelocity(speed, false);
        player.doResetForce();
        ResetEnemies();
        RemoveMagnetizedCoins();
        player.OnTrackPiece?.PreviousTrackPiece?.SetRendering(true, true);
    }

    // Counts a death in a step of a tutorial (0 basic, 1 mine, 2 water slide); true once the keys let the step go.
    private bool KeyboardPassesStep(int mode, int id, int lastStep)
    {
        // One number per tutorial and step: basic step 3 gives 3, mine step 1 gives 101, water
        // slide step 2 gives 202. A death under another key restarts the count.
        var key = mode * 100 + id;
        if (_stepDeathsId != key)
        {
            _stepDeathsId = key;
            _stepDeaths = 0;
        }
        _stepDeaths++;
        // On the keys two deaths in a step return false and the third returns true, after which
        // the count starts over. Ids outside 0 to lastStep do not pass, and without the keyboard
        // the step is replayed however many deaths there are.
        if (!OnKeyboard || _stepDeaths < KeyboardDeathsBeforeStepPasses || id < 0 || id > lastStep) return false;
        _stepDeathsId = -2;
        return true;
    }

    private TrackPiece? _leanTarget;
    private bool _onLeanTarget;

    /// <summary>
    /// The water slide's "tilt left" and "tilt right" steps on the keys: the panel names the key and stays up until
    /// the piece it is about (within a few pieces ahead) is behind the runner.
    /// </summary>
    private void KeyboardWaterslideLean(TrackPiece piece, UIInGameViewController inGame, bool shownNow)
    {
        if (!OnKeyboard || TutorialWaterslideID is not (1 or 2)) return;
        var left = TutorialWaterslideID == 1;
        if (shownNow)
        {
            if (inGame.tutorialTiltLabel != null) inGame.tutorialTiltLabel.Text = StringZh.Txt(left ? "RunScreens_LeanLeft" : "RunScreens_LeanRight");
            var type = left ? TrackPiece.PieceType.kTPWaterSlideTiltLeft : TrackPiece.PieceType.kTPWaterSlideTiltRight;
            // Forgets the previous step's piece, so when no match lies within 12 pieces, the
            // runner's own included, nothing holds the clock and the panel fades as usual.
            _leanTarget = null;
            _onLeanTarget = false;
            var p = piece;
            for (var i = 0; i < 12 && p != null; i++, p = p.NextTrackPiece)
                if (p.TrackType == type)
                {
                    _leanTarget = p;
                    break;
                }
        }
        if (_leanTarget == null) return;
        // The target is a single piece, so stepping off it after having been on it ends the hold,
        // unlike a ledge that spans several pieces.
        if (piece == _leanTarget) _onLeanTarget = true;
        else if (_onLeanTarget)
        {
            _leanTarget = null;
            return;
        }
        if (TimeSinceTutorialEnded > 1f) TimeSinceTutorialEnded = 1f;
    }

    /// <summary>A death in a tutorial: replay the step on a fresh track.</summary>
    private void RestartTutorialAfterDeath()
    {
        if (!AutoRestart) return;
        var player = Player;
        if (player == null) return;
        _hintedLedge = null;
        _leanTarget = null;
        // Stepping the id back lets the next advance land on the failed step again: a death in
        // step 2 leaves 1, and ShowNextTutorial makes it 2. When the keys let the step go the id
        // stays 2, so the same advance leads to 3.
        if (IsTutorialMode) TutorialSegmentID = KeyboardPassesStep(0, TutorialID, 4) ? TutorialID : --TutorialID;
        else if (IsMineTutoriailMode) TutorialMineSegmentID = KeyboardPassesStep(1, TutorialMineID, 1) ? TutorialMineID : --TutorialMineID;
        else if (IsWaterslideTutorialMode)
            TutorialWaterslideSegmentID = KeyboardPassesStep(2, TutorialWaterslideID, 3) ? TutorialWaterslideID : --TutorialWaterslideID;
        // The advance that replays a step looks like a completed one to the ShowNext methods, so
        // without this a death would be praised.
        canSayNiceJob = false;
        tutorialObjectShowing?.Hide();

        player.ClearOldPieces();
        DeSpawnTrack();
        var builder = TrackBuilder.SharedInstance;
        var queue = builder?.QueuedPiecesToAdd;
        queue?.Clear();

        var rootType = TrackPiece.PieceType.kTPStraightFlatIntro;
        if (IsTutorialMode)
        {
            if (TutorialID == -1)
            {
                // The first step resumes at 0 directly, so BeginTutorialStep(-1) is not run again
                // and the values saved at the start stay. Clearing the panel reference lets the
                // jump panel be built anew.
                TutorialID = 0;
                tutorialObjectShowing = null;
                if (queue != null) TrackSegment.QueueSegmentWithType(TrackSegment.SegmentType.TutorialJump, queue);
                TutorialSegmentID = 0;
            }
            else
            {
                queue?.Add(TrackPiece.PieceType.kTPStraightFlatIntro);
                queue?.Add(TrackPiece.PieceType.kTPStraightFlatIntro);
            }
        }
        else if (IsMineTutoriailMode)
        {
            if (TutorialMineID != -1)
            {
                // Past the first step the runner restarts already on mine track, without going
                // through the entrance again; otherwise the entrance is queued behind flat pieces
                // and the id stays -1, ready to begin step 0.
                rootType = TrackPiece.PieceType.kTPMineStraight;
                queue?.Add(TrackPiece.PieceType.kTPMineStraight);
                if (queue != null) TrackSegment.QueueSegmentWithType(TrackSegment.SegmentType.TutorialMineDuck, queue);
                TutorialMineSegmentID = 1;
            }
            else
            {
                queue?.Add(TrackPiece.PieceType.kTPStraightFlatIntro);
                queue?.Add(TrackPiece.PieceType.kTPMineEntrance);
            }
        }
        else if (IsWaterslideTutorialMode)
        {
            if (TutorialWaterslideID == -1)
            {
                TutorialWaterslideID = 0;
                tutorialObjectShowing = null;
                queue?.Add(TrackPiece.PieceType.kTPStraightFlatIntro);
                queue?.Add(TrackPiece.PieceType.kTPWaterSlideBegin);
            }
            else
            {
                // Later steps restart on the slide itself; the entrance is replayed for the first
                // step alone.
                rootType = TrackPiece.PieceType.kTPWaterSlideStraight;
                queue?.Add(TrackPiece.PieceType.kTPWaterSlideStraight);
            }
        }

        trackRoot = CreateTrackRoot(rootType);
        if (trackRoot != null)
        {
            trackRoot.Object.SetActive(true);
            trackRoot.AttachRandomPiecesOverDistance(TrackGrowCount, false, queue);
            player.OnTrackPiece = trackRoot;
            player.currentSegment = 0;
            // The runner is revived only if a safe spot was found on the new track. Otherwise the
            // death and game-over flags keep their values.
            if (player.MovePlayerToNextSafeSpot())
            {
                // Restarts at half the speed the runner died at, so 12 becomes 6.
                player.SetPlayerVelocity(player.DeathRunVelocity * 0.5f, false);
                player.IsDead = false;
                player.doSetVisibility(true);
                player.doResetForce();
                player.AutoKillTimer = 0;
                IsHandlingEndGame = false;
                IsGameOver = false;
                ResetEnemies();
                RemoveMagnetizedCoins();
                player.OnTrackPiece?.PreviousTrackPiece?.SetRendering(true, true);
                StartGameMusic();
                player.ResetCoinCountForPowerup();
                player.CoinCountForBonus = 0;
                // Distance returns to the start of the tutorial, but score, coins and gems to the
                // start of the failed step, which keeps what earlier steps earned.
                DistanceTraveled = TutorialStartDistanceTraveled;
                MaxDistanceWithoutCoins = TutorialMaxDistanceWithoutCoins;
                player.Score = TutorialStartScore;
                player.CoinCountTotal = TutorialStartCoins;
                player.GemCountTotal = TutorialStartGems;
                var ui = UIManager.SharedInstance;
                ui?.SetScore(player.Score);
                ui?.SetCoinCount(player.CoinCountTotal);
            }
        }
        // Consumes the request whether or not the track could be built, so one request leads to
        // one attempt.
        AutoRestart = false;
    }
}

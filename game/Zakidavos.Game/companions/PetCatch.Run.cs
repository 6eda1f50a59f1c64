/*
 * Runs a wild pet's appearance from announcement to end. InitPetCatch readies a run and
 * PreparePiece starts an appearance; OnFrame then steps m_state through Prepare, Idle and Running,
 * to RunOut when the time is spent, or through BallGo and EffStay after a throw, then to BallBack
 * for a catch or Running again for a miss. PlaceAtTail sets the pet on the track and
 * CalcPointAlongTrackPiece moves it along the pieces' paths. Reset ends the appearance and leaves
 * None or NeverAppear. The countdowns share the stamp m_preFrameTime, so a state that starts one
 * must renew it.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Companions;

// The run's side: preparation, the announcement, the state machine and the pet's way along the track.
public partial class PetCatch
{
    private static float Now => Frame.RealTime;

    /// <summary>Run start: clears the last run's appearance and draws the first appearance distance.</summary>
    public void InitPetCatch()
    {
        if (!m_isValid) return;
        SetCDSprite(false);
        SetBallButton(false);
        RefreshBallButton();
        m_catchingEff?.SetActive(false);
        m_inGameTips?.Object.SetActive(false);
        m_tipShowing = false;
        // With m_tipShowing cleared, a new tip may start at once; a slide left from the last run
        // would still reach its final step and hide it.
        StopTipSlide();
        m_ballType = BallType.None;
        DestroyModels();
        m_appearSegmentIndex = 0;
        // Without segments the distance keeps the value it had.
        if (m_appearSegment.Length > 0) m_appearDistance = GameRandom.Range(m_appearSegment[0].minDistance, m_appearSegment[0].maxDistance);
        m_caughtList.Clear();
        RefillPetList();
        PreparePetModels();
        State = m_petList.Count > 0 ? PetState.None : PetState.NeverAppear;
    }

    /// <summary>
    /// Without a CatchPetManager the list stays empty, which InitPetCatch and Reset turn into
    /// NeverAppear.
    /// </summary>
    private void RefillPetList()
    {
        m_petList.Clear();
        CatchPetManager.sharedInstance?.AddPetsCanCatch(m_petList);
    }

    /// <summary>The track offers a piece: a pet is announced and appears after the preparation time.</summary>
    public void PreparePiece()
    {
        MasterBall.sharedInstance?.BeginCatch();
        // Drawn before SetTips, which looks up the text by AppearingPet. With an empty list
        // AppearingPet is null whatever the draw gives.
        m_petAppearIndex = GameRandom.Range(0, m_petList.Count);
        SetTips(TipsType.Appear);
        m_preparePieceTimeLeft = m_preparePieceTime;
        m_preFrameTime = Now;
        State = PetState.Prepare;
    }

    /// <summary>
    /// Takes off the time since the last stamp and renews it: a timer at 3 with the stamp at 10.00
    /// and now at 10.02 becomes 2.98. As the stamp is shared, a frame may step only one timer with
    /// it.
    /// </summary>
    private void StepTimer(ref float timer)
    {
        var now = Now;
        timer -= now - m_preFrameTime;
        m_preFrameTime = now;
    }

    /// <summary>
    /// Has its own stamp because in EffStay the cooldown runs alongside the catch time, which has
    /// already moved m_preFrameTime to now.
    /// </summary>
    private void StepCDTimer()
    {
        var now = Now;
        m_CDTimeLeft -= now - m_preFrameTimeForCD;
        m_preFrameTimeForCD = now;
    }

    /// <summary>
    /// Needed when a countdown begins, or its first step would also take off the time since the
    /// previous stamp.
    /// </summary>
    private void RestartTimerStep() => m_preFrameTime = Now;

    protected override void OnFrame()
    {
        if (!m_isValid || m_state is PetState.None or PetState.NeverAppear) return;
        if (GameController.SharedInstance is { IsPaused: true }) return;
        var player = GamePlayer.SharedInstance;
        if (player == null) return;
        switch (m_state)
        {
            case PetState.Prepare:
                StepTimer(ref m_preparePieceTimeLeft);
                // If no place is found the state stays Prepare and the timer stays below zero, so
                // the next frame tries again.
                if (m_preparePieceTimeLeft < 0) PreparePet();
                break;
            case PetState.Idle:
                // Squared lengths are compared to save a root: the default 400 means within 20
                // units.
                if ((m_currentPosition - player.currentPosition).LengthSquared() < m_runRangeSqr)
                {
                    SetBallButton(true);
                    m_catchTimeLeft = m_catchTime;
                    RestartTimerStep();
                    State = PetState.Running;
                }
                else
                {
                    StepTimer(ref m_idleTimeLeft);
                    // The runner took too long to come near, so the pet moves further on; if that
                    // fails, the spent timer makes the next frame try again.
                    if (m_idleTimeLeft < 0) ResetPetPosition();
                }
                break;
            case PetState.Running:
            case PetState.BallGo:
            case PetState.EffStay:
            case PetState.RunOut:
                if (m_state != PetState.RunOut)
                {
                    StepTimer(ref m_catchTimeLeft);
                    if (m_state == PetState.EffStay)
                    {
                        StepCDTimer();
                        if (m_CDTimeLeft < 0)
                        {
                            m_CDTimeLeft = 0;
                            if (!PrepareCatch())
                            {
                                SetGuide(true);
                                RestartTimerStep();
                                State = PetState.Running;
                            }
                        }
                    }
                    // The catch time also runs during flight and cooldown but is judged only in
                    // Running, so a throw made with 1 s left is played out. After a miss this test
                    // sees the spent time and sends the pet off in the same frame.
                    if (m_state == PetState.Running && m_catchTimeLeft < 0)
                    {
                        SetBallButton(false);
                        State = PetState.RunOut;
                    }
                }
                // The state is tested again because PrepareCatch may just have set BallBack, in
                // which the pet stays put. When the path has ended, the ball and ring updates are
                // skipped for this frame.
                if (m_state is PetState.Running or PetState.BallGo or PetState.EffStay or PetState.RunOut && !MovePet(player)) return;
                break;
            case PetState.BallBack:
                StepTimer(ref m_ballBackTimeLeft);
                // The caught ball counts as collected within about 1.6 units (the root of 2.5), or
                // when its time is up, so a runner who misses it still ends the appearance.
                if ((m_currentPosition - player.currentPosition).LengthSquared() < 2.5f || m_ballBackTimeLeft < 0)
                {
                    var audio = AudioManager.SharedInstance;
                    audio?.PlayFX(AudioManager.Effects.bonusPickup, 1f, 1f);
                    audio?.PlayFX(AudioManager.Effects.angelWings, 1f, 1f);
                    player.SpawnPlayerParticleEffect(PlayerParticleEffect.ObjectGrab, 1f, true);
                    Reset();
                    RefillPetList();
                    if (m_petList.Count == 0) State = PetState.NeverAppear;
                }
                break;
            case PetState.Disappear:
                Reset();
                break;
        }
        // Order matters: the ball follows the position the pet has just reached, and if its clip
        // ends here the state becomes EffStay in time for the ring to note its starting fill.
        CalcBallPosition();
        UpdateBallAnimation();
        UpdateCDSprite();
    }

    // The pet runs at the runner's speed, faster when it runs off; false when its path has ended this frame.
    private bool MovePet(GamePlayer player)
    {
        m_velocity = player.PlayerVelocity;
        if (m_state == PetState.RunOut) m_velocity *= m_velocityMultiple;
        if (m_currentPiece == null) return true;
        var t = CalcPointAlongTrackPiece();
        // 0 stands for a path that has ended; NextPiece has then set Disappear, and Reset follows
        // on the next frame.
        if (t == 0) return false;
        if (m_transform != null)
        {
            m_transform.Position = m_currentPosition;
            // A segment of no length gives a zero direction, which has no rotation, so the last
            // one is kept.
            if (m_currentDirection.LengthSquared() > 0) m_transform.Rotation = VectorMath.LookRotation(m_currentDirection);
        }
        return true;
    }

    /// <summary>Places the pet at the far end of the built track, where it waits for the runner.</summary>
    public void PreparePet()
    {
        if (!m_isValid) return;
        if (!PlaceAtTail()) return;
        DestroyPetModel();
        var pet = AppearingPet;
        if (pet?.PetPrefab != null && m_transform != null)
        {
            var model = PetModel(pet.PetPrefab);
            model.Object.SetActive(true);
            model.Initialize();
            m_modelTransform = model.Transform;
            m_modelTransform.SetLocalPositionAndRotation(new Vector3(0, 0.6f, 0), Quaternion.Identity);
            m_modelTransform.LocalScale = new Vector3(1.8f, 1.8f, 1.8f);
            m_animation = model.GetComponentInChildren<ClipPlayer>(true);
            if (m_animation != null)
            {
                m_animation.Stop();
                m_animation.WrapMode = WrapMode.Loop;
                m_animation.CrossFade("flight", 0.1f);
            }
        }
        // CatchResult only ever sets this to true, so it must be cleared for each new pet.
        m_catchSuccess = false;
        m_velocity = GamePlayer.SharedInstance?.PlayerVelocity ?? Vector3.Zero;
        m_idleTimeLeft = m_idleTime;
        RestartTimerStep();
        State = PetState.Idle;
    }

    /// <summary>Places the waiting pet again further ahead, keeping its model and state.</summary>
    public void ResetPetPosition()
    {
        if (!PlaceAtTail()) return;
        m_velocity = GamePlayer.SharedInstance?.PlayerVelocity ?? Vector3.Zero;
        m_idleTimeLeft = m_idleTime;
    }

    /// <summary>
    /// Follows the built pieces ahead of the runner, taking the alternate branch where one is in
    /// use, and puts the pet at the end of the piece before the last. Returns false, with the pet's
    /// place unchanged, when there is no piece or no path.
    /// </summary>
    private bool PlaceAtTail()
    {
        var runnerPiece = GamePlayer.SharedInstance?.OnTrackPiece;
        var tail = runnerPiece;
        while (tail != null)
        {
            if (tail.GeneratedPath is not { Count: > 0 }) break;
            var next = tail.UseAlternatePath && tail.Alternate_NextTrackPiece != null ? tail.Alternate_NextTrackPiece : tail.NextTrackPiece;
            if (tail.Alternate_NextTrackPiece == null && (tail.NextTrackPiece == null || tail.NextTrackPiece.GeneratedPath is not { Count: > 0 })) break;
            if (next == null) break;
            tail = next;
        }
        var piece = tail?.PreviousTrackPiece;
        // Never behind the runner: with pieces 5 to 8 built and the runner on 5, the pet gets 7;
        // with 5 alone, the piece before it is 4, so 5 is used.
        if (piece == null || runnerPiece != null && piece.PieceIndex < runnerPiece.PieceIndex) piece = runnerPiece;
        var path = piece?.GeneratedPath;
        if (piece == null || path is not { Count: > 0 }) return false;
        var n = path.Count;
        var last = path[n - 1];
        // The direction of the last segment; a single point has no segment, so its own vector is
        // used.
        var dir = n > 2 ? last - path[n - 2] : n == 2 ? last - path[0] : last;
        dir = dir.Length() > 0.00001f ? Vector3.Normalize(dir) : Vector3.Zero;
        m_currentPiece = piece;
        m_currentPosition = last;
        m_currentDirection = dir;
        if (m_transform != null)
        {
            m_transform.Position = last;
            if (dir.LengthSquared() > 0) m_transform.Rotation = VectorMath.LookRotation(dir);
        }
        // The last point starts no segment, so the first move goes straight to the next piece:
        // with 5 points this is 4, and 4 + 1 >= 5 calls NextPiece.
        m_currentSegment = n - 1;
        return true;
    }

    /// <summary>Moves the pet along its piece's path; the distance along the current segment, 0 when the path ended.</summary>
    public float CalcPointAlongTrackPiece()
    {
        var position = m_currentPosition;
        var direction = m_currentDirection;
        if (m_currentPiece == null)
        {
            State = PetState.Disappear;
            return 0;
        }
        var path = PathOf(m_currentPiece);
        if (path == null || m_currentSegment + 1 >= path.Count)
        {
            if (!NextPiece(out path)) return 0;
        }
        var p0 = path![m_currentSegment];
        var p1 = path[m_currentSegment + 1];
        var l = Vector3.Distance(p0, p1);
        var u = l > 0 ? (p1 - p0) / l : Vector3.Zero;
        var from = m_transform?.Position ?? position;
        // The step goes along the last direction and is then projected onto the current segment,
        // which brings the pet back to the path after a bend.
        var candidate = from + direction * (Frame.DeltaTime * m_velocity.Length());
        var t = Vector3.Dot(u, candidate - p0);
        var start = m_currentSegment;
        // Carries the overshoot into the following segments: on a straight path with 5-unit
        // segments, t = 5.4 moves on one segment and becomes 0.4.
        while (t > l)
        {
            m_currentSegment++;
            if (m_currentSegment + 1 >= path.Count && !NextPiece(out path)) return 0;
            p0 = path![m_currentSegment];
            p1 = path[m_currentSegment + 1];
            l = Vector3.Distance(p0, p1);
            u = l > 0 ? (p1 - p0) / l : Vector3.Zero;
            t = Vector3.Dot(u, candidate - p0);
            // NextPiece sets the index to 0, so it can come back to its starting value; the loop
            // then ends even if t is still beyond l.
            if (m_currentSegment == start) break;
        }
        m_currentDirection = u;
        m_currentPosition = p0 + u * t;
        return t;
    }

    private static List<Vector3>? PathOf(TrackPiece piece) => piece.UseAlternatePath ? piece.Alternate_GeneratedPath : piece.GeneratedPath;

    /// <summary>
    /// Moves to the following piece and its first segment. Needs m_currentPiece set; on false the
    /// state is Disappear and the path must not be read.
    /// </summary>
    private bool NextPiece(out List<Vector3>? path)
    {
        var piece = m_currentPiece!;
        var next = piece.UseAlternatePath && piece.Alternate_NextTrackPiece != null ? piece.Alternate_NextTrackPiece : piece.NextTrackPiece;
        m_currentSegment = 0;
        path = next != null ? PathOf(next) : null;
        if (next == null || path is not { Count: > 0 })
        {
            State = PetState.Disappear;
            return false;
        }
        m_currentPiece = next;
        return true;
    }

    /// <summary>Ends the appearance: models gone, the next segment's distance drawn, or no more appearances.</summary>
    public void Reset()
    {
        if (!m_isValid) return;
        DestroyModels();
        RefillPetList();
        // With two segments, the first Reset draws from segment 1 and the second gives 2, past the
        // end, so no more pets appear this run.
        m_appearSegmentIndex++;
        if (m_appearSegmentIndex < m_appearSegment.Length && m_petList.Count > 0)
        {
            var s = m_appearSegment[m_appearSegmentIndex];
            m_appearDistance = GameRandom.Range(s.minDistance, s.maxDistance);
            State = PetState.None;
        }
        else State = PetState.NeverAppear;
        SetCDSprite(false);
        SetBallButton(false);
    }

    /// <summary>The machine rests while the game is paused.</summary>
    public void OnPause() { }

    public void OnResume()
    {
        // The range relies on the numeric order of PetState, from Prepare (1) to EffStay (5).
        // Renewing the stamps keeps the time spent paused out of the countdowns.
        if (!m_isValid || m_state < PetState.Prepare || m_state > PetState.EffStay) return;
        RestartTimerStep();
        if (m_state == PetState.EffStay) m_preFrameTimeForCD = Now;
    }

    // A pet's model is kept, hidden, for its next appearance: a new copy for every appearance allocated a tree.
    private readonly Dictionary<GamePetVisual, GamePetVisual> _petModels = new();

    // The kept model of a pet, made (hidden) the first time it is asked for.
    private GamePetVisual PetModel(GamePetVisual prefab)
    {
        // A kept model whose object has been destroyed is replaced under the same key.
        if (_petModels.TryGetValue(prefab, out var model) && model.Object != null && !model.Object.IsDestroyed) return model;
        _petModels[prefab] = model = World.Instantiate(prefab, m_transform);
        model.Object.SetActive(false);
        return model;
    }

    // At a run's start, the models of the pets that may appear in it and their own materials, so an appearance in
    // the run makes none.
    private void PreparePetModels()
    {
        if (m_transform == null) return;
        foreach (var pet in m_petList)
            if (pet.PetPrefab != null)
            {
                var model = PetModel(pet.PetPrefab);
                model.Initialize();
                model.GetComponentInChildren<ClipPlayer>(true)?.Prepare();
            }
    }

    /// <summary>
    /// Only hides the model and lets go of it; it stays in _petModels for the pet's next
    /// appearance.
    /// </summary>
    private void DestroyPetModel()
    {
        if (m_modelTransform == null) return;
        m_modelTransform.Object.SetActive(false);
        m_modelTransform = null;
        m_animation = null;
    }

    /// <summary>
    /// Unlike the pet's model, the ball is really destroyed, since ThrowBall makes a new one for
    /// each throw.
    /// </summary>
    private void DestroyModels()
    {
        DestroyPetModel();
        if (m_ballTransform != null)
        {
            m_ballTransform.Object.SetActive(false);
            SceneObject.Destroy(m_ballTransform.Object);
            m_ballTransform = null;
            m_ballAnimation = null;
        }
    }
}

/*
 * Carries a throw from the button to its outcome. OnTrowBall launches the ball, takes it from the
 * stock and has CatchResult settle m_catchSuccess at once. From then on OnFrame drives it:
 * CalcBallPosition chases the pet until m_ballType is Arrived, UpdateBallAnimation waits for the
 * closing clip and starts the cooldown, and PrepareCatch reveals the outcome when that is over.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Companions;

// The throw, the ball's flight and the catch's outcome.
public partial class PetCatch
{
    /// <summary>The ball button.</summary>
    public void OnTrowBall()
    {
        var run = GameController.SharedInstance;
        var player = GamePlayer.SharedInstance;
        // Requiring Running allows one throw at a time: ThrowBall leaves that state, and only a
        // miss brings it back.
        if (run == null || player == null || run.IsInCountdown || run.IsPaused || player.IsDead || m_state != PetState.Running) return;
        if (PokeBall.GetBestOneCount() != 0)
        {
            // The type is read before the stock is reduced, as the best ball may then be another;
            // the button is refreshed last to show the new count.
            var best = PokeBall.GetBestOne()!;
            ThrowBall(best.pokeBallType);
            PokeBall.MinusBestOne();
            CatchResult();
            RefreshBallButton();
            return;
        }
        if (!m_canBuyMasterBall)
        {
            SetTips(TipsType.NoBall);
            return;
        }
        // The five-ball pack is sold for money: only an approved purchase adds the balls.
        MasterBall.RequestPack();
    }

    public void ThrowBall(PokeBallType type)
    {
        // After a miss the previous ball is still there, hidden, for as long as the pet's
        // appearance lasts.
        if (m_ballTransform != null)
        {
            m_ballTransform.Object.SetActive(false);
            SceneObject.Destroy(m_ballTransform.Object);
            m_ballTransform = null;
        }
        var prefab = type == PokeBallType.MasterBall ? m_masterBallPrefab : m_pokeBallPrefab;
        var player = GamePlayer.SharedInstance!;
        if (prefab != null)
        {
            var ball = World.Instantiate(prefab);
            ball.SetActive(true);
            m_ballTransform = ball.Transform;
            m_ballTransform.Position = player.currentPosition;
            Face(m_ballTransform, m_currentPosition - player.currentPosition);
            m_ballAnimation = null;
            foreach (var child in m_ballTransform.Children)
            {
                // The clips sit on the child of this name. Without it m_ballAnimation stays null,
                // and UpdateBallAnimation, which waits for catch02, cannot leave BallGo.
                if (child.Object.Name != "ball2") continue;
                m_ballAnimation = child.Object.GetComponent<ClipPlayer>();
                break;
            }
            if (m_ballAnimation != null)
            {
                m_ballAnimation.WrapMode = WrapMode.Clamp;
                m_ballAnimation.Play("catch01");
            }
        }
        // Half as fast again as the pet, so the ball gains on it: 15 against 10.
        m_ballVelocity = m_velocity * 1.5f;
        m_ballType = BallType.Go;
        SetCDSprite(true);
        SetGuide(false);
        State = PetState.BallGo;
        Quilix.CatchPetTrackEvent((int)type);
    }

    /// <summary>Decides the catch at the throw; it shows only after the cooldown.</summary>
    public void CatchResult()
    {
        // A probability of 0.3 catches when the draw is below 0.3. A miss writes nothing and
        // relies on PreparePet having cleared the flag.
        if (PropBuff.GetPokeBallProbability() > GameRandom.Value)
        {
            m_catchSuccess = true;
            MasterBall.sharedInstance?.EndCatch();
        }
    }

    public void CalcBallPosition()
    {
        if (m_ballTransform == null) return;
        switch (m_ballType)
        {
            case BallType.Arrived:
                var catch02 = m_ballAnimation?.GetState("catch02");
                // A time of 0 means the clip has not begun, so it is started once and not again on
                // later frames.
                if (m_ballAnimation != null && catch02 != null && catch02.NormalizedTime <= 0)
                {
                    m_ballAnimation.WrapMode = WrapMode.Clamp;
                    m_ballAnimation.Play("catch02");
                }
                m_ballTransform.Position = m_currentPosition;
                Face(m_ballTransform, m_currentDirection);
                break;
            case BallType.Go:
                m_ballVelocity = m_velocity * 1.5f;
                var step = Frame.DeltaTime * m_ballVelocity.Length();
                var remaining = Vector3.Distance(m_ballTransform.Position, m_currentPosition);
                // Moves along the facing set last time, then turns to the pet again, so the ball
                // homes in as the pet runs on.
                m_ballTransform.Position += m_ballTransform.Forward * step;
                Face(m_ballTransform, m_currentPosition - m_ballTransform.Position);
                // The distance was measured before the move: a step of 0.5 with 0.3 left means
                // arrival, and the next frame puts the ball on the pet.
                if (step > remaining) m_ballType = BallType.Arrived;
                break;
        }
    }

    public void UpdateBallAnimation()
    {
        if (m_ballTransform == null || !m_ballTransform.Object.ActiveSelf) return;
        var catch02 = m_ballAnimation?.GetState("catch02");
        if (catch02 == null || catch02.NormalizedTime < 1f) return;
        m_catchingEff?.SetActive(true);
        if (m_catchingEff != null) m_catchingEff.Transform.Position = m_currentPosition;
        m_CDTimeLeft = PokeBall.GetBestOneCD();
        m_preFrameTimeForCD = Frame.RealTime;
        m_ballTransform.Object.SetActive(false);
        // Rewound because PrepareCatch shows this ball again; a clip still at its end would start
        // the cooldown a second time.
        catch02.NormalizedTime = 0;
        m_ballType = BallType.None;
        State = PetState.EffStay;
    }

    /// <summary>Shows the outcome once the cooldown is over; true for a catch.</summary>
    public bool PrepareCatch()
    {
        m_catchingEff?.SetActive(false);
        // A miss leaves the state to OnFrame, which returns to Running; a catch sets BallBack
        // itself below.
        if (!m_catchSuccess)
        {
            SetTips(TipsType.Failed);
            return false;
        }
        SetTips(TipsType.Success);
        SetBallButton(false);
        // Must come before Reset refills m_petList, after which the index may name another pet.
        if (AppearingPet != null) m_caughtList.Add(AppearingPet.nPetID);
        m_modelTransform?.Object.SetActive(false);
        // The thrown ball is shown again in the pet's place, for the runner to collect.
        if (m_ballTransform != null)
        {
            m_ballTransform.Object.SetActive(true);
            m_ballTransform.Position = m_currentPosition;
            var runner = GamePlayer.SharedInstance;
            if (runner != null) Face(m_ballTransform, runner.currentPosition - m_currentPosition);
        }
        m_ballBackTimeLeft = m_ballBackTime;
        RestartTimerStep();
        State = PetState.BallBack;
        return true;
    }

    private static void Face(Transform t, Vector3 direction)
    {
        // Directions shorter than 0.0001 units keep the present rotation, as a zero vector cannot
        // be normalised.
        if (direction.LengthSquared() > 1e-8f) t.Rotation = VectorMath.LookRotation(Vector3.Normalize(direction));
    }
}

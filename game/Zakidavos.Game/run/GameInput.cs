/*
 * Buffers the player's commands as flags with an age, so that a jump or turn asked for slightly
 * early can still be carried out. The commands raise a flag and zero its age; update adds
 * Frame.DeltaTime to the ages and drops what has expired, so it should run once per frame. Derived
 * inputs supply the tilt and the turn commands, which do nothing here. isRollback reverses both
 * the tilt and the four direction commands until a timed routine or Recover ends it.
 */
using Zakidavos.Engine.Storage;
using System.Collections;

namespace Zakidavos.Game.Run;

/// <summary>
/// Base of the input components: maps the raw tilt to the runner's sideways target and keeps the
/// buffered action requests (jump, slide, turns, dive, surface) until the run carries them out or they expire.
/// </summary>
public class GameInput : Component
{
    /// <summary>Side held: left, middle or right.</summary>
    public enum PositionType { kLeft = -1, kMiddle = 0, kRight = 1 }

    /// <summary>Lateral position chosen in joystick mode.</summary>
    public enum JoystickPositionType { kLeft = -1, kMiddle = 0, kRight = 1 }

    /// <summary>
    /// Turns stay pending twice as long as the other requests.
    /// </summary>
    public const float TurnRequestTimeout = 1f;
    public const float ActionRequestTimeout = 0.5f;

    public GameController? TheGameController;
    public bool AllowTouches;
    public bool AllowDoubleTaps = true;
    public float _Sensitivity = 0.5f;
    public JoystickPositionType JoystickPosition = JoystickPositionType.kMiddle;
    public bool JoystickMode;
    public PositionType lastPosition = PositionType.kMiddle;
    public PositionType currentPosition = PositionType.kMiddle;
    public bool JustTurned;
    public bool ShouldTurnLeft, ShouldTurnRight;
    /// <summary>
    /// One age serves both turn flags, as RequestTurn leaves just one of them raised.
    /// </summary>
    public float TimeSinceShouldTurn;
    public float TimeSinceLastTurn;
    public bool ShouldJump;
    public float TimeSinceShouldJump;
    public bool ShouldSlide;
    public float TimeSinceShouldSlide;
    public bool ShouldUnderWaterSwim;
    public float TimeSinceShouldUnderWaterSwim;
    public bool ShouldEndUnderWaterSwim;
    public float TimeSinceShouldEndUnderWaterSwim;
    public bool isRollback;

    /// <summary>
    /// The pending end of a reversal, kept so that it can be stopped; null when none is waiting.
    /// </summary>
    private Routine? _rollbackRoutine;

    /// <summary>Tilt sensitivity; stored in the preferences when set.</summary>
    public float Sensitivity
    {
        get => _Sensitivity;
        // Writes to the preferences on every set; assigning _Sensitivity directly changes the
        // value without storing it.
        set
        {
            _Sensitivity = value;
            Preferences.SetFloat("BK Sensitivity", value);
        }
    }

    public virtual void init(GameController gameController) { }

    /// <summary>Reads the tilt, expires old requests and returns the lateral target in -1..1.</summary>
    public virtual float update(bool isIntroScene)
    {
        var a = getAccelerometerForceX();
        var player = GamePlayer.SharedInstance;
        var result = 0f;
        // During the intro the result stays 0 and the held side is left alone, but old requests
        // still expire below.
        if (!isIntroScene)
        {
            // A stumbling runner gets its own offset back as the target, so tilting does not move
            // it.
            if (player != null && (player.IsStumbling || player.StumbleAfterDelay))
                result = player.PlayerXOffset;
            else
                result = TiltToOffset(a, isRollback, player?.OnTrackPiece != null && player.OnTrackPiece.IsNarrows());
            lastPosition = currentPosition;
            // Uses the raw tilt and ignores the reversal: 0.6 is left, 0.3 is middle and -0.6 is
            // right.
            currentPosition = a > 0.5f ? PositionType.kLeft : a < -0.5f ? PositionType.kRight : PositionType.kMiddle;
        }

        // In a mine cart or under water, leaning is turned into a turn request. It is renewed on
        // each call while the offset stays beyond 0.4, so it cannot expire before the lean ends.
        if (player != null && (player.IsOnMineCart || player.IsSwimming))
        {
            if (player.PlayerXOffset < -0.4f) RequestTurn(left: true);
            else if (player.PlayerXOffset > 0.4f) RequestTurn(left: false);
        }

        var dt = Frame.DeltaTime;
        if (ShouldTurnLeft || ShouldTurnRight)
        {
            TimeSinceShouldTurn += dt;
            if (TimeSinceShouldTurn > TurnRequestTimeout)
            {
                ShouldTurnLeft = ShouldTurnRight = false;
                TimeSinceShouldTurn = 0;
            }
        }
        Expire(ref ShouldJump, ref TimeSinceShouldJump, dt);
        Expire(ref ShouldSlide, ref TimeSinceShouldSlide, dt);
        Expire(ref ShouldUnderWaterSwim, ref TimeSinceShouldUnderWaterSwim, dt);
        Expire(ref ShouldEndUnderWaterSwim, ref TimeSinceShouldEndUnderWaterSwim, dt);
        return result;
    }

    /// <summary>
    /// Tilt to lateral target: quadratic up to a tilt of about 0.224, full beyond; a positive tilt steers left.
    /// </summary>
    public static float TiltToOffset(float a, bool reversed, bool narrows)
    {
        // A tilt of 0.1 gives 20 * 0.01 = 0.2, so the result is -0.2, or -0.17 on a narrow piece.
        // Narrow pieces never get beyond 0.85 to either side.
        var m = MathF.Min(20f * a * a, 1f);
        float s = a > 0 ? 1 : a < 0 ? -1 : 0;
        if (reversed) s = -s;
        var result = -(m * s);
        return narrows ? result * 0.85f : result;
    }

    private static void Expire(ref bool flag, ref float age, float dt)
    {
        // The age grows only while the flag is up, and a request aged exactly 0.5 seconds is still
        // kept.
        if (!flag) return;
        age += dt;
        if (age > ActionRequestTimeout)
        {
            flag = false;
            age = 0;
        }
    }

    protected void RequestTurn(bool left)
    {
        // The latest turn wins: it replaces a pending turn to the other side and starts the age
        // afresh.
        ShouldTurnLeft = left;
        ShouldTurnRight = !left;
        TimeSinceShouldTurn = 0;
    }

    public virtual float getAccelerometerForceX() => 0f;

    public virtual void JumpCommand()
    {
        var player = GamePlayer.SharedInstance;
        // While swimming, a jump becomes a request to surface and no jump is buffered.
        if (player != null && player.IsSwimming)
        {
            ShouldEndUnderWaterSwim = true;
            TimeSinceShouldEndUnderWaterSwim = 0;
            return;
        }
        ShouldJump = true;
        TimeSinceShouldJump = 0;
    }

    public virtual void SlideCommand()
    {
        var player = GamePlayer.SharedInstance;
        // While swimming, a slide becomes a request to dive; on a sliding path it is dropped
        // altogether.
        if (player != null && player.IsSwimming)
        {
            ShouldUnderWaterSwim = true;
            TimeSinceShouldUnderWaterSwim = 0;
            return;
        }
        if (player != null && player.IsPathSliding) return;
        ShouldSlide = true;
        TimeSinceShouldSlide = 0;
    }

    public virtual void TurnLeftCommand() { }
    public virtual void TurnRightCommand() { }

    /// <summary>
    /// A reversal swaps the commands in pairs, up with down and left with right.
    /// </summary>
    public void WCommand() { if (isRollback) SlideCommand(); else JumpCommand(); }
    public void SCommand() { if (isRollback) JumpCommand(); else SlideCommand(); }
    public void ACommand() { if (isRollback) TurnRightCommand(); else TurnLeftCommand(); }
    public void DCommand() { if (isRollback) TurnLeftCommand(); else TurnRightCommand(); }

    /// <summary>Reverses the controls for a while (the spirit prop).</summary>
    public void Rollback(float recoverTime)
    {
        isRollback = true;
        // Without stopping the earlier routine, it would end the new reversal too soon: a 5 second
        // call made 3 seconds after another would last only 2.
        if (_rollbackRoutine != null) _rollbackRoutine.Stop();
        _rollbackRoutine = StartRoutine(RecoverAfter(recoverTime));
    }

    private IEnumerator RecoverAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        isRollback = false;
        _rollbackRoutine = null;
    }

    public void Recover()
    {
        isRollback = false;
        if (_rollbackRoutine != null) _rollbackRoutine.Stop();
        _rollbackRoutine = null;
    }

    /// <summary>
    /// Clears the requests and their ages only; a running reversal and its routine carry on until
    /// Recover or the timer ends them.
    /// </summary>
    public void Reset()
    {
        JustTurned = false;
        ShouldTurnLeft = ShouldTurnRight = false;
        TimeSinceShouldTurn = 0;
        TimeSinceLastTurn = 0;
        ShouldJump = false;
        TimeSinceShouldJump = 0;
        ShouldSlide = false;
        TimeSinceShouldSlide = 0;
        ShouldUnderWaterSwim = false;
        TimeSinceShouldUnderWaterSwim = 0;
        ShouldEndUnderWaterSwim = false;
        TimeSinceShouldEndUnderWaterSwim = 0;
    }
}

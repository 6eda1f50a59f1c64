/*
 * Turns touch callbacks into swipe commands and double taps. TouchBegan opens a swipe and counts
 * taps; TouchMoved measures the travel from that first point, picks a sector and issues a command.
 * SwipeTurn, behind the two turn overrides, then judges the turn by the distance and threshold
 * TouchMoved stored. The update method must run each frame, since it counts down the timers that
 * TouchBegan sets.
 */
namespace Zakidavos.Game.Run;

/// <summary>Touch input: swipes become commands, two quick taps use the power, the accelerometer tilts.</summary>
public class TouchInput : GameInput
{
    public const float SwipeThresholdPixels = 25f;
    public const float DoubleTapWindow = 0.25f;
    public const float TapIgnoreTime = 0.1f;

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public TouchInput? Instance;
        public Action? DoubleTap;
    }

    private static Shared S => World.State<Shared>();

    public static TouchInput? Instance { get => S.Instance; set => S.Instance = value; }

    /// <summary>Raised on every accepted double tap.</summary>
    public static event Action? DoubleTapEvent { add => S.DoubleTap += value; remove => S.DoubleTap -= value; }

    public bool IsSwiping;
    public Vector2 LastSwipePoint;
    public int tapCount;
    public float doubleTapTimeout;
    public float ignoreTapTimeout;
    public float swipeDistanceThreshold;
    public float distance;
    public Vector3 accelerometerNormalized;

    public override void init(GameController gameController)
    {
        Instance = this;
        Enabled = true;
        TheGameController = gameController;
    }

    public override float update(bool isIntroScene)
    {
        var result = base.update(isIntroScene);
        var dt = Frame.DeltaTime;
        if (doubleTapTimeout > 0) doubleTapTimeout -= dt;
        // Once the window has run out the first tap is forgotten, so a later tap counts as a first
        // one again.
        if (doubleTapTimeout <= 0)
        {
            tapCount = 0;
            doubleTapTimeout = 0;
        }
        if (ignoreTapTimeout > 0) ignoreTapTimeout -= dt;
        return result;
    }

    public void TouchBegan(Vector2 point)
    {
        if (!Enabled || !AllowTouches) return;
        var camera = GameCamera.SharedInstance;
        // Done before the intro check below, which would otherwise return before a touch could end
        // the title flight.
        if (camera != null && camera.FlyMode) camera.StartMenuAniamtion(true);
        var controller = GameController.SharedInstance;
        if (controller != null && (controller.IsPaused || controller.IsIntroScene)) return;
        IsSwiping = true;
        LastSwipePoint = point;
        // A touch within 0.1 seconds of the last counted tap still starts a swipe, but does not
        // count as a tap.
        if (ignoreTapTimeout > 0) return;
        if (tapCount == 0)
        {
            doubleTapTimeout = DoubleTapWindow;
            tapCount = 1;
        }
        else if (tapCount == 1)
        {
            DoubleTap();
            tapCount = 0;
        }
        ignoreTapTimeout = TapIgnoreTime;
    }

    public void TouchMoved(Vector2 point)
    {
        var dpi = World.Input.Dpi;
        // The threshold grows with pixel density: 320 dpi gives 25 * 320 / 160 = 50 pixels. A dpi
        // of 0 falls back to 25, as scaling would make the threshold zero.
        swipeDistanceThreshold = dpi == 0 ? SwipeThresholdPixels : SwipeThresholdPixels * dpi / 160f;
        distance = 0;
        if (!Enabled) return;
        var controller = GameController.SharedInstance;
        if (controller != null && (controller.IsGameOver || controller.IsPaused || controller.IsIntroScene)) return;
        if (!IsSwiping) return;

        var travel = point - LastSwipePoint;
        distance = travel.Length();
        if (distance < swipeDistanceThreshold) return;

        var angle = SwipeAngle(travel);
        // The force is the negated x of a unit vector, so c lies between -2 and 2 degrees and
        // turns the sectors slightly with the tilt.
        var c = -2f * getAccelerometerForceX();
        switch (SwipeSector(angle, c))
        {
            case 0:
                WCommand();
                IsSwiping = false;
                tapCount = 0;
                break;
            case 2:
                SCommand();
                IsSwiping = false;
                tapCount = 0;
                break;
            // Sideways swipes stay open here; SwipeTurn closes them once it accepts the turn, so a
            // refused one can be tried again as the finger moves on.
            case 1:
                DCommand();
                break;
            case 3:
                ACommand();
                break;
        }
    }

    /// <summary>Direction of a swipe in degrees, clockwise from straight up (screen y grows upward).</summary>
    public static float SwipeAngle(Vector2 travel)
    {
        // Travel to the right gives 90 - 0 = 90; travel to the left gives 90 - 180 = -90, which
        // wraps to 270.
        var angle = 90f - MathF.Atan2(travel.Y, travel.X) * (180f / MathF.PI);
        if (angle < 0) angle += 360f;
        return angle;
    }

    /// <summary>Sector of a swipe angle, the sectors turned by c degrees: 0 up, 1 right, 2 down, 3 left, -1 none.</summary>
    public static int SwipeSector(float angle, float c)
    {
        // Up spans the wrap at 360, hence the "or". With c = 0, 45 is up, 46 is right and 316 is
        // up again; with c = 2, 47 is still up.
        if (angle > c + 315f || angle <= c + 45f) return 0;
        if (angle > c + 135f && angle <= c + 225f) return 2;
        if (angle > c + 45f && angle <= c + 135f) return 1;
        if (angle > c + 225f && angle <= c + 315f) return 3;
        return -1;
    }

    public void TouchEnded(Vector2 point) { }

    public void DoubleTap()
    {
        if (!AllowDoubleTaps) return;
        S.DoubleTap?.Invoke();
        var controller = GameController.SharedInstance;
        controller?.UsePower();
        if (controller != null && controller.isUseBigMode) GamePlayer.SharedInstance?.StartBoost();
    }

    public override void TurnLeftCommand() => SwipeTurn(left: true);
    public override void TurnRightCommand() => SwipeTurn(left: false);

    private void SwipeTurn(bool left)
    {
        var player = GamePlayer.SharedInstance;
        if (player == null || player.OnTrackPiece == null) return;
        var close = player.OnTrackPiece.CloseEnoughToTurn(player.Transform.Position);
        // Too far from the turn, a short swipe is ignored and stays open. With a threshold of 25,
        // travel must pass 50 pixels before the early turn is requested, and it then costs a
        // stumble unless the player can ignore one.
        if (!close && distance <= 2f * swipeDistanceThreshold) return;
        RequestTurn(left);
        if (!close && !player.canIgnoreStumble())
        {
            player.Stumble(0.2f);
            player.PlayerXOffset = left ? -1f : 1f;
        }
        IsSwiping = false;
        tapCount = 0;
    }

    public override float getAccelerometerForceX()
    {
        var a = World.Input.Acceleration;
        // A reading of almost zero has no direction, and normalising it would divide by zero, so
        // it counts as no tilt.
        accelerometerNormalized = a.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(a);
        return -accelerometerNormalized.X;
    }
}

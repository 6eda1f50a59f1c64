using Zakidavos.Engine.Input;

namespace Zakidavos.Game.Run;

/// <summary>Keyboard input: arrows and WASD swipe, X and Z tilt, P uses the power, G skips the title flight.</summary>
public class PCInput : GameInput
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PCInput? Instance;
    }

    private static Shared S => World.State<Shared>();

    public static PCInput? Instance { get => S.Instance; set => S.Instance = value; }

    public float SimulatedTiltAmount;
    // A released key lets the lean ease back over about a second, so a ledge forgives letting go a moment early.
    public float SimulatedTiltRecovery = 1f;
    public float SimulatedTiltSpeed = 1f;
    public float xOffset;

    public override void init(GameController gameController)
    {
        Instance = this;
        Enabled = false;
        JoystickMode = false;
    }

    public override float update(bool isIntroScene)
    {
        xOffset = base.update(isIntroScene);
        var input = World.Input;
        if (isIntroScene)
        {
            if (input.GetKeyDown(Key.G) || input.GetMouseButtonDown(0))
            {
                var camera = GameCamera.SharedInstance;
                if (camera != null && camera.FlyMode) camera.StartMenuAniamtion(true);
            }
            return xOffset;
        }

        simulateTilt();
        if (input.GetKeyDown(Key.UpArrow) || input.GetKeyDown(Key.W)) WCommand();
        if (input.GetKeyDown(Key.DownArrow) || input.GetKeyDown(Key.S)) SCommand();
        if (input.GetKeyDown(Key.RightArrow) || input.GetKeyDown(Key.D)) DCommand();
        if (input.GetKeyDown(Key.LeftArrow) || input.GetKeyDown(Key.A)) ACommand();
        if (input.GetKeyDown(Key.P))
        {
            var controller = GameController.SharedInstance;
            controller?.UsePower();
            if (controller != null && controller.isUseBigMode) GamePlayer.SharedInstance?.StartBoost();
        }
        return xOffset;
    }

    public void simulateTilt()
    {
        var input = World.Input;
        var player = GamePlayer.SharedInstance;
        var onZipLine = player != null && player.IsOnAZipline();
        var dt = Frame.DeltaTime;
        var right = input.GetKey(Key.X) || (onZipLine && input.GetKey(Key.RightArrow));
        var left = input.GetKey(Key.Z) || (onZipLine && input.GetKey(Key.LeftArrow));
        // A key against the lean also lets the lean ease back, so changing sides is as quick as before.
        if (right) SimulatedTiltAmount = MathF.Max(SimulatedTiltAmount - (SimulatedTiltAmount > 0 ? SimulatedTiltSpeed + SimulatedTiltRecovery : SimulatedTiltSpeed) * dt, -1f);
        if (left) SimulatedTiltAmount = MathF.Min(SimulatedTiltAmount + (SimulatedTiltAmount < 0 ? SimulatedTiltSpeed + SimulatedTiltRecovery : SimulatedTiltSpeed) * dt, 1f);
        if (!right && !left) SimulatedTiltAmount = Mathf.MoveTowards(SimulatedTiltAmount, 0f, SimulatedTiltRecovery * dt);
    }

    public override float getAccelerometerForceX() => SimulatedTiltAmount;

    public override void TurnLeftCommand() => KeyTurn(left: true);
    public override void TurnRightCommand() => KeyTurn(left: false);

    private void KeyTurn(bool left)
    {
        var player = GamePlayer.SharedInstance;
        if (player == null || player.OnTrackPiece == null) return;
        RequestTurn(left);
        if (player.canIgnoreStumble()) return;
        if (!player.OnTrackPiece.CloseEnoughToTurn(player.Transform.Position))
        {
            player.Stumble(0.05f);
            xOffset = left ? -1f : 1f;
        }
    }
}

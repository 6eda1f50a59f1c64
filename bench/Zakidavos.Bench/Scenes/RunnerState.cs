/*
 * Builds one line of text on the runner's state, read from the GamePlayer, GameController and
 * GameCamera singletons at the moment of the call. Nothing is stored or changed, so it can be
 * called at any point, even before a runner exists.
 */
using System.Globalization;
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Run;

namespace Zakidavos.Bench;

/// <summary>One line on the runner and the camera for the moment list.</summary>
internal static class RunnerState
{
    public static string Describe()
    {
        var player = GamePlayer.SharedInstance;
        var controller = GameController.SharedInstance;
        if (player == null || controller == null) return "no runner";
        var c = CultureInfo.InvariantCulture;
        var piece = player.OnTrackPiece;
        var pieceText = piece == null ? "none" : $"{piece.TrackType}/{piece.Object.Name}";
        var flags = new List<string>();
        if (!controller.IsGameStarted) flags.Add("title");
        if (player.IsJumping) flags.Add("jump");
        if (player.IsSliding) flags.Add("slide");
        if (player.IsStumbling) flags.Add("stumble");
        if (player.IsFalling) flags.Add("falling");
        if (player.IsOnMineCart) flags.Add("cart");
        if (controller.IsInCountdown) flags.Add("countdown");
        if (controller.IsPaused) flags.Add("paused");
        // A dash stands for a living runner, so the death column is never empty.
        var death = player.IsDead ? player.DeathType + (player.DeathByAutoKillTimer ? "(timer)" : "") : "-";
        var camera = GameCamera.SharedInstance;
        var cameraText = "";
        if (camera != null)
        {
            // Only the length is printed, so it is the straight distance, height included, and not
            // the distance along the track.
            var toRunner = player.Transform.Position - camera.Transform.Position;
            var heading = Yaw(player.Transform.Forward);
            var look = Yaw(camera.Transform.Forward);
            // Yaw jumps from 180 to -180, so headings of 170 and -170 differ by 20 degrees though
            // plain subtraction gives 340.
            var off = Mathf.DeltaAngle(heading, look);
            cameraText = string.Create(c, $" cam: {toRunner.Length():0.0} m back, {off:+0;-0;0}° off the runner's heading");
        }
        var model = player.CharacterModelCacheTransform;
        var cart = player.MineCartObject;
        // Heights matter only while the cart is active; a bone that is not found prints as 0.00.
        if (model != null && cart != null && cart.ActiveInHierarchy)
            cameraText += string.Create(c, $"; model at {model.Position.Y:0.00} m, cart at {cart.Transform.Position.Y:0.00} m, hips {model.FindDeep("Bone Pelvis")?.Position.Y ?? 0:0.00} m, head {model.FindDeep("Bone Head")?.Position.Y ?? 0:0.00} m");
        var stats = string.Create(c, $"score {player.Score}, coins {player.CoinCountTotal}, {controller.DistanceTraveled:0} m");
        return string.Create(c,
            $"speed {player.currentVelocity,5:0.0}  lane {player.PlayerXOffset,5:0.00}  y {player.Transform.Position.Y,5:0.00}  piece {pieceText}  death {death}  [{string.Join(",", flags)}]  {stats}{cameraText}");
    }

    /// <summary>
    /// Degrees about the vertical axis: forward along +Z gives 0, along +X gives 90.
    /// </summary>
    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
}

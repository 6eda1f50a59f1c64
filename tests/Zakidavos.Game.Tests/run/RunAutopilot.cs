/*
 * Drives the runner by setting the same input flags and tilt that a player's input sets, with one
 * decision per frame. OnFrame deals with a death first, then steers, then looks at zip lines,
 * turns and obstacles in that order, returning as soon as one applies. The counters and death
 * records are public so that a test can read them after the run.
 */
using Zakidavos.Engine;
namespace Zakidavos.Game.Tests.Run;

/// <summary>Plays a run like a careful player: takes every turn, jumps or slides each obstacle, continues after a death.</summary>
internal sealed class RunAutopilot : Component
{
    public int Deaths, Continues, Turns, Jumps, Slides;
    public readonly HashSet<DeathTypes> DeathTypesSeen = new();
    public readonly Dictionary<string, int> DeathPlaces = new();
    /// <summary>
    /// The last turn or obstacle acted on. It keeps an obstacle from being answered twice, and a
    /// turn from being counted on every frame spent on it.
    /// </summary>
    private TrackPiece? _handled;

    // Keeps to the solid side of ledges (a negative tilt steers right).
    private static void Steer(TrackPiece piece, PCInput? input)
    {
        var builder = TrackBuilder.SharedInstance;
        if (input == null || builder == null) return;
        var next = piece.NextTrackPiece;
        float tilt = 0;
        // The current piece is looked at before the next, and the first ledge found decides, so
        // the tilt suits the nearer ledge when the two differ.
        foreach (var p in new[] { piece, next })
        {
            if (p == null) continue;
            if (builder.IsAnyRightLedgeType(p.TrackType) || p.TrackType == TrackPiece.PieceType.kTPMineLedgeRightMiddle) tilt = -1;
            else if (builder.IsAnyLeftLedgeType(p.TrackType) || p.TrackType == TrackPiece.PieceType.kTPMineLedgeLeftMiddle) tilt = 1;
            if (tilt != 0) break;
        }
        input.SimulatedTiltAmount = tilt;
        input.SimulatedTiltRecovery = 0;
    }

    protected override void OnFrame()
    {
        var controller = GameController.SharedInstance;
        var player = GamePlayer.SharedInstance;
        var input = controller?.InputController;
        if (controller == null || player == null || input == null || !controller.IsGameStarted) return;

        if (controller.IsHandlingEndGame && player.IsDead)
        {
            Deaths++;
            DeathTypesSeen.Add(player.DeathType);
            var place = player.DeathType + (player.DeathByAutoKillTimer ? " (timer)" : "") + " on " + (player.OnTrackPiece?.TrackType.ToString() ?? "none");
            DeathPlaces[place] = DeathPlaces.GetValueOrDefault(place) + 1;
            UIPostGameViewController.SharedInstance?.disappear();
            UIManager.SharedInstance?.inGameVC?.Resurrect(false);
            Continues++;
            return;
        }
        var piece = player.OnTrackPiece;
        // A dead runner gets no input until the controller handles the end of the game; the branch
        // above then counts the death once and continues.
        if (piece == null || player.IsDead) return;
        Steer(piece, input as PCInput);
        if (piece.IsAZipLine && player.currentSegment == 2 && !player.IsJumping)
        {
            input.ShouldJump = true;
            return;
        }
        if (piece.IsTurn())
        {
            // The request is repeated on every frame on the piece. Where both sides are open, left
            // wins.
            if (piece.CanTurnLeft()) input.ShouldTurnLeft = true;
            else if (piece.CanTurnRight()) input.ShouldTurnRight = true;
            if (_handled != piece) Turns++;
            _handled = piece;
            return;
        }
        var next = piece.NextTrackPiece;
        var obstacle = piece.IsObstacle() ? piece : next != null && next.IsObstacle() ? next : null;
        if (obstacle == null || obstacle == _handled) return;
        var path = obstacle.GeneratedPath;
        if (path == null || path.Count == 0) return;
        var mid = path[path.Count / 2];
        var dx = mid.X - player.Transform.Position.X;
        var dz = mid.Z - player.Transform.Position.Z;
        // Compares squared distance on the ground, height left out: 36 means within 6 m of the
        // path's middle point. Until then the obstacle stays unhandled and is tried again next
        // frame.
        if (dx * dx + dz * dz > 36f) return;
        if (obstacle.IsSlideUnder()) { input.ShouldSlide = true; Slides++; }
        else { input.ShouldJump = true; Jumps++; }
        _handled = obstacle;
    }
}

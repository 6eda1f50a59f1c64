using Zakidavos.Engine;
namespace Zakidavos.Game.Tests.Run;

/// <summary>Plays a run like a careful player: takes every turn, jumps or slides each obstacle, continues after a death.</summary>
internal sealed class RunAutopilot : Component
{
    public int Deaths, Continues, Turns, Jumps, Slides;
    public readonly HashSet<DeathTypes> DeathTypesSeen = new();
    public readonly Dictionary<string, int> DeathPlaces = new();
    private TrackPiece? _handled;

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
        if (piece == null || player.IsDead) return;
        if (piece.IsAZipLine && player.currentSegment == 2 && !player.IsJumping)
        {
            input.ShouldJump = true;
            return;
        }
        if (piece.IsTurn())
        {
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
        if (dx * dx + dz * dz > 36f) return;
        if (obstacle.IsSlideUnder()) { input.ShouldSlide = true; Slides++; }
        else { input.ShouldJump = true; Jumps++; }
        _handled = obstacle;
    }
}

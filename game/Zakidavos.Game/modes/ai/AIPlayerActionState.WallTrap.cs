/*
 * Decides how a rival meets a wall trap, called from the base Update. The rival at rank 1 acts on
 * a random draw that is kept until it is on a piece without a wall; the others take the leader's
 * lane and, once near the wall, choose to jump, slide or run on from its open passages.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Game.Track;
using AnimType = Zakidavos.Game.Run.GamePlayer.AnimType;

namespace Zakidavos.Game.Modes;

public partial class AIPlayerActionState
{
    public const float WallReactDistance = 5f;

    /// <summary>The leader's reaction to the current wall (0 jump, 1 slide, 2 run on), drawn once per wall stretch.</summary>
    public int RandomWallTrapInt()
    {
        if (!hasRandomWallTrapAction)
        {
            randWallTrapAction = GameRandom.Range(0, 3);
            hasRandomWallTrapAction = true;
        }
        return randWallTrapAction;
    }

    // The leader breaks the wall its own way; followers copy its lane and pass through what it broke.
    private void WallTrapUpdate()
    {
        var piece = Piece;
        if (piece == null) return;
        if (piece.TrackType != TrackPiece.PieceType.kTPWallTrap) player.HaveHitWall = false;
        var wall = piece.wallTrap;
        if (wall == null)
        {
            hasRandomWallTrapAction = false;
            return;
        }
        if (RankingExplorer.GetRank(player.aiPlayerID) == 1)
        {
            switch (RandomWallTrapInt())
            {
                case 0: JumpIfIdle(); break;
                case 1: animType = AnimType.kSlideIdle; break;
            }
            return;
        }
        var passList = wall.GetPassList();
        var leader = RankingExplorer.GetDistanceControllerByRank(1);
        if (leader == null) return;
        // Update has already read the favourite lane for this frame, so the copied offset steers
        // from the next one.
        player.myFavoriteXOffest = leader.currentOffsetX;
        var own = player.distanceController?.currentTransformPosition ?? player.Transform.Position;
        if (Vector3.Distance(own, wall.GetWallTrapPosition()) >= WallReactDistance) return;
        // Openings named without a height win: Center with Up means run on, while Down with Up
        // means slide, since the low ones are tested before the high ones.
        if (passList.Contains("Left") || passList.Contains("Right") || passList.Contains("Center")) return;
        if (passList.Contains("LeftDown") || passList.Contains("RightDown") || passList.Contains("Down")) animType = AnimType.kSlideIdle;
        else if (passList.Contains("LeftUp") || passList.Contains("RightUp") || passList.Contains("Up")) JumpIfIdle();
    }
}

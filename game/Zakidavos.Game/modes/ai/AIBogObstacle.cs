using Zakidavos.Engine.Physics;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Modes;

/// <summary>A bog: the player stumbles in it unless invincible. It is never dropped where a stumble would be unfair.</summary>
public class AIBogObstacle : AIBaseObstacle
{
    public override bool CanBeThrow(float distance)
    {
        var piece = currentTrackPiece;
        if (piece == null) return false;
        if (piece.IsWaterSlide() || piece.IsAZipLine || piece.IsMine() || piece.IsLedge() || piece.IsJumpOver() || piece.IsSlideUnder())
            return false;
        return base.CanBeThrow(distance);
    }

    public override void OnMyTriggerEnter(Collider other)
    {
        if (other.Name != "Player") return;
        var player = GamePlayer.SharedInstance;
        if (player == null || player.HasInvincibility) return;
        player.Stumble(0);
    }
}

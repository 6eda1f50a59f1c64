/*
 * Turns the runner's progress along a piece into events and scene changes. Each write of the
 * segment index raises the turn or zip-line event first, where one applies, then the general
 * segment event, and last the portal or tunnel step of the piece's type.
 */
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Track;

public partial class TrackPiece
{
    // Raised each time the runner's segment index is written.
    private void doSegmentLogic()
    {
        var k = mCurrentSegment;
        var s = S;
        if (IsTurn() && k == 1) s.DoTurn?.Invoke(this, k);
        if (IsAZipLine || TrackType == PieceType.kTPZipLine)
        {
            if (k == 3) s.DoZipLineHang?.Invoke(this, k);
            else if (k == 2) s.DoZipLineGrab?.Invoke(this, k);
        }
        s.NextSegment?.Invoke(this, k);
        switch (TrackType)
        {
            // No index is tested here, so each segment write on this piece passes the portal while
            // it is enabled.
            case PieceType.kTPVIPEntrance:
                var run = GameController.SharedInstance;
                if (run != null && run.isVipPortalEnabled) run.PassVipPortal();
                break;
            // Indices are matched exactly: 2 enters the tunnel and 22 leaves it, and an index that
            // is jumped over triggers nothing.
            case PieceType.kTPGreatWallEntrance:
                if (k == 2) EnterTunnel();
                else if (k == 22) ExitTunnel();
                break;
            case PieceType.kTPGreatWallExit:
                if (k == 2) EnterTunnel();
                else if (k == 20) ExitTunnel();
                break;
        }
    }

    public void EnterTunnel()
    {
        GetComponentInChildren<PieceWithTunnel>(includeInactive: true)?.ActiveTunnel();
        var sky = GameController.SharedInstance?.SkyboxGameObject?.GetComponent<ManageSkyBox>();
        // The sky changes on entering the tunnel, on both pieces; ExitTunnel leaves it alone.
        if (TrackType == PieceType.kTPGreatWallExit) sky?.EnableSky(ManageSkyBox.SkyLevels.Zedad_normal);
        else if (TrackType == PieceType.kTPGreatWallEntrance)
        {
            sky?.EnableSky(ManageSkyBox.SkyLevels.GreatWall);
            var run = GameController.SharedInstance;
            if (run != null) run.CrossNum++;
        }
    }

    public void ExitTunnel() => GetComponentInChildren<PieceWithTunnel>(includeInactive: true)?.DesactiveTunnel();
}

using System.Globalization;
using Zakidavos.Game;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Bench;

/// <summary>
/// `--trace FILE`: one line of the run's state every few frames (speed, its cap, distance, score, the piece,
/// the powers), so two sessions of one seed can be compared line by line and odd speeds traced to their cause.
/// </summary>
internal sealed class RunTrace : IDisposable
{
    private readonly StreamWriter _out;
    private readonly int _every;

    public RunTrace(string path, int every)
    {
        _out = new StreamWriter(path);
        _every = Math.Max(1, every);
        _out.WriteLine("frame\trun_s\tstate\tspeed\tcap\tdistance\tscore\tcoins\tpiece\tseg\tpowers\tboost_left\tzip_start\tact\tdeath\tpiece_coins");
    }

    public void Sample(int frame)
    {
        if (frame % _every != 0) return;
        var c = GameController.SharedInstance;
        var p = GamePlayer.SharedInstance;
        if (c == null || p == null || !c.IsGameStarted) return;
        var state = p.IsDead ? "dead" : c.IsPaused ? "paused" : c.IsIntroScene ? "intro" : "run";
        var powers = (p.mbBonusTypeBoostEffect ? "B" : "") + (p.IsMegaBoost ? "M" : "") + (p.mbBonusTypeKestrelEffect ? "K" : "")
                     + (p.IsFlying ? "F" : "") + (p.HasInvincibility ? "I" : "") + (p.IsHangingFromWire ? "Z" : "")
                     + (GameController.BonusTimeActive ? "T" : "");
        var act = (p.IsJumping ? "J" : "") + (p.IsSliding ? "S" : "") + (p.IsStumbling ? "t" : "") + (p.IsFalling ? "F" : "")
                  + (p.IsOnGround ? "g" : "") + (p.IsOverGround ? "o" : "") + (p.IsOnMineCart ? "C" : "") + (p.IsSwimming ? "W" : "");
        var inv = CultureInfo.InvariantCulture;
        _out.WriteLine(string.Join('\t',
            frame.ToString(inv), c.TimeSinceGameStart.ToString("F2", inv), state,
            p.getRunVelocity().ToString("F2", inv), p.getModfiedMaxRunVelocity().ToString("F1", inv),
            c.DistanceTraveled.ToString("F2", inv), p.Score.ToString(inv), p.CoinCountTotal.ToString(inv),
            p.OnTrackPiece?.TrackType.ToString() ?? "-", p.currentSegment.ToString(inv), powers.Length > 0 ? powers : "-",
            p._bootDistanceLeft.ToString("F1", inv), p.VelocityStartZipline.ToString("F1", inv),
            act.Length > 0 ? act : "-", p.IsDead ? p.DeathType + (p.DeathByAutoKillTimer ? "(timer)" : "") : "-",
            PieceCoins(p.OnTrackPiece)));
    }

    // The piece's pickups still out, of those placed, and whether bonus time hides it ("*").
    private static string PieceCoins(TrackPiece? piece)
    {
        if (piece?.BonusItems == null) return "-";
        var live = 0;
        foreach (var item in piece.BonusItems)
            if (item != null && !item.HasBeenCollected) live++;
        return live + "/" + piece.BonusItems.Count + (piece.forceInvisible ? "*" : "");
    }

    public void Dispose() => _out.Dispose();
}

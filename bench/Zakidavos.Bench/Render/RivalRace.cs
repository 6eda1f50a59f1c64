using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Bench;

/// <summary>
/// Brings the scene's race rivals onto the start line as each run begins, as the race's roster does, so they run
/// beside the player; the track lays no junctions then, as in a race.
/// </summary>
internal sealed class RivalRace : Component
{
    private bool _running;

    protected override void OnFrame()
    {
        var gc = GameController.SharedInstance;
        var started = gc is { IsGameStarted: true } && GamePlayer.SharedInstance?.OnTrackPiece != null;
        if (started == _running) return;
        _running = started;
        if (TrackBuilder.SharedInstance is { } builder) builder.isBanJunction = builder.isBanPath = builder.isBanPorch = true;
        var rivals = World.FindObjectsOfType<AIGamePlayer>(true);
        var taken = new List<int>();
        foreach (var ai in rivals)
        {
            if (!started)
            {
                ai.InactiveGamePlayer();
                ai.Object.SetActive(false);
                continue;
            }
            ai.Object.SetActive(true);
            var pick = ai.selectCharacterIDList.FirstOrDefault(id => !taken.Contains(id));
            taken.Add(pick);
            ai.InitPlayerModel(pick);
            ai.ActiveGamePlayer();
            ai.InitDistance();
            ai.InitMistake();
            ai.InitPlayerBuff();
        }
    }
}

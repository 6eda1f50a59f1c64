using Zakidavos.Engine.Services;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Modes;

/// <summary>Drops a bog or a fog at the rival's feet at random intervals while its target distance lies in the obstacle's window.</summary>
public class AIThrowObstacleController : Component
{
    public AIGamePlayer? aiPlayer;
    public float mThrowTimeStart = 1f;
    public float mThrowTimeEnd = 2f;
    public float _elapsedTime;

    /// <summary>The interval in force; the first drop comes after 10 s.</summary>
    public float _randomTime = 10f;

    protected override void OnStarted() => aiPlayer ??= GetComponent<AIGamePlayer>();

    public void InitTime()
    {
        _elapsedTime = 0;
        _randomTime = GameRandom.Range(mThrowTimeStart, mThrowTimeEnd);
    }

    protected override void OnFrame()
    {
        var gc = GameController.SharedInstance;
        if (gc != null && (gc.IsPaused || gc.IsGameOver)) return;
        var ai = aiPlayer;
        if (ai == null)
        {
            Log.Error("Miss aiPlayer");
            return;
        }
        _elapsedTime += Frame.DeltaTime;
        if (!(_elapsedTime > _randomTime)) return;
        if (ai.OnTrackPiece == null)
        {
            Log.Error("Miss aiPlayer.OnTrackPiece");
            return;
        }
        var manager = AIObstacleManager.SharedInstance;
        var kind = manager?.RandomType() ?? AIObstacleType.NONE;
        var obstacle = manager?.CreateObstacle(kind);
        if (obstacle == null)
        {
            Log.Error("obstacle no AIBaseObstacle");
            return;
        }
        obstacle.Object.SetActive(false);
        obstacle.currentTrackPiece = ai.OnTrackPiece;
        // Outside its window the copy stays hidden in the pool and the drop is tried again next frame.
        if (!obstacle.CanBeThrow(ai.distanceController?.targetDistance ?? 0f)) return;
        InitTime();
        var t = obstacle.Transform;
        t.Position = ai.currentPosition + obstacle.offsetPosition;
        t.Rotation = ai.Transform.Rotation;
        obstacle.Object.SetActive(true);
        ShowTip(manager!, obstacle, kind);
    }

    // The first drop of each kind pauses the run with its tip, once per start of the game.
    private static void ShowTip(AIObstacleManager manager, AIBaseObstacle obstacle, AIObstacleType kind)
    {
        if (!obstacle.hasTip || obstacle.tipStringKey.Length == 0) return;
        manager.SetObstaclesHasTip(kind, false);
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (inGame == null) return;
        inGame.propModeTipString = StringZh.Txt(obstacle.tipStringKey);
        inGame.propModeBottomTipString = StringZh.Txt("PropMode_Tip_5");
    }
}

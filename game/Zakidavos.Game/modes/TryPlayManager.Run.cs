namespace Zakidavos.Game;

// The run's side of the try-outs. Until the offer list is built no try-out is ever offered, so a run only
// resets and reads the bookkeeping.
public sealed partial class TryPlayManager
{
    /// <summary>1 after an in-run try-out has run, 0 before.</summary>
    public int IngameTryplayNum;

    private float _endDistance, _endScore, _endCoins;

    /// <summary>Clears the try-out state when a try-out ran or when forced.</summary>
    public void ResetTryPlay(bool mustReset)
    {
        if (!mustReset && IngameTryplayNum == 0) return;
        IngameTryplayNum = 0;
        IsCharacterTryPlay = false;
    }

    public void ResetReward() => _endDistance = _endScore = _endCoins = 0;

    /// <summary>Draws whether a try-out character is offered; none is offered yet.</summary>
    public void SetRandomCharacter() { }

    public bool IsCanTryPlay() => false;

    public void ShowTryPlayUI() { }

    /// <summary>Takes the run's distance, score and coins as the try-out's end values.</summary>
    public void EndCount()
    {
        _endDistance = GameController.SharedInstance?.DistanceTraveled ?? 0;
        var runner = GamePlayer.SharedInstance;
        _endScore = runner?.Score ?? 0;
        _endCoins = runner?.CoinCountTotal ?? 0;
    }

    public void GetTryPlayInfo(out float distance, out float score, out float coins)
    {
        distance = _endDistance;
        score = _endScore;
        coins = _endCoins;
    }

    /// <summary>The result page's close response: the try-out is over and the run goes on without the countdown.</summary>
    public void OnTryPlayResultClosed()
    {
        UITryPlayingMenu.onCloseResponse -= OnTryPlayResultClosed;
        ResetTryPlay(true);
        var controller = GameController.SharedInstance;
        if (controller == null) return;
        controller.IsNeedCountdown = false;
        controller.OnBackToGame();
    }
}

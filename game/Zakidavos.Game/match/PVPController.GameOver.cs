namespace Zakidavos.Game;

public sealed partial class PVPController
{
    /// <summary>The end of a match run: the match leaves its running state and waits for its result.</summary>
    public void HandleGameOver()
    {
        Log.Info("PVP: match run over");
        m_state = 0;
    }
}

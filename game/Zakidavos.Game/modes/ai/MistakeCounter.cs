namespace Zakidavos.Game.Modes;

/// <summary>A runner's allowance of hits that the race's hit rules consult before a hit may end a race.</summary>
public class MistakeCounter
{
    public int allowCount = 3;
    public int count;
    public int playerID;
    public AIGamePlayer? aiPlayer;

    public MistakeCounter(int aiPlayerID, AIGamePlayer? player)
    {
        playerID = aiPlayerID;
        aiPlayer = player;
        MistakeExplorer.counterDict.TryAdd(aiPlayerID, this);
    }

    public virtual bool IsAllowMistake() => count < allowCount - 1;

    /// <summary>Hits are not counted: every hit stays allowed.</summary>
    public virtual void Mistake() { }

    public virtual void ClearMistake() => count = 0;
}

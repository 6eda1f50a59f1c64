namespace Zakidavos.Game.Modes;

/// <summary>A race item that struck or missed a rival, queued for the race view.</summary>
public sealed class HitAIPlayerEvent
{
    public string propID = "";

    /// <summary>The rival's character id (the race items fill it from the rival's distance controller).</summary>
    public int AIplayerID;

    public bool isMiss;

    public HitAIPlayerEvent() { }

    public HitAIPlayerEvent(string propID, int aiPlayerID, bool isMiss)
    {
        this.propID = propID;
        AIplayerID = aiPlayerID;
        this.isMiss = isMiss;
    }
}

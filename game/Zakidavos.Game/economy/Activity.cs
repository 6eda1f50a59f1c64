namespace Zakidavos.Game.Economy;

/// <summary>One button of the activities screen's button row: what it is called, whether it shows, what it opens and how it looks.</summary>
public sealed class Activity
{
    public string ActivityName = "";
    public bool IsActive;

    /// <summary>The handler the button sends to the activities screen.</summary>
    public string functionName = "";

    public string buttonName = "";

    /// <summary>Index into the screen's icon atlases.</summary>
    public int atlas;

    public string IconName = "";
    public Vector3 iconSize = new(140, 112, 1);
}

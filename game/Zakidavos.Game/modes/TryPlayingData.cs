namespace Zakidavos.Game.Modes;

/// <summary>One item's card try counter.</summary>
public sealed class TryPlayingData
{
    /// <summary>The entry's key in the save dictionary.</summary>
    public string name = "";
    /// <summary>Tries used.</summary>
    public int time;
    /// <summary>The item: a character or pet id as decimal text, or a mount's product name.</summary>
    public string ID = "";
}

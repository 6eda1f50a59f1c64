namespace Zakidavos.Game;

/// <summary>A prize sprite reference: which atlas and which sprite.</summary>
public sealed class SprizeInfo
{
    public int atlasIndex;
    public string sprizeName = "";
}

namespace Zakidavos.Game.Core;

/// <summary>A prize sprite reference: which atlas and which sprite.</summary>
public sealed class SprizeInfo
{
    public int atlasIndex;
    public string sprizeName = "";
}

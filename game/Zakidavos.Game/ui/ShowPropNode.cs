namespace Zakidavos.Game.Ui;

/// <summary>A weighted prop kind that built-in marquee notices draw from.</summary>
public sealed class ShowPropNode
{
    public int type;
    public float weight;
}

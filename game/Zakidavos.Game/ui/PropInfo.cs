namespace Zakidavos.Game.Ui;

/// <summary>A built-in prop of the marquee: its notice kind, display name and the phrases told about it.</summary>
public sealed class PropInfo
{
    public int type;
    public string name = "";
    public List<string> desc = new();
}

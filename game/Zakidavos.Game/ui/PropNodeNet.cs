namespace Zakidavos.Game.Ui;

/// <summary>One goods entry of the server's marquee list: its id, display name and phrases.</summary>
public sealed class PropNodeNet
{
    public int id;
    public string name = "";
    public List<string> desc = new();
}

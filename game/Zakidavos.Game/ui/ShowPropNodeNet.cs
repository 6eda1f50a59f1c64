namespace Zakidavos.Game.Ui;

/// <summary>A weighted reference from a server notice to one of the server's goods.</summary>
public sealed class ShowPropNodeNet
{
    public int id;
    public int weight;
}

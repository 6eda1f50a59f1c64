namespace Zakidavos.Game.Ui;

/// <summary>One notice of the game web service's marquee list; weight 0 outside its time window.</summary>
public sealed class NoticeNodeNet
{
    public int id;
    public string type = "";
    public string format = "";
    public int weight;
    public double startTime, endTime;
    public List<ShowPropNodeNet>? m_propList;
}

namespace Zakidavos.Game;

/// <summary>One level of an upgrade.</summary>
public sealed partial class ArtifactProtoData
{
    public int id;
    public string title = "";
    public int cost;
    public int costType;
    public int requiredRank;
    public int progressionId = -1;
    public StatType statType;
    public StatValueType statValueType;
    public double statValue;
}

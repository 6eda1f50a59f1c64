namespace Zakidavos.Game.Matches;

/// <summary>The platform kit's current score competition, as the kit last described it; not saved.</summary>
public sealed class Competition
{
    /// <summary>−1 none known; 1, 2 and 3 a competition exists (1: open for play).</summary>
    public int Status = -1;
    public string RuleIntro = "";
    public string PrizeIntro = "";
    public string startTime = "";
    public string endTime = "";
    public string name = "";
    public List<AwardsItemInfo> AwardList = new();

    public bool IsCompetition() => Status is 1 or 2 or 3;
}

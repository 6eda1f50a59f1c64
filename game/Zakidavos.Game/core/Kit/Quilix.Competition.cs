namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    /// <summary>The current competition as JSON text; empty text means none.</summary>
    public static string GetCompetitonInfo()
    {
        Ignored(nameof(GetCompetitonInfo));
        return StandIn?.GetCompetitonInfo() ?? "";
    }

    public static void UploadScore(string nickname, string summary, int score) => Ask(nameof(UploadScore), nickname, summary, score);

    public static void GetCompetitionGlobalRank() => Ask(nameof(GetCompetitionGlobalRank));

    public static void GetCompetitionGlobalRankById(int competitionId) => Ask(nameof(GetCompetitionGlobalRankById), competitionId);

    public static void GetPrizeInfoList(int competitionId, int count) => Ask(nameof(GetPrizeInfoList), competitionId, count);

    public static void ApplyforPrize(int competitionId, string phoneNumber) => Ask(nameof(ApplyforPrize), competitionId, phoneNumber);

    public static void GetRuleByCompitionId(int competitionId) => Ask(nameof(GetRuleByCompitionId), competitionId);

    // A request the kit answers by callback: without a kit it is ignored; the stand-in sees it.
    private static void Ask(string operation, params object?[] arguments)
    {
        Ignored(operation);
        StandIn?.Request(operation, arguments);
    }
}

namespace Zakidavos.Game;

public static partial class Quilix
{
    /// <summary>The current competition as JSON text; empty text means none.</summary>
    public static string GetCompetitonInfo()
    {
        Ignored(nameof(GetCompetitonInfo));
        return "";
    }

    public static void UploadScore(string nickname, string summary, int score) => Ignored(nameof(UploadScore));

    public static void GetCompetitionGlobalRank() => Ignored(nameof(GetCompetitionGlobalRank));

    public static void GetCompetitionGlobalRankById(int competitionId) => Ignored(nameof(GetCompetitionGlobalRankById));

    public static void GetPrizeInfoList(int competitionId, int count) => Ignored(nameof(GetPrizeInfoList));

    public static void ApplyforPrize(int competitionId, string phoneNumber) => Ignored(nameof(ApplyforPrize));

    public static void GetRuleByCompitionId(int competitionId) => Ignored(nameof(GetRuleByCompitionId));
}

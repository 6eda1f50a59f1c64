namespace Zakidavos.Game.Core;

// Operations the kit offers that no screen of this game uses; each gives its no-kit answer.
public static partial class Quilix
{
    public static void ShowAchievements() => Ignored(nameof(ShowAchievements));
    public static void ShowChallenges() => Ignored(nameof(ShowChallenges));
    public static void ShowDashboard() => Ignored(nameof(ShowDashboard));
    public static void ShowLeaderboard(string leaderboardId) => Ignored(nameof(ShowLeaderboard));

    public static bool IsPlayerAuthenticated()
    {
        Ignored(nameof(IsPlayerAuthenticated));
        return false;
    }

    public static void Logout() => Ignored(nameof(Logout));
    public static void ReportScore(string score, string leaderboardId) => Ignored(nameof(ReportScore));
    public static void UpdateAchievement(float percentage, string achievementId) => Ignored(nameof(UpdateAchievement));
    public static void UpdateSinaStatus(string text) => Ignored(nameof(UpdateSinaStatus));
    public static void PostSnSMessage(int type, string text, string imagePath) => Ignored(nameof(PostSnSMessage));
    public static void ShowAboutUs() => Ignored(nameof(ShowAboutUs));

    public static string GetExpectLeaderboard(int score)
    {
        Ignored(nameof(GetExpectLeaderboard));
        // This is the four-letter text, not a null reference, so a null check in the caller does
        // not catch it.
        return "null";
    }

    public static void RestartApplication() => Ignored(nameof(RestartApplication));

    public static void PostToWeibo(string text)
    {
        // Logged whatever isDebugMode says, unlike the line from Ignored below it.
        Log.Info(text);
        Ignored(nameof(PostToWeibo));
    }

    public static void TrackEvent(string json) => Ignored(nameof(TrackEvent));
    public static void ShowAdvertisement() => Ignored(nameof(ShowAdvertisement));
    public static void HideAdvertisement() => Ignored(nameof(HideAdvertisement));

    public static bool IsBindSnS()
    {
        Ignored(nameof(IsBindSnS));
        return false;
    }

    /// <summary>Posts a picture of the screen with the score; without a kit there is nobody to post to, so nothing is captured.</summary>
    public static void ScreenShot(string score)
    {
        Ignored(nameof(ScreenShot));
        if (IsEnabled) PostSnSMessageBytes(1, score, null);
    }

    public static bool isCM()
    {
        Ignored(nameof(isCM));
        return false;
    }

    public static void PreloadPromotionAd(string slot) => Ignored(nameof(PreloadPromotionAd));
    public static void cancelAllPreemptiveAd() => Ignored(nameof(cancelAllPreemptiveAd));

    public static bool hasListAd()
    {
        Ignored(nameof(hasListAd));
        return false;
    }

    public static void PreloadListAd() => Ignored(nameof(PreloadListAd));
    public static void GetFrindsRank(int start, int size) => Ignored(nameof(GetFrindsRank));
    public static void ShowInvitedFirendsView() => Ignored(nameof(ShowInvitedFirendsView));
    public static void PushMessage(string uid, string text) => Ignored(nameof(PushMessage));
    public static void bOnCreateMenu() => Ignored(nameof(bOnCreateMenu));
    public static void OnRegisterActivityInfo(string name, string phone) => Ignored(nameof(OnRegisterActivityInfo));
    public static void getActivityInfo() => Ignored(nameof(getActivityInfo));
    public static void GetGivensListForProducts() => Ignored(nameof(GetGivensListForProducts));
    public static void Challenge() => Ignored(nameof(Challenge));

    public static int GetChallengeStatus()
    {
        Ignored(nameof(GetChallengeStatus));
        // The same 1 on each call; calling Challenge first does not change it, as that method
        // stores nothing.
        return 1;
    }

    public static string GetUserNickName()
    {
        Ignored(nameof(GetUserNickName));
        // Empty rather than null, so a caller can join it or read its length without a null check.
        return "";
    }

    public static void GetCompetitionMyRank() => Ignored(nameof(GetCompetitionMyRank));
    public static void ShowBaiBaoBoxView(int activityId, int first, int second) => Ignored(nameof(ShowBaiBaoBoxView));

    public static string GetVersionCode()
    {
        Ignored(nameof(GetVersionCode));
        // Text, not a number: a caller that compares versions by size has to parse it first.
        return "4527";
    }
}

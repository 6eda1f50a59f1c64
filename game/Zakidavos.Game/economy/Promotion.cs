namespace Zakidavos.Game;

/// <summary>The queue of alerts that several parts of the game leave for the player, shown one at a time.</summary>
public sealed partial class Promotion
{
    public static Promotion SharedInstance { get; set; } = new();

    public readonly List<AlertMessage> alertQueue = new();

    /// <summary>Shows and removes the first queued alert, when there is one.</summary>
    public void ShowAlertMessage() => ShowNextAlertMessage();

    /// <summary>The promotion text's challenge line: a daily or weekly challenge for the profile's list.</summary>
    public void createChallenge(string[] words, bool daily)
    {
        var profile = GameProfile.SharedInstance;
        if (profile != null) ChallengeProtoData.CreateFromPromotion(profile.ProfileData.Challenges, words, daily);
    }

    /// <summary>Removes every queued alert of a type, walking from the last to the first.</summary>
    public void RemoveAlertsOfType(AlertMessageType msgType)
    {
        for (var i = alertQueue.Count - 1; i >= 0; i--)
            if (alertQueue[i] != null && alertQueue[i].Type == msgType) alertQueue.RemoveAt(i);
    }

    public void ShowNextAlertMessage()
    {
        if (alertQueue.Count == 0) return;
        var next = alertQueue[0];
        alertQueue.RemoveAt(0);
        next.Show();
    }
}

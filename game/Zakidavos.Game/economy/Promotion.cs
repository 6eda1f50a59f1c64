namespace Zakidavos.Game;

/// <summary>The queue of alerts that several parts of the game leave for the player, shown one at a time.</summary>
public sealed class Promotion
{
    public static Promotion SharedInstance { get; set; } = new();

    public readonly List<AlertMessage> alertQueue = new();

    /// <summary>Shows and removes the first queued alert, when there is one.</summary>
    public void ShowAlertMessage() => ShowNextAlertMessage();

    public void ShowNextAlertMessage()
    {
        if (alertQueue.Count == 0) return;
        var next = alertQueue[0];
        alertQueue.RemoveAt(0);
        next.Show();
    }
}

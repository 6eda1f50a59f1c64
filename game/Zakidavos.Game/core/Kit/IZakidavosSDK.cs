namespace Zakidavos.Game.Core;

/// <summary>The local-notification bridge to the operating system.</summary>
public interface IZakidavosSDK
{
    void scheduleNotification(int notID, DateTime time, string title, string message);

    /// <summary><paramref name="interval"/> in milliseconds (86400000 for daily).</summary>
    void scheduleRepeatingNotification(int notID, DateTime time, int interval, string title, string message);

    void removeAllNotifications();
}

namespace Zakidavos.Game.Core;

/// <summary>
/// The local-notification bridge of this platform. No notification service exists on the desktop, so
/// scheduled notifications are kept in <see cref="Scheduled"/> and logged.
/// </summary>
public sealed class ZakidavosSDK : IZakidavosSDK
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public IZakidavosSDK? Instance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>One scheduled notification.</summary>
    public readonly record struct Notification(int Id, DateTime Time, int IntervalMs, string Title, string Message);

    public static IZakidavosSDK instance
    {
        get => S.Instance ??= new ZakidavosSDK();
        internal set => S.Instance = value;
    }

    public readonly List<Notification> Scheduled = new();

    public void scheduleNotification(int notID, DateTime time, string title, string message)
    {
        Scheduled.Add(new Notification(notID, time, 0, title, message));
        Log.Info("Notification " + notID + " scheduled at " + time.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
    }

    public void scheduleRepeatingNotification(int notID, DateTime time, int interval, string title, string message)
    {
        Scheduled.Add(new Notification(notID, time, interval, title, message));
        Log.Info("Notification " + notID + " scheduled at " + time.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture) + " every " + interval + " ms");
    }

    public void removeAllNotifications()
    {
        Scheduled.Clear();
        Log.Info("Notifications removed");
    }
}

namespace Zakidavos.Game;

/// <summary>The announcements.</summary>
public static partial class UINoticeManager
{
    /// <summary>Starts downloading the announcements.</summary>
    public static void GetNotice() { }
}

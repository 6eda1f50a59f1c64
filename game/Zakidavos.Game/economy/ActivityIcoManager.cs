namespace Zakidavos.Game;

/// <summary>Activity icons on the title screen: the ones remembered until the title screen shows them.</summary>
public partial class ActivityIcoManager
{
    public enum PositionEnum { TopLeft = 0, TopRight = 1, BottomLeft = 2, BottomRight = 3, None = 4 }

    public const string BaiBaoBox = "BaiBaoBox", DisCount = "DisCount", BaoZhu = "BaoZhu";

    private static readonly List<(string Icon, PositionEnum Position)> Remembered = new();

    internal static void ResetClassState()
    {
        Remembered.Clear();
        activityIcoManager = null;
    }

    /// <summary>Icons waiting for the title screen, in the order they were asked for.</summary>
    public static IReadOnlyList<(string Icon, PositionEnum Position)> Pending => Remembered;

    /// <summary>Remembers an icon for the title screen; an icon already remembered is not added twice.</summary>
    public static void ShowActivityIco(string icon, PositionEnum position)
    {
        foreach (var r in Remembered)
            if (r.Icon == icon) return;
        Remembered.Add((icon, position));
    }
}

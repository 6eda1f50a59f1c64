using System.Globalization;
using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>The firecracker draw activity.</summary>
public static partial class MatchManager
{
    /// <summary>The draw's activity id from the kit's list; 0 until one arrives.</summary>
    public static int ActivityID;

    /// <summary>Keeps the draw's activity id and shows its icon on the title screen.</summary>
    public static void GetMatchInfo(IDictionary<string, object?> activity)
    {
        if (activity.TryGetValue("id", out var id))
            ActivityID = int.Parse(JsonValue.Text(id), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        ActivityIcoManager.ShowActivityIco(ActivityIcoManager.BaoZhu, ActivityIcoManager.PositionEnum.None);
    }
}

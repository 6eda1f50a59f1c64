namespace Zakidavos.Game;

public static partial class ActivityController
{
    /// <summary>The server's order of the activity entries ("collection", "pay", "luck", "gift").</summary>
    public static List<string> ActivitySortID = new();

    /// <summary>Each activity's current id, as the service gave it.</summary>
    public static Dictionary<string, string> ActivityCurrIdDic = new();

    /// <summary>The picture address of each exchange goods object, in object order.</summary>
    public static List<string> ExchangeImgUrlList = new();

    /// <summary>The id of each activity last seen.</summary>
    public static Dictionary<string, string> ActivityIdDic = new();
}

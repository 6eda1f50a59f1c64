namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    public static void GetActivityList() => Ask(nameof(GetActivityList));

    /// <summary>Kind is a member name of <see cref="SdkActivityListEnum"/>, or one blank.</summary>
    public static void ShowActivityView(int activityId, string kind) => Ask(nameof(ShowActivityView), activityId, kind);

    /// <summary>The dictionary ("coupon", "gems") goes to the kit as JSON text with the id.</summary>
    public static void ShowBaiBaoBoxView(int activityId, IDictionary<string, object?> dictionary) => Ask(nameof(ShowBaiBaoBoxView), activityId, dictionary);

    public static void reportuserGameData(string kind, string award) => Ask(nameof(reportuserGameData), kind, award);

    /// <summary>The gifts that come with a product, as the kit's list text; empty without a kit.</summary>
    public static string GetGivensForProduct(string productId)
    {
        Ignored(nameof(GetGivensForProduct));
        return "";
    }
}

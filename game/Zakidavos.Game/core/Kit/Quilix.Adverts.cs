namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    /// <summary>Whether an advert is ready for the slot.</summary>
    public static bool hasAd(string slot)
    {
        Ignored(nameof(hasAd));
        return Answer(nameof(hasAd), false, slot);
    }

    /// <summary>JSON with "id" and "icon" of the slot's advert; empty text when none.</summary>
    public static string GetPromotionInfo(string slot)
    {
        Ignored(nameof(GetPromotionInfo));
        return Answer(nameof(GetPromotionInfo), "", slot);
    }

    public static void logADshow(string adId) => Ignored(nameof(logADshow));

    public static void PromotionClicked(string slot, string adId) => Ignored(nameof(PromotionClicked));

    public static void RefreshPromotionAd(string slot) => Ignored(nameof(RefreshPromotionAd));

    public static bool CanDisplayPauseAd()
    {
        Ignored(nameof(CanDisplayPauseAd));
        return Answer(nameof(CanDisplayPauseAd), false);
    }

    public static bool canShowAnyAdInGame()
    {
        Ignored(nameof(canShowAnyAdInGame));
        return Answer(nameof(canShowAnyAdInGame), false);
    }

    /// <summary>1 full-screen advert before the results, 2 half-screen on them, anything else none.</summary>
    public static int displayAdType()
    {
        Ignored(nameof(displayAdType));
        return Answer(nameof(displayAdType), 0);
    }

    public static bool CanDisplayMoreGame()
    {
        Ignored(nameof(CanDisplayMoreGame));
        return false;
    }

    public static void showAdGamelist()
    {
        Log.Info("Now is Show Ad Game List");
        Ignored(nameof(showAdGamelist));
    }

    public static void BaiDuPause() => Ignored(nameof(BaiDuPause));
}

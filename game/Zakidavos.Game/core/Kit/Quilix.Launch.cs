using Zakidavos.Engine.Content;

namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    /// <summary>First half of the start-up pair the receiver calls once it becomes the shared instance.</summary>
    public static void PrepareInit() => Ignored(nameof(PrepareInit));

    public static void Init() => Ignored(nameof(Init));

    /// <summary>The profile's start-up has finished.</summary>
    public static void OnLoadingCompleted()
    {
        Ignored(nameof(OnLoadingCompleted));
        StandIn?.OnLoadingCompleted();
    }

    public static string GetChannelNumber()
    {
        Ignored(nameof(GetChannelNumber));
        return "TEST0000000";
    }

    public static string GetVersionName()
    {
        Ignored(nameof(GetVersionName));
        return "1.15.6";
    }

    /// <summary>The kit's digest of the device identity; "null" means none.</summary>
    public static string GetDeviceIMEIMD5()
    {
        Ignored(nameof(GetDeviceIMEIMD5));
        return "null";
    }

    /// <summary>0 opens the content gate.</summary>
    public static int GetUserType()
    {
        Ignored(nameof(GetUserType));
        return 0;
    }

    public static bool IsMusicEnable()
    {
        Ignored(nameof(IsMusicEnable));
        return true;
    }

    public static bool IsOperatorVersion()
    {
        Ignored(nameof(IsOperatorVersion));
        return false;
    }

    public static int GetNetWorkInfo()
    {
        Ignored(nameof(GetNetWorkInfo));
        return -1;
    }

    /// <summary>An online parameter; callers compare the answer with "true".</summary>
    public static string GetDataConfig(string key)
    {
        Ignored(nameof(GetDataConfig));
        return "true";
    }

    public static bool bShowSinaWeibo()
    {
        Ignored(nameof(bShowSinaWeibo));
        return true;
    }

    /// <summary>The shipped text resource "bkgamedata/" + name (found in BKGameData/ whatever the case), kit or not.</summary>
    public static string GetFileText(string fileName) => Resources.Load<TextAsset>("bkgamedata/" + fileName)?.Text ?? "";
}

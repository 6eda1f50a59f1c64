using System.Diagnostics;
using System.Security.Cryptography;
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Engine.Services;

/// <summary>What the game asks of the device: identity, network, browser, quality, screen sleep, quit.</summary>
public static class Device
{
    /// <summary>Preference key of the per-install identifier.</summary>
    public const string IdentifierKey = "Device.UniqueIdentifier";

    /// <summary>Setting: whether the internet counts as reachable (false by default: the shipped game is offline).</summary>
    public const string ReachableSetting = "Device.InternetReachable";

    /// <summary>Setting: the engine version text the game reads.</summary>
    public const string EngineVersionSetting = "Device.EngineVersion";

    /// <summary>Screen-sleep value meaning "never sleep".</summary>
    public const int NeverSleep = -1;

    /// <summary>Screen-sleep value meaning "as the system is set".</summary>
    public const int SystemSetting = -2;

    // The current world's choices: the quality a test sets stays with its world.
    private sealed class Shared
    {
        public int Quality = 1;
        public int SleepTimeout = SystemSetting;
    }

    static Device()
    {
        if (!Settings.IsRegistered(ReachableSetting)) Settings.Register(ReachableSetting, false);
        if (!Settings.IsRegistered(EngineVersionSetting)) Settings.Register(EngineVersionSetting, "5.0.0");
    }

    /// <summary>
    /// A random identifier made on first use and kept in the preferences; nothing about the machine goes into it.
    /// </summary>
    public static string UniqueIdentifier
    {
        get
        {
            var id = Preferences.GetString(IdentifierKey);
            if (id.Length > 0) return id;
            id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(20));
            Preferences.SetString(IdentifierKey, id);
            Preferences.Save();
            return id;
        }
    }

    public static bool IsInternetReachable => Settings.GetBool(ReachableSetting);

    public static bool IsPhonePlatform => false;

    public static bool IsEditor => false;

    public static bool IsPlaying => true;

    /// <summary>"major.minor.patch".</summary>
    public static string EngineVersion => Settings.GetText(EngineVersionSetting);

    /// <summary>Screen-sleep time-out; stored only, the desktop has nothing to switch.</summary>
    public static int SleepTimeout { get => World.State<Shared>().SleepTimeout; set => World.State<Shared>().SleepTimeout = value; }

    /// <summary>Quality level 0–2 (1 by default); values outside are clamped.</summary>
    public static int QualityLevel
    {
        get => World.State<Shared>().Quality;
        set => World.State<Shared>().Quality = Math.Clamp(value, 0, 2);
    }

    /// <summary>Launches the browser on an address; replaceable so tests never start one.</summary>
    public static Func<string, bool> UrlOpener { get; set; } = LaunchOpener;

    /// <summary>Opens an https address in the browser. Anything else is refused and logged.</summary>
    public static bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("OpenUrl refused an address that is not https");
            return false;
        }
        return UrlOpener(uri.AbsoluteUri);
    }

    /// <summary>Asks the current world to quit after this frame.</summary>
    public static void Quit()
    {
        if (World.HasCurrent) World.Current.RequestQuit();
    }

    /// <summary>The desktop opener with the address as its one argument, no shell.</summary>
    private static bool LaunchOpener(string address)
    {
        var opener = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(address);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e)
        {
            Log.Error($"Cannot start {opener}: {e.Message}");
            return false;
        }
    }
}

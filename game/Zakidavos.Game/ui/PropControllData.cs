using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

/// <summary>
/// Switches the operator changes without a release: a configuration file from the content server, fetched at
/// most once every 24 hours and replayed from the preferences otherwise, and the kit's big-package answer.
/// </summary>
public sealed partial class PropControllData : Component
{
    public const int UPDATE_FREQUENCY = 24;
    public const string LAST_UPDATE_TIME = "lastupdateTime";
    public const string CONFIG_CONTENT = "configContent";
    private const string GameFolder = "/casual-games/zakidavos2";

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PropControllData? Instance;
    }

    private static Shared S => World.State<Shared>();

    public bool showPacks;
    public bool ShowFeedBack = true;
    public int PackageType = 4;
    public bool ShowRevivalDialog;
    public string ServicePhone = "";

    /// <summary>The first instance created; a second one never replaces it.</summary>
    public static PropControllData? ShareInstance => S.Instance is { } shared && World.HasCurrent && shared.World == World.Current ? shared : null;

    /// <summary>The kit reported the big package open, and the player has not bought it yet.</summary>
    public bool ShowPacks => showPacks && !(GameProfile.SharedInstance?.HasPayBigPacks ?? false);

    protected override void OnCreated()
    {
        if (ShareInstance == null) S.Instance = this;
    }

    protected override void OnStarted()
    {
        QuilixSDKController.ShowBigPackageEvent += OnShowBigPackage;
        SetDeafultConfigData();
        BeginConfig();
    }

    protected override void OnDestroyed()
    {
        QuilixSDKController.ShowBigPackageEvent -= OnShowBigPackage;
        if (S.Instance == this) S.Instance = null;
    }

    /// <summary>The content server's game folder.</summary>
    public static string GetCDNRoot()
    {
        KitSettings.Register();
        var root = Settings.GetText(KitSettings.ContentRoot);
        return root.Length == 0 ? "" : WebRequest.Join(root, GameFolder);
    }

    public void SetDeafultConfigData()
    {
        KitSettings.Register();
        ShowRevivalDialog = false;
        ShowFeedBack = true;
        showPacks = false;
        ServicePhone = Settings.GetText(KitSettings.ServicePhone);
        PackageType = 4;
    }

    /// <summary>Replays the stored configuration while it is fresh, otherwise downloads it.</summary>
    public void BeginConfig()
    {
        if (Preferences.HasKey(LAST_UPDATE_TIME))
        {
            // An unreadable stored time counts as expired, so the next download rewrites it.
            if (TryReadFreshUntil(out var freshUntilUtc) && DateClock.UtcNow < freshUntilUtc)
            {
                if (Preferences.HasKey(CONFIG_CONTENT))
                {
                    Log.Info("Remote configuration replayed from the preferences");
                    DeserialConfig(Preferences.GetString(CONFIG_CONTENT));
                }
                return;
            }
        }
        StartRoutine(DownLoadConfig());
    }

    public IEnumerator DownLoadConfig()
    {
        yield return WaitForEndOfFrame.Instance;
        var root = GetCDNRoot();
        var request = WebRequest.Get(root, root.Length == 0 ? "" : "aa.txt");
        yield return request;
        if (request.Error.Length > 0)
        {
            Log.Warning("get ConfigData error:" + request.Error);
            yield break;
        }
        var text = request.Text;
        Log.Info($"Remote configuration downloaded ({text.Length} characters)");
        DeserialConfig(text);
        Preferences.SetString(CONFIG_CONTENT, text);
        var freshUntil = DateClock.UtcNow.AddHours(UPDATE_FREQUENCY).ToLocalTime();
        Preferences.SetString(LAST_UPDATE_TIME, freshUntil.ToBinary().ToString(CultureInfo.InvariantCulture));
        Preferences.Save();
    }

    private static bool TryReadFreshUntil(out DateTime utc)
    {
        utc = default;
        var text = Preferences.GetString(LAST_UPDATE_TIME);
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var packed)) return false;
        try { utc = DateTime.FromBinary(packed).ToUniversalTime(); }
        catch (ArgumentException) { return false; }
        return true;
    }

    /// <summary>Rebuilds the character screen's cards, when that screen exists.</summary>
    public void CharacterCardInit() => GameProfile.CharacterScreen?.InitializeCharacterCards();

    /// <summary>The kit's big-package answer: {"result": {"is_open": …}}.</summary>
    public void OnShowBigPackage(string param)
    {
        if (string.IsNullOrEmpty(param)) return;
        if (JsonCodec.Parse(param) is not IDictionary<string, object?> d) return;
        if (d.TryGetValue("result", out var r) && r is IDictionary<string, object?> result && result.TryGetValue("is_open", out var open))
            showPacks = ToBoolean(open);
    }

    private static bool ToBoolean(object? v) => v switch
    {
        bool b => b,
        long l => l != 0,
        double f => f != 0,
        string s when bool.TryParse(s.Trim(), out var b) => b,
        _ => throw new FormatException("is_open is not a boolean: " + JsonValue.Text(v)),
    };
}

using Zakidavos.Engine.Storage;

namespace Zakidavos.Game.Core;

/// <summary>Settings of the platform-kit stand-in and the outside services subsystem 1 talks to.</summary>
public static class KitSettings
{
    public const string Enabled = "Kit.Enabled";
    public const string UserId = "Kit.UserId";
    public const string ChecksumSuffix = "Web.ChecksumSuffix";
    public const string ContentRoot = "Services.ContentRoot";
    public const string GameWebBaseUrl = "Services.GameWebBaseUrl";
    public const string MatchBaseUrl = "Services.MatchBaseUrl";
    public const string PromotionUrl = "Services.PromotionUrl";
    public const string PromotionTestUrl = "Services.PromotionTestUrl";
    public const string FallbackAdImageUrl = "Services.FallbackAdImageUrl";
    public const string ServicePhone = "Services.ServicePhone";
    public const string ServicePhoneSecond = "Services.ServicePhoneSecond";

    /// <summary>A free build: the desktop purchase stand-in approves every purchase. Off by default.</summary>
    public const string FreeBuild = "Kit.FreeBuild";

    /// <summary>
    /// The desktop kit answers as a phone's kit with its services would: its activities, adverts, score
    /// competition and account sign-in. Off by default (the no-kit answers).
    /// </summary>
    public const string Live = "Kit.Live";

    /// <summary>Registers the defaults once; values set elsewhere (file, environment) still win.</summary>
    public static void Register()
    {
        Default(Enabled, true);
        Default(UserId, "");
        Default(ChecksumSuffix, "x5t762jsfwju7x5ixeol0r38heei0yljpjof0mrar6x29vp1", secret: true);
        Default(ContentRoot, "");
        Default(GameWebBaseUrl, "");
        Default(MatchBaseUrl, "");
        Default(PromotionUrl, "");
        Default(PromotionTestUrl, "");
        Default(FallbackAdImageUrl, "");
        Default(ServicePhone, "400-000-0000");
        Default(ServicePhoneSecond, "400-000-0001");
        Default(FreeBuild, false);
        Default(Live, false);
    }

    private static void Default(string key, object value, bool secret = false)
    {
        if (!Settings.IsRegistered(key)) Settings.Register(key, value, secret);
    }
}

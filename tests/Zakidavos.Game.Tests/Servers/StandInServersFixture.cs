using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Servers;

/// <summary>
/// Starts the loopback stand-ins of the game web service, the match service and the content server once for a
/// test class (<c>IClassFixture&lt;StandInServersFixture&gt;</c>) and points the game's service settings at them.
/// Call <see cref="Use"/> from the test class's constructor: it restores every stand-in's default state and the
/// settings, so each test starts clean. Stopped, with the settings cleared, when the class is done.
/// </summary>
public sealed class StandInServersFixture : IDisposable
{
    public StandInServersFixture()
    {
        KitSettings.Register();
        Servers = StandIns.StartForTest(Settings.GetText(KitSettings.ChecksumSuffix));
        Point();
    }

    public StandIns Servers { get; }

    /// <summary>Fresh stand-in state and settings pointing at them; returns the stand-ins.</summary>
    public StandIns Use()
    {
        Servers.Reset();
        Point();
        return Servers;
    }

    /// <summary>The service settings point at the stand-ins; the checksum suffix is the game's own.</summary>
    public void Point()
    {
        Settings.Set(KitSettings.GameWebBaseUrl, Servers.GameWebBaseUrl);
        Settings.Set(KitSettings.MatchBaseUrl, Servers.MatchBaseUrl);
        Settings.Set(KitSettings.ContentRoot, Servers.ContentRoot);
        Settings.Set(KitSettings.PromotionUrl, Servers.PromotionUrl);
        Settings.Set(KitSettings.PromotionTestUrl, Servers.PromotionTestUrl);
        Settings.Set(KitSettings.ChecksumSuffix, null);
        Settings.Set(Zakidavos.Engine.Web.WebRequest.TimeoutSetting, null);
    }

    /// <summary>
    /// Steps the world frame by frame, giving transfers real time to land, until <paramref name="done"/> holds;
    /// fails the test when it does not within <paramref name="seconds"/> of real time.
    /// </summary>
    public static void StepUntil(World world, Func<bool> done, double seconds = 10, string what = "the condition")
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) Assert.Fail($"Timed out after {seconds} s waiting for {what}");
            world.StepFrame();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps a fixed number of frames, with a little real time between them for transfers.</summary>
    public static void Step(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.StepFrame();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        Settings.Set(KitSettings.GameWebBaseUrl, null);
        Settings.Set(KitSettings.MatchBaseUrl, null);
        Settings.Set(KitSettings.ContentRoot, null);
        Settings.Set(KitSettings.PromotionUrl, null);
        Settings.Set(KitSettings.PromotionTestUrl, null);
        Servers.Dispose();
    }
}

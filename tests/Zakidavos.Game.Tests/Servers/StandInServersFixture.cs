using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;
using Zakidavos.Servers;
using Zakidavos.Servers.Hosting;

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
    /// Steps the world frame by frame until <paramref name="done"/> holds; before each frame every transfer in flight
    /// (less those a stand-in holds unanswered on purpose) has landed, so replies arrive on the frame after the
    /// request whatever the machine's load. Fails the test when it does not hold within <paramref name="seconds"/>
    /// of real time: a limit for a condition that never holds, well beyond what a loaded machine takes (one wait for
    /// the transfers may take up to <see cref="TransferLimit"/> itself).
    /// </summary>
    public static void StepUntil(World world, Func<bool> done, double seconds = 30, string what = "the condition")
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) Assert.Fail($"Timed out after {seconds} s waiting for {what}");
            Settle(world);
        }
    }

    /// <summary>Steps a fixed number of frames, each after the transfers in flight have landed.</summary>
    public static void Step(World world, int frames)
    {
        for (var i = 0; i < frames; i++) Settle(world);
    }

    /// <summary>Waits for the transfers in flight to land, then steps one frame.</summary>
    public static void Settle(World world)
    {
        Assert.True(WebRequest.WaitForTransfers(TransferLimit, () => StandInService.HeldRequests),
            $"{WebRequest.TransfersInFlight} transfers still in flight after {TransferLimit.TotalSeconds} s");
        world.StepFrame();
    }

    private static readonly TimeSpan TransferLimit = TimeSpan.FromSeconds(20);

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

using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Zakidavos.Servers.Content;
using Zakidavos.Servers.GameWeb;
using Zakidavos.Servers.Hosting;
using Zakidavos.Servers.Match;

namespace Zakidavos.Servers;

/// <summary>
/// The three stand-ins on one Kestrel listener on 127.0.0.1: the game web service under "/gws", the match
/// service under "/match" and the content server under "/cdn". Port 0 takes a free port.
/// </summary>
public sealed class StandIns : IAsyncDisposable, IDisposable
{
    private readonly WebApplication _app;
    private bool _stopped;

    private StandIns(WebApplication app, string root, GameWebStandIn gameWeb, MatchStandIn match, ContentStandIn content, StandInClock clock)
    {
        _app = app;
        RootUrl = root;
        GameWeb = gameWeb;
        Match = match;
        Content = content;
        Clock = clock;
    }

    /// <summary>"http://127.0.0.1:port", without a trailing "/".</summary>
    public string RootUrl { get; private set; }

    public GameWebStandIn GameWeb { get; }

    public MatchStandIn Match { get; }

    public ContentStandIn Content { get; }

    /// <summary>The clock behind match rooms and reply dates; manual under test.</summary>
    public StandInClock Clock { get; }

    /// <summary>For the setting "Services.GameWebBaseUrl".</summary>
    public string GameWebBaseUrl => RootUrl + "/gws";

    /// <summary>For the setting "Services.MatchBaseUrl".</summary>
    public string MatchBaseUrl => RootUrl + "/match";

    /// <summary>For the setting "Services.ContentRoot".</summary>
    public string ContentRoot => RootUrl + "/cdn";

    /// <summary>For the setting "Services.PromotionUrl".</summary>
    public string PromotionUrl => ContentRoot + "/" + ContentStandIn.PromotionPath;

    /// <summary>For the setting "Services.PromotionTestUrl".</summary>
    public string PromotionTestUrl => ContentRoot + "/" + ContentStandIn.PromotionTestPath;

    /// <summary>Every rejection of the three stand-ins.</summary>
    public IReadOnlyList<Rejection> Rejections => [.. GameWeb.Rejections, .. Match.Rejections, .. Content.Rejections];

    /// <summary>Restores every stand-in's default state and forgets requests, rejections, faults and overrides.</summary>
    public void Reset()
    {
        GameWeb.Reset();
        Match.Reset();
        Content.Reset();
    }

    /// <summary>Starts the stand-ins and returns once they listen.</summary>
    /// <param name="port">0 for a free port.</param>
    /// <param name="checksumSuffix">The suffix the game signs with (its "Web.ChecksumSuffix" setting).</param>
    /// <param name="clock">The clock; a manual one under test. Null = real time.</param>
    /// <param name="log">Where request lines go when running on its own; null = silent.</param>
    /// <param name="control">Also serve the control interface under "/control" (stand-ins run by hand).</param>
    public static async Task<StandIns> StartAsync(int port = 0, string checksumSuffix = Checksum.DefaultSuffix, StandInClock? clock = null, Action<string>? log = null, bool control = false)
    {
        clock ??= new StandInClock();
        var checksum = new Checksum(checksumSuffix);
        var gameWeb = new GameWebStandIn(checksum, clock);
        var match = new MatchStandIn(checksum, clock);
        var content = new ContentStandIn(clock);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ApplicationName = typeof(StandIns).Assembly.GetName().Name });
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(o => o.Listen(IPAddress.Loopback, port));
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = TimeSpan.FromSeconds(2));
        var app = builder.Build();
        if (log != null)
        {
            app.Use(async (context, next) =>
            {
                await next(context);
                log($"{context.Request.Method} {context.Request.Path} -> {context.Response.StatusCode}");
            });
        }
        var stopping = app.Services.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping;
        gameWeb.Attach(stopping);
        match.Attach(stopping);
        content.Attach(stopping);
        gameWeb.Map(app.MapGroup("/gws"));
        match.Map(app.MapGroup("/match"));
        content.Map(app.MapGroup("/cdn"));
        var servers = new StandIns(app, "", gameWeb, match, content, clock);
        if (control) ControlApi.Map(app, servers, log ?? (_ => { }));

        await app.StartAsync().ConfigureAwait(false);
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        servers.RootUrl = "http://127.0.0.1:" + new Uri(address).Port;
        gameWeb.ContentRoot = servers.ContentRoot;
        return servers;
    }

    /// <summary>Starts the stand-ins for a test: a free port and a clock that stands still at <paramref name="startUtc"/>.</summary>
    public static StandIns StartForTest(string checksumSuffix = Checksum.DefaultSuffix, DateTime? startUtc = null) =>
        StartAsync(0, checksumSuffix, new StandInClock(startUtc ?? new DateTime(2024, 5, 7, 12, 0, 0, DateTimeKind.Utc))).GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        if (_stopped) return;
        _stopped = true;
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>Waits for the host to stop (Ctrl+C when running on its own).</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();
}

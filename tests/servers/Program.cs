using System.Globalization;
using Zakidavos.Servers;
using Zakidavos.Servers.Hosting;

// Runs the stand-ins on their own, for pointing a local game at them:
//   dotnet run --project tests/servers -- --port 8090
var port = 0;
var demo = false;
// The port branch advances i while testing the value, so a rejected value is what the later
// branches see: "--port 70000" reports '70000' as unknown, while a trailing "--port" reports
// itself. NumberStyles.None refuses signs and spaces.
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--demo") demo = true;
    else if (args[i] == "--port" && i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= 65535) port = p;
    else if (args[i] is "--help" or "-h")
    {
        Console.WriteLine("Usage: Zakidavos.Servers [--port N] [--demo]   (port 0 or none: a free port; --demo: a match hall with several rooms and weekly winners)");
        return 0;
    }
    else
    {
        Console.Error.WriteLine($"Unknown argument '{args[i]}'. Usage: Zakidavos.Servers [--port N] [--demo]");
        return 2;
    }
}

// Must match the suffix the game signs with; unset and empty both select the default.
var suffix = Environment.GetEnvironmentVariable("ZAKIDAVOS_WEB_CHECKSUMSUFFIX");
await using var servers = await StandIns.StartAsync(port, string.IsNullOrEmpty(suffix) ? Checksum.DefaultSuffix : suffix,
    log: line => Console.WriteLine(DateTime.Now.ToString("HH:mm:ss ", CultureInfo.InvariantCulture) + line), control: true);
// Played by hand, the championship, notices and activities of the default replies run today.
servers.GameWeb.DatesFromClock = true;
if (demo) servers.Match.SeedDemo();
foreach (var service in new Zakidavos.Servers.Hosting.StandInService[] { servers.GameWeb, servers.Match, servers.Content })
    service.Rejected += r => Console.WriteLine("  refused " + r);
Console.WriteLine($"Stand-ins listening on {servers.RootUrl}. Point the game at them with:");
Console.WriteLine($"  export ZAKIDAVOS_SERVICES_GAMEWEBBASEURL={servers.GameWebBaseUrl}");
Console.WriteLine($"  export ZAKIDAVOS_SERVICES_MATCHBASEURL={servers.MatchBaseUrl}");
Console.WriteLine($"  export ZAKIDAVOS_SERVICES_CONTENTROOT={servers.ContentRoot}");
Console.WriteLine($"  export ZAKIDAVOS_SERVICES_PROMOTIONURL={servers.PromotionUrl}");
Console.WriteLine($"  export ZAKIDAVOS_SERVICES_PROMOTIONTESTURL={servers.PromotionTestUrl}");
Console.WriteLine("  export ZAKIDAVOS_DEVICE_INTERNETREACHABLE=1   # without it the game takes every action as offline");
Console.WriteLine("and, for the phone kit's own activities, adverts, competition and sign-in:");
Console.WriteLine("  export ZAKIDAVOS_KIT_LIVE=1");
Console.WriteLine(ControlApi.Help(servers.RootUrl));
Console.WriteLine("Ctrl+C stops them.");
// Keeps the process alive; once this returns, leaving the program disposes servers through await
// using.
await servers.WaitForShutdownAsync();
return 0;

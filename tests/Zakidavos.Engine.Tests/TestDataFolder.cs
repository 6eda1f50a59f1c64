using System.Runtime.CompilerServices;

namespace Zakidavos.Engine.Tests;

/// <summary>Keeps every test's saves, preferences and logs out of the user's own data folder.</summary>
internal static class TestDataFolder
{
#pragma warning disable CA2255 // a test assembly is the place for this
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Use()
    {
        var dir = Path.Combine(Path.GetTempPath(), "zakidavos-tests", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Environment.SetEnvironmentVariable("ZAKIDAVOS_DATA_DIR", dir);
        // Classes run side by side: no test thread may fall back on the world or host another one made.
        Zakidavos.Engine.World.KeepThreadsApart();
    }
}

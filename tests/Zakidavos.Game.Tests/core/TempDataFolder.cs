/*
 * Swaps process-wide storage settings on construction and releases them in Dispose, so a test has
 * to dispose it before another relies on them.
 */
using Zakidavos.Engine.Storage;

namespace Zakidavos.Game.Tests.Core;

/// <summary>Points the data folder and preferences at a fresh temporary folder while it lives.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zk-core-" + Guid.NewGuid().ToString("N"));

    public TempDataFolder()
    {
        Directory.CreateDirectory(Path);
        DataFolders.UsePersistentDataPath(Path);
        Preferences.Use(new PreferenceStore(System.IO.Path.Combine(Path, Preferences.FileName)));
        Settings.Reload();
    }

    public void Dispose()
    {
        Preferences.Use(null);
        DataFolders.UsePersistentDataPath(null);
        Settings.Reload();
        // Runs after the redirection is released; a file still in use leaves the folder behind
        // instead of failing the test.
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}

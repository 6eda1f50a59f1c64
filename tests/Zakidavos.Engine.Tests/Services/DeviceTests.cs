/*
 * Checks the device services: a stored identifier, a reachability setting, the opening of
 * addresses and the quality level. Each test works in its own temporary data folder, with an
 * opener that records addresses instead of launching anything. Device, Settings and DataFolders
 * are static, so Dispose puts them back before the folder is deleted.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Tests.Storage;

namespace Zakidavos.Engine.Tests.Services;

[Collection(ProcessWideHooks.Name)]
public class DeviceTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly List<string> _opened = new();

    public DeviceTests()
    {
        // The folder is set before the reload, so that the settings are read from the new place.
        DataFolders.UsePersistentDataPath(_dir.Path);
        Settings.Reload();
        Device.UrlOpener = a => { _opened.Add(a); return true; };
    }

    public void Dispose()
    {
        Device.UrlOpener = null!;
        Device.QualityLevel = 1;
        Settings.Reload();
        DataFolders.UsePersistentDataPath(null);
        _dir.Dispose();
    }

    [Fact]
    public void IdentifierIsMadeOnceAndKept()
    {
        var id = Device.UniqueIdentifier;
        Assert.Matches("^[0-9a-f]{40}$", id);
        Assert.Equal(id, Device.UniqueIdentifier);
        // A second store opened on the file shows that the identifier was written to disk and not
        // just kept in memory.
        Assert.Equal(id, new PreferenceStore(Path.Combine(_dir.Path, Preferences.FileName)).GetString(Device.IdentifierKey));
    }

    [Fact]
    public void ReachabilityIsASettingOffByDefault()
    {
        Assert.False(Device.IsInternetReachable);
        Settings.Set(Device.ReachableSetting, true);
        Assert.True(Device.IsInternetReachable);
    }

    [Theory]
    [InlineData("https://example.invalid/home?a=1&b=2", true)]
    [InlineData("http://example.invalid/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyHttpsAddressesAreOpened(string address, bool opened)
    {
        Assert.Equal(opened, Device.OpenUrl(address));
        // A refused address must also never reach the opener, so the recorded list stays empty.
        Assert.Equal(opened ? new[] { address } : Array.Empty<string>(), _opened);
    }

    /// <summary>
    /// The levels run from 0 to 2: -1 is raised to 0 and 3 is lowered to 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void QualityIsClamped(int set, int expected)
    {
        Device.QualityLevel = set;
        Assert.Equal(expected, Device.QualityLevel);
    }
}

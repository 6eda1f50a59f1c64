/*
 * Checks how a setting's value is chosen: a value set at run time wins over the environment
 * variable, which wins over settings.json, which wins over the registered default. Settings and
 * DataFolders are static, so the constructor points them at a fresh folder and Dispose undoes
 * that. Each test registers its names, writes the file and then reads.
 */
using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Engine.Tests.Storage;

public class SettingsTests : IDisposable
{
    private readonly TempFolder _dir = new();

    /// <summary>
    /// The folder is set before Reload so that nothing is read from the previous one. The tests
    /// write settings.json after this, so they rely on the file being loaded at a later call.
    /// </summary>
    public SettingsTests()
    {
        DataFolders.UsePersistentDataPath(_dir.Path);
        Settings.Reload();
    }

    public void Dispose()
    {
        // The variable belongs to the whole process and is removed before Reload, or it would
        // override the file in later tests.
        Environment.SetEnvironmentVariable("ZAKIDAVOS_TEST_BASEURL", null);
        Settings.Reload();
        DataFolders.UsePersistentDataPath(null);
        _dir.Dispose();
    }

    [Fact]
    public void LayersApplyInOrder()
    {
        Settings.Register("Test.BaseUrl", "");
        Settings.Register("Test.Timeout", 15);
        Settings.Register("Test.Switch", true);
        // Uses both accepted spellings: a flat key with a dot, and a nested object where "Test"
        // and "Timeout" together form Test.Timeout.
        File.WriteAllText(_dir.File("settings.json"), "{\"Test.BaseUrl\":\"http://file\",\"Test\":{\"Timeout\":20}}");
        Assert.Equal("http://file", Settings.GetText("Test.BaseUrl"));
        Assert.Equal(20, Settings.GetInt("Test.Timeout"));
        Assert.True(Settings.GetBool("Test.Switch"));

        Assert.Equal("ZAKIDAVOS_TEST_BASEURL", Settings.EnvironmentName("Test.BaseUrl"));
        Environment.SetEnvironmentVariable("ZAKIDAVOS_TEST_BASEURL", "http://env");
        // The new variable takes effect without a Reload, although the same name was already read
        // from the file.
        Assert.Equal("http://env", Settings.GetText("Test.BaseUrl"));
        Settings.Set("Test.BaseUrl", "http://run");
        Assert.Equal("http://run", Settings.GetText("Test.BaseUrl"));
        Assert.Equal("", Settings.GetText("Test.Unknown"));
    }

    [Fact]
    public void UnreadableValueUsesDefaultAndNeverLogsIt()
    {
        Settings.Register("Test.Secret", "s3cr3t-default", secret: true);
        Settings.Register("Test.Count", 4);
        File.WriteAllText(_dir.File("settings.json"), "{\"Test.Secret\":\"s3cr3t-file\",\"Test.Count\":\"s3cr3t-count\"}");
        var lines = new List<string>();
        Action<string, string, LogLevel> hook = (m, _, _) => lines.Add(m);
        Log.Hook += hook;
        try
        {
            Assert.Equal("s3cr3t-file", Settings.GetText("Test.Secret"));
            Assert.Equal(4, Settings.GetInt("Test.Count"));
            // Reads the bad value a second time to show that the complaint is logged once, not per
            // read. The single line may not contain the rejected text.
            Assert.Equal(4, Settings.GetInt("Test.Count"));
        }
        finally { Log.Hook -= hook; }
        Assert.Single(lines);
        Assert.DoesNotContain("s3cr3t", lines[0]);
    }

    [Fact]
    public void MalformedFileGivesDefaults()
    {
        Settings.Register("Test.Timeout", 15);
        // The JSON stops after the colon, as a file cut short would; the registered 15 must still
        // come back.
        File.WriteAllText(_dir.File("settings.json"), "{\"Test.Timeout\":");
        Assert.Equal(15, Settings.GetInt("Test.Timeout"));
    }
}

/*
 * Covers typed preference values in memory, their round trip through a JSON file, and what
 * survives a damaged file or a refused save. Most tests save with one PreferenceStore and read
 * with a second one on the same path, so that the values come from disk and not from the first
 * store's memory. The last test goes through the static Preferences class, which takes its
 * location from DataFolders.
 */
using Zakidavos.Engine.Storage;

namespace Zakidavos.Engine.Tests.Storage;

public class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// A value is returned just for the type it was stored with. There is no conversion: the int 3
    /// is not read as 3f, and the text "7" is not parsed as a number.
    /// </summary>
    [Fact]
    public void ReadingWithAnotherTypeGivesTheDefault()
    {
        var prefs = new PreferenceStore(_dir.File("p.json"));
        prefs.SetInt("n", 3);
        prefs.SetFloat("f", 0.75f);
        prefs.SetString("s", "7");
        Assert.Equal(3, prefs.GetInt("n", -1));
        Assert.Equal(-1f, prefs.GetFloat("n", -1f));
        Assert.Equal("d", prefs.GetString("n", "d"));
        Assert.Equal(-1, prefs.GetInt("f", -1));
        Assert.Equal(-1, prefs.GetInt("s", -1));
        Assert.Equal(9, prefs.GetInt("missing", 9));
        // Setting a key again replaces its type as well as its value, so the int read below falls
        // back to the implicit default of 0.
        prefs.SetString("n", "now text");
        Assert.Equal(0, prefs.GetInt("n"));
        Assert.Equal("now text", prefs.GetString("n"));
    }

    [Fact]
    public void SavedValuesComeBackWithTheirTypes()
    {
        var path = _dir.File("p.json");
        var prefs = new PreferenceStore(path);
        prefs.SetFloat("BK Sound Volume", 0.1f);
        // A float without a fraction is the hard case in JSON, where 3 could come back as an int.
        // GetInt must still give 0 for it after loading.
        prefs.SetFloat("whole", 3f);
        prefs.SetInt("UseCharacter", int.MinValue);
        prefs.SetString("gift_info", "é\n\"x\"");
        prefs.SetInt("gone", 1);
        prefs.DeleteKey("gone");
        Assert.True(prefs.Save());

        var again = new PreferenceStore(path);
        Assert.Equal(0.1f, again.GetFloat("BK Sound Volume"));
        Assert.Equal(3f, again.GetFloat("whole"));
        Assert.Equal(0, again.GetInt("whole"));
        Assert.Equal(int.MinValue, again.GetInt("UseCharacter"));
        Assert.Equal("é\n\"x\"", again.GetString("gift_info"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(4, again.Count);
    }

    [Theory]
    [InlineData("zeroed")]
    [InlineData("missing")]
    public void ADamagedOrMissingFileFallsBackToTheBackup(string damage)
    {
        var path = _dir.File("p.json");
        var prefs = new PreferenceStore(path);
        prefs.SetInt("a", 1);
        prefs.Save();
        prefs.SetInt("a", 2);
        // The second save turns the first file into the backup. With the main file damaged or
        // gone, the value read is therefore 1, not the newer 2.
        prefs.Save();
        if (damage == "zeroed") File.WriteAllBytes(path, new byte[16]);
        else File.Delete(path);
        Assert.Equal(1, new PreferenceStore(path).GetInt("a"));
    }

    [Fact]
    public void ANonFiniteFloatIsRefusedAndTheOldFileKept()
    {
        var path = _dir.File("p.json");
        var prefs = new PreferenceStore(path);
        prefs.SetFloat("volume", 0.5f);
        Assert.True(prefs.Save());
        var before = File.ReadAllBytes(path);
        // NaN has no JSON number form. The setter accepts it, and it is Save that refuses,
        // returning false and leaving the file's bytes as they were.
        prefs.SetFloat("volume", float.NaN);
        Assert.False(prefs.Save());
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(0.5f, new PreferenceStore(path).GetFloat("volume"));
    }

    [Fact]
    public void StaticFacadeFollowsTheDataFolder()
    {
        DataFolders.UsePersistentDataPath(_dir.Path);
        // The folder override is static and would outlive this test, so it is cleared even when an
        // assertion fails.
        try
        {
            Preferences.SetString("LastSignDate", "20260101");
            Assert.True(Preferences.Save());
            Assert.True(File.Exists(_dir.File(Preferences.FileName)));
        }
        finally { DataFolders.UsePersistentDataPath(null); }
    }
}

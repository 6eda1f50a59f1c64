namespace Zakidavos.Game.Tests.Core;

public class VersionAndStreamTests
{
    [Theory]
    [InlineData("2.5", 2, 5, 0, "2.5.0")]
    [InlineData("3", 3, 0, 0, "3.0.0")]
    [InlineData(".1..2", 1, 2, 0, "1.2.0")]
    [InlineData("1.2.3_beta", 1, 2, 3, "1.2.3")]
    [InlineData("1.2.3.4", 0, 0, 0, "0.0.0")]
    [InlineData("", -1, -1, -1, "")]
    [InlineData(null, 0, 0, 0, "0.0.0")]
    public void Parse_and_print(string? text, int major, int minor, int patch, string printed)
    {
        using var log = new LogCapture();
        var v = new ApplicationVersionInfo(text);
        Assert.Equal((major, minor, patch), (v.Major, v.Minor, v.Patch));
        Assert.Equal(printed, v.ToString());
    }

    [Fact]
    public void Parse_warnings_and_format_error()
    {
        using var log = new LogCapture();
        _ = new ApplicationVersionInfo("1.2.3.4");
        Assert.True(log.Has("Failed to parse applicaiton version: 1.2.3.4"));
        _ = new ApplicationVersionInfo((string?)null);
        Assert.True(log.Has("Invalid application version: "));
        var v = new ApplicationVersionInfo();
        Assert.Throws<FormatException>(() => v.SetFromString("1.x"));
        Assert.Equal(1, v.Major);
    }

    [Theory]
    [InlineData("0.9.0", "1.0.0", true, true)]
    [InlineData("1.10.0", "1.9.5", true, false)]
    [InlineData("1.9.5", "1.10.0", false, true)]
    [InlineData("2.0.0", "2.0.0", true, true)]
    [InlineData("1.2", "1.2.1", false, true)]
    public void Compare(string a, string b, bool greaterOrEqual, bool lessOrEqual)
    {
        var x = new ApplicationVersionInfo(a);
        var y = new ApplicationVersionInfo(b);
        Assert.Equal(greaterOrEqual, x.GreaterThanOrEqualTo(y));
        Assert.Equal(lessOrEqual, x.LessThanOrEqualTo(y));
    }
}

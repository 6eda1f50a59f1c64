using System.Collections;
using Zakidavos.Engine;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

public class QuilixNoKitTests
{
    [Fact]
    public void Queries_give_their_no_kit_answers()
    {
        Assert.False(Quilix.IsEnabled);
        Assert.Equal("true", Quilix.GetDataConfig("OpenPVP"));
        Assert.Equal(1, Quilix.GetUserStatus());
        Assert.Equal("null", Quilix.GetDeviceIMEIMD5());
        Assert.Equal(0, Quilix.GetUserType());
        Assert.Equal("TEST0000000", Quilix.GetChannelNumber());
        Assert.Equal("1.15.6", Quilix.GetVersionName());
        Assert.Equal(0, Quilix.displayAdType());
        Assert.Equal(-1, Quilix.GetNetWorkInfo());
        foreach (var slot in new[] { Quilix.M_AD_PAUSE_F, Quilix.M_AD_GAME_OVER_F, Quilix.M_AD_GAME_OVER_H })
        {
            Assert.False(Quilix.hasAd(slot));
            Assert.Equal("", Quilix.GetPromotionInfo(slot));
        }
    }

    /// <summary>
    /// Assert.Same compares references, so both calls must hand back the very string they were
    /// given, not an equal copy.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"data\":1}")]
    [InlineData("ünïcode")]
    public void Save_cipher_is_the_identity(string text) =>
        Assert.Same(text, Quilix.GetPlayerSkill("k", Quilix.SetPlayerSkill("k", text)));

    [Fact]
    public void Cloud_record_request_waits_its_delay_and_ends()
    {
        var world = new World();
        var host = new SceneObject("host").AddComponent<Host>();
        var r = host.StartRoutine(Quilix.GetGameDataRecord(3f));
        // Three seconds are 180 frames at 60 a second: after 179 the routine still waits, and
        // after 181 it must have ended, which leaves one frame for rounding.
        for (var i = 0; i < 179; i++) world.StepFrame();
        Assert.False(r.IsDone);
        for (var i = 0; i < 2; i++) world.StepFrame();
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Debug_lines_only_with_debug_mode()
    {
        using var log = new LogCapture();
        Quilix.hasAd("x");
        Assert.Empty(log.Lines);
        // The flag is static, so it is lowered even if the call throws.
        Quilix.isDebugMode = true;
        try { Quilix.hasAd("x"); }
        finally { Quilix.isDebugMode = false; }
        Assert.True(log.Has("Zakidavos2_cn:Quilix.hasAd called: method will be ignored in simulator"));
    }

    /// <summary>
    /// Exists only to own the routine under test.
    /// </summary>
    private sealed class Host : Component { }
}

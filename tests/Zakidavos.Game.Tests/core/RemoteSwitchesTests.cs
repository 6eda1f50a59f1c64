/*
 * Drives PropControllData in a small world and checks which game switches a JSON config changes,
 * when the config is downloaded and what is stored afterwards. The constructor points the data
 * path, the content root and the clock at test values and turns the static switches off before
 * each test, and Dispose turns them off again. Download tests place a file with Serve, then call
 * Start, which adds the component and steps frames until the awaited effect shows. Parsing tests
 * pass Start a count of zero or one frame and hand their text straight to DeserialConfig or
 * OnShowBigPackage.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Core;

public class RemoteSwitchesTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly string _content;
    private readonly World _world = new();
    /// <summary>
    /// A fixed UTC noon lets offsets such as plus 24 hours be compared exactly.
    /// </summary>
    private readonly DateTime _now = new(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Field initialisers run before this body, so the temporary folder and the world already exist
    /// when the state is reset.
    /// </summary>
    public RemoteSwitchesTests()
    {
        // a screen left published by an earlier test would take the keys that must find no screen here
        World.ResetState();
        _content = Path.Combine(_data.Path, "content");
        // WriteAllText creates a file but not its folders, so Serve depends on this one being
        // here.
        Directory.CreateDirectory(Path.Combine(_content, "StreamingAssets", "casual-games", "zakidavos2"));
        DataFolders.UseApplicationDataPath(_content);
        // A file address sends the download through the web request path without any network.
        Settings.Set(KitSettings.ContentRoot, "file://" + Path.Combine(_content, "StreamingAssets"));
        DateClock.Use(new ManualDateSource(_now));
        // These are static and outlive a test, so they start as false and a later true can only
        // come from the config under test.
        PropMode.isCDNActive = false;
        UIInGameViewController.IsShowOldResUI = UIInGameViewController.IsUseNewSaveme = false;
        PetCatch.m_canBuyMasterBall = false;
    }

    public void Dispose()
    {
        PropMode.isCDNActive = false;
        UIInGameViewController.IsShowOldResUI = UIInGameViewController.IsUseNewSaveme = false;
        PetCatch.m_canBuyMasterBall = false;
        DateClock.Use(null);
        DataFolders.UseApplicationDataPath(null);
        // The folder goes last, once the data path no longer points into it.
        _data.Dispose();
    }

    /// <summary>
    /// A test that skips this call has no file to download, which is how the error case is
    /// produced.
    /// </summary>
    private void Serve(string config) =>
        File.WriteAllText(Path.Combine(_content, "StreamingAssets", "casual-games", "zakidavos2", "aa.txt"), config);

    /// <summary>
    /// Steps the given frames unconditionally, then up to 500 more while the condition is false.
    /// Running out of frames raises nothing here; the caller's own assertions fail instead.
    /// </summary>
    private PropControllData Start(int frames = 5, Func<bool>? until = null)
    {
        var p = new SceneObject("PropControllData").AddComponent<PropControllData>();
        for (var i = 0; i < frames; i++) _world.StepFrame();
        // File reads finish off the game thread: each frame comes after they have landed.
        for (var i = 0; until != null && !until() && i < 500; i++)
        {
            Assert.True(WebRequest.WaitForTransfers(TimeSpan.FromSeconds(10)));
            _world.StepFrame();
        }
        return p;
    }

    /// <summary>
    /// ToBinary sets the top bit for a local time, which makes the number negative. A leading minus
    /// therefore tells a time saved by the component from a text such as "abc".
    /// </summary>
    private static bool Stored() => Preferences.GetString(PropControllData.LAST_UPDATE_TIME).StartsWith('-');

    /// <summary>
    /// Builds the same local, binary form that the component stores, so FromBinary gives back the
    /// same moment.
    /// </summary>
    private static string Stamp(DateTime utc) => utc.ToLocalTime().ToBinary().ToString();

    [Fact]
    public void Download_applies_stores_and_is_fresh_for_a_day()
    {
        // Mixes quoted and bare values on purpose: can_buy_master_ball is a number, the others are
        // text.
        Serve("{\"pack_type\":\"2\",\"show_feedback\":\"0\",\"open_propmode\":\"1\",\"UseNewSaveme\":\"1\",\"can_buy_master_ball\":1}");
        var p = Start(until: Stored);
        Assert.Equal(2, p.PackageType);
        Assert.False(p.ShowFeedBack);
        Assert.True(PropMode.isCDNActive);
        Assert.True(UIInGameViewController.IsUseNewSaveme);
        Assert.True(PetCatch.m_canBuyMasterBall);
        Assert.StartsWith("{\"pack_type\"", Preferences.GetString(PropControllData.CONFIG_CONTENT));
        var fresh = DateTime.FromBinary(long.Parse(Preferences.GetString(PropControllData.LAST_UPDATE_TIME))).ToUniversalTime();
        // The stored value is the end of the fresh period, not the moment of download: noon
        // becomes noon of the next day.
        Assert.Equal(_now.AddHours(24), fresh);
        Assert.True(long.Parse(Preferences.GetString(PropControllData.LAST_UPDATE_TIME)) < 0);
    }

    [Fact]
    public void Fresh_time_without_content_downloads_nothing()
    {
        Serve("{\"pack_type\":\"2\"}");
        Preferences.SetString(PropControllData.LAST_UPDATE_TIME, Stamp(_now.AddHours(3)));
        // No event marks a download that does not happen, so the default five frames run and the
        // package type must still be its default, 4.
        var p = Start();
        Assert.Equal(4, p.PackageType);
        Assert.False(Preferences.HasKey(PropControllData.CONFIG_CONTENT));
    }

    [Fact]
    public void Expired_time_downloads_even_with_stored_content()
    {
        Serve("{\"pack_type\":\"3\"}");
        Preferences.SetString(PropControllData.LAST_UPDATE_TIME, Stamp(_now.AddHours(-1)));
        Preferences.SetString(PropControllData.CONFIG_CONTENT, "{\"pack_type\":\"1\"}");
        // The expired stamp is already negative, so Stored would be true before any download.
        // Waiting for the 3 of the served text, absent from the stored one, shows that the new
        // content has landed.
        Assert.Equal(3, Start(until: () => Preferences.GetString(PropControllData.CONFIG_CONTENT).Contains('3')).PackageType);
    }

    [Fact]
    public void Unreadable_stored_time_counts_as_expired()
    {
        Serve("{\"pack_type\":\"3\"}");
        Preferences.SetString(PropControllData.LAST_UPDATE_TIME, "abc");
        var p = Start(until: Stored);
        Assert.Equal(3, p.PackageType);
        Assert.True(long.TryParse(Preferences.GetString(PropControllData.LAST_UPDATE_TIME), out _));
    }

    [Fact]
    public void Download_error_keeps_the_defaults_and_stores_nothing()
    {
        // Capture has to begin before Start, because the error line is also the condition that
        // ends the wait.
        using var log = new LogCapture();
        var p = Start(until: () => log.Lines.Exists(l => l.Text.StartsWith("get ConfigData error:")));
        Assert.Equal(4, p.PackageType);
        Assert.False(Preferences.HasKey(PropControllData.LAST_UPDATE_TIME));
        Assert.Contains(log.Lines, l => l.Text.StartsWith("get ConfigData error:"));
    }

    /// <summary>
    /// The number 1 and the text "1" both read as "1" and switch feedback on, while a JSON true
    /// reads as a different text and switches it off.
    /// </summary>
    [Theory]
    [InlineData("{\"show_feedback\":1}", true)]
    [InlineData("{\"show_feedback\":true}", false)]
    [InlineData("{\"show_feedback\":\"1\"}", true)]
    public void Values_are_compared_as_text(string config, bool feedback)
    {
        var p = Start(0);
        // Starting from the opposite value proves that the config wrote the result.
        p.ShowFeedBack = !feedback;
        p.DeserialConfig(config);
        Assert.Equal(feedback, p.ShowFeedBack);
    }

    [Fact]
    public void A_bad_number_stops_the_rest_and_service_phone_picks_the_second_number()
    {
        var p = Start(0);
        using var log = new LogCapture();
        // The dialog key stands first in the text yet stays off, so keys are applied in the
        // component's order and the unreadable pack_type ends the step before it.
        p.DeserialConfig("{\"show_revival_dialog\":\"1\",\"pack_type\":\"x\"}");
        Assert.False(p.ShowRevivalDialog);
        Assert.Contains(log.Lines, l => l.Text.StartsWith("DeserialConfig error:"));
        p.DeserialConfig("{\"service_phone\":\"\"}");
        Assert.Equal("400-000-0001", p.ServicePhone);
        // Nothing is asserted for these two inputs; the step passes when no exception escapes.
        p.DeserialConfig("[1,2]");
        p.DeserialConfig("");
        // A key that reaches a screen the scene lacks ends the step the same way, the later keys skipped.
        log.Lines.Clear();
        // The log was emptied first because the earlier pack_type error would satisfy the next
        // check by itself.
        p.DeserialConfig("{\"open_prop_cdn\":\"1\",\"open_propmode\":\"1\"}");
        Assert.Contains(log.Lines, l => l.Text.StartsWith("DeserialConfig error:"));
        Assert.False(PropMode.isCDNActive);
    }

    [Fact]
    public void Lucky_box_zero_hides_the_lucky_draw_entry_and_one_leaves_it()
    {
        var ui = new SceneObject("UI").AddComponent<UIManager>();
        ui.mActivityVC = new SceneObject("activity").AddComponent<UIActivityViewController>();
        var p = Start(0);
        // Seeing the entry shown after "1" first means that its absence later is the work of "0".
        p.DeserialConfig("{\"LuckyBox\":\"1\"}");
        Assert.True(ui.mActivityVC.IsEntryShown(ActivityController.ActiveKind.luck));
        p.DeserialConfig("{\"LuckyBox\":\"0\"}");
        Assert.False(ui.mActivityVC.IsEntryShown(ActivityController.ActiveKind.luck));
    }

    /// <summary>
    /// Letter case does not matter for a quoted true, and a result without is_open counts as
    /// closed.
    /// </summary>
    [Theory]
    [InlineData("{\"result\":{\"is_open\":true}}", true)]
    [InlineData("{\"result\":{\"is_open\":0}}", false)]
    [InlineData("{\"result\":{\"is_open\":\"TRUE\"}}", true)]
    [InlineData("{\"result\":{}}", false)]
    public void Big_package_answer(string answer, bool open)
    {
        var p = Start(1);
        p.OnShowBigPackage(answer);
        Assert.Equal(open, p.ShowPacks);
    }
}

/*
 * Checks the title screen's own handlers on a small fixture of title, bar, camera and dialog, with
 * a plain view controller in place of the in-run display. Starting a run is observed through the
 * static play event, which the constructor hooks to _plays and Dispose unhooks. The tests call a
 * handler, or report the Escape key and step frames, then read which objects are active, what was
 * stored and what the dialog shows. Animation and key handling advance only with StepFrame, so the
 * number and order of those calls matter.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

public class TitleMenuTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly UIViewController _inGame;
    private int _plays;

    public TitleMenuTests()
    {
        _inGame = _f.Screen<UIViewController>("InGame");
        _inGame.paperViewController = null;
        _inGame.HideMainCamera = false;
        // Hidden at first, so finding it active after a play proves that the title showed it.
        _inGame.Object.SetActive(false);
        _f.Title.inGameVC = _inGame;
        UIIdolMenuViewController.onPlayClickedHandler += CountPlay;
        // Preferences are stored by key and could hold a mark from an earlier test, so each test
        // begins as if no prop race had been started.
        Preferences.DeleteKey(UIIdolMenuViewController.PropModeShowedKey);
    }

    private void CountPlay() => _plays++;

    public void Dispose()
    {
        UIIdolMenuViewController.onPlayClickedHandler -= CountPlay;
        _f.Dispose();
    }

    [Fact]
    public void Play_hides_the_title_shows_the_in_run_display_and_raises_the_play_event_once()
    {
        var entry = _f.Screen<UIPropModeEnter>("RaceEntry");
        _f.Ui.propModeEnter = entry;
        _f.World.StepFrame();
        // Switched off beforehand, so the check after the play shows that starting a run turns it
        // on.
        _f.Camera.Enabled = false;
        _f.Title.appear();

        _f.Title.OnPlayClicked();

        Assert.Equal(1, _plays);
        Assert.False(_f.Title.Object.ActiveSelf);
        Assert.False(_f.Bar.Object.ActiveSelf);
        Assert.True(_inGame.Object.ActiveSelf);
        Assert.True(_f.Camera.Enabled);
        Assert.False(entry.Object.ActiveSelf);
    }

    [Fact]
    public void Only_the_first_prop_race_start_is_remembered()
    {
        // An ordinary play comes first and must leave the mark at 0; the second, with the prop
        // mode flag set, writes 1. Both count as plays.
        _f.Title.OnPlayClicked();
        Assert.Equal(0, Preferences.GetInt(UIIdolMenuViewController.PropModeShowedKey, 0));
        PropMode.propModeOnClick = true;
        _f.Title.OnPlayClicked();
        Assert.Equal(1, Preferences.GetInt(UIIdolMenuViewController.PropModeShowedKey, 0));
        Assert.Equal(2, _plays);
    }

    [Fact]
    public void Treasure_mode_starts_only_with_plays_left_and_asks_for_the_network_when_the_day_is_unknown()
    {
        var treasure = new SceneObject("TreasureModeController").AddComponent<TreasureModeController>();
        treasure.isVisitServer = true;
        treasure.isUnlock = true;
        // The mode is unlocked and the server was asked, but BonusCount has not been raised, so
        // this play must be refused.
        _f.Title.OnTreasureModePlay();
        Assert.Equal(0, _plays);
        treasure.BonusCount = 1;
        _f.Title.OnTreasureModePlay();
        Assert.Equal(1, _plays);
        Assert.True(treasure.isActivate);

        // With the server's answer withdrawn, the same call must end in the offline dialog, even
        // though a bonus play was given above.
        treasure.isVisitServer = false;
        _f.Title.OnTreasureModePlay();
        Assert.True(_f.Dialog.IsShown);
        Assert.Equal("Offline", _f.Dialog.TitleText!.Text);
    }

    [Fact]
    public void The_logo_drops_from_three_screen_heights_to_its_anchor()
    {
        _f.Title.scrollRoot = new SceneObject("Logo", _f.Title.Transform);
        _f.Title.topAnchor = new SceneObject("Anchor", _f.Title.Transform);
        _f.Title.topAnchor.Transform.LocalPosition = new System.Numerics.Vector3(0, 400, 0);
        _f.World.StepFrame();
        _f.Title.appear();
        // Read right after appear, before any frame moves the logo: on a 720-high screen it starts
        // at 2160.
        Assert.Equal(3f * _f.World.Input.ScreenHeight, _f.Title.scrollRoot.Transform.LocalPosition.Y);
        // Twenty frames are enough for the drop to finish, and the result is compared to three
        // decimals because the movement ends on a computed value.
        for (var i = 0; i < 20; i++) _f.World.StepFrame();
        Assert.Equal(400f, _f.Title.scrollRoot.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_back_key_on_the_title_asks_the_kit_for_its_exit_dialog()
    {
        using var logs = new Zakidavos.Game.Tests.Core.LogCapture();
        var debug = Quilix.isDebugMode;
        // The call is looked for in the log, so debug mode is on while the key is handled. The
        // flag is static, so finally puts the old value back.
        Quilix.isDebugMode = true;
        try
        {
            _f.World.StepFrame();
            _f.Title.appear();
            _f.World.StepFrame();
            _f.World.Input.ReportKey(Zakidavos.Engine.Input.Key.Escape, true);
            _f.World.StepFrame();
        }
        finally
        {
            Quilix.isDebugMode = debug;
        }
        Assert.Contains(logs.Lines, l => l.Text.Contains("ShowExit", StringComparison.Ordinal));
    }

    [Fact]
    public void On_the_desktop_the_exit_question_quits_on_yes_and_a_second_back_press_dismisses_it()
    {
        using var data = new Zakidavos.Game.Tests.Core.TempDataFolder();
        DesktopKit.Install()!.Game = new KitGame();
        _f.World.StepFrame();
        _f.Title.appear();
        _f.World.StepFrame();
        // One full press of the back key. The frame after the release matters, since the next call
        // must count as a new press.
        void Back()
        {
            _f.World.Input.ReportKey(Zakidavos.Engine.Input.Key.Escape, true);
            _f.World.StepFrame();
            _f.World.Input.ReportKey(Zakidavos.Engine.Input.Key.Escape, false);
            _f.World.StepFrame();
        }

        Back();
        Assert.True(_f.Dialog.IsShown);
        Back();
        Assert.False(_f.Dialog.IsShown);
        // Dismissing the question must not count as a yes, so no quit may have been requested yet.
        Assert.False(_f.World.QuitRequested);

        Back();
        Assert.True(_f.Dialog.IsShown);
        _f.Dialog.OnRightButtonPress();
        Assert.True(_f.World.QuitRequested);
    }

    [Fact]
    public void Custom_settings_open_with_the_title_as_back_link_and_leaving_the_title_closes_its_dialogs()
    {
        var settings = _f.Screen<UICustomSettingsViewController>("CustomSettings");
        _f.Title.customSettingVC = settings;
        // The two dialogs start out active, so finding them inactive afterwards shows that leaving
        // the title closed them.
        _f.Title.TxPackageDialog = new SceneObject("Package").AddComponent<UITxPackageDialog>();
        _f.Title.m_championshipMode = new SceneObject("Chooser").AddComponent<UIChampionshipMode>();
        _f.Title.appear();

        _f.Title.OnCustomSettingClicked();

        Assert.False(_f.Title.Object.ActiveSelf);
        Assert.True(settings.Object.ActiveSelf);
        Assert.Same(_f.Title, settings.previousViewController);
        Assert.False(_f.Title.TxPackageDialog.Object.ActiveSelf);
        Assert.False(_f.Title.m_championshipMode.Object.ActiveSelf);
    }
}

/*
 * Checks what the two answers to the play services reminder do, with the dialog's buttons pressed
 * directly. The fixture supplies title and dialog, and the constructor adds inactive settings and
 * main menu screens, a profile and an empty promotion queue. Yes opens the settings only when the
 * title is showing; elsewhere it passes on to the next queued alert.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

public class PlayGameServicesReminderTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly TempDataFolder _data = new();
    private readonly UISettingsViewController _settings;
    private readonly UIMainMenuViewController _mainMenu;
    private readonly PlayGameServicesReminder _reminder = new()
    {
        Title = "Share your score!",
        Message = "Would you like to use\nGoogle Play Game Services\nto show off your score?",
        PositiveButtonText = "Yes",
        NegativeButtonText = "No",
    };

    public PlayGameServicesReminderTests()
    {
        _settings = _f.Screen<UISettingsViewController>("Settings");
        _mainMenu = _f.Screen<UIMainMenuViewController>("MainMenu");
        _f.Ui.settingsVC = _settings;
        _f.Ui.journalVC = _mainMenu;
        _settings.Object.SetActive(false);
        _mainMenu.Object.SetActive(false);
        // Promotion is shared, so a fresh one keeps alerts queued by other tests out of the counts
        // here.
        Promotion.SharedInstance = new Promotion();
        GameProfile.SharedInstance = new SceneObject("GameProfile").AddComponent<GameProfile>();
        _f.World.StepFrame();
    }

    public void Dispose()
    {
        Promotion.SharedInstance = new Promotion();
        _data.Dispose();
        _f.Dispose();
    }

    [Fact]
    public void Yes_on_the_title_menu_opens_the_settings_which_go_back_to_the_main_menu()
    {
        _f.Title.appear();
        _reminder.Show();
        Assert.True(GameProfile.SharedInstance!.ProfileData.HasSeenPlayGameNag);
        _f.Dialog.OnRightButtonPress();
        Assert.True(_settings.Object.ActiveSelf);
        Assert.False(_f.Title.Object.ActiveSelf);
        // The settings were opened from the title, yet their way back is the main menu.
        Assert.Same(_mainMenu, _settings.previousViewController);
    }

    [Fact]
    public void Yes_elsewhere_only_shows_the_next_alert_and_either_answer_stops_listening()
    {
        var next = new CountingAlert();
        Promotion.SharedInstance!.alertQueue.Add(next);
        _f.Title.Object.SetActive(false);
        _reminder.Show();
        _f.Dialog.OnRightButtonPress();
        Assert.False(_settings.Object.ActiveSelf);
        Assert.Equal(1, next.Shown);

        // The reminder is shown again and declined. The title then appears, so a handler still
        // attached would open the settings on the next right press.
        _reminder.Show();
        _f.Dialog.OnLeftButtonPress();
        _f.Title.appear();
        _f.Dialog.OnRightButtonPress();
        Assert.False(_settings.Object.ActiveSelf);
    }

    /// <summary>
    /// Counts its showings, which tells whether the queue moved on.
    /// </summary>
    private sealed class CountingAlert : AlertMessage
    {
        public int Shown;
        public override void Show() => Shown++;
    }
}

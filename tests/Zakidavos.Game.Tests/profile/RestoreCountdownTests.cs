/*
 * Drives a restore through the real screens: settings, record screen, confirm dialog and
 * countdown. The server's answer is posted as a message, and frames are stepped by hand because
 * the screens move on only as the world runs. The text must announce the closing both before and
 * during the countdown, and the world must then ask to quit.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Profile;

/// <summary>A restore in the whole main scene, from the settings screen to the countdown that closes the game.</summary>
public class RestoreCountdownTests : RunTestBase
{
    /// <summary>
    /// The search includes inactive objects, so labels under a hidden parent are filtered out here.
    /// </summary>
    private static IEnumerable<string> ShownTexts(Component screen) =>
        screen.GetComponentsInChildren<Label>(true).Where(l => l.Object.ActiveInHierarchy).Select(l => l.Text);

    [Fact]
    public void The_restored_notice_and_the_countdown_both_say_the_game_will_close()
    {
        var world = MainSceneAtTitle();
        Settings.Set(Device.ReachableSetting, true);
        // The kit's record calls wait for the answer the test posts.
        Quilix.StandIn = new Core.RecordingStandIn();
        try
        {
            var ui = UIManager.SharedInstance!;
            GameProfile.SharedInstance!.IsBindToSinaWeibo = true;
            ui.idolMenuVC!.OnMainMenuClicked();
            ui.journalVC!.OnSettings();
            var settings = ui.journalVC.settingsVC!;
            settings.OnGetRecord();
            var screen = settings.dataRecordVC!;
            Assert.True(screen.Object.ActiveSelf);
            var save = (OrderedDict)JsonCodec.ParseObject(GameProfile.SharedInstance.GetSaveString())["data"]!;
            // The answer is one string with parts separated by "-*-*-", the saved record first.
            // The record is made from the running profile's own save data, so it has a form the
            // loader can read.
            world.PostMessage("QuilixSDKController", "OnGetRecordSuccess", JsonCodec.Write(SaveLoad.Save(save)) + "-*-*-0-*-*-v7");
            for (var i = 0; i < 30; i++) world.StepFrame();
            screen.OnConfirmButtonPress();
            // The frame limit makes a missing dialog fail the assertion below instead of looping
            // forever.
            for (var i = 0; i < 300 && !ui.confirmDialog!.IsShown; i++) world.StepFrame();

            var dialog = ui.confirmDialog!;
            Assert.True(dialog.IsShown);
            Assert.Contains("close", dialog.DescriptionText!.Text);
            dialog.OnRightButtonPress();
            world.StepFrame();
            Assert.True(screen.IsInCountdown);
            Assert.Contains(ShownTexts(screen), t => t.Contains("game closes", StringComparison.Ordinal));
            for (var i = 0; i < 300 && !world.QuitRequested; i++) world.StepFrame();
            Assert.True(world.QuitRequested);
        }
        finally
        {
            // The setting outlives the world, so it is cleared even after a failure.
            Settings.Set(Device.ReachableSetting, null);
        }
    }
}

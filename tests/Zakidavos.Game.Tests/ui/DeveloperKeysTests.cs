/*
 * Presses F12, F10 and F11 in the full main scene and checks that the developer tools react only
 * when their setting is on. The setting is stored outside the scene, so it is written before the
 * scene is built and cleared after each case.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Input;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The developer tools' keys in the main scene: off without their setting, then the panel and the menu.</summary>
public class DeveloperKeysTests : RunTestBase, IDisposable
{
    /// <summary>
    /// Calls the base class's public Dispose, not itself. The class names IDisposable again so that
    /// disposal through the interface comes here first and clears the setting.
    /// </summary>
    void IDisposable.Dispose()
    {
        Settings.Set(DeveloperKeys.Setting, null);
        Dispose();
    }

    private static void Press(World world, Key key)
    {
        world.Input.ReportKey(key, true);
        world.StepFrame();
        // The released frame lets a second press of the same key, as with F11, count as a new one.
        world.Input.ReportKey(key, false);
        world.StepFrame();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void F12_opens_the_test_panel_f10_the_exception_buttons_and_f11_the_developer_menu_only_under_the_setting(bool on)
    {
        DeveloperKeys.RegisterSetting();
        Settings.Set(DeveloperKeys.Setting, on);
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        var keys = ui.Object.GetComponentInChildren<DeveloperKeys>(true)!;
        Press(world, Key.F12);
        Assert.Equal(on, keys.testPanel!.openTestUI);
        Assert.False(keys.exceptionHandler!.Enabled);
        Press(world, Key.F10);
        Assert.Equal(on, keys.exceptionHandler.Enabled);
        Press(world, Key.F11);
        Assert.Equal(on, keys.debugMenu!.Object.ActiveSelf);
        Assert.Equal(!on, ui.idolMenuVC!.Object.ActiveSelf);
        if (!on) return;
        // A second F11 closes the menu and brings the title menu back.
        Press(world, Key.F11);
        Assert.False(keys.debugMenu.Object.ActiveSelf);
        Assert.True(ui.idolMenuVC.Object.ActiveSelf);
    }
}

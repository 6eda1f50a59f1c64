using Zakidavos.Engine.Input;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The developer tools' keys, live only under the "Developer.Tools" setting: F12 opens and closes the test panel,
/// F10 the exception log's buttons, F11 the developer menu over whichever screen shows.
/// </summary>
public sealed class DeveloperKeys : Component
{
    public const string Setting = "Developer.Tools";

    public UITest? testPanel;
    public ExceptionHandler? exceptionHandler;
    public UIDebugMenuViewController? debugMenu;

    public static void RegisterSetting()
    {
        if (!Settings.IsRegistered(Setting)) Settings.Register(Setting, false);
    }

    protected override void OnCreated()
    {
        RegisterSetting();
        Enabled = Settings.GetBool(Setting);
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.F12) && testPanel != null)
        {
            // the screen registry hides the panel's object when it starts
            testPanel.Object.SetActive(true);
            testPanel.OnTestPress();
        }
        // the exception log's own buttons draw where the panel's first column does, so they have their own key
        if (input.GetKeyDown(Key.F10) && exceptionHandler != null)
        {
            exceptionHandler.Object.SetActive(true);
            exceptionHandler.Enabled = !exceptionHandler.Enabled;
        }
        if (input.GetKeyDown(Key.F11)) ToggleDebugMenu();
    }

    public void ToggleDebugMenu()
    {
        if (debugMenu == null) return;
        if (debugMenu.Object.ActiveSelf)
        {
            debugMenu.OnClose();
            return;
        }
        var ui = UIManager.SharedInstance;
        UIViewController? shown = ui?.PaperVC is { } bar && bar.Object.ActiveSelf ? bar.ViewControl : null;
        if (shown == null && ui?.idolMenuVC is { } title && title.Object.ActiveSelf) shown = title;
        if (shown == null || !shown.Object.ActiveSelf) return;
        shown.disappear(false);
        debugMenu.previousViewController = shown;
        debugMenu.appear();
    }
}

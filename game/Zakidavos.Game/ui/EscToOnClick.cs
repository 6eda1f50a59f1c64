using Zakidavos.Engine.Input;

namespace Zakidavos.Game.Ui;

/// <summary>Turns the back key into a press of the button it sits on, unless a dialog or the race's restart question is in the way.</summary>
public sealed class EscToOnClick : Component
{
    /// <summary>A back press asked for by code, handled like the key on the next frame.</summary>
    public bool backPressed;

    protected override void OnFrame()
    {
        if (!World.Input.GetKeyDown(Key.Escape) && !backPressed) return;
        backPressed = false;
        var ui = UIManager.SharedInstance;
        if (ui != null && (IsShown(ui.confirmDialog) || IsShown(ui.rewardDialog) || (ui.propModeRestartConfirm?.Object.ActiveInHierarchy ?? false))) return;
        Object.SendMessage("OnClick", null);
    }

    private static bool IsShown(UIConfirmDialog? dialog) => dialog != null && dialog.Object.ActiveInHierarchy;
}

using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>The firecracker activity's dialog; its close button removes it, so the next tap on the icon makes a fresh one.</summary>
public partial class UIMatchGiftDialog : Component
{
    public void OnClose() => SceneObject.Destroy(Object);

    protected override void OnDestroyed()
    {
        if (UIManager.SharedInstance is { } ui && ui.matchGiftDialog == this) ui.matchGiftDialog = null;
    }
}

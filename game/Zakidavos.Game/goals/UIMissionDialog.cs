namespace Zakidavos.Game;

/// <summary>The daily mission dialog.</summary>
public partial class UIMissionDialog : Component
{
    /// <summary>The dialog counts as shown while its object is active.</summary>
    public bool IsShowing => Object.ActiveSelf;

    public void ShowMission() => Object.SetActive(true);

    public void HideMission() => Object.SetActive(false);
}

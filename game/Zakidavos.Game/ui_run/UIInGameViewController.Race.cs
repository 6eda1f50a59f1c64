namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    /// <summary>The race's part of the display: its progress bar and hit animations; shown only during a race.</summary>
    public SceneObject? PropModeView;

    /// <summary>The icon of the race item the player holds.</summary>
    public SceneObject? eatPropIcon;
}

namespace Zakidavos.Game;

public partial class UIInGameViewController
{
    /// <summary>The interface camera's transform; collected coins fly under it.</summary>
    public Transform? myCamera;

    /// <summary>Parent of the in-run prop buttons.</summary>
    public Transform? topRightButtonPanel;

    public List<UIPropButton> uiPropButtons = new();

    /// <summary>Set from a restart, return or death until the first update of the next run.</summary>
    public bool trueFirstUpdate;
}

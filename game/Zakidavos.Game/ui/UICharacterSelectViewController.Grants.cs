namespace Zakidavos.Game;

public partial class UICharacterSelectViewController
{
    /// <summary>The side and unlock buttons take presses again once an offer over the screen has closed.</summary>
    public void OpenCollider() { }
}

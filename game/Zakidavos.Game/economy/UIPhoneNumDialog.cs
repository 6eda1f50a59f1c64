namespace Zakidavos.Game;

/// <summary>The phone-number dialog that applies for a competition prize through the kit.</summary>
public partial class UIPhoneNumDialog : Component
{
    /// <summary>The prize-centre row the dialog applies for.</summary>
    public PlayerPrizeCell? CurrentCell;

    /// <summary>Opens for the row whose claim button was pressed (the button's parent).</summary>
    public void ShowDialog(SceneObject button)
    {
        CurrentCell = button.Transform.Parent?.Object.GetComponent<PlayerPrizeCell>();
        Object.SetActive(true);
    }

    public void CloseDialog() => Object.SetActive(false);
}

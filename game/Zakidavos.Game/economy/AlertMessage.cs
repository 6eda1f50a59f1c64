namespace Zakidavos.Game;

/// <summary>An alert waiting in the promotion queue; either answer goes on to the next queued alert.</summary>
public class AlertMessage
{
    public string Title = "", Message = "", PositiveButtonText = "", NegativeButtonText = "";
    public AlertMessageType Type;

    public virtual void OnPositiveButton() => Promotion.SharedInstance.ShowNextAlertMessage();

    public virtual void OnNegativeButton() => Promotion.SharedInstance.ShowNextAlertMessage();

    public virtual void Show() { }
}

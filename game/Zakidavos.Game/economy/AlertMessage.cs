namespace Zakidavos.Game.Economy;

/// <summary>An alert waiting in the promotion queue; either answer goes on to the next queued alert.</summary>
public class AlertMessage
{
    public string Title = "", Message = "", PositiveButtonText = "", NegativeButtonText = "";
    public AlertMessageType Type;

    public virtual void OnPositiveButton() => Promotion.ShowNextAlertMessage();

    public virtual void OnNegativeButton() => Promotion.ShowNextAlertMessage();

    public virtual void Show() { }

    /// <summary>Orders cross-promotions after every other alert: positive when only <paramref name="a"/> is one.</summary>
    public static int SortPromoLast(AlertMessage? a, AlertMessage? b)
    {
        var aPromo = a?.Type == AlertMessageType.BKCrossPromo;
        var bPromo = b?.Type == AlertMessageType.BKCrossPromo;
        return aPromo == bPromo ? 0 : aPromo ? 1 : -1;
    }
}

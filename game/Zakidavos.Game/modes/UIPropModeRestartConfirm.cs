using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Modes;

/// <summary>The race's restart question from the pause menu, with the ticket price of the new race.</summary>
public partial class UIPropModeRestartConfirm : Component
{
    public delegate void voidClickedHandler();

    public static event voidClickedHandler? onPositiveResponse;
    public static event voidClickedHandler? onNegativeResponse;

    public Label? CostLabel;
    public SceneObject? VIP;
    public Label? VipDiscount;

    public void ShowConfirm()
    {
        Object.SetActive(true);
        if (CostLabel != null)
        {
            var price = PropModeTicketCalculater.sharedInstance?.CalculateTheCost() ?? PropModeTicketCalculater.Price(null);
            CostLabel.Text = StringZh.Txt("PropModeBuyTicket_3").Replace("{0}", PropModeTicketCalculater.PlainNumber(price));
        }
        ShowVipDiscount();
    }

    public void ShowVipDiscount() => UIPropModeEnter.ShowVipLine(VIP, VipDiscount, true);

    /// <summary>Hides the dialog and forgets both answers.</summary>
    public void CloseConfirm()
    {
        Object.SetActive(false);
        ClearResponse();
    }

    public static void ClearResponse()
    {
        onPositiveResponse = null;
        onNegativeResponse = null;
    }

    /// <summary>The confirm button; the dialog stays until the receiver closes it.</summary>
    public void OnConfirmBtnPress() => onPositiveResponse?.Invoke();

    /// <summary>The cancel button: hides the dialog, forgets both answers and then gives the cancel answer once.</summary>
    public void onCloseBtnPress()
    {
        Object.SetActive(false);
        var negative = onNegativeResponse;
        ClearResponse();
        negative?.Invoke();
    }
}

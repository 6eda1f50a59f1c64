using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Modes;

/// <summary>The race's restart question from the pause menu, with the ticket price of the new race.</summary>
public partial class UIPropModeRestartConfirm : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public voidClickedHandler? onPositiveResponse;
        public voidClickedHandler? onNegativeResponse;
    }

    private static Shared S => World.State<Shared>();

    public delegate void voidClickedHandler();

    public static event voidClickedHandler? onPositiveResponse { add => S.onPositiveResponse += value; remove => S.onPositiveResponse -= value; }
    public static event voidClickedHandler? onNegativeResponse { add => S.onNegativeResponse += value; remove => S.onNegativeResponse -= value; }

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
        S.onPositiveResponse = null;
        S.onNegativeResponse = null;
    }

    /// <summary>The confirm button; the dialog stays until the receiver closes it.</summary>
    public void OnConfirmBtnPress() => S.onPositiveResponse?.Invoke();

    /// <summary>The cancel button: hides the dialog, forgets both answers and then gives the cancel answer once.</summary>
    public void onCloseBtnPress()
    {
        Object.SetActive(false);
        var negative = S.onNegativeResponse;
        ClearResponse();
        negative?.Invoke();
    }
}

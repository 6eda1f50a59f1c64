using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Modes;

/// <summary>The dialog that sells a ticket bundle for coins.</summary>
public partial class UIPropModeBuyTicketDialog : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public Action? OnBuyTicketSuccessEvent;
        public Action? OnBuyTicketFailedEvent;
    }

    private static Shared S => World.State<Shared>();

    public static event Action? OnBuyTicketSuccessEvent { add => S.OnBuyTicketSuccessEvent += value; remove => S.OnBuyTicketSuccessEvent -= value; }
    public static event Action? OnBuyTicketFailedEvent { add => S.OnBuyTicketFailedEvent += value; remove => S.OnBuyTicketFailedEvent -= value; }

    public Label? gemsCostLabel, ticketsCountLabel;
    public SceneObject? vipTips;
    public Label? vipDisCountLabel;

    /// <summary>The bundle's price in coins.</summary>
    public float cost;

    public void openDialog(float Cost)
    {
        cost = Cost;
        Object.SetActive(true);
        if (gemsCostLabel != null) gemsCostLabel.Text = StringZh.Txt("PropModeBuyTicket_1").Replace("{0}", PropModeTicketCalculater.PlainNumber(Cost));
        if (ticketsCountLabel != null) ticketsCountLabel.Text = "x[c80000] " + PropMode.ticketsBuyCount + "[-]";
    }

    /// <summary>The price's VIP line: the discount out of ten, or hidden for a player who is not VIP.</summary>
    public void ShowVipTip(float? discount)
    {
        vipTips?.SetActive(discount != null);
        if (discount is { } d && vipDisCountLabel != null)
            vipDisCountLabel.Text = StringZh.Txt("UIVip_label_5").Replace("{0}", (d * 10).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The buy button: tells the listeners whether the coins cover the price; spends nothing itself.</summary>
    public void OnBuyTickets()
    {
        var coins = GameProfile.SharedInstance?.Player.coinCount ?? 0;
        if (cost <= coins) S.OnBuyTicketSuccessEvent?.Invoke();
        else S.OnBuyTicketFailedEvent?.Invoke();
    }

    public void CloseDialog()
    {
        S.OnBuyTicketSuccessEvent = null;
        S.OnBuyTicketFailedEvent = null;
        Object.SetActive(false);
    }

    public static void AddSuccessListener(Action handler) => OnBuyTicketSuccessEvent += handler;
    public static void RemoveSuccessListener(Action handler) => OnBuyTicketSuccessEvent -= handler;
    public static void AddFailedListener(Action handler) => OnBuyTicketFailedEvent += handler;
    public static void RemoveFailedListener(Action handler) => OnBuyTicketFailedEvent -= handler;
}

/*
 * Shows the figures its caller passes in and reports the start button through a static event,
 * deciding nothing itself about points or tickets. Handlers are kept in per-world state rather
 * than on the dialog, so they can be added before or after OpenDialog, and CloseDialog drops them
 * all.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Modes;

/// <summary>The race entry dialog: points, tickets held and tickets a race costs.</summary>
public partial class UIPropModeEnterDialog : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public Action? OnPropModeEnterDialogEvnet;
    }

    private static Shared S => World.State<Shared>();

    public static event Action? OnPropModeEnterDialogEvnet { add => S.OnPropModeEnterDialogEvnet += value; remove => S.OnPropModeEnterDialogEvnet -= value; }

    public Label? pointsLabel, ticketCountLabel, ticketCostLabel;
    public UIPropModeBuyTicketDialog? buyTicketDialog;

    public void OpenDialog(float points, float ticketCount, float ticketCost)
    {
        Object.SetActive(true);
        // The cast drops any fraction before grouping, so 1234.9 points show as "1,234".
        if (pointsLabel != null) pointsLabel.Text = UIPropModeEnter.Count((int)points);
        if (ticketCountLabel != null) ticketCountLabel.Text = "x" + Plain(ticketCount);
        if (ticketCostLabel != null) ticketCostLabel.Text = "x" + Plain(ticketCost);
    }

    public void UpdateDialog(float ticketCount)
    {
        if (ticketCountLabel != null) ticketCountLabel.Text = "x" + Plain(ticketCount);
    }

    private static string Plain(float v) => v.ToString(CultureInfo.InvariantCulture);

    public void CloseDialog()
    {
        // Clearing the event here means a handler has to be added again for each opening; until
        // then OnGameStart invokes nothing.
        S.OnPropModeEnterDialogEvnet = null;
        Object.SetActive(false);
    }

    /// <summary>The start button.</summary>
    public void OnGameStart() => S.OnPropModeEnterDialogEvnet?.Invoke();

    public static void AddListener(Action handler) => OnPropModeEnterDialogEvnet += handler;

    public static void RemoveListener(Action handler) => OnPropModeEnterDialogEvnet -= handler;
}

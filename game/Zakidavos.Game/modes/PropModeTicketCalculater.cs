using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Modes;

/// <summary>The ticket price of the next race for the screens that show it.</summary>
public class PropModeTicketCalculater : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PropModeTicketCalculater? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static PropModeTicketCalculater? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    public PlayModeNetworkInfo? mPlayModeNetworkInfo;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    public float CalculateTheCost() => Price(mPlayModeNetworkInfo);

    /// <summary>
    /// 50 × round-half-even(1.5^(n-1) × n × 100 / 50) coins for the n-th race of the day, 90 % for a VIP player; it
    /// also shows or hides the buy dialog's VIP line.
    /// </summary>
    public static float Price(PlayModeNetworkInfo? info)
    {
        var n = info?.playCount ?? 1;
        var vip = VIPManager.ShareInstance;
        var dialog = UIManager.SharedInstance?.buyTicketDialog;
        float factor;
        if (vip.isVip)
        {
            dialog?.ShowVipTip(vip.vipDisCount);
            factor = 0.9f;
        }
        else
        {
            dialog?.ShowVipTip(null);
            factor = 1f;
        }
        var x = Math.Pow(1.5, (float)(n - 1)) * (float)(n * 100) / 50.0;
        var rounded = (float)Math.Round(x, MidpointRounding.ToEven);
        return factor * (rounded * 50);
    }

    /// <summary>A price written plainly, as the screens show it.</summary>
    public static string PlainNumber(float value) => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}

namespace Zakidavos.Game;

/// <summary>The seven-day login award dialog.</summary>
public partial class UIFreeSevenDayStoreLogic : Component
{
    /// <summary>Shows the day's login award.</summary>
    public virtual void ShowEveryDayAwardDialog() { }
}

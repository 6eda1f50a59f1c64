namespace Zakidavos.Game;

/// <summary>The start-up popup queue of the title screen: the entries waiting to be shown.</summary>
public static partial class PopupManager
{
    public enum PopupTypeEnum { LoginNox = 0, FreshManGift = 1, EveryDayGift = 2, Notice = 3, Push = 4, None = 5 }

    private static readonly List<PopupTypeEnum> Queued = new();

    internal static void ResetClassState() => Queued.Clear();

    public static IReadOnlyList<PopupTypeEnum> Entries => Queued;

    public static void AddPopup(PopupTypeEnum entry)
    {
        if (!Queued.Contains(entry)) Queued.Add(entry);
    }

    /// <summary>Removes the entry when it is queued.</summary>
    public static void RemovePopup(PopupTypeEnum entry) => Queued.Remove(entry);
}

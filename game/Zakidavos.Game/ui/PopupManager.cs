using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The title menu's start-up popups: features queue their dialog with a weight as their data arrives, and the
/// heaviest one (the first queued among equals) is shown each time the title menu appears and again 0.3 s after
/// a popup is closed, so they follow each other instead of piling up. The queue lives for the whole run of the
/// application and is never saved.
/// </summary>
public sealed partial class PopupManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public PopupManager? _popupManager;
        public List<Popup>? _popupList;
    }

    private static Shared S => World.State<Shared>();

    public enum PopupTypeEnum { LoginNox = 0, FreshManGift = 1, EveryDayGift = 2, Notice = 3, Push = 4, None = 5 }

    /// <summary>One queued popup.</summary>
    public sealed class Popup
    {
        public PopupTypeEnum Type;
        public int Weight;
    }

    /// <summary>Seconds between a popup's removal and the next showing.</summary>
    public const float NextPopupDelay = 0.3f;

    private static PopupManager? _popupManager { get => S._popupManager; set => S._popupManager = value; }
    private static List<Popup>? _popupList { get => S._popupList; set => S._popupList = value; }

    /// <summary>The manager of the current world; one left by an earlier world does not count.</summary>
    public static PopupManager? PopupMangeInstace =>
        _popupManager != null && World.HasCurrent && _popupManager.World == World.Current ? _popupManager : null;

    /// <summary>The queued popups' types, in queue order.</summary>
    public static IReadOnlyList<PopupTypeEnum> Entries => _popupList?.ConvertAll(p => p.Type) ?? [];

    protected override void OnCreated() => _popupManager = this;

    protected override void OnDestroyed()
    {
        if (_popupManager == this) _popupManager = null;
    }

    /// <summary>Queues a popup, unless one of the same type and weight is queued already.</summary>
    public static void AddPopup(PopupTypeEnum type, int weight = 0)
    {
        _popupList ??= new List<Popup>();
        if (_popupList.Exists(p => p.Type == type && p.Weight == weight)) return;
        _popupList.Add(new Popup { Type = type, Weight = weight });
    }

    /// <summary>Drops the last queued popup of the type, then brings the next one 0.3 s later in any case.</summary>
    public static void RemovePopup(PopupTypeEnum type)
    {
        var at = _popupList?.FindLastIndex(p => p.Type == type) ?? -1;
        if (at >= 0) _popupList!.RemoveAt(at);
        var manager = PopupMangeInstace;
        if (manager == null) return;
        manager.Invoke(nameof(ShowNextPopup), NextPopupDelay);
    }

    public static bool HasPopup(PopupTypeEnum type) => _popupList?.Exists(p => p.Type == type) ?? false;

    /// <summary>The heaviest queued popup, the first queued among equal weights; null when none is queued.</summary>
    public static Popup? SelectMaxWeightPopup()
    {
        if (_popupList == null) return null;
        Popup? best = null;
        foreach (var p in _popupList)
            if (best == null || p.Weight > best.Weight) best = p;
        return best;
    }

    /// <summary>
    /// Opens the heaviest popup's dialog while the title menu is shown and no tutorial runs. The popup stays
    /// queued: its dialog removes it when closed, which brings the next one.
    /// </summary>
    public static void ShowPopup()
    {
        var ui = UIManager.SharedInstance;
        if (ui?.idolMenuVC == null || !ui.idolMenuVC.Object.ActiveInHierarchy) return;
        if (GameProfile.SharedInstance?.ProfileData.ShowTutorial ?? false) return;
        var popup = SelectMaxWeightPopup();
        try
        {
            switch (popup?.Type)
            {
                case PopupTypeEnum.LoginNox: ui.LoginNoxVC?.Appear(); break;
                case PopupTypeEnum.FreshManGift: ui.newUserGift?.appear(); break;
                case PopupTypeEnum.EveryDayGift: ui.freeSevenDayDialog?.ShowEveryDayAwardDialog(); break;
                case PopupTypeEnum.Notice: ui.noticeUI?.ShowNotice(true); break;
            }
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidCastException or NullReferenceException
                                      or KeyNotFoundException or OverflowException or IndexOutOfRangeException)
        {
            // A popup filled from a faulty reply must not take the title menu's set-up, or the popups after it, down with it.
            Log.Exception(e, "Popup " + popup!.Type + " could not be shown and is dropped");
            _popupList?.Remove(popup);
        }
    }

    /// <summary>The delayed showing after a removal (called by name).</summary>
    public void ShowNextPopup() => ShowPopup();

}

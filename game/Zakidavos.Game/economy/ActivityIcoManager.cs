using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// Places the live activities' icons in the four corners of the title menu, in the order the features ask for
/// them, and keeps the activities icon's "new" badge. An icon asked for while the title menu is off screen
/// waits in a queue until the title menu next comes on screen.
/// </summary>
public sealed class ActivityIcoManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public ActivityIcoManager? _activityIcoManager;
    }

    private static Shared S => World.State<Shared>();

    public enum PositionEnum { TopLeft = 0, TopRight = 1, BottomLeft = 2, BottomRight = 3, None = 4 }

    public const string MatchGiftDialogResource = "interface/UI/UIMatchGiftDialog";

    private static readonly Vector3 BadgeOffset = new(40, 40, 0);

    private static ActivityIcoManager? _activityIcoManager { get => S._activityIcoManager; set => S._activityIcoManager = value; }

    public static ActivityIcoManager? ActivityIcoManagerInstance => _activityIcoManager;

    /// <summary>Icons waiting for the title menu, in request order; none until the first one waits.</summary>
    public List<SceneObject>? appearIcoList;

    public SceneObject? ActivityIcon, ActivityBadge;
    public SceneObject? UpdateWelfare, FireCrackers, BaiBaoBox, DisCount;
    public SceneObject? m_gift, m_giftBadge;

    // Offsets of the top corners from the top left and top right screen corners, of the bottom corners from the middle
    // of the left or right screen edge; the scene may change them. The title's entries row and championship buttons
    // hang from the top edge, so the top corners between them do too (the defaults lie at the middle plus 20 on a
    // screen 960 high).
    public Vector3 _topLeftPos = new(78, -460, 0);
    public Vector3 _topRightPos = new(-78, -460, 0);
    public Vector3 _bottomLeftPos = new(78, -180, 0);
    public Vector3 _bottomRightPos = new(-78, -180, 0);

    /// <summary>Icons placed so far; it only grows, so corners are handed out once each.</summary>
    public int _icoCount;

    protected override void OnCreated()
    {
        _activityIcoManager = this;
        ShowActivityIco(ActivityIcon, PositionEnum.None);
        if (PhoneCardManager.SharedInstance is { } cards && cards.IsCollectAllPhoneCard()) ActivityBadge?.SetActive(true);
    }

    protected override void OnDestroyed()
    {
        if (_activityIcoManager == this) _activityIcoManager = null;
    }

    private static bool TitleMenuShown => UIManager.SharedInstance?.idolMenuVC is { } title && title.Object.ActiveInHierarchy;

    /// <summary>Shows an icon in the next free corner, or queues it while the title menu is off screen. The position is not consulted.</summary>
    public void ShowActivityIco(SceneObject? icon, PositionEnum position)
    {
        if (icon == null) return;
        if (!TitleMenuShown)
        {
            appearIcoList ??= new List<SceneObject>();
            if (!appearIcoList.Contains(icon)) appearIcoList.Add(icon);
            return;
        }
        var c = _icoCount++;
        if (icon == ActivityIcon) SetActivityBadge();
        icon.SetActive(true);
        if (c >= 4) return;
        var (side, offset) = c switch
        {
            0 => (AnchorSide.TopLeft, _topLeftPos),
            1 => (AnchorSide.TopRight, _topRightPos),
            2 => (AnchorSide.Left, _bottomLeftPos),
            _ => (AnchorSide.Right, _bottomRightPos),
        };
        var anchor = icon.GetComponent<Anchor>() ?? icon.AddComponent<Anchor>();
        anchor.Side = side;
        anchor.Offset = Vector2.Zero;
        anchor.Place();
        // the picture is the icon's first child: its sprite, with the caption beside it
        if (icon.Transform.ChildCount > 0) icon.Transform.GetChild(0).LocalPosition = offset;
        if (icon.GetComponent<TapArea>() is { } tap) tap.Center = offset;
        if (icon == m_gift && m_giftBadge != null) m_giftBadge.Transform.LocalPosition = offset + BadgeOffset;
        if (icon == ActivityIcon && ActivityBadge != null) ActivityBadge.Transform.LocalPosition = offset + BadgeOffset;
    }

    /// <summary>Places every queued icon; the title menu calls it each time it comes on screen.</summary>
    public void ShowIcoList()
    {
        if (appearIcoList == null) return;
        var queued = appearIcoList;
        appearIcoList = null;
        foreach (var icon in queued) ShowActivityIco(icon, PositionEnum.None);
    }

    /// <summary>Shows the activities badge exactly while a running activity is unseen.</summary>
    public void SetActivityBadge() => ActivityBadge?.SetActive(ActivityController.IsHaveNewActivity());

    public void SetGiftBadge(bool show) => m_giftBadge?.SetActive(show);

    /// <summary>The corner the next icon would take, or None after four; counts the icon as placed.</summary>
    public PositionEnum GetPosition()
    {
        var c = _icoCount++;
        return c < 4 ? (PositionEnum)c : PositionEnum.None;
    }

    /// <summary>The firecracker icon's tap: opens the firecracker dialog unless it is already there.</summary>
    public void OnClickFireWelfare()
    {
        var ui = UIManager.SharedInstance;
        if (ui == null || ui.matchGiftDialog != null) return;
        var template = Resources.Load<Template>(MatchGiftDialogResource);
        if (template == null)
        {
            Log.Warning("No firecracker dialog at " + MatchGiftDialogResource);
            return;
        }
        var dialog = World.Instantiate(template);
        var parent = World.FindByName("UI");
        if (parent != null) dialog.Transform.SetParent(parent.Transform, false);
        ui.matchGiftDialog = dialog.GetComponent<UIMatchGiftDialog>();
        if (dialog.GetComponent<InterfaceRoot>() is { } root) root.ManualHeight = (int)UIManager.GetRootHeight();
    }
}

/*
 * Checks how ActivityIcoManager queues, places and badges the title menu's activity icons, and how
 * a firecracker tap opens its dialog. The constructor builds a UI root, an inactive title and the
 * manager with its icons, then steps one frame, so a test begins with the title hidden. Requests
 * made in that state collect in appearIcoList; ShowTitle then activates the title and calls
 * ShowIcoList, which places the queued icons and leaves the list null. Positions are read from an
 * icon's Sprite child, because placement shifts that child and the tap area's centre.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Economy;

public class ActivityIconsTests : IDisposable
{
    private readonly ProfileFixture _f = new();
    private readonly UIManager _ui;
    private readonly SceneObject _title;
    private readonly ActivityIcoManager _icons;

    public ActivityIconsTests()
    {
        _f.Start();
        var root = new SceneObject("UI");
        root.AddComponent<InterfaceRoot>();
        _ui = root.AddComponent<UIManager>();
        _title = new SceneObject("Title", root.Transform);
        _ui.idolMenuVC = _title.AddComponent<UIIdolMenuViewController>();
        // An inactive title makes requests wait in the queue. Were it active here, the off-screen
        // test would find its icons placed at once and no list to compare.
        _title.SetActive(false);
        // The icon fields are filled inside the build scope and the frame is stepped only after
        // it, so the manager has its icons by the time it queues ActivityIcon by itself.
        using (_f.World.BeginBuild())
        {
            _icons = new SceneObject("Icons").AddComponent<ActivityIcoManager>();
            _icons.ActivityIcon = Icon("Events");
            _icons.ActivityBadge = new SceneObject("Badge", _icons.ActivityIcon.Transform);
            _icons.ActivityBadge.SetActive(false);
            _icons.UpdateWelfare = Icon("YearGift");
            _icons.FireCrackers = Icon("FireCrackers");
            _icons.BaiBaoBox = Icon("BaiBaoBox");
            _icons.DisCount = Icon("DisCount");
        }
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    private SceneObject Icon(string name)
    {
        var icon = new SceneObject(name, _title.Transform);
        // The icon sits off the origin while its sprite child stays at zero, so the two positions
        // can't be confused when a test reads the sprite's.
        icon.Transform.LocalPosition = new Vector3(5, 5, 0);
        icon.AddComponent<TapArea>();
        new SceneObject("Sprite", icon.Transform).AddComponent<Sprite>();
        icon.SetActive(false);
        return icon;
    }

    private static Vector3 SpritePosition(SceneObject icon) => icon.Transform.Find("Sprite")!.LocalPosition;

    /// <summary>
    /// The title has to be active before ShowIcoList runs, as icons are placed only while it is on
    /// screen.
    /// </summary>
    private void ShowTitle()
    {
        _title.SetActive(true);
        _icons.ShowIcoList();
    }

    /// <summary>
    /// ActivityIcon plus five requests, one of them a repeat, gives five entries for four corners.
    /// Offsets mirror by side: x is 78 on the left and -78 on the right, y is -460 for the first
    /// pair and -180 for the second.
    /// </summary>
    [Fact]
    public void Five_activities_announced_off_screen_take_the_corners_in_request_order()
    {
        foreach (var icon in new[] { _icons.UpdateWelfare, _icons.FireCrackers, _icons.UpdateWelfare, _icons.BaiBaoBox, _icons.DisCount })
            _icons.ShowActivityIco(icon, ActivityIcoManager.PositionEnum.None);
        // the activities icon queued itself first; the repeated year-gift request is dropped
        Assert.Equal(new[] { _icons.ActivityIcon, _icons.UpdateWelfare, _icons.FireCrackers, _icons.BaiBaoBox, _icons.DisCount }, _icons.appearIcoList!);
        ShowTitle();
        Assert.Null(_icons.appearIcoList);
        var expected = new (SceneObject? Icon, AnchorSide Side, Vector3 Offset)[]
        {
            (_icons.ActivityIcon, AnchorSide.TopLeft, new Vector3(78, -460, 0)),
            (_icons.UpdateWelfare, AnchorSide.TopRight, new Vector3(-78, -460, 0)),
            (_icons.FireCrackers, AnchorSide.Left, new Vector3(78, -180, 0)),
            (_icons.BaiBaoBox, AnchorSide.Right, new Vector3(-78, -180, 0)),
        };
        foreach (var (icon, side, offset) in expected)
        {
            Assert.True(icon!.ActiveSelf);
            Assert.Equal(side, icon.GetComponent<Anchor>()!.Side);
            Assert.Equal(offset, SpritePosition(icon));
            Assert.Equal(offset, icon.GetComponent<TapArea>()!.Center);
        }
        // the fifth is shown where the scene put it
        Assert.True(_icons.DisCount!.ActiveSelf);
        // A missing Anchor and an unmoved sprite show that the fifth icon skipped placement
        // altogether. GetPosition answers None once the four corners are taken.
        Assert.Null(_icons.DisCount.GetComponent<Anchor>());
        Assert.Equal(Vector3.Zero, SpritePosition(_icons.DisCount));
        Assert.Equal(ActivityIcoManager.PositionEnum.None, _icons.GetPosition());
    }

    /// <summary>
    /// ShowTitle gives the top left corner to ActivityIcon, so FireCrackers becomes the second icon
    /// and lands top right, at x -78.
    /// </summary>
    [Fact]
    public void An_icon_asked_for_on_screen_is_placed_at_once_in_the_next_corner()
    {
        ShowTitle();
        _icons.ShowActivityIco(_icons.FireCrackers, ActivityIcoManager.PositionEnum.None);
        Assert.Equal(new Vector3(-78, -460, 0), SpritePosition(_icons.FireCrackers!));
        Assert.Equal(2, _icons._icoCount);
    }

    /// <summary>
    /// The badge stays off while only id "3" is recorded, and turns on once the current id "4"
    /// differs from it. Its place is the icon's top left offset moved by 40 each way: 78 + 40 = 118
    /// and -460 + 40 = -420.
    /// </summary>
    [Fact]
    public void The_badge_follows_the_unseen_activities()
    {
        ActivityController.ActivityIdDic["collection_activity"] = "3";
        ShowTitle();
        Assert.False(_icons.ActivityBadge!.ActiveSelf);
        ActivityController.ActivityCurrIdDic["collection_activity"] = "4";
        _icons.SetActivityBadge();
        Assert.True(_icons.ActivityBadge.ActiveSelf);
        Assert.Equal(new Vector3(118, -420, 0), _icons.ActivityBadge.Transform.LocalPosition);
    }

    [Fact]
    public void The_firecracker_tap_opens_one_dialog()
    {
        var made = 0;
        // The template counts its own instantiations, so two taps that leave the count at 1 prove
        // that the second tap reused the open dialog.
        Resources.RegisterInWorld(ActivityIcoManager.MatchGiftDialogResource, new Template("UIMatchGiftDialog", () =>
        {
            made++;
            var o = new SceneObject("UIMatchGiftDialog");
            o.AddComponent<InterfaceRoot>();
            o.AddComponent<UIMatchGiftDialog>();
            return o;
        }));
        try
        {
            _icons.OnClickFireWelfare();
            _icons.OnClickFireWelfare();
            Assert.Equal(1, made);
            var dialog = _ui.matchGiftDialog!;
            Assert.Equal("UI", dialog.Transform.Parent!.Object.Name);
            Assert.Equal((int)UIManager.GetRootHeight(), dialog.GetComponent<InterfaceRoot>()!.ManualHeight);
        }
        finally { Resources.Unregister(ActivityIcoManager.MatchGiftDialogResource); }
    }
}

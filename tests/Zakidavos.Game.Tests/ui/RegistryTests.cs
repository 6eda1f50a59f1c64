/*
 * Tests the interface registry that ScreenFixture exposes as Ui, by wiring small hand-made scene
 * objects into its public fields and reading the state back. xUnit builds a new instance of the
 * class, and with it a new fixture, for each case, and Dispose tears the fixture down. Some tests
 * call a registry method directly; the start-up tests assign their screens first and then step one
 * frame, because that frame is what hides and subscribes. Atlases come from RegisterAtlas, so
 * loads are checked by object identity.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Ui;

public class RegistryTests : IDisposable
{
    private readonly ScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    // In the test's world only: a class running beside it loads the game's own atlases from the same paths.
    private static Atlas RegisterAtlas(string path)
    {
        var atlas = new SceneObject(path).AddComponent<Atlas>();
        Resources.RegisterInWorld(path, atlas.Object);
        return atlas;
    }

    /// <summary>
    /// The height follows the shape of the screen, not its pixels: 540x960 and 640x960 are equally
    /// tall, yet expect 1113 and 960. Nor does it grow with the ratio, since 16:9 (720x1280) and
    /// 4:3 (768x1024) both give 1113 and only the 3:2 case gives 960.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1113)]
    [InlineData(1080, 1920, 1113)]
    [InlineData(540, 960, 1113)]
    [InlineData(640, 960, 960)]
    [InlineData(240, 320, 1113)]
    [InlineData(768, 1024, 1113)]
    public void Every_root_inactive_ones_too_takes_the_screen_s_root_height(int width, int height, int expected)
    {
        var active = new SceneObject("Root").AddComponent<InterfaceRoot>();
        var hidden = new SceneObject("HiddenRoot").AddComponent<InterfaceRoot>();
        // Switched off before the resize, so a search that passes over inactive objects would
        // leave this root's ManualHeight untouched and fail the second assertion.
        hidden.Object.SetActive(false);
        _f.World.Input.ScreenWidth = width;
        _f.World.Input.ScreenHeight = height;
        _f.Ui.ResizeUIRoots();
        Assert.Equal(expected, active.ManualHeight);
        Assert.Equal(expected, hidden.ManualHeight);
    }

    /// <summary>
    /// The index does not rise steadily with the height: 1920 shares portrait 1 with 960, while
    /// 1024 takes 2, and 1136 and 1280 take 3. The 480 case falls to portrait 0.
    /// </summary>
    [Theory]
    [InlineData(960, 1)]
    [InlineData(1920, 1)]
    [InlineData(1024, 2)]
    [InlineData(1136, 3)]
    [InlineData(1280, 3)]
    [InlineData(480, 0)]
    public void The_death_portraits_follow_the_screen_height(int height, int index)
    {
        var portraits = new Atlas[4];
        for (var i = 0; i < 4; i++)
        {
            portraits[i] = RegisterAtlas("test/DeathAtlas_" + i);
            // The registry gets paths, not atlases, and the position in this list is the
            // portrait's index, so the paths must be added in the same order as the array is
            // filled.
            _f.Ui.DeathMasterReplacements.Add("test/DeathAtlas_" + i);
        }
        // Both halves have to be set before the choice is made; with one missing, only the font is
        // replaced, as the next test shows.
        _f.Ui.InterfaceFirstHalf = new SceneObject("First").AddComponent<Atlas>();
        _f.Ui.InterfaceSecondHalf = new SceneObject("Second").AddComponent<Atlas>();
        _f.Ui.DeathMaster = new SceneObject("Death").AddComponent<Atlas>();
        _f.World.Input.ScreenHeight = height;
        _f.Ui.ChooseAtlasBasedOnScreenResolution();
        Assert.Same(portraits[index], _f.Ui.DeathMaster.Replacement);
        Assert.NotNull(_f.Ui.CollectableAtlasList);
        // The same call also builds the list of collectable atlases, with its 11 entries.
        Assert.Equal(11, _f.Ui.CollectableAtlasList!.Count);
    }

    [Fact]
    public void Without_both_master_atlases_only_the_font_is_replaced()
    {
        _f.Ui.Refernece46Pt = new SceneObject("Ref").AddComponent<BitmapFont>();
        _f.Ui.TruCrimes46Pt = new SceneObject("Real").AddComponent<BitmapFont>();
        // The second half stays null on purpose, which is enough to stop the atlas part of the
        // choice.
        _f.Ui.InterfaceFirstHalf = new SceneObject("First").AddComponent<Atlas>();
        _f.Ui.ChooseAtlasBasedOnScreenResolution();
        Assert.Same(_f.Ui.TruCrimes46Pt, _f.Ui.Refernece46Pt.Replacement);
        Assert.Null(_f.Ui.CollectableAtlasList);
        Assert.Null(_f.Ui.GetCollectableAtlas(CollectableAtlasType.CollectAtlas_Rings));
        // With no list built, a load request is ignored without throwing, and the lookup goes on
        // answering null.
        _f.Ui.LoadCollectableAtlas(CollectableAtlasType.CollectAtlas_Rings, true);
        Assert.Null(_f.Ui.GetCollectableAtlas(CollectableAtlasType.CollectAtlas_Rings));
    }

    [Fact]
    public void A_collectable_atlas_loads_once_and_releases_only_when_loaded()
    {
        // This must be the very path the registry uses for the rings once its list is initialised
        // with false; any other would leave the lookup below without this atlas.
        var rings = RegisterAtlas("interface/Artifacts/ArtifactRingsAtlas_Low");
        _f.Ui.InitializeCollectableAtlasList(false);
        // A release before any load must do no harm: the load on the next line still has to work.
        _f.Ui.LoadCollectableAtlas(CollectableAtlasType.CollectAtlas_Rings, false);
        _f.Ui.LoadCollectableAtlas(CollectableAtlasType.CollectAtlas_Rings, true);
        // Puts a different atlas under the same path, so that a second load from resources would
        // hand back another object and fail the identity check.
        RegisterAtlas("interface/Artifacts/ArtifactRingsAtlas_Low");
        _f.Ui.LoadCollectableAtlas(CollectableAtlasType.CollectAtlas_Rings, true);
        Assert.Same(rings, _f.Ui.GetCollectableAtlas(CollectableAtlasType.CollectAtlas_Rings));
        // One release is enough after two load requests, so loads are not counted.
        _f.Ui.LoadCollectableAtlas(CollectableAtlasType.CollectAtlas_Rings, false);
        Assert.Null(_f.Ui.GetCollectableAtlas(CollectableAtlasType.CollectAtlas_Rings));
    }

    [Fact]
    public void Start_up_hides_every_screen_clears_the_title_s_link_and_subscribes_the_kit_once()
    {
        // The back link and the open dialog are set up as leftovers, so the assertions prove that
        // start-up cleared them and do not merely read default values.
        _f.Title.previousViewController = _f.A;
        _f.Ui.journalVC = _f.Screen<UIMainMenuViewController>("Menu");
        _f.Dialog.Object.SetActive(true);
        _f.World.StepFrame();
        Assert.False(_f.Title.Object.ActiveSelf);
        Assert.Null(_f.Title.previousViewController);
        Assert.False(_f.Ui.journalVC.Object.ActiveSelf);
        Assert.False(_f.Bar.Object.ActiveSelf);
        Assert.False(_f.Dialog.Object.ActiveSelf);
        Assert.True(_f.Ui.bInitSDKEvent);
    }

    [Fact]
    public void Start_up_hides_the_popups_and_marquee_and_passes_the_kit_s_share_configuration_on()
    {
        _f.Ui.noticeUI = new SceneObject("Notice").AddComponent<UINotice>();
        _f.Ui.m_runNoticeVC = new SceneObject("Marquee").AddComponent<UIRunNoticeViewController>();
        _f.Ui.newUserGift = new SceneObject("NewUserGift").AddComponent<UINewUserGift>();
        _f.Ui.postGameVC = _f.Screen<UIPostGameViewController>("PostGame");
        _f.World.StepFrame();
        Assert.False(_f.Ui.noticeUI.Object.ActiveSelf);
        Assert.False(_f.Ui.m_runNoticeVC.Object.ActiveSelf);
        Assert.False(_f.Ui.newUserGift.Object.ActiveSelf);
        Assert.False(_f.Ui.postGameVC.Object.ActiveSelf);

        // The controller is made only after start-up, so the registry's subscription cannot depend
        // on this instance existing first. The JSON text must reach the results screen unchanged.
        new SceneObject("Kit").AddComponent<QuilixSDKController>().OnGetShareConfig("{\"share\":1}");
        Assert.Equal("{\"share\":1}", _f.Ui.postGameVC.ShareConfig);
    }

    [Fact]
    public void A_named_object_is_found_below_the_root_direct_children_first()
    {
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root.Transform);
        var deep = new SceneObject("Target", a.Transform);
        Assert.Same(deep, UIManager.GetChildByName("Target", root));
        // Added after A and its child, yet it wins: a plain depth-first walk would enter A first
        // and return the deeper Target.
        var direct = new SceneObject("Target", root.Transform);
        Assert.Same(direct, UIManager.GetChildByName("Target", root));
        // The search starts below the root, so the root's own name is no match.
        Assert.Null(UIManager.GetChildByName("Root", root));
    }

    [Fact]
    public void The_loading_overlay_opens_and_closes_once()
    {
        _f.Ui.loadingDialog = new SceneObject("Loading");
        // Starts hidden, so the True below can only come from OpenLoadingDialog.
        _f.Ui.loadingDialog.SetActive(false);
        _f.Ui.OpenLoadingDialog();
        _f.Ui.OpenLoadingDialog();
        Assert.True(_f.Ui.loadingDialog.ActiveSelf);
        _f.Ui.CloseLoadingDialog();
        _f.Ui.CloseLoadingDialog();
        Assert.False(_f.Ui.loadingDialog.ActiveSelf);
        // hiding any screen closes it too
        _f.Ui.OpenLoadingDialog();
        _f.A.disappear(true);
        Assert.False(_f.Ui.loadingDialog.ActiveSelf);
    }

    [Fact]
    public void The_kit_s_activity_list_reaches_the_screens_and_a_bad_entry_stops_it_with_a_log_line()
    {
        using var logs = new LogCapture();
        var menu = _f.Screen<UIMainMenuViewController>("Menu");
        _f.Ui.journalVC = menu;
        // The first entry has no id and is passed over, for the second still sets 42. A bad entry
        // further on ends the reading, so the last one, with id 7, is never applied, but what was
        // read before the failure stays.
        _f.Ui.OnGetActivityListInfo("{\"result\":{\"data\":[{\"type\":\"report_aq\"},{\"type\":\"sim_type_bag\",\"id\":\"42\"},{\"id\":\"3\"},{\"type\":\"report_aq\",\"id\":\"x\"},{\"type\":\"sim_type_bag\",\"id\":\"7\"}]}}");
        Assert.Equal(42, menu._activityID);
        Assert.Equal(0, menu.QuestionActivityID);
        Assert.Contains(logs.Lines, l => l.Text.StartsWith("OnGetActivityListInfo error:", StringComparison.Ordinal));

        // An empty reply and one without a result are both ignored, leaving the 42 from before.
        _f.Ui.OnGetActivityListInfo("");
        _f.Ui.OnGetActivityListInfo("{\"other\":1}");
        Assert.Equal(42, menu._activityID);
    }

    [Fact]
    public void Discount_and_group_buying_each_keep_their_id_and_both_show_the_discount_icon()
    {
        var sdk = new SceneObject("SdkActivity").AddComponent<SdkActivity>();
        var icons = new SceneObject("Icons").AddComponent<ActivityIcoManager>();
        icons.DisCount = new SceneObject("DisCount");
        // The first entry is common but has no custom_event_id, so its 9 must reach neither id.
        // The other two are told apart by custom_event_id alone.
        _f.Ui.OnGetActivityListInfo("{\"result\":{\"data\":[{\"type\":\"common\",\"id\":\"9\"}," +
            "{\"type\":\"common\",\"custom_event_id\":\"discount_buying\",\"id\":\"5\"}," +
            "{\"type\":\"common\",\"custom_event_id\":\"group_buying\",\"id\":\"6\"}]}}");
        Assert.Equal(5, sdk.DisCountID);
        Assert.Equal(6, sdk.GroupBuyingID);
        // with the title menu on screen each request places the icon at once, in the next corner
        Assert.True(icons.DisCount.ActiveSelf);
        Assert.Equal(2, icons._icoCount);
    }
}

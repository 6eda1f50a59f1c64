/*
 * Drives the title menu's event buttons and checks which screen each offer leads to. The
 * constructor wires a chooser and a championship screen into the title fixture, and Offer replaces
 * the list held by the Championship singleton. OnChampionship then acts on the number of entries:
 * one opens the championship screen, two open the chooser, three open neither. Chooser entries
 * slide in over several frames, so tests step the world before tapping. The last two tests cover
 * the competition entry, which a championship list hides, and the package button, which picks
 * between a chooser and a single page in a similar way.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Ui;

namespace Zakidavos.Game.Tests.Matches;

/// <summary>The title menu's championship button and the chooser between two championships.</summary>
public class ChampionshipChooserTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly ScreenFixture _f = new();
    private readonly UIChampionshipMode _mode;
    private readonly UIChampionship _screen;

    public ChampionshipChooserTests()
    {
        // Settings outlive the test, so Dispose puts this one back to null. It makes the device
        // count as online for the championship code.
        Settings.Set(Engine.Services.Device.ReachableSetting, true);
        // The objects are created and linked inside one build scope, and the first frame is
        // stepped after it closes, so that frame meets a fully wired chooser.
        using (_f.World.BeginBuild())
        {
            new SceneObject("Profile").AddComponent<GameProfile>();
            _mode = new SceneObject("Chooser").AddComponent<UIChampionshipMode>();
            _mode.m_specialRoot = new SceneObject("Special", _mode.Transform);
            _mode.m_classicRoot = new SceneObject("Classic", _mode.Transform);
            _mode.m_specialBadge = new SceneObject("SpecialBadge", _mode.Transform);
            _mode.m_classicBadge = new SceneObject("ClassicBadge", _mode.Transform);
            _mode.m_specialLabel = new SceneObject("SpecialLabel", _mode.Transform).AddComponent<Label>();
            _mode.m_classicLabel = new SceneObject("ClassicLabel", _mode.Transform).AddComponent<Label>();
            _mode.m_classicLabel.Text = "Classic";
            _mode.m_brRoot = new SceneObject("Back", _mode.Transform);
            _mode.m_endX = 0;
            // Chooser and screen both start hidden, so a later active state can be put down to the
            // button under test.
            _mode.Object.SetActive(false);
            _f.Title.m_championshipMode = _mode;
            _screen = _f.Screen<UIChampionship>("Championship");
            _screen.Object.SetActive(false);
            _f.Ui.m_championship = _screen;
        }
        _f.World.StepFrame();
    }

    public void Dispose()
    {
        Settings.Set(Engine.Services.Device.ReachableSetting, null);
        _f.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// IDs and titles follow the position in the list: the first node is 11 and "Cup 0", the second
    /// 12 and "Cup 1". The tests rely on this to tell which championship was opened.
    /// </summary>
    private static void Offer(params (int Type, int State, bool Tips)[] nodes) =>
        Championship.GetInstance().m_championshipList = nodes.Select((n, i) => new ChampionshipNode
        {
            m_id = 11 + i, m_isInit = true, m_type = n.Type, m_state = n.State, m_showRewardTips = n.Tips, m_title = "Cup " + i,
            m_needRefresh = false,
        }).ToList();

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) _f.World.StepFrame();
    }

    [Fact]
    public void Two_championships_open_the_chooser_which_takes_taps_once_the_entries_are_in()
    {
        // Type 1 fills the special entry and type 0 the classic one; the reward flag is set on the
        // first alone, so one badge shows.
        Offer((1, 0, true), (0, 0, false));
        _f.Title.appear();
        _f.Title.OnChampionship();
        Assert.True(_mode.Object.ActiveSelf);
        Assert.True(_mode.m_specialBadge!.ActiveSelf);
        Assert.False(_mode.m_classicBadge!.ActiveSelf);
        Assert.Equal("Cup 0", _mode.m_specialLabel!.Text);
        Assert.False(_mode.m_brRoot!.ActiveSelf);

        // Tapped before any frame has passed, while the entries are still sliding: the chooser
        // must ignore it and stay open.
        _mode.OnSpecial();
        Assert.True(_mode.Object.ActiveSelf);
        Frames(40);
        // m_isOK marks the end of the slide; the back button appears along with it.
        Assert.True(_mode.m_isOK);
        Assert.True(_mode.m_brRoot.ActiveSelf);

        _mode.OnClassic();
        Assert.False(_mode.Object.ActiveSelf);
        // The classic entry holds the second node, whose ID is 11 + 1 = 12.
        Assert.Equal(12, Championship.GetInstance().m_currentChampionship!.m_id);
        Assert.True(_screen.Object.ActiveSelf);
        Assert.False(_f.Title.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "Cup 1", "Cup 0")]
    [InlineData(1, "Cup 0", "Cup 1")]
    public void Two_championships_of_one_kind_are_each_opened_by_one_entry(int kind, string specialCaption, string classicCaption)
    {
        // With two of the same kind, the first node takes the entry of its own kind and the second
        // takes the other. For kind 0, "Cup 0" goes to classic and "Cup 1" to special.
        Offer((kind, 0, false), (kind, 0, true));
        _f.Title.appear();
        _f.Title.OnChampionship();
        Frames(40);
        Assert.Equal((specialCaption, classicCaption), (_mode.m_specialLabel!.Text, _mode.m_classicLabel!.Text));
        var opened = new List<int>();
        foreach (var entry in new Action[] { _mode.OnSpecial, _mode.OnClassic })
        {
            // A successful tap closes the chooser and shows the screen, so both are put back
            // before the next entry is tried; otherwise the check could pass on the previous tap's
            // result.
            _screen.Object.SetActive(false);
            _mode.Open();
            Frames(40);
            entry();
            Assert.True(_screen.Object.ActiveSelf);
            opened.Add(Championship.GetInstance().m_currentChampionship!.m_id);
        }
        // Special is tapped first, so kind 0 yields 12 then 11, matching the captions, and kind 1
        // yields the reverse.
        Assert.Equal(kind == 0 ? [12, 11] : new[] { 11, 12 }, opened);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void One_championship_opens_its_screen_and_three_do_nothing(int offered, bool opens)
    {
        Offer(Enumerable.Repeat((0, 0, false), offered).ToArray());
        _f.Title.appear();
        _f.Title.OnChampionship();
        // The chooser has two places, so a list of three leaves both it and the championship
        // screen closed.
        Assert.Equal(opens, _screen.Object.ActiveSelf);
        Assert.False(_mode.Object.ActiveSelf);
    }

    [Fact]
    public void Back_slides_the_entries_out_and_closes_the_chooser()
    {
        Offer((1, 0, false), (0, 0, false));
        _mode.Open();
        Frames(40);
        _mode.OnBack();
        // Closing takes frames too: the entries travel back to m_beginX before the object is
        // switched off.
        Frames(40);
        Assert.False(_mode.Object.ActiveSelf);
        Assert.Equal(_mode.m_beginX, _mode.m_classicRoot!.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_kits_competition_shows_its_entry_until_a_championship_takes_its_place()
    {
        var entry = new SceneObject("Competition", _f.Title.Transform);
        entry.SetActive(false);
        _f.Title.CompetitionButton = entry;
        _f.Kit.CompetitionInfo = "";
        _f.Title.CheckCompetition();
        Assert.False(entry.ActiveSelf);

        // The status arrives as a string and is read as the number 2. The awards cover a place
        // with a caption and a place of 0, which must come out as blank text.
        _f.Kit.CompetitionInfo = """{"name":"Dash","status":"2","awardsItem":[{"place":1,"num":2,"name":"Cap"},{"place":0,"num":5,"name":"Pin"}]}""";
        _f.Title.CheckCompetition();
        Assert.True(entry.ActiveSelf);
        var competition = GameProfile.CompetitionInfo;
        Assert.Equal(("Dash", 2), (competition.name, competition.Status));
        Assert.Equal(new[] { StringZh.Txt("UICompetitionRule_1"), "" }, competition.AwardList.Select(a => a.place));

        Offer((0, 0, false));
        // Marks the list as already received, so AskChampionshipList can act on the offered node
        // at once and hide the competition entry.
        Championship.GetInstance().m_hasGotChampionshipList = true;
        _f.Title.AskChampionshipList();
        Assert.False(entry.ActiveSelf);
    }

    [Fact]
    public void Both_platform_packages_on_offer_open_the_chooser_one_opens_its_page()
    {
        var first = new SceneObject("Package1").AddComponent<UITxPackageDialog>();
        var second = new SceneObject("Package2").AddComponent<UITxPackageDialog>();
        var chooser = new SceneObject("TxChooser").AddComponent<UITXGiftDialog>();
        chooser.Object.SetActive(false);
        (_f.Title.TxPackageDialog, _f.Title.TxPackageDialog2, _f.Title.TxGiftDlg) = (first, second, chooser);
        // A non-zero ActivityID means the package is on offer. With both set, the button must
        // leave the choice to the player and show neither page.
        first.ActivityID = 173;
        second.ActivityID = 7;
        _f.Title.OnTxGiftButton();
        Assert.True(chooser.Object.ActiveSelf);
        Assert.False(first.Object.ActiveSelf || second.Object.ActiveSelf);

        // Withdrawing the second package leaves one, so the button skips the chooser and asks the
        // kit to show activity 173; the check reads the latest request recorded.
        second.ActivityID = 0;
        _f.Title.OnTxGiftButton();
        Assert.Equal(("ShowActivityView", "173,tencent_awards_bag"), (_f.Kit.Requests[^1].Operation, string.Join(",", _f.Kit.Requests[^1].Arguments)));
    }
}

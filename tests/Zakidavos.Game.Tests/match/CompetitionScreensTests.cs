/*
 * Builds the competition screens, nickname dialog and main menu by hand in a test world, then
 * plays both sides of the talk with the kit. A test calls a screen method, reads what reached the
 * recorded request list, and calls the matching success or failure callback on the controller with
 * a JSON body. Assertions then read widgets, list contents and the static flag that marks a run as
 * a competition run. The constructor has to fill the Ui slots first, because screens reach one
 * another through them. Competition status and the play events are static, so tests set the status
 * they depend on and Dispose detaches the handlers.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Ui;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Matches;

/// <summary>The kit competition's menu, nickname dialog, ranking, prize centre and rules, driven by the kit's answers.</summary>
public class CompetitionScreensTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly ScreenFixture _f = new();
    private readonly QuilixSDKController _kit;
    private readonly UICometitionMenuViewControlller _menu;
    private readonly UICompteNickNameDialog _nick;
    private readonly UICompetitionRank _rank;
    private readonly UIPrizeCenter _prizes;
    private readonly UIRuleViewController _rules;
    private readonly UIMainMenuViewController _main;
    /// <summary>
    /// Counts both static play events together, so a value of 1 means that exactly one of them was
    /// raised, once. xUnit creates a new instance for each test, so the count starts at zero.
    /// </summary>
    private int _plays;

    public CompetitionScreensTests()
    {
        // Screens are created, wired and switched off inside one build scope, and the first frame
        // is stepped only after it closes. A widget field added to a screen should be set in here
        // too, so that it is filled before that frame.
        using (_f.World.BeginBuild())
        {
            new SceneObject("Profile").AddComponent<GameProfile>();
            new SceneObject("Runner").AddComponent<GamePlayer>();
            _kit = new SceneObject("QuilixSDKController").AddComponent<QuilixSDKController>();
            _main = _f.Screen<UIMainMenuViewController>("MainMenu");
            _f.Ui.journalVC = _main;
            _menu = _f.Screen<UICometitionMenuViewControlller>("Competition");
            _menu.RankButton = ImageButton(_menu.Transform, "Rank");
            _menu.CompetitionButton = ImageButton(_menu.Transform, "Run");
            _menu.RuleButton = ImageButton(_menu.Transform, "Rule");
            _f.Ui.competitionVC = _menu;
            _nick = new SceneObject("Nick").AddComponent<UICompteNickNameDialog>();
            _nick.NickNameLabel = new SceneObject("Field", _nick.Transform).AddComponent<InputField>();
            _nick.NickTip = new SceneObject("Tip", _nick.Transform);
            // The dialog is switched off here because the loop at the end of the scope covers only
            // the view controllers. The nickname test relies on this to see it open.
            _nick.Object.SetActive(false);
            _f.Ui.registerDialog = _nick;
            _rank = _f.Screen<UICompetitionRank>("Rank");
            var list = new SceneObject("List", _rank.Transform);
            list.AddComponent<Panel>();
            list.AddComponent<DraggablePanel>();
            _rank.DragRoot = new SceneObject("Grid", list.Transform).AddComponent<Grid>();
            _rank.RankItemTemplate = Row(_rank.Transform, "NameLabel", "ScoreLabel", "NumberLabel");
            _rank.selfObject = new SceneObject("Self", _rank.Transform);
            _rank.selfOrderLabel = new SceneObject("Order", _rank.selfObject.Transform).AddComponent<Label>();
            _rank.selfScoreLabel = new SceneObject("Score", _rank.selfObject.Transform).AddComponent<Label>();
            _rank.Loading = new SceneObject("Loading", _rank.Transform);
            _f.Ui.competitionRankVC = _rank;
            _prizes = _f.Screen<UIPrizeCenter>("Prizes");
            var prizeList = new SceneObject("List", _prizes.Transform);
            prizeList.AddComponent<Panel>();
            _prizes.panel = prizeList.AddComponent<DraggablePanel>();
            _prizes.DragRoot = new SceneObject("Grid", prizeList.Transform).AddComponent<Grid>();
            // The parent object and the drag root are the same grid object, so rows reached
            // through either reference are the same rows.
            _prizes.parentObj = _prizes.DragRoot.Object;
            _prizes.PrizeCellTemplate = PrizeRow(_prizes.Transform);
            _prizes.TipLabel = new SceneObject("Tip", _prizes.Transform);
            _f.Ui.prizeCenterVC = _prizes;
            _rules = _f.Screen<UIRuleViewController>("Rules");
            _rules.IntroductionLabel = new SceneObject("Intro", _rules.Transform).AddComponent<Label>();
            _rules.PrizeInfoGrid = new SceneObject("Prizes", _rules.Transform).AddComponent<Grid>();
            _f.Ui.competitionRuleVC = _rules;
            // One rules screen is held both by the Ui slot and by the prize centre, so a test can
            // check _rules whichever reference was used to open it.
            _prizes.RuleDialog = _rules;
            foreach (var s in new UIViewController[] { _main, _menu, _rank, _prizes, _rules }) s.Object.SetActive(false);
        }
        _f.World.StepFrame();
        // These events are static and outlive the test instance. Without the matching removal in
        // Dispose, handlers of finished tests would stay attached and keep their instances alive.
        UIIdolMenuViewController.onPlayClickedHandler += CountPlay;
        UIMainMenuViewController.onPlayClickedHandler += CountPlay;
        RegisterPrizeLabel();
    }

    private void CountPlay() => _plays++;

    public void Dispose()
    {
        UIIdolMenuViewController.onPlayClickedHandler -= CountPlay;
        UIMainMenuViewController.onPlayClickedHandler -= CountPlay;
        _f.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The child label is what the menu recolours and the menu test reads back. It is added, like
    /// the tap area, before the ImageButton component itself.
    /// </summary>
    private static ImageButton ImageButton(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<TapArea>();
        new SceneObject("Label", o.Transform).AddComponent<Label>();
        return o.AddComponent<ImageButton>();
    }

    /// <summary>
    /// Labels are child objects named after the given strings, and the ranking test finds a score
    /// by the child name "ScoreLabel". The row is left inactive, as it serves only as a template.
    /// </summary>
    private static SceneObject Row(Transform parent, params string[] labels)
    {
        var row = new SceneObject("Row", parent);
        foreach (var l in labels) new SceneObject(l, row.Transform).AddComponent<Label>();
        row.SetActive(false);
        return row;
    }

    /// <summary>
    /// Builds an inactive prize row with all its references set on the cell. The background sprite
    /// is named "template" so that a test can tell whether filling a row changed the claim button's
    /// picture.
    /// </summary>
    private static PlayerPrizeCell PrizeRow(Transform parent)
    {
        var row = new SceneObject("PrizeRow", parent);
        var cell = row.AddComponent<PlayerPrizeCell>();
        cell.NameLabel = new SceneObject("Name", row.Transform).AddComponent<Label>();
        cell.NumberLabel = new SceneObject("Number", row.Transform).AddComponent<Label>();
        cell.TimeLabel = new SceneObject("Time", row.Transform).AddComponent<Label>();
        cell.ScoreLabel = new SceneObject("Score", row.Transform).AddComponent<Label>();
        var claim = new SceneObject("Claim", row.Transform);
        new SceneObject("Background", claim.Transform).AddComponent<Sprite>().SpriteName = "template";
        claim.AddComponent<ButtonMessage>();
        cell.RewardButton = claim.AddComponent<ImageButton>();
        cell.RewardBtnLabel = new SceneObject("ClaimLabel", claim.Transform).AddComponent<Label>();
        var rule = new SceneObject("RuleButton", row.Transform);
        cell.RuleButtonMessage = rule.AddComponent<ButtonMessage>();
        row.SetActive(false);
        return cell;
    }

    private static void RegisterPrizeLabel()
    {
        // Registers only when nothing is found under this name, so an existing label resource is
        // left in place.
        if (Zakidavos.Engine.Content.Resources.Exists(UIRuleViewController.PrizeLabelResource)) return;
        var holder = new SceneObject("PrizeLabelTemplate");
        // The holder is inactive rather than the label itself. The template is thus hidden in the
        // scene, while its own active flag stays on.
        holder.SetActive(false);
        var o = new SceneObject("PrizeLabel", holder.Transform);
        var cell = o.AddComponent<PrizeLabelCell>();
        cell.PlaceLabel = new SceneObject("Place", o.Transform).AddComponent<Label>();
        cell.NameLabel = new SceneObject("Name", o.Transform).AddComponent<Label>();
        cell.NumLabel = new SceneObject("Num", o.Transform).AddComponent<Label>();
        Zakidavos.Engine.Content.Resources.RegisterInWorld(UIRuleViewController.PrizeLabelResource, o);
    }

    /// <summary>
    /// Arguments are joined with commas, so a request with 0 and 5 reads "0,5". A call without
    /// arguments and one with a single empty string both read "".
    /// </summary>
    private List<string> KitRequests(string operation) =>
        _f.Kit.Requests.Where(r => r.Operation == operation).Select(r => string.Join(",", r.Arguments)).ToList();

    /// <summary>
    /// Status 1 enables ranking and run, while 2 and 3 disable both; the rules button stays enabled
    /// in all three. The run label's red channel follows along: 91/255 (about 0.357) when open,
    /// 141/255 (about 0.553) when closed.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void The_menu_opens_rank_and_run_only_while_the_competition_takes_scores(int status, bool open)
    {
        GameProfile.CompetitionInfo.Status = status;
        _menu.appear();
        Assert.Equal(open, _menu.RankButton!.IsEnabled);
        Assert.Equal(open, _menu.CompetitionButton!.IsEnabled);
        Assert.True(_menu.RuleButton!.IsEnabled);
        var label = _menu.CompetitionButton.Object.GetComponentInChildren<Label>()!;
        Assert.Equal(open ? 91f / 255f : 141f / 255f, label.Color.R, 3);
    }

    [Fact]
    public void Other_statuses_keep_the_menu_as_it_was()
    {
        // Status 2 disables the buttons first. If status 4 were then handled as open, the rank
        // button would come back enabled, so its staying disabled shows that nothing was touched.
        GameProfile.CompetitionInfo.Status = 2;
        _menu.appear();
        _menu.disappear();
        GameProfile.CompetitionInfo.Status = 4;
        _menu.appear();
        Assert.False(_menu.RankButton!.IsEnabled);
    }

    [Fact]
    public void A_run_from_the_menu_asks_for_a_nickname_first_and_starts_once_the_kit_registers_it()
    {
        // With user status -1, beginning the competition opens the nickname dialog instead of
        // starting a run.
        _f.Kit.UserStatus = -1;
        _menu.appear();
        _menu.OnBeginCompetition();
        Assert.True(_nick.Object.ActiveSelf);
        Assert.False(_nick.NickTip!.ActiveSelf);

        _nick.NickNameLabel!.Text = "  Lucky Fox ";
        _nick.OnOkButton();
        // The name goes out exactly as typed, spaces included, and the dialog closes before the
        // kit has answered.
        Assert.Equal(new[] { "  Lucky Fox " }, KitRequests("Register"));
        Assert.False(_nick.Object.ActiveSelf);

        // The status is switched before the success callback, as the run then has to go ahead
        // without asking for a nickname again. Only that callback marks the run, raises a play
        // event and hides the menu.
        _f.Kit.UserStatus = 1;
        _kit.OnRegisterSuccess("");
        Assert.True(UIPostGameViewController.IsChangllenge);
        Assert.Equal(1, _plays);
        Assert.False(_menu.Object.ActiveSelf);
    }

    /// <summary>
    /// Two characters are the shortest name sent: "x" is held back, "ab" goes out. Each case then
    /// presses OK again with the dialog's own prompt text, so a total of 1 for "ab" shows that the
    /// prompt added no request.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("x", false)]
    [InlineData("ab", true)]
    public void Short_or_placeholder_nicknames_are_not_sent(string name, bool sent)
    {
        _nick.OpenDialog();
        _nick.NickNameLabel!.Text = name;
        _nick.OnOkButton();
        _nick.NickNameLabel.Text = StringZh.Txt("UICompteNickNameDialog_1");
        _nick.OnOkButton();
        Assert.Equal(sent ? 1 : 0, KitRequests("Register").Count);
    }

    [Fact]
    public void A_refused_registration_tells_the_player()
    {
        _menu.appear();
        _kit.OnRegisterFaile("");
        Assert.True(_f.Dialog.IsShown);
        Assert.True(_menu.Object.ActiveSelf);
    }

    /// <summary>
    /// At status 2 the prize centre still starts a run, but an ordinary one: the play count is 1
    /// and the flag stays false. The ranking screen differs, as it marks the run even at status 2.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_prize_centre_and_rules_start_a_competition_run_only_while_it_is_open(int status, bool marked)
    {
        GameProfile.CompetitionInfo.Status = status;
        _prizes.appear();
        _prizes.OnBeginCompetition();
        Assert.Equal(marked, UIPostGameViewController.IsChangllenge);
        Assert.Equal(1, _plays);

        // Cleared because the status 1 case has just set it; otherwise the last assertion would
        // pass without the ranking screen doing anything.
        UIPostGameViewController.IsChangllenge = false;
        GameProfile.CompetitionInfo.Status = 2;
        _rank.appear();
        _rank.OnBeginCompetition();
        Assert.True(UIPostGameViewController.IsChangllenge);
    }

    [Fact]
    public void Ranking_answers_keep_one_row_per_player_in_place_order()
    {
        _rank.appear();
        Assert.Equal(new[] { "" }, KitRequests("GetCompetitionGlobalRank"));
        // Ids, scores and places arrive as strings or as numbers, and out of order. Ace has uid 1
        // here and "1" in the next answer, yet must remain one player.
        _kit.OnGetGlobalRankSuccess("""{"userInfo":{"place":"7","score":"420"},"top":[{"uid":"2","score":"800","place":"2","nickname":"Bo"},{"uid":1,"score":900,"place":1,"nickname":"Ace"}]}""");
        // The two players swap places and Bo rises to 950. This answer has no userInfo, so the
        // player's own labels must keep 7 and 420.
        _kit.OnGetGlobalRankSuccess("""{"top":[{"uid":"2","score":"950","place":"1","nickname":"Bo"},{"uid":"1","score":"900","place":"2","nickname":"Ace"}]}""");
        StandInFrames(2);
        Assert.Equal(new[] { "Bo", "Ace" }, _rank.competitionList!.Select(c => c.NickName));
        Assert.Equal(("7", "420"), (_rank.selfOrderLabel!.Text, _rank.selfScoreLabel!.Text));
        Assert.False(_rank.Loading!.ActiveSelf);
        // Destroyed rows are filtered out, since they may still be listed as children after a
        // rebuild. The row name counts from 1: the first row now holds Bo's 950.
        var rows = _rank.DragRoot!.Transform.Children.Where(c => !c.Object.IsDestroyed).ToList();
        Assert.Contains(rows, r => r.Object.Name == "CompteRankCell1" && r.Find("ScoreLabel")!.Object.GetComponent<Label>()!.Text == "950");

        // An answer without a top list leaves both players in the list, and a missing score leaves
        // the shown 420 alone.
        _kit.OnGetGlobalRankSuccess("""{"userInfo":{"place":"3"}}""");
        Assert.Equal(2, _rank.competitionList!.Count);
        Assert.Equal("420", _rank.selfScoreLabel.Text);
    }

    private void StandInFrames(int n)
    {
        for (var i = 0; i < n; i++) _f.World.StepFrame();
    }

    [Fact]
    public void The_prize_centre_pages_five_at_a_time_and_keeps_its_rows_on_an_empty_further_page()
    {
        _prizes.appear();
        Assert.Equal(new[] { "0,5" }, KitRequests("GetPrizeInfoList"));
        // Ids run from 38 to 42. Only row 42 has status 5, which hides the claim label and leaves
        // the background sprite unchanged; the others have status 2 and show the label.
        var page = "{\"list\":[" + string.Join(",", Enumerable.Range(38, 5).Select(id =>
            "{\"myPrizeStatus\":" + (id == 42 ? 5 : 2) + ",\"startTime\":1714521600,\"endTime\":1717113600,\"id\":" + id + ",\"name\":\"Cup " + id + "\",\"myPlace\":\"3\",\"joinNum\":\"90\",\"myScore\":\"1200\"}")) + "]}";
        _kit.OnGetPrizeInfoListSuccess(page);
        Assert.Equal(5, _prizes.cellList.Count);
        var first = _prizes.cellList[0];
        // The times are Unix seconds for two midnights UTC 30 days apart, shown as month/day. The
        // number label is the player's place over the number of entrants.
        Assert.Equal(("05/01-05/31", "3/90"), (first.TimeLabel!.Text, first.NumberLabel!.Text));
        Assert.True(first.RewardBtnLabel!.Object.ActiveSelf);
        var last = _prizes.cellList[^1];
        Assert.False(last.RewardBtnLabel!.Object.ActiveSelf);
        Assert.Equal("template", last.RewardButton!.Object.Transform.Find("Background")!.Object.GetComponent<Sprite>()!.SpriteName);

        // Asking for another page does nothing until onTipAddPage has been called, so the list
        // still has its one request. Once allowed, the request carries 42, the id of the last row,
        // as its starting point.
        _prizes.onAddPage();
        Assert.Single(KitRequests("GetPrizeInfoList"));
        _prizes.onTipAddPage();
        _prizes.onAddPage();
        Assert.Equal("42,5", KitRequests("GetPrizeInfoList")[^1]);
        _kit.OnGetPrizeInfoListSuccess("[]");
        Assert.Equal(5, _prizes.cellList.Count);
        Assert.False(_f.Dialog.IsShown);

        // A refresh starts again from 0. An empty answer now clears the rows and tells the player,
        // whereas the same answer to a further page kept the five rows and stayed silent.
        _prizes.RefreshPrizeInfo();
        Assert.Equal("0,5", KitRequests("GetPrizeInfoList")[^1]);
        _kit.OnGetPrizeInfoListSuccess("[]");
        Assert.Empty(_prizes.cellList);
        Assert.True(_f.Dialog.IsShown);
    }

    /// <summary>
    /// Both values lie millions of years from the epoch, outside what .NET dates can hold. The
    /// start is left blank, giving "-05/31", and the bad row must not stop the good one behind it.
    /// </summary>
    [Theory]
    [InlineData("99999999999999")]
    [InlineData("-99999999999999")]
    public void A_prize_centre_row_dated_out_of_range_shows_no_date_and_the_rows_after_it_still_come(string time)
    {
        _prizes.appear();
        _kit.OnGetPrizeInfoListSuccess("{\"list\":[{\"myPrizeStatus\":2,\"startTime\":" + time + ",\"endTime\":1717113600,\"id\":1,\"name\":\"Far\","
            + "\"myPlace\":\"3\",\"joinNum\":\"90\",\"myScore\":\"1200\"},{\"myPrizeStatus\":2,\"startTime\":1714521600,\"endTime\":1717113600,\"id\":2,"
            + "\"name\":\"Near\",\"myPlace\":\"1\",\"joinNum\":\"9\",\"myScore\":\"10\"}]}");
        Assert.Equal(2, _prizes.cellList.Count);
        Assert.Equal(("-05/31", "05/01-05/31"), (_prizes.cellList[0].TimeLabel!.Text, _prizes.cellList[1].TimeLabel!.Text));
    }

    [Fact]
    public void The_rules_of_a_prize_centre_row_come_from_the_kit()
    {
        _prizes.appear();
        _kit.OnGetPrizeInfoListSuccess("""{"list":[{"myPrizeStatus":4,"startTime":0,"endTime":86400,"id":"9","name":"Winter","myPlace":"1","joinNum":"5","myScore":"10"}]}""");
        var cell = _prizes.cellList[0];
        // The handler receives only the button's object and must find the row's id from it, here
        // "9", which the kit sent as a string.
        _prizes.RuleButtonOnClick(cell.RuleButtonMessage!.Object);
        Assert.Equal(new[] { "9" }, KitRequests("GetRuleByCompitionId"));
        Assert.True(_rules.Object.ActiveSelf);
        _kit.OnGetRuleByIDSuccess("""{"ruleintro":"Run far","prizeintro":"Top ten","awardsItem":[{"place":0,"num":3,"name":"Cap"},{"place":1,"num":1,"name":"Phone"}]}""");
        Assert.Equal("Run far", _rules.IntroductionLabel!.Text);
        // Prizes keep the order of the answer. Place 0 gets an empty place label, and place 1 gets
        // the first text of the rules table; the count is shown with a text suffix.
        Assert.Equal(new[] { "", StringZh.Txt("UICompetitionRule_1") }, _rules.PrizeLabelList.Select(p => p.PlaceLabel!.Text));
        Assert.Equal("3" + StringZh.Txt("UICompetitionRule_0"), _rules.PrizeLabelList[0].NumLabel!.Text);
    }

    [Fact]
    public void The_result_dialog_plays_again_as_a_competition_run_or_opens_the_ranking()
    {
        var dialog = new SceneObject("Result").AddComponent<UICompteRankDialog>();
        dialog.CanShowDialog = true;
        // Status 3 closes the run button on the menu, yet playing again from this dialog still
        // marks the run. It also drops the pending result, so the dialog does not count as
        // showable any more.
        GameProfile.CompetitionInfo.Status = 3;
        dialog.CompetitonAgain();
        Assert.True(UIPostGameViewController.IsChangllenge);
        Assert.False(dialog.CanShowDialog);

        dialog.ShowRankPage();
        Assert.True(_rank.Object.ActiveSelf);
        Assert.Equal(new[] { "" }, KitRequests("GetCompetitionGlobalRank"));
    }
}

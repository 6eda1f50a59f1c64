/*
 * Walks the championship and competition screens with planted JSON replies instead of waiting for
 * a service. One coroutine fills the championship singleton and the static competition info, then
 * opens a screen, waits for it to settle and takes a picture. Data goes in before the screen that
 * shows it, except for the competition ranking and the prize list, whose replies are handed to the
 * SDK's success handlers once their page is open. The current championship and the championship
 * list are shared by the steps, so moving one step can change what later ones show.
 */
using System.Collections;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Game;
using Zakidavos.Game.Core;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Bench;

// The championship and the kit competition with data the services would send: the title's entries, the
// championship screen with its rank lists, rules, prize and nickname dialogs, the chooser, and the
// competition's menu, ranking, prize centre and rules.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--online-screens`: the script shoots the championship and competition screens.</summary>
    public bool OnlineScreensOnly;

    /// <summary>
    /// A template: the bare word KIND makes it invalid JSON until Replace puts a number there, and
    /// the lower-case key "kind" is left alone because Replace is case-sensitive. The systime lies
    /// between starttime and endtime, so the season is under way. In the prize keys the upper place
    /// is one past the last: "2-5" has limitnum 3 and "5-21" has 16.
    /// </summary>
    private const string BaseInfo = """{"code":0,"data":{"list":{"type":0,"title":"Spring Cup","subheading":"Run in the spring season and climb the table.","content":"Every championship run counts its points. The best 50 places win prizes when the season ends.","descr":"","kind":KIND,"ticket":["Zakidavos2_pelsu"],"starttime":1714521600,"endtime":1717113600,"systime":1715000000,"display":50,"reality":{"1-2":{"limitnum":1,"reward":"Phone"}},"virtual":{"2-5":{"limitnum":3,"coins":5000,"diamonds":30},"5-21":{"limitnum":16,"coins":1000,"diamonds":5}},"bufferlist":{"7":{"buffer":2}}}}}""";

    private IEnumerator OnlineScreens()
    {
        // Set before any screen opens, and no step here puts it back.
        Settings.Set(Device.ReachableSetting, true);
        var profile = GameProfile.SharedInstance!;
        // An empty id would make the parse below throw. The parsed number goes into the rank rows,
        // so that one of them carries the player's own id.
        if (string.IsNullOrEmpty(profile.sdkUserId)) profile.sdkUserId = "10001";
        var me = int.Parse(profile.sdkUserId, System.Globalization.CultureInfo.InvariantCulture);
        var c = Championship.GetInstance();
        // The list comes first because SetBaseInfo and the line after it address its entries by
        // index; here index 0 is id 11.
        c.SetChampionshipList("""{"code":0,"data":{"list":[11]}}""");
        c.SetBaseInfo(0, BaseInfo.Replace("KIND", "0"));
        c.m_championshipList![0].m_showRewardTips = true;
        var ui = UIManager.SharedInstance!;
        var title = ui.idolMenuVC!;
        title.m_canShowChampionshipTips = true;
        GameProfile.CompetitionInfo = new Competition
        {
            Status = 1, name = "Summer Dash", startTime = "07/01", endTime = "07/31",
            RuleIntro = "Run as far as you can; your best run counts.", PrizeIntro = "The top ten win prizes, sent after the season.",
        };
        GameProfile.CompetitionInfo.AwardList.Add(new AwardsItemInfo(StringZh.Txt("UICompetitionRule_1"), 1, "Tablet"));
        GameProfile.CompetitionInfo.AwardList.Add(new AwardsItemInfo(StringZh.Txt("UICompetitionRule_2"), 3, "Headphones"));
        yield return Click("OnOpenStroe", "Store on the title");
        yield return Seconds(1.2f);
        yield return Shot("os-00-store");
        // Back from the store leaves the journal up, so it takes the journal's home button to
        // reach the title.
        ui.IAPStoreVC!.OnBackButton();
        yield return Seconds(1f);
        ui.journalVC!.OnHomeButton();
        yield return Seconds(1.5f);
        // Puts the title through a full disappear and appear with the planted data in place before
        // its entries are shot.
        title.disappear(false);
        title.appear();
        yield return Seconds(1.5f);
        yield return Shot("os-01-title-entries");

        // SetRankInfo takes no index, unlike SetBaseInfo, so the current championship is chosen
        // before the ranks are planted.
        c.m_currentChampionship = c.m_championshipList[0];
        c.m_currentChampionship.m_needRefresh = false;
        // The top list holds places 1 to 8 and the other list places 3 to 5. The player is fifth
        // in both, so the two views agree.
        c.SetRankInfo("{\"code\":0,\"data\":{\"toprank\":[" + Ranks(1, 8, me, 5) + "],\"beforerank\":[" + Ranks(3, 5, me, 5) + "]}}");
        c.m_currentChampionship.m_showRewardTips = true;
        yield return Click("OnChampionship", "the championship button");
        yield return Seconds(1f);
        yield return Shot("os-02-championship-my-place");
        yield return Click("OnShowRank", "the list switch");
        yield return Seconds(0.6f);
        yield return Shot("os-03-championship-top");
        yield return Click("OnRule", "the rules");
        yield return Seconds(0.6f);
        yield return Shot("os-04-championship-rules");
        ui.m_championship!.m_uiRule!.Close();
        // Rank 3 falls in the "2-5" range and "reality" is empty, so this dialog has a virtual
        // prize of coins and diamonds to show.
        c.SetRewardInfo("""{"code":0,"data":{"reality":{},"virtual":{"2-5":{"limitnum":3,"coins":5000,"diamonds":30}},"rank":3,"canget":1}}""");
        ui.m_championship.m_uiReward!.Open();
        yield return Seconds(0.6f);
        yield return Shot("os-05-championship-prize");
        ui.m_championship.m_uiReward.Object.SetActive(false);
        // A real prize: the form's prompts show in empty fields, and a player types over them.
        c.SetRewardInfo("""{"code":0,"data":{"reality":{"1-4":{"limitnum":3,"reward":"Headphones"}},"virtual":{},"rank":3,"canget":1}}""");
        // The same dialog object, deactivated above and opened again now that the planted prize is
        // a real one; rank 3 lies within its "1-4" range.
        var form = ui.m_championship.m_uiReward;
        form.Open();
        yield return Seconds(0.6f);
        yield return Shot("os-05a-championship-real-prize-form");
        yield return TypeInto(form.m_nameLabel!, "Ann Lee", "the name field");
        yield return TypeInto(form.m_phoneLabel!, "13800000000", "the phone field");
        yield return Seconds(0.4f);
        yield return Shot("os-05b-championship-real-prize-typed");
        form.Object.SetActive(false);
        ui.m_championship.m_uiResetNick!.Open();
        ui.m_championship.m_uiResetNick.OnRandomNameButton();
        yield return Seconds(1f);
        yield return Shot("os-06-nickname-rolling");
        // The first shot comes one second into the roll, and these four bring it to five, the same
        // wait the results dialog gets further down.
        yield return Seconds(4f);
        yield return Shot("os-07-nickname-rolled");
        ui.m_championship.m_uiResetNick.Close();
        ui.m_championship.OnBackButton();
        yield return Seconds(1.5f);

        // With one championship the title's button led straight to its screen; with two in the
        // list it opens the chooser. Both entries get their details again, and the second differs
        // in kind and title.
        c.SetChampionshipList("""{"code":0,"data":{"list":[11,12]}}""");
        c.SetBaseInfo(0, BaseInfo.Replace("KIND", "0"));
        c.SetBaseInfo(1, BaseInfo.Replace("KIND", "1").Replace("Spring Cup", "Pelsu Sprint"));
        c.m_championshipList![1].m_state = 0;
        c.m_championshipList[1].m_showRewardTips = true;
        // Leaving the championship screen may already have brought the title back, and then a
        // second appear is skipped.
        if (!title.Object.ActiveSelf) title.appear();
        yield return Seconds(1f);
        title.OnChampionship();
        yield return Seconds(1.2f);
        yield return Shot("os-08-chooser");
        title.m_championshipMode!.Close();

        title.OnCompetition();
        yield return Seconds(1f);
        yield return Shot("os-09-competition-menu");
        var menu = ui.competitionVC!;
        menu.OnGotoRankPage();
        yield return Frames(2);
        // Hands the reply to the success handler two frames after the page was opened. The rows
        // run from 94900 points at place 1 to 62100 at place 9, above the player's 48210 at place
        // 12. Names has eight entries, so place 9 wraps round to the name of place 1.
        QuilixSDKController.SharedInstance!.OnGetGlobalRankSuccess(
            "{\"userInfo\":{\"nickname\":\"Lucky Fox\",\"place\":\"12\",\"score\":\"48210\"},\"top\":[" + string.Join(",",
                Enumerable.Range(1, 9).Select(i => "{\"uid\":" + (100 + i) + ",\"score\":" + (99000 - i * 4100) + ",\"place\":" + i + ",\"nickname\":\"" + Names[i % Names.Length] + "\"}")) + "]}");
        yield return Seconds(0.8f);
        yield return Shot("os-10-competition-rank");
        ui.competitionRankVC!.OnBackButton();
        yield return Seconds(0.6f);
        menu.OnPrizeCenter();
        yield return Frames(2);
        QuilixSDKController.SharedInstance.OnGetPrizeInfoListSuccess(
            """{"list":[{"myPrizeStatus":2,"startTime":1719792000,"endTime":1722384000,"id":42,"name":"Summer Dash","myPlace":"3","joinNum":"1240","myScore":"88120"},{"myPrizeStatus":3,"startTime":1714521600,"endTime":1717113600,"id":41,"name":"Spring Sprint","myPlace":"8","joinNum":"980","myScore":"61200"},{"myPrizeStatus":4,"startTime":1709251200,"endTime":1711843200,"id":40,"name":"Lantern Run","myPlace":"1","joinNum":"760","myScore":"102330"}]}""");
        yield return Seconds(0.8f);
        yield return Shot("os-11-prize-centre");
        ui.prizeCenterVC!.OnBackButton();
        yield return Seconds(0.6f);
        menu.OnRuleButton();
        yield return Seconds(0.8f);
        yield return Shot("os-12-competition-rules");
        ui.competitionRuleVC!.OnBackButton();
        yield return Seconds(0.6f);

        // The results' two result dialogs, over the results screen.
        ui.competitionVC!.disappear(true);
        var post = ui.postGameVC!;
        post.appear();
        yield return Seconds(1f);
        // Picks the current championship from the two-entry list planted for the chooser.
        c.m_currentChampionship = c.m_championshipList![0];
        GamePlayer.SharedInstance!.m_nickName = "";
        // Opened with true the dialog asks for a nickname; opened with false, below, it shows the
        // result planted by SetScore.
        post.m_championshipEnd!.OpenDialog(true);
        post.m_championshipEnd.OnRandomNameButton();
        yield return Seconds(5f);
        yield return Shot("os-13-results-championship-nickname");
        c.CheckScoreMultiple();
        c.SetScore("""{"code":0,"data":{"rank":12,"integral":340,"sumintegral":2200,"isweekend":0}}""");
        post.m_championshipEnd.OpenDialog(false);
        yield return Seconds(0.6f);
        yield return Shot("os-14-results-championship-result");
        post.m_championshipEnd.CloseDialog();
        // The last two fields repeat the place 12 and score 48210 of the ranking reply above, so
        // both screens tell the same story.
        post.CompteRankDialog!.UpdateInfo("200*12*48210", true);
        yield return Seconds(0.6f);
        yield return Shot("os-15-results-competition-result");
        post.CompteRankDialog.CloseDialog();
    }

    private static readonly string[] Names = { "Swift Fox", "Jade Hawk", "Brave Otter", "Iron Lynx", "Sunny Crane", "Wild Comet", "Misty Owl", "Royal Stag" };

    /// <summary>
    /// Builds the rows as a bare comma-separated list, which the caller wraps in brackets. Points
    /// fall by 900 a place: place 1 has 11100 and place 8 has 4800. The row whose place equals mine
    /// gets the player's id; the others get 200 plus their place, so place 3 is user 203.
    /// </summary>
    private static string Ranks(int from, int to, int me, int mine) => string.Join(",", Enumerable.Range(from, to - from + 1).Select(r =>
        "{\"rank\":" + r + ",\"userid\":" + (r == mine ? me : 200 + r) + ",\"integral\":" + (12000 - r * 900) + ",\"nick\":\"" + (r == mine ? "Lucky Fox" : Names[r % Names.Length]) + "\"}"));
}

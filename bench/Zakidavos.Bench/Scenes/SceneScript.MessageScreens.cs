using System.Collections;
using Zakidavos.Game;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Ui;

namespace Zakidavos.Bench;

// The screens that tell the player what a server did: the daily login grid with an empty day, a toast over a
// dialog with the scrolling notice under it, the family gift's amounts, and the match wait panel when the
// match service cannot be reached.
internal sealed partial class SceneScript
{
    /// <summary>Set by `--message-screens`.</summary>
    public bool MessageScreensOnly;

    private IEnumerator MessageScreens()
    {
        SkipTutorials();
        var ui = UIManager.SharedInstance!;

        // the daily login grid: day 3 has no prize, today is day 4
        var days = FreeSevenDayManager.ShareInstance!;
        days.everyDayAwardList.Clear();
        for (var d = 1; d <= 8; d++)
            days.everyDayAwardList.Add(d == 3 ? new Dictionary<string, int>() : d == 1 ? new() { ["coins"] = 500 } : new() { ["diamonds"] = d });
        days.normalAward["coins"] = 200;
        days.currentDay = 4;
        days.distTime = 2;
        ui.freeSevenDayDialog!.ShowEveryDayAwardDialog();
        yield return Seconds(0.8f);
        yield return Shot("t-01-daily-login-grid");
        ui.freeSevenDayDialog.Object.SetActive(false);

        // a toast over a dialog, the scrolling notice under it
        ui.ShowRunNotice(BossMenu.Idol);
        ui.confirmDialog!.ShowInfoDialog(StringZh.Txt("UIIdolMenuViewController_3"), StringZh.Txt("UIChampionship_unavailable"),
            StringZh.Txt("UIIdolMenuViewController_2"), false);
        Quilix.ShowToast(StringZh.Txt("UIMission_claim_failed"));
        yield return Seconds(0.6f);
        yield return Shot("t-02-toast-over-dialog");
        ui.confirmDialog.HideDialog();
        yield return Seconds(3f);

        // the family gift shows what it grants
        var events = ui.mActivityVC!;
        events.m_familyGifts = new List<GiftInfo>
        {
            new() { id = 1, Type = 0, StrType = "Coin", SpriteName = "coin", Caption = "Coins", Parameter1 = 500 },
            new() { id = 2, Type = 1, StrType = "Gem", SpriteName = "gem", Caption = "Gems", Parameter1 = 5 },
            new() { id = 3, Type = 6, StrType = "Prop", SpriteName = "radar", Caption = "Radar", Parameter1 = 3, Parameter2 = 2 },
        };
        ui.idolMenuVC!.disappear(false);
        events.appear();
        yield return Seconds(0.5f);
        events.ShowFamilyGift();
        yield return Seconds(0.5f);
        yield return Shot("t-03-family-gift-amounts");
        events.CloseFamilyGiftPanel();
        events.disappear(false);

        // the match wait panel with the service out of reach
        var match = PVPController.SharedInstance!.m_inGameUI!;
        match.appear();
        match.ShowWaitMenu();
        match.OnNetErrorEvent();
        yield return Seconds(0.6f);
        yield return Shot("t-04-match-wait-unreachable");
        match.disappear(true);
        yield return Seconds(0.5f);

        // the championship rules with a runaway rules text: it stays in its scroll area, Close and the prizes clear
        var long_ = string.Concat(Enumerable.Repeat("A very long rule from the server. ", 300));
        var champ = Championship.GetInstance();
        var kept = champ.m_currentChampionship;
        champ.m_currentChampionship = new ChampionshipNode
        {
            m_subTitle = long_, m_content = long_,
            m_rewardRuleList = new List<ChampRewardRule> { new("1", "Gems", 100, 1, 1), new("2", "Coins", 50, 2, 4), new("3", "Coins", 10, 5, 20) },
        };
        var hall = ui.m_championship!;
        hall.Object.SetActive(true);
        hall.m_uiRule!.Open();
        yield return Seconds(0.6f);
        yield return Shot("t-05-championship-long-rules");
        hall.m_uiRule.Close();
        hall.Object.SetActive(false);
        champ.m_currentChampionship = kept;
    }
}

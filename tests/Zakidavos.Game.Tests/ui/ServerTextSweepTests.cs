/*
 * Fills the labels that take server text with two oversized strings and measures each one against
 * the panel it sits on. The single test gathers the screens, instantiates the row templates, and
 * lists every label with its panel and its permitted number of lines. It then runs both texts
 * through that list, collecting failures instead of stopping at the first. Two placement checks
 * follow the sweep, and the last of them relies on the text the sweep left in the phone-card
 * rules.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>
/// Every label that shows a server's text, across the activity, exchange, phone-card, seven-day, championship and
/// post-run screens, keeps a 10 kB text or a 10 kB word within its panel's width and to its few lines.
/// </summary>
public class ServerTextSweepTests : RunTestBase
{
    /// <summary>
    /// Turns a centre and size into edges in world units, with y growing upwards. A centre of (10,
    /// 20) and a size of (40, 10) give left -10, bottom 15, right 30 and top 25.
    /// </summary>
    private static (float L, float B, float R, float T) Rect(Widget w)
    {
        var (c, s) = w.WorldBounds;
        return (c.X - s.X / 2, c.Y - s.Y / 2, c.X + s.X / 2, c.Y + s.Y / 2);
    }

    /// <summary>
    /// A missing path and an object without a widget end in the same exception, which names the
    /// root and path, so a renamed scene object is easy to trace.
    /// </summary>
    private static Widget At(Transform root, string path) =>
        root.Find(path)?.Object.GetComponent<Widget>() ?? throw new InvalidOperationException("no widget at " + root.Object.Name + "/" + path);

    /// <summary>
    /// The cast throws if the path leads to a widget that is not a label.
    /// </summary>
    private static Label LabelAt(Transform root, string path) => (Label)At(root, path);

    [Fact]
    public void Ten_kilobyte_server_texts_keep_to_their_panels_and_lines()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        var activities = ui.mActivityVC!;
        var phone = UIPhoneCardCollectionController.sharedInstance!;
        // Passing true includes inactive objects, so these screens can be measured without being
        // opened first.
        var rank = world.FindObjectOfType<UIChampionshipRankCell>(true)!;
        var reward = world.FindObjectOfType<UIChampionshipRewardDialog>(true)!;
        var competition = world.FindObjectOfType<UICompetitionRank>(true)!;
        var prize = world.FindObjectOfType<PlayerPrizeCell>(true)!;
        var rules = world.FindObjectOfType<UIRuleViewController>(true)!;
        var goods = world.Instantiate(activities.exchangeObjTemplate!, activities.Transform).GetComponent<ExchangeObj>()!;
        // The packet is placed under the goods row because its label is measured against that
        // row's back plate, not a panel of its own.
        var packet = world.Instantiate(activities.ExchangeGoodsItemTemplate!, goods.Transform).GetComponent<ExchangeGoodsItem>()!;
        var prizeRow = world.Instantiate(Resources.Load<SceneObject>(UIChampionshipRule.RewardCellResource)!, activities.Transform).GetComponent<PrizeLabelCell>()!;
        var notice = ui.exchangeDialog!;
        var sevenDay = ui.freeAffirmDialog!;
        var offer = ui.GameOverPushDialog!;
        var button = world.Instantiate(activities.mActivityTemplate!, activities.Transform);
        var phoneInfo = phone.titleLabel!.Transform.Parent!;
        // Heights are measured in world units but limited by font size, so the panel must stand at
        // full scale. Scaled down, an overlong label could pass.
        phoneInfo.LocalScale = Vector3.One;
        var collection = activities.ExchangeTitleLabel!.Transform.Parent!;
        collection.LocalScale = Vector3.One;
        var familyInfo = activities.giftTitleLabel!.Transform.Parent!;
        familyInfo.LocalScale = Vector3.One;
        var competitionRow = world.Instantiate(competition.RankItemTemplate!, competition.Transform);

        // Each row names the label for the failure message, the widget whose left and right edges
        // bound it, and the most lines it may take.
        var rows = new List<(string What, Label Label, Widget Panel, int Lines)>
        {
            ("exchange notice name", notice.valueLabel!, At(notice.Transform, "Frame"), 1),
            ("phone-card title", phone.titleLabel!, At(phoneInfo, "Back"), 1),
            ("phone-card rules", phone.ui_Rule!.RuleLabel!, At(phone.ui_Rule.Transform, "Panel/Frame"), 12),
            ("collection title", activities.ExchangeTitleLabel!, At(collection, "ExchangeBG"), 1),
            ("collection value name", activities.ExchangeValueDescriptionLabel!, At(collection, "ExchangeBG"), 1),
            ("goods name", goods.objectLabel!, At(goods.Transform, "Back"), 1),
            ("goods value name", goods.IconName!, At(goods.Transform, "Back"), 1),
            ("goods left", goods.ObjNum!, At(goods.Transform, "Back"), 1),
            ("packet good", packet.goodsCountLabel!, At(goods.Transform, "Back"), 1),
            ("family gift title", activities.giftTitleLabel!, At(familyInfo, "Body"), 1),
            ("activity button", LabelAt(button.Transform, "Label"), At(button.Transform, "Plate"), 1),
            ("seven-day failure", sevenDay.mMsgLabel!, At(sevenDay.Transform, "Frame"), 3),
            ("championship rank name", rank.m_nameLabel!, rank.m_bgSprite!, 1),
            ("prize rule name", prizeRow.NameLabel!, At(prizeRow.Transform, "Back"), 1),
            ("competition nickname", competition.selfNickNameLabel!, At(competition.Transform, "Content/SelfBack"), 1),
            ("competition place", competition.selfOrderLabel!, At(competition.Transform, "Content/SelfBack"), 1),
            ("competition score", competition.selfScoreLabel!, At(competition.Transform, "Content/SelfBack"), 1),
            ("competition row name", LabelAt(competitionRow.Transform, "NameLabel"), At(competitionRow.Transform, "Back"), 1),
            ("competition row score", LabelAt(competitionRow.Transform, "ScoreLabel"), At(competitionRow.Transform, "Back"), 1),
            ("prize centre name", prize.NameLabel!, At(prize.Transform, "Back"), 1),
            ("prize centre dates", prize.TimeLabel!, At(prize.Transform, "Back"), 1),
            ("prize centre place", prize.NumberLabel!, At(prize.Transform, "Back"), 1),
            ("prize centre score", prize.ScoreLabel!, At(prize.Transform, "Back"), 1),
            ("competition rules name", rules.CompetitionNameLabel!, At(rules.Transform, "Board/Frame"), 2),
            ("competition rules dates", rules.ActivityTimeLabel!, At(rules.Transform, "Board/Frame"), 1),
            ("post-run offer contents", offer.InfoLabel!, At(offer.Transform, "Back"), 2),
        };
        // Adds sixteen rows, four lines in each of four sections. "RealGot" with "Rank", for
        // example, gives the path "Panel/RealGot/Rank", and they all share "Panel/Frame" as their
        // panel.
        foreach (var section in new[] { "Real", "RealGot", "Unreal", "UnrealGot" })
            foreach (var line in new[] { "Tips", "Reward", "Rank", "Time" })
                rows.Add(("championship prize " + section + " " + line, LabelAt(reward.Transform, "Panel/" + section + "/" + line), At(reward.Transform, "Panel/Frame"), 1));

        var failures = new List<string>();
        // Both texts are 10,000 characters long. The first has spaces where a line can wrap, while
        // the second is one unbroken word, which wrapping at spaces alone would let run past the
        // panel.
        foreach (var text in new[] { string.Concat(Enumerable.Repeat("Wide name ", 1000)), new string('W', 10_000) })
            foreach (var (what, label, panel, lines) in rows)
            {
                label.Text = text;
                // a screen lays its table out again after filling it
                label.Transform.Parent?.Object.GetComponent<Table>()?.Reposition();
                // The edges are read only after the table has been laid out, since that can move
                // the label.
                var (l, b, r, t) = Rect(label);
                var (pl, _, pr, _) = Rect(panel);
                // Allows one and a half font sizes per line: a three-line label at size 20 may be
                // 90 units high.
                var most = lines * label.FontSize * 1.5f;
                // Half a unit of slack absorbs rounding, so a panel from -100 to 100 accepts a
                // label from -100.5 to 100.5.
                if (l < pl - 0.5f || r > pr + 0.5f) failures.Add($"{what}: ({l}, {r}) is wider than its panel ({pl}, {pr})");
                if (t - b > most) failures.Add($"{what}: {t - b} high, more than {lines} line(s)");
                // Being the right size is not enough: the label must also report that text was
                // dropped, as these texts cannot fit in any row.
                if (!label.IsCut) failures.Add($"{what}: not marked as cut");
            }
        // Distinct folds messages that come out the same for both texts.
        Assert.True(failures.Count == 0, string.Join("\n", failures.Distinct()));

        // the post-run offer's title stays clear of its close button
        offer.TitleLabel!.Text = StringZh.Txt("UIGameOverPushTitle_8");
        Assert.True(Rect(offer.TitleLabel).R <= Rect(At(offer.Transform, "Close/Plate")).L, "the offer's title runs under its close button");

        // the rules stop above their button
        var ok = At(phone.ui_Rule.Transform, "Panel/Ok/Plate");
        // The label still holds the last text of the sweep, the unbroken word, so its bottom edge
        // is tested under an overlong text.
        Assert.True(Rect(phone.ui_Rule.RuleLabel!).B >= Rect(ok).T, "the phone-card rules run into their button");
    }
}

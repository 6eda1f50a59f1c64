/*
 * The tests set counts on the shared manager, call the view or the claim dialog as a button would,
 * and read the resulting labels and active flags. The constructor wires the scene by hand: four
 * covers, the dialog with its two alternative panels, the player's own row and three rows for
 * others. Most checks are immediate; the claim waits for the service's reply and the tip for the
 * world to be stepped. The reachability setting is static, so it is set before each test and
 * cleared after it.
 */
using System.Text.RegularExpressions;
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The phone-card collection view, its claim dialog and the phone-number dialog, against the stand-in service.</summary>
public class PhoneCardViewsTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly ProfileFixture _f = new();
    private readonly PhoneCardManager _cards = new();
    private readonly UIPhoneCardCollectionController _view;
    private readonly UIPhoneCardGetAwardDialog _claim;

    /// <summary>
    /// The view reads its parts through these public fields, so each one a test touches must be
    /// assigned here. The manager is shared before the view is created.
    /// </summary>
    public PhoneCardViewsTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        _f.Start().sdkUserId = "1001";
        new SceneObject("UI").AddComponent<UIManager>();
        PhoneCardManager.SharedInstance = _cards;
        _view = new SceneObject("View").AddComponent<UIPhoneCardCollectionController>();
        // The index is the kind, 0 to 3 for A to D, and the cover test reads the flags back in
        // this order.
        for (var k = 0; k < 4; k++) _view.Shadow[k] = new SceneObject("Shadow" + k).AddComponent<Sprite>();
        _claim = new SceneObject("Claim").AddComponent<UIPhoneCardGetAwardDialog>();
        _claim.CanGetAwardObj = new SceneObject("Can");
        _claim.CanNotGetAwardObj = new SceneObject("CanNot");
        _claim.PhoneNumLabel = new SceneObject("Phone").AddComponent<InputField>();
        _view.ui_GetAwardDialog = _claim;
        _view.myAwardInfo = Row("Mine");
        for (var i = 0; i < 3; i++) _view.playerAwardList.Add(Row("Row" + i));
        // Forces the device to count as online whatever the machine's network is. The value would
        // outlive the test, so Dispose sets it back to null.
        Settings.Set(Device.ReachableSetting, true);
        _f.World.StepFrame();
    }

    public void Dispose()
    {
        Settings.Set(Device.ReachableSetting, null);
        _f.Dispose();
    }

    /// <summary>
    /// Builds a row with its three labels, since refreshing the player info writes name, time and
    /// count.
    /// </summary>
    private static PhoneCardAwardInfo Row(string name)
    {
        var row = new SceneObject(name).AddComponent<PhoneCardAwardInfo>();
        row.nameLabel = new SceneObject("Name").AddComponent<Label>();
        row.timeLable = new SceneObject("Time").AddComponent<Label>();
        row.CountLabel = new SceneObject("Count").AddComponent<Label>();
        return row;
    }

    /// <summary>
    /// In the covers string a 1 is a cover still shown, meaning that kind has a count of 0. Counts
    /// (1, 0, 2, 1) give "0100". The dialog opens in every case; the counts only decide which of
    /// its two panels is active, and having several of one kind does not make up for a missing one.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 1, "0100", false)]
    [InlineData(1, 1, 1, 3, "0000", true)]
    [InlineData(0, 0, 0, 0, "1111", false)]
    public void Covers_show_the_missing_kinds_and_the_claim_offers_a_number_only_with_all_four(int a, int b, int c, int d, string covers, bool canClaim)
    {
        (_cards.phoneCardACount, _cards.phoneCardBCount, _cards.phoneCardCCount, _cards.phoneCardDCount) = (a, b, c, d);
        _view.UpdateUI();
        Assert.Equal(covers, string.Concat(_view.Shadow.Select(s => s!.Object.ActiveSelf ? "1" : "0")));
        _view.OnExchangeBtn();
        Assert.True(_claim.Object.ActiveSelf);
        Assert.Equal(canClaim, _claim.CanGetAwardObj!.ActiveSelf);
        Assert.Equal(!canClaim, _claim.CanNotGetAwardObj!.ActiveSelf);
    }

    /// <summary>
    /// The own row shows the user id from the profile and receiveNum as "X3". The other rows vary,
    /// so they are matched by shape: four digits, xxxx, two digits, and a count of 1 or 2.
    /// </summary>
    [Fact]
    public void The_own_row_shows_the_user_and_prizes_and_the_others_are_masked_numbers()
    {
        _cards.receiveNum = 3;
        _view.RefreshPlayerInfo();
        Assert.Equal(StringZh.Txt("UIPhoneCard_6") + "(1001)", _view.myAwardInfo!.nameLabel!.Text);
        Assert.Equal("X3", _view.myAwardInfo.CountLabel!.Text);
        Assert.Equal("", _view.myAwardInfo.timeLable!.Text);
        // The prefix comes from the string table and may hold characters with a meaning in a
        // pattern, so it is escaped.
        var prefix = Regex.Escape(StringZh.Txt("UIPhoneCard_2"));
        foreach (var row in _view.playerAwardList)
        {
            Assert.Matches("^" + prefix + @"\d{4}xxxx\d{2}$", row.nameLabel!.Text);
            Assert.Matches("^X[12]$", row.CountLabel!.Text);
        }
    }

    /// <summary>
    /// "138abc" is refused before any request: the input is emptied, PhoneNum stays null and the
    /// dialog can be used again. The second try needs one fragment of each kind and a number made
    /// of digits.
    /// </summary>
    [Fact]
    public void A_claim_number_with_letters_is_emptied_and_a_digit_number_is_sent()
    {
        _claim.OpenDialog();
        _claim.PhoneNumLabel!.Text = "138abc";
        _claim.GetAward();
        Assert.Equal("", _claim.PhoneNumLabel.Text);
        Assert.Null(_claim.PhoneNum);
        // Gives a request started by mistake a frame to go out before the check that none did.
        _f.World.StepFrame();
        Assert.Empty(_servers.GameWeb.RequestsTo("entity/submitTel"));

        _servers.GameWeb.OverrideText("entity/submitTel", "{\"code\":0}");
        (_cards.phoneCardACount, _cards.phoneCardBCount, _cards.phoneCardCCount, _cards.phoneCardDCount) = (1, 1, 1, 1);
        _claim.PhoneNumLabel.Text = "13800000000";
        _claim.GetAward();
        // GetAward hands back no routine, so the raised receiveNum is the sign that the reply was
        // handled. The dialog must be closed by then.
        StandInServersFixture.StepUntil(_f.World, () => _cards.receiveNum == 1, what: "the claim");
        Assert.Equal("13800000000", _servers.GameWeb.RequestsTo("entity/submitTel")[0].Field("tel"));
        Assert.False(_claim.Object.ActiveSelf);
    }

    /// <summary>
    /// After 60 steps the tip rests at a height of -400, compared to one decimal place, and after
    /// 120 more it has hidden itself without another call.
    /// </summary>
    [Fact]
    public void The_in_run_tip_slides_in_and_hides_itself_after_its_stay()
    {
        _view.phoneCardTipsLabel = new SceneObject("Tip").AddComponent<Label>();
        UIPhoneCardCollectionController.sharedInstance = _view;
        _cards.ShowInGameTips();
        Assert.True(_view.phoneCardTipsLabel.Object.ActiveSelf);
        Assert.Equal(StringZh.Txt("UIPhoneCard_5"), _view.phoneCardTipsLabel.Text);
        StandInServersFixture.Step(_f.World, 60);
        Assert.Equal(-400f, _view.phoneCardTipsLabel.Transform.LocalPosition.Y, 1);
        StandInServersFixture.Step(_f.World, 120);
        Assert.False(_view.phoneCardTipsLabel.Object.ActiveSelf);
    }
}

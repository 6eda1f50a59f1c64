using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Tests.Servers;
using Zakidavos.Game.Ui;
using Zakidavos.Servers;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The post-run notice in the whole scene: its page order, the work each page does, and the action button.</summary>
public class ExchangeNoticeTests : IClassFixture<StandInServersFixture>, IDisposable
{
    private readonly StandIns _servers;
    private readonly TempDataFolder _data = new();
    private readonly World _world;
    private readonly UIExchangeDialog _notice;
    private readonly GamePlayer _runner;

    public ExchangeNoticeTests(StandInServersFixture fixture)
    {
        _servers = fixture.Use();
        World.ResetState();
        _world = new World();
        StartupScene.Register();
        _world.BuildScene(TheGameScene.Name);
        // Steps at least 300 frames so the scene can settle, then goes on until the profile has
        // loaded, giving up at 3000. The lines below dereference the profile and the shared
        // instances, so they must come after this loop.
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) _world.StepFrame();
        Settings.Set(Device.ReachableSetting, true);
        GameProfile.SharedInstance!.sdkUserId = "1001";
        _notice = UIManager.SharedInstance!.exchangeDialog!;
        _runner = GamePlayer.SharedInstance!;
        // The submission needs a success answer ready before any test shows the exchange page.
        _servers.GameWeb.Seed("redpacket/submit", """{"msg":"success"}""");
    }

    public void Dispose()
    {
        Settings.Set(Device.ReachableSetting, null);
        World.ResetState();
        _data.Dispose();
    }

    /// <summary>
    /// Turns seconds into frames at 60 a second, plus two spare frames so that a delay ending on
    /// the boundary has surely run out: 0.3 seconds becomes 20 frames.
    /// </summary>
    private void Step(float seconds) => StandInServersFixture.Step(_world, (int)(seconds * 60) + 2);

    /// <summary>
    /// A page counts as shown only when the notice itself is active too, since a page's own flag
    /// can stay on inside a closed notice. A null page counts as not shown.
    /// </summary>
    private bool Page(Transform? t) => _notice.Object.ActiveSelf && t != null && t.Object.ActiveSelf;

    /// <summary>
    /// Leaves the runner as a run that picked up an exchange value would: the flag says there is
    /// one, the number says how much.
    /// </summary>
    private void Exchange(float value)
    {
        _runner.getTheExchange = true;
        _runner.exchangeValue = value;
    }

    [Fact]
    public void Caught_pets_come_first_then_the_exchange_value_which_is_submitted()
    {
        PetCatch.SharedInstance!.m_caughtList.AddRange([6, 8]);
        Exchange(2);
        _notice.appear();
        Assert.True(Page(_notice.PetAnthor));
        // With two pets caught, the pictures sit side by side, 70 units either side of the middle.
        Assert.Equal((70f, -70f), (_notice.pet2!.LocalPosition.X, _notice.pet4!.LocalPosition.X));
        // The pet is already owned while its page is showing, before the notice is closed or moved
        // on.
        Assert.True(PetCard.sharedInstance!.IsPetInBuyList(6));
        _notice.closeDialog();
        Step(0.3f);
        Assert.True(Page(_notice.Sock_Bg));
        StandInServersFixture.StepUntil(_world, () => _servers.GameWeb.RequestsTo("redpacket/submit").Count > 0, what: "the submission");
        // The amount sent is ten times the value shown, so a value of 2 goes out as "20".
        Assert.Equal("20", _servers.GameWeb.RequestsTo("redpacket/submit")[0].Field("money"));
    }

    // An activity that sent no "addition" leaves the multiplier at 0: the bonus then keeps the value as it is.
    [Theory]
    [InlineData(1.5f, "x3", "30")]
    [InlineData(0f, "x2", "20")]
    public void A_featured_runner_multiplies_the_value(float addition, string shown, string money)
    {
        ExchangeManager.roleList = [""];
        // With 1.5 the value 2 becomes 3, shown as "x3" and sent as "30".
        ExchangeManager.addition = addition;
        Exchange(2);
        _notice.appear();
        Assert.EndsWith(shown, _notice.valueLabel!.Text);
        StandInServersFixture.StepUntil(_world, () => _servers.GameWeb.RequestsTo("redpacket/submit").Count > 0, what: "the submission");
        Assert.Equal(money, _servers.GameWeb.RequestsTo("redpacket/submit")[0].Field("money"));
    }

    [Fact]
    public void A_coupon_shows_before_the_exchange_value()
    {
        _notice.ShowBaiBaoBox = true;
        Exchange(1);
        _notice.appear();
        Assert.True(Page(_notice.Baibao_Bg));
        // The value label is already filled while the coupon page is in front; the exchange page
        // only has to be revealed afterwards.
        Assert.Equal("x1", _notice.valueLabel!.Text);
        _notice.closeDialog();
        Step(0.3f);
        Assert.True(Page(_notice.Sock_Bg));
    }

    [Fact]
    public void A_full_phone_card_set_hides_the_exchange_value_and_the_action_still_grants_the_pets()
    {
        var cards = PhoneCardManager.SharedInstance;
        // A full set is the A card, kept as a flag, plus at least one each of B, C and D, which
        // are kept as counts.
        cards.isGetPhoneCardA = true;
        cards.phoneCardBCount = cards.phoneCardCCount = cards.phoneCardDCount = 1;
        PetCatch.SharedInstance!.m_caughtList.Add(6);
        Exchange(1);
        _notice.appear();
        Assert.True(Page(_notice.phoneCardUI));
        // Showing the full set clears the runner's exchange flag, so no later page can submit the
        // value.
        Assert.False(_runner.getTheExchange);
        // The pet page has not been shown at this point, so the action button has to grant the
        // caught pet itself before the notice closes.
        _notice.ExchangBtnOnClick();
        Assert.True(PetCard.sharedInstance!.IsPetInBuyList(6));
        // Waits long enough for a wrongly queued page or submission to appear before checking that
        // there is neither.
        Step(0.5f);
        Assert.Empty(_servers.GameWeb.RequestsTo("redpacket/submit"));
        Assert.False(_notice.Object.ActiveSelf);
    }

    // A page's sprite carries its size in its scale: a picture sized again under it would cover the whole screen.
    [Fact]
    public void An_activity_picture_covers_its_page_exactly_and_none_brings_back_the_drawn_page()
    {
        var picture = new Texture2D(16, 10);
        _notice.SetPhoneCardPicture(picture);
        _notice.SetExchangePicture(picture);
        foreach (var page in new[] { _notice.phoneCardUI!, _notice.Sock_Bg! })
        {
            var shown = page.Find("Picture")!.Object.GetComponent<TextureWidget>()!;
            Assert.Same(picture, shown.Texture);
            Assert.True(shown.Object.ActiveSelf);
            // Equal world scales mean the picture adds no scaling of its own below the page.
            Assert.Equal(page.LossyScale, shown.Transform.LossyScale);
            Assert.False(page.Object.GetComponent<Sprite>()!.Enabled);
        }
        Assert.Same(_notice.phoneCardTexture, _notice.phoneCardUI!.Find("Picture")!.Object.GetComponent<TextureWidget>());
        // Null takes the picture away: its widget is hidden and the page's own sprite is enabled
        // again.
        _notice.SetPhoneCardPicture(null);
        Assert.False(_notice.phoneCardTexture!.Object.ActiveSelf);
        Assert.True(_notice.phoneCardUI.Object.GetComponent<Sprite>()!.Enabled);
    }
}

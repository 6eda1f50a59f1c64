/*
 * Checks the free gifts screen through its dialog: a like or follow pays its reward once the right
 * button confirms it, and the paid cell then disappears. The constructor wires a profile, a store
 * and the screen under test and steps one frame; the tests then call the screen's handlers
 * directly and read balances and active flags. The store matters because the back links, from this
 * screen to the store to a run, decide whether the challenge cells show.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.Ui;

public class FreeStuffTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly TempDataFolder _data = new();
    private readonly GameProfile _profile;
    private readonly UIFreeStuffViewController _screen;
    private readonly UIIAPViewController _store;

    public FreeStuffTests()
    {
        _profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
        // Set before the screens are created, so code that reads the shared profile finds the one
        // whose balances the tests inspect.
        GameProfile.SharedInstance = _profile;
        _store = _f.Screen<UIIAPViewController>("Store");
        _screen = _f.Screen<UIFreeStuffViewController>("FreeStuff");
        _screen.facebookLikeCell = new SceneObject("Facebook").Transform;
        _screen.twitterLikeCell = new SceneObject("Twitter").Transform;
        _screen.dailyChallengeCell = new SceneObject("Daily").Transform;
        _screen.weeklyChallengeCell = new SceneObject("Weekly").Transform;
        _screen.twitterDescText = new SceneObject("TwitterText").AddComponent<Label>();
        _screen.previousViewController = _store;
        _f.World.StepFrame();
    }

    public void Dispose()
    {
        _data.Dispose();
        _f.Dispose();
    }

    [Fact]
    public void A_confirmed_like_grants_once_and_hides_its_cell_for_good()
    {
        _screen.appear();
        _screen.OnLikeFacebook(null);
        _f.Dialog.OnRightButtonPress();
        Assert.Equal(10, _profile.Player.specialCurrencyCount);
        Assert.True(_profile.ProfileData.HasLikedOnFacebook);
        Assert.False(_screen.facebookLikeCell!.Object.ActiveSelf);
        // The answer is no longer attached: another press of the dialog grants nothing more.
        _f.Dialog.OnRightButtonPress();
        Assert.Equal(10, _profile.Player.specialCurrencyCount);
    }

    [Fact]
    public void Declining_grants_nothing_and_a_later_follow_still_works_once()
    {
        _screen.OnLikeTwitter(null);
        // The left button declines: coins stay at 0 and the request is not used up, so the same
        // call below can still be confirmed for 100 coins.
        _f.Dialog.OnLeftButtonPress();
        Assert.Equal(0, _profile.Player.coinCount);
        _screen.OnLikeTwitter(null);
        _f.Dialog.OnRightButtonPress();
        Assert.Equal(100, _profile.Player.coinCount);
        Assert.False(_screen.twitterLikeCell!.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Earn 1 Coin")]
    [InlineData(100, "Earn 100 Coins")]
    public void The_gift_text_is_singular_for_one(int amount, string text)
    {
        _screen.TwitterGiftAmount = amount;
        _screen.FillInFreeOffers();
        Assert.Equal(text, _screen.twitterDescText!.Text);
    }

    [Fact]
    public void Opened_from_the_store_during_a_run_the_challenge_shortcuts_hide()
    {
        _screen.FillInFreeOffers();
        Assert.True(_screen.dailyChallengeCell!.Object.ActiveSelf);
        var inGame = new SceneObject("InGame").AddComponent<UIInGameViewController>();
        // The run's screen has to be both the UI manager's in-game screen and the store's back
        // link. With neither set, the first fill above left the daily cell visible.
        _f.Ui.inGameVC = inGame;
        _store.previousViewController = inGame;
        _screen.FillInFreeOffers();
        Assert.False(_screen.dailyChallengeCell.Object.ActiveSelf);
        Assert.False(_screen.weeklyChallengeCell!.Object.ActiveSelf);
    }
}

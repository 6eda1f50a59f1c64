/*
 * Covers two gifts: the newcomer popup, which grants coins and gems when it appears, and the
 * update gift, an egg that is broken for a weighted prize. The constructor builds the profile, the
 * texts, the UI and a view with just the parts the tests look at. For the update gift a test first
 * promotes a version, fills the prize table if it needs one, then opens the view and clicks. The
 * promoted list, the popup queue, the preferences and the egg's canGetReward flag are static, so
 * they outlive the objects of one test, and a test sets those it depends on.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Economy;

public class NewcomerAndUpdateGiftTests : IDisposable
{
    private readonly ProfileFixture _f = new();
    private readonly GameProfile _profile;
    private readonly UIManager _ui;
    private readonly UIUpdateGiftViewController _view;
    private readonly UpdateGiftManager _table;

    public NewcomerAndUpdateGiftTests()
    {
        _profile = _f.Start();
        // The text file is assigned inside the same build scope as the component, ahead of the UI
        // and the first frame; the tests compare the button label and the toast with StringZh.Txt.
        using (_f.World.BeginBuild())
            new SceneObject("Strings").AddComponent<StringZh>().StringsFile = Resources.Load<TextAsset>(StringZh.StringsResource);
        _ui = new SceneObject("UI").AddComponent<UIManager>();
        _ui.getGiftDialog = new SceneObject("Reward").AddComponent<UIGetGiftDialog>();
        _ui.getGiftDialog.Object.SetActive(false);
        _table = new SceneObject("UpdateGifts").AddComponent<UpdateGiftManager>();
        _view = new SceneObject("UpdateGift").AddComponent<UIUpdateGiftViewController>();
        _view.viewPanel = new SceneObject("View", _view.Transform);
        _view.btnLabel = new SceneObject("Label", _view.Transform).AddComponent<Label>();
        _view.eggSprite = new SceneObject("Egg", _view.Transform).AddComponent<Sprite>();
        _view.breakEggSprite = new SceneObject("Broken", _view.Transform).AddComponent<Sprite>();
        // The view has its label and sprites before the first frame is stepped.
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Replaces the whole promoted list. The unrelated gift stands first, so the update gift has to
    /// be found by its productID and not by its place; conditional carries the version that is
    /// promoted.
    /// </summary>
    private static void Promote(string filter, string version) =>
        GiftManager.GetInstance().m_giftList = [new GiftNode { productID = "Other" }, new GiftNode { productID = "Zakidavos2_UpdateGift", filter = filter, conditional = version }];

    private static UpdateGiftInfo Prize(float weight, params GiftItemInfo[] items)
    {
        // The ID is the weight as text, which lets a test name the drawn prize by its weight. The
        // invariant culture keeps 0.5 from turning into "0,5" on some machines.
        var p = new UpdateGiftInfo { ID = weight.ToString(System.Globalization.CultureInfo.InvariantCulture), probability = weight };
        p.itemList.AddRange(items);
        return p;
    }

    [Fact]
    public void The_newcomer_popup_grants_on_each_showing_and_is_queued_once_per_profile()
    {
        var gift = new SceneObject("NewUserGift").AddComponent<UINewUserGift>();
        var (coins, gems) = (_profile.Player.coinCount, _profile.Player.specialCurrencyCount);
        gift.appear();
        gift.appear();
        // The two showings together add 10000 coins and 6 gems, so each call to appear grants
        // again; keeping the gift to one per profile is the job of QueueOnce.
        Assert.Equal((coins + 10000, gems + 6), (_profile.Player.coinCount, _profile.Player.specialCurrencyCount));
        Assert.All(_f.Kit.Records.Where(r => r.Operation == "OnPexoMoneyFlow"), r => Assert.Contains(r.Fields, x => x.Key == "reason" && Equals(x.Value, 8)));

        // The showings above count against queueing, so the key is removed to let QueueOnce add
        // the popup again.
        Preferences.DeleteKey(UINewUserGift.QueuedKey);
        UINewUserGift.QueueOnce(90);
        Assert.True(PopupManager.HasPopup(PopupManager.PopupTypeEnum.FreshManGift));
        gift.appear();
        gift.OnClickButton();
        Assert.False(gift.Object.ActiveSelf);
        // The click has to take the popup out of the queue as well as hide it, or the last
        // assertion could not tell a leftover from a new entry.
        Assert.False(PopupManager.HasPopup(PopupManager.PopupTypeEnum.FreshManGift));
        UINewUserGift.QueueOnce(90);
        Assert.False(PopupManager.HasPopup(PopupManager.PopupTypeEnum.FreshManGift));
    }

    // A restart of the game: preferences read back from their file, the profile from its save.
    private GameProfile Restart()
    {
        // Values that were not yet written to the file are lost here, as they would be when the
        // process ends. Callers must go on with the returned profile, since _profile belongs to
        // the world before the restart.
        Preferences.Use(new PreferenceStore(Path.Combine(_f.Folder.Path, Preferences.FileName)));
        return _f.Start(newWorld: true);
    }

    [Fact]
    public void The_newcomer_gift_waits_for_its_showing_across_restarts_and_is_not_queued_after_it()
    {
        Preferences.DeleteKey(UINewUserGift.QueuedKey);
        UINewUserGift.QueueOnce(90);
        Assert.True(PopupManager.HasPopup(PopupManager.PopupTypeEnum.FreshManGift));
        Preferences.Save(); // the player quits before the title menu shows the popup

        var profile = Restart();
        UINewUserGift.QueueOnce(90);
        // Having been queued is not enough to use up the gift: the popup was not shown before the
        // quit, so it is queued again.
        Assert.True(PopupManager.HasPopup(PopupManager.PopupTypeEnum.FreshManGift));
        var coins = profile.Player.coinCount;
        new SceneObject("NewUserGift").AddComponent<UINewUserGift>().appear(); // then the game is killed

        // No save is requested between the showing and this restart, so appear itself must have
        // stored both the coins and the mark that stops another queueing.
        profile = Restart();
        Assert.Equal(coins + UINewUserGift.newUserGiftCoins, profile.Player.coinCount);
        UINewUserGift.QueueOnce(90);
        Assert.False(PopupManager.HasPopup(PopupManager.PopupTypeEnum.FreshManGift));
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData("channel", false, false)]
    [InlineData("version", true, true)]
    public void The_view_is_offered_by_the_promoted_version(string? filter, bool sameVersion, bool offered)
    {
        // A null filter stands for no promotion at all. The channel row shows that a gift filtered
        // by something other than the version is not offered.
        if (filter != null) Promote(filter, sameVersion ? Quilix.GetVersionName() : "0.0.1");
        else GiftManager.GetInstance().m_giftList = [];
        Assert.Equal(offered, UIUpdateGiftViewController.CanShowUpdateView());
        Assert.Equal(offered, UIUpdateGiftViewController.ShowAwardOrUpdate());
    }

    [Fact]
    public void Another_version_asks_for_the_update_and_makes_the_egg_available_again()
    {
        // Starts as if the egg had already been broken; finding a promoted version other than the
        // running one must set the flag back to true.
        UIUpdateGiftViewController.canGetReward = false;
        Promote("version", "0.0.1");
        Assert.True(UIUpdateGiftViewController.CanShowUpdateView());
        Assert.True(UIUpdateGiftViewController.canGetReward);
        _view.OpenView();
        Assert.Equal(StringZh.Txt("UIUpdateGiftView_3"), _view.btnLabel!.Text);
        _view.OnButtonClick();
        Assert.Contains(_f.Kit.Records, r => r.Operation == "OnPexoCustomEvent" && r.Fields.Any(x => Equals(x.Value, "Update")));
    }

    [Fact]
    public void On_the_promoted_version_the_egg_breaks_once_and_grants_its_prize()
    {
        Promote("version", Quilix.GetVersionName());
        // The single prize holds two items, and one broken egg grants both of them.
        _table.GiftList.Add(Prize(1, new GiftItemInfo { type = "Coins", numberID = 0, count = 700 }, new GiftItemInfo { type = "Gems", numberID = 0, count = 4 }));
        _view.OpenView();
        Assert.Equal(StringZh.Txt("UIUpdateGiftView_2"), _view.btnLabel!.Text);
        var (coins, gems) = (_profile.Player.coinCount, _profile.Player.specialCurrencyCount);
        _view.OnButtonClick();
        Assert.Equal((coins + 700, gems + 4), (_profile.Player.coinCount, _profile.Player.specialCurrencyCount));
        Assert.False(UIUpdateGiftViewController.canGetReward);
        Assert.True(_ui.getGiftDialog!.Object.ActiveSelf);
        Assert.False(_view.eggSprite!.Object.ActiveSelf);
        Assert.True(_view.breakEggSprite!.Object.ActiveSelf);
        // The version still matches, so it is the cleared canGetReward that withdraws the offer.
        Assert.False(UIUpdateGiftViewController.CanShowUpdateView());

        _view.OnButtonClick();
        Assert.Equal(coins + 700, _profile.Player.coinCount);
        // One toast in total means the first click showed none and the second was answered with a
        // message instead of a prize.
        Assert.Equal(new[] { StringZh.Txt("UIUpdateGiftView_5") }, _f.Kit.Toasts);
    }

    /// <summary>
    /// The weights 0, 1 and 3 add up to 4. A roll of 0.2 gives 0.8 and falls to weight 1, and 0.5
    /// gives 2 and falls to weight 3. A roll of 0 must pass over the weightless first entry.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "1")]
    [InlineData(0.5f, "3")]
    [InlineData(0f, "1")]
    public void The_draw_follows_the_weights(float r, string drawn)
    {
        _table.GiftList.AddRange([Prize(0), Prize(1), Prize(3)]);
        Assert.Equal(drawn, UIUpdateGiftViewController.DrawDift(r).ID);
    }

    [Fact]
    public void A_table_without_weight_grants_nothing_and_counts_the_egg_as_broken()
    {
        _table.GiftList.Add(Prize(0, new GiftItemInfo { type = "Coins", numberID = 0, count = 700 }));
        Assert.Throws<InvalidOperationException>(() => UIUpdateGiftViewController.DrawDift(0.5f));
        var coins = _profile.Player.coinCount;
        // The draw throws when the weights add up to nothing, yet GetAward lets no exception out:
        // no coins are added, the reward dialog stays closed and the egg is spent.
        _view.GetAward();
        Assert.Equal(coins, _profile.Player.coinCount);
        Assert.False(UIUpdateGiftViewController.canGetReward);
        Assert.False(_ui.getGiftDialog!.Object.ActiveSelf);
    }
}

/*
 * Covers sharing from the results screen: the crop of the picture, the daily prize, the choice
 * between picture and link, and the settings received as JSON. The crop tests call a static
 * method; the others use the small run world's results screen. The daily counts are kept in
 * Preferences and outlive a test, so the tests that count delete their keys first.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Tests.UiRun;

public class ShareTests : RunTestBase
{
    /// <summary>
    /// Both sizes have the same 9:16 shape and must give the same rectangle, so the crop depends on
    /// the shape of the window and not on its pixels.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 323, 248, 377, 527)]
    [InlineData(540, 960, 323, 248, 377, 527)]
    public void The_share_picture_is_the_centre_crop_of_the_result(int w, int h, int x, int y, int cw, int ch)
    {
        var r = UIPostGameViewController.ShareCrop(w, h);
        Assert.Equal((x, y, cw, ch), (r.X, r.Y, r.Width, r.Height));
    }

    [Fact]
    public void A_landscape_window_crop_stays_inside_the_render_target()
    {
        var r = UIPostGameViewController.ShareCrop(1920, 1080);
        // Together with a height of 1024 this leaves 0 as the one possible Y: the crop takes the
        // full height of the target.
        Assert.True(r.Y >= 0 && r.Y + r.Height <= 1024);
        Assert.Equal(1024, r.Height);
    }

    [Fact]
    public void The_celebrity_share_prize_pays_three_times_a_day_and_counts_on()
    {
        var w = new RunScreenWorld();
        Preferences.DeleteKey(UIPostGameViewController.PrizeCountKey);
        Preferences.DeleteKey(UIPostGameViewController.PrizeDateKey);
        w.Stats.activePlayerCharacter = CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID;
        var coins = w.Stats.coinCount;
        // Three of the four shares pay 100 coins each, hence 300, while the counter goes on to 4.
        // After the change to character 0 a share no longer moves the counter.
        for (var i = 0; i < 4; i++) w.Post.shareGift();
        Assert.Equal(coins + 300, w.Stats.coinCount);
        Assert.Equal(4, Preferences.GetInt(UIPostGameViewController.PrizeCountKey));
        w.Stats.activePlayerCharacter = 0;
        w.Post.shareGift();
        Assert.Equal(4, Preferences.GetInt(UIPostGameViewController.PrizeCountKey));
    }

    [Fact]
    public void The_second_share_of_a_day_is_a_link_share_and_the_configuration_adds_more()
    {
        var w = new RunScreenWorld();
        Preferences.DeleteKey(UIPostGameViewController.ShareCountKey);
        Assert.Equal(UIPostGameViewController.shareTypeEnum.Image, w.Post.GetShareType());
        w.Post.DoShareMessage(true, true);
        Assert.Equal(UIPostGameViewController.shareTypeEnum.Text, w.Post.GetShareType());
        // The list mixes text and number, and both are read: 3 and 4 join the 2 that is there from
        // the start. The coins take their count of 250, and the gems, which have no count, come
        // out as 0.
        w.Post.OnGetShareConfig("{\"wexin_share_link_daily_times\":[\"3\",4],\"share_reward_daily_times\":\"5\","
            + "\"share_reward_daily_products\":[{\"id\":\"coins\",\"count\":\"250\"},{\"id\":\"gems\"}]}");
        Assert.Equal(new[] { 2, 3, 4 }, w.Post.SharelinkTimes);
        Assert.Equal((5, 250, 0), (w.Post.PrizeConfig!.PrizeTotalCount, w.Post.PrizeConfig.CoinsCount, w.Post.PrizeConfig.DiamondsCount));
        // Text that cannot be parsed must leave the earlier settings standing, so the total is
        // still 5.
        w.Post.OnGetShareConfig("not json");
        Assert.Equal(5, w.Post.PrizeConfig.PrizeTotalCount);
    }

    /// <summary>
    /// Keys are read in order. In the first row the link times fail before the reward times are
    /// reached, so the 5 is not taken and 3 remains; in the second the 5 is read before the
    /// products fail.
    /// </summary>
    [Theory]
    [InlineData("{\"wexin_share_link_daily_times\":7,\"share_reward_daily_times\":\"5\"}", 3)]
    [InlineData("{\"share_reward_daily_times\":\"5\",\"share_reward_daily_products\":{\"id\":\"coins\"}}", 5)]
    public void A_key_that_should_hold_a_list_and_does_not_stops_the_configuration_as_an_error(string config, int prizes)
    {
        using var logs = new Core.LogCapture();
        var w = new RunScreenWorld();
        w.Post.OnGetShareConfig(config);
        Assert.True(logs.Has("ShareConfig Json error"));
        // what came before the faulty key stays; nothing after it is read
        Assert.Equal(prizes, w.Post.PrizeConfig?.PrizeTotalCount ?? 3);
        // The failure is logged as an error of the whole configuration, not as one of the products
        // list.
        Assert.False(logs.Has("share_reward_daily_products Json error"));
    }
}

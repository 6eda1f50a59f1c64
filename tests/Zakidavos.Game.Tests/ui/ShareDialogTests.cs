/*
 * Drives the share dialog through one share at a time: a score is set on the shared player,
 * DownloadShareInfo asks the fixture's kit for a level, and the test then plays the kit by calling
 * GetORShareInfoSucceed or GetORShareInfoFailed. The result is read from the Loading, Oressa and
 * Normal anchors. The constructor rebuilds the scene for each case, so data cached in a range
 * never carries over.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The share dialog's picture: score levels, the per-range cache, and every failure ending in the plain layout.</summary>
public class ShareDialogTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly UIShareDialog _dialog;
    private readonly GamePlayer _runner;

    public ShareDialogTests()
    {
        using (_f.World.BeginBuild())
        {
            _runner = new SceneObject("Runner").AddComponent<GamePlayer>();
            var o = new SceneObject("Share");
            _dialog = o.AddComponent<UIShareDialog>();
            // The ranges share the border 10000, and a score of exactly 10000 counts as the second
            // range.
            _dialog.orShareInfoRangeList.Add(new ORShareInfoRange { mStartScore = 0, mEndScore = 10000 });
            _dialog.orShareInfoRangeList.Add(new ORShareInfoRange { mStartScore = 10000, mEndScore = 50000 });
            _dialog.OressaAnchor = new SceneObject("Oressa", o.Transform).AddComponent<Anchor>();
            _dialog.NormalAnchor = new SceneObject("Normal", o.Transform).AddComponent<Anchor>();
            _dialog.LoadingAnchor = new SceneObject("Loading", o.Transform).AddComponent<Anchor>();
            _dialog.orTex = new SceneObject("Picture", o.Transform).AddComponent<TextureWidget>();
            o.SetActive(false);
        }
        GamePlayer.SharedInstance = _runner;
        _f.World.StepFrame();
        _dialog.OpenOressaUI();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The level is the range's place in the list counted from one. 60000 lies beyond both ranges
    /// and still asks for 2, the last level.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10000, 2)]
    [InlineData(60000, 2)]
    public void A_score_asks_the_kit_for_its_level(int score, int level)
    {
        _runner.Score = score;
        _dialog.DownloadShareInfo();
        Assert.True(_dialog.Object.ActiveSelf);
        Assert.Equal(new[] { level }, _f.Kit.ShareLevels);
        Assert.True(_dialog.LoadingAnchor!.Object.ActiveSelf);
    }

    [Fact]
    public void With_no_ranges_the_kit_is_asked_for_level_0()
    {
        _dialog.orShareInfoRangeList.Clear();
        _dialog.DownloadShareInfo();
        Assert.Equal(new[] { 0 }, _f.Kit.ShareLevels);
    }

    [Fact]
    public void An_answer_is_cached_for_its_range_and_a_second_share_asks_nothing()
    {
        _runner.Score = 12000;
        _dialog.DownloadShareInfo();
        // 12000 belongs to the second range, so the answer must land at index 1.
        _dialog.GetORShareInfoSucceed("""{"img_by_info":[{"url":"share_pic_a"},{"url":"share_pic_b"}]}""");
        Assert.NotNull(_dialog.orShareInfoRangeList[1].data);
        _f.World.StepFrame();
        // no such bundle exists here: the download fails and the plain layout shows
        Assert.True(_dialog.NormalAnchor!.Object.ActiveSelf);
        Assert.False(_dialog.LoadingAnchor!.Object.ActiveSelf);

        // 49999 is still inside the second range, so its stored data serves and the kit's list
        // keeps the single request of the first share.
        _runner.Score = 49999;
        _dialog.DownloadShareInfo();
        Assert.Single(_f.Kit.ShareLevels);
    }

    [Fact]
    public void A_score_outside_every_range_is_not_cached()
    {
        _runner.Score = 60000;
        _dialog.DownloadShareInfo();
        _dialog.GetORShareInfoSucceed("""{"img_by_info":[{"url":"x"}]}""");
        // Level 2 was requested, yet 60000 is past that range's end, so storing the answer there
        // would serve it to scores it was not fetched for. No frame has been stepped since the
        // answer, so the picture layout is still up.
        Assert.All(_dialog.orShareInfoRangeList, r => Assert.Null(r.data));
        Assert.True(_dialog.OressaAnchor!.Object.ActiveSelf);
    }

    /// <summary>
    /// Covers an empty picture list, valid JSON without the list, and text that does not parse.
    /// None of them may throw out of GetORShareInfoSucceed.
    /// </summary>
    [Theory]
    [InlineData("""{"img_by_info":[]}""")]
    [InlineData("""{"other":1}""")]
    [InlineData("not json")]
    public void An_answer_without_pictures_ends_in_the_plain_layout(string answer)
    {
        _dialog.DownloadShareInfo();
        _dialog.GetORShareInfoSucceed(answer);
        _f.World.StepFrame();
        Assert.True(_dialog.NormalAnchor!.Object.ActiveSelf);
        Assert.False(_dialog.OressaAnchor!.Object.ActiveSelf);
    }

    [Fact]
    public void The_kits_refusal_ends_in_the_plain_layout()
    {
        _dialog.DownloadShareInfo();
        _dialog.GetORShareInfoFailed("unavailable");
        // No frame is stepped here: the refusal must switch the anchors within the call itself.
        Assert.True(_dialog.NormalAnchor!.Object.ActiveSelf);
        Assert.False(_dialog.LoadingAnchor!.Object.ActiveSelf);
    }
}

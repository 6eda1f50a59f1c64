/*
 * Checks the order and timing in which PopupManager opens queued popups over the title menu. Two
 * recording dialogs count their openings instead of drawing anything, and the tests compare both
 * counts as a pair. Entries are added with a weight, the title's appearance or ShowPopup opens the
 * heaviest, and RemovePopup starts the wait for the next.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Ui;
using static Zakidavos.Game.Ui.PopupManager;

namespace Zakidavos.Game.Tests.Ui;

public class PopupManagerTests : IDisposable
{
    private sealed class RecordingNotice : UINotice
    {
        public int Shown;
        public override void ShowNotice(bool isFirstPage) => Shown++;
    }

    private sealed class RecordingAward : UIFreeSevenDayStoreLogic
    {
        public int Shown;
        public override void ShowEveryDayAwardDialog() => Shown++;
    }

    private readonly ScreenFixture _f = new();
    private readonly TempDataFolder _data = new();
    private readonly RecordingNotice _notice;
    private readonly RecordingAward _award;

    public PopupManagerTests()
    {
        _f.Ui.Object.AddComponent<PopupManager>();
        _notice = new SceneObject("Notice").AddComponent<RecordingNotice>();
        _award = new SceneObject("SevenDay").AddComponent<RecordingAward>();
        _f.Ui.noticeUI = _notice;
        _f.Ui.freeSevenDayDialog = _award;
        _f.World.StepFrame();
        _f.Title.Object.SetActive(true);
    }

    public void Dispose()
    {
        _data.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// Counts 60 frames to the second and adds one to make up for truncation. So 0.25 s gives 16
    /// frames, short of the 18 in 0.3 s, and a further 0.1 s takes the total past them.
    /// </summary>
    private void StepSeconds(float s)
    {
        for (var i = 0; i < (int)(s * 60) + 1; i++) _f.World.StepFrame();
    }

    private (int Notice, int Award) Shown => (_notice.Shown, _award.Shown);

    [Fact]
    public void The_heaviest_shows_first_and_the_next_follows_0_3_s_after_it_is_closed()
    {
        AddPopup(PopupTypeEnum.EveryDayGift, 80);
        AddPopup(PopupTypeEnum.Notice, 100);
        AddPopup(PopupTypeEnum.Notice, 100);
        // The second Notice is not queued twice, and the entries keep the order of adding, not of
        // weight.
        Assert.Equal(new[] { PopupTypeEnum.EveryDayGift, PopupTypeEnum.Notice }, Entries);

        _f.Title.appear();
        Assert.Equal((1, 0), Shown);
        // One at a time: the shown popup stays queued until its dialog removes it.
        ShowPopup();
        Assert.Equal((2, 0), Shown);

        RemovePopup(PopupTypeEnum.Notice);
        StepSeconds(0.25f);
        Assert.Equal((2, 0), Shown);
        StepSeconds(0.1f);
        Assert.Equal((2, 1), Shown);
        Assert.True(HasPopup(PopupTypeEnum.EveryDayGift));
        Assert.False(HasPopup(PopupTypeEnum.Notice));
    }

    [Fact]
    public void Equal_weights_show_in_queue_order_and_removing_an_absent_type_still_brings_the_next()
    {
        AddPopup(PopupTypeEnum.EveryDayGift, 50);
        AddPopup(PopupTypeEnum.Notice, 50);
        Assert.Equal(PopupTypeEnum.EveryDayGift, SelectMaxWeightPopup()!.Type);
        // This type was never queued, so both entries stay, but the call still starts the wait.
        // With equal weights the gift, added first, is the one that opens.
        RemovePopup(PopupTypeEnum.FreshManGift);
        StepSeconds(0.35f);
        Assert.Equal((0, 1), Shown);
        Assert.Equal(2, Entries.Count);
    }

    [Fact]
    public void Nothing_opens_during_the_tutorial_away_from_the_title_menu_or_with_an_empty_queue()
    {
        // Three calls must open nothing: one with an empty queue, one with the title inactive and
        // one during the tutorial.
        ShowPopup();
        AddPopup(PopupTypeEnum.Notice, 100);
        _f.Title.Object.SetActive(false);
        ShowPopup();
        _f.Title.Object.SetActive(true);
        var profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
        profile.ProfileData.ShowTutorial = true;
        GameProfile.SharedInstance = profile;
        ShowPopup();
        Assert.Equal((0, 0), Shown);
        // Only the tutorial flag changes before the last call, so the notice opening now proves
        // that the flag was what held it back.
        profile.ProfileData.ShowTutorial = false;
        ShowPopup();
        Assert.Equal((1, 0), Shown);
        Assert.False(HasPopup(PopupTypeEnum.EveryDayGift));
    }
}

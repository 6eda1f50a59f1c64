/*
 * Checks when the day's task download falls due, first by comparing two timestamp strings through
 * IsNewMissionDay, then on a controller that reads a clock fixed through DateClock.
 */
using Zakidavos.Engine.Services;
using Zakidavos.Game.Goals;

namespace Zakidavos.Game.Tests.Goals;

public class MissionDayTests
{
    // The mission day turns at 02:00 local time.
    [Theory]
    [InlineData("20250101013000", "20250101015000", false)]
    [InlineData("20250101013000", "20250101021000", true)]
    [InlineData("20250101100000", "20250101230000", false)]
    [InlineData("20250101100000", "20250102010000", false)]
    [InlineData("20250101100000", "20250102020000", false)]
    [InlineData("20250101100000", "20250102020001", true)]
    [InlineData("20250101100000", "20250104010000", true)]
    [InlineData("00000000000000", "20250101100000", true)]
    public void A_download_is_due_once_per_mission_day(string last, string now, bool due) =>
        Assert.Equal(due, MissionController.IsNewMissionDay(last, now));

    [Fact]
    public void Without_tasks_or_with_the_goods_flag_a_download_is_always_due()
    {
        // Noon is one hour after the stored download and in the same mission day, so only the
        // empty task list or the goods flag can make a download due.
        DateClock.Use(new ManualDateSource(new DateTime(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc)), TimeZoneInfo.Utc);
        try
        {
            var m = new MissionController { DownLoadTime = "20250101110000" };
            Assert.True(m.IsNeedDownLoadData());
            m.missionIDList.Add(0);
            Assert.False(m.IsNeedDownLoadData());
            m.IsGoodsNeedUpdata = true;
            Assert.True(m.IsNeedDownLoadData());
        }
        finally
        {
            // The clock is shared static state; resetting it in finally keeps a failed assertion
            // from freezing time for later tests.
            DateClock.Use(null);
        }
    }
}

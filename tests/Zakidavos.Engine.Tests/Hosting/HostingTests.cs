/*
 * Tests the timing and layout arithmetic behind the hosts. FramePacer turns elapsed time into
 * frames to run, FrameLead decides how early to start a frame, and CanvasLayout fits a portrait
 * canvas into a window. The last test steps a HeadlessHost and reads its world's clock.
 */
using System.Numerics;
using Zakidavos.Engine.Hosting;

namespace Zakidavos.Engine.Tests.Hosting;

public class HostingTests
{
    /// <summary>
    /// The part below a whole frame runs nothing yet, so 3.2 gives 3; a full second would be 60
    /// frames but is cut to 5.
    /// </summary>
    [Theory]
    [InlineData(1 / 60.0, 1)]
    [InlineData(0.5 / 60.0, 0)]
    [InlineData(3.2 / 60.0, 3)]
    [InlineData(1.0, 5)]
    public void RealTimeBecomesWholeFramesCappedAtFive(double elapsed, int frames)
    {
        Assert.Equal(frames, new FramePacer().Advance(elapsed));
    }

    [Fact]
    public void LeftoverTimeCarriesButTimeBeyondTheCapIsDropped()
    {
        var p = new FramePacer();
        Assert.Equal(0, p.Advance(0.6 / 60.0));
        // 0.6 + 0.6 = 1.2 frames, so one runs and 0.2 is carried over.
        Assert.Equal(1, p.Advance(0.6 / 60.0));
        Assert.Equal(5, p.Advance(10.0));
        Assert.Equal(0, p.Advance(0.1 / 60.0));
    }

    [Fact]
    public void AFrameStartsAsLongBeforeItIsDueAsTheSlowestRecentFrameTookAndAMargin()
    {
        const double period = 1.0 / 60.0;
        var lead = new FrameLead();
        // With no frame recorded yet, the lead is the whole period.
        Assert.Equal(period, lead.Seconds(period));
        lead.Record(0.004);
        lead.Record(0.007);
        lead.Record(0.005);
        Assert.Equal(0.007 + FrameLead.Margin, lead.Seconds(period), 9);
        // A slow frame leads by at most the period, and is forgotten once a window of frames has passed it.
        lead.Record(0.030);
        Assert.Equal(period, lead.Seconds(period));
        for (var i = 0; i < FrameLead.Window; i++) lead.Record(0.002);
        Assert.Equal(0.002 + FrameLead.Margin, lead.Seconds(period), 9);
    }

    /// <summary>
    /// The canvas is 9:16 at full window height: 720 * 9 / 16 = 405, and half of the remaining 875
    /// is 437 rounded down. For 1080 the width 607.5 becomes 608.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960, 0)]
    [InlineData(720, 1280, 720, 1280, 0)]
    [InlineData(1280, 720, 405, 720, 437)]
    [InlineData(1920, 1080, 608, 1080, 656)]
    public void LandscapeWindowsShowALetterboxedPortraitCanvas(int w, int h, int cw, int ch, int offsetX)
    {
        var l = CanvasLayout.For(w, h);
        Assert.Equal((cw, ch, offsetX, 0), (l.CanvasWidth, l.CanvasHeight, l.OffsetX, l.OffsetY));
    }

    [Fact]
    public void WindowPointsMapIntoTheCanvasWithTheOriginBottomLeft()
    {
        var l = CanvasLayout.For(1280, 720);
        Assert.Equal(new Vector2(0, 720), l.WindowToCanvas(new Vector2(437, 0)));
        // 537 - 437 = 100 across, and 720 - 700 = 20 up from the bottom.
        Assert.Equal(new Vector2(100, 20), l.WindowToCanvas(new Vector2(537, 700)));
    }

    [Fact]
    public void TheHeadlessHostStepsExactFramesAndStopsAfterQuit()
    {
        var host = new HeadlessHost();
        host.Step(60);
        Assert.Equal(60, host.World.Clock.FrameCount);
        Assert.Equal(1f, host.World.Clock.RealTime, 4);
        host.World.RequestQuit();
        host.Step(10);
        // One more frame runs after the quit request, and the other nine steps do nothing.
        Assert.Equal(61, host.World.Clock.FrameCount);
    }
}

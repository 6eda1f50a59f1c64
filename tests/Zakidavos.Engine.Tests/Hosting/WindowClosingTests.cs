/*
 * Runs the host for three frames and notes, from inside its closing callback, the frames shown so
 * far and whether the window was ready, to compare with the state after Run returns.
 */
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Tests.Widgets;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Tests.Hosting;

[Collection(ProcessWideHooks.Name)]
public class WindowClosingTests
{
    // What a caller releases there (GL objects) must go while the context lives, and after the last frame used it.
    [DisplayFact]
    public void The_host_calls_closing_once_after_the_last_frame_with_the_window_still_open()
    {
        var host = new RaylibHost(new RaylibHostOptions { Width = 64, Height = 64, MaxFrames = 3, TargetFps = 0 });
        // A start of -1 can't equal a real frame count.
        int shown = 0, closings = 0, shownThen = -1;
        var openThen = false;
        host.FrameShown = () => shown++;
        host.WindowClosing = () =>
        {
            closings++;
            shownThen = shown;
            openThen = Rl.IsWindowReady();
        };

        Assert.Equal(0, host.Run(new World()));
        Assert.Equal(1, closings);
        Assert.True(shown > 0);
        // Equal counts mean that no frame was shown after the closing call.
        Assert.Equal(shown, shownThen);
        Assert.True(openThen, "the window was open when the host called it");
        Assert.False(Rl.IsWindowReady());
    }
}

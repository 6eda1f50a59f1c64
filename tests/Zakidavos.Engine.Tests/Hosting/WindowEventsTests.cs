using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Tests.Widgets;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Tests.Hosting;

/// <summary>The frame wait on the display's connection: asleep while nothing comes, woken by the window's events.</summary>
[Collection(ProcessWideHooks.Name)]
public class WindowEventsTests
{
    [DisplayFact]
    public void Wait_sleeps_out_a_quiet_time_and_wakes_for_an_event()
    {
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
        Rl.InitWindow(64, 64, "window events");
        try
        {
            WindowEvents.Install();
            Assert.True(WindowEvents.Active);
            // The new window's own first events read, the connection goes quiet.
            var quiet = false;
            for (var i = 0; i < 40 && !quiet; i++)
            {
                quiet = !WindowEvents.Wait(0.05);
                Rl.PollInputEvents();
            }
            Assert.True(quiet);
            Rl.SetWindowSize(96, 80);
            Assert.True(WindowEvents.Wait(10));
            Rl.PollInputEvents();
        }
        finally { Rl.CloseWindow(); }
    }
}

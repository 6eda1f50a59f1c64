namespace Zakidavos.Engine.Diagnostics;

/// <summary>The steps of <see cref="World.StepFrame"/>, in the order they run, as a profiler sees them.</summary>
public enum FrameStep
{
    Starts,
    FixedHooks,
    Physics,
    WidgetInput,
    FrameHooks,
    Routines,
    Animation,
    WidgetAnimation,
    AfterFrameHooks,
    WidgetLayout,
    Destroys,
    Scenes,
    Done,
}

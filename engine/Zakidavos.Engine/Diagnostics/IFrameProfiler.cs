namespace Zakidavos.Engine.Diagnostics;

/// <summary>
/// Told when each step of a frame begins and around each component hook call, so a tool can time them.
/// Set on <see cref="World.Profiler"/>; when it is null the frame loop pays one test per walk.
/// </summary>
public interface IFrameProfiler
{
    /// <summary>The frame has entered the step (the previous step, if any, has ended).</summary>
    void EnterStep(FrameStep step);

    void BeginHook(Component component);

    void EndHook(Component component);

    /// <summary>
    /// A hook is about to do another component's work (a controller stepping the chasers): the time until
    /// <see cref="EndNested"/> is that component's, not the hook's.
    /// </summary>
    void BeginNested(Component component) { }

    void EndNested(Component component) { }
}

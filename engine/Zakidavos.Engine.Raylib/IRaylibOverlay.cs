namespace Zakidavos.Engine.Raylib;

/// <summary>
/// Draws over the 3D scene with Raylib (the widget toolkit, debug drawing). Any class in this assembly that
/// implements it and has a parameterless constructor is created by the window host at start; others can be
/// added to <see cref="RaylibHost.Overlays"/>. Drawing happens inside the canvas's texture mode, with 2D
/// coordinates in canvas pixels (top-left origin, as Raylib's 2D calls use).
/// </summary>
public interface IRaylibOverlay
{
    /// <summary>
    /// Right after a camera drew its 3D pass, into what it draws into: the canvas, or its render target (then
    /// <see cref="RaylibFrame.TargetWidth"/> is the target's size). Interface cameras draw their widgets here.
    /// </summary>
    void DrawAfterCamera(Camera camera, RaylibFrame frame);

    /// <summary>After every camera, on top of everything.</summary>
    void DrawOverlay(RaylibFrame frame);
}

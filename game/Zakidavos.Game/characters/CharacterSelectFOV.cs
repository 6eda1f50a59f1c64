/*
 * Rewrites the camera's field of view each frame, so a change of screen height shows on the next
 * one.
 */
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Characters;

/// <summary>Sets the character screen's model camera's field of view by the screen's height.</summary>
public sealed class CharacterSelectFOV : Component
{
    public float defaultFOV = 75f;
    public float FOVForHeight1136 = 86f;
    public bool OverrideFOV = true;
    public Camera? thisCam;
    public Transform? thisCamXform;

    protected override void OnStarted()
    {
        thisCam = GetComponent<Camera>();
        if (thisCam != null) thisCamXform = thisCam.Transform;
    }

    protected override void OnFrame()
    {
        // Turning OverrideFOV off leaves the last written value on the camera.
        if (!OverrideFOV || thisCam == null || thisCamXform == null) return;
        // The match is exact: with the default fields, 1136 gives 86 and 1135 gives 75.
        thisCam.FieldOfView = World.Input.ScreenHeight == 1136 ? FOVForHeight1136 : defaultFOV;
    }
}

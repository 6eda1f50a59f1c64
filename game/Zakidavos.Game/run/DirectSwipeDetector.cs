/*
 * Polls input once a frame and turns it into began, moved and ended calls on IManager, touch
 * before mouse, with isPressed carrying a mouse drag from one frame to the next.
 */
using Zakidavos.Engine.Input;

namespace Zakidavos.Game.Run;

/// <summary>Feeds the first touch and the mouse to the touch input each frame.</summary>
public class DirectSwipeDetector : Component
{
    public TouchInput? IManager;
    public bool isPressed;

    protected override void OnFrame()
    {
        var target = IManager;
        if (target == null) return;
        var input = World.Input;
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            switch (touch.Phase)
            {
                case TouchPhase.Began: target.TouchBegan(touch.Position); break;
                case TouchPhase.Moved: target.TouchMoved(touch.Position); break;
                // A cancelled touch ends the gesture just as a lifted finger does; phases not
                // listed here send nothing.
                case TouchPhase.Ended:
                case TouchPhase.Canceled: target.TouchEnded(touch.Position); break;
            }
        }

        if (input.GetMouseButtonDown(0))
        {
            target.TouchBegan(input.MousePosition);
            isPressed = true;
        }
        else if (input.GetMouseButtonUp(0))
        {
            target.TouchEnded(input.MousePosition);
            isPressed = false;
        }
        else if (isPressed)
        {
            // Sent on each frame between press and release, even when the mouse has not moved.
            target.TouchMoved(input.MousePosition);
        }
    }
}

/*
 * Scripts pointer and key events on a headless host and reads its input after each step. Events
 * given between two steps are gathered and appear in the next one, where down and up flags last a
 * single frame while the held state goes on. The cases turn on what happens when several events
 * fall into the same gap, so the place of each Step call among the events is what is being tested.
 */
using System.Numerics;
using Zakidavos.Engine.Hosting;
using Zakidavos.Engine.Input;

namespace Zakidavos.Engine.Tests.Input;

public class InputLatchTests
{
    [Fact]
    public void AQuickTapBeginsATouchAndEndsItOnTheNextFrame()
    {
        var host = new HeadlessHost();
        host.Tap(new Vector2(100, 200));
        host.Step();
        var input = host.Input;
        Assert.Equal(1, input.TouchCount);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.False(input.GetMouseButtonUp(0));

        // Press and release came in the same gap, yet the release is held back to this frame.
        // Reported together, they would leave no frame on which the touch is down.
        host.Step();
        Assert.Equal(1, input.TouchCount);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(100, 200), input.GetTouch(0).Position);
        Assert.True(input.GetMouseButtonUp(0));
        Assert.False(input.GetMouseButtonDown(0));

        // The ended touch stays listed for its last frame and is dropped on this one.
        host.Step();
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void AHeldTouchMovesThenStaysThenEnds()
    {
        var host = new HeadlessHost();
        var phases = new List<TouchPhase>();
        host.MouseDown(new Vector2(10, 10));
        host.Step();
        phases.Add(host.Input.GetTouch(0).Phase);
        host.MoveMouse(new Vector2(30, 10));
        host.Step();
        phases.Add(host.Input.GetTouch(0).Phase);
        // The delta is the way moved since the frame before: (30, 10) less (10, 10).
        Assert.Equal(new Vector2(20, 0), host.Input.GetTouch(0).DeltaPosition);
        // No event precedes this step, so the touch that is still down turns Stationary.
        host.Step();
        phases.Add(host.Input.GetTouch(0).Phase);
        host.MouseUp();
        host.Step();
        phases.Add(host.Input.GetTouch(0).Phase);
        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], phases);
    }

    [Fact]
    public void APressIsSeenByExactlyOneOfSeveralCatchUpFrames()
    {
        var host = new HeadlessHost();
        host.KeyDown(Key.UpArrow);
        var downs = 0;
        var held = 0;
        // One press and no release: the down flag belongs to the first of the five steps, the held
        // state to all five.
        for (var i = 0; i < 5; i++)
        {
            host.Step();
            if (host.Input.GetKeyDown(Key.UpArrow)) downs++;
            if (host.Input.GetKey(Key.UpArrow)) held++;
        }
        Assert.Equal(1, downs);
        Assert.Equal(5, held);
        Assert.True(host.Input.AnyKeyDown == false);
    }

    [Fact]
    public void AKeyTappedBetweenFramesIsDownOnOneFrameAndUpOnTheNext()
    {
        var host = new HeadlessHost();
        host.TapKey(Key.Escape);
        host.Step();
        Assert.True(host.Input.GetKeyDown(Key.Escape));
        // Held reads true although the key was let go before the frame began.
        Assert.True(host.Input.GetKey(Key.Escape));
        Assert.False(host.Input.GetKeyUp(Key.Escape));
        host.Step();
        Assert.False(host.Input.GetKeyDown(Key.Escape));
        Assert.False(host.Input.GetKey(Key.Escape));
        Assert.True(host.Input.GetKeyUp(Key.Escape));
        host.Step();
        Assert.False(host.Input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void ATapFollowedByAPressBeforeTheUpFrameGivesBothPressesTheirOwnFrames()
    {
        var host = new HeadlessHost();
        host.TapKey(Key.A);
        host.Step();
        host.KeyDown(Key.A);
        // This frame still owes the release of the tap, so the new press waits: up is seen here,
        // and down on the third step.
        host.Step();
        Assert.True(host.Input.GetKeyUp(Key.A));
        Assert.False(host.Input.GetKeyDown(Key.A));
        host.Step();
        Assert.True(host.Input.GetKeyDown(Key.A));
        Assert.True(host.Input.GetKey(Key.A));
    }

    [Fact]
    public void ReleasedAndPressedAgainBetweenFramesIsOnePressStillHeld()
    {
        var host = new HeadlessHost();
        host.KeyDown(Key.X);
        host.Step();
        host.KeyUp(Key.X);
        host.KeyDown(Key.X);
        // The key was already down on the last frame, so a release and press within one gap leave
        // it held with no up flag.
        host.Step();
        Assert.True(host.Input.GetKey(Key.X));
        Assert.False(host.Input.GetKeyUp(Key.X));
    }

    [Fact]
    public void TheDesktopReportsNoDensityAndNoTilt()
    {
        var host = new HeadlessHost();
        Assert.Equal(0f, host.Input.Dpi);
        Assert.Equal(Vector3.Zero, host.Input.Acceleration);
        // With no touch present even index 0 is out of range, so callers must look at TouchCount
        // first.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Input.GetTouch(0));
    }
}

/*
 * Runs the real main scene from startup into a run and follows one distance target through its
 * icon on the display. TargetManager picks and creates the target, UITargetFrame shows its
 * distance and sprite, and passing the distance starts the icon's flight, after which the manager
 * counts down to the next target. The steps depend on each other: the profile must be loaded
 * before play is clicked, and the camera must be behind the runner before screen positions mean
 * anything. Loops that wait for a state have a frame limit, so a stalled state fails an assertion
 * instead of hanging.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Goals;

/// <summary>The distance target's icon as the main scene places it on the in-run display.</summary>
public class TargetFrameSceneTests : RunTestBase
{
    [Fact]
    public void A_drawn_target_shows_on_the_run_display_and_flies_to_the_runner_once_reached_then_the_next_follows()
    {
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        // Steps at least 300 frames, then goes on up to 3000 while the profile data is still not
        // loaded.
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        var frame = UITargetFrame.SharedInstance!;
        Assert.Same(inGame.Transform, frame.Transform.Parent);
        Assert.False(frame.Object.ActiveSelf);
        // Both tutorial flags are cleared before play is clicked, so that an ordinary run starts.
        GameController.SharedInstance!.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        UIIdolMenuViewController.SharedInstance!.OnPlayClicked();
        var runner = GamePlayer.SharedInstance!.Transform;
        var camera = UIManager.SharedInstance!.MainGameCamera!.Transform;
        // Until the camera has come round behind the runner and looks ahead.
        for (var i = 0; i < 900 && !(inGame.Object.ActiveInHierarchy && camera.Forward.Z > 0.5f); i++) world.StepFrame();
        for (var i = 0; i < 60; i++) world.StepFrame();

        var targets = TargetManager.sharedInstance!;
        var target = targets.GetTheTargetImmediately()!;
        // GetTheTargetImmediately picks the target, while the frame is checked as shown after
        // CreateTarget; the picked cell is kept to compare its distance and sprite name with the
        // display.
        targets.CreateTarget();
        Assert.True(frame.Object.ActiveSelf);
        Assert.Equal(((int)target.targetDistance).ToString(System.Globalization.CultureInfo.InvariantCulture), frame.distaceText!.Text);
        Assert.Equal(new Vector3(100, 100, 0), frame.targetSprite!.Transform.LocalScale);
        Assert.Equal(target.spriteName, frame.targetSprite.SpriteName);

        // The runner's point is on the display, in the lower half of the screen where the runner is seen.
        var display = frame.Object.GetComponentInParent<InterfaceRoot>()!;
        // The position is brought into the display's own space, whose origin is the screen centre:
        // X may span half the width either way, and a negative Y lies in the lower half.
        var point = display.Transform.InverseTransformPoint(frame.GetThePlayerPosition());
        Assert.InRange(point.X, -world.Input.ScreenWidth / 2f, world.Input.ScreenWidth / 2f);
        Assert.InRange(point.Y, -world.Input.ScreenHeight / 2f, -1f);
        Assert.Equal(0, point.Z, 3);

        // One unit more than the full distance is needed, since a target at exactly its distance
        // is not yet reached.
        targets.ChangeCurrentTargetDistance(target.targetDistance + 1);
        Assert.True(frame.startMove && frame.startRotate);
        Assert.False(frame.distaceText.Object.ActiveSelf);
        for (var i = 0; i < 600 && frame.startMove; i++) world.StepFrame();
        Assert.False(frame.startMove);
        Assert.True(frame.distaceText.Object.ActiveSelf);
        // The flight moves the sprite itself, so it must be back at its starting place for the
        // next target to reuse.
        Assert.Equal(frame.targetInitialPosition, frame.targetSprite.Transform.LocalPosition);

        // The next target comes after the waiting time run in the run, not while the display is away.
        targets.TargetTime = 0.5f;
        // The 60 frames stepped while hidden exceed the 40 allowed once the display is back, so a
        // countdown that ignored visibility would already have produced a target.
        inGame.Object.SetActive(false);
        for (var i = 0; i < 60; i++) world.StepFrame();
        Assert.Null(targets.currentTarget);
        inGame.Object.SetActive(true);
        for (var i = 0; i < 40 && targets.currentTarget == null; i++) world.StepFrame();
        Assert.NotNull(targets.currentTarget);
        Assert.False(targets.startCount);
    }
}

/*
 * Plays out the rival's capture by the chasing monkeys and undoes it afterwards. A catch ties the
 * monkey to the rival's model, stops the rival, then gives the screen to the rival's focus camera
 * while the runner boosts. Recovery resets the same fields on the game controller, monkey, rival
 * and runner, so a catch has to be followed by one, or canMoveScene stays false.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Modes;

public partial class AIPlayerActionState
{
    /// <summary>The chasing monkeys catch the rival: they hold its model and the player gets a boost.</summary>
    public virtual void ProcessCatchState()
    {
        var gc = GameController.SharedInstance;
        var monkey = gc?.Monkey;
        if (monkey != null)
        {
            monkey.OverrideCatchTransform = player.model?.Transform;
            monkey.IsTaunting = true;
        }
        if (gc != null) gc.isZeroTargetFollowDistance = true;
        player.isActive = false;
        BeginCatchView();
    }

    /// <summary>
    /// Each object is checked on its own, so a missing monkey or camera does not keep the rival and
    /// the runner from being released.
    /// </summary>
    public virtual void RecoverCatchState()
    {
        var gc = GameController.SharedInstance;
        var monkey = gc?.Monkey;
        if (monkey != null)
        {
            monkey.OverrideCatchTransform = null;
            monkey.IsTaunting = false;
        }
        if (gc != null) gc.isZeroTargetFollowDistance = false;
        player.isActive = true;
        var focus = player.focusCamera;
        if (focus != null) focus.Object.SetActive(false);
        var runner = Runner;
        var own = runner?.GetComponentInChildren<Camera>();
        if (own != null) own.Enabled = true;
        if (runner != null) runner.canMoveScene = true;
    }

    // The player boosts off while the focus camera, placed where the main camera is, shows the catch.
    protected void BeginCatchView()
    {
        var runner = Runner;
        runner?.StartBoost();
        var focus = player.focusCamera;
        var main = Camera.Main;
        if (focus != null)
        {
            focus.Object.SetActive(true);
            if (main != null)
            {
                var ft = focus.Transform;
                var mt = main.Transform;
                // Local values are copied, so the two views coincide only while both cameras'
                // parents share the same pose.
                ft.LocalPosition = mt.LocalPosition;
                ft.LocalRotation = mt.LocalRotation;
                ft.LocalScale = mt.LocalScale;
                focus.Depth = main.Depth + 1;
            }
            focus.Enabled = true;
        }
        if (runner != null) runner.canMoveScene = false;
    }
}

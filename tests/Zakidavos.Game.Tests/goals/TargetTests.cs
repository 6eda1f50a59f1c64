/*
 * Tests TargetManager and UITargetFrame on bare scene objects, without building the main scene.
 * The manager draws a TargetCell by weight, makes it current with CreateTarget, and takes distance
 * off it through ChangeCurrentTargetDistance until it is passed, which also starts the frame's
 * animation. The constructor makes a world current before any scene object exists, and Dispose
 * resets that world and the shared random seed.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Goals;

namespace Zakidavos.Game.Tests.Goals;

public class TargetTests : IDisposable
{
    private readonly World _world = new();

    public TargetTests() => _world.MakeCurrent();

    public void Dispose()
    {
        World.ResetState();
        GameRandom.InitState(1);
    }

    [Fact]
    public void Targets_are_drawn_by_weight_and_a_weight_of_zero_never()
    {
        GameRandom.InitState(5);
        var m = new SceneObject("Targets").AddComponent<TargetManager>();
        m.targetList.Add(new TargetCell { targetID = 1, weigth = 1 });
        m.targetList.Add(new TargetCell { targetID = 2, weigth = 3 });
        m.targetList.Add(new TargetCell { targetID = 3, weigth = 0 });
        // Indexed directly by targetID, so IDs 1 to 3 need four slots and slot 0 stays unused.
        var counts = new int[4];
        for (var i = 0; i < 4000; i++) counts[m.GetRandomTarget()!.targetID]++;
        // Weight 1 out of a total of 4 predicts 1000 of 4000 draws; the range allows 120 either
        // way.
        Assert.InRange(counts[1], 880, 1120);
        Assert.Equal(0, counts[3]);
        m.targetList.Clear();
        Assert.Null(m.GetTheTargetImmediately());
    }

    [Fact]
    public void A_target_is_reached_only_past_its_distance_and_then_the_wait_starts()
    {
        var m = new SceneObject("Targets").AddComponent<TargetManager>();
        var frame = new SceneObject("Frame").AddComponent<UITargetFrame>();
        frame.distaceText = new SceneObject("Distance", frame.Transform).AddComponent<Label>();
        // Equal minimum and maximum leave the random distance no choice but 500, so the steps
        // below add up exactly.
        var target = new TargetCell { weigth = 1, minDistance = 500, maxDistance = 500, type = TargetType.mooncake };
        m.targetList.Add(target);
        m.GetTheTargetImmediately();
        m.CreateTarget();
        m.ChangeCurrentTargetDistance(300);
        // 300 + 200 uses up the 500 and the label reads 0, yet the target stays current; the extra
        // 1 is what finishes it.
        m.ChangeCurrentTargetDistance(200);
        Assert.Equal("0", frame.distaceText.Text);
        Assert.Same(target, m.currentTarget);
        m.ChangeCurrentTargetDistance(1);
        Assert.Null(m.currentTarget);
        Assert.True(target.isFinish && m.startCount && frame.startMove && frame.startRotate);
        // No target is current during the wait, so this distance must not be added to the finished
        // cell.
        m.ChangeCurrentTargetDistance(50);
        Assert.Equal(0, target.currentDistance);
    }

    [Fact]
    public void The_flying_icon_shrinks_by_its_step_until_below_zero()
    {
        var frame = new SceneObject("Frame").AddComponent<UITargetFrame>();
        frame.targetSprite = new SceneObject("Icon", frame.Transform).AddComponent<Sprite>();
        frame.SetTargetTexture(null, "mooncake");
        frame.TargetZooming();
        Assert.Equal(80f, frame.targetSprite.Transform.LocalScale.X);
        // From 80, steps of 20 give 60, 40, 20, 0 and -20. Zero still shrinks once more, and the
        // remaining five calls change nothing.
        for (var i = 0; i < 10; i++) frame.TargetZooming();
        Assert.Equal(-20f, frame.targetSprite.Transform.LocalScale.X);
    }
}

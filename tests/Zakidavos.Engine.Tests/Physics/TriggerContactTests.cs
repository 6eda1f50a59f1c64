/*
 * Steps the world and checks which trigger callbacks arrive, in which order and on which objects.
 * Runner builds a moving body with its sphere on a child, Trigger builds a still trigger box, and
 * both attach recorders whose lines the tests compare. While game time runs, each Step moves a
 * pair on by one stage: enter on the first overlapping step, stay on the next, exit after parting.
 * Tests therefore place or change objects first, step, and then read the logs.
 */
using System.Numerics;
using Zakidavos.Engine.Physics;

namespace Zakidavos.Engine.Tests.Physics;

public class TriggerContactTests
{
    private readonly World _world = new();

    // A runner-like rig: the moving body on the root, its sphere on a child, as on the game's runner.
    private (SceneObject Root, SceneObject Ball, ContactRecorder RootLog, ContactRecorder BallLog) Runner(Vector3 at)
    {
        // The recorder on the root has no collider beside it, so its lines can come only through
        // the moving body. The sphere keeps its default solid setting, so a pair needs the other
        // side to be a trigger.
        var root = new SceneObject("Runner");
        root.AddComponent<MovingBody>();
        var rootLog = root.AddComponent<ContactRecorder>();
        var ball = new SceneObject("Player", root.Transform);
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.Radius = 0.3f;
        var ballLog = ball.AddComponent<ContactRecorder>();
        root.Transform.Position = at;
        return (root, ball, rootLog, ballLog);
    }

    private (SceneObject Obj, BoxCollider Box, ContactRecorder Log) Trigger(string name, Vector3 at, Vector3 size, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        o.Transform.Position = at;
        return (o, box, o.AddComponent<ContactRecorder>());
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) _world.StepFrame();
    }

    [Fact]
    public void Enter_stay_exit_reach_both_objects_and_the_moving_bodys_object()
    {
        var (root, _, rootLog, ballLog) = Runner(new Vector3(0, 0, -5));
        var (_, _, wallLog) = Trigger("Wall", Vector3.Zero, Vector3.One);
        // Stepping while 5 m apart shows that the pair begins with the overlap and not with
        // registration.
        Step();
        Assert.Empty(ballLog.Lines);

        root.Transform.Position = Vector3.Zero;
        // Two steps in place give enter and then stay. The two steps after leaving give exit and
        // then nothing, so four steps make three lines.
        Step(2);
        root.Transform.Position = new Vector3(0, 0, 5);
        Step(2);

        string[] expected = { "Enter:Wall", "Stay:Wall", "Exit:Wall" };
        Assert.Equal(expected, ballLog.Lines);
        Assert.Equal(expected, rootLog.Lines);
        // The wall hears the name of the collider's own object, Player, and not that of the body's
        // object, Runner.
        Assert.Equal(new[] { "Enter:Player", "Stay:Player", "Exit:Player" }, wallLog.Lines);
    }

    [Fact]
    public void Pairs_need_a_trigger_and_a_moving_body_and_an_enabled_component()
    {
        // Two overlapping static triggers never meet.
        var (_, _, aLog) = Trigger("A", Vector3.Zero, Vector3.One);
        Trigger("B", new Vector3(0.2f, 0, 0), Vector3.One);
        // A solid box against the runner's solid sphere gives nothing either.
        var (_, solid, solidLog) = Trigger("Solid", new Vector3(10, 0, 0), Vector3.One);
        solid.IsTrigger = false;
        var (_, ball, _, _) = Runner(new Vector3(10, 0, 0));
        var mutedLog = ball.AddComponent<ContactRecorder>();
        // This recorder sits beside an enabled one on the same object, so it is the component's
        // own switch that silences it.
        mutedLog.Enabled = false;
        Step(2);
        Assert.Empty(aLog.Lines);
        Assert.Empty(solidLog.Lines);
        Assert.Empty(mutedLog.Lines);

        // The overlap already existed, so becoming a trigger is enough to start the pair at the
        // next step.
        solid.IsTrigger = true;
        Step();
        Assert.Equal(new[] { "Enter:Player" }, solidLog.Lines);
        Assert.Empty(mutedLog.Lines);
    }

    public static TheoryData<string> Removals => new() { "disable collider", "deactivate object", "destroy object", "destroy collider", "deactivate runner" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void A_pair_whose_collider_goes_away_is_dropped_without_exit(string how)
    {
        var (root, ball, _, ballLog) = Runner(Vector3.Zero);
        var (wall, box, wallLog) = Trigger("Wall", Vector3.Zero, Vector3.One);
        // Brings the pair to the stay stage first, since a pair that never began could not send an
        // exit anyway.
        Step(2);
        Assert.Equal(new[] { "Enter:Wall", "Stay:Wall" }, ballLog.Lines);

        switch (how)
        {
            case "disable collider": box.Enabled = false; break;
            case "deactivate object": wall.SetActive(false); break;
            case "destroy object": SceneObject.Destroy(wall); break;
            case "destroy collider": Component.Destroy(box); break;
            case "deactivate runner": root.SetActive(false); break;
        }
        // An exit would show at the first step after parting, so three steps leave room for one to
        // appear.
        Step(3);
        Assert.DoesNotContain("Exit:Wall", ballLog.Lines);
        Assert.DoesNotContain("Exit:Player", wallLog.Lines);
        Assert.Equal(0, _world.Physics.ContactCount);
        // Whichever way was used, one side of the pair must have left the physics world: the ball
        // when the runner is deactivated, the box otherwise.
        Assert.False(ball.GetComponent<SphereCollider>()!.IsRegistered && box.IsRegistered);
    }

    [Fact]
    public void Re_enabling_an_overlapping_collider_enters_again()
    {
        var (_, _, _, ballLog) = Runner(Vector3.Zero);
        var (_, box, _) = Trigger("Wall", Vector3.Zero, Vector3.One);
        Step();
        box.Enabled = false;
        // This step runs with the box off, and the pair is forgotten. The third step therefore
        // reports a second enter instead of a stay, with no exit between them.
        Step();
        box.Enabled = true;
        Step();
        Assert.Equal(new[] { "Enter:Wall", "Enter:Wall" }, ballLog.Lines);
    }

    [Fact]
    public void A_collider_disabled_by_an_enter_callback_gets_no_further_contact_that_step()
    {
        var (_, _, _, ballLog) = Runner(Vector3.Zero);
        var (_, first, firstLog) = Trigger("First", Vector3.Zero, Vector3.One);
        var (_, second, secondLog) = Trigger("Second", new Vector3(0, 0.1f, 0), Vector3.One);
        // The recorder writes its line before it calls this hook, so the first contact is still
        // logged although both boxes are switched off inside it.
        ballLog.OnEnter = _ => { first.Enabled = false; second.Enabled = false; };
        Step(2);
        // Whichever pair came first is reported to the runner; the other is dropped, as is the reverse side.
        Assert.Single(ballLog.Lines);
        Assert.Empty(firstLog.Lines);
        Assert.Empty(secondLog.Lines);
    }

    [Fact]
    public void Layer_matrix_stops_pairs_of_excluded_layers()
    {
        var obstacle = Layers.NameToIndex("TrackObstacle");
        var stumble = Layers.NameToIndex("TrackStumble");
        _world.Physics.SetLayerCollision(obstacle, 0, false);
        // Read with the arguments swapped: the setting belongs to the pair of layers, whatever the
        // order.
        Assert.False(_world.Physics.GetLayerCollision(0, obstacle));
        var (_, _, _, ballLog) = Runner(Vector3.Zero);
        Trigger("Rock", Vector3.Zero, Vector3.One, obstacle);
        // Same place and size as the rock but on another layer, which shows that just the one
        // layer pair was shut off.
        Trigger("Pebble", Vector3.Zero, Vector3.One, stumble);
        Step();
        Assert.Equal(new[] { "Enter:Pebble" }, ballLog.Lines);
    }

    [Fact]
    public void No_contacts_at_time_scale_zero()
    {
        var (_, _, _, ballLog) = Runner(Vector3.Zero);
        Trigger("Wall", Vector3.Zero, Vector3.One);
        // With game time stopped, frames still run but no contacts are made. The overlap is
        // reported on the first step after time resumes.
        _world.Clock.TimeScale = 0;
        Step(3);
        Assert.Empty(ballLog.Lines);
        _world.Clock.TimeScale = 1;
        Step();
        Assert.Equal(new[] { "Enter:Wall" }, ballLog.Lines);
    }

    [Fact]
    public void Moving_bodies_meet_each_other_but_not_themselves()
    {
        var (_, ball, _, ballLog) = Runner(Vector3.Zero);
        var second = ball.AddComponent<SphereCollider>();
        // This is the sphere that can pair with the rival: the rival's capsule and the runner's
        // first sphere are both solid. That is why one line is expected.
        second.IsTrigger = true;
        var rival = new SceneObject("Rival");
        rival.AddComponent<MovingBody>();
        rival.AddComponent<CapsuleCollider>();
        Step();
        // The runner's own trigger sphere does not touch its other sphere; the rival meets both.
        Assert.Equal(new[] { "Enter:Rival" }, ballLog.Lines);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void Broad_phase_finds_every_volume_along_a_path_among_many(int otherMovers)
    {
        // 500 one-metre boxes on a 20 × 25 lattice 3 m apart, plus one long volume covering the whole run.
        for (var x = 0; x < 20; x++)
            for (var z = 0; z < 25; z++)
                Trigger($"T{x}_{z}", new Vector3(x * 3f - 30f, 0, z * 3f), Vector3.One);
        // Centred at z = 36 and 400 m long, it spans z = -164 to 236, so the runner is inside from
        // the first step to the last and must enter it once.
        var (_, _, longLog) = Trigger("Long", new Vector3(0, 0, 36), new Vector3(2, 1, 400));
        // Many moving colliders take the grid; one alone is tested against every volume directly.
        for (var i = 0; i < otherMovers; i++) Runner(new Vector3(500 + i * 10, 0, 0));
        var (root, _, _, ballLog) = Runner(new Vector3(0, 0, -2));
        // A box is in contact while the runner is within 0.5 + 0.3 = 0.8 m of its centre. Steps of
        // 0.25 m cannot jump over that 1.6 m stretch, and the neighbouring lanes 3 m away stay out
        // of reach.
        for (var z = -2f; z <= 76f; z += 0.25f)
        {
            root.Transform.Position = new Vector3(0, 0, z);
            Step();
        }
        // The lane x = 0 passes the boxes of column 10 (x = 0) only.
        for (var z = 0; z < 25; z++) Assert.Equal(1, ballLog.Count($"Enter:T10_{z}"));
        // 25 boxes of the lane plus the long volume; any more would be a false or repeated enter.
        Assert.Equal(26, ballLog.Lines.FindAll(l => l.StartsWith("Enter:")).Count);
        Assert.Equal(new[] { "Enter:Player" }, longLog.Lines.FindAll(l => l.StartsWith("Enter:")));
    }

    [Fact]
    public void A_body_meets_with_colliders_added_under_it_or_moved_under_it_after_it_started()
    {
        var (wall, _, wallLog) = Trigger("Wall", new Vector3(5, 0, 0), Vector3.One);
        var (root, _, _, _) = Runner(Vector3.Zero);
        // The body has to start before the new child exists, or the test would not cover a late
        // addition.
        Step();
        Assert.Empty(wallLog.Lines);

        var reach = new SceneObject("Reach", root.Transform);
        // The root stays at the origin, so the child lands on the wall at x = 5 while the runner's
        // own ball remains out of reach.
        reach.Transform.LocalPosition = new Vector3(5, 0, 0);
        reach.AddComponent<SphereCollider>().Radius = 0.2f;
        Step();
        Assert.Equal(new[] { "Enter:Reach" }, wallLog.Lines);

        var (stray, _, _) = Trigger("Stray", new Vector3(20, 0, 0), new Vector3(0.2f, 0.2f, 0.2f));
        var (far, _, farLog) = Trigger("Far", new Vector3(20, 0, 0), Vector3.One);
        Step();
        Assert.Empty(farLog.Lines);
        // Two still triggers do not meet until one of them is carried by the body.
        stray.Transform.SetParent(root.Transform);
        Step();
        Assert.Equal(new[] { "Enter:Stray" }, farLog.Lines);
    }

    [Fact]
    public void A_clone_of_a_collider_registers_on_its_own()
    {
        var (wall, _, _) = Trigger("Wall", Vector3.Zero, Vector3.One);
        var copy = _world.Instantiate(wall);
        copy.Transform.Position = new Vector3(5, 0, 0);
        Assert.Equal(2, _world.Physics.ColliderCount);
        // The count falling to 1, and the contact below, show that the copy does not depend on its
        // source staying active.
        wall.SetActive(false);
        Assert.Equal(1, _world.Physics.ColliderCount);
        var (_, _, _, ballLog) = Runner(new Vector3(5, 0, 0));
        Step();
        Assert.Equal(new[] { "Enter:Wall(Clone)" }, ballLog.Lines);
    }
}

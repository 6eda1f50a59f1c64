/*
 * Builds three headless worlds and hands the StepFrame of each to FrameMeasure. The empty world
 * gives the cost of a bare frame, against which the other two can be read: one with 1,000 objects
 * that each carry a Spinner and a Mover, and one that adds trigger boxes and four moving bodies to
 * the same objects.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Physics;

namespace Zakidavos.Bench;

/// <summary>A scene of 2,000 components with frame hooks stepped headless.</summary>
internal static class EngineSceneBench
{
    private sealed class Spinner : Component
    {
        public float Speed = 90;
        protected override void OnFrame() => Transform.Rotate(0, Speed * Frame.DeltaTime, 0);
    }

    private sealed class Mover : Component
    {
        private float _t;
        protected override void OnFrame()
        {
            // Time is summed per component and the position is written outright from it: x swings
            // between −1 and 1 while z grows by one unit a second.
            _t += Frame.DeltaTime;
            Transform.LocalPosition = new System.Numerics.Vector3(MathF.Sin(_t), 0, _t);
        }
        /// <summary>
        /// Has no work of its own, so whatever it adds to the frame is the cost of calling it.
        /// </summary>
        protected override void OnAfterFrame() { }
    }

    public static FrameMeasure.Result RunEmpty()
    {
        var world = new World();
        return FrameMeasure.Run("scene: empty world", world.StepFrame);
    }

    public static FrameMeasure.Result Run()
    {
        var world = new World();
        for (var i = 0; i < 1000; i++)
        {
            var o = new SceneObject("obj" + i);
            o.AddComponent<Spinner>();
            o.AddComponent<Mover>();
        }
        return FrameMeasure.Run("scene: 2000 components", world.StepFrame);
    }

    /// <summary>The foundation's yardstick: 2,000 components and 500 trigger volumes crossed by moving bodies.</summary>
    public static FrameMeasure.Result RunCombined()
    {
        var world = new World();
        for (var i = 0; i < 1000; i++)
        {
            var o = new SceneObject("obj" + i);
            o.AddComponent<Spinner>();
            o.AddComponent<Mover>();
        }
        for (var i = 0; i < 500; i++)
        {
            var o = new SceneObject("trigger" + i);
            // i % 3 - 1 gives −1, 0 or 1, so the boxes cycle through three lanes, one unit apart
            // along z: i = 4 lands at (0, 0.5, 4).
            o.Transform.Position = new Vector3((i % 3 - 1) * 0.85f, 0.5f, i);
            var box = o.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.8f, 0.7f, 0.6f);
        }
        // Mover takes these bodies from z = 0 upwards, along the line of boxes.
        for (var i = 0; i < 4; i++)
        {
            var body = new SceneObject("body" + i);
            body.AddComponent<MovingBody>();
            body.AddComponent<SphereCollider>().Radius = 0.5f;
            body.AddComponent<Mover>();
        }
        return FrameMeasure.Run("engine: 2000 comps + 500 triggers", world.StepFrame);
    }
}

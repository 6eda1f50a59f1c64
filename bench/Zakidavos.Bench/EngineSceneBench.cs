using Zakidavos.Engine;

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
            _t += Frame.DeltaTime;
            Transform.LocalPosition = new System.Numerics.Vector3(MathF.Sin(_t), 0, _t);
        }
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
}

/*
 * Builds a 500-metre track of trigger boxes over mesh ground, sends four runners along it in
 * lanes, and has FrameMeasure time the world's frame. Each runner wraps round at the end of the
 * track, so the load goes on however many frames are measured. A GroundProbe on the same object
 * casts a ray down to the mesh each frame.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Physics;

namespace Zakidavos.Bench;

/// <summary>500 trigger volumes along a track and a few moving bodies running through them, with a ground probe each frame.</summary>
internal static class PhysicsBench
{
    private const float TrackLength = 500f;

    private sealed class Runner : Component
    {
        public float Speed = 12f;
        public float Lane;
        public int Contacts;

        protected override void OnFrame()
        {
            var p = Transform.Position;
            p.Z += Speed * Frame.DeltaTime;
            // Subtracting the length keeps the overshoot, so the pace stays even over the seam:
            // 500.1 becomes 0.1. One subtraction is enough while a step is shorter than the track.
            if (p.Z > TrackLength) p.Z -= TrackLength;
            p.X = Lane;
            Transform.Position = p;
        }

        protected override void OnTriggerEnter(Collider other) => Contacts++;
        protected override void OnTriggerStay(Collider other) => Contacts++;
        protected override void OnTriggerExit(Collider other) => Contacts--;
    }

    private sealed class GroundProbe : Component
    {
        public float LastHeight;

        protected override void OnFrame()
        {
            var from = Transform.Position + new Vector3(0, 4.48f, 0);
            // Triggers are left out so that the ray passes through the boxes and finds the ground.
            // On a miss LastHeight keeps its last value.
            if (World.Physics.Raycast(from, -Vector3.UnitY, out var hit, hitTriggers: false)) LastHeight = hit.Point.Y;
        }
    }

    public static FrameMeasure.Result Run()
    {
        var world = new World();
        var obstacle = Layers.NameToIndex("TrackObstacle");
        for (var i = 0; i < 500; i++)
        {
            // Lanes −0.85, 0, +0.85; a volume every metre, some lane-wide, turned a little as on curved pieces.
            var o = new SceneObject("trigger" + i) { Layer = obstacle };
            o.Transform.Position = new Vector3((i % 3 - 1) * 0.85f, 0.5f, i * (TrackLength / 500f));
            // % and * bind from the left, so the angle goes 0, 5, up to 30 and starts again every
            // seven boxes: i = 9 gives 10.
            o.Transform.LocalRotation = VectorMath.Euler(0, i % 7 * 5f, 0);
            var box = o.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = i % 5 == 0 ? new Vector3(3, 1, 0.5f) : new Vector3(0.8f, 0.7f, 0.6f);
        }
        for (var i = 0; i < 50; i++)
        {
            // Ground pieces: 10 m mesh strips, as the probe finds under the coins.
            var g = new SceneObject("ground" + i);
            g.Transform.Position = new Vector3(0, 0, i * 10f);
            // Strip i spans z from 10i to 10i + 10, so the fifty cover the runners' whole range.
            // Both triangles are wound the same way; keep the index order if the vertices change.
            g.AddComponent<MeshCollider>().SetTriangles(
                new[] { new Vector3(-1.5f, 0, 0), new Vector3(1.5f, 0, 0), new Vector3(1.5f, 0, 10), new Vector3(-1.5f, 0, 10) },
                new[] { 0, 2, 1, 0, 3, 2 });
        }
        for (var i = 0; i < 4; i++)
        {
            var body = new SceneObject("runner" + i);
            body.AddComponent<MovingBody>();
            var runner = body.AddComponent<Runner>();
            // The fourth runner (i = 3) is back in the first one's lane, at 13 against 10 metres a
            // second and starting 111 metres ahead.
            runner.Lane = (i % 3 - 1) * 0.85f;
            runner.Speed = 10f + i;
            body.AddComponent<GroundProbe>();
            // The sphere sits on a child, 0.6 above the body's origin, so the body itself can stay
            // at ground height.
            var collider = new SceneObject("Player", body.Transform);
            collider.AddComponent<SphereCollider>().Radius = 0.3f;
            collider.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
            body.Transform.Position = new Vector3(runner.Lane, 0, i * 37f);
        }
        return FrameMeasure.Run("physics: 500 triggers, 4 bodies", world.StepFrame);
    }
}

/*
 * Checks that the projected shadow and the blob shadow swap with the quality level, and that the
 * projector's volume covers the right heights around the runner. Both tests build the main scene
 * up to the title, because the shadow camera, projector and body must be wired together as in the
 * game. A level change takes effect through VisualQualtyUpdate, followed by a frame, before
 * anything is read.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Tests.Run;

/// <summary>The runner's projected shadow in the whole main scene, switched by the picture quality.</summary>
public class ProjectedShadowTests : RunTestBase
{
    [Fact]
    public void At_the_highest_quality_a_projected_silhouette_replaces_the_blob_and_lower_qualities_bring_the_blob_back()
    {
        var world = MainSceneAtTitle();
        var runner = GamePlayer.SharedInstance!;
        Assert.NotNull(runner.LightRoot);
        Assert.Same(runner.ShadowCamera, runner.LightRoot!.GetComponentInChildren<Camera>(true));
        var projector = runner.LightRoot.GetComponentInChildren<Projector>(true)!;

        Device.QualityLevel = 2;
        runner.VisualQualtyUpdate();
        world.StepFrame();
        Assert.True(projector.Object.ActiveInHierarchy && runner.ShadowCamera!.Object.ActiveInHierarchy);
        Assert.False(runner.BlobShadow!.ActiveSelf);
        Assert.Equal(3f, projector.OrthographicSize);
        var texture = runner.ShadowCamera!.TargetTexture;
        Assert.NotNull(texture);
        // The camera's target and the projector's texture must be one object; otherwise the
        // silhouette drawn by the camera would not be what is cast on the ground.
        Assert.Same(texture, projector.Material!.GetTexture("_ShadowTex"));
        // The camera sees the body alone, and the body draws in the flat colour for that camera only.
        var body = runner.CharacterModelCacheTransform!.Object.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.True(runner.ShadowCamera.SeesLayer(body.Object.Layer));
        Assert.False(runner.ShadowCamera.SeesLayer(Layers.Default));
        var own = body.SharedMaterial;
        var black = body.GetComponent<RenderBlack>()!;
        // The draw hooks are called by hand as a pair: the first puts the shadow material on for
        // the shadow camera, the second puts the body's own back. Without that the main camera
        // would draw the body in the flat colour.
        RenderWorld.BeforeDraw(body, runner.ShadowCamera);
        Assert.Same(black.shadowMaterial, body.SharedMaterial);
        RenderWorld.AfterDraw(body, runner.ShadowCamera);
        Assert.Same(own, body.SharedMaterial);
        RenderWorld.BeforeDraw(body, Camera.Main!);
        Assert.Same(own, body.SharedMaterial);
        RenderWorld.AfterDraw(body, Camera.Main!);

        Device.QualityLevel = 1;
        runner.VisualQualtyUpdate();
        world.StepFrame();
        Assert.False(projector.Object.ActiveInHierarchy);
        Assert.True(runner.BlobShadow.ActiveSelf);
    }

    [Fact]
    public void The_projected_shadow_reaches_the_ground_below_the_runner_and_nothing_well_above_its_feet()
    {
        MainSceneAtTitle();
        var runner = GamePlayer.SharedInstance!;
        // Heights are measured from the runner's position, so -3 is the ground beneath a runner 3
        // m up, and positive values lie above the feet.
        var projector = runner.LightRoot!.GetComponentInChildren<Projector>(true)!;
        (float Height, bool Shaded, string What)[] cases =
        [
            (-0.1f, true, "the ground under the feet"), (-3f, true, "the ground under a high jump"), (0.6f, true, "a step up ahead"),
            (1.6f, false, "the top of a beam slid under"), (3f, false, "the floor a fallen runner dropped through"),
        ];
        foreach (var (height, shaded, what) in cases)
        {
            // In the projector's own space the volume is a plain box: Z between the clip planes, X
            // and Y within OrthographicSize either side of the axis. A size of 3 gives a box 6 m
            // wide.
            var p = projector.Transform.InverseTransformPoint(runner.Transform.Position + runner.Transform.Forward * 0.3f + new Vector3(0, height, 0));
            var inside = p.Z >= projector.NearClipPlane && p.Z <= projector.FarClipPlane
                && MathF.Abs(p.X) <= projector.OrthographicSize && MathF.Abs(p.Y) <= projector.OrthographicSize;
            Assert.True(shaded == inside, $"{what} ({height} m): shaded {inside}");
        }
    }
}

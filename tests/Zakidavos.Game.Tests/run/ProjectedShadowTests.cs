using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;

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
        Assert.Same(texture, projector.Material!.GetTexture("_ShadowTex"));
        // The camera sees the body alone, and the body draws in the flat colour for that camera only.
        var body = runner.CharacterModelCacheTransform!.Object.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.True(runner.ShadowCamera.SeesLayer(body.Object.Layer));
        Assert.False(runner.ShadowCamera.SeesLayer(Layers.Default));
        var own = body.SharedMaterial;
        var black = body.GetComponent<RenderBlack>()!;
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
}

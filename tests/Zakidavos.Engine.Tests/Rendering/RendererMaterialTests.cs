/*
 * Checks that a renderer hands out private material copies and that a material falls back to its
 * shader for values it was not given. Reading Material or Materials swaps the shared materials for
 * copies, while SharedMaterial and SharedMaterials show whatever the renderer holds at that
 * moment. Tests that build scene objects construct a HeadlessHost first and discard the result, so
 * it works through its construction alone; tests that touch only materials go without one.
 */
using Zakidavos.Engine.Hosting;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Engine.Tests.Rendering;

public class RendererMaterialTests
{
    private static MeshRenderer MakeRenderer(Material shared)
    {
        var r = new SceneObject("R").AddComponent<MeshRenderer>();
        r.SharedMaterial = shared;
        return r;
    }

    [Fact]
    public void MaterialIsAPrivateCopyMadeOnFirstAccess()
    {
        _ = new HeadlessHost();
        var shared = new Material(Shader.Lit, "Stone") { Color = Color.White };
        var a = MakeRenderer(shared);
        var b = MakeRenderer(shared);

        // The first read replaces the shared material inside a, so from here on SharedMaterial
        // returns the copy as well.
        var own = a.Material!;
        Assert.NotSame(shared, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        own.Color = Color.Red;
        own.SetFloat("_AMultiplier", 0.5f);
        Assert.Equal(Color.White, shared.Color);
        Assert.Equal(1f, shared.GetFloat("_AMultiplier"));
        Assert.Same(shared, b.SharedMaterial);

        // b has not read Material and still follows the shared one, while a keeps the red of its
        // copy.
        shared.Color = Color.Blue;
        Assert.Equal(Color.Blue, b.SharedMaterial!.Color);
        Assert.Equal(Color.Red, a.Material!.Color);
    }

    [Fact]
    public void AssigningAMaterialDropsTheCopyAndTheNextAccessCopiesAgain()
    {
        _ = new HeadlessHost();
        var first = new Material(Shader.Lit);
        var second = new Material(Shader.Lit);
        var r = MakeRenderer(first);
        // This read makes a copy of first, so that the assignment below has a copy to drop.
        _ = r.Material;
        r.SharedMaterial = second;
        Assert.Same(second, r.SharedMaterial);
        Assert.NotSame(second, r.Material);
    }

    [Fact]
    public void MaterialsArrayCopiesEverySlotAndWritesBack()
    {
        _ = new HeadlessHost();
        var skin = new Material(Shader.Lit, "Skin");
        var hair = new Material(Shader.Lit, "Hair");
        var r = new SceneObject("R").AddComponent<MeshRenderer>();
        r.SharedMaterials = [skin, null, hair];

        var mats = r.Materials;
        Assert.Equal(3, mats.Length);
        Assert.NotSame(skin, mats[0]);
        Assert.Null(mats[1]);
        Assert.NotSame(hair, mats[2]);

        var gold = new Material(Shader.Lit, "Gold");
        mats[1] = gold;
        // Assignment stores the given instances without copying them, so the slot then holds gold
        // itself.
        r.Materials = mats;
        Assert.Same(gold, r.SharedMaterials[1]);
        // The array handed out is a copy: changing it does not change the renderer.
        mats[0] = null;
        Assert.NotNull(r.SharedMaterials[0]);
    }

    [Fact]
    public void MaterialPropertiesFallBackToTheShaderAndCopyIndependently()
    {
        var fade = new Material(Shader.TrackFadeName);
        Assert.True(fade.HasProperty("_FadeOutDistFar"));
        Assert.True(fade.HasProperty("_AMultiplier"));
        Assert.False(fade.HasProperty("_TintColor"));
        // Nothing has set this value on the material, so the 1 comes from the shader.
        Assert.Equal(1f, fade.GetFloat("_AMultiplier"));

        fade.SetFloat("_FadeOutDistFar", 80f);
        var texture = new Texture2D(2, 2);
        fade.MainTexture = texture;
        var copy = new Material(fade);
        copy.SetFloat("_FadeOutDistFar", 10f);
        Assert.Equal(80f, fade.GetFloat("_FadeOutDistFar"));
        // A copied material gets its own values, but the texture and the shader stay the same
        // objects.
        Assert.Same(texture, copy.MainTexture);
        Assert.Same(fade.Shader, copy.Shader);

        var particle = new Material(Shader.ParticleAdditiveName);
        Assert.True(particle.HasProperty("_TintColor"));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), particle.GetColor("_TintColor"));
    }

    [Fact]
    public void AnUnknownShaderNameFallsBackToLitAndIsLogged()
    {
        var lines = new List<string>();
        void Hook(string m, string s, Diagnostics.LogLevel l) => lines.Add(m);
        // The hook is static and outlives the test; without the removal in finally, later messages
        // would still land in this list.
        Diagnostics.Log.Hook += Hook;
        try
        {
            var m = new Material("No Such Shader");
            Assert.Same(Shader.Lit, m.Shader);
            Assert.Contains(lines, l => l.Contains("No Such Shader"));
        }
        finally
        {
            Diagnostics.Log.Hook -= Hook;
        }
        Assert.NotNull(Shader.Find(Shader.UnlitCullOffName));
        // Find answers an unknown name with null; the fallback to Lit belongs to the Material
        // constructor.
        Assert.Null(Shader.Find("Zakidavos2/Nothing"));
    }
}

/*
 * Checks which materials the runner's renderers wear, and how tint, transparency and visibility
 * reach the worn hat. The tests build a RunTestWorld and then add a GameProfile, in that order
 * because the world's constructor clears GameProfile.SharedInstance. They then call the player's
 * material methods directly and read the renderers back without stepping further frames.
 * Device.QualityLevel is static and decides the opaque look, so the class saves it per test and
 * restores it in Dispose.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Tests.Run;

/// <summary>What the runner's look does to the model's and the attachments' renderers.</summary>
public class RunnerMaterialTests : RunTestBase, IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this holds the level from before the
    /// test body changes it.
    /// </summary>
    private readonly int _quality = Device.QualityLevel;

    /// <summary>
    /// Listing IDisposable again on the class makes the interface call land on this hiding method.
    /// The base clean-up therefore has to be called by hand, after the level is back.
    /// </summary>
    public new void Dispose()
    {
        Device.QualityLevel = _quality;
        base.Dispose();
    }

    /// <summary>
    /// The hat is recorded on the active character before Reset, because the tests read
    /// Player.Attachments straight afterwards with no other set-up call.
    /// </summary>
    private static RunTestWorld WithHat(int attachment = 0)
    {
        var w = new RunTestWorld();
        new SceneObject("Profile").AddComponent<GameProfile>();
        w.Step(1);
        GameProfile.SharedInstance!.ActiveCharacter!.SetCurrentAttachment(CharacterAttachmentLocation.Head, attachment);
        w.Player.Reset();
        return w;
    }

    private static Material Lit(string name) => new(Shader.Lit, name);

    /// <summary>
    /// At quality 1, slot 0 gets the simple material and slot 1 the hair one. At quality 2, where
    /// shadows are projected, both slots get the default.
    /// </summary>
    [Theory]
    [InlineData(1, "simple", "hair in game")]
    [InlineData(2, "default", "default")]
    public void A_two_slot_renderer_wears_the_simple_and_hair_materials_only_without_projected_shadows(int quality, string slot0, string slot1)
    {
        var w = new RunTestWorld();
        new SceneObject("Profile").AddComponent<GameProfile>();
        var actress = new SceneObject("ActressSkins").AddComponent<OressaSkinCharacterData>();
        var byName = new Dictionary<string, Material>
        {
            ["default"] = Lit("default"), ["simple"] = Lit("simple"), ["trans"] = Lit("trans"), ["hair in game"] = Lit("hair in game"),
        };
        // UpdateMaterial receives three materials and none is for hair, so the hair one has to
        // reach it through the actress's skin data.
        actress.hairMaterialInGame = byName["hair in game"];
        var renderer = new SceneObject("TwoSlots").AddComponent<MeshRenderer>();
        renderer.SharedMaterials = new Material?[] { Lit("a"), Lit("b") };
        Device.QualityLevel = quality;

        w.Player.UpdateMaterial(renderer, false, byName["default"], byName["simple"], byName["trans"]);

        Assert.True(w.Player.IsWearing(renderer, 0, byName[slot0]));
        Assert.True(w.Player.IsWearing(renderer, 1, byName[slot1]));
        // Transparent puts the see-through material in every slot, either way.
        w.Player.UpdateMaterial(renderer, true, byName["default"], byName["simple"], byName["trans"]);
        Assert.True(w.Player.IsWearing(renderer, 0, byName["trans"]));
        Assert.True(w.Player.IsWearing(renderer, 1, byName["trans"]));
    }

    [Fact]
    public void A_transparent_request_without_a_see_through_material_keeps_the_opaque_one()
    {
        var w = new RunTestWorld();
        new SceneObject("Profile").AddComponent<GameProfile>();
        var opaque = Lit("default");
        var renderer = new SceneObject("One").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = Lit("before");
        Device.QualityLevel = 2;

        w.Player.UpdateMaterial(renderer, true, opaque, Lit("simple"), null);

        Assert.True(w.Player.IsWearing(renderer, 0, opaque));
        // Without any material for it the renderer is left alone.
        var untouched = renderer.SharedMaterial;
        w.Player.UpdateMaterial(renderer, true, null, null, null);
        Assert.Same(untouched, renderer.SharedMaterial);
    }

    [Fact]
    public void The_see_through_look_colour_and_visibility_reach_the_worn_hat_and_never_the_shared_assets()
    {
        var w = WithHat();
        var hat = Assert.Single(w.Player.Attachments).Renderers[0];
        var body = w.Player.RenderObjects![0];
        // The black a run starts with shows the materials' own colours.
        Assert.Equal(Color.White, body.SharedMaterial!.Color);

        w.Player.SetPlayerMaterial(true);
        // IsWearing is asked instead of comparing references, since the tint below changes the
        // hat's own material and leaves TransMaterial white.
        Assert.True(w.Player.IsWearing(hat, 0, AttachmentModels.TransMaterial));
        Assert.True(w.Player.IsWearing(body, 0, RunnerFigure.TransMaterial));

        w.Player.SetPlayerColor(1, 0, 0, 1);
        // The tint is passed with alpha 1, yet the result keeps the see-through material's 0.5.
        Assert.Equal(new Color(1, 0, 0, 0.5f), hat.SharedMaterial!.Color);
        Assert.Equal(new Color(1, 1, 1, 0.5f), AttachmentModels.TransMaterial.Color);
        Assert.Equal(Color.White, RunnerFigure.DefaultMaterial.Color);

        w.Player.SetPlayerMaterial(false);
        // SetPlayerColor is not called again: the red outlives the swap to the opaque material,
        // whose alpha is 1.
        Assert.Equal(new Color(1, 0, 0, 1), hat.SharedMaterial!.Color);

        w.Player.doSetVisibility(false);
        Assert.False(hat.Enabled);
        Assert.False(body.Enabled);
        w.Player.doSetVisibility(true);
        Assert.True(hat.Enabled);
    }

    [Fact]
    public void The_show_dresses_the_body_in_the_custom_material_and_holds_off_the_material_setter()
    {
        var w = WithHat();
        var custom = Lit("show");
        w.Player.materialCustom = custom;
        var before = w.Player.RenderObjects![0].SharedMaterial;

        EventCenter.Instance!.Broadcast(EventMsgCommon.event1, true);

        Assert.True(w.Player.IsShow);
        // The material worn before the show is kept in materialLast.
        Assert.Same(before, Assert.Single(w.Player.materialLast));
        Assert.Same(custom, w.Player.RenderObjects[0].SharedMaterial);
        // While IsShow is true this call must change nothing.
        w.Player.SetPlayerMaterial(true);
        Assert.Same(custom, w.Player.RenderObjects[0].SharedMaterial);

        EventCenter.Instance.Broadcast(EventMsgCommon.event1, false);
        Assert.False(w.Player.IsShow);
    }
}

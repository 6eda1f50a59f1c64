/*
 * Checks colour sampling by Ramp, turning by RotateWorld, screenshots by SaveTexture and image
 * loading by PNGTool. The Ramp tests call the object directly, while the component tests create a
 * world first, add the component to a scene object and then step frames to make it act.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

public class SceneEffectTests
{
    [Fact]
    public void A_new_ramp_runs_white_to_black()
    {
        var ramp = new Ramp();
        // The ramp belongs to no scene, so the test makes the enable call itself before sampling.
        ramp.OnEnable();
        Assert.Equal(new Color(1, 1, 1, 1), ramp.Sample(0f));
        Assert.Equal(new Color(0, 0, 0, 1), ramp.Sample(1f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), ramp.Sample(0.5f));
        // A position past the last stop takes the last stop's colour.
        Assert.Equal(new Color(0, 0, 0, 1), ramp.Sample(3f));
        // Without blending the colour jumps between stops: exactly 0.5 is still white and 0.51 is
        // already black.
        ramp.blend = false;
        Assert.Equal(new Color(1, 1, 1, 1), ramp.Sample(0.5f));
        Assert.Equal(new Color(0, 0, 0, 1), ramp.Sample(0.51f));
    }

    [Fact]
    public void Stops_out_of_order_are_sorted()
    {
        var ramp = new Ramp
        {
            colors = new List<RampColor> { new(new Color(0, 0, 1, 1), 1f), new(new Color(1, 0, 0, 1), 0f), new(new Color(0, 1, 0, 1), 0.5f) },
        };
        ramp.OnEnable();
        Assert.Equal(new Color(0, 1, 0, 1), ramp.Sample(0.5f));
        // A quarter lies halfway between red at 0 and green at 0.5, hence half of each.
        Assert.Equal(new Color(0.5f, 0.5f, 0, 1), ramp.Sample(0.25f));
    }

    [Fact]
    public void Rotate_world_turns_one_degree_a_second_about_z()
    {
        var world = new World();
        var o = new SceneObject("spinner");
        o.AddComponent<RotateWorld>();
        // Sixty frames make up one second of world time, so one degree is expected.
        for (var i = 0; i < 60; i++) world.StepFrame();
        Assert.Equal(1f, o.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(0f, o.Transform.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void Captures_write_the_named_file_again_and_again()
    {
        using var data = new TempDataFolder();
        var world = new World();
        var o = new SceneObject("capture");
        o.AddComponent<Camera>();
        var save = o.AddComponent<SaveTexture>();
        world.StepFrame();
        // The flag only asks for a picture; the file appears during the frames that follow.
        save.takePicture = true;
        for (var i = 0; i < 3; i++) world.StepFrame();
        var file = Path.Combine(data.Path, "foo.png");
        Assert.True(File.Exists(file));
        var first = File.GetLastWriteTimeUtc(file);
        save.TakeScreenShotNow();
        for (var i = 0; i < 3; i++) world.StepFrame();
        // Two quick writes can carry the same timestamp, so equality is accepted.
        Assert.True(File.GetLastWriteTimeUtc(file) >= first);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(file)[..4]);
        // The camera must not keep drawing into the capture's texture afterwards.
        Assert.Null(save.myCam!.TargetTexture);
    }
}

public class PngToolTests
{
    [Fact]
    public void Loads_a_shipped_image_and_refuses_an_empty_path()
    {
        _ = new World();
        Texture2D? none = null;
        Assert.False(PNGTool.LoadFromBytes(ref none, ""));
        Assert.Null(none);

        // Unequal sides would reveal a swapped width and height.
        var source = new Texture2D(3, 2);
        source.Fill(new Color(1, 0, 0, 1));
        Zakidavos.Engine.Content.Resources.Register("Test/pic", new Zakidavos.Engine.Content.TextAsset("pic", source.EncodeToPNG()));
        Texture2D? loaded = null;
        Assert.True(PNGTool.LoadFromBytes(ref loaded, "Test/pic"));
        Assert.Equal((3, 2), (loaded!.Width, loaded.Height));
        // Registered content is shared by the process and would otherwise remain for later tests.
        Zakidavos.Engine.Content.Resources.Unregister("Test/pic");

        Texture2D? created = null;
        // For a missing resource the texture is created before the load throws, unlike the empty
        // path, which leaves it null.
        using (new LogCapture()) Assert.ThrowsAny<Exception>(() => PNGTool.LoadFromBytes(ref created, "Test/none"));
        Assert.NotNull(created);
    }
}

/*
 * Builds a bare loading scene and steps it to see how Startup sizes its art and bar and turns load
 * progress into a slider value. Scene wires the widgets by hand, and FakeLoad lets a test set any
 * progress it wants.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

public class StartupTests
{
    private sealed class FakeLoad : IAsyncOperation
    {
        public bool IsDone { get; set; }
        public float Progress { get; set; }
    }

    private static (World World, Startup Startup) Scene()
    {
        var world = new World();
        world.MakeCurrent();
        Startup startup;
        using (world.BeginBuild())
        {
            var root = new SceneObject("UI Root");
            var r = root.AddComponent<InterfaceRoot>();
            // The expected sizes and positions belong to this root height; the art then measures
            // 640 by 960.
            r.ManualHeight = 960;
            startup = root.AddComponent<Startup>();
            startup.m_bgTexture = new SceneObject("Art", root.Transform).AddComponent<TextureWidget>();
            startup.m_loadingBar = new SceneObject("Bar", root.Transform).Transform;
            startup.m_loadingSlider = startup.m_loadingBar.Object.AddComponent<Slider>();
        }
        return (world, startup);
    }

    [Fact]
    public void On_a_960_unit_root_the_art_and_bar_take_their_portrait_sizes()
    {
        var (world, startup) = Scene();
        world.StepFrame();
        Assert.Equal(new Vector3(640, 960, 1), startup.m_bgTexture!.Transform.LocalScale);
        var bar = startup.m_loadingBar!;
        Assert.Equal(104f, bar.LocalScale.X, 3);
        Assert.Equal(439f, bar.LocalScale.Y, 3);
        Assert.Equal(-182f, bar.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_slider_runs_ahead_of_the_load_until_0_92_and_waits_for_real_progress()
    {
        var (world, startup) = Scene();
        // A frame without a load lets the start-up work finish before the fake load is put in
        // place.
        world.StepFrame();
        var load = new FakeLoad { Progress = 0.5f };
        startup.m_async = load;
        world.StepFrame();
        // The slider leads by 0.07: 0.5 shows as 0.57, and 0.9 as 0.97. The next frame repeats the
        // value, so the lead is not added again every frame.
        Assert.Equal(0.57f, startup.m_loadingSlider!.Value, 4);
        world.StepFrame();
        Assert.Equal(0.57f, startup.m_loadingSlider.Value, 4);
        load.Progress = 0.9f;
        world.StepFrame();
        Assert.Equal(0.97f, startup.m_loadingSlider.Value, 4);
        load.Progress = 0.95f;
        world.StepFrame();
        // Past 0.92 the lead is dropped and the real progress shows, so the value goes from 0.97
        // to 0.95.
        Assert.Equal(0.95f, startup.m_loadingSlider.Value, 4);
    }
}

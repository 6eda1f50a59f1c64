/*
 * Registers the start-up scene and the main scene, and builds the first from a camera, an
 * interface root, the loading picture and a progress bar. Register only hands Build to the engine;
 * when Build runs it starts the sound work first, then gives the Startup component the picture,
 * the bar and its slider to work with.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The first scene: the loading picture and bar while "TheGame" loads in the background.</summary>
public static class StartupScene
{
    public const string Name = "Startup";

    /// <summary>Registers the start-up scene and the main scene with the engine.</summary>
    public static void Register()
    {
        World.RegisterScene(new SceneDescription(Name, Build));
        TheGameScene.Register();
    }

    private static void Build(World world)
    {
        // The sounds render on worker threads while the loading screen shows.
        SoundContent.Prepare();
        var camera = new SceneObject("Startup Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.13f, 0.16f, 0.36f);

        var rootObject = new SceneObject("UI Root");
        var root = rootObject.AddComponent<InterfaceRoot>();
        root.Scaling = ScalingStyle.FixedSize;
        root.ManualHeight = (int)UIManager.GetRootHeight();

        var startup = rootObject.AddComponent<Startup>();
        var art = new SceneObject("LoadingArt", rootObject.Transform).AddComponent<TextureWidget>();
        art.Image = LoadingArt.Background;
        // behind the bar's rim and trough, which sit at depths -1 and 0
        art.Depth = -10;
        startup.m_bgTexture = art;

        var bar = new SceneObject("LoadingBar", rootObject.Transform);
        startup.m_loadingBar = bar.Transform;
        var rim = new SceneObject("Rim", bar.Transform).AddComponent<TextureWidget>();
        rim.Image = LoadingArt.Bar;
        rim.Color = new Color(0.96f, 0.76f, 0.27f, 1f);
        rim.Depth = -1;
        // The rim is 3.78 by 0.095 behind a trough of 3.7 by 0.075, so a gold edge of 0.04 shows
        // at the ends and 0.01 above and below.
        rim.Transform.LocalScale = new Vector3(3.78f, 0.095f, 1f);
        var trough = new SceneObject("Trough", bar.Transform).AddComponent<TextureWidget>();
        trough.Image = LoadingArt.Bar;
        trough.Color = new Color(0.1f, 0.08f, 0.16f, 1f);
        trough.Transform.LocalScale = new Vector3(3.7f, 0.075f, 1f);
        var fill = new SceneObject("Fill", bar.Transform).AddComponent<TextureWidget>();
        fill.Image = LoadingArt.Bar;
        fill.Color = new Color(0.98f, 0.78f, 0.3f, 1f);
        // With its left edge pinned at x -1.8 the fill grows rightwards only, up to 1.8 at the
        // full width of 3.6, which leaves 0.05 of the trough at each end. A centred pivot would
        // make it grow both ways.
        fill.Pivot = Pivot.Left;
        fill.Depth = 1;
        fill.Transform.LocalPosition = new Vector3(-1.8f, 0f, 0f);
        fill.Transform.LocalScale = new Vector3(3.6f, 0.05f, 1f);
        var slider = bar.AddComponent<Slider>();
        slider.Foreground = fill;
        startup.m_loadingSlider = slider;
    }
}

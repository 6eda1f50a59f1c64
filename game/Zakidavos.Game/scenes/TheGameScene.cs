/*
 * Registers the "TheGame" scene with the world by name and supplies the builder for it. The
 * builder fixes ambient light and fog, makes the main camera and the sun, then hands the world to
 * the other scene builders in a set order. The camera has to exist before the interface and run
 * builders, which take it as an argument.
 */
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Scenes;

/// <summary>The main scene "TheGame": everything the run and the menus live in.</summary>
public static class TheGameScene
{
    public const string Name = "TheGame";

    public static void Register() => World.RegisterScene(new SceneDescription(Name, Build));

    private static void Build(World world)
    {
        var settings = world.Rendering.Settings;
        settings.AmbientLight = new Color(0.42f, 0.44f, 0.52f);
        settings.FogColor = new Color(0.72f, 0.8f, 0.9f);
        settings.FogStart = 40f;
        settings.FogEnd = 140f;

        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0, 3.2f, -5f);
        cameraObject.Transform.LookAt(new Vector3(0, 1f, 6f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 1000f;
        // Starts from the full mask and clears two bits, so this camera draws whatever is on
        // layers other than Skybox and MenuModel. With the skybox left out, the fog colour below
        // serves as the backdrop.
        camera.CullingMask = Layers.AllMask & ~Layers.GetMask("Skybox") & ~Layers.GetMask("MenuModel");
        camera.BackgroundColor = settings.FogColor;

        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(1f, 0.93f, 0.8f);
        light.Intensity = 0.9f;

        PlatformServicesScene.Build(world);
        ModesScene.Build();
        CharacterScene.Build(world);
        GoalsScene.Build(world);
        InterfaceScene.Build(world, camera);
        RunScene.Build(world, camera);
        RaceRivalsScene.Build(world);
        RaceScene.Build(world);
        MatchScene.Build(world);
        PlatformServicesScene.BuildOverlays(world);
    }
}

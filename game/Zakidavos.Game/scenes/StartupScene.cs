using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Scenes;

/// <summary>The first scene: a blank screen that loads "TheGame" in the background.</summary>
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
        var camera = new SceneObject("Startup Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.08f, 0.07f, 0.06f);
        world.LoadSceneAsync(TheGameScene.Name);
    }
}

/*
 * Wires a playable run into a world and an existing camera. Build first makes sure the shared
 * services exist, then creates the screens, the runner, the companion, the monkeys, the sky, the
 * inputs and the follow camera. The run controller comes last because it is handed references to
 * most of these. BuildScreens sets up the interface root that the companion step later finds by
 * name, so the screens have to come before it.
 */
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Physics;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The run's part of "TheGame": track builder, run controller, runner, inputs, follow camera and the run's screens.</summary>
public static class RunScene
{
    public static void Build(World world, Camera mainCamera)
    {
        // The hook below captures whichever builder was found or created here, so the models are
        // registered on the one the world uses.
        var builder = world.FindObjectOfType<TrackBuilder>() ?? new SceneObject("TrackBuilder").AddComponent<TrackBuilder>();
        // The piece table is filled when the builder is created; register the models right after that.
        new SceneObject("TrackModels").AddComponent<SceneCreatedHook>().Action = () => TrackModels.Register(builder);
        // This and the next three checks add a service only when the world has none, so a world
        // that already holds them gets no duplicates.
        if (world.FindObjectOfType<BonusItemProtoData>() == null) PickupScene.Build(world);
        if (world.FindObjectOfType<GameProfile>() == null) new SceneObject("GameProfile").AddComponent<GameProfile>();
        if (world.FindObjectOfType<StringZh>() == null)
        {
            using (world.BeginBuild())
            {
                // Both text files are assigned before the build scope is disposed, so whatever
                // ends the scope meets a component that already has them.
                var strings = new SceneObject("StringZh").AddComponent<StringZh>();
                strings.StringsFile = Resources.Load<TextAsset>(StringZh.StringsResource);
                strings.PayFile = Resources.Load<TextAsset>(StringZh.PayResource);
            }
        }
        if (world.FindObjectOfType<AudioManager>() == null) new SceneObject("AudioManager").AddComponent<AudioManager>();

        var ui = BuildScreens(world);

        var runnerObject = new SceneObject("Player");
        var player = runnerObject.AddComponent<GamePlayer>();
        // Under a constant pull of 32, a launch at 9 peaks at 81 / 64, about 1.27 units, and one
        // at 11 peaks at 121 / 64, about 1.89.
        player.PlayerGravity = -32f;
        player.MinJumpVelocity = 9f;
        player.MaxJumpVelocity = 11f;
        // Each mask is made from a single layer name, which keeps the kinds of track volume apart.
        // The names are plain strings, so the compiler does not catch a mismatch with the layers
        // in use.
        player.TurnColliderLayerMask = Layers.GetMask("TrackTurn");
        player.WaterColliderLayerMask = Layers.GetMask("TrackWater");
        player.ObstacleColliderLayerMask = Layers.GetMask("TrackObstacle");
        player.StumbleColliderLayerMask = Layers.GetMask("TrackStumble");
        player.FallSaverColliderLayerMask = Layers.GetMask("TrackFallSaver");
        player.ShadowBoxLayerMask = Layers.GetMask("TrackShadowBox");
        player.EnvironmentStartStopMask = Layers.GetMask("TrackEnvStartStop");
        player.CameraTransitionLayerMask = Layers.GetMask("TrackCameraTransition");
        player.LetGoMask = Layers.GetMask("TrackLetGo");
        player.TrackPieceAnimationMask = Layers.GetMask("TrackPieceAnim");
        var collider = runnerObject.AddComponent<SphereCollider>();
        // Centre 0.6 and radius 0.3 make the sphere span heights 0.3 to 0.9 above the runner's
        // origin.
        collider.Radius = 0.3f;
        collider.Center = new Vector3(0, 0.6f, 0);
        collider.IsTrigger = true;
        runnerObject.AddComponent<MovingBody>();
        player.PlayerCollider = collider;
        // The method itself is handed over, not its result, so this line builds no cart.
        player.MineCartFactory = RunnerFigure.BuildMineCart;
        player.Wings = WingModels.Build(false);
        player.EvilWings = WingModels.Build(true);
        player.Wings.Transform.SetParent(runnerObject.Transform, false);
        player.EvilWings.Transform.SetParent(runnerObject.Transform, false);
        RunnerEffects.Install(world, player);
        player.BlobShadow = BlobShadowModel.Build(runnerObject.Transform);
        ShadowRig.Build(player);

        // The screens' root is looked up by the name BuildScreens gives it; renaming it there
        // would pass null here instead of failing.
        CompanionScene.Build(world, player, world.FindByName("RunScreens")?.Transform);

        var monkeys = world.Instantiate(MonkeyModel.Template).GetComponent<Enemy>()!;
        var sky = SkyModel.Build();

        var inputs = new SceneObject("Inputs");
        var pc = inputs.AddComponent<PCInput>();
        var touch = inputs.AddComponent<TouchInput>();
        inputs.AddComponent<DirectSwipeDetector>().IManager = touch;

        var camera = mainCamera.Object.AddComponent<GameCamera>();
        // The title view: in front of the runner, who faces the camera until the run starts.
        camera.EndLocation = new Vector3(0.8f, 2.1f, 6.5f);
        camera.PlayerTarget = player;
        camera.FocusTarget = new SceneObject("CameraFocus").Transform;
        // Both clips are computed from EndLocation as it stands now, so it has to be set first.
        camera.IntroClip = CameraClips.Intro(camera.EndLocation);
        camera.FlyoutClip = CameraClips.Flyout(camera.EndLocation);

        var controller = new SceneObject("GameController").AddComponent<GameController>();
        controller.Player = player;
        controller.Monkey = monkeys;
        controller.SkyboxGameObject = sky;
        controller.StartingSetPiece = StartingSetPieceModel.Build();
        // Without a ManageSkyBox on the sky the material is null; with one, its levels have to
        // reach this enum index.
        controller.SkyboxMaterial = sky.GetComponent<ManageSkyBox>()?.SkyLevelsGameObjects[(int)ManageSkyBox.SkyLevels.Zedad_normal];
        TrackMaterials.AssignTo(controller);
        controller.MainCamera = camera;
        controller.PCInputController = pc;
        controller.TouchInputController = touch;
        _ = ui;
    }

    private static UIManager BuildScreens(World world)
    {
        var ui = world.FindObjectOfType<UIManager>() ?? new SceneObject("UI").AddComponent<UIManager>();
        var rootObject = new SceneObject("RunScreens");
        var root = rootObject.AddComponent<InterfaceRoot>();
        root.Scaling = ScalingStyle.FixedSize;
        root.ManualHeight = 960;

        // The run's screens: in-run display, continue offer, revive item, save-me and results.
        RunScreensLayout.Build(ui, rootObject.Transform);
        // Collected coins fly on the display's plane, toward the power meter.
        if (ui.inGameVC != null) ui.inGameVC.myCamera = rootObject.Transform;
        // Room for a vacuum's worth of coins in flight at once beside the screens.
        rootObject.Transform.ReserveChildren(rootObject.Transform.ChildCount + 64);
        return ui;
    }
}

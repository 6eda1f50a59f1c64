using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Run;

/// <summary>A fresh world with a track builder, a run controller, the keyboard input and the runner.</summary>
internal sealed class RunTestWorld
{
    public readonly World World;
    public readonly TrackBuilder Builder;
    public readonly GameController Controller;
    public readonly GamePlayer Player;
    public readonly PCInput Input;
    public readonly UIManager Ui;
    public readonly UIInGameViewController InGame;

    public RunTestWorld(int seed = 1234)
    {
        World = new World();
        GameRandom.Use(new RandomStream(seed));
        TrackPiece.COUNT = 0;
        DynamicElement.loaded_prefabs.Clear();
        DynamicElement.trackmeshpool = null;
        DynamicElement.LevelPools = null;
        new SceneObject("TreasureModeController").AddComponent<TreasureModeController>();
        new SceneObject("TryPlayManager").AddComponent<TryPlayManager>();
        GamePlayer.SharedInstance = null;
        GameController.SharedInstance = null;
        GameProfile.SharedInstance = null;
        UIGameOverUseProp.SharedInstance = null;
        UIPostGameViewController.SharedInstance = null;
        GamePlayer.isRelayResurrect = false;
        BonustimeController.sharedInstance = null;
        PetCatch.SharedInstance = null;
        CharacterUpgradeManager.SharedInstance = null;
        CombeSkillManager.SharedInstance = null;
        FaceManager.SharedInstance = null;
        CharacterSkinCardPanelManager.SharedInstance = null;
        CharacterSkinCardPanelManager.SkinCardPanels.Clear();
        new SceneObject("MissionController").AddComponent<MissionController>();
        Builder = new SceneObject("TrackBuilder").AddComponent<TrackBuilder>();
        Ui = new SceneObject("UI").AddComponent<UIManager>();
        InGame = new SceneObject("InGame").AddComponent<UIInGameViewController>();
        Ui.inGameVC = InGame;
        Player = new SceneObject("Player").AddComponent<GamePlayer>();
        Input = new SceneObject("PCInput").AddComponent<PCInput>();
        Controller = new SceneObject("GameController").AddComponent<GameController>();
        Controller.Player = Player;
        Controller.PCInputController = Input;
        Controller.InputController = Input;
        Input.init(Controller);
        // Let the start hooks and the warm-up run before a test sets its scene.
        Step(3);
        // The run controller's start hook seeds the generator from the clock; take the test's seed after it.
        GameRandom.Use(new RandomStream(seed));
        Controller.InputController = Input;
        // Piece models other tests registered stay in the resources: drop any track they grew here.
        Player.ClearOldPieces();
        Controller.DeSpawnTrack();
        DynamicElement.loaded_prefabs.Clear();
        Builder.QueuedPiecesToAdd.Clear();
    }

    /// <summary>A bare piece with a straight path of the given length from a start along a direction.</summary>
    public static TrackPiece Piece(PT type, Vector3 start, Vector3 direction, float length, int points = 2)
    {
        var p = new SceneObject(type.ToString()).AddComponent<TrackPiece>();
        p.TrackType = type;
        p.PieceIndex = ++TrackPiece.COUNT;
        p.GeneratedPath = new List<Vector3>();
        for (var i = 0; i < points; i++) p.GeneratedPath.Add(start + direction * (length * i / (points - 1)));
        p.GeneratedPathLength = length;
        p.EstimatedPathLength = length;
        return p;
    }

    /// <summary>A turn piece: 6 m ahead, then 6 m to the side (left is -x).</summary>
    public static TrackPiece Turn(PT type, Vector3 start, bool left)
    {
        var p = Piece(type, start, Vector3.UnitZ, 6);
        p.GeneratedPath!.Add(start + new Vector3(left ? -6 : 6, 0, 6));
        p.GeneratedPathLength = 12;
        p.EstimatedPathLength = 12;
        return p;
    }

    public static void Link(params TrackPiece[] pieces)
    {
        for (var i = 0; i + 1 < pieces.Length; i++)
        {
            pieces[i].NextTrackPiece = pieces[i + 1];
            pieces[i + 1].PreviousTrackPiece = pieces[i];
        }
    }

    /// <summary>A run already going on the piece, past its intro, at the given speed.</summary>
    public void StartOn(TrackPiece root, float speed = 12f)
    {
        Controller.trackRoot = root;
        Controller.IsGameStarted = true;
        Controller.IsIntroScene = false;
        Controller.TimeSinceGameStart = 4f;
        Player.Hold = false;
        Player.SetMaxRunVelocity(21f);
        Player.currentDirection = Vector3.UnitZ;
        Player.Transform.Position = root.GeneratedPath![0];
        Player.currentPosition = root.GeneratedPath[0];
        Player.Transform.Forward = Vector3.UnitZ;
        Player.ChooseNextTrackPiece(root);
        Player.SetPlayerVelocity(speed, false);
        Player.IsOnGround = true;
        Player.StumbleKillTimer = 20f;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.StepFrame();
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds * 60f));
}

/*
 * Builds the smallest world in which track code can run: an engine world, seeded random numbers, a
 * treasure mode controller and a track builder. The constructor also resets the statics that track
 * code shares, so piece counts, pools and singletons start fresh.
 */
using Zakidavos.Engine.Services;
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Track;

/// <summary>A fresh world with a track builder and cleared track statics.</summary>
internal sealed class TrackTestWorld
{
    public readonly World World;
    public readonly TrackBuilder Builder;

    public TrackTestWorld(int seed = 1234)
    {
        // The world comes first because scene objects are created without naming one.
        World = new World();
        // The same seed repeats the same track choices, which tests with random pieces rely on.
        GameRandom.InitState(seed);
        TrackPiece.COUNT = 0;
        DynamicElement.loaded_prefabs.Clear();
        DynamicElement.trackmeshpool = null;
        DynamicElement.LevelPools = null;
        LetterController.IsFinalOneSurplus = false;
        new SceneObject("TreasureModeController").AddComponent<TreasureModeController>();
        GamePlayer.SharedInstance = null;
        GameController.SharedInstance = null;
        BonustimeController.sharedInstance = null;
        PetCatch.SharedInstance = null;
        Builder = new SceneObject("TrackBuilder").AddComponent<TrackBuilder>();
    }

    /// <summary>A bare piece record of that type, not pooled and not placed.</summary>
    public static TrackPiece Piece(PT type, float sinceTurn = 100, float sinceObstacle = 100, float sinceEnvironment = 100, int backToBack = 0)
    {
        // The default distances of 100 put turns, obstacles and environment changes far behind, so
        // a caller passes only the counters it wants to be small.
        var p = new SceneObject(type.ToString()).AddComponent<TrackPiece>();
        p.TrackType = type;
        p.DistanceSinceLastTurn = sinceTurn;
        p.DistanceSinceLastObstacle = sinceObstacle;
        p.DistanceSinceLastEnvironmentChange = sinceEnvironment;
        p.BackToBackObstacleCount = backToBack;
        return p;
    }
}

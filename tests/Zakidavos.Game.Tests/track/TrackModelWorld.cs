using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Tests.Track;

/// <summary>A track world with every piece model registered and pooled, a run controller and a runner.</summary>
internal sealed class TrackModelWorld
{
    public readonly TrackTestWorld Track;
    public readonly GameController Run;
    public readonly GamePlayer Runner;

    public TrackModelWorld(int seed = 42)
    {
        Track = new TrackTestWorld(seed);
        Run = new SceneObject("GameController").AddComponent<GameController>();
        Runner = new SceneObject("Player").AddComponent<GamePlayer>();
        TrackModels.Register(Track.Builder);
        TrackPiece.WarmEmbeddedResources();
        if (!Levels.LoadFromBundles) return;
        // The level's models come from its bundle, here read at once instead of on the run controller's next frame.
        TrackPiece.ForgetLevelBundles();
        TrackPiece.InitLevelPools();
        var load = TrackPiece.LoadLevelFromBundle(Levels.Greatwall);
        while (load.MoveNext()) { }
    }

    public TrackBuilder Builder => Track.Builder;

    public TrackPiece Root(TrackPiece.PieceType type = TrackPiece.PieceType.kTPStraightFlatIntro)
    {
        var root = TrackPiece.InstantiateTrackPiece(type)!;
        root.Transform.Position = Vector3.Zero;
        Run.trackRoot = root;
        return root;
    }
}

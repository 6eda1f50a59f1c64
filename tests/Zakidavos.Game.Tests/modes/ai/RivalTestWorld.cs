using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Modes.Ai;

/// <summary>A run on a straight track of uniquely named pieces, with rivals built as the race scene builds them.</summary>
internal sealed class RivalTestWorld
{
    public readonly RunTestWorld Run;
    public readonly List<TrackPiece> Pieces = new();
    private Transform? _root;

    public GamePlayer Player => Run.Player;

    public RivalTestWorld(int pieces = 40, float length = 10f, int points = 3)
    {
        Run = new RunTestWorld();
        for (var i = 0; i < pieces; i++) Add(PT.kTPStraight, length, points);
        RunTestWorld.Link(Pieces.ToArray());
    }

    /// <summary>A world whose pieces are given one by one (in track order), each 10 m long.</summary>
    public RivalTestWorld(params PT[] types)
    {
        Run = new RunTestWorld();
        RaceRivalsScene.RegisterMineCart();
        foreach (var t in types) Add(t, 10f, 11);
        RunTestWorld.Link(Pieces.ToArray());
    }

    private void Add(PT type, float length, int points)
    {
        var start = new Vector3(0, 0, Pieces.Sum(p => p.GeneratedPathLength));
        var p = RunTestWorld.Piece(type, start, Vector3.UnitZ, length, points);
        p.Object.Name = type + "_" + Pieces.Count;
        p.PathLocations = new List<Vector3>(p.GeneratedPath!);
        Pieces.Add(p);
    }

    public void Start(float speed = 20f) => Run.StartOn(Pieces[0], speed);

    /// <summary>A rival as the race scene makes it, with its node active and its start step run.</summary>
    public AIGamePlayer Rival(int id = 1, float lane = 0f, int character = 1)
    {
        _root ??= new SceneObject("Rivals").Transform;
        var ai = RaceRivalsScene.Rival(_root, id, [character], lane, new Template("Ring", () => new SceneObject("Ring").AddComponent<IntensifierRingPropBonusItem>().Object));
        ai.Object.SetActive(true);
        ai.mPropBonusController!.mPropBonusManager = Items;
        Run.Step();
        return ai;
    }

    private PropBonusManager? _items;

    /// <summary>A race-item spawner with a plain template of every race item kind.</summary>
    public PropBonusManager Items
    {
        get
        {
            if (_items != null) return _items;
            _items = new SceneObject("RaceItems").AddComponent<PropBonusManager>();
            var templates = new SceneObject("Templates", _items.Transform);
            templates.SetActive(false);
            foreach (var type in Enum.GetValues<BonusItemType>().Where(t => t.ToString().StartsWith("PROP_", StringComparison.Ordinal)))
            {
                var item = new SceneObject(type.ToString(), templates.Transform).AddComponent<PropBonusItem>();
                item.BonusType = type;
                _items.mPropBonusItemList.Add(item);
            }
            return _items;
        }
    }

    /// <summary>The roster's race-start steps for one rival.</summary>
    public static void Enter(AIGamePlayer ai, int character = 1)
    {
        ai.InitPlayerModel(character);
        ai.ActiveGamePlayer();
        ai.InitDistance();
        ai.InitMistake();
        ai.InitPlayerBuff();
    }

    public void Step(int frames = 1) => Run.Step(frames);

    public void StepSeconds(float s) => Run.StepSeconds(s);
}

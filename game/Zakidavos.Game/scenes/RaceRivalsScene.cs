/*
 * Assembles everything the race's rivals need under a single root and returns the two rival
 * runners. Build first registers the mine cart resource, then makes one ring template that both
 * rivals share, the rivals themselves through Rival, the bog and fog obstacle templates, the
 * character traits and the mistake component. Rival wires one runner's components to each other
 * and leaves it inactive at its parking spot. The character ids given to the rivals and those in
 * Specialities must be kept in step, since traits are recorded by character id.
 */
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Physics;
using Zakidavos.Game.Content;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using BT = Zakidavos.Game.Pickups.BonusItemType;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// The race's rivals and what they bring: two rival runners (parked and inactive between races), the obstacle
/// templates they drop, the characters' race traits and the mistake registry.
/// </summary>
public static class RaceRivalsScene
{
    public const string RootName = "RaceRivals";

    /// <summary>Builds the rivals under one root; the race's roster takes them in this order.</summary>
    public static List<AIGamePlayer> Build(World world)
    {
        var root = new SceneObject(RootName);
        RegisterMineCart();

        // The burst is switched off inside the factory, so a ring made from this template starts
        // with its effect hidden and reachable through effectObj.
        var ring = new Template("AIIntensifierRing", () =>
        {
            var o = new SceneObject("AIIntensifierRing");
            var item = o.AddComponent<IntensifierRingPropBonusItem>();
            var burst = RaceItemEffectModels.RingBurst(o.Transform);
            burst.SetActive(false);
            item.effectObj = burst;
            return o;
        });
        // The two character lists share no id, and together they hold exactly the nine ids that
        // Specialities describes. Adding a character to a list calls for a trait there too. The
        // lanes mirror each other at 0.85 either side of the centre.
        var rivals = new List<AIGamePlayer>
        {
            Rival(root.Transform, 1, [1, 2, 3, 5, 6], -0.85f, ring),
            Rival(root.Transform, 2, [4, 10, 13, 18], 0.85f, ring),
        };

        var obstacles = new SceneObject("AIObstacles", root.Transform).AddComponent<AIObstacleManager>();
        var bog = RivalObstacleModels.Bog(obstacles.Transform).AddComponent<AIBogObstacle>();
        bog.type = AIObstacleType.BOG;
        bog.tipStringKey = "UIPropMode_ObstacleTip_Bog";
        var fog = RivalObstacleModels.FogCloud(obstacles.Transform).AddComponent<AIFogObstacle>();
        fog.type = AIObstacleType.FOG;
        fog.tipStringKey = "UIPropMode_ObstacleTip_Fog";
        // Settings common to both obstacles: a lift of 0.01 on the y axis, and inactive because
        // these are templates. The list order is bog, then fog.
        foreach (var o in new AIBaseObstacle[] { bog, fog })
        {
            o.offsetPosition = new Vector3(0, 0.01f, 0);
            o.Object.SetActive(false);
            obstacles.obstacles.Add(o);
        }

        new SceneObject("AISpecialities", root.Transform).AddComponent<AIPlayerSpecialityManager>().aiPlayerSpecialityList = Specialities();
        new SceneObject("MistakeExplorer", root.Transform).AddComponent<MistakeExplorer>();
        _ = world;
        return rivals;
    }

    /// <summary>The rivals' carts are the runner's cart model, loaded by resource path.</summary>
    internal static void RegisterMineCart()
    {
        // The check keeps the first registration, so building the scene again, or calling this
        // from elsewhere, does not register the path twice. The cart builder is passed as a
        // method, not called here.
        if (!Resources.Exists(AIPlayerMineState.MineCartResource))
            Resources.Register(AIPlayerMineState.MineCartResource, new Template("mine_cart_a_prefab", RunnerFigure.BuildMineCart));
    }

    internal static AIGamePlayer Rival(Transform parent, int id, List<int> characters, float lane, Template ring)
    {
        // The collider's object is named "AIPlayer": thrown objects tell a rival by that name.
        var node = new SceneObject("AIPlayer", parent);
        var ai = node.AddComponent<AIGamePlayer>();
        ai.aiPlayerID = id;
        ai.selectCharacterIDList = characters;
        // The parking spot depends on the id, so rivals do not overlap: id 1 waits at x = 2 and id
        // 2 at x = 4, both 30 units below zero.
        ai.startPosition = new Vector3(id * 2f, -30f, 0);
        ai.startTransformPosition = new Vector3(0, 0, 9);
        ai.startDistance = 20;
        ai.myFavoriteXOffest = lane;
        // The current offset starts equal to the favourite one, so the rival begins in its own
        // lane.
        ai.PlayerXOffset = lane;
        ai.isNeedColor = true;
        ai.IntensifierRingObj = ring;
        node.Transform.Position = ai.startPosition;
        var collider = node.AddComponent<SphereCollider>();
        // With its centre at 0.6, the sphere covers heights from 0.3 to 0.9 above the node.
        collider.Radius = 0.3f;
        collider.Center = new Vector3(0, 0.6f, 0);
        collider.IsTrigger = true;
        node.AddComponent<MovingBody>();
        ai.BlobShadow = BlobShadowModel.Build(node.Transform);
        // The links run both ways: the thinking component gets the node as its player, and the
        // rival gets the component as thinkingUse. The throw controller below likewise needs its
        // aiPlayer set.
        var thinking = node.AddComponent<AIPlayerThinking>();
        thinking.player = node;
        ai.thinkingUse = thinking;
        ai.mPropBonusController = node.AddComponent<AIPlayerPropBonusController>();
        node.AddComponent<AIThrowObstacleController>().aiPlayer = ai;
        // Comes last, once the components are added and linked, so whoever activates the rival
        // finds it fully wired.
        node.SetActive(false);
        return ai;
    }

    // Each character dislikes one or two race items and favours one kind in random boxes.
    private static List<AIPlayerSpeciality> Specialities() =>
    [
        Trait(1, [BT.PROP_Banana], BT.PROP_Shield, thinking: 0.5f),
        Trait(2, [BT.PROP_Snail, BT.PROP_Fog], BT.PROP_Stone),
        Trait(3, [BT.PROP_Rock], BT.PROP_Shoes, slowed: -0.5f),
        Trait(4, [BT.PROP_Lightning], BT.PROP_Shoes, thinking: -0.5f, slowed: 0.5f),
        Trait(5, [BT.PROP_Stone, BT.PROP_Banana], BT.PROP_Spirit),
        Trait(6, [BT.PROP_Fog], BT.PROP_Rock, ban: -1f),
        Trait(10, [BT.PROP_Shield], BT.PROP_Stone, thinking: -1f),
        Trait(13, [BT.PROP_Snail], BT.PROP_Banana, thinking: 1f, ban: 1f),
        Trait(18, [BT.PROP_Rock, BT.PROP_Stone], BT.PROP_Lightning, slowed: -0.5f),
    ];

    /// <summary>
    /// Builds one character's entry. The three adjustments default to 0, so a row in the table
    /// names only what differs: character 4 gets -0.5 for thinking and 0.5 for slowed, and ban
    /// stays 0. The favoured kind gets the same figure of 10 for every character, so favourites
    /// differ in kind but not in strength.
    /// </summary>
    private static AIPlayerSpeciality Trait(int character, List<BT> hated, BT favoured, float thinking = 0, float slowed = 0, float ban = 0) =>
        new(character)
        {
            hatePropBonusList = hated,
            additionPropBonusList = [new AdditionPropBonusInfo(favoured, 10f)],
            thinkingUseTimeAddition = thinking,
            speedDurationAdditionWhenMinus = slowed,
            banDurationAddition = ban,
        };
}

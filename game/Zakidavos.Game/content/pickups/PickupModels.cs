using Zakidavos.Engine.Content;
using Zakidavos.Engine.Pooling;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Tweens;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Content;

/// <summary>The pickup templates of the "BonusItems" pool, one per kind the track places, indexed by kind value.</summary>
public static class PickupModels
{
    private static Material? _lit, _glow, _shadow;
    // Worlds on several threads share the materials: each is made once, under this lock, and read without it after.
    private static object? _gate;

    private static Material Lit => LazyInitializer.EnsureInitialized(ref _lit, ref _gate, static () => new Material(Shader.LitName, "pickup_lit"));
    private static Material Glow => LazyInitializer.EnsureInitialized(ref _glow, ref _gate, static () => new Material(Shader.UnlitName, "pickup_glow"));
    private static Material ShadowMaterial => LazyInitializer.EnsureInitialized(ref _shadow, ref _gate,
        static () => new Material(Shader.UnlitTransparentName, "pickup_shadow") { Color = Color.White });

    // Sixteen of each letter: bonus time lays several of one letter at once, and while one letter is missing each
    // piece of a batch laid together can carry it; simulated hours had up to fourteen of one letter out at once.
    private static readonly (BonusItemType Kind, int Preload)[] Kinds =
    {
        (BonusItemType.Coin, 200), (BonusItemType.CoinDouble, 30), (BonusItemType.CoinTriple, 20),
        (BonusItemType.Vacuum, 5), (BonusItemType.Boost, 5), (BonusItemType.Gem, 5), (BonusItemType.MegaCoin, 5),
        (BonusItemType.Shield, 5), (BonusItemType.Collectable, 5), (BonusItemType.exchange, 5), (BonusItemType.BaiBaoBoxVoucher, 5),
        (BonusItemType.Letter_Z, 16), (BonusItemType.Letter_A, 16), (BonusItemType.Letter_K, 16), (BonusItemType.Letter_I, 16),
        (BonusItemType.Letter_D, 16), (BonusItemType.Letter_V, 16), (BonusItemType.Letter_O, 16), (BonusItemType.Letter_S, 16),
        (BonusItemType.Letter_2, 16), (BonusItemType.Envelope, 5), (BonusItemType.PROP_RamdonBox, 10),
        (BonusItemType.PhoneCardA, 5), (BonusItemType.PhoneCardB, 5), (BonusItemType.PhoneCardC, 5), (BonusItemType.PhoneCardD, 5),
        (BonusItemType.DestinationTips, 5), (BonusItemType.IntensifierRing, 5), (BonusItemType.SpeedField, 5),
    };

    /// <summary>Folder of the pickup models by name (<see cref="BonusItem.ResourceFolder"/>).</summary>
    public const string ResourceFolder = BonusItem.ResourceFolder;

    /// <summary>
    /// Makes the pool with every template but the coins, which the profile puts at the front once the save is
    /// loaded (<see cref="GameProfile.LoadCoinDrops"/>, so that a promotion's coin models apply), registers every
    /// model under <see cref="ResourceFolder"/>, publishes the per-kind list and lends <see cref="Dressed"/> to the
    /// downloaded models' managers (<see cref="BonusItem.Dress"/>).
    /// </summary>
    public static SpawnPool CreatePool(World world)
    {
        var pool = world.Pool(BonusItem.PoolName);
        BonusItem.sTemplates.Clear();
        foreach (var (kind, preload) in Kinds)
        {
            var template = TemplateFor(kind);
            Resources.Register(ResourceFolder + template.Name, template);
            if (kind is BonusItemType.Coin or BonusItemType.CoinDouble or BonusItemType.CoinTriple) continue;
            BonusItem.Publish(kind, pool.AddEntry(template, preload));
        }
        BonusItem.sPickupPool = pool;
        BonusItem.Dress = Dressed;
        return pool;
    }

    private static Material? _sparkleMaterial;
    private static Material SparkleMaterial => LazyInitializer.EnsureInitialized(ref _sparkleMaterial, ref _gate,
        static () => new Material(Shader.Find(Shader.ParticleAdditiveName) ?? Shader.Lit, "pickup_sparkle"));

    /// <summary>
    /// The glitter round a downloaded pickup model (the exchange model, the phone-card fragments): a slow, looping
    /// shower of gold sparks in the model's own space, so it follows the pickup's bob and takes the scale it is given.
    /// </summary>
    public static readonly Template Sparkle = new("lizi", BuildSparkle);

    private static SceneObject BuildSparkle()
    {
        var o = new SceneObject("lizi");
        var ps = o.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.Space = ParticleSpace.Local;
        // sized for the model's own scale: at 2 to 4 times it stays close round a pickup a lane wide
        ps.EmissionRate = 20;
        ps.StartLifetime = 0.8f;
        ps.LifetimeVariation = 0.3f;
        ps.StartSpeed = 0.1f;
        ps.SpeedVariation = 0.05f;
        ps.StartSize = 0.045f;
        ps.SizeVariation = 0.02f;
        ps.StartColor = new Color(1f, 0.88f, 0.35f, 0.95f);
        ps.GravityModifier = -0.01f;
        ps.Shape = EmitterShape.Sphere;
        ps.ShapeRadius = 0.15f;
        ps.MaxParticles = 64;
        o.AddComponent<ParticleRenderer>().SharedMaterial = SparkleMaterial;
        return o;
    }

    public static Template TemplateFor(BonusItemType kind) => new(Name(kind), () => Build(kind));

    /// <summary>
    /// The kind's pickup wearing a downloaded model: the pickup keeps its behaviour, shadow and bobbing, and the
    /// model (made a child of its visual) is drawn in place of the built-in one.
    /// </summary>
    public static SceneObject Dressed(BonusItemType kind, SceneObject model)
    {
        var root = Build(kind);
        var visual = root.Transform.Find("Coin")!;
        if (visual.Object.GetComponent<MeshRenderer>() is { } own) own.Enabled = false;
        model.Transform.SetParent(visual, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.SetActive(true);
        return root;
    }

    private static string Name(BonusItemType kind) => kind switch
    {
        BonusItemType.Coin => "coin_gold_prefab",
        BonusItemType.CoinDouble => "coin_red_prefab",
        BonusItemType.CoinTriple => "coin_blue_prefab",
        BonusItemType.PROP_RamdonBox => "prop_randomBox_prefab",
        BonusItemType.IntensifierRing => "IntensifierRing",
        BonusItemType.SpeedField => "SpeedField",
        _ => "pickup_" + kind,
    };

    private static SceneObject Build(BonusItemType kind)
    {
        var root = new SceneObject(Name(kind));
        var coinKind = kind is BonusItemType.Coin or BonusItemType.CoinDouble or BonusItemType.CoinTriple;
        var visual = new SceneObject("Coin", root.Transform);
        var renderer = visual.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFor(kind);
        var glows = LetterOf(kind) != '\0' || kind is BonusItemType.PROP_RamdonBox or BonusItemType.IntensifierRing or BonusItemType.SpeedField;
        renderer.SharedMaterial = glows ? Glow : Lit;
        renderer.CastShadows = false;

        var shadow = new SceneObject("Shadow", root.Transform);
        var shadowRenderer = shadow.AddComponent<MeshRenderer>();
        shadowRenderer.Mesh = PickupMeshes.ShadowBlob;
        shadowRenderer.SharedMaterial = ShadowMaterial;
        shadowRenderer.CastShadows = false;

        BonusItem item = kind switch
        {
            _ when coinKind => root.AddComponent<BonusItemCoin>(),
            BonusItemType.Collectable => root.AddComponent<CollectableItem>(),
            _ => root.AddComponent<BonusItem>(),
        };
        if (LetterOf(kind) != '\0') root.AddComponent<BonusitemLetter>();
        item.Coin = visual.Transform;
        item.Shadow = shadow.Transform;
        if (kind is BonusItemType.DestinationTips or BonusItemType.IntensifierRing or BonusItemType.SpeedField) item.RotateBonusItem = false;
        if (item is BonusItemCoin coin) coin.OptionalMaterials.AddRange(CoinTints);
        if (!coinKind && kind is not (BonusItemType.DestinationTips or BonusItemType.IntensifierRing or BonusItemType.SpeedField))
        {
            // Non-coins bob gently so that they stand out from a coin run.
            var bob = visual.AddComponent<TweenPosition>();
            bob.From = new Vector3(0, -0.075f, 0);
            bob.To = new Vector3(0, 0.075f, 0);
            bob.Duration = 1f;
            bob.Style = TweenStyle.PingPong;
        }
        return root;
    }

    private static Material[]? _coinTints;

    private static Material[] CoinTints => LazyInitializer.EnsureInitialized(ref _coinTints, ref _gate, static () => new[]
    {
        new Material(Shader.LitName, "coin_tint_warm") { Color = new Color(1f, 0.95f, 0.85f) },
        new Material(Shader.LitName, "coin_tint_bright") { Color = new Color(1f, 1f, 0.9f) },
    });

    private static char LetterOf(BonusItemType kind) => kind switch
    {
        BonusItemType.Letter_Z => 'Z',
        BonusItemType.Letter_A => 'A',
        BonusItemType.Letter_K => 'K',
        BonusItemType.Letter_I => 'I',
        BonusItemType.Letter_D => 'D',
        BonusItemType.Letter_V => 'V',
        BonusItemType.Letter_O => 'O',
        BonusItemType.Letter_S => 'S',
        BonusItemType.Letter_2 => '2',
        _ => '\0',
    };

    private static Mesh MeshFor(BonusItemType kind) => kind switch
    {
        BonusItemType.Coin => PickupMeshes.Coin("coin_gold", PickupMeshes.DeepGold),
        BonusItemType.CoinDouble => PickupMeshes.Coin("coin_red", new Color(0.85f, 0.15f, 0.15f)),
        BonusItemType.CoinTriple => PickupMeshes.Coin("coin_blue", new Color(0.2f, 0.4f, 0.95f)),
        BonusItemType.Vacuum => PickupMeshes.Magnet,
        BonusItemType.Boost => PickupMeshes.Sandal,
        BonusItemType.Gem => PickupMeshes.Gem,
        BonusItemType.MegaCoin => PickupMeshes.MegaCoin,
        BonusItemType.Shield => PickupMeshes.RoundShield,
        BonusItemType.Collectable => PickupMeshes.Chest,
        BonusItemType.exchange => PickupMeshes.Ticket("ticket_gold", new Color(1f, 0.85f, 0.3f)),
        BonusItemType.BaiBaoBoxVoucher => PickupMeshes.Ticket("ticket_red", new Color(0.8f, 0.1f, 0.1f)),
        BonusItemType.Envelope => PickupMeshes.Envelope,
        BonusItemType.PROP_RamdonBox => PickupMeshes.RandomBox,
        BonusItemType.PhoneCardA => PickupMeshes.PhoneCard(0),
        BonusItemType.PhoneCardB => PickupMeshes.PhoneCard(1),
        BonusItemType.PhoneCardC => PickupMeshes.PhoneCard(2),
        BonusItemType.PhoneCardD => PickupMeshes.PhoneCard(3),
        BonusItemType.DestinationTips => PickupMeshes.Banner,
        BonusItemType.IntensifierRing => PickupMeshes.Ring,
        BonusItemType.SpeedField => PickupMeshes.SpeedPad,
        _ => PickupMeshes.Letter(LetterOf(kind)),
    };
}

using Zakidavos.Engine.Pooling;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Tweens;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// A pooled pickup on the track. It spins, follows the magnet, is collected by distance to the runner's collection
/// point, applies what its kind gives and, for coins, flies up to the power meter. Shown and hidden by layer.
/// </summary>
public partial class BonusItem : DynamicElement
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public SpawnPool? sPickupPool;
        public Transform? cameraXForm;
        public bool throwCoinToMeter = true;
        public bool BackwardsPowerMeter;
        public readonly List<PoolEntry?> sTemplates = new();
        public Action<BonusItemType>? _collectBonusEvent;
        public Action? _overDestinationEvent;
        public Action<BonusItemType>? _propModeSpeedUpEvent;
    }

    private static Shared S => World.State<Shared>();

    public const string PoolName = "BonusItems";

    /// <summary>Folder of the pickup models by name; the coin models are found here by the profile.</summary>
    public const string ResourceFolder = "NonPathModels/Pickups/";

    /// <summary>
    /// Puts a downloaded model on the pickup of a kind (the kind's pickup with the model in place of its own); set
    /// by the pickup models when they make the pool, so it is there whenever a kind has an entry.
    /// </summary>
    public static Func<BonusItemType, SceneObject, SceneObject>? Dress;

    /// <summary>The entry the pickups of a kind are made from.</summary>
    public static void Publish(BonusItemType kind, PoolEntry entry)
    {
        var index = (int)kind;
        while (sTemplates.Count <= index) sTemplates.Add(null);
        sTemplates[index] = entry;
    }

    public BonusItemType BonusType = BonusItemType.None;
    public int Value;
    public bool IsMagnetized;
    public Vector3 RotationAxis = Vector3.UnitY;
    public float AngularVelocity;
    public Transform? Shadow;
    public Transform? Coin;
    public bool _ShadowEnabled = true;
    public Renderer[]? CachedRenderers;
    public Transform? CachedTransform;
    public bool RotateBonusItem = true;
    public SceneObject? thisGO;
    public bool updateRotation;
    public float flyToMeterAlpha;
    public Vector3 flyToMeterStartingPositon;
    public SceneObject? shadowGO;
    public int visibleLayerMask;
    public bool HasBeenCollected;
    public bool AnimatingPostCollection;

    public static int defaultLayerMask = -1;
    public static int uiLayerMask = -1;
    public static int skyboxLayerMask = -1;
    public static SpawnPool? sPickupPool { get => S.sPickupPool; set => S.sPickupPool = value; }
    public static readonly Quaternion sDeltaRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -9.99f * MathF.PI / 180f);
    public static Transform? cameraXForm { get => S.cameraXForm; set => S.cameraXForm = value; }
    public static bool throwCoinToMeter { get => S.throwCoinToMeter; set => S.throwCoinToMeter = value; }

    /// <summary>While set (a race state), collected coins add nothing to the power meter.</summary>
    public static bool BackwardsPowerMeter { get => S.BackwardsPowerMeter; set => S.BackwardsPowerMeter = value; }

    /// <summary>The pool's templates by kind value; empty slots mean the kind has no pickup.</summary>
    public static List<PoolEntry?> sTemplates => S.sTemplates;

    private static Action<BonusItemType>? _collectBonusEvent { get => S._collectBonusEvent; set => S._collectBonusEvent = value; }
    private static Action? _overDestinationEvent { get => S._overDestinationEvent; set => S._overDestinationEvent = value; }
    private static Action<BonusItemType>? _propModeSpeedUpEvent { get => S._propModeSpeedUpEvent; set => S._propModeSpeedUpEvent = value; }

    public static event Action<BonusItemType>? CollectBonusEvent
    {
        add => _collectBonusEvent += value;
        remove => _collectBonusEvent -= value;
    }

    public static event Action? OverDestinationEvent
    {
        add => _overDestinationEvent += value;
        remove => _overDestinationEvent -= value;
    }

    public static event Action<BonusItemType>? PropModeSpeedUpEvent
    {
        add => _propModeSpeedUpEvent += value;
        remove => _propModeSpeedUpEvent -= value;
    }

    /// <summary>The bobbing of the pickup's model, when it has one.</summary>
    private TweenPosition? _bob;

    public static bool HasCollectListeners => _collectBonusEvent != null;

    public static void OnCollectBonusEvent(BonusItemType type) => _collectBonusEvent?.Invoke(type);

    protected override void OnCreated()
    {
        if (defaultLayerMask == -1) defaultLayerMask = Layers.NameToIndex("Coins");
        if (uiLayerMask == -1) uiLayerMask = Layers.NameToIndex("InGameUI");
        if (skyboxLayerMask == -1) skyboxLayerMask = Layers.NameToIndex("Skybox");
        CachedTransform = Transform;
        var renderers = new List<Renderer>();
        Object.GetComponentsInChildren(renderers, includeInactive: true);
        CachedRenderers = renderers.ToArray();
        visibleLayerMask = defaultLayerMask;
        _bob = Object.GetComponentInChildren<TweenPosition>(includeInactive: true);
    }

    /// <summary>What a subclass does right after the pickup is handed out.</summary>
    public virtual void PostInstantiate() { }

    /// <summary>A ready pickup of that kind from the shared pool, or none when the kind has no template.</summary>
    public static BonusItem? Instantiate(BonusItemType type)
    {
        if (!Component.Exists(sPickupPool))
            sPickupPool = World.Current.HasPool(PoolName) ? World.Current.Pool(PoolName) : null;
        var pool = sPickupPool;
        if (pool == null) return null;
        var index = (int)type;
        var entry = index >= 0 && index < sTemplates.Count ? sTemplates[index] : null;
        if (entry == null) return null;
        var obj = pool.Spawn(entry, Vector3.Zero, Quaternion.Identity);
        BonusItem? item = type == BonusItemType.Collectable ? obj.GetComponent<CollectableItem>() : obj.GetComponent<BonusItem>();
        if (item == null)
        {
            pool.Despawn(obj);
            return null;
        }
        item.Reset();
        item.Pool = pool;
        if (type is BonusItemType.Coin or BonusItemType.CoinDouble or BonusItemType.CoinTriple)
        {
            item.Value = 5 * ((int)type + 1);
            item.AngularVelocity = -300f;
        }
        else if (type == BonusItemType.PROP_RamdonBox) item.AngularVelocity = -300f;
        item.thisGO = obj;
        obj.SetActive(true);
        item.Enabled = true;
        item.BonusType = type;
        item.PostInstantiate();
        return item;
    }

    public override void DestroySelf()
    {
        var pool = sPickupPool ?? Pool;
        if (pool != null && pool.IsSpawned(Object)) pool.Despawn(Object);
        ParkTransform();
        SetLayer(defaultLayerMask);
        Object.SetActive(false);
    }

    protected override void OnSpawned() => Reset();

    protected override void OnDespawned() => ParkTransform();

    private void ParkTransform()
    {
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public void Reset()
    {
        IsMagnetized = false;
        HasBeenCollected = false;
        AnimatingPostCollection = false;
        BonusType = BonusItemType.None;
        Value = 0;
        AngularVelocity = 0;
        RotationAxis = Vector3.UnitY;
        _ShadowEnabled = true;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalPosition = Vector3.Zero;
        if (Coin != null) Coin.LocalScale = Vector3.One;
        visibleLayerMask = defaultLayerMask;
        SetLayer(defaultLayerMask);
        if (_bob != null) _bob.Enabled = true;
    }

    public void SetVisibility(bool visible)
    {
        int layer;
        if (!HasBeenCollected || BonusType is BonusItemType.IntensifierRing or BonusItemType.SpeedField)
            layer = visible ? visibleLayerMask : skyboxLayerMask;
        else
        {
            _ShadowEnabled = !AnimatingPostCollection;
            layer = AnimatingPostCollection ? visibleLayerMask : skyboxLayerMask;
        }
        SetLayer(layer);
        if (shadowGO == null && Shadow != null) shadowGO = Shadow.Object;
        if (shadowGO != null) shadowGO.Layer = _ShadowEnabled ? visibleLayerMask : skyboxLayerMask;
    }

    public void SetLayer(int layer)
    {
        var renderers = CachedRenderers;
        if (renderers == null) return;
        Object.Layer = layer;
        foreach (var r in renderers) r.Object.Layer = layer;
    }

    public void setShadowEnabled(bool on) =>
        _ShadowEnabled = on && !HasBeenCollected && Shadow != null && Zakidavos.Engine.Services.Device.QualityLevel != 0;

    public void setShadowLocalPosition(Vector3 position)
    {
        if (Shadow != null) Shadow.LocalPosition = position;
    }

    /// <summary>Returns every pickup the pool has handed out.</summary>
    public static void DeSpawnAll()
    {
        if (Component.Exists(sPickupPool)) sPickupPool!.DespawnAll();
    }
}

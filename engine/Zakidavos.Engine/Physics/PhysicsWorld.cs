namespace Zakidavos.Engine.Physics;

/// <summary>
/// A world's colliders and moving bodies, the layer collision matrix, the trigger contacts found each
/// physics step, and ray casts. Reach it through <c>World.Physics</c>.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Cell edge of the broad-phase grid in metres: about one track collider.</summary>
    public const float GridCellSize = 4f;

    // A run's track and pickups register several hundred colliders; starting there spares growing mid-run.
    private Collider[] _colliders = new Collider[1024];
    private int _colliderCount;
    private readonly List<MovingBody> _bodies = new();
    private readonly uint[] _layerMatrix = new uint[Layers.Count];
    private readonly BroadPhaseGrid _grid = new(GridCellSize);
    private readonly List<Collider> _moving = new();
    private readonly List<Collider> _candidates = new();
    private int _stamp;
    // Bumped whenever a collider registers or leaves, so bodies know when to collect their colliders again.
    private int _registryVersion;
    // Below this many moving × registered colliders, testing every pair by bounds beats building the grid.
    private const int DirectTestLimit = 4096;
    private int _queryStamp;

    internal PhysicsWorld() => Array.Fill(_layerMatrix, uint.MaxValue);

    /// <summary>Registered colliders (enabled, on objects active in the scene).</summary>
    public int ColliderCount => _colliderCount;

    /// <summary>Registered moving bodies.</summary>
    public int MovingBodyCount => _bodies.Count;

    /// <summary>Whether colliders on these two layers can touch (default: every pair can).</summary>
    public bool GetLayerCollision(int layerA, int layerB) => (_layerMatrix[layerA] & (1u << layerB)) != 0;

    /// <summary>Lets (or stops) colliders on two layers touch, both ways.</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        if (collide)
        {
            _layerMatrix[layerA] |= 1u << layerB;
            _layerMatrix[layerB] |= 1u << layerA;
        }
        else
        {
            _layerMatrix[layerA] &= ~(1u << layerB);
            _layerMatrix[layerB] &= ~(1u << layerA);
        }
    }

    // ----- registration -----
    internal void Register(Collider c)
    {
        if (c.Registry != null) return;
        c.EnsureId();
        if (_colliderCount == _colliders.Length) Array.Resize(ref _colliders, _colliders.Length * 2);
        c.Registry = this;
        c.RegistryIndex = _colliderCount;
        c.ShapeVersion = -1;
        c.Generation++;
        _colliders[_colliderCount++] = c;
        _registryVersion++;
    }

    internal void Unregister(Collider c)
    {
        if (c.Registry != this) return;
        var i = c.RegistryIndex;
        var last = --_colliderCount;
        if (i != last)
        {
            _colliders[i] = _colliders[last];
            _colliders[i].RegistryIndex = i;
        }
        _colliders[last] = null!;
        c.Registry = null;
        c.RegistryIndex = -1;
        c.Generation++;
        c.Body = null;
        _registryVersion++;
        DropPairs(c, null);
    }

    internal void Register(MovingBody b)
    {
        if (b.Registry != null) return;
        b.Registry = this;
        b.RegistryIndex = _bodies.Count;
        _bodies.Add(b);
    }

    internal void Unregister(MovingBody b)
    {
        if (b.Registry != this) return;
        var i = b.RegistryIndex;
        var last = _bodies.Count - 1;
        if (i != last)
        {
            _bodies[i] = _bodies[last];
            _bodies[i].RegistryIndex = i;
        }
        _bodies.RemoveAt(last);
        b.Registry = null;
        b.RegistryIndex = -1;
        DropPairs(null, b);
    }

    // ----- the step -----
    /// <summary>Finds the overlapping pairs and delivers enter, stay and exit (run once per frame by the world).</summary>
    internal void Step()
    {
        _stamp++;
        for (var i = 0; i < _colliderCount; i++) UpdateShape(_colliders[i]);
        CollectMoving();
        if ((long)_moving.Count * _colliderCount <= DirectTestLimit) TestDirectly();
        else TestThroughGrid();
        _candidates.Clear();
        _moving.Clear();
        CollectEvents();
        DeliverEvents();
    }

    /// <summary>The collider's world shape for its pose now: kept from before when neither pose nor volume changed.</summary>
    private static ref readonly WorldShape UpdateShape(Collider c)
    {
        if (!c.ShapeFromPoseOnly)
        {
            c.ComputeShape(ref c.Shape);
            return ref c.Shape;
        }
        var version = c.Transform.Version;
        if (version != c.ShapeVersion)
        {
            c.ComputeShape(ref c.Shape);
            c.ShapeVersion = version;
        }
        return ref c.Shape;
    }

    /// <summary>A few moving colliders (the usual case): each against every other collider, bounds first.</summary>
    private void TestDirectly()
    {
        for (var i = 0; i < _colliderCount; i++)
        {
            var c = _colliders[i];
            if (c.MovingStamp != _stamp) c.Body = null;
        }
        for (var i = 0; i < _moving.Count; i++)
        {
            var m = _moving[i];
            ref readonly var bounds = ref m.Shape.Bounds;
            for (var j = 0; j < _colliderCount; j++)
            {
                var c = _colliders[j];
                if (c.MovingStamp == _stamp || !bounds.Overlaps(c.Shape.Bounds)) continue;
                Test(m, c);
            }
            for (var j = i + 1; j < _moving.Count; j++)
                if (_moving[j].Body != m.Body) Test(m, _moving[j]);
        }
    }

    /// <summary>Many moving colliders: the still ones go into the grid, and each moving one meets its cells' volumes.</summary>
    private void TestThroughGrid()
    {
        _grid.Clear();
        for (var i = 0; i < _colliderCount; i++)
        {
            var c = _colliders[i];
            if (c.MovingStamp == _stamp) continue;
            c.Body = null;
            _grid.Insert(c);
        }
        for (var i = 0; i < _moving.Count; i++)
        {
            var m = _moving[i];
            _candidates.Clear();
            _grid.Query(m.Shape.Bounds, ++_queryStamp, _candidates);
            for (var j = 0; j < _candidates.Count; j++) Test(m, _candidates[j]);
            for (var j = i + 1; j < _moving.Count; j++)
                if (_moving[j].Body != m.Body) Test(m, _moving[j]);
        }
    }

    private void CollectMoving()
    {
        _moving.Clear();
        for (var b = 0; b < _bodies.Count; b++)
        {
            var body = _bodies[b];
            if (body.CollidersRegistryVersion != _registryVersion || body.CollidersHierarchyVersion != Transform.HierarchyVersion)
            {
                body.Colliders.Clear();
                CollectColliders(body.Object, body.Colliders);
                body.CollidersRegistryVersion = _registryVersion;
                body.CollidersHierarchyVersion = Transform.HierarchyVersion;
            }
            var colliders = body.Colliders;
            for (var i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (c.Registry != this) continue;
                if (c.MovingStamp == _stamp)
                {
                    // Under two bodies: the nearer one carries it.
                    if (c.Body != null && body.Transform.IsChildOf(c.Body.Transform)) c.Body = body;
                    continue;
                }
                c.MovingStamp = _stamp;
                c.Body = body;
                _moving.Add(c);
            }
        }
    }

    private static void CollectColliders(SceneObject o, List<Collider> into)
    {
        if (!o.ActiveInHierarchy) return;
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Collider c) into.Add(c);
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) CollectColliders(children[i].Object, into);
    }

    private void Test(Collider a, Collider b)
    {
        if (!a.IsTrigger && !b.IsTrigger) return;
        if ((_layerMatrix[a.Object.Layer] & (1u << b.Object.Layer)) == 0) return;
        if (!Geometry.Overlap(a.Shape, b.Shape)) return;
        Touch(a, b);
    }
}

using System.Numerics;

namespace Zakidavos.Engine;

/// <summary>Position, rotation and scale of a scene object relative to its parent; children in order.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    /// <summary>The object this transform places.</summary>
    public SceneObject Object { get; }

    public Transform? Parent { get; private set; }

    /// <summary>The topmost ancestor, or this when it has no parent.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public int ChildCount => _children.Count;

    // Worlds on several threads bump it at once: every change goes through Interlocked so none is lost.
    private static int _hierarchyVersion;

    /// <summary>Increases whenever any transform is reparented or reordered among its siblings, in any world.</summary>
    internal static int HierarchyVersion => Volatile.Read(ref _hierarchyVersion);

    /// <summary>Increases whenever this transform's own local pose is set.</summary>
    public int Version { get; private set; }

    public Transform GetChild(int index) => _children[index];

    /// <summary>Gives the child list room for this many children, so children joining later do not grow it.</summary>
    public void ReserveChildren(int count)
    {
        if (_children.Capacity < count) _children.Capacity = count;
    }

    /// <summary>The children in index order (read-only view; do not modify while walking).</summary>
    public IReadOnlyList<Transform> Children => _children;

    // The list itself, for the engine's walks of a tree: indexed directly rather than through the interface.
    internal List<Transform> ChildList => _children;

    public int GetSiblingIndex() => Parent == null ? Object.World?.RootIndex(Object) ?? 0 : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        Interlocked.Increment(ref _hierarchyVersion);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local Euler angles in degrees, each read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => VectorMath.ToEuler(_localRotation);
        set => LocalRotation = VectorMath.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => VectorMath.ToEuler(Rotation);
        set => Rotation = VectorMath.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * Normalize(value);
    }

    /// <summary>World scale as the product of the local scales (rotation skew ignored).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    /// <summary>Local-to-world matrix (row-vector convention).</summary>
    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return _world; }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(VectorMath.Forward, Rotation);
        set => Rotation = VectorMath.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(VectorMath.Right, Rotation);
    public Vector3 Up => Vector3.Transform(VectorMath.Up, Rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorld);
    public Vector3 InverseTransformVector(Vector3 v) => Vector3.TransformNormal(v, WorldToLocal);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Normalize(rotation);
        MarkDirty();
    }

    /// <summary>Turns forward toward a world point with the given world up.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1E-12f) return;
        Rotation = VectorMath.LookRotation(dir, worldUp);
    }

    public void LookAt(Vector3 target) => LookAt(target, VectorMath.Up);
    public void LookAt(Transform target) => LookAt(target.Position, VectorMath.Up);

    /// <summary>Rotates by Euler degrees in own space (default) or world space.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = VectorMath.Euler(eulerDegrees);
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = _localRotation * q;
    }

    public void Rotate(float x, float y, float z, bool worldSpace = false) => Rotate(new Vector3(x, y, z), worldSpace);

    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var q = VectorMath.AngleAxis(degrees, axis);
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = _localRotation * q;
    }

    /// <summary>Rotates about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = VectorMath.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Reparents, keeping the world pose (default) or the local pose.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{Object.Name}' under its own descendant.");
        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (worldPositionStays)
        {
            pos = Position;
            rot = Rotation;
            scale = LossyScale;
        }
        var world = Object.World;
        if (Parent != null) Parent.RemoveChild(this);
        else world?.RemoveRoot(Object);
        Parent = parent;
        if (parent != null) parent._children.Add(this);
        else world?.AddRoot(Object);
        Interlocked.Increment(ref _hierarchyVersion);
        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            _localPosition = parent == null ? pos : parent.InverseTransformPoint(pos);
            _localRotation = parent == null ? rot : Normalize(Quaternion.Inverse(parent.Rotation) * rot);
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        MarkDirty();
        Object.OnParentChanged();
    }

    // A child leaving is most often the last one added (a pool's newest parked instance): search from the end.
    private void RemoveChild(Transform child)
    {
        var i = _children.LastIndexOf(child);
        if (i >= 0) _children.RemoveAt(i);
    }

    /// <summary>Detaches every child, keeping their world poses.</summary>
    public void DetachChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null);
    }

    /// <summary>Direct child by name, or by a "/"-separated path of names.</summary>
    public Transform? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var t = this;
            foreach (var part in nameOrPath.Split('/'))
            {
                if (part.Length == 0) continue;
                t = t.FindDirect(part);
                if (t == null) return null;
            }
            return t;
        }
        return FindDirect(nameOrPath);
    }

    private Transform? FindDirect(string name)
    {
        foreach (var c in _children)
            if (c.Object.Name == name) return c;
        return null;
    }

    /// <summary>Direct children first, then depth-first in index order; never this transform.</summary>
    public Transform? FindDeep(string name)
    {
        var direct = FindDirect(name);
        if (direct != null) return direct;
        foreach (var c in _children)
        {
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    private static Quaternion Normalize(Quaternion q)
    {
        var l = q.LengthSquared();
        if (l == 0) return Quaternion.Identity;
        return MathF.Abs(l - 1f) < 1E-6f ? q : Quaternion.Normalize(q);
    }

    private void MarkDirty()
    {
        Version++;
        if (_dirty) return;
        _dirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        if (Parent == null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * Parent.LocalToWorld;
            _worldRotation = Normalize(Parent.Rotation * _localRotation);
        }
        _dirty = false;
    }

    public override string ToString() => $"Transform({Object.Name})";
}

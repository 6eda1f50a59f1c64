/*
 * Turns the playing states into one pose on the object's transforms and colour components. Bind
 * resolves each track's path to a row in tables shared by all states, so clips that animate the
 * same target add into the same row. ApplyPose collects the playing states, gives each its part of
 * the weight, sums their samples per row and lets Write divide the sums by the weight gathered.
 * Rows are only added until ResetBindings replaces the tables, which must also drop the indexes
 * the states hold.
 */
using System.Numerics;

namespace Zakidavos.Engine.Animation;

public sealed partial class ClipPlayer
{
    // Targets found by path, shared by every state's tracks; accumulators are parallel to them.
    private List<string> _targetPaths = new();
    /// <summary>
    /// A null entry is a path that was not found; it keeps its row, so the parallel lists stay
    /// aligned, and is not looked up again until the bindings are reset.
    /// </summary>
    private List<Transform?> _targets = new();
    private List<string> _colorKeys = new();
    private List<IColorAnimatable?> _colorTargets = new();
    private List<string> _colorProperties = new();
    /// <summary>
    /// A value here means something only where its weight is above 0; otherwise it is left over
    /// from an earlier pose.
    /// </summary>
    private Vector3[] _position = new Vector3[8];
    private Quaternion[] _rotation = new Quaternion[8];
    private Vector3[] _scale = new Vector3[8];
    private float[] _positionWeight = new float[8], _rotationWeight = new float[8], _scaleWeight = new float[8];
    private Color[] _color = new Color[4];
    private float[] _colorWeight = new float[4];
    private List<ClipState> _active = new();

    /// <summary>Finds bones again by path (after the model's hierarchy changed).</summary>
    public void Rebind() => ResetBindings();

    /// <summary>
    /// New lists and arrays are made instead of emptying the old ones, so anything else still
    /// referring to those is untouched. ResetCloneState swaps in its own states first, so the loop
    /// below reaches only them.
    /// </summary>
    private void ResetBindings()
    {
        _targetPaths = new List<string>();
        _targets = new List<Transform?>();
        _colorKeys = new List<string>();
        _colorTargets = new List<IColorAnimatable?>();
        _colorProperties = new List<string>();
        _active = new List<ClipState>();
        _position = new Vector3[8];
        _rotation = new Quaternion[8];
        _scale = new Vector3[8];
        _positionWeight = new float[8];
        _rotationWeight = new float[8];
        _scaleWeight = new float[8];
        _color = new Color[4];
        _colorWeight = new float[4];
        // Old indexes would point into the new, empty tables; null makes CollectActive bind the
        // state again before it is sampled.
        foreach (var s in _states) s.TransformBindings = s.ColorBindings = null;
    }

    private Transform? Resolve(string path)
    {
        // An empty path is the player's own transform. A path with a slash is tried only with
        // Find, while a single name goes on to FindDeep.
        if (path.Length == 0) return Transform;
        return Transform.Find(path) ?? (path.Contains('/') ? null : Transform.FindDeep(path));
    }

    private int TargetIndex(string path)
    {
        var i = _targetPaths.IndexOf(path);
        if (i >= 0) return i;
        _targetPaths.Add(path);
        _targets.Add(Resolve(path));
        var n = _targets.Count;
        // One row is added per call, so one doubling is enough: the ninth target takes 8 to 16.
        // The length of _position stands for all six arrays, so they must grow together.
        if (n > _position.Length)
        {
            var size = _position.Length * 2;
            Array.Resize(ref _position, size);
            Array.Resize(ref _rotation, size);
            Array.Resize(ref _scale, size);
            Array.Resize(ref _positionWeight, size);
            Array.Resize(ref _rotationWeight, size);
            Array.Resize(ref _scaleWeight, size);
        }
        return n - 1;
    }

    private int ColorIndex(ColorTrack track)
    {
        // The line break keeps pairs apart that would otherwise join to the same text, such as "a"
        // with "bc" and "ab" with "c".
        var key = track.Path + "\n" + track.Property;
        var i = _colorKeys.IndexOf(key);
        if (i >= 0) return i;
        _colorKeys.Add(key);
        _colorTargets.Add(Resolve(track.Path)?.Object.GetComponent<IColorAnimatable>());
        _colorProperties.Add(track.Property);
        if (_colorKeys.Count > _color.Length)
        {
            Array.Resize(ref _color, _color.Length * 2);
            Array.Resize(ref _colorWeight, _colorWeight.Length * 2);
        }
        return _colorKeys.Count - 1;
    }

    private void Bind(ClipState s)
    {
        var tracks = s.Clip.TransformTrackList;
        var tb = new int[tracks.Count];
        for (var i = 0; i < tb.Length; i++) tb[i] = TargetIndex(tracks[i].Path);
        var colors = s.Clip.ColorTrackList;
        var cb = new int[colors.Count];
        for (var i = 0; i < cb.Length; i++) cb[i] = ColorIndex(colors[i]);
        // Queued copies share these arrays with their original, so binding again assigns new ones
        // and never rewrites them in place.
        s.TransformBindings = tb;
        s.ColorBindings = cb;
    }

    /// <summary>Blends every playing state by weight, higher layers first, and writes the animated channels.</summary>
    private void ApplyPose()
    {
        // Must come before the row counts are read, since binding a state here can add rows.
        CollectActive();
        if (_active.Count == 0) return;
        var nt = _targets.Count;
        Array.Clear(_positionWeight, 0, nt);
        Array.Clear(_rotationWeight, 0, nt);
        Array.Clear(_scaleWeight, 0, nt);
        Array.Clear(_colorWeight, 0, _colorKeys.Count);
        var remaining = 1f;
        var i = 0;
        while (i < _active.Count && remaining > 0)
        {
            var layer = _active[i].Layer;
            var end = i;
            var sum = 0f;
            while (end < _active.Count && _active[end].Layer == layer) sum += _active[end++].Weight;
            // A layer whose weights sum to less than 1 leaves the rest to lower layers; a larger
            // sum is scaled down to 1.
            var share = MathF.Min(1f, sum);
            for (var k = i; k < end; k++)
            {
                var s = _active[k];
                // With weight 0.25 on layer 1 and two states of weight 1 on layer 0, the first
                // gets 0.25 and the others 0.75 * 1 * 1 / 2 = 0.375 each.
                Accumulate(s, remaining * share * s.Weight / sum);
            }
            remaining *= 1f - share;
            i = end;
        }
        _active.Clear();
        Write();
    }

    private void CollectActive()
    {
        _active.Clear();
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            // Leaving out weights of 0 also keeps each layer's sum above 0 for the division in
            // ApplyPose.
            if (!s.Enabled || s.IsWaiting || s.Weight <= 0) continue;
            if (s.TransformBindings == null) Bind(s);
            // Insertion by descending layer keeps adding order within a layer.
            var at = _active.Count;
            while (at > 0 && _active[at - 1].Layer < s.Layer) at--;
            _active.Insert(at, s);
        }
    }

    private void Accumulate(ClipState s, float w)
    {
        if (w <= 0) return;
        var t = s.SampleTime;
        var tracks = s.Clip.TransformTrackList;
        var bindings = s.TransformBindings!;
        for (var k = 0; k < bindings.Length; k++)
        {
            var idx = bindings[k];
            if (_targets[idx] == null) continue;
            var track = tracks[k];
            if (track.Positions != null)
            {
                // The first contribution replaces the leftover value, which is why ApplyPose
                // clears only the weights.
                _position[idx] = (_positionWeight[idx] > 0 ? _position[idx] : Vector3.Zero) + TransformTrack.Sample(track.Positions, t) * w;
                _positionWeight[idx] += w;
            }
            if (track.Rotations != null)
            {
                var q = TransformTrack.Sample(track.Rotations, t);
                if (_rotationWeight[idx] > 0)
                {
                    // q and -q are the same rotation; taking the sign nearer the sum keeps the two
                    // from cancelling out.
                    if (Quaternion.Dot(_rotation[idx], q) < 0) q = -q;
                    _rotation[idx] += q * w;
                }
                else _rotation[idx] = q * w;
                _rotationWeight[idx] += w;
            }
            if (track.Scales != null)
            {
                _scale[idx] = (_scaleWeight[idx] > 0 ? _scale[idx] : Vector3.Zero) + TransformTrack.Sample(track.Scales, t) * w;
                _scaleWeight[idx] += w;
            }
        }
        var colors = s.Clip.ColorTrackList;
        var cb = s.ColorBindings!;
        for (var k = 0; k < cb.Length; k++)
        {
            var idx = cb[k];
            if (_colorTargets[idx] == null) continue;
            _color[idx] = (_colorWeight[idx] > 0 ? _color[idx] : Color.Clear) + colors[k].Sample(t) * w;
            _colorWeight[idx] += w;
        }
    }

    /// <summary>
    /// Dividing by the gathered weight means a lone state at weight 0.25 still gives its full pose,
    /// not a quarter of it. Channels that gathered no weight keep their present value.
    /// </summary>
    private void Write()
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (target == null || target.Object.IsDestroyed) continue;
            // A pose equal to the one there is not set again, so still bones do not mark their children moved.
            if (_positionWeight[i] > 0 && _position[i] / _positionWeight[i] is var p && p != target.LocalPosition) target.LocalPosition = p;
            // The weighted sum is not of unit length; normalizing also removes the weight, so no
            // division is needed.
            if (_rotationWeight[i] > 0 && Quaternion.Normalize(_rotation[i]) is var q && q != target.LocalRotation) target.LocalRotation = q;
            if (_scaleWeight[i] > 0 && _scale[i] / _scaleWeight[i] is var sc && sc != target.LocalScale) target.LocalScale = sc;
        }
        for (var i = 0; i < _colorKeys.Count; i++)
        {
            if (_colorWeight[i] <= 0) continue;
            // Not null here, because Accumulate adds no colour weight to a row without a target.
            var target = _colorTargets[i]!;
            if (target is Component c && !Component.Exists(c)) continue;
            target.SetAnimatedColor(_colorProperties[i], _color[i] * (1f / _colorWeight[i]));
        }
    }
}

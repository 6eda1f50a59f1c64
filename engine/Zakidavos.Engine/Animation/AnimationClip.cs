namespace Zakidavos.Engine.Animation;

/// <summary>A named, keyed animation: transform and colour tracks, events, a length and a wrap mode.</summary>
public sealed class AnimationClip
{
    private readonly List<TransformTrack> _transforms = new();
    private readonly List<ColorTrack> _colors = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;
    // The last key or event time, worked out once per change of the tracks (players read it every step).
    private float _keyedLength = -1f;

    public AnimationClip(string name) => Name = name;

    public string Name { get; set; }

    public WrapMode WrapMode { get; set; } = WrapMode.Default;

    /// <summary>Seconds; the last key or event time unless set.</summary>
    public float Length
    {
        get
        {
            if (_length is { } l) return l;
            if (_keyedLength >= 0f) return _keyedLength;
            var max = 0f;
            foreach (var t in _transforms) max = MathF.Max(max, t.LastKeyTime);
            foreach (var c in _colors) max = MathF.Max(max, c.Keys[^1].Time);
            foreach (var e in _events) max = MathF.Max(max, e.Time);
            return _keyedLength = max;
        }
        set => _length = MathF.Max(0f, value);
    }

    public IReadOnlyList<TransformTrack> TransformTracks => _transforms;
    public IReadOnlyList<ColorTrack> ColorTracks => _colors;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    // The lists themselves, for the player's per-frame loops: indexed directly rather than through the interface.
    internal List<TransformTrack> TransformTrackList => _transforms;
    internal List<ColorTrack> ColorTrackList => _colors;
    internal List<AnimationEvent> EventList => _events;

    public AnimationClip Add(TransformTrack track)
    {
        _transforms.Add(track);
        _keyedLength = -1f;
        return this;
    }

    public AnimationClip Add(ColorTrack track)
    {
        _colors.Add(track);
        _keyedLength = -1f;
        return this;
    }

    public AnimationClip AddEvent(float time, string methodName, object? argument = null)
    {
        var e = new AnimationEvent(time, methodName, argument);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, e);
        _keyedLength = -1f;
        return this;
    }

    public override string ToString() => $"AnimationClip({Name}, {Length:0.###} s)";
}

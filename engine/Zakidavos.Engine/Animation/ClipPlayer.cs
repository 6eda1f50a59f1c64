using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Animation;

/// <summary>
/// Plays named clips on an animated object: play, cross-fade, queued play, layers, weights, wrap modes and
/// events. Advanced each frame after routines and delayed calls; poses are applied, then events sent.
/// </summary>
public sealed partial class ClipPlayer : Component
{
    /// <summary>Fade time of a cross-fade when none is given.</summary>
    public const float DefaultFadeLength = 0.3f;

    private List<ClipState> _states = new();

    // Queued copies that have ended, kept for the next queueing.
    private List<ClipState> _spareCopies = new();
    private const int MaxSpareCopies = 8;
    internal int StepSlot = -1;

    /// <summary>The clip <see cref="Play()"/> plays; added on first play when missing.</summary>
    public AnimationClip? DefaultClip { get; set; }

    /// <summary>Wrap mode for states and clips whose own is default.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Default;

    /// <summary>Every state in adding order, queued copies included.</summary>
    public IReadOnlyList<ClipState> States => _states;

    /// <summary>The state of the clip added under that name (not a queued copy), or null.</summary>
    public ClipState? this[string name] => GetState(name);

    public ClipState? GetState(string name)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.IsQueuedCopy && s.Name == name) return s;
        }
        return null;
    }

    public AnimationClip? GetClip(string name) => GetState(name)?.Clip;

    public int ClipCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _states.Count; i++)
                if (!_states[i].IsQueuedCopy) n++;
            return n;
        }
    }

    protected internal override void OnEnabled()
    {
        BindAll();
        World.AddClipPlayer(this);
    }

    /// <summary>
    /// Binds every clip's tracks to their bones, and for a player of several clips (a character, a pet) makes its
    /// first two queued copies with room for every spare: done when it is enabled, or earlier by an owner that
    /// first shows it during a run, rather than at the first play or queueing, which may fall in a run. The lists of
    /// playing states and of events to fire get their room here too, and the receivers of the events' messages on
    /// the object as it is now are looked up.
    /// </summary>
    public void Prepare()
    {
        BindAll();
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].IsQueuedCopy) continue;
            var events = _states[i].Clip.EventList;
            for (var k = 0; k < events.Count; k++) Messages.Prepare(Object, events[k].MethodName);
        }
    }

    private void BindAll()
    {
        var events = 0;
        for (var i = 0; i < _states.Count; i++)
        {
            if (!_states[i].IsQueuedCopy && _states[i].TransformBindings == null) Bind(_states[i]);
            events += _states[i].Clip.EventList.Count;
        }
        // Room for a step in which every clip and both first copies play, and every clip passes all of its events,
        // so posing and firing never grow their lists.
        if (_states.Count > 0 && _active.Capacity < _states.Count + 2) _active.Capacity = _states.Count + 2;
        if (_firing.Capacity < events) _firing.Capacity = events;
        if (_states.Count < 2 || _spareCopies.Count >= 2) return;
        // The states' list takes the copies while they play.
        if (_states.Capacity < _states.Count + 2) _states.Capacity = _states.Count + 2;
        if (_spareCopies.Capacity < MaxSpareCopies) _spareCopies.Capacity = MaxSpareCopies;
        while (_spareCopies.Count < 2) _spareCopies.Add(new ClipState(this, _states[0].Clip, _states[0].Name));
    }

    protected internal override void OnDisabled() => World.RemoveClipPlayer(this);

    protected internal override void ResetCloneState()
    {
        StepSlot = -1;
        var states = new List<ClipState>(_states.Count);
        foreach (var s in _states)
            if (!s.IsQueuedCopy)
                states.Add(new ClipState(this, s.Clip, s.Name)
                {
                    Enabled = s.Enabled, Weight = s.Weight, Time = s.Time, Speed = s.Speed, Layer = s.Layer, WrapMode = s.WrapMode,
                });
        _states = states;
        _spareCopies = new List<ClipState>();
        _firing = new List<AnimationEvent>();
        ResetBindings();
    }

    // ----- clips -----
    /// <summary>Adds a clip under a name (its own by default), replacing the clip of a same-named state.</summary>
    public ClipState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        var existing = GetState(name);
        if (existing != null)
        {
            RemoveCopies(name);
            StopState(existing);
            existing.Clip = clip;
            existing.TransformBindings = existing.ColorBindings = null;
            return existing;
        }
        var state = new ClipState(this, clip, name) { Weight = 1 };
        _states.Add(state);
        return state;
    }

    public void RemoveClip(string name)
    {
        _states.RemoveAll(s => s.Name == name);
    }

    public void RemoveClip(AnimationClip clip)
    {
        _states.RemoveAll(s => s.Clip == clip);
    }

    public void RemoveAllClips()
    {
        _states.Clear();
        ResetBindings();
    }

    // ----- playback -----
    /// <summary>Plays the default clip.</summary>
    public bool Play()
    {
        if (DefaultClip == null) return false;
        var state = FindStateOf(DefaultClip) ?? AddClip(DefaultClip);
        PlayState(state);
        Compact();
        return true;
    }

    /// <summary>Plays a clip at full weight, stopping the other states of its layer; a finished state restarts.</summary>
    public bool Play(string name)
    {
        var state = Require(name);
        if (state == null) return false;
        PlayState(state);
        Compact();
        return true;
    }

    /// <summary>Fades a clip in to weight 1 and the others of its layer out to 0, stopping them.</summary>
    public void CrossFade(string name, float fadeLength = DefaultFadeLength)
    {
        var state = Require(name);
        if (state == null) return;
        CrossFadeState(state, fadeLength);
        Compact();
    }

    /// <summary>Plays a copy of the clip once every other state of its layer has completed.</summary>
    public ClipState? PlayQueued(string name) => Queue(name, false, 0f);

    /// <summary>Cross-fades to a copy of the clip once every other state of its layer has completed.</summary>
    public ClipState? CrossFadeQueued(string name, float fadeLength = DefaultFadeLength) => Queue(name, true, fadeLength);

    public void Rewind(string name)
    {
        for (var i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) _states[i].ResetTime();
    }

    public void Rewind()
    {
        for (var i = 0; i < _states.Count; i++) _states[i].ResetTime();
    }

    /// <summary>Stops the states of that name; queued copies of it are removed.</summary>
    public void Stop(string name)
    {
        for (var i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) StopState(_states[i]);
        Compact();
    }

    public void Stop()
    {
        for (var i = 0; i < _states.Count; i++) StopState(_states[i]);
        Compact();
    }

    /// <summary>Whether a state of that name (or a started copy of it) is playing.</summary>
    public bool IsPlaying(string name)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (s.Enabled && !s.IsWaiting && s.Name == name) return true;
        }
        return false;
    }

    /// <summary>Whether any state is playing.</summary>
    public bool IsAnyPlaying
    {
        get
        {
            for (var i = 0; i < _states.Count; i++)
                if (_states[i].Enabled && !_states[i].IsWaiting) return true;
            return false;
        }
    }

    /// <summary>Applies the current times and weights to the pose now; fires no events.</summary>
    public void Sample() => ApplyPose();

    // ----- internals -----
    private ClipState? Require(string name)
    {
        var s = GetState(name);
        if (s == null) Log.Error($"{this}: no clip named \"{name}\"");
        return s;
    }

    private ClipState? FindStateOf(AnimationClip clip)
    {
        for (var i = 0; i < _states.Count; i++)
            if (!_states[i].IsQueuedCopy && _states[i].Clip == clip) return _states[i];
        return null;
    }

    private ClipState? Queue(string name, bool crossFade, float fadeLength)
    {
        var original = Require(name);
        if (original == null) return null;
        ClipState copy;
        if (_spareCopies.Count > 0)
        {
            copy = _spareCopies[^1];
            _spareCopies.RemoveAt(_spareCopies.Count - 1);
            copy.Recycle(original.Clip, name);
        }
        else copy = new ClipState(this, original.Clip, name);
        copy.IsQueuedCopy = true;
        copy.IsWaiting = true;
        copy.Weight = 1;
        copy.Layer = original.Layer;
        copy.Speed = original.Speed;
        copy.WrapMode = original.WrapMode;
        copy.QueuedCrossFade = crossFade;
        copy.QueuedFadeLength = fadeLength;
        // Same clip, same targets: the copy can use the original's bindings, bound now when the original has not
        // played yet (else each copy would bind, and allocate, afresh).
        if (original.TransformBindings == null) Bind(original);
        copy.TransformBindings = original.TransformBindings;
        copy.ColorBindings = original.ColorBindings;
        _states.Add(copy);
        if (CanStart(copy, atOnce: true)) StartCopy(copy);
        Compact();
        return copy;
    }

    // A direct play or cross-fade also drops the copies waiting on its layer; a queued start keeps the rest of the queue.
    private void PlayState(ClipState s, bool keepQueue = false)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            var o = _states[i];
            if (o == s || o.Layer != s.Layer) continue;
            if (o.IsWaiting)
            {
                if (!keepQueue) StopState(o);
            }
            else if (o.Enabled) StopState(o);
        }
        if (!s.Enabled) s.ResetTime();
        s.Enabled = true;
        s.Weight = 1;
        s.Fading = false;
    }

    private void CrossFadeState(ClipState s, float fadeLength, bool keepQueue = false)
    {
        if (fadeLength <= 0)
        {
            PlayState(s, keepQueue);
            return;
        }
        var rate = 1f / fadeLength;
        if (!s.Enabled)
        {
            s.ResetTime();
            s.Weight = 0;
            s.Enabled = true;
        }
        s.Fading = true;
        s.FadeTarget = 1;
        s.FadeRate = rate;
        s.StopWhenFaded = false;
        for (var i = 0; i < _states.Count; i++)
        {
            var o = _states[i];
            if (o == s || o.Layer != s.Layer) continue;
            if (o.IsWaiting)
            {
                if (!keepQueue) StopState(o);
                continue;
            }
            if (!o.Enabled) continue;
            o.Fading = true;
            o.FadeTarget = 0;
            o.FadeRate = rate;
            o.StopWhenFaded = true;
        }
    }

    private static void StopState(ClipState s)
    {
        s.Enabled = false;
        s.IsWaiting = false;
        s.Fading = false;
        s.EndsThisStep = false;
        s.ResetTime();
        if (s.IsQueuedCopy) s.PendingRemoval = true;
    }

    private void RemoveCopies(string name)
    {
        for (var i = 0; i < _states.Count; i++)
            if (_states[i].IsQueuedCopy && _states[i].Name == name) _states[i].PendingRemoval = true;
        Compact();
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _states.Count; r++)
        {
            var s = _states[r];
            if (s.PendingRemoval)
            {
                if (s.IsQueuedCopy && _spareCopies.Count < MaxSpareCopies) _spareCopies.Add(s);
                continue;
            }
            // Most steps remove nothing: leave the list untouched then.
            if (w != r) _states[w] = s;
            w++;
        }
        if (w < _states.Count) _states.RemoveRange(w, _states.Count - w);
    }
}

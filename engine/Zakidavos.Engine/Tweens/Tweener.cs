using Zakidavos.Engine.Diagnostics;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tweens;

/// <summary>
/// Base of tweens: drives a factor from 0 to 1 over a duration of real time after an optional delay,
/// eased, once, looping or ping-ponging, forward or back, and hands it to <see cref="OnUpdate"/>.
/// Disabling pauses; enabling resumes from the current factor. A once tween at its end applies the final
/// value, disables itself, then runs the finish handlers it had at that moment. Kinds that override
/// <see cref="OnEnabled"/>, <see cref="OnDisabled"/> or <see cref="ResetCloneState"/> call the base.
/// </summary>
public abstract class Tweener : Component, IWidgetAnimated
{
    private List<Action<Tweener>> _onFinished = new();
    private Action<Tweener>[] _snapshot = new Action<Tweener>[4];
    private float _factor;
    private float _direction = 1f;
    private bool _started;
    private double _startTime;

    int IWidgetAnimated.AnimationSlot { get; set; } = -1;

    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public EaseType Method { get; set; } = EaseType.Linear;
    public TweenStyle Style { get; set; } = TweenStyle.Once;

    /// <summary>A free text that tells tweens of one object apart.</summary>
    public string TweenLabel { get; set; } = "";

    /// <summary>Receiver of <see cref="CallWhenFinished"/>, sent with this tween when a once tween ends.</summary>
    public SceneObject? EventReceiver { get; set; }
    public string CallWhenFinished { get; set; } = "";

    /// <summary>Raw progress 0..1 before easing.</summary>
    public float Factor => _factor;

    public TweenDirection Direction => _direction < 0 ? TweenDirection.Reverse : TweenDirection.Forward;

    /// <summary>Factor change per real second, signed by direction.</summary>
    public float AmountPerDelta => (Duration > 0 ? 1f / Duration : 1000f) * _direction;

    /// <summary>Applies the eased factor; <paramref name="isFinished"/> on the last step of a once tween.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    public void AddOnFinished(Action<Tweener> handler) => _onFinished.Add(handler);
    public void RemoveOnFinished(Action<Tweener> handler) => _onFinished.Remove(handler);

    /// <summary>Replaces every finish handler with this one.</summary>
    public void SetOnFinished(Action<Tweener> handler)
    {
        _onFinished.Clear();
        _onFinished.Add(handler);
    }

    public int FinishedHandlerCount => _onFinished.Count;

    /// <summary>Room for this many finish handlers, so adding them later allocates nothing.</summary>
    public void ReserveFinishHandlers(int count)
    {
        _onFinished.EnsureCapacity(count);
        if (_snapshot.Length < count) _snapshot = new Action<Tweener>[count];
    }

    /// <summary>A clone starts unlisted, with finish handlers of its own (copies of the original's).</summary>
    protected internal override void ResetCloneState()
    {
        ((IWidgetAnimated)this).AnimationSlot = -1;
        _snapshot = new Action<Tweener>[4];
        _onFinished = new List<Action<Tweener>>(_onFinished);
    }

    protected internal override void OnEnabled() => World.Widgets.AddAnimated(this);
    protected internal override void OnDisabled() => World.Widgets.RemoveAnimated(this);

    /// <summary>Applies the value of a factor now (eased), without moving the tween.</summary>
    public void Sample(float factor, bool isFinished)
    {
        var f = Mathf.Clamp01(factor);
        OnUpdate(Easing.Apply(Method, f), isFinished);
    }

    /// <summary>Plays toward the end (forward) or the start (reverse) from the current factor.</summary>
    public void Play(bool forward)
    {
        _direction = forward ? 1f : -1f;
        Enabled = true;
    }

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    /// <summary>Turns the direction around and plays.</summary>
    public void Toggle() => Play(_direction < 0);

    /// <summary>Back to the start of the current direction (and its delay), applying that value.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _factor = _direction < 0 ? 1f : 0f;
        Sample(_factor, false);
    }

    void IWidgetAnimated.Animate(float dt)
    {
        var now = World.Clock.RealTimeExact;
        if (!_started)
        {
            _started = true;
            _startTime = now + Delay;
        }
        if (now < _startTime - 1e-9) return;
        _factor += AmountPerDelta * dt;
        switch (Style)
        {
            case TweenStyle.Loop when _factor > 1f || _factor < 0f:
                _factor -= MathF.Floor(_factor);
                break;
            case TweenStyle.PingPong when _factor > 1f:
                _factor = 1f - (_factor - MathF.Floor(_factor));
                _direction = -_direction;
                break;
            case TweenStyle.PingPong when _factor < 0f:
                _factor = -_factor;
                _factor -= MathF.Floor(_factor);
                _direction = -_direction;
                break;
        }
        if (Style == TweenStyle.Once && (Duration <= 0f || _factor > 1f || _factor < 0f))
        {
            _factor = Mathf.Clamp01(_factor);
            Sample(_factor, true);
            Finish();
            return;
        }
        Sample(_factor, false);
    }

    private void Finish()
    {
        Enabled = false;
        var n = _onFinished.Count;
        if (_snapshot.Length < n) _snapshot = new Action<Tweener>[n * 2];
        _onFinished.CopyTo(_snapshot);
        var receiver = EventReceiver;
        var method = CallWhenFinished;
        for (var i = 0; i < n; i++)
        {
            var h = _snapshot[i];
            _snapshot[i] = null!;
            try { h(this); }
            catch (Exception e) { Log.Exception(e, $"{GetType().Name} {Name} finish handler"); }
        }
        if (receiver != null && method.Length > 0 && SceneObject.Exists(receiver)) receiver.SendMessage(method, this);
    }

    /// <summary>
    /// Starts a tween of that kind on an object over a duration: added when missing, else restarted from
    /// factor 0, forward, once, with its previous finish handlers and named callback dropped.
    /// </summary>
    public static T Begin<T>(SceneObject obj, float duration) where T : Tweener, new()
    {
        var t = obj.GetComponent<T>() ?? obj.AddComponent<T>();
        t._started = false;
        t.Duration = duration;
        t._factor = 0f;
        t._direction = 1f;
        t.Style = TweenStyle.Once;
        t.EventReceiver = null;
        t.CallWhenFinished = "";
        t._onFinished.Clear();
        t.Enabled = true;
        return t;
    }

    /// <summary>For a kind's begin, after from and to are set: a zero duration ends at once.</summary>
    protected void FinishIfInstant()
    {
        if (Duration > 0f) return;
        _factor = 1f;
        Sample(1f, true);
        Finish();
    }
}

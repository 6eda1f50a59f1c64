namespace Zakidavos.Engine.Animation;

public sealed partial class ClipPlayer
{
    // A tiny clip on a long frame must not loop over thousands of cycles.
    private const int MaxCyclesPerStep = 64;

    private List<AnimationEvent> _firing = new();

    /// <summary>Advances by a frame: fades, times and wraps, queued starts, the pose, then the events passed.</summary>
    internal void StepClips(float dt)
    {
        if (_states.Count == 0) return;
        // Most players hold many clips and play none or one: one pass tells whether there is anything to step.
        var live = false;
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            s.CompletedThisStep = false;
            live |= s.Enabled || s.IsWaiting || s.PendingRemoval;
        }
        if (!live) return;
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (s.Enabled && s.Fading) Fade(s, dt);
        }
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (s.Enabled && !s.IsWaiting) Advance(s, dt);
        }
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (s.IsWaiting && CanStart(s, atOnce: false)) StartCopy(s);
        }
        ApplyPose();
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.EndsThisStep) continue;
            StopState(s);
        }
        Compact();
        if (_firing.Count == 0) return;
        for (var i = 0; i < _firing.Count; i++)
        {
            var e = _firing[i];
            Object.SendMessage(e.MethodName, e.Argument);
        }
        _firing.Clear();
    }

    private static void Fade(ClipState s, float dt)
    {
        var w = Mathf.MoveTowards(s.Weight, s.FadeTarget, s.FadeRate * dt);
        s.Weight = w;
        if (w != s.FadeTarget) return;
        s.Fading = false;
        if (s.StopWhenFaded && w <= 0) StopState(s);
    }

    private void Advance(ClipState s, float dt)
    {
        var delta = dt * s.Speed;
        if (delta == 0) return;
        var t0 = s.Time;
        var t1 = t0 + delta;
        var inclusive = s.FromStart;
        s.FromStart = false;
        s.SetTimeQuiet(t1);
        var len = s.Length;
        var wrap = s.EffectiveWrap;
        if (s.Weight > 0 && s.Clip.EventList.Count > 0) CollectEvents(s.Clip, wrap, len, t0, t1, inclusive);
        switch (wrap)
        {
            case WrapMode.Loop:
            case WrapMode.PingPong:
                if (len <= 0 || MathF.Floor(t0 / len) != MathF.Floor(t1 / len)) s.CompletedThisStep = true;
                break;
            case WrapMode.Clamp:
                if (delta > 0 ? t1 >= len : t1 <= 0) s.CompletedThisStep = true;
                break;
            default:
                if (delta > 0 ? t1 >= len : t1 <= 0)
                {
                    // The end pose is applied this step, then the state stops with its time back at 0.
                    s.CompletedThisStep = true;
                    s.EndsThisStep = true;
                    s.SetTimeQuiet(delta > 0 ? len : 0);
                }
                break;
        }
    }

    private void CollectEvents(AnimationClip clip, WrapMode wrap, float len, float t0, float t1, bool inclusive)
    {
        var events = clip.EventList;
        var forward = t1 > t0;
        var lo = forward ? t0 : t1;
        var hi = forward ? t1 : t0;
        var first = _firing.Count;
        if (wrap is WrapMode.Loop or WrapMode.PingPong && len > 0)
        {
            var c0 = (int)MathF.Floor(lo / len);
            var c1 = (int)MathF.Floor(hi / len);
            if (c1 - c0 > MaxCyclesPerStep) c0 = c1 - MaxCyclesPerStep;
            for (var c = c0; c <= c1; c++)
            {
                var start = c * len;
                var backward = wrap == WrapMode.PingPong && (c & 1) != 0;
                for (var k = 0; k < events.Count; k++)
                {
                    var e = events[backward ? events.Count - 1 - k : k];
                    // A ping-pong turning point belongs to the half that ends there, so it fires once.
                    if (wrap == WrapMode.PingPong && c > 0 && e.Time == (backward ? len : 0)) continue;
                    var at = start + (backward ? len - e.Time : e.Time);
                    if (InRange(at, lo, hi, forward, inclusive)) _firing.Add(e);
                }
            }
        }
        else
        {
            for (var k = 0; k < events.Count; k++)
            {
                var e = events[k];
                if (e.Time <= len && InRange(e.Time, lo, hi, forward, inclusive)) _firing.Add(e);
            }
        }
        if (!forward) _firing.Reverse(first, _firing.Count - first);
    }

    // Forward playback passes (t0, t1]; backward passes [t1, t0). A fresh start includes its own time.
    private static bool InRange(float at, float lo, float hi, bool forward, bool inclusive) =>
        forward ? (at > lo || (inclusive && at == lo)) && at <= hi : at >= lo && (at < hi || (inclusive && at == hi));

    /// <summary>A waiting copy starts when it is its layer's first in the queue and every other state there has completed.</summary>
    private bool CanStart(ClipState copy, bool atOnce)
    {
        for (var i = 0; i < _states.Count; i++)
        {
            var o = _states[i];
            if (o == copy) break;
            if (o.IsWaiting && o.Layer == copy.Layer && !o.PendingRemoval) return false;
        }
        for (var i = 0; i < _states.Count; i++)
        {
            var o = _states[i];
            if (o == copy || o.Layer != copy.Layer || !o.Enabled || o.IsWaiting) continue;
            if (atOnce || !o.CompletedThisStep) return false;
        }
        return true;
    }

    private void StartCopy(ClipState copy)
    {
        copy.IsWaiting = false;
        if (copy.QueuedCrossFade) CrossFadeState(copy, copy.QueuedFadeLength, keepQueue: true);
        else PlayState(copy, keepQueue: true);
    }
}

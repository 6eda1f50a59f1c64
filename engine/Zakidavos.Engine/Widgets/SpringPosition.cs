using System.Numerics;
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Widgets;

/// <summary>
/// Moves its object's local position toward a target, fast at first and slowing as it nears; snaps to
/// the target at the end, turns itself off and runs its finish handlers. On a clipped panel the clip
/// range moves the other way, so the contents scroll inside a fixed window. Runs on real frame time.
/// </summary>
public class SpringPosition : Component, IWidgetAnimated
{
    private List<Action> _finished = new();
    private Action[] _snapshot = new Action[4];

    int IWidgetAnimated.AnimationSlot { get; set; } = -1;

    public Vector3 Target { get; set; }

    /// <summary>How fast the distance shrinks (about that fraction of it per tenth of a second at 10).</summary>
    public float Strength { get; set; } = 10f;

    /// <summary>The settable finish handler, run before the added ones.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>Added finish handlers; <see cref="Begin"/> keeps them only for the same spring run.</summary>
    public void AddOnFinished(Action handler) => _finished.Add(handler);

    public void RemoveOnFinished(Action handler) => _finished.Remove(handler);

    /// <summary>Starts (or replaces) the spring of an object toward a local position; clears old finish handlers.</summary>
    public static SpringPosition Begin(SceneObject obj, Vector3 target, float strength)
    {
        var sp = obj.GetComponent<SpringPosition>() ?? obj.AddComponent<SpringPosition>();
        sp.Target = target;
        sp.Strength = strength;
        sp.OnFinished = null;
        sp._finished.Clear();
        if (!sp.Enabled) sp.Enabled = true;
        return sp;
    }

    protected internal override void ResetCloneState()
    {
        ((IWidgetAnimated)this).AnimationSlot = -1;
        _snapshot = new Action[4];
        _finished = new List<Action>(_finished);
    }

    protected internal override void OnEnabled() => World.Widgets.AddAnimated(this);
    protected internal override void OnDisabled() => World.Widgets.RemoveAnimated(this);

    void IWidgetAnimated.Animate(float dt)
    {
        var t = Transform;
        var before = t.LocalPosition;
        var k = 1f - MathF.Exp(-Strength * dt);
        var next = Vector3.Lerp(before, Target, k);
        var done = (next - Target).LengthSquared() < 0.0001f;
        if (done) next = Target;
        Move(next - before);
        if (!done) return;
        Enabled = false;
        RunFinished();
    }

    private void Move(Vector3 offset)
    {
        var panel = GetComponent<Panel>();
        Transform.LocalPosition += offset;
        if (panel != null && panel.IsClipped) panel.ClipCenter -= new Vector2(offset.X, offset.Y);
    }

    private void RunFinished()
    {
        var n = _finished.Count;
        if (_snapshot.Length < n) _snapshot = new Action[n * 2];
        _finished.CopyTo(_snapshot);
        var single = OnFinished;
        if (single != null)
        {
            try { single(); }
            catch (Exception e) { Log.Exception(e, $"SpringPosition {Name} finish handler"); }
        }
        for (var i = 0; i < n; i++)
        {
            var h = _snapshot[i];
            _snapshot[i] = null!;
            try { h(); }
            catch (Exception e) { Log.Exception(e, $"SpringPosition {Name} finish handler"); }
        }
    }
}

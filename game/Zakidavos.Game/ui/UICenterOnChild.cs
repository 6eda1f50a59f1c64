using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>
/// Turns a dragged strip into a carousel: after every drag it picks the child nearest the visible centre
/// (allowing for the drag's momentum) and springs the strip so that child sits exactly in the middle.
/// A recentring that lands on a new child raises <see cref="onDifferentObject"/>, on the same child
/// <see cref="onSameObject"/>. Sits on the parent of the strip's children, below a draggable panel.
/// </summary>
public class UICenterOnChild : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public voidDragFinishHandler? OnDragFinishResponse;
    }

    private static Shared S => World.State<Shared>();

    public delegate void OnDifferentObject();
    public delegate void OnSameObject();
    public delegate void voidDragFinishHandler();

    /// <summary>Raised after every drag end of any centring strip, enabled or not.</summary>
    public static event voidDragFinishHandler? OnDragFinishResponse { add => S.OnDragFinishResponse += value; remove => S.OnDragFinishResponse -= value; }

    public float springStrength = 8f;

    /// <summary>Handed to every spring this strip starts.</summary>
    public Action? onFinished;

    public DraggablePanel? mDrag;
    public SceneObject? mCenteredObject;
    public SceneObject? mOldCenteredObject;
    public OnDifferentObject? onDifferentObject;
    public OnSameObject? onSameObject;

    /// <summary>The child now centred; owners may set it before springing the strip themselves.</summary>
    public SceneObject? centeredObject
    {
        get => mCenteredObject;
        set => mCenteredObject = value;
    }

    public SceneObject? oldcenteredObject
    {
        get => mOldCenteredObject;
        set => mOldCenteredObject = value;
    }

    protected override void OnEnabled() => Recenter();

    /// <summary>
    /// Stops a list's drag and springs it so that <paramref name="cell"/> rests <paramref name="above"/> units above
    /// the clip centre; an axis the list does not move along stays put.
    /// </summary>
    public static void SpringAboveClipCentre(DraggablePanel? drag, SceneObject? cell, float above)
    {
        if (drag == null || cell == null) return;
        drag.CurrentMomentum = Vector3.Zero;
        var panel = drag.Object.GetComponent<Panel>();
        var centre = panel == null ? Vector2.Zero : panel.ClipCenter;
        var at = drag.Transform.InverseTransformPoint(cell.Transform.Position);
        var offset = new Vector3(at.X - centre.X, at.Y - centre.Y, 0);
        if (drag.Scale.X == 0) offset.X = 0;
        if (drag.Scale.Y == 0) offset.Y = 0;
        var spring = drag.Object.GetComponent<SpringPosition>() ?? drag.Object.AddComponent<SpringPosition>();
        spring.Strength = 10f;
        spring.Target = drag.Transform.LocalPosition - offset + new Vector3(0, above, 0);
        spring.Enabled = true;
    }

    /// <summary>Picks the child nearest the centre and springs the strip to it.</summary>
    public void Recenter()
    {
        if (!FindDrag()) return;
        var clip = mDrag!.Panel;
        if (clip == null) return;
        var centre = VisibleCentre(clip);
        var momentum = mDrag.CurrentMomentum;
        var amount = mDrag.MomentumAmount;
        mDrag.CurrentMomentum = Vector3.Zero;
        // Momentum is in the strip's own units; the picking point is in the world's.
        var lead = momentum * (amount * 0.1f);
        var space = clip.Transform.Parent;
        var pick = centre - (space == null ? lead : space.TransformVector(lead));

        Transform? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var d = Vector3.DistanceSquared(child.Position, pick);
            if (d < best) { best = d; nearest = child; }
        }
        if (nearest == null)
        {
            mCenteredObject = null;
            return;
        }
        mCenteredObject = nearest.Object;
        if (mOldCenteredObject == null || mOldCenteredObject != nearest.Object)
        {
            onDifferentObject?.Invoke();
            mOldCenteredObject = nearest.Object;
        }
        else onSameObject?.Invoke();
        SpringTo(mDrag, nearest, springStrength).OnFinished = onFinished;
    }

    /// <summary>The draggable panel's drag-end callback.</summary>
    public void OnDragFinished()
    {
        if (Enabled) Recenter();
        S.OnDragFinishResponse?.Invoke();
    }

    /// <summary>Springs a draggable panel so that a child sits at its clip centre; axes the panel does not scroll stay put.</summary>
    public static SpringPosition SpringTo(DraggablePanel drag, Transform child, float strength)
    {
        var clip = drag.Panel!;
        var centre = VisibleCentre(clip);
        var local = clip.Transform;
        var offset = local.InverseTransformPoint(child.Position) - local.InverseTransformPoint(centre);
        var scale = drag.Scale;
        if (scale.X == 0) offset.X = 0;
        if (scale.Y == 0) offset.Y = 0;
        if (scale.Z == 0) offset.Z = 0;
        return SpringPosition.Begin(clip.Object, local.LocalPosition - offset, strength);
    }

    /// <summary>The clip panel's visible centre in world space.</summary>
    public static Vector3 VisibleCentre(Panel clip)
    {
        var t = clip.Transform;
        var range = clip.ClipRange;
        var p = t.LocalPosition + new Vector3(range.X, range.Y, 0);
        return t.Parent == null ? p : t.Parent.TransformPoint(p);
    }

    private bool FindDrag()
    {
        if (mDrag != null) return true;
        mDrag = GetComponentInParent<DraggablePanel>();
        if (mDrag == null)
        {
            Log.Warning(nameof(UICenterOnChild) + " requires " + nameof(DraggablePanel) + " on a parent object in order to work");
            Enabled = false;
            return false;
        }
        mDrag.OnDragFinished = OnDragFinished;
        if (mDrag.HorizontalScrollBar != null) mDrag.HorizontalScrollBar.OnDragFinished = OnDragFinished;
        if (mDrag.VerticalScrollBar != null) mDrag.VerticalScrollBar.OnDragFinished = OnDragFinished;
        return true;
    }

    /// <summary>
    /// Centres a child at once, without a spring (a strip being laid out, or one without a draggable panel).
    /// The same child again raises the same-object handler.
    /// </summary>
    public void CenterOn(SceneObject? child)
    {
        if (child == null) return;
        var same = child == mCenteredObject;
        mOldCenteredObject = mCenteredObject;
        mCenteredObject = child;
        var drag = mDrag ?? GetComponentInParent<DraggablePanel>();
        if (drag?.Panel != null)
        {
            drag.CurrentMomentum = Vector3.Zero;
            if (drag.GetComponent<SpringPosition>() is { } spring) spring.Enabled = false;
            var clip = drag.Panel;
            var offset = clip.Transform.InverseTransformPoint(child.Transform.Position) - clip.Transform.InverseTransformPoint(VisibleCentre(clip));
            drag.MoveRelative(new Vector3(drag.Scale.X == 0 ? 0 : -offset.X, drag.Scale.Y == 0 ? 0 : -offset.Y, 0));
        }
        else
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(-child.Transform.LocalPosition.X, p.Y, p.Z);
        }
        if (same) onSameObject?.Invoke();
        else onDifferentObject?.Invoke();
    }
}

namespace Zakidavos.Game;

/// <summary>
/// Centres a horizontal list on one of its children: the list object slides so that child sits in the middle.
/// A centring that ends on a new child raises <see cref="onDifferentObject"/>, on the same child <see cref="onSameObject"/>.
/// </summary>
public class UICenterOnChild : Component
{
    /// <summary>Raised whenever a drag of any centring list finishes.</summary>
    public static event Action? onDragFinished;

    public Action? onDifferentObject;
    public Action? onSameObject;
    public SceneObject? mCenteredObject;

    /// <summary>The child centred before the current one.</summary>
    public SceneObject? mOldCenteredObject;

    /// <summary>Centres on a child: the same child again calls the same-object callback.</summary>
    public void CenterOn(SceneObject? child)
    {
        if (child == null) return;
        var same = child == mCenteredObject;
        mOldCenteredObject = mCenteredObject;
        mCenteredObject = child;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(-child.Transform.LocalPosition.X, p.Y, p.Z);
        if (same) onSameObject?.Invoke();
        else onDifferentObject?.Invoke();
    }

    /// <summary>Centres the child nearest the list's centre.</summary>
    public void Recenter()
    {
        SceneObject? nearest = null;
        var best = float.MaxValue;
        var offset = -Transform.LocalPosition.X;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.Object.ActiveSelf) continue;
            var d = MathF.Abs(child.LocalPosition.X - offset);
            if (d < best) { best = d; nearest = child.Object; }
        }
        CenterOn(nearest);
    }

    /// <summary>Steps to the next or previous child.</summary>
    public void Step(int delta)
    {
        var count = Transform.ChildCount;
        if (count == 0) return;
        var index = 0;
        for (var i = 0; i < count; i++)
            if (Transform.GetChild(i).Object == mCenteredObject) index = i;
        index = Math.Clamp(index + delta, 0, count - 1);
        CenterOn(Transform.GetChild(index).Object);
        onDragFinished?.Invoke();
    }

    /// <summary>Called when a drag on the list ends.</summary>
    public static void RaiseDragFinished() => onDragFinished?.Invoke();

    public int CenteredIndex
    {
        get
        {
            for (var i = 0; i < Transform.ChildCount; i++)
                if (Transform.GetChild(i).Object == mCenteredObject) return i;
            return -1;
        }
    }
}

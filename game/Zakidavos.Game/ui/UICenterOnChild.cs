using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>
/// Centres a horizontal list on one of its children: the list object slides so that child sits in the middle.
/// </summary>
public class UICenterOnChild : Component
{
    /// <summary>Raised whenever a drag of any centring list finishes.</summary>
    public static event Action? onDragFinished;

    public Action? onDifferentObject;
    public Action? onSameObject;
    public SceneObject? mCenteredObject;

    /// <summary>Centres on a child: the same child again calls the same-object callback.</summary>
    public void CenterOn(SceneObject? child)
    {
        if (child == null) return;
        var same = child == mCenteredObject;
        mCenteredObject = child;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(-child.Transform.LocalPosition.X, p.Y, p.Z);
        if (same) onSameObject?.Invoke();
        else onDifferentObject?.Invoke();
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

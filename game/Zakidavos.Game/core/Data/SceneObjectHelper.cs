namespace Zakidavos.Game.Core;

/// <summary>Search of a scene hierarchy for a named child.</summary>
public static class SceneObjectHelper
{
    /// <summary>
    /// The direct child named <paramref name="inName"/> (or at that "/" path), else the first hit of the
    /// same search in each child's subtree in order, else null: a level's names are all tried before descending.
    /// </summary>
    public static SceneObject? GetChildByName(string inName, SceneObject root)
    {
        var direct = root.Transform.Find(inName);
        if (direct != null) return direct.Object;
        var t = root.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var hit = GetChildByName(inName, t.GetChild(i).Object);
            if (hit != null) return hit;
        }
        return null;
    }
}

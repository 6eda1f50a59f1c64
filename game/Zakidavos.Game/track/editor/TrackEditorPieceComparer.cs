/*
 * Ranks two templates by the manager's name lists and junction test, going on to the next test
 * only while both sides agree. A name that fits both lists counts as an entrance, because that
 * test comes first.
 */
namespace Zakidavos.Game.Track;

/// <summary>Orders a catalogue: entrances, then exits, then junctions, then the rest, each by name.</summary>
public sealed class TrackEditorPieceComparer : IComparer<SceneObject>
{
    private readonly TrackEditorManager _manager;

    public TrackEditorPieceComparer(TrackEditorManager manager) => _manager = manager;

    public int Compare(SceneObject? first, SceneObject? second)
    {
        // Nulls sort to the end, and two nulls are equal.
        if (first == null || second == null) return first == null ? (second == null ? 0 : 1) : -1;
        var a = first.Name;
        var b = second.Name;
        var ea = _manager.IsEntrance(a);
        var eb = _manager.IsEntrance(b);
        if (ea != eb) return ea ? -1 : 1;
        if (!ea)
        {
            var xa = _manager.IsExit(a);
            var xb = _manager.IsExit(b);
            if (xa != xb) return xa ? -1 : 1;
            if (!xa)
            {
                var ja = TrackEditorManager.IsJunction(first);
                var jb = TrackEditorManager.IsJunction(second);
                if (ja != jb) return ja ? -1 : 1;
            }
        }
        // Reached only within one group; case is ignored here, though the group tests respect it.
        return string.Compare(a, b, StringComparison.OrdinalIgnoreCase);
    }
}

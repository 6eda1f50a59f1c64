/*
 * Sorts an environment's piece templates in place with a comparer that takes its grouping rules
 * from the manager; without a manager in the world, the parameterless overload leaves the order as
 * it is.
 */
namespace Zakidavos.Game.Track;

/// <summary>One environment's catalogue of piece templates for the layout tool.</summary>
public class TrackEditorEnvironment : Component
{
    public TrackPieceEnvironment environment;
    public SceneObject[] prefabs = Array.Empty<SceneObject>();
    public TrackEditorPieceComparer? _comparer;

    public void ReorderPrefabs()
    {
        var manager = TrackEditorManager.Instance;
        if (manager != null) ReorderPrefabs(manager);
    }

    public void ReorderPrefabs(TrackEditorManager manager)
    {
        _comparer = new TrackEditorPieceComparer(manager);
        Array.Sort(prefabs, _comparer);
    }
}

/*
 * Keeps the working state of the track layout tool and answers questions about piece names.
 * Catalogues are sorted through each environment, whose comparer calls back into the entrance,
 * exit and junction tests here. The active constraint is derived from the last piece, but
 * lastPiece is a plain field, so changing it does not refresh the constraint: UpdateConstraint has
 * to be called afterwards.
 */
namespace Zakidavos.Game.Track;

/// <summary>The layout tool's state: the laid chain's last piece, the catalogues and the follow-up rules.</summary>
public class TrackEditorManager : Component
{
    public const string ManagerTag = "TrackEditorManager";

    public string fileName = "";
    public TrackEditorEnvironment[] environments = Array.Empty<TrackEditorEnvironment>();
    public TrackPiece? lastPiece;
    public SceneObject? trackRoot;
    public string[] entranceNames = Array.Empty<string>();
    public string[] exitNames = Array.Empty<string>();
    public string[] restrictedNames = Array.Empty<string>();
    public TrackEditorConstraint[] constraints = Array.Empty<TrackEditorConstraint>();
    public TrackEditorConstraint? activeConstraint;

    /// <summary>The manager on the object tagged for it, or none.</summary>
    public static TrackEditorManager? Instance => World.Current.FindWithTag(ManagerTag)?.GetComponent<TrackEditorManager>();

    public bool HasActiveConstraint => activeConstraint is { prefabNames.Length: > 0 };

    /// <summary>
    /// Asks the track builder about the piece's type, while IsJunction looks at a template's
    /// alternate path data. With no last piece or no builder the answer is false.
    /// </summary>
    public bool IsLastPieceJunction => lastPiece != null && TrackBuilder.SharedInstance?.IsJunctionType(lastPiece.TrackType) == true;

    /// <summary>The one constraint whose prefixes begin the last piece's name; more than one is an authoring error.</summary>
    public void UpdateConstraint()
    {
        // Cleared first, and set again only after the whole list is checked, so a missing piece,
        // no match or a thrown conflict leaves no stale constraint behind.
        activeConstraint = null;
        if (lastPiece == null) return;
        // The template name is preferred; the piece's own name serves only when the template name
        // is empty.
        var name = lastPiece.Object.TemplateName.Length > 0 ? lastPiece.Object.TemplateName : lastPiece.Name;
        TrackEditorConstraint? match = null;
        foreach (var c in constraints)
        {
            var applies = false;
            foreach (var prefix in c.prefabNames)
                if (name.StartsWith(prefix, StringComparison.Ordinal)) { applies = true; break; }
            if (!applies) continue;
            if (match != null) throw new InvalidOperationException($"More than one constraint applies to '{name}'.");
            match = c;
        }
        activeConstraint = match;
    }

    /// <summary>A template with an alternate path is a junction.</summary>
    public static bool IsJunction(SceneObject template) =>
        template.GetComponentInChildren<TrackPieceData>(includeInactive: true) is { AltPathLocationVectors.Count: > 0 };

    public bool IsEntrance(string name) => ContainsAny(name, entranceNames);
    public bool IsExit(string name) => ContainsAny(name, exitNames);
    public bool IsEntranceOrExit(string name) => IsEntrance(name) || IsExit(name);

    /// <summary>
    /// A case-sensitive match anywhere in the value, unlike the constraints, which test only the
    /// start of a name. An empty list matches nothing.
    /// </summary>
    public static bool ContainsAny(string value, string[] fragments)
    {
        foreach (var f in fragments)
            if (value.Contains(f, StringComparison.Ordinal)) return true;
        return false;
    }

    public void ReorderPrefabs()
    {
        foreach (var e in environments) e.ReorderPrefabs(this);
    }
}

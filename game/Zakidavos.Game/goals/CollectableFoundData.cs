/*
 * Keeps how often one collectable was found and how many of those finds were paid; the gap between
 * the two is what can still be claimed. The dictionary constructor reads what ToDict and WriteSave
 * produce, and ResolveConflicts merges two records of the same collectable.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Goals;

/// <summary>The player's progress on one collectable.</summary>
public sealed partial class CollectableFoundData
{
    /// <summary>
    /// The order of the values matters: ResolveConflicts compares them with &gt; to find the later
    /// state.
    /// </summary>
    public enum CollectableFoundState { CollectFound_NotFound = 0, CollectFound_FoundNotViewed = 1, CollectFound_FoundAndViewed = 2 }

    public int CollectableId;
    public int NumFound;
    public int NumRewarded;
    public CollectableFoundState FoundState = CollectableFoundState.CollectFound_NotFound;

    public CollectableFoundData() { }

    public CollectableFoundData(IDictionary<string, object?> dict)
    {
        DictionaryHelper.ReadInt(dict, "CollectableId", ref CollectableId);
        DictionaryHelper.ReadInt(dict, "NumFound", ref NumFound);
        DictionaryHelper.ReadInt(dict, "NumRewarded", ref NumRewarded);
        // A missing or unreadable state leaves CollectFound_NotFound, whatever NumFound says.
        if (dict.TryGetValue("FoundState", out var s) && EnumName.TryParse<CollectableFoundState>(s, out var state))
            FoundState = state;
    }

    public OrderedDict ToDict() => new()
    {
        ["CollectableId"] = CollectableId,
        ["NumFound"] = NumFound,
        ["NumRewarded"] = NumRewarded,
        ["FoundState"] = FoundState.ToString(),
    };

    /// <summary>Writes what <see cref="ToDict"/> holds, as its JSON text.</summary>
    public void WriteSave(JsonStreamWriter w)
    {
        w.BeginObject();
        w.Member("CollectableId", CollectableId);
        w.Member("NumFound", NumFound);
        w.Member("NumRewarded", NumRewarded);
        w.MemberName("FoundState", FoundState);
        w.EndObject();
    }

    /// <summary>Same collectable: the larger found count and the later state; the rewarded count is kept.</summary>
    public bool ResolveConflicts(CollectableFoundData other)
    {
        if (other.CollectableId != CollectableId) return false;
        NumFound = Math.Max(NumFound, other.NumFound);
        if (other.FoundState > FoundState) FoundState = other.FoundState;
        return true;
    }
}

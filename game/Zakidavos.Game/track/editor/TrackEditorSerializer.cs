/*
 * Converts a tree of hand-laid pieces to a flat JSON array and back. Writing walks one chain to
 * its end, then takes the oldest waiting branch, giving out ids from a single counter as it goes.
 * Reading makes a node for each record through Extract, then joins the nodes by id in a second
 * pass. Both directions rely on the root being the first record and on 0 never being used as an
 * id.
 */
using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Track;

/// <summary>The text form of a hand-laid chain: an array of nodes, the root first, linked by ids.</summary>
public static class TrackEditorSerializer
{
    public const string TypeKey = "Type";
    public const string IdKey = "Id";
    public const string NextIdKey = "NextId";
    public const string AltNextIdKey = "AltNextId";

    /// <summary>
    /// Numbers the main chain first and each branch's first node when its junction is written; branches follow
    /// in the order their junctions were met. A chain that reaches a node twice is refused.
    /// </summary>
    public static string Serialize(TrackEditorPiece? root)
    {
        var array = new List<object?>();
        var pending = new List<(TrackEditorPiece node, int id)>();
        var seen = new HashSet<TrackEditorPiece>(ReferenceEqualityComparer.Instance);
        // Ids start at 1 because the reader takes a link of 0 to mean that there is no link.
        var counter = 1;
        var current = root;
        // A negative value means the node has no id yet and takes the next one; a branch's first
        // node arrives with the id reserved at its junction.
        var currentId = -1;
        while (true)
        {
            if (current == null)
            {
                // The current chain has ended; with no branch waiting either, the tree is fully
                // written. A null root comes here at once and gives an empty array.
                if (pending.Count == 0) break;
                (current, currentId) = pending[0];
                pending.RemoveAt(0);
            }
            if (!seen.Add(current)) throw new InvalidOperationException($"The chain reaches '{current.PrefabName}' twice; only trees can be written.");
            var obj = new OrderedDict { [TypeKey] = current.PrefabName };
            if (currentId < 0) obj[IdKey] = counter++;
            else obj[IdKey] = currentId;
            if (current.AlternateNext != null)
            {
                foreach (var (node, _) in pending)
                    if (ReferenceEquals(node, current.AlternateNext))
                        throw new InvalidOperationException($"'{node.PrefabName}' is recorded twice as a branch.");
                // The branch's id is reserved now so that the junction can name it before the
                // branch is written. If A has next B and alternate C, A gets 1, C is reserved 2,
                // and B gets 3.
                pending.Add((current.AlternateNext, counter));
                obj[AltNextIdKey] = counter++;
            }
            // Not incremented here: the next turn of the loop writes that very node and takes this
            // number. This must stay after the branch's reservation, or both links would carry the
            // same id.
            if (current.Next != null) obj[NextIdKey] = counter;
            array.Add(obj);
            current = current.Next;
            currentId = -1;
        }
        return JsonCodec.Write(array);
    }

    /// <summary>The root of the chain the text describes.</summary>
    public static TrackEditorPiece Deserialize(string json)
    {
        if (JsonCodec.Parse(json) is not List<object?> array) throw new FormatException("A track chain must be a JSON array.");
        var records = new List<TrackPieceInfo>();
        var byId = new Dictionary<int, TrackPieceInfo>();
        foreach (var element in array)
        {
            // Elements that are not objects are skipped, so the root is the first object rather
            // than strictly the first element.
            if (element is not IDictionary<string, object?> dict) continue;
            var info = Extract(dict);
            if (!byId.TryAdd(info.Id, info)) throw new FormatException($"Two track pieces have the id {info.Id}.");
            records.Add(info);
        }
        if (records.Count == 0) throw new FormatException("A track chain needs at least one piece.");
        // Links are joined only once all records are known, since a link may point to a record
        // further down the array.
        foreach (var info in records)
        {
            if (info.NextId != 0) info.Piece!.Next = Find(byId, info.NextId).Piece;
            if (info.AltNextId != 0) info.Piece!.AlternateNext = Find(byId, info.AltNextId).Piece;
        }
        return records[0].Piece!;
    }

    /// <summary>One record from one object, with its node made.</summary>
    public static TrackPieceInfo Extract(IDictionary<string, object?> dict)
    {
        // Type and Id are required, while a missing link key leaves its field at 0, the mark for
        // no link.
        if (!dict.TryGetValue(TypeKey, out var type) || type is not string name) throw new FormatException("A track piece has no \"Type\".");
        if (!dict.TryGetValue(IdKey, out var id) || !JsonValue.TryInt(id, out var idValue)) throw new FormatException("A track piece has no \"Id\".");
        var info = new TrackPieceInfo { Id = idValue, PrefabName = name };
        if (dict.TryGetValue(NextIdKey, out var next)) info.NextId = JsonValue.ToInt(next);
        if (dict.TryGetValue(AltNextIdKey, out var alt)) info.AltNextId = JsonValue.ToInt(alt);
        info.GeneratePiece();
        return info;
    }

    /// <summary>
    /// A link to an id that no record carries is refused rather than dropped, so a chain is not
    /// silently cut short.
    /// </summary>
    private static TrackPieceInfo Find(Dictionary<int, TrackPieceInfo> byId, int id) =>
        byId.TryGetValue(id, out var info) ? info : throw new FormatException($"No track piece has the id {id}.");
}

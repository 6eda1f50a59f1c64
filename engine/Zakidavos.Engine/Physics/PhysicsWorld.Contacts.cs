/*
 * Turns the overlaps found in a physics step into enter, stay and exit callbacks. Touch stamps
 * each overlapping pair with the step's number; once all tests are done, CollectEvents compares
 * stamps to sort pairs into begun, continuing and ended, and DeliverEvents then calls the
 * components. Pairs sit densely in an array, with a dictionary from pair key to slot, so whatever
 * moves or removes a pair must update both. Events are queued apart from the pairs because a
 * callback may unregister a collider, which makes DropPairs rearrange the pair array.
 */
using Zakidavos.Engine.Diagnostics;

namespace Zakidavos.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private ContactPair[] _pairs = new ContactPair[32];
    private int _pairCount;
    // Sized for a run's contacts at once, so the first contacts of a run do not grow it. Naming the default
    // comparer makes it now, with the world, rather than at the process's first contact.
    private readonly Dictionary<long, int> _pairIndex = new(64, EqualityComparer<long>.Default);
    private ContactEvent[] _events = new ContactEvent[32];
    private int _eventCount;

    /// <summary>Pairs currently overlapping (entered and not yet exited or dropped).</summary>
    public int ContactCount => _pairCount;

    private void Touch(Collider a, Collider b)
    {
        // The smaller id goes in the upper half, so both argument orders give one key: ids 7 and 3
        // yield (3 << 32) | 7 = 12884901895 either way.
        var key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        if (_pairIndex.TryGetValue(key, out var index))
        {
            // Taken by ref so the writes reach the array. The bodies are refreshed because a
            // collider's carrier can change between steps, while A and B keep the order of the
            // first touch.
            ref var p = ref _pairs[index];
            p.SeenStamp = _stamp;
            p.BodyA = a.Body;
            p.BodyB = b.Body;
            return;
        }
        if (_pairCount == _pairs.Length) Array.Resize(ref _pairs, _pairs.Length * 2);
        _pairs[_pairCount] = new ContactPair { Key = key, A = a, B = b, BodyA = a.Body, BodyB = b.Body, SeenStamp = _stamp, IsNew = true };
        _pairIndex[key] = _pairCount++;
    }

    private void CollectEvents()
    {
        _eventCount = 0;
        var w = 0;
        for (var r = 0; r < _pairCount; r++)
        {
            var p = _pairs[r];
            // A pair without this step's stamp was not touched again, so it has ended.
            if (p.SeenStamp == _stamp)
            {
                AddEvent(p.IsNew ? ContactKind.Enter : ContactKind.Stay, p);
                p.IsNew = false;
                // The write slot never passes the read slot, so no unread pair is overwritten.
                // With three pairs and the middle one ended, the pair in slot 2 moves to slot 1
                // and its index entry follows.
                if (w != r) _pairIndex[p.Key] = w;
                _pairs[w++] = p;
            }
            else
            {
                AddEvent(ContactKind.Exit, p);
                _pairIndex.Remove(p.Key);
            }
        }
        // Clears the vacated tail so that it holds no references to old colliders.
        Array.Clear(_pairs, w, _pairCount - w);
        _pairCount = w;
    }

    private void AddEvent(ContactKind kind, in ContactPair p)
    {
        if (_eventCount == _events.Length) Array.Resize(ref _events, _events.Length * 2);
        // The generations are copied now; registering or unregistering a collider raises its own,
        // which lets delivery recognise an outdated event.
        _events[_eventCount++] = new ContactEvent
        {
            Kind = kind, A = p.A, B = p.B, BodyA = p.BodyA, BodyB = p.BodyB,
            GenerationA = p.A.Generation, GenerationB = p.B.Generation,
        };
    }

    private void DeliverEvents()
    {
        for (var i = 0; i < _eventCount; i++)
        {
            var e = _events[i];
            // A collider disabled, deactivated or destroyed by an earlier callback loses its pending contacts.
            if (e.A.Generation != e.GenerationA || e.B.Generation != e.GenerationB) continue;
            Deliver(e.Kind, e.A, e.BodyA, e.B);
            // Checked again because the first side's callbacks may have unregistered either
            // collider.
            if (e.A.Generation != e.GenerationA || e.B.Generation != e.GenerationB) continue;
            Deliver(e.Kind, e.B, e.BodyB, e.A);
        }
        Array.Clear(_events, 0, _eventCount);
        _eventCount = 0;
    }

    private static void Deliver(ContactKind kind, Collider self, MovingBody? body, Collider other)
    {
        DeliverTo(kind, self.Object, other);
        // The body's object is told too, unless it is the collider's own object, which would then
        // get the callback twice.
        if (body != null && !body.IsRemoved && body.Object != self.Object) DeliverTo(kind, body.Object, other);
    }

    private static void DeliverTo(ContactKind kind, SceneObject obj, Collider other)
    {
        if (obj.IsDestroyed) return;
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Hooks.Has(HookFlags.Trigger) || !c.IsActiveAndEnabled) continue;
            // Caught per component, so one failing callback is logged and the rest still run.
            try
            {
                switch (kind)
                {
                    case ContactKind.Enter: c.OnTriggerEnter(other); break;
                    case ContactKind.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{c}.OnTrigger{kind}");
            }
        }
    }

    /// <summary>Forgets, without an exit, every pair of a collider or of a body's colliders.</summary>
    private void DropPairs(Collider? collider, MovingBody? body)
    {
        // A non-null collider decides alone and the body is ignored. Survivors are compacted in
        // order, as in CollectEvents.
        var w = 0;
        for (var r = 0; r < _pairCount; r++)
        {
            var p = _pairs[r];
            var drop = collider != null ? p.A == collider || p.B == collider : p.BodyA == body || p.BodyB == body;
            if (drop)
            {
                _pairIndex.Remove(p.Key);
                continue;
            }
            if (w != r) _pairIndex[p.Key] = w;
            _pairs[w++] = p;
        }
        Array.Clear(_pairs, w, _pairCount - w);
        _pairCount = w;
    }
}

namespace Lifeline.Engine.Physics;

/// <summary>
/// Remembers the overlapping pairs that have a trigger on at least one side and turns their changes into enter, stay
/// and exit events. Only pairs with a side that moved or changed since the last pass are tested again; the others
/// still overlap and simply stay. A pair whose side was hidden, disabled or destroyed is forgotten without an exit.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsScene _scene;
    private readonly Dictionary<PairKey, TriggerPair> _pairs = new();
    private readonly List<TriggerPair> _order = new();
    private readonly List<Collider> _candidates = new();
    private int _pass;

    public TriggerTracker(PhysicsScene scene) => _scene = scene;

    /// <summary>Number of pairs overlapping after the last pass.</summary>
    public int Count => _pairs.Count;

    /// <summary>
    /// Any overlapping pair with a trigger counts, with or without bodies, except two colliders of one object or of one
    /// body, which would otherwise report each other forever.
    /// </summary>
    private static bool Qualifies(Collider c, Collider d) =>
        c != d && d.IsLive && (c.IsTrigger || d.IsTrigger) && c.Object != d.Object &&
        (c.CachedBody == null || c.CachedBody != d.CachedBody);

    /// <summary>Tests the moved colliders against the trees, then queues one event per tracked pair.</summary>
    public void Update(List<Collider> moved, int movedMark, BoundingTree<Collider> triggers, BoundingTree<Collider> solids, EventDispatcher events)
    {
        _pass++;
        for (var i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            if (!c.IsLive) continue;
            _candidates.Clear();
            triggers.Query(c.Shape.Min, c.Shape.Max, _candidates);
            if (c.IsTrigger) solids.Query(c.Shape.Min, c.Shape.Max, _candidates);
            foreach (var d in _candidates)
            {
                if (!Qualifies(c, d)) continue;
                var key = PairKey.Of(c, d);
                _pairs.TryGetValue(key, out var pair);
                if (pair != null && pair.TestedPass == _pass) continue;
                var overlap = NarrowPhase.Overlap(c.Shape, d.Shape);
                if (pair == null)
                {
                    if (!overlap) continue;
                    pair = c.RegId < d.RegId ? new TriggerPair(c, d) : new TriggerPair(d, c);
                    _pairs.Add(key, pair);
                    _order.Add(pair);
                }
                pair.TestedPass = _pass;
                pair.Overlapping = overlap;
            }
        }

        var kept = 0;
        for (var i = 0; i < _order.Count; i++)
        {
            var pair = _order[i];
            EventKind? kind;
            if (!_scene.IsLive(pair.A, pair.RegA) || !_scene.IsLive(pair.B, pair.RegB)) kind = null;
            else if (pair.TestedPass == _pass) kind = pair.Overlapping ? pair.IsNew ? EventKind.Enter : EventKind.Stay : EventKind.Exit;
            // A side that moved but did not meet the other in the tree no longer overlaps it.
            else if (pair.A.MovedMark == movedMark || pair.B.MovedMark == movedMark) kind = EventKind.Exit;
            else kind = EventKind.Stay;

            if (kind is { } k) events.Add(new PhysicsEvent(k, pair.A, pair.RegA, pair.B, pair.RegB, null, null));
            pair.IsNew = false;
            if (kind is EventKind.Enter or EventKind.Stay) _order[kept++] = pair;
            else _pairs.Remove(new PairKey(pair.RegA, pair.RegB));
        }
        _order.RemoveRange(kept, _order.Count - kept);
    }
}

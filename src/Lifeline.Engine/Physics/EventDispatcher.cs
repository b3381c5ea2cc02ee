using Lifeline.Engine.Core;

namespace Lifeline.Engine.Physics;

/// <summary>
/// Collects a step's trigger and contact events and hands them out after the step. Each event goes to the components
/// of both colliders' objects, and of each side's body object when that is another one. Before every call both sides
/// must still be the registrations the event was made for, so a callback that hides, disables or destroys a side stops
/// the rest of that pair's events in the batch.
/// </summary>
internal sealed class EventDispatcher
{
    private readonly PhysicsScene _scene;
    private readonly List<PhysicsEvent> _events = new();
    private readonly List<Component> _recipients = new();

    public EventDispatcher(PhysicsScene scene) => _scene = scene;

    public void Add(in PhysicsEvent e) => _events.Add(e);

    public void Deliver()
    {
        // Callbacks cannot add events (nothing is simulated while they run), so the list holds still.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            DeliverSide(e, e.A, e.B, e.ForA);
            DeliverSide(e, e.B, e.A, e.ForB);
        }
        _events.Clear();
    }

    private bool Live(in PhysicsEvent e) => _scene.IsLive(e.A, e.RegA) && _scene.IsLive(e.B, e.RegB);

    private void DeliverSide(in PhysicsEvent e, Collider self, Collider other, Collision? collision)
    {
        if (!Live(e)) return;
        var own = self.Object;
        var bodyObject = self.CachedBody is { IsAlive: true } b ? b.Object : null;
        DeliverTo(e, own, other, collision);
        if (bodyObject != null && bodyObject != own) DeliverTo(e, bodyObject, other, collision);
    }

    private void DeliverTo(in PhysicsEvent e, SceneObject target, Collider other, Collision? collision)
    {
        if (!target.IsAlive) return;
        // A snapshot: a callback may add or remove components of this object.
        _recipients.Clear();
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (HookOverrides.Has(components[i], e.Kind)) _recipients.Add(components[i]);
        for (var i = 0; i < _recipients.Count; i++)
        {
            if (!Live(e)) return;
            var c = _recipients[i];
            if (!c.IsActiveAndEnabled) continue;
            if (e.Kind == EventKind.Contact) c.DeliverContact(collision!);
            else c.DeliverTrigger((int)e.Kind, other);
        }
    }
}

using Lifeline.Engine.Core;
using Lifeline.Engine.Physics;

namespace Lifeline.Engine.Tests.Physics;

/// <summary>Writes every trigger and contact event its object receives as "kind:other object".</summary>
public sealed class EventRecorder : Component
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Contacts = new();

    /// <summary>Runs inside each callback, after the event is written (lets a test destroy or retag things there).</summary>
    public Action<string, Collider>? During;

    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + ":", StringComparison.Ordinal));

    protected override void OnTriggerEnter(Collider other) => Record("enter", other);
    protected override void OnTriggerStay(Collider other) => Record("stay", other);
    protected override void OnTriggerExit(Collider other) => Record("exit", other);

    protected override void OnContact(Collision collision)
    {
        Contacts.Add(collision);
        Record("contact", collision.Collider);
    }

    private void Record(string kind, Collider other)
    {
        Events.Add($"{kind}:{other.Object.Name}");
        During?.Invoke(kind, other);
    }
}

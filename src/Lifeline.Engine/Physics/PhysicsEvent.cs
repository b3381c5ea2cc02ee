namespace Lifeline.Engine.Physics;

/// <summary>
/// One event collected during a step for delivery after it. It remembers the registrations it was made for, so a side
/// hidden, disabled or destroyed by an earlier callback gets nothing more.
/// </summary>
internal readonly record struct PhysicsEvent(EventKind Kind, Collider A, long RegA, Collider B, long RegB, Collision? ForA, Collision? ForB);

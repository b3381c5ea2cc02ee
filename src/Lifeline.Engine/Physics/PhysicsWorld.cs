using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Physics;

/// <summary>The physics world: body integration, collisions and trigger and contact events, one fixed step at a time; plus ray and overlap queries.</summary>
public static class PhysicsWorld
{
    private static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);
    private static Vector3 _gravity = DefaultGravity;

    static PhysicsWorld() => ProcessState.Register(Reset);

    /// <summary>The acceleration of every body that uses gravity (default 0, -9.81, 0).</summary>
    public static Vector3 Gravity
    {
        get => _gravity;
        set => _gravity = float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)
            ? value
            : throw new ArgumentException("Gravity must be finite.", nameof(value));
    }

    /// <summary>The state behind the world; replaced as a whole by a process reset.</summary>
    internal static PhysicsScene Current { get; private set; } = new();

    /// <summary>
    /// The nearest collider hit by a ray within maxDistance. Triggers are skipped unless asked for, colliders whose
    /// object's layer bit is not in the mask are skipped, and a ray starting inside a collider does not hit that one.
    /// Sees transforms as they are now, also between steps.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = -1, bool hitTriggers = false) =>
        Current.CastRay(origin, direction, maxDistance, out hit, layerMask, hitTriggers);

    /// <summary>Every collider overlapping a sphere, in the order they were enabled; triggers only when asked for.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, bool includeTriggers = false) =>
        Current.OverlapSphere(center, radius, includeTriggers);

    /// <summary>Runs one physics step of dt scaled seconds (after the components' PhysicsStep hooks).</summary>
    internal static void Simulate(float dt) => Current.Simulate(dt);

    private static void Reset()
    {
        Current = new PhysicsScene();
        _gravity = DefaultGravity;
    }
}

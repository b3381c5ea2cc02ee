namespace Lifeline.Engine.Physics;

/// <summary>The physics world: body integration, collisions and trigger and contact events, one fixed step at a time.</summary>
public static class PhysicsWorld
{
    /// <summary>Runs one physics step of dt scaled seconds (after the components' PhysicsStep hooks).</summary>
    internal static void Simulate(float dt)
    {
        _ = dt;
    }
}

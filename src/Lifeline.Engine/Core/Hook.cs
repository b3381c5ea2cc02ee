namespace Lifeline.Engine.Core;

/// <summary>The per-frame hooks a component type may override; the engine only calls those it does.</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Update = 1,
    PhysicsStep = 2,
    LateUpdate = 4,
    Gui = 8,
}

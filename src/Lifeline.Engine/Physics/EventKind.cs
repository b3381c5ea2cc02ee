namespace Lifeline.Engine.Physics;

/// <summary>The kinds of event a physics step delivers; the trigger values match Component.DeliverTrigger.</summary>
internal enum EventKind
{
    Enter = 0,
    Stay = 1,
    Exit = 2,
    Contact = 3,
}

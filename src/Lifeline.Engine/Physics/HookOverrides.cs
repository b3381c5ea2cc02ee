using System.Collections.Concurrent;
using System.Reflection;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Physics;

/// <summary>
/// Which trigger and contact hooks a component type overrides, cached per type: overlaps with static geometry send a
/// stay every step, and most components on those objects would only run an empty hook.
/// </summary>
internal static class HookOverrides
{
    private static readonly ConcurrentDictionary<Type, int> Cache = new();

    // Events mostly go to a handful of types in a row; remembering the last one skips the dictionary. Events are
    // only ever delivered on the main thread.
    private static Type? _lastType;
    private static int _lastMask;

    public static bool Has(Component c, EventKind kind)
    {
        var type = c.GetType();
        if (type != _lastType)
        {
            _lastMask = Cache.GetOrAdd(type, Scan);
            _lastType = type;
        }
        return (_lastMask & (1 << (int)kind)) != 0;
    }

    private static int Scan(Type type)
    {
        var mask = 0;
        if (Overrides(type, "OnTriggerEnter")) mask |= 1 << (int)EventKind.Enter;
        if (Overrides(type, "OnTriggerStay")) mask |= 1 << (int)EventKind.Stay;
        if (Overrides(type, "OnTriggerExit")) mask |= 1 << (int)EventKind.Exit;
        if (Overrides(type, "OnContact")) mask |= 1 << (int)EventKind.Contact;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}

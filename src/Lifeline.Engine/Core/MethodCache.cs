using System.Collections.Concurrent;
using System.Reflection;

namespace Lifeline.Engine.Core;

/// <summary>
/// Finds instance methods by exact name (any visibility, base classes included) with no parameter or one
/// int or text parameter; lookups are cached per type.
/// </summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name, Type? argumentType = null) =>
        Cache.GetOrAdd((type, name, argumentType), static key => Search(key.Item1, key.Item2, key.Item3));

    private static MethodInfo? Search(Type type, string name, Type? argumentType)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.ContainsGenericParameters) continue;
                var ps = m.GetParameters();
                if (argumentType == null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType == argumentType)
                    return m;
            }
        }
        return null;
    }

    /// <summary>Invokes a found method; the caller isolates failures.</summary>
    public static void Invoke(MethodInfo method, object target, object? argument) =>
        method.Invoke(target, argument == null ? null : new[] { argument });
}

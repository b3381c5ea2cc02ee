using System.Reflection;

namespace Lifeline.Engine.Core;

/// <summary>Marks a parameterless static method that puts a type's static state back to its start values.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResetStaticsAttribute : Attribute;

/// <summary>
/// The registry of reset hooks for process-wide state. Static single-instance fields outlive scene loads
/// by design; a test host calls <see cref="ResetAll"/> before each test so no test sees another's statics.
/// </summary>
public static class ProcessState
{
    private static readonly object Gate = new();
    private static readonly List<Action> Hooks = new();
    private static List<MethodInfo>? _scanned;

    /// <summary>Adds a reset hook (engine types register theirs from their static constructors).</summary>
    public static void Register(Action reset)
    {
        lock (Gate) Hooks.Add(reset);
    }

    /// <summary>Runs every registered hook and every [ResetStatics] method of the loaded Lifeline assemblies.</summary>
    public static void ResetAll()
    {
        Action[] hooks;
        lock (Gate) hooks = Hooks.ToArray();
        foreach (var hook in hooks) hook();
        foreach (var method in ScanResetMethods()) method.Invoke(null, null);
    }

    private static List<MethodInfo> ScanResetMethods()
    {
        lock (Gate)
        {
            if (_scanned != null) return _scanned;
            var found = new List<MethodInfo>();
            foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
            {
                var name = asm.GetName().Name ?? "";
                if (!name.StartsWith("Lifeline", StringComparison.Ordinal) || name.EndsWith(".Tests", StringComparison.Ordinal)) continue;
                foreach (var type in asm.GetTypes())
                foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (m.GetCustomAttribute<ResetStaticsAttribute>() != null && m.GetParameters().Length == 0)
                        found.Add(m);
            }
            // Later assemblies may load after the first scan (the game is loaded lazily by tests), so only keep the
            // cache once the game assembly is among them.
            if (AppDomain.CurrentDomain.GetAssemblies().Any(a => a.GetName().Name == "Lifeline.Game")) _scanned = found;
            return found;
        }
    }
}

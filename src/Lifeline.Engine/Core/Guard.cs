/*
 * Turns an exception from a callback into one error line in the log, so that the caller can carry
 * on.
 */
using System.Reflection;

namespace Lifeline.Engine.Core;

/// <summary>Callback isolation: a failing callback is logged with its component and method and ends only itself.</summary>
internal static class Guard
{
    /// <summary>
    /// Reflection wraps what the called method threw, as in MethodBinding.Invoke; unwrapping makes
    /// the line name the real error.
    /// </summary>
    public static void Report(object? owner, string method, Exception ex)
    {
        while (ex is TargetInvocationException { InnerException: { } inner }) ex = inner;
        var who = owner?.GetType().Name ?? "engine";
        var where = FirstFrame(ex);
        Log.Error($"{who}.{method}: {ex.GetType().Name}: {ex.Message}{where}");
    }

    public static void Run(object? owner, string method, Action action)
    {
        try { action(); }
        catch (Exception ex) { Report(owner, method, ex); }
    }

    /// <summary>
    /// Gives the innermost stack frame, or nothing for an exception that was never thrown.
    /// </summary>
    private static string FirstFrame(Exception ex)
    {
        var trace = ex.StackTrace;
        if (string.IsNullOrEmpty(trace)) return "";
        var line = trace.Split('\n', 2)[0].Trim();
        return line.Length == 0 ? "" : $" ({line})";
    }
}

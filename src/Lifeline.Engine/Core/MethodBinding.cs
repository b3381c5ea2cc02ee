namespace Lifeline.Engine.Core;

/// <summary>
/// A call that scene data makes on a component by method name, with no argument or one int or text argument
/// (button presses, path waypoints, animation events); a press and release pair may pass a flag (true, false).
/// </summary>
[Serializable]
public sealed class MethodBinding
{
    public MethodBinding(Component? target, string method, object? argument = null)
    {
        if (argument is not (null or int or string or bool)) throw new ArgumentException("A binding argument is an int, a text or a flag.", nameof(argument));
        Target = target;
        Method = method;
        Argument = argument;
    }

    /// <summary>The component whose method is called.</summary>
    public Component? Target { get; private set; }

    /// <summary>The exact method name.</summary>
    public string Method { get; }

    /// <summary>The argument: null, an int, a text or a flag.</summary>
    public object? Argument { get; }

    /// <summary>True when the target's type has a method of that name taking this argument.</summary>
    public bool Resolves => Target != null && MethodCache.Find(Target.GetType(), Method, Argument?.GetType()) != null;

    /// <summary>Calls the method; a missing target or method, or a failure inside, is logged and goes no further.</summary>
    public void Invoke()
    {
        if (Target == null || !Target.IsAlive)
        {
            Log.Error($"Binding '{Method}': its target is missing.");
            return;
        }
        var method = MethodCache.Find(Target.GetType(), Method, Argument?.GetType());
        if (method == null)
        {
            Log.Error($"Binding: {Target.GetType().Name} has no method '{Method}'{(Argument == null ? "" : $" taking {Argument.GetType().Name}")}.");
            return;
        }
        try { MethodCache.Invoke(method, Target, Argument); }
        catch (Exception ex) { Guard.Report(Target, Method, ex); }
    }

    public override string ToString() => $"{Target?.GetType().Name ?? "null"}.{Method}({Argument})";
}

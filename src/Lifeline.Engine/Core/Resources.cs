namespace Lifeline.Engine.Core;

/// <summary>Named resources: templates ("CityTheme", ...) and other shared assets loaded by name.</summary>
public static class Resources
{
    private static readonly Dictionary<string, object> Items = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);

    static Resources() => ProcessState.Register(() => Items.Clear());

    /// <summary>Registers a resource under a name (replacing any earlier one).</summary>
    public static void Register(string name, object resource) => Items[name] = resource;

    /// <summary>Registers a resource made on first load; made again after a process reset.</summary>
    public static void RegisterFactory(string name, Func<object> factory) => Factories[name] = factory;

    /// <summary>The template of that name, or null (with a warning) when there is none.</summary>
    public static SceneObject? Load(string name) => Load<SceneObject>(name);

    /// <summary>The resource of that name and type, or null (with a warning).</summary>
    public static T? Load<T>(string name) where T : class
    {
        if (!Items.TryGetValue(name, out var item) && Factories.TryGetValue(name, out var make))
            Items[name] = item = make();
        if (item is T t) return t;
        Log.Warning($"Resources: nothing of type {typeof(T).Name} named '{name}'.");
        return null;
    }
}

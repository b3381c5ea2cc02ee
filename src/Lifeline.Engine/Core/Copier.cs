/*
 * Instantiating works in two passes that share one map from each original to its copy. CopyTree
 * first clones the live objects and components and records them in the map, then RemapFields walks
 * the fields of each component copy and replaces what Map resolves to something else. Map also
 * clones arrays, lists and serializable records on first sight and adds them to the same map. Only
 * after that do the AfterCopy hooks run and the new root get its place and pose.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Lifeline.Engine.Core;

/// <summary>
/// Deep copies of object trees: every object and component is copied field by field; references that point
/// into the copied tree are remapped to the copies, other references are kept. Lists, arrays and
/// [Serializable] records held by components are copied too, so copies never share them.
/// </summary>
internal static class Copier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection; it duplicates a record of any
    /// type without running a constructor.
    /// </summary>
    private static readonly MethodInfo Clone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Instantiate(SceneObject original, Vector3? position, Quaternion? rotation, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(original);
        original.EnsureAlive();
        // Keys compare by identity: two distinct records or lists that count as equal must still
        // get a copy each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var root = CopyTree(original, map, copies);
        root.Name = original.Name + "(Clone)";
        // Remapping waits until the whole tree is in the map, because a parent's component may
        // refer to a child that is copied later. AfterCopy has its own loop so that each hook sees
        // fully remapped components.
        foreach (var c in copies) RemapFields(c, c.GetType(), map);
        foreach (var c in copies) c.AfterCopy();
        root.PlaceCopy(parent);
        if (parent == null && position == null && original.Parent != null)
        {
            // A copy of a child placed at the root keeps the original's world pose.
            root.Transform.Position = original.Transform.Position;
            root.Transform.Rotation = original.Transform.Rotation;
        }
        if (position is { } p) root.Transform.Position = p;
        if (rotation is { } r) root.Transform.Rotation = r;
        root.Refresh();
        return root;
    }

    private static SceneObject CopyTree(SceneObject original, Dictionary<object, object> map, List<Component> copies)
    {
        var copy = SceneObject.CreateDetached(original.Name);
        copy.CopyStateFrom(original);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var c in original.Components)
        {
            // A component marked destroyed may still be listed here. It gets no map entry, so a
            // reference to it keeps pointing at the original.
            if (!c.Alive) continue;
            var cc = c.CopyForInstantiate();
            map[c] = cc;
            copy.AddCopiedComponent(cc);
            copies.Add(cc);
        }
        foreach (var child in original.Children)
        {
            if (!child.Alive) continue;
            copy.AddCopiedChild(CopyTree(child, map, copies));
        }
        return copy;
    }

    private static void RemapFields(object target, Type type, Dictionary<object, object> map)
    {
        foreach (var f in Fields(type))
        {
            var value = f.GetValue(target);
            if (value == null) continue;
            var mapped = Map(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(target, mapped);
        }
    }

    private static object Map(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case SceneObject or Transform or Component:
                // A miss means the target lies outside the copied tree, so the copy shares it with
                // the original.
                return map.TryGetValue(value, out var m) ? m : value;
            case string or Delegate or Type:
                return value;
            case Array array:
            {
                if (map.TryGetValue(array, out var done)) return done;
                var copy = (Array)array.Clone();
                // Registered before its elements are mapped, so a cycle back to this array ends
                // here, and two fields holding the same array end up with the same copy.
                map[array] = copy;
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } e) copy.SetValue(Map(e, map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                if (map.TryGetValue(list, out var done)) return done;
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                map[list] = copy;
                var elementIsValue = value.GetType().GetGenericArguments()[0].IsValueType;
                foreach (var e in list) copy.Add(e == null || elementIsValue ? e : Map(e, map));
                return copy;
            }
        }
        var t = value.GetType();
        // Applies to classes that carry the attribute themselves, outside System namespaces. A
        // MethodBinding field, for example, is cloned, and its Target then moves to the copied
        // component if that is in the tree.
        if (!t.IsValueType && t.IsDefined(typeof(SerializableAttribute), false) && !t.IsPrimitive && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
        {
            if (map.TryGetValue(value, out var done)) return done;
            var copy = Clone.Invoke(value, null)!;
            map[value] = copy;
            RemapFields(copy, t, map);
            return copy;
        }
        return value;
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Stopping at Component keeps its bookkeeping, such as Owner, out of remapping;
        // CopyForInstantiate has already reset it. Each base type is visited separately because
        // reflection on a derived type leaves out inherited private fields.
        for (var x = t; x != null && x != typeof(Component) && x != typeof(object); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                var ft = f.FieldType;
                if (ft.IsValueType || ft == typeof(string) || typeof(Delegate).IsAssignableFrom(ft)) continue;
                list.Add(f);
            }
        }
        return list.ToArray();
    });
}

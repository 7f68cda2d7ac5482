using System.Collections;
using System.Reflection;

namespace Tolvar.Engine.Scenes;

/// <summary>Deep-copies an object tree with its components, pointing references inside the tree at the copies.</summary>
/// <remarks>
/// Component fields are copied member by member. Fields holding an object, transform or component of the source tree
/// are remapped to the copy; arrays and lists are copied with their elements remapped; dictionaries, sets and
/// queues are copied with the same entries; classes marked [Serializable] are copied deeply (so per-instance data such as animation clips is not shared). Other references
/// (textures, sprites, delegates, shared data) are shared with the template.
/// </remarks>
internal static class TemplateCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];

    private static readonly HashSet<Type> CopiedCollections =
        [typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(SortedDictionary<,>)];

    public static GameObject Clone(GameObject source)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyTree(source, null, map, pairs);
        foreach (var (src, copy) in pairs) RemapFields(copy, map);
        foreach (var (src, copy) in pairs) copy.OnCloned(src);
        return root;
    }

    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static GameObject CopyTree(GameObject src, GameObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(src.Name);
        copy.SetActiveSelfRaw(src.ActiveSelf);
        copy.Transform.CopyPlacementFrom(src.Transform);
        map[src] = copy;
        map[src.Transform] = copy.Transform;
        if (parent != null) copy.Transform.SetParent(parent.Transform);
        foreach (var c in src.Components)
        {
            if (!c.IsAlive) continue;
            var cc = (Component)MemberwiseCloneMethod.Invoke(c, null)!;
            cc.ResetForClone();
            copy.AddClonedComponent(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in src.Transform.Children) CopyTree(child.GameObject, copy, map, pairs);
        return copy;
    }

    private static FieldInfo[] Fields(Type t)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(t, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var ty = t; ty != null && ty != typeof(Component) && ty != typeof(object); ty = ty.BaseType)
                list.AddRange(ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(fi => !fi.FieldType.IsPrimitive && fi.FieldType != typeof(string) && !fi.FieldType.IsEnum));
            return FieldCache[t] = list.ToArray();
        }
    }

    private static void RemapFields(object target, Dictionary<object, object> map)
    {
        foreach (var f in Fields(target.GetType()))
        {
            if (f.IsInitOnly && f.FieldType.IsValueType) continue;
            var value = f.GetValue(target);
            var mapped = Remap(value, map, 0);
            if (!ReferenceEquals(mapped, value)) f.SetValue(target, mapped);
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map, int depth)
    {
        if (value == null || depth > 16) return value;
        if (value is GameObject or Transform or Component)
            return map.TryGetValue(value, out var m) ? m : value;
        var type = value.GetType();
        if (type.IsPrimitive || value is string || type.IsEnum || value is Delegate) return value;
        if (map.TryGetValue(value, out var done)) return done;
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            map[value] = copy;
            for (var i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map, depth + 1), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            map[value] = list;
            foreach (var item in (IList)value) list.Add(Remap(item, map, depth + 1));
            return list;
        }
        if (type.IsGenericType && CopiedCollections.Contains(type.GetGenericTypeDefinition()))
        {
            // Per-instance maps and sets (caches, counters) must not be shared between copies; their entries are.
            var comparer = type.GetProperty("Comparer")?.GetValue(value);
            var copy = comparer != null ? Activator.CreateInstance(type, value, comparer)! : Activator.CreateInstance(type, value)!;
            map[value] = copy;
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !type.IsValueType && type.Assembly != typeof(object).Assembly && !typeof(IEnumerable).IsAssignableFrom(type))
        {
            var copy = MemberwiseCloneMethod.Invoke(value, null)!;
            map[value] = copy;
            RemapFields(copy, map);
            return copy;
        }
        return value;
    }
}

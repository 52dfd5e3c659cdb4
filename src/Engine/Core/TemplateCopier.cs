/*
 * Copies in two passes that share a map from the template's objects, transforms and components to
 * their copies. CopyTree walks down from the root, creating objects, adding shallow component
 * copies and filling the map. Rewire then reads the copied components' fields by reflection and
 * passes the values through Remap, which looks references up in the map and copies collections and
 * delegates. The map lives for one Copy call, while field lists stay cached per type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace TriFront.Engine.Core;

/// <summary>
/// Copies an object tree with its components. Fields that point at objects, transforms or components
/// inside the template are pointed at their copies; arrays and lists are copied, not shared.
/// </summary>
internal static class TemplateCopier
{
    // Shared by the worlds of every thread.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static GameObject Copy(GameObject template)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var root = CopyTree(template, null, map, copies);
        // Waits for the whole tree: a root component may point at a child's component, which has
        // no map entry until CopyTree has reached that child.
        foreach (var c in copies) Rewire(c, map);
        return root;
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map, List<Component> copies)
    {
        var copy = new GameObject(source.Name) { Tag = source.Tag, Layer = source.Layer };
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        if (parent != null) copy.Transform.SetParent(parent, keepWorldPose: false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var component in source.Components)
        {
            // A destroyed component gets no map entry, so a field pointing at one keeps the
            // template's reference.
            if (component.IsDestroyed) continue;
            var c = component.ShallowCopy();
            copy.AddComponent(c);
            map[component] = c;
            copies.Add(c);
        }
        foreach (var child in source.Transform.Children) CopyTree(child.GameObject, copy.Transform, map, copies);
        return copy;
    }

    private static void Rewire(Component c, Dictionary<object, object> map)
    {
        foreach (var field in Fields(c.GetType()))
        {
            var value = field.GetValue(c);
            if (value != null) field.SetValue(c, Remap(value, map));
        }
    }

    private static object? Remap(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } e) copy.SetValue(Remap(e, map), i);
                return copy;
            // Matches List<T> itself only: a dictionary or a class derived from List<T> stays
            // shared with the template unless it is ITemplateCopyable.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var e in list) newList.Add(e == null ? null : Remap(e, map));
                return newList;
            case Delegate d:
                return RemapDelegate(d, map);
            case ITemplateCopyable copyable:
                return copyable.CopyForTemplate(e => Remap(e, map)!);
            default:
                return value;
        }
    }

    /// <summary>
    /// Rebinds part by part in call order: given a handler on a template component, then one on an
    /// outside object, the result calls the component's copy, then that same outside object.
    /// </summary>
    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target != null && map.TryGetValue(part.Target, out var t) ? t : part.Target;
            var rebound = target == part.Target ? part : Delegate.CreateDelegate(part.GetType(), target, part.Method);
            result = Delegate.Combine(result, rebound);
        }
        return result;
    }

    private static FieldInfo[] Fields(Type type)
    {
        if (fieldCache.TryGetValue(type, out var cached)) return cached;
        var fields = new List<FieldInfo>();
        // Goes level by level because GetFields on a derived type leaves out the private fields of
        // its bases. Stopping before Component keeps that class's own fields out of the rewiring.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly || !f.FieldType.IsValueType));
        // Two threads may both build the list for a type; the arrays hold the same fields, so
        // either can stay cached.
        return fieldCache[type] = fields.ToArray();
    }
}

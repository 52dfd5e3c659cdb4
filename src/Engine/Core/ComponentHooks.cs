using System.Collections.Concurrent;
using System.Reflection;

namespace TriFront.Engine.Core;

/// <summary>The per-frame methods a component type may override.</summary>
internal enum FrameHook { Update, FixedUpdate, LateUpdate, OnGui }

/// <summary>Remembers which per-frame methods each component type overrides, so empty ones are never called.</summary>
internal static class ComponentHooks
{
    // Shared by the worlds of every thread.
    private static readonly ConcurrentDictionary<Type, bool[]> table = new();

    public static bool Has(Type type, FrameHook hook)
    {
        if (!table.TryGetValue(type, out var flags))
        {
            flags = new[] { Overrides(type, "Update"), Overrides(type, "FixedUpdate"), Overrides(type, "LateUpdate"), Overrides(type, "OnGUI") };
            table[type] = flags;
        }
        return flags[(int)hook];
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}

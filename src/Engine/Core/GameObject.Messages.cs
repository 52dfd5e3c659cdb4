using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;
using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Core;

public sealed partial class GameObject
{
    // Shared by the worlds of every thread.
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> receiverCache = new();

    // Reading a method's parameters copies them each time; messages such as animation events are sent every few frames.
    private static readonly ConcurrentDictionary<MethodInfo, ParameterInfo[]> parameterCache = new();

    /// <summary>
    /// Calls the method with this name on every component of the object, passing the argument when the
    /// method takes one. Returns whether any component received it; a required message without a
    /// receiver is logged as an error. Inactive objects receive nothing.
    /// </summary>
    public bool SendMessage(string methodName, object? argument = null, bool requireReceiver = false)
    {
        var received = false;
        if (ActiveInHierarchy)
        {
            // A receiver may add or remove components: the message goes to those there when it was sent.
            var count = components.Count;
            var snapshot = ArrayPool<Component>.Shared.Rent(Math.Max(count, 1));
            components.CopyTo(snapshot);
            try
            {
                for (var i = 0; i < count; i++)
                    if (!snapshot[i].IsDestroyed && Deliver(snapshot[i], methodName, argument)) received = true;
            }
            finally { ArrayPool<Component>.Shared.Return(snapshot, clearArray: true); }
        }
        if (!received && requireReceiver)
            Log.Error($"Message '{methodName}' sent to '{Name}' has no receiver.");
        return received;
    }

    /// <summary>Calls the component's first method of that name that takes no argument or this one; false when none does.</summary>
    private static bool Deliver(Component component, string methodName, object? argument)
    {
        foreach (var method in Receivers(component.GetType(), methodName))
        {
            var parameters = parameterCache.GetOrAdd(method, static m => m.GetParameters());
            if (parameters.Length == 0) method.Invoke(component, null);
            else if (Accepts(parameters[0].ParameterType, argument)) method.Invoke(component, [Convert(argument, parameters[0].ParameterType)]);
            else continue;
            return true;
        }
        return false;
    }

    /// <summary>Sends a message to this object and every active object below it.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        foreach (var t in Transform.SelfAndDescendants()) t.GameObject.SendMessage(methodName, argument);
    }

    internal static MethodInfo[] Receivers(Type type, string methodName)
    {
        if (receiverCache.TryGetValue((type, methodName), out var cached)) return cached;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var found = new List<MethodInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            found.AddRange(t.GetMethods(flags | BindingFlags.DeclaredOnly)
                .Where(m => m.Name == methodName && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition));
        // A method overridden in a subclass shows up once, most derived first.
        var result = found.GroupBy(m => m.GetBaseDefinition()).Select(g => g.First())
            .OrderBy(m => m.GetParameters().Length == 0 ? 1 : 0).ToArray();
        receiverCache[(type, methodName)] = result;
        return result;
    }

    private static bool Accepts(Type parameterType, object? argument)
    {
        if (argument == null) return !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) != null;
        if (parameterType.IsInstanceOfType(argument)) return true;
        return IsNumber(argument.GetType()) && IsNumber(parameterType);
    }

    private static object? Convert(object? argument, Type parameterType) =>
        argument == null || parameterType.IsInstanceOfType(argument) ? argument : System.Convert.ChangeType(argument, parameterType);

    private static bool IsNumber(Type t) =>
        t == typeof(float) || t == typeof(double) || t == typeof(int) || t == typeof(long) || t == typeof(short);
}

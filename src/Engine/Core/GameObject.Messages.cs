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
    public bool SendMessage(string methodName, object? argument = null, bool requireReceiver = false) =>
        SendMessage<object?>(methodName, argument, requireReceiver);

    /// <summary>Like <see cref="SendMessage(string, object?, bool)"/>, with an argument that reaches a receiver of its own type unboxed.</summary>
    public bool SendMessage<T>(string methodName, T argument, bool requireReceiver = false)
    {
        var received = false;
        if (ActiveInHierarchy)
        {
            // A receiver may add or remove components: the message goes to those there when it was sent.
            using var snapshot = new PooledSnapshot<Component>(components);
            foreach (var component in snapshot.Items)
                if (!component.IsDestroyed && Deliver(component, methodName, argument)) received = true;
        }
        if (!received && requireReceiver)
            Log.Error($"Message '{methodName}' sent to '{Name}' has no receiver.");
        return received;
    }

    /// <summary>Calls the component's first method of that name that takes no argument or this one; false when none does.</summary>
    private static bool Deliver<T>(Component component, string methodName, T argument)
    {
        foreach (var method in Receivers(component.GetType(), methodName))
        {
            var parameters = parameterCache.GetOrAdd(method, static m => m.GetParameters());
            if (parameters.Length == 0) MessageCalls.Plain(method)(component);
            else if (MessageCalls.Typed<T>.Takes(parameters[0].ParameterType)) MessageCalls.Typed<T>.Of(method)(component, argument);
            else if (Accepts(parameters[0].ParameterType, argument)) MessageCalls.Boxed(method)(component, Convert(argument, parameters[0].ParameterType));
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
        // Most components take none of the messages sent to their object (all but one of the player's take no
        // "Damage"): their kind's method names say so, with nothing kept, where a kept answer for each kind
        // cost the player's first hit 11 KB in the middle of a fight.
        if (!MethodNames(type).Contains(methodName)) return [];
        if (receiverCache.TryGetValue((type, methodName), out var cached)) return cached;
        return receiverCache[(type, methodName)] = FindReceivers(type, methodName);
    }

    private const BindingFlags ReceiverFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Held for good: the runtime keeps its own member lists only until a collection, and rebuilding a big
    // component's list for a message's first look-up in the middle of a fight cost a frame 140 KB of garbage.
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> declaredMethods = new();

    // The names of the methods a component kind and its bases declare, held for good like the methods.
    private static readonly ConcurrentDictionary<Type, HashSet<string>> methodNames = new();

    /// <summary>Reads the methods of every component kind in the assemblies ahead, on any thread, for the messages sent later.</summary>
    public static void LearnReceivers(IEnumerable<Assembly> assemblies)
    {
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()).Where(t => t.IsSubclassOf(typeof(Component))))
            MethodNames(type);
    }

    private static MethodInfo[] DeclaredMethods(Type type) => declaredMethods.GetOrAdd(type, static t => t.GetMethods(ReceiverFlags));

    private static HashSet<string> MethodNames(Type type) => methodNames.GetOrAdd(type, static t =>
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var kind = t; kind != null && kind != typeof(Component); kind = kind.BaseType)
            foreach (var m in DeclaredMethods(kind)) names.Add(m.Name);
        return names;
    });

    // Most components take none of the messages sent to their object (a wall hit by a bullet): finding that
    // out makes no garbage, so a fight's first shots at new things do not each leave a few hundred bytes.
    private static MethodInfo[] FindReceivers(Type type, string methodName)
    {
        List<MethodInfo>? found = null;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (var m in DeclaredMethods(t))
                if (m.Name == methodName && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1) (found ??= new()).Add(m);
        if (found == null) return [];
        // A method overridden in a subclass shows up once, most derived first.
        return found.GroupBy(m => m.GetBaseDefinition()).Select(g => g.First())
            .OrderBy(m => m.GetParameters().Length == 0 ? 1 : 0).ToArray();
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

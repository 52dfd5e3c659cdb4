using System.Collections.Concurrent;
using System.Reflection;
using TriFront.Engine.Diagnostics;

namespace TriFront.Engine.Core;

public sealed partial class GameObject
{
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

    /// <summary>The methods of a component kind that take a message of this name, most derived first, one taking an argument before one taking none.</summary>
    internal static MethodInfo[] Receivers(Type type, string methodName) =>
        ReceiversOf(type).TryGetValue(methodName, out var found) ? found : [];

    private const BindingFlags ReceiverFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Each component kind's receivers by name, worked out once from its own and its bases' methods and held for
    // good. A message most of an object's components take none of (all but one of the player's take no "Damage")
    // is then answered with nothing made or kept: an answer kept for each kind and name cost the player's first
    // hit 11 KB in the middle of a fight, and the runtime's own member lists, dropped at each collection, 140 KB.
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MethodInfo[]>> receivers = new();

    /// <summary>Works out the receivers of every component kind in the assemblies ahead, on any thread, for the messages sent later.</summary>
    public static void LearnReceivers(IEnumerable<Assembly> assemblies)
    {
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()).Where(t => t.IsSubclassOf(typeof(Component))))
            ReceiversOf(type);
    }

    private static Dictionary<string, MethodInfo[]> ReceiversOf(Type type) => receivers.GetOrAdd(type, FindReceivers);

    private static Dictionary<string, MethodInfo[]> FindReceivers(Type type)
    {
        var candidates = new List<MethodInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMethods(ReceiverFlags))
                if (!m.IsGenericMethodDefinition && m.GetParameters().Length <= 1) candidates.Add(m);
        // A method overridden in a subclass shows up once, most derived first.
        return candidates.GroupBy(m => m.Name).ToDictionary(named => named.Key,
            named => named.GroupBy(m => m.GetBaseDefinition()).Select(g => g.First()).OrderBy(m => m.GetParameters().Length == 0 ? 1 : 0).ToArray(),
            StringComparer.Ordinal);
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

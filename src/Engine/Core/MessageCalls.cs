using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace TriFront.Engine.Core;

/// <summary>
/// Compiled calls of message receivers, made once per method: a reflected call would copy its argument
/// into a new array every time, and animation events and damage are sent every few frames.
/// </summary>
internal static class MessageCalls
{
    // Shared by the worlds of every thread, like the receivers they call.
    private static readonly ConcurrentDictionary<MethodInfo, Action<Component>> plain = new();
    private static readonly ConcurrentDictionary<MethodInfo, Action<Component, object?>> boxed = new();

    /// <summary>Calls a receiver that takes no argument.</summary>
    public static Action<Component> Plain(MethodInfo method) => plain.GetOrAdd(method, static m =>
    {
        var component = Expression.Parameter(typeof(Component));
        return Expression.Lambda<Action<Component>>(Expression.Call(Expression.Convert(component, m.DeclaringType!), m), component).Compile();
    });

    /// <summary>Calls a receiver with an argument already of its parameter's type (or null where it allows null).</summary>
    public static Action<Component, object?> Boxed(MethodInfo method) => boxed.GetOrAdd(method, static m => Compile<object?>(m));

    /// <summary>Calls of receivers whose parameter takes a <typeparamref name="T"/> as it is, without boxing it.</summary>
    public static class Typed<T>
    {
        private static readonly ConcurrentDictionary<MethodInfo, Action<Component, T>> calls = new();

        /// <summary>True when a parameter of this type takes the argument without a conversion of its value.</summary>
        public static bool Takes(Type parameterType) => parameterType.IsAssignableFrom(typeof(T));

        public static Action<Component, T> Of(MethodInfo method) => calls.GetOrAdd(method, static m => Compile<T>(m));
    }

    private static Action<Component, TArgument> Compile<TArgument>(MethodInfo method)
    {
        var component = Expression.Parameter(typeof(Component));
        var argument = Expression.Parameter(typeof(TArgument));
        var parameterType = method.GetParameters()[0].ParameterType;
        var call = Expression.Call(Expression.Convert(component, method.DeclaringType!), method, Expression.Convert(argument, parameterType));
        return Expression.Lambda<Action<Component, TArgument>>(call, component, argument).Compile();
    }
}

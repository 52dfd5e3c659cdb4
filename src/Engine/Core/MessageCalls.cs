using System.Collections.Concurrent;
using System.Reflection;

namespace TriFront.Engine.Core;

/// <summary>
/// Bound calls of message receivers, made once per method: a reflected call would copy its argument into a
/// new array every time, and animation events and damage are sent every few frames. They are typed delegates
/// over the receiver, not compiled code, so a first message costs no compiling in the middle of a frame.
/// </summary>
internal static class MessageCalls
{
    // Shared by the worlds of every thread, like the receivers they call.
    private static readonly ConcurrentDictionary<MethodInfo, Action<Component>> plain = new();
    private static readonly ConcurrentDictionary<MethodInfo, Action<Component, object?>> boxed = new();

    /// <summary>Calls a receiver that takes no argument.</summary>
    public static Action<Component> Plain(MethodInfo method) =>
        plain.GetOrAdd(method, static m => Bind<Action<Component>>(m.ReturnType == typeof(void) ? nameof(PlainCall) : nameof(PlainCallDropping), m));

    /// <summary>Calls a receiver with an argument already of its parameter's type (or null where it allows null).</summary>
    public static Action<Component, object?> Boxed(MethodInfo method) => boxed.GetOrAdd(method, static m => Typed<object?>.Bind(m));

    /// <summary>Calls of receivers whose parameter takes a <typeparamref name="T"/> as it is, without boxing it.</summary>
    public static class Typed<T>
    {
        private static readonly ConcurrentDictionary<MethodInfo, Action<Component, T>> calls = new();

        /// <summary>True when a parameter of this type takes the argument without a conversion of its value.</summary>
        public static bool Takes(Type parameterType) => parameterType.IsAssignableFrom(typeof(T));

        public static Action<Component, T> Of(MethodInfo method) => calls.GetOrAdd(method, static m => Bind(m));

        internal static Action<Component, T> Bind(MethodInfo method)
        {
            var parameter = method.GetParameters()[0].ParameterType;
            var voids = method.ReturnType == typeof(void);
            return parameter == typeof(T)
                ? Bind<Action<Component, T>>(voids ? nameof(SameCall) : nameof(SameCallDropping), method, typeof(T))
                : Bind<Action<Component, T>>(voids ? nameof(ArgumentCall) : nameof(ArgumentCallDropping), method, parameter, typeof(T));
        }
    }

    private static TCall Bind<TCall>(string helper, MethodInfo method, params Type[] more) where TCall : Delegate
    {
        Type[] owner = [method.DeclaringType!];
        var returns = method.ReturnType == typeof(void) ? [] : new[] { method.ReturnType };
        var bound = typeof(MessageCalls).GetMethod(helper, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod([.. owner, .. more, .. returns]);
        return (TCall)bound.Invoke(null, [method])!;
    }

    private static Action<Component> PlainCall<TOwner>(MethodInfo method) where TOwner : Component
    {
        var call = method.CreateDelegate<Action<TOwner>>();
        return component => call((TOwner)component);
    }

    private static Action<Component> PlainCallDropping<TOwner, TResult>(MethodInfo method) where TOwner : Component
    {
        var call = method.CreateDelegate<Func<TOwner, TResult>>();
        return component => call((TOwner)component);
    }

    // The argument passed as it is: a value taken by a parameter of its own type is never boxed.
    private static Action<Component, T> SameCall<TOwner, T>(MethodInfo method) where TOwner : Component
    {
        var call = method.CreateDelegate<Action<TOwner, T>>();
        return (component, argument) => call((TOwner)component, argument);
    }

    private static Action<Component, T> SameCallDropping<TOwner, T, TResult>(MethodInfo method) where TOwner : Component
    {
        var call = method.CreateDelegate<Func<TOwner, T, TResult>>();
        return (component, argument) => call((TOwner)component, argument);
    }

    // The argument converts as a cast would: a reference as it is, a value boxed into an object parameter or unboxed out of one.
    private static Action<Component, TArgument> ArgumentCall<TOwner, TParameter, TArgument>(MethodInfo method) where TOwner : Component
    {
        var call = method.CreateDelegate<Action<TOwner, TParameter>>();
        return (component, argument) => call((TOwner)component, (TParameter)(object?)argument!);
    }

    private static Action<Component, TArgument> ArgumentCallDropping<TOwner, TParameter, TArgument, TResult>(MethodInfo method) where TOwner : Component
    {
        var call = method.CreateDelegate<Func<TOwner, TParameter, TResult>>();
        return (component, argument) => call((TOwner)component, (TParameter)(object?)argument!);
    }
}

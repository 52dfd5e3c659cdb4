using System.Reflection;
using System.Runtime.CompilerServices;

namespace TriFront.Engine.Hosting;

/// <summary>
/// Compiles the methods of the given assemblies on a low-priority background thread, so a scene's first
/// build and first frames do not stop to compile the code they run. Nothing of the game is run, only
/// compiled, except the first uses handed over: one-time work (a serializer learning a record's shape)
/// that is safe on any thread and would otherwise stall the frame that first needs it.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Runs the first uses, then compiles in the background; the returned thread ends once every method is compiled.</summary>
    public static Thread Start(IEnumerable<Assembly> assemblies, IReadOnlyList<Action>? firstUses = null)
    {
        var list = assemblies.ToList();
        var thread = new Thread(() =>
        {
            foreach (var use in firstUses ?? []) RunQuietly(use);
            Compile(list);
        }) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Code warm-up" };
        thread.Start();
        return thread;
    }

    private static void Compile(IEnumerable<Assembly> assemblies)
    {
        foreach (var method in assemblies.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters).SelectMany(MethodsOf))
        {
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            // A method that cannot be compiled ahead compiles when first called, as it would have anyway;
            // the warm-up must never take the game down.
            catch (Exception)
            {
            }
        }
    }

    // A first use that fails happens again, for real, where the game needs it.
    private static void RunQuietly(Action use)
    {
        try
        {
            use();
        }
        catch (Exception)
        {
        }
    }

    private static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
            .Where(m => !m.IsAbstract && !m.ContainsGenericParameters && m.GetMethodBody() != null);
}

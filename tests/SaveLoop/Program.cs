using TriFront.Engine.Persistence;

namespace TriFront.SaveLoop;

/// <summary>
/// Saves a rising counter through the real settings store as fast as it can, printing each value once
/// its save has returned, until it is killed: "loaded N" first, then "saved N+1", "saved N+2", ...
/// </summary>
public static class Program
{
    /// <summary>The key the counter is saved under.</summary>
    public const string CounterKey = "counter";

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: TriFront.SaveLoop DATA-FOLDER");
            return 2;
        }
        var store = SettingsStore.Open(args[0]);
        var value = store.GetInt(CounterKey);
        Console.WriteLine($"loaded {value}");
        while (true)
        {
            value++;
            store.SetInt(CounterKey, value);
            // A text whose length changes makes files of different sizes, so a torn write would show.
            store.SetString("padding", new string('x', value * 37 % 4000));
            if (!store.Flush()) return 1;
            Console.WriteLine($"saved {value}");
        }
    }
}

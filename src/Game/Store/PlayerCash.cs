using TriFront.Engine.Diagnostics;
using TriFront.Engine.Persistence;

namespace TriFront.Game.Store;

/// <summary>
/// The saved cash ("currentCash"). Every gain goes through <see cref="Add"/>, which stops at the largest
/// whole number instead of wrapping round to a debt.
/// </summary>
public static class PlayerCash
{
    public const string Key = "currentCash";

    /// <summary>The cash as stored.</summary>
    public static int Stored => Settings.GetInt(Key);

    /// <summary>Adds a gain (0 or more) to the saved cash, saturating at <see cref="int.MaxValue"/>; no flush.</summary>
    public static void Add(int amount) => Settings.SetInt(Key, Sum(Stored, amount));

    /// <summary>The sum of two amounts held between 0 and <see cref="int.MaxValue"/>, for the cash and its displays.</summary>
    public static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, 0, int.MaxValue);

    /// <summary>A negative stored cash can only come from outside the game: it is set to 0 and reported.</summary>
    public static void RepairNegative()
    {
        if (Stored >= 0) return;
        Log.Warning($"The saved cash was {Stored}; it is set to 0.");
        Settings.SetInt(Key, 0);
    }
}

namespace TriFront.Game.Store;

/// <summary>One stored day of the sign-in cycle: its date as "yyyy-MM-dd" and whether it was signed.</summary>
public sealed class SignInDate
{
    /// <summary>The day's local date, "yyyy-MM-dd".</summary>
    public string dateVal = "";

    /// <summary>True once the day has been signed.</summary>
    public bool sign;
}

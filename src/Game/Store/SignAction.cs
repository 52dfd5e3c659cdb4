namespace TriFront.Game.Store;

/// <summary>Announces a sign-in: the day number 1 to 7 and whether that day is today (false for a make-up).</summary>
public sealed class SignAction
{
    private readonly List<Action<int, bool>> listeners = new();

    /// <summary>Adds a listener called on every sign-in.</summary>
    public void AddListener(Action<int, bool> listener) => listeners.Add(listener);

    /// <summary>Removes one registration of a listener, if present.</summary>
    public void RemoveListener(Action<int, bool> listener) => listeners.Remove(listener);

    /// <summary>Calls every listener with the day and whether it is today.</summary>
    public void Invoke(int day, bool isNow)
    {
        foreach (var listener in listeners.ToArray()) listener(day, isNow);
    }
}

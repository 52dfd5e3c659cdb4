namespace TriFront.Platform.Framework;

/// <summary>A one-off request (next weapon, previous weapon) answered by whoever handles it.</summary>
public sealed class PlayerAttempt
{
    private Func<bool>? handler;

    /// <summary>Sets the one handler that answers the attempt.</summary>
    public void SetHandler(Func<bool>? answer) => handler = answer;

    /// <summary>Asks the handler; false when nobody handles it or it refused.</summary>
    public bool Try() => handler?.Invoke() ?? false;
}

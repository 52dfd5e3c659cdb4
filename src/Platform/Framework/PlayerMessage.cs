namespace TriFront.Platform.Framework;

/// <summary>A fire-and-forget notice with an argument (camera shake, fall impact) to whoever listens.</summary>
public sealed class PlayerMessage<T>
{
    /// <summary>Raised by every <see cref="Send"/>.</summary>
    public event Action<T>? Received;

    /// <summary>Tells every listener.</summary>
    public void Send(T argument) => Received?.Invoke(argument);
}

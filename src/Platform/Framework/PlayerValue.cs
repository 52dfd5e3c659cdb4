namespace TriFront.Platform.Framework;

/// <summary>A value of the player that several systems read and one writes (weapon name, pause, move vector).</summary>
public sealed class PlayerValue<T>(T initial)
{
    private T value = initial;

    /// <summary>Raised with the new value when it changes.</summary>
    public event Action<T>? Changed;

    /// <summary>The current value; setting a different one raises <see cref="Changed"/>.</summary>
    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value)) return;
            this.value = value;
            Changed?.Invoke(value);
        }
    }
}

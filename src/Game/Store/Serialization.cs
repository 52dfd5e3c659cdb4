namespace TriFront.Game.Store;

/// <summary>Wraps a list so it is stored as one JSON object whose only member is "target".</summary>
public sealed class Serialization<T>
{
    /// <summary>The wrapped records.</summary>
    public List<T> target;

    /// <summary>Wraps the given list (not a copy).</summary>
    public Serialization(List<T> target) => this.target = target;

    /// <summary>The wrapped list itself.</summary>
    public List<T> ToList() => target;
}

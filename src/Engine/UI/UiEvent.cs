using TriFront.Engine.Core;

namespace TriFront.Engine.UI;

/// <summary>A list of listeners taking one argument, called in the order they were added.</summary>
public sealed class UiEvent<T> : ITemplateCopyable
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Removes one registration of a listener, if present.</summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>A copied widget gets its own list, its listeners aimed at the copy's components.</summary>
    object ITemplateCopyable.CopyForTemplate(Func<object, object> remap)
    {
        var copy = new UiEvent<T>();
        foreach (var listener in listeners) copy.listeners.Add((Action<T>)remap(listener));
        return copy;
    }

    /// <summary>Calls every listener with the value; changes to the list during the call take effect next time.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in listeners.ToArray()) listener(value);
    }
}

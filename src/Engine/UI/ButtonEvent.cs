using TriFront.Engine.Core;

namespace TriFront.Engine.UI;

/// <summary>A list of parameterless listeners, called in the order they were added.</summary>
public sealed class ButtonEvent : ITemplateCopyable
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes one registration of a listener, if present.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>A copied widget gets its own list, its listeners aimed at the copy's components.</summary>
    object ITemplateCopyable.CopyForTemplate(Func<object, object> remap)
    {
        var copy = new ButtonEvent();
        foreach (var listener in listeners) copy.listeners.Add((Action)remap(listener));
        return copy;
    }

    /// <summary>Calls every listener; listeners added or removed during the call take effect next time.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray()) listener();
    }
}

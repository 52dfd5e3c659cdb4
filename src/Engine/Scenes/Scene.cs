using TriFront.Engine.Core;

namespace TriFront.Engine.Scenes;

/// <summary>A loaded scene: its name, build index and root objects in creation order.</summary>
public sealed class Scene(string name, int buildIndex)
{
    private readonly List<GameObject> roots = new();

    public string Name { get; } = name;

    /// <summary>The index in the catalogue; -1 for scenes outside it.</summary>
    public int BuildIndex { get; } = buildIndex;

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>
    /// True while a background load builds the scene between frames: its objects count as inactive until
    /// the switch wakes them (only finds that take inactive objects too can meet them).
    /// </summary>
    public bool IsHeld { get; internal set; }

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    public override string ToString() => $"{Name} ({BuildIndex})";
}

namespace TriFront.Engine.Core;

/// <summary>The live components of one kind, in the order they were added, kept in step as components come and go.</summary>
internal sealed class ComponentIndex
{
    private readonly Func<Component, bool> isMember;
    private readonly List<Component> members = new();

    public ComponentIndex(Func<Component, bool> isMember, IEnumerable<Component> existing)
    {
        this.isMember = isMember;
        foreach (var c in existing) Added(c);
    }

    public List<Component> Members => members;

    public void Added(Component c)
    {
        if (!c.IsDestroyed && isMember(c)) members.Add(c);
    }

    public void Removed(Component c)
    {
        if (isMember(c)) members.Remove(c);
    }

    public void RemoveDestroyed() => members.RemoveAll(static c => c.IsDestroyed);
}

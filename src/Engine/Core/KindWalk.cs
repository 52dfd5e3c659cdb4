namespace TriFront.Engine.Core;

/// <summary>
/// The live components of one kind on active objects, all of them or only the enabled ones, in the order
/// they were added: a walk over the world's own list with a struct enumerator, so a lookup made every
/// frame or every hit allocates nothing. Do not add or destroy components of the kind while walking.
/// </summary>
public readonly struct KindWalk<T>(List<Component> members, bool enabledOnly) where T : class
{
    public Enumerator GetEnumerator() => new(members, enabledOnly);

    public struct Enumerator(List<Component> members, bool enabledOnly)
    {
        private int index = -1;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (++index < members.Count)
            {
                var c = members[index];
                if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy || (enabledOnly && !c.Enabled)) continue;
                Current = (T)(object)c;
                return true;
            }
            return false;
        }
    }
}

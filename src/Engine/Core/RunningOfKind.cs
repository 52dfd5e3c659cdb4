namespace TriFront.Engine.Core;

/// <summary>
/// The running components of one kind (enabled, on an active object) in the order they were added:
/// a walk over the world's own list with a struct enumerator, so a per-frame gathering allocates nothing.
/// Do not add or destroy components of the kind while walking.
/// </summary>
public readonly struct RunningOfKind<T>(List<Component> members) where T : Component
{
    public Enumerator GetEnumerator() => new(members);

    public struct Enumerator(List<Component> members)
    {
        private int index = -1;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (++index < members.Count)
            {
                if (members[index] is not T { IsActiveAndEnabled: true } running) continue;
                Current = running;
                return true;
            }
            return false;
        }
    }
}

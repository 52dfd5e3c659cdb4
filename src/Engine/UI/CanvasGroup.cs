using TriFront.Engine.Core;

namespace TriFront.Engine.UI;

/// <summary>
/// Fades and gates a whole UI subtree: alphas multiply down the tree, and a group that is not
/// interactable or does not block raycasts says so for everything below it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity of this subtree, 0 to 1 (clamped).</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, widgets below still catch the pointer but do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below catches the pointer: it passes through to what lies underneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the enabled groups on an object and above it.</summary>
    public static float EffectiveAlpha(GameObject go)
    {
        var result = 1f;
        foreach (var group in EnabledAbove(go)) result *= group.alpha;
        return result;
    }

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        foreach (var group in EnabledAbove(go))
            if (!group.Interactable) return false;
        return true;
    }

    /// <summary>False when an enabled group on the object or above it lets the pointer through.</summary>
    public static bool AllowsRaycasts(GameObject go)
    {
        foreach (var group in EnabledAbove(go))
            if (!group.BlocksRaycasts) return false;
        return true;
    }

    /// <summary>The enabled groups on an object and on each object above it, nearest first.</summary>
    private static GroupsAbove EnabledAbove(GameObject go) => new(go.Transform);

    // A struct walk of the components up the parents: widgets and graphics ask this every frame, and a query would allocate each time.
    private struct GroupsAbove(Transform start)
    {
        private Transform? node = start;
        private int index = -1;

        public readonly GroupsAbove GetEnumerator() => this;

        public CanvasGroup Current { get; private set; } = null!;

        public bool MoveNext()
        {
            for (; node != null; node = node.Parent, index = -1)
            {
                var parts = node.GameObject.Components;
                while (++index < parts.Count)
                {
                    if (parts[index] is not CanvasGroup { Enabled: true, IsDestroyed: false } group) continue;
                    Current = group;
                    return true;
                }
            }
            return false;
        }
    }
}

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
        foreach (var group in GroupsAbove(go)) result *= group.alpha;
        return result;
    }

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go) => GroupsAbove(go).All(g => g.Interactable);

    /// <summary>False when an enabled group on the object or above it lets the pointer through.</summary>
    public static bool AllowsRaycasts(GameObject go) => GroupsAbove(go).All(g => g.BlocksRaycasts);

    private static IEnumerable<CanvasGroup> GroupsAbove(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            foreach (var group in t.GameObject.GetComponents<CanvasGroup>())
                if (group.Enabled) yield return group;
    }
}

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
        for (var t = go.Transform; t != null; t = t.Parent)
            for (var i = 0; i < t.GameObject.Components.Count; i++)
                if (t.GameObject.Components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group) result *= group.alpha;
        return result;
    }

    /// <summary>False when an enabled group on the object or above it is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go) => !AnyGroupAbove(go, static g => !g.Interactable);

    /// <summary>False when an enabled group on the object or above it lets the pointer through.</summary>
    public static bool AllowsRaycasts(GameObject go) => !AnyGroupAbove(go, static g => !g.BlocksRaycasts);

    // A plain walk of the components: widgets ask this every frame, and a query would allocate each time.
    private static bool AnyGroupAbove(GameObject go, Func<CanvasGroup, bool> test)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            for (var i = 0; i < t.GameObject.Components.Count; i++)
                if (t.GameObject.Components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group && test(group)) return true;
        return false;
    }
}

using System.Numerics;
using TriFront.Engine.Core;

namespace TriFront.Engine.UI;

/// <summary>The empty layout object every UI builder starts from, in the engine so game and scene code share it.</summary>
public static class UiNode
{
    /// <summary>An empty layout object under a parent, anchored at a point with a size.</summary>
    public static RectTransform Create(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }
}

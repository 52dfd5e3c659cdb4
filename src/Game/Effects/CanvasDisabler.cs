using TriFront.Engine.Core;

namespace TriFront.Game.Effects;

/// <summary>Switches a canvas (or any object) off on request, from a button or an animation event.</summary>
public sealed class CanvasDisabler : Component
{
    public GameObject? canvas;

    /// <summary>Deactivates <see cref="canvas"/>.</summary>
    public void DisableCanvs() => canvas?.SetActive(false);
}

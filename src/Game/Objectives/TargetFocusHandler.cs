using TriFront.Engine.Core;

namespace TriFront.Game.Objectives;

/// <summary>Holds the three target captions and their backgrounds for the scene; it has no behaviour of its own.</summary>
public sealed class TargetFocusHandler : Component
{
    public GameObject? t1Text;
    public GameObject? t2Text;
    public GameObject? t3Text;
    public GameObject? t1Bg;
    public GameObject? t2Bg;
    public GameObject? t3Bg;

    /// <summary>Kept for scene controls bound to it; does nothing.</summary>
    public void FadeIn() { }
}
